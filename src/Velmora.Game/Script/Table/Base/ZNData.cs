namespace Velmora.Table;

/// <summary>A row of a static table.</summary>
public abstract class ZNData : ListDataBase
{
    protected const int MissingId = 9999;

    public int id { get; protected set; }

    public virtual string name => Terms.Get($"name_{id}");

    public virtual string desc => Terms.Get($"desc_{id}");

    public virtual void Init(JSONObject? row) => SetDatas(row, true);

    public virtual void Update(JSONObject? row) => SetDatas(row, false);

    /// <summary>Fills this object from a table row; does nothing without one.</summary>
    /// <param name="initialize">Whether the row's collections are emptied first, rather than added to.</param>
    public virtual void SetDatas(JSONObject? row, bool initialize)
    {
        if (row is null)
            return;

        id = row.GetInt("id", MissingId);
        Read(row, initialize);
    }

    /// <summary>Reads the columns other than the id.</summary>
    protected abstract void Read(JSONObject row, bool initialize);
}

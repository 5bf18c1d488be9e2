namespace Velmora.UI;

/// <summary>A row view of a <see cref="ListGridBase"/>. It is recycled, so drawing a row must set everything that any row sets.</summary>
public abstract class ListObjectBase : Component, IListRow
{
    public int index;

    protected ListDataBase? data;

    SceneObject? m_transfrom;
    ListGridBase? m_gridBase;

    public SceneObject TransformCached => m_transfrom ??= Node;

    /// <summary>The list that owns the view.</summary>
    public ListGridBase? gridBase => m_gridBase ??= Node.GetInParents<ListGridBase>();

    public virtual void SetData(ListDataBase data) => this.data = data;

    public virtual void setLoad() { }

    public virtual void Show() => Node.SetActive(true);

    public virtual void Hide() => Node.SetActive(false);

    public virtual void OnIndexChanged(int before, int next) { }

    public void setIndex(int index)
    {
        OnIndexChanged(this.index, index);
        this.index = index;
    }
}

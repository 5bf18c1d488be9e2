namespace Velmora.UI;

/// <summary>A row view that deals the entries of its row out to a line of cells.</summary>
public abstract class CellRow<TCell> : ListObjectBase where TCell : ListCell
{
    public TCell[] items = [];

    protected abstract IReadOnlyList<ListDataBase?>? Entries { get; }

    public override void setLoad()
    {
        for (var i = 0; i < items.Length; i++)
            items[i].SetData(Entries?.ElementAtOrDefault(i));
    }
}

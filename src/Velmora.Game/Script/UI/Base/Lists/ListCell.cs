namespace Velmora.UI;

/// <summary>One cell of a <see cref="CellRow{TCell}"/>. It hides when it gets no entry.</summary>
public abstract class ListCell : ListObjectBase
{
    public override void SetData(ListDataBase? data)
    {
        this.data = data;
        Node.SetActive(data is not null);
        setLoad();
    }
}

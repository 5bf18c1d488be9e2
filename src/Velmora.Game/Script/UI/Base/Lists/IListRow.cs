namespace Velmora.UI;

/// <summary>What a list tells every component on a row view, in this order.</summary>
public interface IListRow
{
    void setIndex(int index);

    void SetData(ListDataBase data);

    /// <summary>The moment to load costly content.</summary>
    void setLoad();
}

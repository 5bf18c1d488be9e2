namespace Velmora.UI;

/// <summary>One row of a grid of table rows. Entries past the end of the list are null.</summary>
public sealed class CardDatas(ZNData?[] datas) : ListDataBase
{
    public ZNData?[] datas { get; } = datas;
}

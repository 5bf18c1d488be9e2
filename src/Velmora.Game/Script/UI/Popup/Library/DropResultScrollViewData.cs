namespace Velmora.UI;

/// <summary>One row of drops. Entries past the end of the list are null.</summary>
public sealed class DropResultScrollViewData(DropResult?[] datas) : ListDataBase
{
    public DropResult?[] datas { get; } = datas;
}

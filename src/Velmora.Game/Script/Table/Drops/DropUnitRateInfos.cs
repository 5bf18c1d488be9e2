namespace Velmora.Table;

/// <summary>One line of the list of drop rates. Its empty cells are null.</summary>
public class DropUnitRateInfos(DropUnitRateInfo?[] datas) : ListDataBase
{
    public DropUnitRateInfo?[] datas { get; } = datas;
}

namespace Velmora.Table;

/// <summary>One unit's share of a drop row, as the list of drop rates shows it.</summary>
public class DropUnitRateInfo(UnitData unitData, float rate) : ListDataBase
{
    public UnitData unitData { get; } = unitData;

    public float rate { get; } = rate;
}

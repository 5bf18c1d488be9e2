namespace Velmora.UI;

/// <summary>Lists every zombie that a drop row can give. Those of one grade share its chance evenly.</summary>
public sealed class DropUnitRateScrollView : RedrawnList
{
    public const int rowCount = 2;

    DropData? dropData;

    public void ShowUI(DropData? dropData)
    {
        this.dropData = dropData;
        setData(GetList());
    }

    public List<ListDataBase> GetList() =>
        dropData is null ? [] : InRows(Chances(dropData).OrderBy(chance => chance.unitData.id), rowCount, row => new DropUnitRateInfos(row));

    static IEnumerable<DropUnitRateInfo> Chances(DropData drop) =>
        from entry in drop.dropRatioInfos
        let units = BODataTable.GetUnitDatas(RaceType.Human, drop.dropGroup, entry.grade)
        from unit in units
        select new DropUnitRateInfo(unit, entry.rate / units.Count);
}

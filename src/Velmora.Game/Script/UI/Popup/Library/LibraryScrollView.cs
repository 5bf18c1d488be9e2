/*
 * Holds the present tab and lists its units in rows of five. ChangeTap is the one place that
 * switches tabs, and it tells the listeners before it refills the grid.
 */
namespace Velmora.UI;

/// <summary>The grid of the library's present tab.</summary>
public sealed class LibraryScrollView : RedrawnList
{
    public const int rowCount = 5;

    const int FirstGrade = 1, LastGrade = 30;

    public event Action<TapType>? OnChangeTap;

    public enum TapType
    {
        PlayerTap,
        EnemyTap,
        SummonTap,
        None,
    }

    /// <summary>
    /// Starts at None, so that the first ShowUI counts as a change and fills the grid.
    /// </summary>
    public TapType currentTap { get; private set; } = TapType.None;

    IEnumerable<UnitData> Entries => currentTap switch
    {
        TapType.PlayerTap => BODataTable.GetUnitDatas_Grade(RaceType.Human, FirstGrade, LastGrade),
        TapType.EnemyTap => BODataTable.FindMonsterUnitDatas(FirstGrade),
        TapType.SummonTap => BODataTable.summons.Values,
        _ => [],
    };

    public void ShowUI() => ChangeTap(TapType.PlayerTap);

    public void ChangeTap(TapType tapType)
    {
        if (tapType == currentTap)
            return;

        // Must be set before the event, because the tabs compare themselves with currentTap when
        // they hear it, and GetList picks its entries by it.
        currentTap = tapType;
        OnChangeTap?.Invoke(tapType);
        setData(GetList());
    }

    public List<ListDataBase> GetList() => InRows<ZNData>(Entries, rowCount, row => new CardDatas(row));
}

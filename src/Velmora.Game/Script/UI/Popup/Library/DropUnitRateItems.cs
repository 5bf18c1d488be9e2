/*
 * Gives the row's cells their chances, or null for other data.
 */
namespace Velmora.UI;

public sealed class DropUnitRateItems : CellRow<DropUnitRateItem>
{
    protected override IReadOnlyList<ListDataBase?>? Entries => (data as DropUnitRateInfos)?.datas;
}

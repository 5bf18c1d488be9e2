/*
 * Gives the row's cells their drops, or null for other data.
 */
namespace Velmora.UI;

public sealed class DropResultItems : CellRow<DropResultItem>
{
    protected override IReadOnlyList<ListDataBase?>? Entries => (data as DropResultScrollViewData)?.datas;
}

/*
 * Gives the row's cells their units, or null for other data.
 */
namespace Velmora.UI;

public sealed class LibraryItems : CellRow<LibraryItem>
{
    protected override IReadOnlyList<ListDataBase?>? Entries => (data as CardDatas)?.datas;
}

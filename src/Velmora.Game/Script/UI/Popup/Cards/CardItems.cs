/*
 * Feeds a grid row its cards from a CardDatas, or null for other data.
 */
namespace Velmora.UI;

public sealed class CardItems : CellRow<CardItem>
{
    protected override IReadOnlyList<ListDataBase?>? Entries => (data as CardDatas)?.datas;
}

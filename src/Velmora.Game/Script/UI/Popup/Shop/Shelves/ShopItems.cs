namespace Velmora.UI;

/// <summary>One shelf of the shop.</summary>
public sealed class ShopItems : CellRow<ShopItem>
{
    protected override IReadOnlyList<ListDataBase?>? Entries => (data as CardDatas)?.datas;
}

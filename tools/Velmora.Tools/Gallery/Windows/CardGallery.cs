/*
 * Shows single summon and item cards, and the lounge's item and summon tabs. Each exhibit pairs a
 * name with an action on the running player, and no window opens until that action is run.
 */
namespace Velmora.Tools.Gallery;

sealed class CardGallery : IWindowGallery
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        new(UIWindowType.SummonPopup, _ => Cards.Inspect(BODataTable.GetSummonData(1702)!)),
        new(UIWindowType.ItemPopup, _ => Cards.Inspect(ItemTable.GetItem(7206)!)),
        new("SummonPopup_unknown", _ => Cards.Inspect(BODataTable.GetSummonData(1712)!)),
        new("SummonPopup_library", _ => UIManager.Open(UIWindowType.SummonPopup, BODataTable.GetSummonData(1705), true)),
        new("Lounge_items", player => player.Click("ItemTab")),
        new("Lounge_summons", player => player.Click("SummonTab")),
        Exhibit.Of(UIWindowType.EquipGuidePopup),
    ];
}

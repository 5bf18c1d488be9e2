namespace Velmora.Tools.Gallery;

/// <summary>The windows of the rooms, the gravestones and the boosts.</summary>
sealed class RoomGallery : IWindowGallery
{
    const int BasicChest = (int)BOChest.LogType.Chest_BasicOpen;
    const int BasicKey = (int)BOKey.LogType.Chest_BasicKey_Make;

    public IEnumerable<Exhibit> Exhibits =>
    [
        Exhibit.Of(UIWindowType.RoomGuidePopup),
        Exhibit.Of(UIWindowType.MergeEffectPopup),
        Exhibit.Of(UIWindowType.SummonGachaEffectPopup),
        new(UIWindowType.ChestPopup, OpenAChest),
        new(UIWindowType.ChestInfoPopup, _ => UIManager.Open(UIWindowType.ChestInfoPopup, ItemTable.GetItem(BasicChest))),
        new(UIWindowType.KeyPopup, _ => UIManager.Open(UIWindowType.KeyPopup, ZNRecord.itemIven.FindKey(BasicKey))),
        Exhibit.Of(UIWindowType.SpeedPopup),
        Exhibit.Of(UIWindowType.PotionBoostPopup),
        Exhibit.Of(UIWindowType.GoldBoostPopup),
    ];

    static void OpenAChest(Player player)
    {
        ZNRecord.itemIven.AddChest(ItemTable.GetItem(BasicChest)!, 2, false);
        ZNRecord.itemIven.AddKey(ItemTable.GetItem(BasicKey)!, 2, false);
        player.Click("Chests");
        player.Wait(1);
        player.Click("Chest0/Chest_Open");
        player.Wait(3);
    }
}

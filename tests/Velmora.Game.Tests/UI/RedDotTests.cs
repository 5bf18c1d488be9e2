using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests;

public class RedDotTests
{
    const int FirstItem = 7201, BasicChest = 7001;
    const int OpeningStage = 20;

    [Fact]
    public void NewsOnALockedControlWaitsForTheLockToGo() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        itemIven.AddItem((ItemData)ItemTable.GetItem(FirstItem)!, 1, isSave: false);
        itemIven.AddChest((ItemData)ItemTable.GetItem(BasicChest)!, 1, isSave: false);
        Lounge.Instance.Refresh_TapMenu();
        player.Step();
        var (itemTab, chests) = (player.Find("ItemTab").Get<LoungeTap>()!, player.Find("Chests").Get<ChestUI>()!);
        Assert.Equal((true, false, false), (itemIven.isNew, itemTab.newIcon.IsActive, chests.badge.IsActive));

        player.Click("ItemTab");
        player.Wait(Habits.WindowSeconds);
        Assert.Equal(Lounge.LoungeType.Room, Lounge.Instance.currentType);

        while (battleRecord.GetClearStage(BattleRecord.StageType.Normal) < OpeningStage)
            battleRecord.ClearStage(0);
        player.Step();
        Assert.Equal((true, true), (itemTab.newIcon.IsActive, chests.badge.IsActive));
    });
}

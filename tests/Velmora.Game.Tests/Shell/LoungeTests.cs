using static Velmora.UI.Lounge;

namespace Velmora.Game.Tests;

public sealed class LoungeTests
{
    [Fact]
    public void ALockedTabOpensWithItsStageAndLeavingATabClearsItsMark() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() => ZNRecord.battleRecord.SelectManualStage(20));
        player.Click("Potion");
        ZNRecord.unitIven.isNew = true;
        player.Click("ItemTab");
        Assert.Equal((LoungeType.Room, true), (Lounge.Instance.currentType, ZNRecord.unitIven.isNew));

        ZNRecord.battleRecord.ClearStage(0);
        UIManager.Instance.CloseAllPopup();
        player.Wait(0.6f);
        player.Click("ItemTab");
        Assert.Equal((LoungeType.Item, false), (Lounge.Instance.currentType, ZNRecord.unitIven.isNew));
        Assert.False(player.Sees("Potion") || player.Sees("ItemTab/Lock"));
    });

    [Fact]
    public void ThePopulationFollowsAMergeAndStaysInViewOnOtherTabs() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() => ZNRecord.unitIven.AddUnit(BODataTable.GetUnitData(1001)!, 2, isSave: false));
        player.Wait(1);
        var avatars = Scene.FindAll<RoomUnit>();
        player.Drag(avatars[0], avatars[1]);
        player.Wait(0.1f);
        Assert.Single(ZNRecord.unitIven.hasUnits);
        Assert.True(player.Reads($"1/{ZNRecord.unitIven.maxPopulation}"));

        player.Wait(2);
        Lounge.Instance.ChangeType(LoungeType.Temple);
        Assert.True(player.Sees("UnitSlot0") && player.Sees(nameof(PopulationUI)));
    });

    [Fact]
    public void TheSubMenuTakesClicksOnlyWhileOpen() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        foreach (var (clicks, isOpen) in new[] { (0, false), (1, true), (2, true), (1, false) })
        {
            for (var i = 0; i < clicks; i++)
                player.Click("SubMenu/Menu");
            player.Wait(0.5f);
            Assert.Equal(isOpen, player.CanReach("Menu_Settings"));
        }
    });

    [Fact]
    public void UnlockMessagesComeLastFirstAndANewBatchReplacesTheRest() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        Lounge.Instance.ShowLockOffPopup(["dropped", "second", "first"], 0);
        player.WaitUntil(() => player.Reads("first"), 1);
        Lounge.Instance.ShowLockOffPopup([], 0);
        player.WaitUntil(() => player.Reads("second"), 4);
        // A new batch waits its delay and then for the line in view to close.
        Lounge.Instance.ShowLockOffPopup(["newer"], 1);
        player.WaitUntil(() => player.Reads("newer"), 4);
        for (var second = 0; second < 8; second++)
        {
            player.Wait(1);
            Assert.False(player.Reads("dropped"));
        }
    });

    [Fact]
    public void ALevelUpIsCelebratedAndAnnouncesItsSlot() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() => ZNRecord.userInfo.userLv = ZNRecord.unitIven.equipSlots[^1].openLv - 1);
        ZNRecord.userInfo.IncreaseExp(ZNRecord.userInfo.needUserExp);
        player.Wait(0.6f);
        Assert.Equal(1, player.Find<UserLevelUPPopup>().textPanel.Alpha);
        player.WaitUntil(() => player.Reads(Markup.Strip(Terms.Get("LockOffUnitSlot"))));
        player.WaitUntil(() => UIManager.Instance.WindowStack.Count == 1);
    });

    [Fact]
    public void ASummonButtonAppearsWithItsCardAndCoolsDownAfterAClick() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        var (button, summon) = (player.Find("SummonButton1").Require<SummonBtn>(), ZNRecord.unitIven.hasSummons[1]);
        Assert.False(button.btnObj.IsActive);

        (button.summonSlot.isBuy, button.summonSlot.openLv) = (true, 0);
        ZNRecord.unitIven.EquipSummon(1, summon);
        player.Click(button.btnObj);
        player.Wait(0.2f);
        Assert.True(summon.IsCool && button.CoolTime.Node.IsActive);
        Assert.InRange(button.CoolTime.FillAmount, 0.9f, 0.999f);
    });
}

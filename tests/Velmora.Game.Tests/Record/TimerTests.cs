/*
 * Checks the timers of the factory and the boosts by letting game time run. Each test starts a
 * fixture game inside Fresh.Run, sets levels, stock or timers directly on the static records, and
 * then advances with Wait. State has to be set before the Wait whose effect is checked.
 */
using static Velmora.Game.Tests.Records.Player;
using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests.Records;

public class TimerTests
{
    const float AutoTime = 13.5f;

    [Fact]
    public void PotionsBrewUpToTheLimitAndFourTimesAsFastWithTheBoost() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        Assert.Equal(5, Enumerable.Range(0, 6).Count(_ => factory.UsePotion(isSave: true)));

        Wait(3.5f);
        Assert.Equal(0, factory.potionQuantity);
        Wait(2 * Frame);
        Assert.Equal(1, factory.potionQuantity);

        potionBoostRecord.BoostOn();
        Wait(3);
        // With the boost a potion takes about 3.5 / 4 = 0.875 seconds, so 3 seconds add three to
        // the one in stock.
        Assert.Equal(4, factory.potionQuantity);
        Wait(10);
        Assert.Equal((5, 1), (factory.potionQuantity, factory.potionGauge));
    });

    [Fact]
    public void TheAutomaticMergeTakesTheLowestRoomPairOnceTheHandLetsGo() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        foreach (int id in new[] { 1010, 1010, 1004, 1004, 1001, 1001, 1002, 1002 })
            Give(id);
        // With one 1001 in a slot the two form no room pair, which leaves 1002 as the lowest.
        unitIven.Equip(0, unitIven.FindUnit(1001));
        Wait(AutoTime);
        Assert.Equal(0, factory.autoMergeTimer);

        userInfo.userLv = 5;
        ReachStage(3);
        factory.isOnAutoPostion = false;
        RoomUnit.dragUnit = new SceneObject("Avatar").Add<RoomUnit>();
        Wait(AutoTime + 1);
        // The gauge is full, but the dragged unit holds the merge back.
        Assert.Equal((1, 8), (factory.autoMergeGauge, unitIven.hasUnits.Count));

        RoomUnit.dragUnit = null;
        Wait(Frame);
        Assert.Equal([10, 10, 4, 4, 1, 1, 3], Grades);
        // Leaves time for several merges, yet only the grade 4 pair goes; the grade 10 pair stays.
        Wait(4 * AutoTime);
        Assert.Equal([10, 10, 1, 1, 3, 5], Grades);
    });

    [Fact]
    public void AutomaticPotionsWaitForRoom() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        userInfo.userLv = 5;
        unitIven.AddUnit(Row(1002), 9, isSave: false);
        Give(1101);

        Wait(3 * AutoTime);
        // Nine units and the one from the first potion make ten, so the hero 1101 takes no room.
        Assert.Equal((10, 1, 1), (unitIven.currentPopulation, Counted(RecordType.potionUse), factory.autoPotionGauge));
        // Two units become one, and the full gauge spends a potion in the next frame.
        factory.AutoMerge();
        Wait(Frame);
        Assert.Equal(2, Counted(RecordType.potionUse));
    });

    [Fact]
    public void AutomaticPotionsWarnOnceEachTimePotionsAndPiecesRunOut() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        int warnings = 0;
        Assets.Store.Add("UI/UIPopup/WarningMessagePopup", new Template("Warning", () => new SceneObject($"Warning {++warnings}")));
        userInfo.userLv = 5;

        Assert.Equal(0, WarningsAfterTryingWith(potions: 0));
        wealth.SetWealth(ZNWealth.WealthType.potionPiece, 0);
        // A second try without potions stays silent, and having a potion arms the warning again.
        // ToList runs each try once, in order.
        Assert.Equal([1, 1, 1, 2], new[] { 0, 0, 1, 0 }.Select(WarningsAfterTryingWith).ToList());

        int WarningsAfterTryingWith(int potions)
        {
            (factory.potionQuantity, factory.autoPotionTimer) = (potions, AutoTime);
            Wait(Frame);
            return warnings;
        }
    });

    [Fact]
    public void TheSpeedBoostSetsTheGameSpeedAndTakesOnlyWhatFits() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        Assert.Equal((1200, 2.4f), (boostRecord.remainTime, VTime.timeScale));
        boostRecord.remainTime = 1;
        Wait(1);
        Assert.Equal(1.2f, VTime.timeScale);

        boostRecord.chargeTime = 45;
        Assert.Equal((45, 2700, 2.4f), (boostRecord.Charge(), boostRecord.remainTime, VTime.timeScale));
        (boostRecord.remainTime, boostRecord.chargeTime) = (4201, 45);
        // From 4201 only 599 seconds are left up to 4800, too few for ten minutes; from 4200
        // exactly 600 fit.
        Assert.Equal(0, boostRecord.Charge());
        boostRecord.remainTime = 4200;
        Assert.Equal((10, 4800), (boostRecord.Charge(), boostRecord.remainTime));
    });

    [Fact]
    public void TheGoldOfferReturnsACoolTimeAfterTheBoostHasEnded() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        List<string> events = [];
        goldBoostRecord.OnChangeBoost += on => events.Add($"{on} at {Clock.Time}");
        goldBoostRecord.OnReady += () => events.Add($"ready at {Clock.Time}");

        Wait(100);
        goldBoostRecord.Charge(30);
        goldBoostRecord.Charge(30);
        Wait(400);

        // The second charge extends the running boost: 100 + 30 + 30 = 160, and the offer is ready
        // 300 later.
        Assert.Equal(["True at 100", "False at 160", "ready at 460"], events);
    });
}

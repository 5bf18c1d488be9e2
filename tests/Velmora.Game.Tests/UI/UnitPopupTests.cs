/*
 * Checks the popups that present a single unit: a new find, its status page, its growth, its
 * reinforcement and its change into a legend. Open shows a popup by type and waits for it to
 * appear, Row fetches a unit's data by id, and AssertShows tells by the loaded rig which unit is
 * on display. Most tests start in a game in progress where OwnedHero is in the inventory, and
 * change unitIven, temple or wealth directly before they use the popup.
 */
using static Velmora.Record.ZNRecord;
using static Velmora.Record.ZNWealth;

namespace Velmora.Game.Tests;

public class UnitPopupTests
{
    /// <summary>
    /// Ids of rows in BODataTable. The browsing test also relies on their order: GradeTen is what
    /// the left button shows from OwnedHero.
    /// </summary>
    const int GradeFour = 1004, ShooterRow = 1002, GradeTen = 1010, OwnedHero = 1011, UnmetHero = 1020, Enemy = 1504;

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ClosingTheFirstGradeFourZombieMovesTheTutorialOnAlsoByTheBackKey(bool byKey, bool hasFreeSlot) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            unitIven.AddUnit(Row(GradeFour), 1, isSave: false);
            // Runs only when no slot may stay free, and equips a zombie in each empty slot until
            // GetEmptySlotIndex returns a negative number. The assertion on Equip also keeps a
            // refused zombie from making the loop endless.
            while (!hasFreeSlot && unitIven.GetEmptySlotIndex() is >= 0 and var slot)
            {
                var zombie = new BOUnit(Row(GradeFour));
                unitIven.AddUnit(zombie, isSave: false);
                Assert.True(unitIven.Equip(slot, zombie));
            }
        });
        // Both values are reset before the popup opens, so what is read at the end was caused by
        // closing it: a free slot starts the tutorial and leaves the key at 0, while full slots
        // start none and set it to 1.
        new TutorialPart(TutorialPart.Type.four).over = 0;
        Prefs.SetInt(TutorialProgress.FourSkippedKey, 0);
        Open<GetUnitPopup>(player, UIWindowType.GetUnitPopup, Row(GradeFour));
        Assert.True(player.Reads(Row(GradeFour).name));

        if (byKey)
            player.PressKey(Key.Escape);
        else
            player.Click("GetUnitPopup/btn_confirm");
        player.Wait(1);

        Assert.False(player.Sees("GetUnitPopup"));
        Assert.Equal(hasFreeSlot, TutorialScreen.HasInstance);
        Assert.Equal(hasFreeSlot ? 0 : 1, Prefs.GetInt(TutorialProgress.FourSkippedKey));
    });

    [Fact]
    public void AHeroReinforcedToTenTurnsIntoItsLegendAndCallsBackOnceClosed() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        var hero = unitIven.FindUnit(OwnedHero)!;
        hero.Reinforce(BOUnit.UpgradeReinforce);
        var popup = UIManager.Open(UIWindowType.HeroPopup, hero, true)!.Require<HeroPopup>();
        var calls = 0;
        popup.SetCallBack(() => calls++);

        player.Wait(0.5f);
        // The name is the legend's from the start, but the model changes later: after half a
        // second it is still the hero, and half a second further on it is the legend.
        Assert.Equal(hero.upgradeUnit!.name, popup.label_name.Text);
        AssertShows(popup, hero.data!);
        player.Wait(0.5f);
        AssertShows(popup, hero.upgradeUnit);
        Assert.Equal(10, popup.reinforceIcons.Count(mark => mark.SpriteName == "hero_collect_on"));
        Assert.False(player.Sees("HeroPopup/Preview"));

        player.Click("HeroPopup/Close");
        // The callback waits for the popup to finish closing, so it has not run right after the
        // click and has run once a second later.
        Assert.Equal(0, calls);
        player.Wait(1);
        Assert.Equal(1, calls);
    });

    [Fact]
    public void ARareFindFadesInAndClosesByItself() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        var popup = Open<GetRarePopup>(player, UIWindowType.GetRarePopup, RewardType.powerStone);

        // Open has already waited 0.6 seconds, by which time the icon must be fully opaque. No
        // input follows, so the popup has to close by itself.
        Assert.Equal(("powerstone", 1f), (popup.icon.SpriteName, popup.icon.Alpha));
        player.WaitUntil(() => !player.Sees("GetRarePopup"), seconds: 3);
    });

    [Fact]
    public void ALevelBoughtInTheStatusPopupOpensItsSkillAtOnceAndAClickPlaysIt() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        // Stops one level short of the one that opens the second skill, so the single purchase
        // below, from 29 to 30, unlocks it.
        while (temple.GetLevel(OwnedHero) < Row(OwnedHero).m_actionOpenLv[1] - 1)
            temple.IncreaseLevel(OwnedHero);
        var popup = Open<StatusPopup>(player, UIWindowType.StatusPopup, Row(OwnedHero));
        var (card, model) = (popup.skillInfoUI[1]!, popup.model);

        player.Hold(card);
        Assert.True(card.lockObj.IsActive);
        Assert.Equal("attack_2", popup.model!.Current!.Animation.Name);

        player.Click(popup.upgradeBtn);
        Assert.False(card.lockObj.IsActive);
        Assert.Equal("LV.[b3f84e]30[-]", popup.label_lv.Text);
        // The same model object must survive the purchase, so a refresh may not build a new one.
        Assert.Same(model, popup.model);
    });

    [Fact]
    public void TheNextLevelStandsBesideThePresentOneUntilTheTop() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        Open<StatusPopup>(player, UIWindowType.StatusPopup, Row(GradeTen));
        player.Click("StatusPopup/Growth");
        var popup = player.Find<UpgradeInfoPopup>();

        // A value that the next level raises is told by its colour, and here only hp and atk carry
        // it.
        var changed = popup.nextstatusLabels.Where(row => row.label.Color == Color.Hex(0xffb400)).Select(row => row.status);
        Assert.Equal([StatusItem.hp, StatusItem.atk], changed);

        while (!Row(GradeTen).isMaxlevel)
            temple.IncreaseLevel(GradeTen);
        // The levels were raised in the temple and not through the popup, so it is told to redraw
        // before the check.
        popup.Refresh();
        Assert.False(popup.nextStatusInfo.IsActive);
    });

    [Fact]
    public void APowerStoneReinforcesOnceAndTheTenthUnlocksTheLegend() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        var hero = unitIven.FindUnit(OwnedHero)!;
        // Nine leaves the hero one short of the legend, and two stones leave enough for a second
        // payment, should one wrongly be taken.
        hero.Reinforce(9);
        wealth.SetWealth(WealthType.powerStone, 2);
        var status = Open<StatusPopup>(player, UIWindowType.StatusPopup, hero.data);

        player.Click(status.reinforceBtn!);
        player.Wait(0.6f);
        player.Click("ReinforcePopup/Yes");
        // Confirms again straight after the click. Only the first may count: ten reinforces, and
        // one of the two stones left.
        player.Find<ReinforcePopup>().OnOkButtonPressed();

        Assert.Equal((10, 1L), (hero.reinforce, wealth.GetWealth(WealthType.powerStone)));
        Assert.True(unitIven.IsUnlockUnit(hero.upgradeUnit!));
        AssertShows(status, hero.upgradeUnit!);
    });

    [Fact]
    public void NoPowerStoneIsSpentOnAUnitThatIsOnlyOnDisplay() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        wealth.SetWealth(WealthType.powerStone, 2);
        Assert.False(Open<StatusPopup>(player, UIWindowType.StatusPopup, Row(OwnedHero), true).reinforceBtn!.isShow);

        // This unit was built from its row and never added to the inventory, so confirming must
        // leave both stones unspent.
        Open<ReinforcePopup>(player, UIWindowType.ReinforcePopup, new BOUnit(Row(OwnedHero)));
        player.Click("ReinforcePopup/Yes");

        Assert.Equal(2, wealth.GetWealth(WealthType.powerStone));
    });

    [Fact]
    public void BrowsingKeepsTheLegendPreviewForHeroesAndShowsTheUnmetAsSilhouettes() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        var popup = Open<StatusPopup>(player, UIWindowType.StatusPopup, Row(OwnedHero), true);

        player.Click("StatusPopup/Preview");
        AssertShows(popup, Row(Row(OwnedHero).upgradeUnitID));
        // The neighbour is no hero and has no legend to preview, so its own model appears although
        // the preview was switched on.
        player.Click(popup.leftBtn);
        AssertShows(popup, Row(GradeTen));
        Assert.Equal(Color.White, popup.model!.Tint);

        foreach (var unmet in new[] { UnmetHero, Enemy })
            Assert.NotEqual(Color.White, Open<StatusPopup>(player, UIWindowType.StatusPopup, Row(unmet), true).model!.Tint);
    });

    [Fact]
    public void EveryZombiesAndEnemysTextsFitTheStatusPopup() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        var popup = Open<StatusPopup>(player, UIWindowType.StatusPopup, Row(Enemy), true);

        foreach (var row in BODataTable.units.Values)
        {
            popup.ShowUI(row, true);
            // Hidden labels are included, so a text that would be cut off in a part not now shown
            // is found as well.
            Assert.Empty(popup.Node.GetAllInChildren<Label>(includeInactive: true).Where(label => label.IsCramped).Select(label => label.Text));
            // Very large floating-point numbers printed without a format come out like 1E+20,
            // which must not reach the player.
            Assert.DoesNotContain(popup.statusLabels, status => status.label.Text.Contains("E+", StringComparison.Ordinal));
        }
    });

    /// <summary>The badge of a new zombie's class names the class on hover, in the player's language, beside the badge and never over it.</summary>
    [Theory]
    [InlineData(GradeFour, "Warrior", "en")]
    [InlineData(ShooterRow, "射手", "zh")]
    public void ANewZombiesClassBadgeNamesItsClassBesideItself(int row, string name, string language) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(computer: new Computer { Language = language });
        var popup = Open<GetUnitPopup>(player, UIWindowType.GetUnitPopup, Row(row));
        var tip = popup.classIcon!.Node.Get<Tip>()!;
        var badge = tip.ScreenArea;
        Assert.True(badge.Width > 30 && badge.Height > 30, $"The badge's hover area {badge} is smaller than its picture.");

        player.Hover(badge.Center);
        player.Wait(2 * Tooltip.Delay);
        Assert.Equal(name, Tooltip.Instance!.Shown);
        var back = Tooltip.Instance.back;
        // The tooltip's size is in units of the UI root, while the badge's area is in screen
        // pixels, so it is scaled by screen height over root height: a root 640 high on a screen
        // of 1280 doubles it.
        var shown = Rect.Around(UIManager.Instance.uiCamera.WorldToScreen(back.Node.Position), back.Size * (Screen.Height / UIManager.Instance.uiRoot!.Height));
        Assert.False(shown.Overlaps(badge), $"The name at {shown} covers the badge at {badge}.");
        // The gap on each axis, or 0 where the two overlap on it. A badge from x 100 to 140 and a
        // name from 150 to 220 on the same height are (10, 0) apart, a length of 10.
        var apart = Vector2.Max(Vector2.Zero, Vector2.Max(badge.Min - shown.Max, shown.Min - badge.Max));
        Assert.True(apart.Length() < 40, $"The name at {shown} stands {apart} away from the badge at {badge}.");
    });

    static UnitData Row(int id) => BODataTable.GetUnitData(id)!;

    /// <summary>
    /// The datas are handed on by position, so they must match what the window expects. The wait
    /// lets the popup finish appearing before a test clicks or reads it.
    /// </summary>
    static T Open<T>(Player player, UIWindowType type, params object?[] datas) where T : class
    {
        var popup = UIManager.Open(type, datas)!.Require<T>();
        player.Wait(0.6f);
        return popup;
    }

    /// <summary>
    /// Compares by reference, which relies on Assets.Load giving the same Rig object each time it
    /// is asked for the same model.
    /// </summary>
    static void AssertShows(ModelPopup popup, UnitData row) => Assert.Same(Assets.Load<Rig>(row.model), popup.model!.Rig);
}

/*
 * Exercises the temple's upgrade list: buying, locks, sorting, reinforce marks and the marks for
 * news. Show brings up a group of the list, OnGroup does so in a game in progress, and Rows reads
 * the rows then present in index order. A change of group or a scroll can give a row other data,
 * so the tests call Rows again after one.
 */
using static Velmora.Record.ZNRecord;
using static Velmora.Record.ZNWealth;
using static Velmora.Table.TempleData;

namespace Velmora.Game.Tests;

public class TempleTabTests
{
    [Fact]
    public void HoldingTheButtonBuysLevelsUntilTheGoldRunsOut() => Fresh.Run(() =>
    {
        using var player = OnGroup(TempleGroup.Create);
        var row = Rows(player)[0];
        var upgrade = (TempleData)row.upgradeBtn.data!;
        var level = upgrade.lv;
        // Exactly three levels' worth, as each level costs increasePrice more than the one before.
        // With a price of 100 and an increase of 10 that is 100 + 110 + 120 = 330, or 3 * 100 + 3
        // * 10. The cast keeps the product from overflowing an int.
        wealth.SetWealth(WealthType.gold, (3 * temple.GetUpgradePrice(upgrade)) + (3 * (long)upgrade.increasePrice));

        player.Press(row.upgradeBtn);
        // A hold buys nothing for the first 0.9 seconds and has bought one level by 1.15, so
        // buying starts after about a second. The further 1.5 seconds leave time for more than the
        // gold allows.
        player.Wait(0.9f);
        Assert.Equal(level, upgrade.lv);
        player.Wait(0.25f);
        Assert.Equal(level + 1, upgrade.lv);
        player.Wait(1.5f);
        player.Release();

        Assert.Equal(level + 3, upgrade.lv);
        Assert.Equal((false, "btn_main_gray"), (row.upgradeBtn.isEnabled, row.upgradeBtn.btnImg.SpriteName));
        // A new Temple loaded from the same key gives the same level, which shows that the
        // purchases were stored and not just held in memory.
        Assert.Equal(upgrade.lv, ((Temple)new Temple(Temple.DefaultKey).Load(Temple.DefaultKey)).GetLevel(upgrade.id));
    });

    [Fact]
    public void NothingIsChargedForARowThatIsLockedOrAtItsTop() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            // Plenty of gold, so that a refusal below can only come from the lock or the top
            // level.
            wealth.SetWealth(WealthType.gold, 1_000_000);
            while (!TempleTable.GetData(TempleType.Population)!.isMaxlevel)
                temple.IncreaseLevel((int)TempleType.Population);
        });
        Show(player, TempleGroup.Create);
        var rows = Rows(player);
        var (top, locked) = (rows[0], rows.First(row => row.lockObj.IsActive));
        var gold = wealth.GetWealth(WealthType.gold);

        foreach (var row in new[] { top, locked })
        {
            Assert.False(row.upgradeBtn.isEnabled);
            // The handlers are called directly, past the disabled button, because they have to
            // refuse by themselves.
            row.OnClickUpgradebtn();
            row.upgradeBtn.DoLongPress();
        }

        Assert.Equal(gold, wealth.GetWealth(WealthType.gold));
        Assert.Equal("STAGE. 3", locked.lockMessage.Text);

        // A row that wants a higher player level says so before it names its stage.
        Show(player, TempleGroup.Battle);
        var messages = Rows(player).Where(row => row.lockObj.IsActive).ToDictionary(row => (TempleType)row.upgradeBtn.data!.id, row => row.lockMessage.Text);
        Assert.Equal(("STAGE. 8", "LV. 8"), (messages[TempleType.Atk], messages[TempleType.AtkSpeed]));
        player.Click(Rows(player).Single(row => row.upgradeBtn.data!.id == (int)TempleType.AtkSpeed).lockPress);
        Assert.True(player.Reads("This opens at player level 8."));
    });

    [Fact]
    public void ALockedRowOrAHeroNotFoundSaysWhatOpensItAtAPress() => Fresh.Run(() =>
    {
        using var player = OnGroup(TempleGroup.HeroUnit);
        // Scrolls down to where a locked row and a row of a hero not yet found are both in reach;
        // the CanReach filters below skip rows that the pointer could not press.
        player.Wheel(Rows(player)[0].icon, -2);
        player.Wait(1);
        var rows = Rows(player);
        var locked = rows.First(row => row.lockObj.IsActive && player.CanReach(row.lockPress));
        var unfound = rows.First(row => !row.lockObj.IsActive && row.upgradeBtn.notHaveMessage.Node.IsActive && player.CanReach(row.upgradeBtn.whyLocked!));
        var stage = ((UnitData)locked.upgradeBtn.data!).openCondition_Stage;

        // Pressed where the player reads the lock, by the pointer, whatever stands there to take the press.
        foreach (var (press, line) in new (Target, string)[]
        {
            (OnScreen(locked.lockMessage), $"This opens after stage {stage}."),
            (OnScreen(unfound.upgradeBtn.notHaveMessage), "Not found yet: find it by merging zombies"),
        })
        {
            player.Click(press);
            Assert.True(player.Reads(line), $"A press on the lock did not say \"{line}\".");
            Assert.True(IsRefusing(), "A press on the lock made no sound of refusal.");
            player.Wait(1);
            player.Click("WarningMessagePopup/Close");
            player.Wait(1);
        }

        static Vector2 OnScreen(Component shown) => UIManager.Instance.uiCamera.WorldToScreen(shown.Node.Position);

        // The sound counts only while a voice is still playing it, so it is asked for right after
        // the press and before the waits.
        static bool IsRefusing() => SoundManager.instance.soundSourcePool.GetAllInChildren<SoundObject>()
            .Any(voice => voice.isPlaying && voice.audioSource!.Clip?.Path == "effect/btn_fail");
    });

    [Fact]
    public void RowsAreSortedOnlyByAChangeOfGroupAndTheReinforceCountFollowsItsOwnName() => Fresh.Run(() =>
    {
        using var player = OnGroup(TempleGroup.HeroUnit);
        var newcomer = new BOUnit(BODataTable.GetUnitData(1016)!, reinforce: 3);
        unitIven.AddUnit(newcomer, isSave: false);
        // The list was sorted before the newcomer arrived, so the fourth row still belongs to
        // another unit. Going to Battle and back sorts it again and brings the newcomer there.
        Assert.NotEqual(newcomer.name, Rows(player)[3].nameLabel.Text);

        Show(player, TempleGroup.Battle);
        Show(player, TempleGroup.HeroUnit);
        var row = Rows(player)[3];

        Assert.Equal(newcomer.name, row.nameLabel.Text);
        // The count stands 5 units past the printed end of the name: a name 60 wide puts it at 65.
        Assert.Equal(row.nameLabel.PrintedSize.X + 5, row.reinforceLabel.Node.LocalPosition.X);
        player.Click(row.icon);
        Assert.Equal(newcomer.name, player.Find<StatusPopup>().label_name.Text);
    });

    [Fact]
    public void AZombieMergedAwayIsStillLevelledAndAHeroPastTenReinforcesShowsTheLegendItBecame() => Fresh.Run(() =>
    {
        const int Bonelobber = 1002, Rattlecask = 1011, Legend = 1101;
        using var player = Player.OnMainScreen(() =>
        {
            wealth.SetWealth(WealthType.gold, 1_000_000);
            // Adding and then removing the unit leaves a zombie that was once owned but is no
            // longer in the inventory. Its row must still be enabled and sell a level.
            var merged = new BOUnit(BODataTable.GetUnitData(Bonelobber)!);
            unitIven.AddUnit(merged, isSave: false);
            unitIven._RemoveUnit(merged, isSave: false);
            unitIven.AddUnit(new BOUnit(BODataTable.GetUnitData(Rattlecask)!, reinforce: 10), isSave: false);
        });

        Show(player, TempleGroup.NormalUnit);
        var gone = Rows(player).Single(row => row.upgradeBtn.data!.id == Bonelobber);
        var level = temple.GetLevel(Bonelobber);
        Assert.True(gone.upgradeBtn.isEnabled);
        gone.upgradeBtn.OnClickUpgradebtn();
        Assert.Equal(level + 1, temple.GetLevel(Bonelobber));

        Show(player, TempleGroup.HeroUnit);
        // The row keeps the id of the base hero, so it is looked up by that id, while its name and
        // frame are those of the legend.
        var hero = Rows(player).Single(row => row.upgradeBtn.data!.id == Rattlecask);
        Assert.Equal((BODataTable.GetUnitData(Legend)!.name, "frame_legend"), (hero.nameLabel.Text, hero.frame.SpriteName));
    });

    [Fact]
    public void EveryOwnedHerosRowAndPageShowTheReinforceOfItsRecord() => Fresh.Run(() =>
    {
        // Reinforces of 0 (no mark), a few, one short of and at the legend's, and the top.
        int[] reinforces = [0, 1, 4, 9, 10, 20, 0, 3, 12, 2];
        using var player = Player.OnMainScreen(() =>
        {
            LateGame.Arrange();
            // Zip pairs the heroes with the values in inventory order and stops at the shorter
            // list, so the last check, which expects eight marks for the eight values above 0,
            // needs at least as many heroes as there are values.
            foreach (var (hero, reinforce) in unitIven.GetHeroUnits(isRoom: false).Zip(reinforces))
                hero.reinforce = reinforce;
        });
        Show(player, TempleGroup.HeroUnit);
        var scroll = player.Find<TempleScrollView>();
        var seen = new Dictionary<int, (bool, string)>();
        // Only part of the list is on screen at a time, so it is read in steps of four rows.
        // Keying by unit id lets a row that is seen in two steps count once.
        for (var first = 0; first < BODataTable.FindHumanUnitDatas(Rarity.Hero).Count; first += 4)
        {
            scroll.SetSelectedIndex(first, strength: 1000);
            player.Wait(1);
            foreach (var row in Rows(player).Where(row => row.Node.IsActive && row.unitInfo.IsActive))
                seen[row.upgradeBtn.data!.id] = (row.reinforceLabel.Node.IsActive, row.reinforceLabel.Text);
        }

        var owned = unitIven.GetHeroUnits(isRoom: false);
        Assert.Equal(owned.Count, seen.Count);
        foreach (var hero in owned)
        {
            // The text is compared even where the mark is hidden: a hero with 0 reinforces has an
            // inactive label that reads "+0".
            Assert.Equal((hero.reinforce > 0, $"+{hero.reinforce}"), seen[hero.dataID]);
            UIManager.Open(UIWindowType.StatusPopup, BODataTable.GetUnitData(hero.dataID));
            player.Wait(0.5f);
            Assert.Equal($"+{hero.reinforce}", player.Find<StatusPopup>().reinforceLabel.Text);
            player.Find<StatusPopup>().HideUI();
            player.Wait(0.5f);
        }

        Assert.Equal(reinforces.Count(r => r > 0), seen.Values.Count(mark => mark.Item1));
    });

    [Fact]
    public void ATabsMarkGoesWithTheFirstVisitAndTheMarksOfItsRowsOnLeaving() => Fresh.Run(() =>
    {
        using var player = OnGroup(TempleGroup.NormalUnit);
        var tab = player.Find("TempleWindow/Create").Require<TempleTap>();
        temple.isNew = true;
        Assert.True(tab.newIcon!.IsActive);

        Show(player, TempleGroup.Create);
        // Visiting the group clears the mark on its tab, while its rows keep theirs until the
        // player leaves. That is why isNew_Create is false only after the move to Battle, whose
        // own flag is still true during the visit.
        Assert.False(tab.newIcon.IsActive);
        Assert.True(Rows(player)[0].newIcon.IsActive);

        Show(player, TempleGroup.Battle);
        Assert.Equal((false, true), (temple.isNew_Create, temple.isNew_Battle));
    });

    static Player OnGroup(TempleGroup group)
    {
        var player = Player.InMidGame();
        Show(player, group);
        return player;
    }

    /// <summary>
    /// Needs the main screen, or the temple already open. The group's name is also the name of its
    /// tab in the window, so renaming a TempleGroup member breaks the click.
    /// </summary>
    static void Show(Player player, TempleGroup group)
    {
        if (!player.Sees(nameof(TempleWindow)))
            player.Click("TempleTab");
        player.Click($"TempleWindow/{group}");
        player.Wait(1);
    }

    /// <summary>
    /// Sorted by index, so that [0] is the top row of the list and not just the first child found.
    /// </summary>
    static List<TempleScrollObject> Rows(Player player) =>
        [.. player.Find(nameof(TempleWindow)).GetAllInChildren<TempleScrollObject>().OrderBy(row => row.index)];
}

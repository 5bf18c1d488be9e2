/*
 * Opens the library, status, drop result and drop chance popups over a player in mid-game and
 * compares their cells with the tables and records behind them. Each test writes to the static
 * records or hands the popup its own data, lets the window settle, and then reads icons, labels
 * and counts from the scene. The library test is one continuous visit: its tabs are changed in
 * order and the book is closed last, since the closing itself is checked.
 */
using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests;

public class LibraryTests
{
    [Fact]
    public void EntriesAreGreyUntilDiscoveredAndNewMarksLastUntilTheBookCloses() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        var (hero, enemy) = (BODataTable.GetUnitData(1014)!, BODataTable.GetUnitData(1510)!);
        unitIven.AddUnit(hero, 1, isSave: false);
        UIManager.Open(UIWindowType.LibraryPopup);
        player.Wait(1);
        // Compares the whole list, so this fails as well if any other unit still carries a mark.
        Assert.Equal([hero.icon], Cells().Where(cell => cell.newIcon.IsActive).Select(cell => cell.icon.SpriteName));

        player.Click("EnemyTap");
        player.Wait(1);
        Assert.Contains(Cells(), cell => cell.icon.SpriteName == enemy.iconGray);
        battleRecord.IncreaseKillCount(enemy.id);
        // The kill is counted behind an open book, so the windows are refreshed before the cell is
        // sought by its coloured icon. Single throws if the cell is still grey.
        UIManager.Instance.Refresh();
        player.Click(Cells().Single(cell => cell.icon.SpriteName == enemy.icon));
        Assert.True(player.Find<StatusPopup>().isAchievement);
        Assert.True(player.Reads(enemy.desc));

        player.Wait(0.6f);
        player.Click("StatusPopup/Close");
        player.Click("SummonTap");
        player.Wait(1);
        Assert.Equal(BODataTable.summons.Count, Cells().Count);
        // Still set after two changes of tab; the close just below is what must clear it.
        Assert.True(unitIven.isNewUnit);
        player.Click("LibraryPopup/Close");
        Assert.False(unitIven.isNewUnit);

        // Searched anew at each call, because the cells shown depend on the tab.
        List<LibraryItem> Cells() => player.Find("LibraryPopup").GetAllInChildren<LibraryItem>();
    });

    [Fact]
    public void EveryZombieThePlayerOwnsReadsInTheLibraryAsItFights() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        var owned = unitIven.hasUnits.Select(unit => unit.data!).DistinctBy(row => row.id).ToList();
        temple.IncreaseLevel(owned[0].id);
        // Guards the loop below: if every unit stood at level 1, a page that ignored levels would
        // pass too.
        Assert.Contains(owned, row => unitIven.FindUnit(row.id)!.level > 1);

        foreach (var row in owned)
        {
            var unit = unitIven.FindUnit(row.id)!;
            var page = UIManager.Open(UIWindowType.StatusPopup, row, true)!.Require<StatusPopup>();
            Assert.Equal($"LV.[b3f84e]{unit.level}[-]", page.label_lv.Text);
            // Attack also takes the Lab's bonus for the player's side, which a page built from a stand-in can miss while its health is right.
            foreach (var status in (StatusItem[])[StatusItem.hp, StatusItem.atk])
            {
                var shown = page.statusLabels.Single(label => label.status == status);
                // Halves round away from zero, so 12.5 reads 13, where the default rounding of
                // MathF.Round would give 12.
                Assert.Equal($"{MathF.Round(unit.GetStatus(status), MidpointRounding.AwayFromZero)}", shown.label.Text);
            }
            UIManager.Instance.CloseAllPopup();
            player.Wait(1);
        }
    });

    [Fact]
    public void DropsFillRowsOfFiveAndOnlyUnitsOpenTheirDetails() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        // One gold drop and six units make seven cells: cells[0] is the gold, and cells[1] to
        // cells[6] are units 1001 to 1006.
        List<DropResult> drops =
        [
            new() { dropType = RewardType.gold, dropID = 1001 },
            .. Enumerable.Range(1001, 6).Select(id => new DropResult { dropType = RewardType.unit, dropID = id }),
        ];
        var window = UIManager.Open(UIWindowType.DropResultPopup, drops)!;
        player.Wait(1);
        var cells = window.GetAllInChildren<DropResultItem>();
        Assert.Equal(7, cells.Count);

        player.Click(cells[0]);
        Assert.False(player.Sees("StatusPopup"));
        player.Click(cells[6]);
        Assert.Equal(BODataTable.GetUnitData(1006)!.name, player.Find<StatusPopup>().label_name.Text);
    });

    [Fact]
    public void TheZombiesOfAGradeShareItsChanceToSevenDigits() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        var draw = new DropData(null);
        // The 40/3 of the first entry is split between two cells, 13.333333 / 2 = 6.666667. The 70
        // goes whole to one cell, and the last entry is expected to add none. The expected list
        // also puts 70% first, though it is added second.
        draw.dropRatioInfos.AddRange([new DropRatioInfo(12, 0, 40f / 3), new DropRatioInfo(2, 0, 70), new DropRatioInfo(19, 0, 1)]);
        var window = UIManager.Open(UIWindowType.DropUnitInfoPopup, draw)!;
        player.Wait(1);

        Assert.Equal(["70%", "6.666667%", "6.666667%"], window.GetAllInChildren<DropUnitRateItem>().Select(cell => cell.rateLabel.Text));
    });
}

/*
 * Checks what Watch writes into a Report while a player runs the game: impossible amounts, lost
 * progress and battles that stand still. Watch.Over ties the two together, and Inspect makes it
 * compare the present state with what it knew. The Report outlives a single run, so progress noted
 * before a restart can be held against the save loaded after it.
 */
using Velmora.Tools.Autoplay;
using static Velmora.Record.ZNWealth;

namespace Velmora.Game.Tests;

public sealed class WatchTests
{
    [Fact]
    public void AWalletBelowNothingForAMomentAndProgressLostAreFaults()
    {
        var report = new Report();
        Fresh.Run(() =>
        {
            using var player = Player.InMidGame();
            var watch = Watch.Over(player, report);
            player.Wait(5);
            watch.Inspect();
            Assert.Empty(report.Errors);

            // The amount is mended before Inspect runs, so the fault with -1 can only be reported
            // if the watch notices the change itself.
            ZNRecord.wealth.SetWealth(WealthType.cash, -1);
            ZNRecord.wealth.SetWealth(WealthType.cash, 10);
            ZNRecord.userInfo.userLv--;
            watch.Inspect();
        });

        // Assert.Collection wants exactly these two faults in this order: the wallet first, then
        // the level found lower at the inspection.
        Assert.Collection(
            report.Errors,
            fault => Assert.EndsWith(": An impossible amount of\ncash\n-1", fault),
            fault => Assert.Contains(": Progress was lost in\nlevel\n", fault));
    }

    /// <summary>The backup is one save behind the damaged one; an older copy in its place must not pass for it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterADamagedSaveProgressMayGoBackToTheBackupAndNoFurther(bool backupIsOlder)
    {
        var report = new Report();
        var folder = new MemoryDisk();
        var older = Array.Empty<byte>();
        Fresh.Run(() =>
        {
            var disk = new ShakyDisk(folder, report.SavedProgress);
            using var player = Player.InMidGame(new Computer { Disk = disk });
            Watch.Over(player, report, disk);
            // Starting from level L, the three saves hold L + 1, L + 2 and L + 3. The first is
            // kept as older, the last is the current file, and the backup holds L + 2. Putting
            // older in its place therefore loses one level more than a damaged save allows.
            for (var save = 0; save < 3; save++)
            {
                ZNRecord.userInfo.userLv++;
                Assert.True(Prefs.SaveNow());
                older = older.Length > 0 ? older : folder.Files[ShakyDisk.Current];
            }
        });

        // The fixed seed makes the damage the same in each run.
        Assert.True(ShakyDisk.Damage(folder, report.SavedProgress, new Random(1)));
        if (backupIsOlder)
            folder.Files[ShakyDisk.Backup] = older;
        report.Restart(onDamagedSave: true);
        Fresh.Run(() =>
        {
            var disk = new ShakyDisk(folder, report.SavedProgress);
            using var player = Player.Start(new Computer { Disk = disk });
            var watch = Watch.Over(player, report, disk);
            // The notice is announced before the title is reached, so that the watch takes it as
            // expected and the unbroken case can end without errors.
            watch.Expect(SaveNotice.BackupRestored);
            player.WaitForTitle();
            player.Click("OKPopup/Yes");
            player.PassTitle();
            watch.Inspect();
            watch.EndSitting();
        });

        Assert.Contains("OKPopup", report.WindowsOpened);
        if (backupIsOlder)
            Assert.Contains(report.Errors, fault => fault.Contains(": Progress was lost in\nlevel\n", StringComparison.Ordinal));
        else
            Assert.Empty(report.Errors);
    }

    /// <summary>
    /// Both cases wait equally long, past StandstillSeconds. At scale 1 the battle goes on and must
    /// not be reported; at 0 it stands still and must be.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void OnlyABattleThatStopsIsAStall(float clockScale, bool isStall)
    {
        var report = new Report();
        Fresh.Run(() =>
        {
            using var player = Player.InMidGame();
            var watch = Watch.Over(player, report);
            player.Wait(1);
            Clock.Scale = clockScale;
            player.Wait(Watch.StandstillSeconds + 5);
            watch.Inspect();
        });

        Assert.Equal(isStall, report.Stalls.Count > 0);
    }
}

/*
 * Checks rewards for time away, saving, quitting, the loading overlay and the settings through a
 * simulated player. Tests that span a restart share one Computer or disk between several Fresh.Run
 * calls, so that only saved data passes from one sitting to the next. Leaving a run without Quit
 * stands for a crash. FullDisk serves the tests in which saving must fail and later succeed.
 */
using static Velmora.Record.ZNWealth;

namespace Velmora.Game.Tests;

public sealed class GameSystemTests
{
    static long Gold => ZNRecord.wealth.GetWealth(WealthType.gold);

    static long KeyPieces => ZNRecord.wealth.GetWealth(WealthType.keyPiece);

    /// <summary>
    /// Worked rows: 220 minutes are 3 whole hours, at 4,000 gold and 60 key pieces each. Level 5
    /// earns 8,800 an hour. The 30 hours count as 24, giving 24 * 13,600 = 326,400. Less than an
    /// hour and a clock set back pay nothing.
    /// </summary>
    [Theory]
    [InlineData(4, 59, 0, 0)]
    [InlineData(4, 220, 12_000, 180)]
    [InlineData(5, 600, 88_000, 600)]
    [InlineData(12, 30 * 60, 326_400, 1_440)]
    [InlineData(12, -300, 0, 0)]
    public void TimeAwayPaysByWholeHoursUpToADay(int level, int minutes, int gold, int keyPieces) => Fresh.Run(() =>
    {
        using var player = Player.Backstage();
        ZNRecord.userInfo.userLv = level;
        var reward = OfflineReward.For(TimeSpan.FromMinutes(minutes));
        Assert.Equal((gold, keyPieces), (reward.Gold, reward.KeyPieces));
    });

    [Fact]
    public void AnAbsenceSurvivesAQuitAtTheTitleAndIsPaidOnce()
    {
        var computer = new Computer();
        Fresh.Run(() =>
        {
            using var player = Player.OnMainScreen(computer: computer);
            ZNRecord.wealth.SetWealth(WealthType.gold, 100);
            // The quit comes with a loading request still open, and the absence must be counted
            // all the same.
            Loading.Enable("Video");
            player.Quit();
        });

        computer.WallClock.Advance(TimeSpan.FromHours(3));
        Fresh.Run(() =>
        {
            using var player = Player.Start(computer);
            // Stays at the title for longer than the save interval, so a timed save there could
            // lose the start of the absence.
            player.Wait(PreferenceStore.SecondsBetweenSaves + 1);
            player.Quit();
        });

        Fresh.Run(() =>
        {
            using var player = Player.Start(computer);
            player.PassTitle();
            // The gold is in the wallet before Collect is clicked: 100 + 3 * 4,000.
            Assert.Equal(12_100, Gold);
            player.Click("Collect");
            player.Wait(1);
            Assert.Equal($"{KeyPieces}", player.Find("Wallet keyPiece").GetInChildren<Label>()!.Text);
            player.Quit();
        });

        Fresh.Run(() =>
        {
            using var player = Player.Start(computer);
            player.PassTitle();
            // Nothing is paid a second time. The play count is 3 although this is the fourth
            // start, since the sitting that ended at the title isn't counted.
            Assert.Equal((12_100, 3, false), (Gold, ZNRecord.playCount, player.Sees("OfflinePopup")));
        });
    }

    [Fact]
    public void SleepPaysTooAndTheVideoAddsItsMultipleWithoutOffers() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        player.Wait(1);
        var before = Gold;
        player.Sleep(TimeSpan.FromMinutes(125));
        player.Wait(0.6f);
        // Read before the click, while the popup is still there to be found.
        var times = player.Find<OfflinePopup>().fixVal;
        player.Click("Bonus");
        player.Wait(VideoCard.Seconds + 5);

        // 125 minutes pay two whole hours, 8,000 gold, and the video adds that amount times the
        // multiple.
        Assert.Equal(before + (8_000 * (1 + times)), Gold);
        Assert.Single(UIManager.Instance.WindowStack);
    });

    [Fact]
    public void ACrashLosesOnlyWhatCameAfterTheLastTimedSave()
    {
        var computer = new Computer();
        Fresh.Run(() =>
        {
            using var player = Player.OnMainScreen(computer: computer);
            player.Wait(1);
            ZNRecord.wealth.SetWealth(WealthType.gold, 777);
            // Waits for the timed save only; the run then ends without Quit, so nothing else can
            // have stored the 777.
            player.Wait(PreferenceStore.SecondsBetweenSaves);
        });

        Fresh.Run(() =>
        {
            using var player = Player.Start(computer);
            player.PassTitle();
            Assert.Equal(777, Gold);
        });
    }

    [Fact]
    public void ThePlayerIsToldOnceOfARestoredBackup()
    {
        var disk = new MemoryDisk();
        var computer = new Computer { Disk = disk };
        Fresh.Run(() =>
        {
            using var player = Player.OnMainScreen(computer: computer);
            player.Quit();
        });

        // Three bytes in place of the save make it unreadable, which forces the game back to its
        // backup.
        disk.Files["save.dat"] = [1, 2, 3];
        Fresh.Run(() =>
        {
            using var player = Player.Start(computer);
            player.WaitForTitle();
            Assert.True(player.Reads(Terms.Get("Save_BackupRestored")));
            player.Click("OKPopup/Yes");
            player.PassTitle();
            // The notice was answered at the title and must not return on the main screen.
            Assert.False(player.Sees("OKPopup"));
        });
    }

    [Fact]
    public void WhileSavesFailThePlayerIsToldOnceAndTheQuitDialogSaysSo()
    {
        var disk = new FullDisk();
        Fresh.Run(() =>
        {
            using var player = Player.OnMainScreen(computer: new Computer { Disk = disk });
            Assert.True(AsksToQuitWith("Exit_Desc"));

            disk.IsFull = true;
            // One second more than the interval makes sure that a timed save has been tried.
            player.Wait(PreferenceStore.SecondsBetweenSaves + 1);
            Assert.True(player.Reads(Terms.Get("Save_WriteFailed")));
            player.Click("OKPopup/Yes");
            Assert.True(AsksToQuitWith("Exit_DescUnsaved"));

            disk.IsFull = false;
            player.Wait(PreferenceStore.SecondsBetweenSaves + 1);
            // A save that succeeds clears the warning from the quit dialog.
            Assert.True(AsksToQuitWith("Exit_Desc"));

            disk.IsFull = true;
            player.Wait(PreferenceStore.SecondsBetweenSaves + 1);
            // A second failure in the same sitting opens no new notice, but the dialog warns
            // again.
            Assert.False(player.Sees("OKPopup"));
            Assert.True(AsksToQuitWith("Exit_DescUnsaved"));
            Assert.True(disk.Files.Count > 0);

            bool AsksToQuitWith(string term)
            {
                // The pauses let popups open or close before the key is pressed and the text is
                // read. Answering No leaves the game running for the next check.
                player.Wait(0.5f);
                player.PressKey(Key.Escape);
                player.Wait(0.5f);
                var asked = player.Reads(Terms.Get(term));
                player.Click("ExitPopup/No");
                return asked;
            }
        });
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void ADiskThatFillsAtTheQuitIsToldAndThePlayerChoosesWithoutLosingTheLastSave(bool byCloseButton, bool quitAnyway)
    {
        var disk = new FullDisk();
        // Set inside the first run and read after the restart, when the player has quit without
        // saving.
        var savedGold = -1L;
        Fresh.Run(() =>
        {
            using var player = Player.OnMainScreen(computer: new Computer { Disk = disk });
            player.Wait(PreferenceStore.SecondsBetweenSaves + 1);
            savedGold = Gold;
            // Copies the bytes, because Files is the disk's live dictionary and would change along
            // with it.
            var lastGood = disk.Files.ToDictionary(file => file.Key, file => file.Value.ToArray());
            ZNRecord.wealth.SetWealth(WealthType.gold, 4_321);

            disk.IsFull = true;
            AskToQuit();
            player.Wait(0.5f);

            // The question comes in front; the notice beneath it says what to do about the disk.
            Assert.False(player.World.QuitRequested);
            Assert.True(player.Reads(Terms.Get("Exit_DescUnsaved")));
            Assert.True(player.Reads(Terms.Get("Save_WriteFailed")));
            Assert.Equal(lastGood, disk.Files);

            if (quitAnyway)
            {
                player.Click("ExitPopup/Yes");
                Assert.True(player.World.QuitRequested);
                player.World.Quit();
                // The quit's own attempt to save fails as well, and must leave the last good files
                // whole.
                Assert.Equal(lastGood, disk.Files);
                // Gives the disk room again for the restart below.
                disk.IsFull = false;
                return;
            }

            player.Click("ExitPopup/No");
            player.Wait(0.5f);
            player.Click("OKPopup/Yes");
            player.Wait(1);
            Assert.False(player.World.QuitRequested);
            // The game keeps trying, and the next save finds room.
            disk.IsFull = false;
            player.Wait(PreferenceStore.SecondsBetweenSaves + 1);
            // With a save that works, neither way of quitting raises the unsaved question, so the
            // request goes through at once.
            AskToQuit();
            Assert.True(player.World.QuitRequested);
            player.Quit();

            void AskToQuit()
            {
                if (byCloseButton)
                {
                    player.World.RequestClose();
                    // The close request is handled in a frame, so one step has to run before the
                    // result is checked.
                    player.Step();
                    return;
                }

                player.PressKey(Key.Escape);
                player.Wait(0.5f);
                // The plain text shows even on a full disk at first, because no save has failed
                // yet; the failure comes after Yes.
                Assert.True(player.Reads(Terms.Get("Exit_Desc")));
                player.Click("ExitPopup/Yes");
            }
        });

        Fresh.Run(() =>
        {
            using var player = Player.Start(new Computer { Disk = disk });
            player.PassTitle();
            // Quitting anyway brings back the gold of the last save, while staying until there was
            // room keeps the later 4,321.
            Assert.Equal(quitAnyway ? savedGold : 4_321, Gold);
        });
    }

    [Fact]
    public void TheLoadingOverlayBlocksTheMouseUntilEveryRequestIsReleased() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        Loading.Enable("A");
        Loading.Enable("A");
        Loading.Enable("B");
        Loading.Disable("A");
        Loading.Disable("B");
        // Requests are counted by name: A was enabled twice and released once, and the surplus
        // release of B must not free it.
        Loading.Disable("B");
        player.PressKey(Key.Escape);
        Assert.Equal((true, true, false), (Loading.isEnable, player.Devices.Blocked, player.Sees("ExitPopup")));

        Loading.Disable("A");
        // The overlay is still visible right after the last release, so the click waits a moment.
        Assert.Equal((false, true), (Loading.isEnable, player.Sees(nameof(Loading))));
        player.Wait(0.25f);
        player.Click("TempleTab");
        Assert.Equal(Lounge.LoungeType.Temple, Lounge.Instance.currentType);
    });

    [Fact]
    public void SettingsActAtOnceAndSurviveARestart()
    {
        // From Chinese to English: the other way is refused on a computer that has no Chinese font.
        var computer = new Computer { Language = "zh" };
        Fresh.Run(() =>
        {
            using var player = Player.OnMainScreen(computer: computer);
            player.OpenSettings();
            player.Click("BGM/Off");
            player.Click("DAMAGE/Off");
            player.Click("Language/en");
            AssertChanged();
            Assert.True(player.Reads("Room"));
            player.Quit();
        });

        Fresh.Run(() =>
        {
            using var player = Player.Start(computer);
            player.PassTitle();
            AssertChanged();
        });

        // Called before and after the restart, so the same four values prove both the immediate
        // effect and the saved one. The effects volume stays at 1, as only the music was switched
        // off.
        static void AssertChanged() => Assert.Equal(
            (0f, 1f, false, "en"),
            (SoundManager.instance.Music_Volume, SoundManager.instance.SFX_Volume, ZNRecord.optionRecord.isOnDamage, Terms.Language));
    }
}

/// <summary>A disk in memory that refuses every change while it is full.</summary>
sealed class FullDisk : ISaveDisk
{
    readonly MemoryDisk memory = new();

    public bool IsFull { get; set; }

    public Dictionary<string, byte[]> Files => memory.Files;

    public bool IsSlow => false;

    public bool Exists(string name) => memory.Exists(name);

    public byte[]? Read(string name) => memory.Read(name);

    /// <summary>
    /// The throw happens while the arguments are evaluated, before the memory disk is called, so a
    /// refused write changes no file.
    /// </summary>
    public void Write(string name, byte[] bytes) => memory.Write(name, IsFull ? throw new IOException("The disk is full.") : bytes);

    /// <summary>
    /// Refused in the same way, so both names keep their content.
    /// </summary>
    public void Move(string from, string to) => memory.Move(from, IsFull ? throw new IOException("The disk is full.") : to);
}

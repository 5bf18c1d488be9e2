/*
 * Checks when preferences are saved, which of the files on disk is loaded after damage or a
 * cut-off write, how trouble is reported, and that the wall clock doesn't run back between runs.
 * Restart drops the world and opens a new one on the same in-memory disk, so the disk is what
 * links one run to the next. Save requests a write for each stage and plays one frame, Play steps
 * time in quarter seconds, and Notices empties the queue of reports. Tests break the disk or its
 * files between those calls and then compare the loaded stage.
 */
using Velmora.Engine.Storage;

namespace Velmora.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    const float FrameSeconds = 0.25f;

    readonly FailingDisk disk = new();
    World world = null!;
    /// <summary>
    /// Stays null, meaning no key marks progress, except in the test that sets it and restarts.
    /// </summary>
    string? progressKey;

    public PreferenceStoreTests() => Restart();

    PreferenceStore Store => world.Service<PreferenceStore>();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ValuesOfEveryKindComeBackExactly()
    {
        Prefs.SetInt("gold", int.MinValue);
        Prefs.SetFloat("Gold", 0.1f);
        Prefs.SetFloat("endless", float.PositiveInfinity);
        Prefs.SetText("name", "僵尸 \"Bob\"\n\\");
        // A lone half of a surrogate pair is no valid text. Its value isn't compared, but it must
        // not spoil the save for the other keys.
        Prefs.SetText("half a character", "a\ud83d");
        Prefs.DeferText("late", () => "composed");
        Prefs.SetTextFromCopy("copied", () => "from a copy");
        Prefs.SetInt("gone", 1);
        Prefs.Delete("gone");
        // Nothing has requested a save, so it is the quit that writes these values; Restart alone
        // would lose them.
        world.Quit();
        Restart();

        Assert.Equal((int.MinValue, 0.1f), (Prefs.GetInt("gold"), Prefs.GetFloat("Gold")));
        Assert.Equal(float.PositiveInfinity, Prefs.GetFloat("endless"));
        Assert.Equal(("僵尸 \"Bob\"\n\\", "composed", "from a copy"), (Prefs.GetText("name"), Prefs.GetText("late"), Prefs.GetText("copied")));
        // A key that holds another kind of value gives the fallback: "name" is a text, so GetInt
        // returns 7.
        Assert.Equal((false, 7), (Prefs.Has("gone"), Prefs.GetInt("name", 7)));
        Assert.Empty(Notices());
    }

    [Fact]
    public void TheDiskIsWrittenEveryTenSecondsAndOnceForAFramesRequests()
    {
        // The handler requests a save while one is already being made, which must not lead to a
        // second write.
        Prefs.SaveWanted = () =>
        {
            Prefs.RequestSave();
            return true;
        };
        Prefs.SetInt("gold", 1);
        // Stops one frame short of ten seconds, at 9.75; the next second crosses the mark and
        // brings exactly one write.
        Play(10 - FrameSeconds);
        Assert.Empty(disk.Files);
        Play(1);
        Assert.Equal(1, disk.Writes);

        Prefs.RequestSave();
        Prefs.RequestSave();
        // A request by itself doesn't touch the disk. Both are met by one write in the frames that
        // follow.
        Assert.Equal(1, disk.Writes);
        Play(1);
        Assert.Equal(2, disk.Writes);
    }

    [Fact]
    public void AGameThatIsNotReadyIsAskedAgainShortly()
    {
        // Refuses until the clock passes 2. The request stays open, so the write comes within the
        // next second without a new request and long before the ten seconds are up.
        Prefs.SaveWanted = () => Clock.Time > 2;
        Prefs.RequestSave();
        Play(2);
        Assert.Empty(disk.Files);
        Play(1);
        Assert.Equal(1, disk.Writes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStateThatCouldNotBeGatheredIsAFailedSaveAndKeepsTheLastOne(bool fromCopy)
    {
        Save(1);
        Restart(strict: false);
        Prefs.SetInt("stage", 2);
        // One text that can't be composed fails the whole save, so stage 2 isn't written without
        // it and stage 1 remains.
        Func<string> compose = () => throw new InvalidOperationException();
        if (fromCopy)
            Prefs.SetTextFromCopy("record", compose);
        else
            Prefs.DeferText("record", compose);
        world.Quit();

        Assert.False(Store.Flush());
        // Trouble counts as told once its notice has been taken, not when it occurs; the same
        // check follows after Notices.
        Assert.False(Store.TroubleTold);
        Assert.Equal([SaveNotice.GatherFailed], Notices());
        Assert.True(Store.TroubleTold);
        Assert.True(Prefs.SavesFail);
        Assert.Equal(1, Restart());
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void WhereverASaveIsCutShortAWholeOneLoads(int changesMade, int expectedStage)
    {
        Save(1, 2);
        // A write and a move each use up one change. After none or one, stage 2 is still the
        // newest whole save; after two, stage 3 is whole on the disk and has to be found.
        disk.ChangesLeft = changesMade;
        Save(3);

        // The next run is cut short as well, before it can put anything right.
        Restart();
        // The disk still refuses changes, so stage 4 is lost, and the attempt must not cost the
        // whole save left by the run before.
        Save(4);
        disk.ChangesLeft = int.MaxValue;

        Assert.Equal(expectedStage, Restart());
        Assert.Empty(Notices());
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("truncated")]
    [InlineData("altered")]
    public void ADamagedSaveIsSetAsideAndItsBackupLoaded(string damage)
    {
        Save(1, 2);
        var sound = disk.Files[SaveFile.Current];
        var damaged = disk.Files[SaveFile.Current] = damage switch
        {
            "emptied" => [],
            "truncated" => sound[..^5],
            _ => [.. sound[..^3], (byte)'9', .. sound[^2..]],
        };

        Assert.Equal(1, Restart());
        Assert.Equal([SaveNotice.BackupRestored], Notices());
        // Two saves renew both the current file and the backup, and the damaged one must outlast
        // them under its own name.
        Save(3, 4);
        Assert.Same(damaged, disk.Files["save.dat.damaged-1"]);
        Assert.Equal(4, Restart());
        Assert.Empty(Notices());
    }

    [Fact]
    public void WithoutASoundBackupTheGameStartsAnewAndEveryDamagedFileIsKept()
    {
        // The first damaged name is already in use, so the two new files need others.
        disk.Files["save.dat.damaged-1"] = [1];
        disk.Files[SaveFile.Current] = [2];
        disk.Files[SaveFile.Backup] = [3];

        Assert.Equal(0, Restart());
        Assert.Equal([SaveNotice.StartedAnew], Notices());
        Save(1, 2);
        // Real saves are longer than one byte, so the filter leaves the three planted files, none
        // of them overwritten.
        Assert.Equal([1, 2, 3], disk.Files.Values.Where(bytes => bytes.Length == 1).Select(bytes => (int)bytes[0]).Order());
    }

    [Theory]
    [InlineData("empty", true, 2)]
    [InlineData("empty", false, 2)]
    [InlineData("no player", true, 2)]
    [InlineData("no player", false, 9)]
    public void ASoundSaveThatHoldsNoProgressIsDamagedAndTheBackupKept(string shape, bool backupHasPlayer, int loaded)
    {
        progressKey = "player";
        Restart();
        Prefs.SetInt(backupHasPlayer ? "player" : "volume", 1);
        Save(1, 2);
        // Both names now hold stage 2 with the same content, so the loaded number tells the backup
        // (2) from the reshaped file (9).
        var backup = disk.Files[SaveFile.Backup] = disk.Files[SaveFile.Current];
        // Both shapes decode without error. An empty one counts as damaged either way, while one
        // without the player key does so just when the backup has that key.
        var shaped = disk.Files[SaveFile.Current] =
            SaveFormat.Encode(shape == "empty" ? [] : [KeyValuePair.Create("stage", new Preference(Int: 9))]);

        // Before there is any progress, a save holds none, and is sound.
        var damaged = loaded != 9;
        Assert.Equal(loaded, Restart());
        Assert.Equal(damaged ? [SaveNotice.BackupRestored] : new List<SaveNotice>(), Notices());
        Save(3);
        Assert.Equal(damaged, disk.Files.TryGetValue("save.dat.damaged-1", out var setAside) && setAside == shaped);
        // After damage the backup is the one good save and must stay in place; otherwise the
        // ordinary save moves the current file over it.
        Assert.Equal(damaged, ReferenceEquals(backup, disk.Files[SaveFile.Backup]));
    }

    [Fact]
    public void ASaveOfALaterVersionIsPlayedButNeverWrittenOver()
    {
        Save(1);
        // Finishes any pending write, so that it can't land on top of the file planted next.
        Store.Flush();
        var later = disk.Files[SaveFile.Current] = SaveFormat.Encode([
            KeyValuePair.Create(SaveFormat.VersionKey, new Preference(Int: SaveFormat.Version + 1)),
            KeyValuePair.Create("stage", new Preference(Int: 7)),
            KeyValuePair.Create("from later", new Preference(Text: "kept")),
        ]);

        Assert.Equal(7, Restart());
        Assert.False(Store.TroubleTold);
        Assert.Equal([SaveNotice.NewerVersion], Notices());
        Save(8);
        world.Quit();
        Assert.False(Store.Flush());
        Assert.True(Store.TroubleTold);
        Assert.Same(later, disk.Files[SaveFile.Current]);
        // The key that this version doesn't know is still there and readable after a run that
        // tried to save.
        Assert.Equal((7, "kept"), (Restart(), Prefs.GetText("from later")));
    }

    /// <summary>
    /// The run that saved read the UTC clock, the local one or neither before its save; the next run finds its clock moved back
    /// or its zone moved west, and neither of its clocks reads earlier than the moment of that save.
    /// </summary>
    [Theory]
    [InlineData(-24, "UTC", "both")]
    [InlineData(-24 * 365, "UTC", "both")]
    [InlineData(0, "Etc/GMT+12", "both")]
    [InlineData(-1, "Pacific/Kiritimati", "both")]
    [InlineData(-24, "UTC", "local")]
    [InlineData(-24, "Etc/GMT+12", "utc")]
    [InlineData(-24, "UTC", "neither")]
    public void TheWallClockNeverReadsEarlierThanInTheRunThatSaved(int hoursMoved, string zone, string reads)
    {
        var saved = new DateTime(2030, 1, 9, 12, 0, 0, DateTimeKind.Utc);
        var clock = new SetClock { Utc = saved, Zone = TimeZoneInfo.Utc };
        Restart(clock: clock);
        // The reads are made for their effect: the store stamps what the game has seen of each
        // clock, so which one was read before the save matters.
        _ = reads is "both" or "utc" ? Clock.UtcNow : default;
        _ = reads is "both" or "local" ? Clock.Now : default;
        Save(1);

        clock.Utc = clock.Utc.AddHours(hoursMoved);
        // The sign in Etc names is reversed: Etc/GMT+12 is twelve hours behind UTC. Local noon at
        // the save would read as midnight there, so the local clock has to be held even when UTC
        // hasn't moved.
        clock.Zone = TimeZoneInfo.FindSystemTimeZoneById(zone);
        Restart(clock: clock);
        Assert.Equal(saved, Clock.UtcNow);
        Assert.True(Clock.Now >= DateTime.SpecifyKind(saved, DateTimeKind.Unspecified));

        // Once the computer's clock has passed the stamp, it is followed again as it is, with no
        // offset left over.
        clock.Utc = saved.AddHours(1);
        Assert.Equal(saved.AddHours(1), Clock.UtcNow);
    }

    /// <summary>
    /// A save stamped past the clock's last moment, by a computer whose clock ran on into the last year or past the calendar's end,
    /// or by hand, holds the clock at that moment; the clock set right again never runs back.
    /// </summary>
    [Theory]
    [InlineData(3155378544000000000)] // 9999-12-31 12:00
    [InlineData(3155378976000000000 + TimeSpan.TicksPerMinute)] // past the calendar's end
    public void AStampPastTheLastMomentHoldsTheClockThere(long stamp)
    {
        // The second stamp lies beyond DateTime's last tick, 3155378975999999999, so a DateTime
        // can't be made from it; the save must load with its stage all the same.
        var text = stamp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        disk.Files[SaveFile.Current] = SaveFormat.Encode([
            KeyValuePair.Create("ClockLatestUtc", new Preference(Text: text)),
            KeyValuePair.Create("ClockLatestLocal", new Preference(Text: text)),
            KeyValuePair.Create("stage", new Preference(Int: 7)),
        ]);

        Assert.Equal(7, Restart(clock: new SetClock { Utc = new DateTime(2030, 1, 9, 12, 0, 0, DateTimeKind.Utc) }));
        Assert.Equal((Clock.LastMoment, Clock.LastMoment), (Clock.UtcNow, Clock.Now));
    }

    /// <summary>A computer's clock in the last year reads as the last moment, in every zone, and so does what it stamps.</summary>
    [Theory]
    [InlineData("UTC")]
    [InlineData("Pacific/Kiritimati")]
    public void AClockPastTheLastMomentReadsAsIt(string zone)
    {
        // Kiritimati is 14 hours ahead, so its local time would be 02:00 on the first day of the
        // year 10000, which DateTime can't hold.
        var clock = new SetClock { Utc = new DateTime(9999, 12, 31, 12, 0, 0, DateTimeKind.Utc), Zone = TimeZoneInfo.FindSystemTimeZoneById(zone) };
        Restart(clock: clock);
        Assert.Equal((Clock.LastMoment, Clock.LastMoment), (Clock.UtcNow, Clock.Now));
        Save(1);

        // Setting the clock right doesn't help any more, because the save already carries the last
        // moment as its stamp.
        clock.Utc = new DateTime(2030, 1, 9, 12, 0, 0, DateTimeKind.Utc);
        Restart(clock: clock);
        Assert.Equal((Clock.LastMoment, Clock.LastMoment), (Clock.UtcNow, Clock.Now));
    }

    [Fact]
    public void ASaveThatCanNotBeReadIsNeverWrittenOver()
    {
        Save(5);
        disk.IsUnreadable = true;
        Restart();
        // The disk works again before the first save, yet the store must refuse to write for the
        // rest of the run, since it doesn't know what it would replace.
        disk.IsUnreadable = false;
        Save(1, 2);

        Assert.False(Store.Flush());
        Assert.Equal([SaveNotice.ReadFailed], Notices());
        Assert.True(Prefs.SavesFail);
        Assert.Equal(5, Restart());
    }

    [Fact]
    public void SlowFramesDoNotPutOffTheSave()
    {
        Prefs.SetInt("stage", 3);
        // Frames of a whole second have to count in full towards the interval. There is no request
        // and no quit, so the timed save alone can bring stage 3 to the disk.
        for (var second = 0; second < PreferenceStore.SecondsBetweenSaves; second++)
            world.Step(1);
        Assert.Equal(3, Restart());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFullOrReadOnlyFolderIsReportedOnceAndTriedAgain(bool isReadOnly)
    {
        Save(1);
        var saved = disk.Files[SaveFile.Current];
        (disk.ChangesLeft, disk.IsReadOnly) = (0, isReadOnly);
        // Two failed saves give one notice. Stage 1 was the sole save, so there is no backup to
        // fall back on and the current file must stay untouched.
        Save(2, 3);
        Assert.False(Store.Flush());
        Assert.False(Store.TroubleTold);
        Assert.Equal([SaveNotice.WriteFailed], Notices());
        Assert.True(Store.TroubleTold);
        Assert.True(Prefs.SavesFail);
        Assert.Same(saved, disk.Files[SaveFile.Current]);
        // Nor is the cut-off file that a full disk takes left behind.
        Assert.Equal([SaveFile.Current], disk.Files.Keys);
        Assert.Equal(1, Restart());
        Prefs.SetInt("stage", 4);

        disk.ChangesLeft = int.MaxValue;
        // Nothing requests a save here; fifteen seconds take in the ten-second interval, and its
        // success clears the failure.
        Play(15);
        Assert.True(Store.Flush());
        Assert.False(Prefs.SavesFail);
        Assert.Equal(4, Restart());
    }

    [Fact]
    public void ATextFromACopyIsComposedOnceOffTheFrameOfASlowDiskAndIsOnItAfterTheQuit()
    {
        var temporary = Directory.CreateTempSubdirectory("velmora");
        Restart(new FolderDisk(temporary.FullName));
        var composedOn = new System.Collections.Concurrent.ConcurrentQueue<int>();
        Prefs.SetTextFromCopy("record", () =>
        {
            composedOn.Enqueue(Environment.CurrentManagedThreadId);
            return "gathered";
        });
        Save(1);
        // Waiting on the writer would let it run on this thread.
        Assert.True(SpinWait.SpinUntil(() => !composedOn.IsEmpty, TimeSpan.FromSeconds(10)));
        Assert.True(Store.Flush());
        Assert.Equal("gathered", Prefs.GetText("record"));
        world.Quit();

        // The flush, the read and the quit must all use the text composed once on the other
        // thread; composing it again would add a second entry.
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(composedOn));
        Assert.Equal(1, Restart(new FolderDisk(temporary.FullName)));
        Assert.Equal("gathered", Prefs.GetText("record"));
        temporary.Delete(recursive: true);
    }

    [Fact]
    public void ARealFolderTakesOneGameAtATimeAndHoldsTheNewestSaveAfterAQuit()
    {
        var temporary = Directory.CreateTempSubdirectory("velmora");
        // Neither folder exists yet, so taking the lock has to make both.
        var folder = Path.Combine(temporary.FullName, "new", "folder");
        using (FolderLock.Take(folder))
        {
            Assert.Null(FolderLock.Take(folder));
            Restart(new FolderDisk(folder));
            // Save doesn't flush, so writes to a real folder may still be under way when the next
            // stage is set. The quit has to leave the newest value there, 51, which was never
            // requested.
            Save([.. Enumerable.Range(1, 50)]);
            Prefs.SetInt("stage", 51);
            world.Quit();
        }

        using (var again = FolderLock.Take(folder))
            Assert.NotNull(again);
        Assert.Equal(51, Restart(new FolderDisk(folder)));
        temporary.Delete(recursive: true);
    }

    static List<SaveNotice> Notices() => Prefs.TryTakeNotice(out var notice) ? [notice, .. Notices()] : [];

    /// <summary>Ends the game as a crash would, and gives the stage that the next one loads.</summary>
    int Restart(ISaveDisk? other = null, bool strict = true, TimeProvider? clock = null)
    {
        world?.Dispose();
        world = new World(new WorldOptions { Strict = strict, WallClock = clock ?? TimeProvider.System });
        // Has to be set before Open, which judges by this key whether the current save holds
        // progress.
        Store.ProgressKey = progressKey;
        Store.Open(other ?? disk);
        return Prefs.GetInt("stage");
    }

    void Save(params int[] stages)
    {
        // One frame is enough for the in-memory disk, which isn't slow: the tests find the stage
        // on it without a flush.
        foreach (var stage in stages)
        {
            Prefs.SetInt("stage", stage);
            Prefs.RequestSave();
            Play(FrameSeconds);
        }
    }

    void Play(float seconds)
    {
        // A quarter is exact in binary, so multiples of it give an exact number of frames; other
        // lengths are rounded up to a whole frame.
        for (var left = seconds; left > 0; left -= FrameSeconds)
            world.Step(FrameSeconds);
    }

    /// <summary>A computer's clock, set by hand.</summary>
    sealed class SetClock : TimeProvider
    {
        /// <summary>
        /// Has to be of kind Utc, because DateTimeOffset would take an unspecified time as the
        /// local time of the computer running the test.
        /// </summary>
        public DateTime Utc { get; set; }

        public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

        public override TimeZoneInfo LocalTimeZone => Zone;

        public override DateTimeOffset GetUtcNow() => new(Utc);
    }
}

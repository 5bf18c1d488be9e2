using System.Collections.Concurrent;
using System.Globalization;

namespace Velmora.Engine.Storage;

/// <summary>
/// Holds a world's preferences in memory and decides when they go to the disk: always all of them, and always right after the game
/// has written its records, so that the disk never holds a purchase without its payment.
/// </summary>
public sealed class PreferenceStore : IWorldService
{
    /// <summary>A crash may cost 15 seconds at most, and a slow frame and a slow disk have to fit into those too.</summary>
    public const float SecondsBetweenSaves = 10;

    const float SecondsBeforeAskingAgain = 0.5f;

    readonly ConcurrentQueue<(SaveNotice Notice, string Detail)> reports = [];
    readonly HashSet<SaveNotice> noticed = [];
    readonly Queue<SaveNotice> untold = [];
    readonly HashSet<SaveNotice> told = [];
    SaveFile? file;
    SaveWriter? writer;
    bool gatheringFailed;
    SaveNotice lastTroubleNotice;
    float secondsToSave = SecondsBetweenSaves;

    internal Dictionary<string, Preference> Entries { get; private set; } = [];

    const string LatestUtcKey = "ClockLatestUtc";
    const string LatestLocalKey = "ClockLatestLocal";

    internal Func<bool>? SaveWanted { get; set; }

    /// <summary>
    /// The entry that every save of some progress holds. A save without it counts as damaged when its backup has it, as an empty
    /// save always does.
    /// </summary>
    public string? ProgressKey { get; set; }

    /// <summary>
    /// Loads the save from a disk, and saves there from now on. Without a disk, preferences last as long as the world. The wall
    /// clock of the current world reads no earlier than it did when the save was written.
    /// </summary>
    public void Open(ISaveDisk disk)
    {
        void Report(SaveNotice notice, string detail) => reports.Enqueue((notice, detail));
        file = new SaveFile(disk, Report, ProgressKey);
        Entries = file.Load();
        World.Current.WallClock.NotBefore(ReadMoment(LatestUtcKey), ReadMoment(LatestLocalKey));
        writer = new SaveWriter(file, disk.IsSlow, Report, World.Current.Survives);
        CollectReports();
    }

    /// <summary>What went wrong with the save last, in a sentence, or null when nothing has.</summary>
    public string? LastTrouble { get; private set; }

    /// <summary>Whether the game has told the player of <see cref="LastTrouble"/>, so that nobody needs to be told again on the way out.</summary>
    public bool TroubleTold => LastTrouble is not null && told.Contains(lastTroubleNotice);

    /// <summary>Whether the newest progress is missing from the disk because the last save failed or none can be made.</summary>
    internal bool IsFailing => gatheringFailed || file is { IsWritable: false } || writer is { LastWriteSucceeded: false };

    /// <summary>Saves at the end of the frame.</summary>
    public void RequestSave() => secondsToSave = 0;

    /// <summary>Saves in this frame and waits for the disk. Answers whether the disk now holds the newest progress.</summary>
    public bool SaveNow()
    {
        if (TrySave())
            secondsToSave = SecondsBetweenSaves;
        Flush();
        return !IsFailing;
    }

    /// <summary>Waits for the saves under way, and answers false if the last one failed.</summary>
    public bool Flush()
    {
        var saved = writer?.Flush() ?? true;
        CollectReports();
        return saved && !gatheringFailed;
    }

    /// <summary>Runs last in a frame, when no change is half made and the game has heard of any sleep of the computer.</summary>
    void IWorldService.EndFrame()
    {
        secondsToSave -= World.Current.Clock.UncappedDeltaTime;
        if (secondsToSave <= 0)
            secondsToSave = TrySave() ? SecondsBetweenSaves : SecondsBeforeAskingAgain;
        CollectReports();
    }

    void IWorldService.Quit()
    {
        TrySave();
        Flush();
    }

    internal bool TryTakeNotice(out SaveNotice notice)
    {
        if (!untold.TryDequeue(out notice))
            return false;
        told.Add(notice);
        return true;
    }

    bool TrySave()
    {
        try
        {
            gatheringFailed = false;
            if (SaveWanted?.Invoke() == false)
                return false;
            StampEntries();
            writer?.Write([.. Entries.Select(entry => KeyValuePair.Create(entry.Key, entry.Value.SettledOnFrame))]);
            return true;
        }
        catch (Exception error) when (World.Current.Survives(error))
        {
            gatheringFailed = true;
            reports.Enqueue((SaveNotice.GatherFailed, "The game could not gather its state, so the last save was kept."));
            return false;
        }
    }

    /// <summary>The version that writes the save, and the latest moments that the clock has read, go with every save.</summary>
    void StampEntries()
    {
        var (utc, local) = World.Current.WallClock.Latest;
        Entries[SaveFormat.VersionKey] = new(Int: SaveFormat.Version);
        Entries[LatestUtcKey] = new(Text: utc.Ticks.ToString(CultureInfo.InvariantCulture));
        Entries[LatestLocalKey] = new(Text: local.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    // A stamp past the clock's last moment holds the clock there, and it never runs back.
    DateTime ReadMoment(string key) =>
        !long.TryParse(Entries.GetValueOrDefault(key).Text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
            ? DateTime.MinValue
            : ticks > Clock.LastMoment.Ticks
                ? Clock.LastMoment
                : new DateTime(ticks);

    void CollectReports()
    {
        while (reports.TryDequeue(out var report))
        {
            (LastTrouble, lastTroubleNotice) = (report.Detail, report.Notice);
            if (!noticed.Add(report.Notice))
                continue;
            untold.Enqueue(report.Notice);
            Journal.Warning(report.Detail);
        }
    }
}

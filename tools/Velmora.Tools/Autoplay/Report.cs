using System.Text.Json;

namespace Velmora.Tools.Autoplay;

/// <summary>What a run found. It is made outside <see cref="Fresh"/>, so it holds none of the game's types.</summary>
sealed class Report
{
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    readonly HashSet<string> known = [];

    public int Seed { get; init; }

    /// <summary>Exceptions, missing resources, impossible amounts and lost progress, each at its first showing.</summary>
    public List<string> Errors { get; } = [];

    public List<string> Stalls { get; } = [];

    /// <summary>The monkey's acts.</summary>
    public int Inputs { get; set; }

    public int Restarts { get; set; }

    /// <summary>Restarts on a save that was cut short or garbled first.</summary>
    public int DamagedSaves { get; set; }

    /// <summary>Stretches of play while the save folder refused writes, and the writes that it refused.</summary>
    public int UnwritableStretches { get; set; }

    public int RefusedWrites { get; set; }

    public double Minutes { get; set; }

    /// <summary>Simulated time over real time.</summary>
    public double Speed { get; set; }

    public int? FirstDefeatStage { get; set; }

    public double? MinutesToFirstHero { get; set; }

    /// <summary>When each stage was first won.</summary>
    public SortedDictionary<int, double> MinutesToStage { get; } = [];

    public SortedSet<string> WindowsOpened { get; } = [];

    /// <summary>The live heap after a full collection, in megabytes, as each hour of play ends.</summary>
    public SortedDictionary<int, double> HeapMbAtHour { get; } = [];

    /// <summary>The last reading of each figure that may only rise, over restarts too.</summary>
    internal Dictionary<string, long> Gains { get; } = [];

    /// <summary>What each file in the save folder holds of those figures, as read when it was written.</summary>
    internal Dictionary<string, Dictionary<string, long>> SavedProgress { get; } = [];

    /// <summary>A restart may go back to what the save holds, and no further.</summary>
    public void Restart(bool onDamagedSave)
    {
        Restarts++;
        DamagedSaves += onDamagedSave ? 1 : 0;
        Gains.Clear();
        foreach (var (name, amount) in SavedProgress.GetValueOrDefault(ShakyDisk.Current) ?? [])
            Gains[name] = amount;
    }

    public void AddError(string fault) => AddOnce(Errors, fault);

    public void AddStall(string fault) => AddOnce(Stalls, fault);

    public string ToJson() => JsonSerializer.Serialize(this, Format);

    /// <summary>An exception is known by its message and the place that threw it.</summary>
    void AddOnce(List<string> faults, string fault)
    {
        if (known.Add(string.Concat(fault.Split('\n').Take(2))))
            faults.Add(Inputs > 0 ? $"Input {Inputs}: {fault}" : $"Minute {Minutes:0.0}: {fault}");
    }
}

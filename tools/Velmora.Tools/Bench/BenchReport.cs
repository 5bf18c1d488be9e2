/*
 * Collects the bench's figures in order, holds some of them to a limit, and writes them as
 * indented JSON. The constructor does all the gathering, passing single figures through Add, which
 * notes the key of one over its limit in Missed. BenchTool prints the JSON and takes its exit code
 * from Missed.
 */
using System.Text.Json;

namespace Velmora.Tools.Bench;

/// <summary>The figures, each beside the most that it may be.</summary>
sealed class BenchReport
{
    const int OpeningsListed = 10;

    static readonly JsonSerializerOptions Format = new() { WriteIndented = true };

    readonly OrderedDictionary<string, object> entries = [];

    public BenchReport(SteadyPlay.Figures play, double firstFrameMs, (double Focused, double Unfocused) cpu, Dictionary<string, double> openingMs)
    {
        Add("frameRatio", play.FrameMs / play.ReplayMs, most: 1.10);
        Add("updateMsP99", play.UpdateMsP99, most: 1);
        Add("drawCalls", play.DrawCalls, most: 40);
        Add("fillScreens", play.FillScreens, most: 4);
        Add("unfocusedCpuRatio", cpu.Unfocused / cpu.Focused, most: 0.5);
        Add("allocBytesPerFrame", play.BytesPerFrame, most: 2000);
        // Max throws on an empty dictionary, so at least one opening must have been measured.
        Add("worstWindowOpenMs", openingMs.Values.Max(), most: 50);
        Add("firstFrameMs", firstFrameMs, most: 1000);
        Add("workingSetMb", play.WorkingSetMb, most: 350);
        // The entry is the list itself, not a copy, so a key that a later Add puts in Missed is
        // still reported.
        entries["missed"] = Missed;
        Add("frameMs", play.FrameMs);
        Add("frames", play.Frames);
        Add("replayMs", play.ReplayMs);
        Add("replays", play.Replays);
        Add("replayDrawCalls", play.ReplayDrawCalls);
        Add("updateMsMedian", play.UpdateMsMedian);
        Add("warmUpFrames", play.WarmUpFrames);
        Add("focusedCpuSecondsAMinute", cpu.Focused);
        Add("unfocusedCpuSecondsAMinute", cpu.Unfocused);
        Add("texturesMb", play.TexturesMb);
        Add("quads", play.Quads);
        Add("hiddenQuads", play.HiddenQuads);
        entries["slowestOpenings"] = openingMs.OrderByDescending(opening => opening.Value).Take(OpeningsListed).ToDictionary();
    }

    /// <summary>The keys whose figure is over its target.</summary>
    public List<string> Missed { get; } = [];

    public string ToJson() => JsonSerializer.Serialize(entries, Format);

    void Add(string key, double figure, double most = double.PositiveInfinity)
    {
        // Only the reported figure is rounded: a frameRatio of 1.104 is written as 1.1 and still
        // misses its limit of 1.10.
        entries[key] = Math.Round(figure, 2);
        if (figure > most)
            Missed.Add(key);
    }
}

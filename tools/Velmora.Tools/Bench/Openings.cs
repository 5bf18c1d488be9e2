using System.Diagnostics;
using System.IO.Enumeration;
using Velmora.Tools.Gallery;

namespace Velmora.Tools.Bench;

/// <summary>
/// Finds the longest frame when a window of the gallery or a chapter's stage first opens. Each gets a process of its own, in which none
/// of its code has run and none of its art has been read.
/// </summary>
static class Openings
{
    public const string ChildOption = "--opening";

    const int Chapters = 10;
    const int StagesPerChapter = 50;

    /// <summary>The fight behind a window loads art of its own at first, which is not to count against the window.</summary>
    const float SettlingSeconds = 8;

    static IEnumerable<Exhibit> All =>
        Discovery.All<IWindowGallery>().SelectMany(topic => topic.Exhibits).Concat(Enumerable.Range(1, Chapters).Select(Chapter));

    /// <exception cref="PlayException">Nothing has such a name, or something failed to open.</exception>
    public static Dictionary<string, double> Measure(string patterns)
    {
        var times = All.Select(exhibit => exhibit.Name)
            .Where(name => patterns.Split(',').Any(pattern => FileSystemName.MatchesSimpleExpression(pattern, name)))
            .ToDictionary(name => name, LongestFrameInChild);
        return times.Count > 0 ? times : throw new PlayException($"No window or stage is called {patterns}.");
    }

    public static double LongestFrameHere(string name)
    {
        var exhibit = All.Single(exhibit => exhibit.Name == name);
        using var canvas = new Canvas();
        using var player = exhibit.Start(new Computer());
        Settle(player, canvas);

        var (frame, longest) = (Stopwatch.StartNew(), 0.0);
        var held = false;
        player.Stepped += () =>
        {
            // As in the game's window, a frame that reads keeps the last picture, and the window shows when its pages are in. Each
            // frame is timed whole: its step, its draw list, and its drawing until the graphics card has done.
            player.World.Draw(canvas.List);
            held = !canvas.Prepare(Stopwatch.GetTimestamp() - frame.ElapsedTicks);
            if (!held)
            {
                canvas.Render();
                canvas.Finish();
            }

            longest = Math.Max(longest, frame.Elapsed.TotalMilliseconds);
            frame.Restart();
        };
        exhibit.Show(player);
        player.Wait(exhibit.Seconds);
        if (held)
            throw new PlayException($"{name} was still reading its pages when its time was up.");

        return Math.Round(longest, 1);
    }

    static void Settle(Player player, Canvas canvas)
    {
        for (var seconds = 0f; seconds < SettlingSeconds; seconds += player.FrameSeconds)
        {
            player.Step();
            player.World.Draw(canvas.List);
            if (canvas.HasNewArt)
                canvas.Render();
        }

        canvas.Show(player.World);
    }

    static Exhibit Chapter(int number) => new($"Chapter{number}", _ =>
    {
        ZNRecord.introStep = Chapters;
        ZNRecord.battleRecord.SelectManualStage(number * StagesPerChapter);
        StageManager.Instance.LoadPVEStage();
        StageManager.Instance.StartStage();
    });

    static double LongestFrameInChild(string name)
    {
        var launch = new ProcessStartInfo(Programs.Beside("Velmora.Tools").FullName, ["bench", ChildOption, name])
        {
            RedirectStandardOutput = true,
        };
        using var child = Process.Start(launch)!;
        if (!double.TryParse(child.StandardOutput.ReadToEnd(), out var milliseconds))
            throw new PlayException($"{name} failed to open.");

        Console.Error.WriteLine($"{name}: {milliseconds} ms");
        return milliseconds;
    }
}

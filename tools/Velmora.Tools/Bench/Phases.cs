/*
 * Plays the heavy scene until compilation has quietened, then records 3600 frames and serialises
 * their statistics to indented JSON. Play runs one frame, for the warm-up and for the measured run
 * alike, and reads the clock and the thread's allocation counter at the edges of each phase.
 * RenderBytes and FillByPicture then play the same scene further on the same canvas, so they have
 * to come after the measured frames.
 */
using System.Diagnostics;
using System.Text.Json;
using Velmora.Desktop.Rendering;

namespace Velmora.Tools.Bench;

/// <summary>
/// Where the game's own work in a frame of the <see cref="HeavyScene"/> goes: the step, the draw list and the batches, each timed
/// apart, in the median frame and in the slowest hundredth, with the collections and compilations that fell in those frames.
/// </summary>
static class Phases
{
    const int Frames = 3600;
    /// <summary>
    /// 3600 / 100 gives 36 frames.
    /// </summary>
    const int Slowest = Frames / 100;

    public static string Measure()
    {
        using var canvas = new Canvas();
        using var scene = new HeavyScene();
        // One batcher serves the warm-up and the measured frames, so what it sets up on first use
        // is not charged to a measured frame.
        var batcher = new QuadBatcher();
        var warmUpFrames = Settling.Play(() => Play(scene, canvas, batcher));

        using var allocations = new Allocations();
        allocations.Start();
        var frames = new Frame[Frames];
        for (var i = 0; i < Frames; i++)
        {
            // Totals since the process began, read before the frame and subtracted after it. A
            // collection of an older generation also raises the count for generation 0, and the
            // method count covers all threads, so compilation in the background shows up too.
            var (collections, compiled, paused) = (GC.CollectionCount(0), System.Runtime.JitInfo.GetCompiledMethodCount(), GC.GetTotalPauseDuration());
            var times = Play(scene, canvas, batcher);
            frames[i] = new Frame(
                times.Step,
                times.List,
                times.Sort,
                times.StepBytes,
                times.ListBytes,
                times.SortBytes,
                GC.CollectionCount(0) - collections,
                System.Runtime.JitInfo.GetCompiledMethodCount() - compiled,
                (GC.GetTotalPauseDuration() - paused).TotalMilliseconds);
        }

        // Stopped before the sorting and the report, which allocate on their own account.
        allocations.Stop();
        var slowest = frames.OrderByDescending(frame => frame.Total).Take(Slowest).ToArray();
        // In ascending order the 99th percentile is index 3599 * 99 / 100 = 3563, the frame just
        // below the 36 slowest.
        var ordered = frames.OrderBy(frame => frame.Total).ToArray();
        // Index 1800, the upper of the two middle frames. Its total comes from a single frame,
        // while the phase medians in the report are each taken separately, so they need not add up
        // to it.
        var median = ordered[Frames / 2];
        // The initialisers run from top to bottom: RenderBytes plays 200 more frames,
        // FillByPicture another 600, and only then are the open windows listed.
        var report = new
        {
            warmUpFrames,
            medianMs = new { step = Median(frames, f => f.Step), list = Median(frames, f => f.List), sort = Median(frames, f => f.Sort), total = median.Total },
            slowestMs = new { step = slowest.Average(f => f.Step), list = slowest.Average(f => f.List), sort = slowest.Average(f => f.Sort), total = slowest.Average(f => f.Total) },
            p99Ms = ordered[(Frames - 1) * 99 / 100].Total,
            slowestWithCollection = slowest.Count(f => f.Collections > 0),
            slowestWithCompilation = slowest.Count(f => f.Compiled > 0),
            slowestPauseMs = slowest.Average(f => f.PauseMs),
            collections = frames.Sum(f => f.Collections),
            framesWithCompilation = frames.Count(f => f.Compiled > 0),
            bytesPerFrame = new { step = frames.Average(f => f.StepBytes), list = frames.Average(f => f.ListBytes), sort = frames.Average(f => f.SortBytes) },
            renderBytesPerFrame = RenderBytes(scene, canvas),
            fillByPicture = FillByPicture(scene, canvas),
            windowsOpen = UIManager.Instance.WindowStack.Select(window => window.Name),
            allocatedTypes = allocations.Commonest(12),
            slowestFrames = slowest.Take(10).Select((f, _) => $"step {f.Step:F2} list {f.List:F2} sort {f.Sort:F2} gc {f.Collections} jit {f.Compiled} pause {f.PauseMs:F2}"),
        };
        // The names of the anonymous type's properties become the JSON keys, so renaming one
        // changes the output.
        return JsonSerializer.Serialize(report, new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>The allocation of the game's renderer, drawing the list to the card, in a frame.</summary>
    static double RenderBytes(HeavyScene scene, Canvas canvas)
    {
        const int Rendered = 200;
        canvas.Show(scene.Player.World);
        var allocated = 0L;
        for (var i = 0; i < Rendered; i++)
        {
            scene.Sustain();
            scene.Player.Step();
            scene.Player.World.Draw(canvas.List);
            // Read directly around Render, which leaves out the step, the draw list and Finish.
            // Only this thread's allocations count.
            var before = GC.GetAllocatedBytesForCurrentThread();
            canvas.Render();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            canvas.Finish();
        }

        // The cast comes before the division and keeps the fraction: 500 bytes over 200 frames
        // give 2.5, not 2.
        return (double)allocated / Rendered;
    }

    /// <summary>Of the frame that fills the most, in a run of frames, what each picture fills of it, in screens.</summary>
    static Dictionary<string, double> FillByPicture(HeavyScene scene, Canvas canvas)
    {
        const int Looked = 600;
        const int Shown = 30;
        var (batcher, most, largest) = (new QuadBatcher(), 0.0, new Dictionary<string, double>());
        var store = Assets.Store;
        for (var i = 0; i < Looked; i++)
        {
            scene.Sustain();
            scene.Player.Step();
            scene.Player.World.Draw(canvas.List);
            batcher.Sort(canvas.List.Quads, Canvas.Box.Screen, pixel: 1 / Canvas.Box.Scale);
            var filled = Fill.Screens(batcher, Canvas.Box.Bounds);
            // The breakdown by picture is worked out only for a new maximum. Fills of 2.0, 3.5 and
            // 3.1 build it twice and keep that of 3.5; of equal frames, the first stays.
            if (filled <= most)
                continue;

            most = filled;
            var pictures = store.PathsOf<SpriteImage>().Select(store.Find<SpriteImage>).OfType<SpriteImage>();
            // Replaces the earlier breakdown whole, so pictures from a lesser frame don't linger.
            largest = Fill.Largest(batcher, Canvas.Box.Bounds, pictures, Shown).ToDictionary(entry => entry.Picture, entry => Math.Round(entry.Screens, 3));
            largest["(all)"] = Math.Round(filled, 3);
        }

        return largest;
    }

    /// <summary>
    /// Sorts by the one phase alone, so each phase may take its median from a different frame.
    /// </summary>
    static double Median(Frame[] frames, Func<Frame, double> phase) => frames.Select(phase).Order().ElementAt(frames.Length / 2);

    /// <summary>
    /// Sustain runs before the first reading and is not timed. Each later reading ends one phase
    /// and starts the next, and the order is fixed: the step moves the world, Draw lists it, and
    /// Sort batches that list.
    /// </summary>
    static (double Step, double List, double Sort, long StepBytes, long ListBytes, long SortBytes) Play(HeavyScene scene, Canvas canvas, QuadBatcher batcher)
    {
        scene.Sustain();
        var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        scene.Player.Step();
        var (stepped, stepBytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        scene.Player.World.Draw(canvas.List);
        var (listed, listBytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        batcher.Sort(canvas.List.Quads, Canvas.Box.Screen);
        var (sorted, sortBytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        return (Ms(start, stepped), Ms(stepped, listed), Ms(listed, sorted), stepBytes - bytes, listBytes - stepBytes, sortBytes - listBytes);
    }

    /// <summary>
    /// The factor 1000.0 makes the division floating-point: at 10,000,000 ticks a second, 25,000
    /// ticks are 2.5 ms.
    /// </summary>
    static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    readonly record struct Frame(double Step, double List, double Sort, long StepBytes, long ListBytes, long SortBytes, int Collections, long Compiled, double PauseMs)
    {
        /// <summary>
        /// Ranks the frames. A pause that fell within a phase is already part of its time, so
        /// PauseMs is not added.
        /// </summary>
        public double Total => Step + List + Sort;
    }
}

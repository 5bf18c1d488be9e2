using System.Diagnostics;

namespace Velmora.Tools.Bench;

/// <summary>Measures the frames of the <see cref="HeavyScene"/>.</summary>
static class SteadyPlay
{
    /// <summary>Fills the pools, and gives the runtime the time to optimise the code.</summary>
    const int WarmUpFrames = 900;
    const int UpdatedFrames = 3600;
    const int RenderedFrames = 90;

    /// <summary>Between two rendered frames, so that few of them see much of the fight: a software renderer is slow.</summary>
    const int SkippedFrames = 20;
    const double BytesPerMegabyte = 1 << 20;

    public static Figures Measure(FileInfo? picture)
    {
        using var canvas = new Canvas();
        using var scene = new HeavyScene();
        Skip(scene, canvas, WarmUpFrames);

        var figures = new Figures();
        MeasureUpdates(scene, canvas, figures);
        MeasureRendering(scene, canvas, figures);
        figures.WorkingSetMb = Environment.WorkingSet / BytesPerMegabyte;
        figures.TexturesMb = canvas.Studio.Renderer.Textures.BytesHeld / BytesPerMegabyte;
        if (picture is not null)
            canvas.Studio.Save(scene.Player.World, picture.FullName);
        return figures;
    }

    static void Skip(HeavyScene scene, Canvas canvas, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            scene.Sustain();
            scene.Player.Step();
            scene.Player.World.Draw(canvas.List);
        }
    }

    static void MeasureUpdates(HeavyScene scene, Canvas canvas, Figures figures)
    {
        var times = new Samples(UpdatedFrames);
        for (var i = 0; i < UpdatedFrames; i++)
        {
            scene.Sustain();
            var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            scene.Player.Step();
            scene.Player.World.Draw(canvas.List);
            times.AddSince(start);
            figures.BytesPerFrame += (double)(GC.GetAllocatedBytesForCurrentThread() - allocated) / UpdatedFrames;
        }

        (figures.UpdateMsMedian, figures.UpdateMsP99) = (times.Median, times.Percentile(99));
    }

    /// <summary>Frame and replay take turns, so that whatever else the computer is doing slows both alike.</summary>
    static void MeasureRendering(HeavyScene scene, Canvas canvas, Figures figures)
    {
        using var replay = new Replay(canvas.Studio);
        canvas.Show(scene.Player.World);
        var (frames, replays) = (new Samples(RenderedFrames), new Samples(RenderedFrames));
        for (var i = 0; i < RenderedFrames; i++)
        {
            Skip(scene, canvas, SkippedFrames);
            scene.Sustain();
            var start = Stopwatch.GetTimestamp();
            scene.Player.Step();
            scene.Player.World.Draw(canvas.List);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            canvas.Render();
            figures.BytesPerFrame += (double)(GC.GetAllocatedBytesForCurrentThread() - allocated) / RenderedFrames;
            canvas.Finish();
            frames.AddSince(start);
            figures.DrawCalls = Math.Max(figures.DrawCalls, canvas.Studio.Renderer.DrawCalls);
            figures.Quads = Math.Max(figures.Quads, canvas.List.Quads.Length);

            replay.Record(canvas.List);
            start = Stopwatch.GetTimestamp();
            replay.Draw();
            canvas.Finish();
            replays.AddSince(start);
        }

        (figures.FrameMs, figures.ReplayMs) = (frames.Median, replays.Median);
    }

    /// <summary>Times are medians unless they say otherwise; draw calls and quads are the most of any frame.</summary>
    public sealed class Figures
    {
        public double FrameMs { get; set; }

        public double ReplayMs { get; set; }

        public double UpdateMsMedian { get; set; }

        public double UpdateMsP99 { get; set; }

        public double BytesPerFrame { get; set; }

        public int DrawCalls { get; set; }

        public int Quads { get; set; }

        public double WorkingSetMb { get; set; }

        public double TexturesMb { get; set; }
    }
}

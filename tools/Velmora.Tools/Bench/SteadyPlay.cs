using System.Diagnostics;
using Velmora.Desktop.Rendering;

namespace Velmora.Tools.Bench;

/// <summary>Measures the frames of the <see cref="HeavyScene"/>.</summary>
static class SteadyPlay
{
    const int UpdatedFrames = 3600;

    /// <summary>Of each arm: the frames of the game's renderer, and those of the replay.</summary>
    const int RenderedFrames = 600;

    /// <summary>The arms take turns, a block of frames each, so that whatever else the computer is doing slows both alike.</summary>
    const int BlockFrames = 20;
    const double BytesPerMegabyte = 1 << 20;

    public static Figures Measure(FileInfo? picture)
    {
        using var canvas = new Canvas();
        using var scene = new HeavyScene();
        // Fills the pools, and gives the runtime the time to optimise the code.
        var figures = new Figures { WarmUpFrames = Settling.Play(() => Skip(scene, canvas)) };
        MeasureUpdates(scene, canvas, figures);
        MeasureRendering(scene, canvas, figures);
        figures.WorkingSetMb = Environment.WorkingSet / BytesPerMegabyte;
        figures.TexturesMb = canvas.Studio.Renderer.Textures.BytesHeld / BytesPerMegabyte;
        if (picture is not null)
            canvas.Studio.Save(scene.Player.World, picture.FullName);
        return figures;
    }

    /// <summary>Batches each frame as the renderer does, so that its buffers have grown to the scene, as a game's have long since.</summary>
    static void Skip(HeavyScene scene, Canvas canvas)
    {
        scene.Sustain();
        scene.Player.Step();
        scene.Player.World.Draw(canvas.List);
        canvas.Studio.Renderer.Batcher.Sort(canvas.List.Quads, Canvas.Box.Screen, pixel: 1 / Canvas.Box.Scale);
    }

    /// <summary>The game's own work in a frame: a step, its draw list, and the batches, without the graphics card.</summary>
    static void MeasureUpdates(HeavyScene scene, Canvas canvas, Figures figures)
    {
        // The batcher's grid is made once, for the screen, and does not count against a frame.
        var (times, batcher) = (new Samples(UpdatedFrames), new QuadBatcher());
        batcher.Sort(canvas.List.Quads, Canvas.Box.Screen);
        for (var i = 0; i < UpdatedFrames; i++)
        {
            scene.Sustain();
            var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            scene.Player.Step();
            scene.Player.World.Draw(canvas.List);
            batcher.Sort(canvas.List.Quads, Canvas.Box.Screen);
            times.AddSince(start);
            figures.BytesPerFrame += (double)(GC.GetAllocatedBytesForCurrentThread() - allocated) / UpdatedFrames;
        }

        (figures.UpdateMsMedian, figures.UpdateMsP99) = (times.Median, times.Percentile(99));
    }

    /// <summary>Both arms time the same span: a step, its draw list, and its drawing, until the graphics card has done.</summary>
    static void MeasureRendering(HeavyScene scene, Canvas canvas, Figures figures)
    {
        canvas.Show(scene.Player.World);
        var (frames, replays) = (new Samples(RenderedFrames), new Samples(RenderedFrames));
        var allocated = 0.0;
        for (var block = 0; frames.Count < RenderedFrames || replays.Count < RenderedFrames; block++)
        {
            var replaying = block % 2 == 1;
            for (var i = 0; i < BlockFrames; i++)
            {
                scene.Sustain();
                var start = Stopwatch.GetTimestamp();
                scene.Player.Step();
                scene.Player.World.Draw(canvas.List);
                var before = GC.GetAllocatedBytesForCurrentThread();
                if (replaying)
                    canvas.Replay();
                else
                    canvas.Render();
                allocated += replaying ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
                canvas.Finish();
                (replaying ? replays : frames).AddSince(start);
                Count(canvas, figures, replaying);
            }
        }

        // The allocation of the game's renderer, added to that of the rest of a frame.
        figures.BytesPerFrame += allocated / frames.Count;
        (figures.FrameMs, figures.ReplayMs) = (frames.Median, replays.Median);
        (figures.Frames, figures.Replays) = (frames.Count, replays.Count);
    }

    static void Count(Canvas canvas, Figures figures, bool replaying)
    {
        if (replaying)
        {
            figures.ReplayDrawCalls = Math.Max(figures.ReplayDrawCalls, canvas.ReplayDrawCalls);
            return;
        }

        var renderer = canvas.Studio.Renderer;
        figures.DrawCalls = Math.Max(figures.DrawCalls, renderer.DrawCalls);
        figures.Quads = Math.Max(figures.Quads, canvas.List.Quads.Length);
        figures.HiddenQuads = Math.Max(figures.HiddenQuads, renderer.Batcher.Hidden);
        figures.FillScreens = Math.Max(figures.FillScreens, Fill.Screens(renderer.Batcher, Canvas.Box.Bounds));
    }

    /// <summary>Times are medians unless they say otherwise; counts and fills are the most of any frame.</summary>
    public sealed class Figures
    {
        public int WarmUpFrames { get; set; }

        public double FrameMs { get; set; }

        public double ReplayMs { get; set; }

        public int Frames { get; set; }

        public int Replays { get; set; }

        public double UpdateMsMedian { get; set; }

        public double UpdateMsP99 { get; set; }

        public double BytesPerFrame { get; set; }

        public int DrawCalls { get; set; }

        public long ReplayDrawCalls { get; set; }

        public int Quads { get; set; }

        public int HiddenQuads { get; set; }

        public double FillScreens { get; set; }

        public double WorkingSetMb { get; set; }

        public double TexturesMb { get; set; }
    }
}

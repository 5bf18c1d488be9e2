using Microsoft.Xna.Framework.Graphics;
using Velmora.Desktop.Rendering;
using Xna = Microsoft.Xna.Framework;

namespace Velmora.Tools.Bench;

/// <summary>
/// The yardstick: a frame's quads handed to a plain <see cref="SpriteBatch"/> in the order of the game's own batches, with the same
/// samplers, clips and blending, and a new batch only where one of those changes. A sprite can't be sheared, so each is a rectangle of
/// its quad's area.
/// </summary>
sealed class Replay(Studio studio) : IDisposable
{
    readonly SpriteBatch batch = new(studio.Device);
    readonly RasterizerState scissors = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly QuadBatcher batcher = new();

    /// <summary>In the last frame.</summary>
    public long DrawCalls { get; private set; }

    public void Draw(DrawList list)
    {
        var (device, renderer) = (studio.Device, studio.Renderer);
        var before = device.Metrics.DrawCount;
        batcher.Sort(list.Quads, Canvas.Box.Screen, pixel: 1 / Canvas.Box.Scale);
        device.ScissorRectangle = Canvas.Box.ToPixels(Canvas.Box.Bounds);
        device.Clear(Xna.Color.Black);

        var (sampler, clip, open) = ((SamplerState?)null, Xna.Rectangle.Empty, false);
        foreach (ref readonly var run in batcher.Batches)
        {
            var (page, halved) = renderer.Textures.Get(run.Texture);
            var (wanted, cut) = (halved ? renderer.HalfSampler : renderer.Sampler, Canvas.Box.ToPixels(run.Clip ?? Canvas.Box.Bounds));
            if (!open || wanted != sampler || cut != clip)
            {
                if (open)
                    batch.End();
                (sampler, clip, open) = (wanted, cut, true);
                device.ScissorRectangle = clip;
                batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, sampler, DepthStencilState.None, scissors);
            }

            for (var quad = run.First; quad < run.First + run.Count; quad++)
                Draw(page, batcher.Vertices.AsSpan(quad * QuadBatcher.CornersPerQuad, QuadBatcher.CornersPerQuad));
        }

        if (open)
            batch.End();
        DrawCalls = device.Metrics.DrawCount - before;
    }

    public void Dispose()
    {
        batch.Dispose();
        scissors.Dispose();
    }

    static Vector2 ToPixels(Vertex corner) => Canvas.Box.Origin + (corner.Position * new Vector2(1, -1));

    /// <param name="corners">As the game's batcher gives them.</param>
    void Draw(Texture2D page, ReadOnlySpan<Vertex> corners)
    {
        var corner = ToPixels(corners[0]);
        var (across, down) = (ToPixels(corners[1]) - corner, ToPixels(corners[3]) - corner);
        var width = Math.Max(across.Length(), 0.001f);
        var size = new Vector2(width, ((across.X * down.Y) - (across.Y * down.X)) / width);

        // The card's copy of a page may be held at half its size.
        var pageSize = new Vector2(page.Width, page.Height);
        var from = Vector2.Min(corners[0].Uv, corners[2].Uv) * pageSize;
        var span = Vector2.Max(Vector2.Round(Vector2.Abs(corners[2].Uv - corners[0].Uv) * pageSize), Vector2.One);
        var source = new Xna.Rectangle((int)from.X, (int)from.Y, (int)span.X, (int)span.Y);
        batch.Draw(page, corner, source, new Xna.Color(corners[0].Color), MathF.Atan2(across.Y, across.X), default, size / span, SpriteEffects.None, 0);
    }
}

using Microsoft.Xna.Framework.Graphics;
using Velmora.Desktop.Rendering;
using Xna = Microsoft.Xna.Framework;

namespace Velmora.Tools.Bench;

/// <summary>
/// The yardstick: a frame's quads, worked out beforehand and handed to a plain <see cref="SpriteBatch"/> in their order.
/// A sprite can't be sheared, so each is a rectangle of its quad's area.
/// </summary>
sealed class Replay(Studio studio) : IDisposable
{
    readonly SpriteBatch batch = new(studio.Device);
    readonly RasterizerState scissors = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly List<Piece> pieces = [];

    public void Record(DrawList list)
    {
        pieces.Clear();
        foreach (ref readonly var quad in list.Quads)
            pieces.Add(PieceOf(quad));
    }

    public void Draw()
    {
        studio.Device.ScissorRectangle = Canvas.Box.ToPixels(Canvas.Box.Bounds);
        studio.Device.Clear(Xna.Color.Black);
        for (var i = 0; i < pieces.Count;)
        {
            var clip = studio.Device.ScissorRectangle = pieces[i].Clip;
            batch.Begin(samplerState: studio.Renderer.Sampler, rasterizerState: scissors);
            for (; i < pieces.Count && pieces[i] is var piece && piece.Clip == clip; i++)
                batch.Draw(piece.Page, piece.Corner, piece.Source, piece.Tint, piece.Turn, default, piece.Scale, SpriteEffects.None, 0);
            batch.End();
        }
    }

    public void Dispose()
    {
        batch.Dispose();
        scissors.Dispose();
    }

    static Vector2 ToPixels(Vertex corner) => Canvas.Box.Origin + (corner.Position * new Vector2(1, -1));

    Piece PieceOf(in Quad quad)
    {
        var corner = ToPixels(quad.A);
        var (across, down) = (ToPixels(quad.B) - corner, ToPixels(quad.D) - corner);
        var width = Math.Max(across.Length(), 0.001f);
        var size = new Vector2(width, ((across.X * down.Y) - (across.Y * down.X)) / width);

        // The card's copy of a page may be held at half its size.
        var page = studio.Renderer.Textures.Get(quad.Texture).Picture;
        var pageSize = new Vector2(page.Width, page.Height);
        var from = Vector2.Min(quad.A.Uv, quad.C.Uv) * pageSize;
        var span = Vector2.Max(Vector2.Round(Vector2.Abs(quad.C.Uv - quad.A.Uv) * pageSize), Vector2.One);
        return new Piece(
            page,
            corner,
            new Xna.Rectangle((int)from.X, (int)from.Y, (int)span.X, (int)span.Y),
            new Xna.Color(quad.A.Color),
            MathF.Atan2(across.Y, across.X),
            size / span,
            Canvas.Box.ToPixels(quad.Clip.Intersect(Canvas.Box.Bounds)));
    }

    readonly record struct Piece(
        Texture2D Page, Xna.Vector2 Corner, Xna.Rectangle Source, Xna.Color Tint, float Turn, Xna.Vector2 Scale, Xna.Rectangle Clip);
}

using System.Runtime.InteropServices;

namespace Velmora.Engine.Graphics;

/// <summary>A frame's quads, back to front, along with the camera, clip and opacity under which the next ones are added.</summary>
public sealed class DrawList
{
    const uint OpaqueColor = 0xFF000000;

    readonly List<Quad> quads = [];

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    /// <summary>How many of the window's pixels make one design pixel. The host sets it, so that text can be drawn sharp.</summary>
    public float PixelScale { get; set; } = 1;

    /// <summary>From the world to the screen, for the camera that is drawing.</summary>
    public Matrix3x2 View { get; internal set; } = Matrix3x2.Identity;

    /// <summary>On the screen.</summary>
    public Rect Clip { get; set; } = Screen.Bounds;

    /// <summary>Multiplies every colour: the camera's filter, and the opacity of the groups around what is drawing.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Told of each widget as it is drawn, for the tools that look over a frame; nothing in the game sets it.</summary>
    public IDrawWitness? Witness { get; set; }

    public void Clear() => quads.Clear();

    /// <summary>The matrix from an object's own space to the screen.</summary>
    public Matrix3x2 ToScreen(SceneObject node) => node.WorldMatrix * View;

    /// <summary>A colour as a <see cref="Vertex"/> holds it, with <see cref="Tint"/> applied.</summary>
    public uint Pack(Color color, bool additive = false)
    {
        color *= Tint;
        var alpha = Maths.Clamp01(color.A) * byte.MaxValue;
        return Channel(color.R) | (Channel(color.G) << 8) | (Channel(color.B) << 16) | (additive ? 0 : Channel(1) << 24);

        uint Channel(float value) => (uint)((Maths.Clamp01(value) * alpha) + 0.5f);
    }

    /// <summary>A whole picture, stretched over an area.</summary>
    public void Add(SpriteImage image, Rect area, in Matrix3x2 toScreen, Color color, bool additive = false) =>
        Add(image.Texture, area, image.UvTopLeft, image.UvBottomRight, toScreen, Pack(color, additive), image.Soft, image.Opaque);

    /// <param name="soft">Whether the picture is <see cref="SpriteImage.Soft"/>.</param>
    /// <param name="opaque">Whether the part of the texture is <see cref="SpriteImage.Opaque"/>.</param>
    public void Add(
        Texture texture, Rect area, Vector2 uvTopLeft, Vector2 uvBottomRight, in Matrix3x2 toScreen, uint color, bool soft = false, bool opaque = false)
    {
        if (color == 0)
            return;

        var origin = Vector2.Transform(area.Min, toScreen);
        var across = toScreen.X * area.Width;
        var up = toScreen.Y * area.Height;
        Add(
            texture,
            new Vertex(origin + up, uvTopLeft, color),
            new Vertex(origin + up + across, new Vector2(uvBottomRight.X, uvTopLeft.Y), color),
            new Vertex(origin + across, uvBottomRight, color),
            new Vertex(origin, new Vector2(uvTopLeft.X, uvBottomRight.Y), color),
            soft,
            opaque);
    }

    /// <summary>Any four corners on the screen. What lies wholly outside the clip is dropped.</summary>
    /// <param name="soft">Whether the picture is <see cref="SpriteImage.Soft"/>.</param>
    /// <param name="opaque">Whether the part of the texture is <see cref="SpriteImage.Opaque"/>; the quad is, if its colours are too.</param>
    public void Add(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d, bool soft = false, bool opaque = false)
    {
        var bounds = Rect.Between(
            Vector2.MinNative(Vector2.MinNative(a.Position, b.Position), Vector2.MinNative(c.Position, d.Position)),
            Vector2.MaxNative(Vector2.MaxNative(a.Position, b.Position), Vector2.MaxNative(c.Position, d.Position)));
        if (!bounds.IsEmpty && bounds.Overlaps(Clip))
            quads.Add(new Quad(texture, a, b, c, d, Clip, bounds, soft, opaque && (a.Color & b.Color & c.Color & d.Color) >= OpaqueColor));
    }

    /// <summary>A flat colour over part of the screen.</summary>
    public void Fill(Rect area, Color color, bool additive = false) => Add(SpriteImage.Solid, area, Matrix3x2.Identity, color, additive);
}

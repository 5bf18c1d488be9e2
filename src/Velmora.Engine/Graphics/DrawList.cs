namespace Velmora.Engine.Graphics;

/// <summary>A frame's quads, back to front, along with the camera, clip and opacity under which the next ones are added.</summary>
public sealed class DrawList
{
    const uint OpaqueColor = 0xFF000000;

    /// <summary>Kept from frame to frame and not cleared, so a quad past the count holds on to its page until it is written over.</summary>
    Quad[] quads = new Quad[1024];

    int count;

    public ReadOnlySpan<Quad> Quads => quads.AsSpan(0, count);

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

    public void Clear() => count = 0;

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
        Add(
            image.Texture, area, image.UvTopLeft, image.UvBottomRight, toScreen, Pack(color, additive), image.Soft,
            image.OpaqueWithin(area, new Rect(0, 0, 1, 1)));

    /// <param name="soft">Whether the picture is <see cref="SpriteImage.Soft"/>.</param>
    /// <param name="opaque">The part of the area that shows opaque texels (<see cref="SpriteImage.OpaqueWithin"/>); empty if none does.</param>
    public void Add(
        Texture texture, Rect area, Vector2 uvTopLeft, Vector2 uvBottomRight, in Matrix3x2 toScreen, uint color, bool soft = false, Rect opaque = default)
    {
        if (color == 0)
            return;

        var origin = Vector2.Transform(area.Min, toScreen);
        var across = toScreen.X * area.Width;
        var up = toScreen.Y * area.Height;
        var (a, b) = (new Vertex(origin + up, uvTopLeft, color), new Vertex(origin + up + across, new Vector2(uvBottomRight.X, uvTopLeft.Y), color));
        var (c, d) = (new Vertex(origin + across, uvBottomRight, color), new Vertex(origin, new Vector2(uvTopLeft.X, uvBottomRight.Y), color));
        var bounds = Bounds(a, b, c, d);
        var upright = (toScreen.M12 == 0 && toScreen.M21 == 0) || (toScreen.M11 == 0 && toScreen.M22 == 0);
        var cover = !upright || color < OpaqueColor || opaque.IsEmpty ? default
            : opaque == area ? bounds
            : Rect.Between(
                Vector2.Min(Vector2.Transform(opaque.Min, toScreen), Vector2.Transform(opaque.Max, toScreen)),
                Vector2.Max(Vector2.Transform(opaque.Min, toScreen), Vector2.Transform(opaque.Max, toScreen)));
        Add(texture, a, b, c, d, bounds, soft, cover);
    }

    /// <summary>Any four corners on the screen. What lies wholly outside the clip is dropped.</summary>
    /// <param name="soft">Whether the picture is <see cref="SpriteImage.Soft"/>.</param>
    /// <param name="opaque">
    /// Whether all of the part of the texture is opaque (<see cref="SpriteImage.OpaqueArea"/>); an upright quad then hides what is under
    /// it, if its colours are opaque too.
    /// </param>
    public void Add(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d, bool soft = false, bool opaque = false)
    {
        var bounds = Bounds(a, b, c, d);
        var hides = opaque && (a.Color & b.Color & c.Color & d.Color) >= OpaqueColor && IsUpright(a, b, c, d);
        Add(texture, a, b, c, d, bounds, soft, hides ? bounds : default);
    }

    void Add(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d, Rect bounds, bool soft, Rect cover)
    {
        if (bounds.IsEmpty || !bounds.Overlaps(Clip))
            return;

        if (count == quads.Length)
            Array.Resize(ref quads, quads.Length * 2);
        quads[count++] = new Quad(texture, a, b, c, d, Clip, bounds, soft, cover);
    }

    static Rect Bounds(in Vertex a, in Vertex b, in Vertex c, in Vertex d) => Rect.Between(
        Vector2.MinNative(Vector2.MinNative(a.Position, b.Position), Vector2.MinNative(c.Position, d.Position)),
        Vector2.MaxNative(Vector2.MaxNative(a.Position, b.Position), Vector2.MaxNative(c.Position, d.Position)));

    /// <summary>Whether the corners make an upright rectangle, which fills all of its bounds.</summary>
    static bool IsUpright(in Vertex a, in Vertex b, in Vertex c, in Vertex d) =>
        (a.Position.Y == b.Position.Y && b.Position.X == c.Position.X && c.Position.Y == d.Position.Y && d.Position.X == a.Position.X)
        || (a.Position.X == b.Position.X && b.Position.Y == c.Position.Y && c.Position.X == d.Position.X && d.Position.Y == a.Position.Y);

    /// <summary>A flat colour over part of the screen.</summary>
    public void Fill(Rect area, Color color, bool additive = false) => Add(SpriteImage.Solid, area, Matrix3x2.Identity, color, additive);
}

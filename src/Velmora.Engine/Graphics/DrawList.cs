namespace Velmora.Engine.Graphics;

/// <summary>A frame's quads, back to front, along with the camera, clip and opacity under which the next ones are added.</summary>
public sealed class DrawList
{
    const uint OpaqueColor = 0xFF000000;

    const int None = -1;

    /// <summary>In screens: a smaller veil (<see cref="FoldVeils"/>) is not worth folding.</summary>
    const float LeastVeil = 0.25f;

    /// <summary>Kept from frame to frame and not cleared, so a quad past the count holds on to its page until it is written over.</summary>
    Quad[] quads = new Quad[1024];

    int count;

    /// <summary>The quads of a frame while <see cref="FoldVeils"/> moves them along.</summary>
    Quad[] spare = [];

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

    /// <summary>Counts the pictures begun in this list, so that a <see cref="DrawMark"/> knows whether it was drawn into this one.</summary>
    internal long Picture { get; private set; }

    public void Clear()
    {
        count = 0;
        Picture++;
    }

    /// <summary>How many quads the list holds so far, as a mark for <see cref="CopyFrom"/>.</summary>
    internal int Count => count;

    /// <summary>The quads added since a mark, into a buffer that grows as needed.</summary>
    /// <returns>How many there are.</returns>
    internal int CopyFrom(int mark, ref Quad[] buffer)
    {
        var added = quads.AsSpan(mark, count - mark);
        if (buffer.Length < added.Length)
            buffer = new Quad[BitOperations.RoundUpToPowerOf2((uint)added.Length)];
        added.CopyTo(buffer);
        return added.Length;
    }

    /// <summary>Quads made earlier under the same clip, which have passed its test already.</summary>
    internal void AddMade(ReadOnlySpan<Quad> made)
    {
        if (count + made.Length > quads.Length)
            Array.Resize(ref quads, Math.Max(quads.Length * 2, count + made.Length));
        made.CopyTo(quads.AsSpan(count));
        count += made.Length;
    }

    /// <summary>
    /// Adds again the quads that this picture holds between two marks, at an opacity and within the clip. An opaque copy hides what
    /// the quads hid the first time; a fainter one hides nothing.
    /// </summary>
    internal void AddAgain(int from, int to, float opacity)
    {
        var faded = opacity < 1;
        for (var i = from; i < to; i++)
        {
            var quad = quads[i];
            var clip = quad.Clip.Intersect(Clip);
            if (clip.IsEmpty || !quad.Bounds.Overlaps(clip))
                continue;

            var cover = faded || quad.Cover.IsEmpty ? default : quad.Cover.Intersect(clip);
            Append(faded
                ? quad with
                {
                    A = quad.A with { Color = Faded(quad.A.Color, opacity) },
                    B = quad.B with { Color = Faded(quad.B.Color, opacity) },
                    C = quad.C with { Color = Faded(quad.C.Color, opacity) },
                    D = quad.D with { Color = Faded(quad.D.Color, opacity) },
                    Clip = clip,
                    Cover = cover,
                }
                : quad with { Clip = clip, Cover = cover });
        }

        // Premultiplied, every channel fades alike.
        static uint Faded(uint color, float opacity)
        {
            var faded = 0u;
            for (var shift = 0; shift < 32; shift += 8)
                faded |= (uint)((((color >> shift) & 0xFF) * opacity) + 0.5f) << shift;
            return faded;
        }
    }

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
        Add(texture, a, b, c, d, bounds, soft, cover, opaqueTexels: !opaque.IsEmpty && opaque == area);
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
        Add(texture, a, b, c, d, bounds, soft, hides ? bounds : default, opaque);
    }

    void Add(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d, Rect bounds, bool soft, Rect cover, bool opaqueTexels)
    {
        if (bounds.IsEmpty || !bounds.Overlaps(Clip))
            return;

        Append(new Quad(texture, a, b, c, d, Clip, bounds, soft, cover, opaqueTexels));
    }

    void Append(in Quad quad)
    {
        if (count == quads.Length)
            Array.Resize(ref quads, quads.Length * 2);
        quads[count++] = quad;
    }

    static Rect Bounds(in Vertex a, in Vertex b, in Vertex c, in Vertex d) => Rect.Between(
        Vector2.MinNative(Vector2.MinNative(a.Position, b.Position), Vector2.MinNative(c.Position, d.Position)),
        Vector2.MaxNative(Vector2.MaxNative(a.Position, b.Position), Vector2.MaxNative(c.Position, d.Position)));

    /// <summary>Whether the corners make an upright rectangle, which fills all of its bounds.</summary>
    static bool IsUpright(in Vertex a, in Vertex b, in Vertex c, in Vertex d) =>
        (a.Position.Y == b.Position.Y && b.Position.X == c.Position.X && c.Position.Y == d.Position.Y && d.Position.X == a.Position.X)
        || (a.Position.X == b.Position.X && b.Position.Y == c.Position.Y && c.Position.X == d.Position.X && d.Position.Y == a.Position.Y);

    /// <summary>
    /// Where one veil (a translucent colour over a large part of the screen, as a window's dim) is drawn over another of the same
    /// picture in the same place, draws them once as one darker veil wherever nothing is drawn between them, and each of them only
    /// where something is. The picture stays the same to a level, and a dim over a dim fills the screen about once instead of twice.
    /// A veil's picture is a flat colour; were its texels unlike, a channel rounded once where it was rounded twice might differ by two.
    /// </summary>
    public void FoldVeils()
    {
        var under = None;
        for (var i = 0; i < count; i++)
        {
            if (!IsVeil(quads[i]))
                continue;

            if (under != None && IsSameVeil(quads[under], quads[i]))
            {
                i = Fold(under, i);
                under = None;
            }
            else
            {
                under = i;
            }
        }
    }

    bool IsVeil(in Quad quad)
    {
        var alpha = quad.A.Color >> 24;
        if (!quad.OpaqueTexels || alpha is 0 or byte.MaxValue || quad.A.Color != quad.B.Color || quad.A.Color != quad.C.Color
            || quad.A.Color != quad.D.Color || !IsStandingUp(quad))
        {
            return false;
        }

        var shown = quad.Bounds.Intersect(quad.Clip);
        return shown.Width * shown.Height >= LeastVeil * Screen.Width * Screen.Height;
    }

    /// <summary>Upright, with its corners from the top left round to the bottom left, as <see cref="Add(Texture, Rect, Vector2, Vector2, in Matrix3x2, uint, bool, Rect)"/> makes them.</summary>
    static bool IsStandingUp(in Quad quad) =>
        quad.A.Position == new Vector2(quad.Bounds.Left, quad.Bounds.Top) && quad.B.Position == new Vector2(quad.Bounds.Right, quad.Bounds.Top)
        && quad.C.Position == new Vector2(quad.Bounds.Right, quad.Bounds.Bottom) && quad.D.Position == new Vector2(quad.Bounds.Left, quad.Bounds.Bottom);

    static bool IsSameVeil(in Quad under, in Quad over) =>
        under.Texture == over.Texture && under.Bounds == over.Bounds && under.Clip == over.Clip && under.Soft == over.Soft
        && under.A.Uv == over.A.Uv && under.B.Uv == over.B.Uv && under.C.Uv == over.C.Uv && under.D.Uv == over.D.Uv;

    /// <returns>The index of what is left of the veil over.</returns>
    int Fold(int under, int over)
    {
        var (lower, upper) = (quads[under], quads[over]);
        var veil = lower.Bounds.Intersect(lower.Clip);
        var between = default(Rect);
        for (var i = under + 1; i < over; i++)
        {
            var shown = quads[i].Bounds.Intersect(quads[i].Clip).Intersect(veil);
            if (!shown.IsEmpty)
                between = between.IsEmpty ? shown : Rect.Between(Vector2.Min(between.Min, shown.Min), Vector2.Max(between.Max, shown.Max));
        }

        // Only what lies from the veil under on moves; spare holds it, the veil under first, while it is written back.
        var moved = count - under;
        if (spare.Length < moved)
            spare = new Quad[Math.Max(moved, spare.Length * 2)];
        var folded = spare;
        quads.AsSpan(under, moved).CopyTo(folded);
        count = under;

        // Where nothing lies between them, the two as one: the colour over, and the one under seen through it.
        var both = Over(upper.A.Color, lower.A.Color);
        if (between.IsEmpty)
        {
            AppendPart(lower, veil, both);
        }
        else
        {
            AppendPart(lower, Rect.Between(veil.Min, new Vector2(veil.Right, between.Bottom)), both);
            AppendPart(lower, Rect.Between(new Vector2(veil.Left, between.Top), veil.Max), both);
            AppendPart(lower, Rect.Between(new Vector2(veil.Left, between.Bottom), new Vector2(between.Left, between.Top)), both);
            AppendPart(lower, Rect.Between(new Vector2(between.Right, between.Bottom), new Vector2(veil.Right, between.Top)), both);
            AppendPart(lower, between, lower.A.Color);
        }

        AddMade(folded.AsSpan(1, over - under - 1));
        var left = count;
        AppendPart(upper, between, upper.A.Color);
        AddMade(folded.AsSpan(over - under + 1, moved - (over - under + 1)));
        return left - 1;
    }

    void AppendPart(in Quad quad, Rect area, uint color)
    {
        if (area.Width > 0 && area.Height > 0)
            Append(Part(quad, area, color));
    }

    /// <summary>Premultiplied colours, one drawn over the other.</summary>
    static uint Over(uint top, uint bottom)
    {
        var seen = byte.MaxValue - (top >> 24);
        var result = 0u;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var channel = ((top >> shift) & byte.MaxValue) + ((((bottom >> shift) & byte.MaxValue) * seen) + 127) / byte.MaxValue;
            result |= Math.Min(channel, byte.MaxValue) << shift;
        }

        return result;
    }

    /// <summary>The part of an upright quad within a rectangle, in a colour; an empty part is a quad that the list leaves out.</summary>
    static Quad Part(in Quad quad, Rect area, uint color)
    {
        var (bounds, origin, across, up) = (quad.Bounds, quad.D.Uv, quad.C.Uv - quad.D.Uv, quad.A.Uv - quad.D.Uv);
        Vector2 Uv(Vector2 at) => origin + (across * (at.X - bounds.Left) / bounds.Width) + (up * (at.Y - bounds.Bottom) / bounds.Height);

        var (topLeft, topRight) = (new Vector2(area.Left, area.Top), new Vector2(area.Right, area.Top));
        var (bottomRight, bottomLeft) = (new Vector2(area.Right, area.Bottom), new Vector2(area.Left, area.Bottom));
        return quad with
        {
            A = new Vertex(topLeft, Uv(topLeft), color),
            B = new Vertex(topRight, Uv(topRight), color),
            C = new Vertex(bottomRight, Uv(bottomRight), color),
            D = new Vertex(bottomLeft, Uv(bottomLeft), color),
            Bounds = area,
            Cover = default,
        };
    }

    /// <summary>A flat colour over part of the screen.</summary>
    public void Fill(Rect area, Color color, bool additive = false) => Add(SpriteImage.Solid, area, Matrix3x2.Identity, color, additive);
}

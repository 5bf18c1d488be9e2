using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Velmora.Desktop.Rendering;

/// <summary>Puts a draw list on the device's current render target.</summary>
/// <param name="clock">Times the reading of pages; <see cref="Prepare"/> is told when its frame started by the same clock.</param>
public sealed class Renderer(GraphicsDevice device, TimeProvider clock) : IDisposable
{
    const int QuadsPerCall = 8192;

    static readonly short[] QuadIndices = [0, 1, 2, 0, 2, 3];

    static readonly short[] Indices =
    [
        .. from quad in Enumerable.Range(0, QuadsPerCall)
           from corner in QuadIndices
           select (short)((quad * QuadBatcher.CornersPerQuad) + corner),
    ];

    readonly VertexDeclaration layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0),
        new VertexElement(16, VertexElementFormat.Color, VertexElementUsage.Color, 0));

    /// <summary>Beyond this level, neighbours on an atlas page run together.</summary>
    const int CoarsestLevel = 3;

    /// <summary>Leans to the sharper level.</summary>
    const float LevelBias = -0.3f;

    /// <summary>
    /// With fewer texels than this to a window's pixel, the card may sample a page's full size; with more, never finer than half of
    /// it: it takes the nearest level, and the full size up to level one half. A tenth of a level is added, for a card that reckons
    /// levels roughly (a software renderer takes the logarithm to be linear between powers of two, which is up to 0.09 too low).
    /// </summary>
    static readonly float FullSizeBelow = MathF.Pow(2, 0.5f - LevelBias + 0.1f);

    readonly SamplerState sampler = MakeSampler(CoarsestLevel);

    /// <summary>For a page held from half its size, whose levels are each one step further down.</summary>
    readonly SamplerState halfSampler = MakeSampler(CoarsestLevel - 1);

    readonly RasterizerState scissors = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly SpriteEffect effect = new(device);
    readonly TextureCache textures = new(device);
    readonly QuadBatcher batcher = new();

    /// <summary>Of a frame, counted from its start, pages are read until a sixtieth of a second has gone.</summary>
    readonly long readingTime = clock.TimestampFrequency / 60;

    /// <summary>
    /// Making a texture on the card can't be cut into steps, and a software renderer spends most of a frame on it, as it fills the
    /// texture's fresh memory; so only a frame that has spent less than a quarter of its reading time starts making one.
    /// </summary>
    readonly long makingTime = clock.TimestampFrequency / 240;

    /// <summary>The longest that a picture is kept: a quarter of a second.</summary>
    readonly long mostHeld = clock.TimestampFrequency / 4;

    /// <summary>The textures that some quad of the list being prepared shows at its full size.</summary>
    readonly HashSet<Texture> fullSize = [];

    /// <summary>The pages that the list being prepared lacks, at the size that it wants of each.</summary>
    readonly List<(Texture Page, bool FullSize)> missing = [];

    Func<bool, bool>? mayGoOn;

    /// <summary>When the first frame of the picture that is kept started.</summary>
    long? heldSince;

    /// <summary>Until when the frame being prepared reads, and until when it may start making a texture.</summary>
    (long Reading, long Making) until;

    /// <summary>In the last frame.</summary>
    public int DrawCalls { get; private set; }

    internal SamplerState Sampler => sampler;

    internal SamplerState HalfSampler => halfSampler;

    internal TextureCache Textures => textures;

    /// <summary>How the last frame's quads were batched.</summary>
    internal QuadBatcher Batcher => batcher;

    /// <param name="box">The size of the render target.</param>
    public void Draw(DrawList list, Framing box)
    {
        batcher.Sort(list.Quads, box.Screen, pixel: 1 / box.Scale);
        Begin(box);

        // A page that some batch shows at its full size is drawn from that copy by all.
        foreach (ref readonly var batch in batcher.Batches)
        {
            if (NeedsFullSize(batch.TexelsPerPixel, box))
                textures.Get(batch.Texture, fullSize: true);
        }

        foreach (ref readonly var batch in batcher.Batches)
        {
            var (picture, halved) = textures.Get(batch.Texture);
            device.SamplerStates[0] = halved ? halfSampler : sampler;
            device.Textures[0] = picture;
            device.ScissorRectangle = box.ToPixels(batch.Clip ?? box.Bounds);
            for (var done = 0; done < batch.Count; done += QuadsPerCall)
                DrawQuads(batch.First + done, Math.Min(batch.Count - done, QuadsPerCall));
        }
    }

    /// <summary>
    /// Reads, in the time that the frame has left, the pages that the list needs and the card lacks, and tells whether the list is to
    /// be drawn now: not in a frame that reads. A page may take several frames, and a window that needs new pages shows whole, a frame
    /// after its last page is in; until then the screen keeps its last picture. After <see cref="mostHeld"/> it is drawn all the
    /// same, and drawing reads the rest.
    /// </summary>
    /// <param name="frameStart">A timestamp of the renderer's clock.</param>
    public bool Prepare(DrawList list, Framing box, long frameStart)
    {
        if (frameStart - heldSince >= mostHeld)
            return true;

        until = (frameStart + readingTime, frameStart + makingTime);
        if (!Load(list, box, read: true))
            return true;

        heldSince ??= frameStart;
        return false;
    }

    /// <summary>Whether drawing the list would read a page from its file.</summary>
    public bool WouldLoad(DrawList list, Framing box) => Load(list, box, read: false);

    public void Dispose()
    {
        textures.Dispose();
        halfSampler.Dispose();
        effect.Dispose();
        scissors.Dispose();
        sampler.Dispose();
        layout.Dispose();
    }

    static SamplerState MakeSampler(int coarsestLevel) => new()
    {
        Filter = TextureFilter.LinearMipPoint,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
        MaxMipLevel = coarsestLevel,
        MipMapLevelOfDetailBias = LevelBias,
    };

    /// <param name="texelsPerPixel">Per design pixel.</param>
    static bool NeedsFullSize(float texelsPerPixel, Framing box) => texelsPerPixel < FullSizeBelow * box.Scale;

    /// <summary>Keeps the pages that the list needs and the card holds, and reads the missing for as long as the frame allows.</summary>
    /// <returns>Whether any was missing.</returns>
    bool Load(DrawList list, Framing box, bool read)
    {
        fullSize.Clear();
        foreach (ref readonly var quad in list.Quads)
        {
            if (NeedsFullSize(QuadBatcher.TexelsWanted(quad), box))
                fullSize.Add(quad.Texture);
        }

        // All that is held is kept before anything is read, so that reading makes no room at the cost of a page that this list needs.
        missing.Clear();
        var last = (Texture?)null;
        foreach (ref readonly var quad in list.Quads)
        {
            if (quad.Texture != last && !textures.Keep(quad.Texture, fullSize.Contains(quad.Texture)))
            {
                var page = (quad.Texture, fullSize.Contains(quad.Texture));
                if (!missing.Contains(page))
                    missing.Add(page);
            }

            last = quad.Texture;
        }

        if (!read)
            return missing.Count > 0;

        // The page that is part read goes first, so that none is given up half read for another.
        for (var i = 1; i < missing.Count; i++)
        {
            if (textures.IsReading(missing[i].Page))
                (missing[0], missing[i]) = (missing[i], missing[0]);
        }

        mayGoOn ??= MayGoOn;
        foreach (var (page, full) in missing)
        {
            if (!textures.Read(page, full, mayGoOn))
                break;
        }

        return missing.Count > 0;
    }

    bool MayGoOn(bool making)
    {
        var now = clock.GetTimestamp();
        return now < until.Reading && !(making && now >= until.Making);
    }

    void Begin(Framing box)
    {
        heldSince = null;
        DrawCalls = 0;
        textures.BeginFrame();
        device.Viewport = new Viewport(0, 0, box.Width, box.Height);
        device.Clear(Microsoft.Xna.Framework.Color.Black);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissors;
        effect.TransformMatrix = Matrix.CreateScale(box.Scale, -box.Scale, 1) * Matrix.CreateTranslation(box.Origin.X, box.Origin.Y, 0);
        effect.CurrentTechnique.Passes[0].Apply();
    }

    void DrawQuads(int first, int count)
    {
        var (start, length) = (first * QuadBatcher.CornersPerQuad, count * QuadBatcher.CornersPerQuad);
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, batcher.Vertices, start, length, Indices, 0, count * 2, layout);
        DrawCalls++;
    }
}

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Velmora.Desktop.Rendering;

/// <summary>Puts a draw list on the device's current render target.</summary>
public sealed class Renderer(GraphicsDevice device) : IDisposable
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

    /// <summary>The longest that a picture is kept: a fifth of a second at sixty frames a second.</summary>
    const int MostHeldFrames = 12;

    /// <summary>The textures that some quad of the list being prepared shows at its full size.</summary>
    readonly HashSet<Texture> fullSize = [];

    int heldFrames;

    /// <summary>In the last frame.</summary>
    public int DrawCalls { get; private set; }

    internal SamplerState Sampler => sampler;

    internal TextureCache Textures => textures;

    /// <param name="box">The size of the render target.</param>
    public void Draw(DrawList list, Letterbox box)
    {
        batcher.Sort(list.Quads);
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
            device.ScissorRectangle = box.ToPixels(batch.Clip ?? Screen.Bounds);
            for (var done = 0; done < batch.Count; done += QuadsPerCall)
                DrawQuads(batch.First + done, Math.Min(batch.Count - done, QuadsPerCall));
        }
    }

    /// <summary>
    /// Reads in one of the pages that the list needs and the card lacks, and tells whether the list is to be drawn now: not in a frame
    /// that reads a page, which takes about as long as a whole frame may. A window that needs new pages so shows whole, a frame after
    /// its last page is in; until then the screen keeps its last picture. After <see cref="MostHeldFrames"/> frames in a row it is
    /// drawn all the same, and drawing reads the rest.
    /// </summary>
    public bool Prepare(DrawList list, Letterbox box)
    {
        if (heldFrames >= MostHeldFrames || !Load(list, box, pages: 1))
            return true;

        heldFrames++;
        return false;
    }

    /// <summary>Whether drawing the list would read a page from its file.</summary>
    public bool WouldLoad(DrawList list, Letterbox box) => Load(list, box, pages: 0);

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
    static bool NeedsFullSize(float texelsPerPixel, Letterbox box) => texelsPerPixel < FullSizeBelow * box.Scale;

    /// <summary>Keeps the pages that the list needs and the card holds, and reads in as many of the missing as it is allowed.</summary>
    /// <returns>Whether any was missing.</returns>
    bool Load(DrawList list, Letterbox box, int pages)
    {
        fullSize.Clear();
        foreach (ref readonly var quad in list.Quads)
        {
            if (NeedsFullSize(QuadBatcher.TexelsWanted(quad), box))
                fullSize.Add(quad.Texture);
        }

        // All that is held is kept before anything is read, so that reading makes no room at the cost of a page that this list needs.
        var (missing, last) = (false, (Texture?)null);
        foreach (ref readonly var quad in list.Quads)
        {
            if (quad.Texture != last)
                missing |= !textures.Keep(quad.Texture, fullSize.Contains(quad.Texture));
            last = quad.Texture;
        }

        if (!missing)
            return false;

        last = null;
        foreach (ref readonly var quad in list.Quads)
        {
            if (pages == 0)
                break;

            var full = fullSize.Contains(quad.Texture);
            if (quad.Texture != last && !textures.Holds(quad.Texture, full))
            {
                textures.Get(quad.Texture, full);
                pages--;
            }

            last = quad.Texture;
        }

        return true;
    }

    void Begin(Letterbox box)
    {
        heldFrames = 0;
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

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

    readonly SamplerState sampler = new()
    {
        Filter = TextureFilter.LinearMipPoint,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
        MaxMipLevel = 3, // Beyond this, neighbours on an atlas page run together.
        MipMapLevelOfDetailBias = -0.3f, // Leans to the sharper level.
    };

    readonly RasterizerState scissors = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly SpriteEffect effect = new(device);
    readonly TextureCache textures = new(device);
    readonly QuadBatcher batcher = new();

    /// <summary>In the last frame.</summary>
    public int DrawCalls { get; private set; }

    internal SamplerState Sampler => sampler;

    internal TextureCache Textures => textures;

    /// <param name="box">The size of the render target.</param>
    public void Draw(DrawList list, Letterbox box)
    {
        batcher.Sort(list.Quads);
        Begin(box);
        foreach (ref readonly var batch in batcher.Batches)
        {
            device.Textures[0] = textures.Get(batch.Texture);
            device.ScissorRectangle = box.ToPixels(batch.Clip ?? Screen.Bounds);
            for (var done = 0; done < batch.Count; done += QuadsPerCall)
                DrawQuads(batch.First + done, Math.Min(batch.Count - done, QuadsPerCall));
        }
    }

    public void Dispose()
    {
        textures.Dispose();
        effect.Dispose();
        scissors.Dispose();
        sampler.Dispose();
        layout.Dispose();
    }

    void Begin(Letterbox box)
    {
        DrawCalls = 0;
        textures.BeginFrame();
        device.Viewport = new Viewport(0, 0, box.Width, box.Height);
        device.Clear(Microsoft.Xna.Framework.Color.Black);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissors;
        device.SamplerStates[0] = sampler;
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

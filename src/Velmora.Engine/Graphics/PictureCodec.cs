/*
 * Converts between encoded picture bytes and in-memory textures through SkiaSharp, with one shared
 * pixel layout, so that both directions agree on premultiplied RGBA.
 */
using SkiaSharp;

namespace Velmora.Engine.Graphics;

/// <summary>Turns picture files into textures in memory, and back.</summary>
public static class PictureCodec
{
    /// <summary>Null for bytes that are no picture.</summary>
    public static Texture? Decode(byte[] file)
    {
        using var codec = SKCodec.Create(new MemoryStream(file));
        if (codec is null)
            return null;

        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        texture.MarkChanged(0, texture.Height);
        // Only a complete decode counts: a file cut short gives IncompleteInput, and so null
        // instead of a partly filled texture.
        return codec.GetPixels(LayoutOf(texture), texture.Pixels) == SKCodecResult.Success ? texture : null;
    }

    public static byte[] EncodePng(Texture texture)
    {
        using var image = SKImage.FromPixelCopy(LayoutOf(texture), texture.Pixels);
        using var png = image.Encode();
        return png.ToArray();
    }

    static SKImageInfo LayoutOf(Texture texture) => new(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
}

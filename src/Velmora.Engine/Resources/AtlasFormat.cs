using System.IO.Compression;

namespace Velmora.Engine.Resources;

/// <summary>
/// How baked art lies in the content folder. An atlas is an index, with a line for each page followed by a line for each of its sprites.
/// A page is premultiplied RGBA, deflated: that loads several times faster than a PNG.
/// </summary>
public static class AtlasFormat
{
    public const string Folder = "atlases";
    public const string RigFolder = "skeletons";

    /// <summary>Marks the sprites that are pieces of a skeleton.</summary>
    public const char PieceMark = '#';

    public static string RigPath(string skeleton) => $"{RigFolder}/{skeleton}.rig";

    public static byte[] Compress(ReadOnlySpan<byte> pixels)
    {
        using var file = new MemoryStream();
        using (var deflate = new DeflateStream(file, new ZLibCompressionOptions { CompressionLevel = 2 }))
            deflate.Write(pixels);
        return file.ToArray();
    }

    /// <summary>Fills a buffer of four bytes a pixel with a page, top row first.</summary>
    public static void ReadPage(string file, Span<byte> pixels)
    {
        using var inflate = new DeflateStream(File.OpenRead(file), CompressionMode.Decompress);
        inflate.ReadExactly(pixels);
    }
}

using System.Buffers.Binary;
using System.IO.Compression;

namespace Velmora.Engine.Resources;

/// <summary>
/// How baked art lies in the content folder. An atlas is an index, with a line for each page followed by a line for each of its sprites.
/// A page is premultiplied RGBA, deflated: that loads several times faster than a PNG. Its file holds the page at half its size (its
/// first mipmap, which is all that a small window draws from), and then at its full size, each deflated by itself, after the length
/// of the first.
/// </summary>
public static class AtlasFormat
{
    public const string Folder = "atlases";

    /// <summary>The widest that a page is.</summary>
    public const int PageWidth = 2048;

    /// <summary>The tallest that a page is: the atlases that are drawn over each other everywhere have pages twice as tall as wide.</summary>
    public const int TallestPage = 2 * PageWidth;
    public const string RigFolder = "skeletons";

    /// <summary>Marks the sprites that are pieces of a skeleton.</summary>
    public const char PieceMark = '#';

    const int BytesPerPixel = 4;
    const int LengthSize = sizeof(long);

    public static string RigPath(string skeleton) => $"{RigFolder}/{skeleton}.rig";

    /// <summary>The size of a page's first mipmap.</summary>
    public static (int Width, int Height) HalfSize(int width, int height) => (Math.Max(width / 2, 1), Math.Max(height / 2, 1));

    /// <param name="pixels">Four bytes a pixel, top row first.</param>
    public static byte[] Compress(ReadOnlySpan<byte> pixels, int width, int height)
    {
        var half = pixels.ToArray();
        var (across, down) = Mipmaps.Halve(half, width, height);
        var (small, large) = (Deflate(half.AsSpan(0, across * down * BytesPerPixel)), Deflate(pixels));

        var file = new byte[LengthSize + small.Length + large.Length];
        BinaryPrimitives.WriteInt64LittleEndian(file, small.Length);
        small.CopyTo(file, LengthSize);
        large.CopyTo(file, LengthSize + small.Length);
        return file;
    }

    /// <summary>Fills a buffer of four bytes a pixel with a page, top row first.</summary>
    public static void ReadPage(string file, Span<byte> pixels)
    {
        using var page = OpenPage(file);
        page.ReadExactly(pixels);
    }

    /// <summary>The page's pixels at its full size, to be read in order.</summary>
    /// <exception cref="InvalidDataException">On opening or reading, when the file is damaged; the message names it.</exception>
    public static Stream OpenPage(string file) => Open(file, page =>
    {
        Span<byte> length = stackalloc byte[LengthSize];
        page.ReadExactly(length);
        page.Seek(BinaryPrimitives.ReadInt64LittleEndian(length), SeekOrigin.Current);
    });

    /// <summary>Fills a buffer with the page at its <see cref="HalfSize"/>.</summary>
    public static void ReadHalfPage(string file, Span<byte> pixels)
    {
        using var page = OpenHalfPage(file);
        page.ReadExactly(pixels);
    }

    /// <summary>The page's pixels at its <see cref="HalfSize"/>, to be read in order.</summary>
    /// <inheritdoc cref="OpenPage" path="/exception"/>
    public static Stream OpenHalfPage(string file) => Open(file, page => page.Seek(LengthSize, SeekOrigin.Begin));

    /// <summary>What the player is told of a content file that can't be read as it was built.</summary>
    public static InvalidDataException Damaged(string file, Exception? fault = null) =>
        new($"Velmora can't go on: the game's file {file} is damaged. Reinstall the game.", fault);

    static Stream Open(string file, Action<FileStream> toPixels)
    {
        var stream = File.OpenRead(file);
        try
        {
            toPixels(stream);
            return new PageStream(file, new DeflateStream(stream, CompressionMode.Decompress));
        }
        catch (Exception fault) when (fault is IOException or ArgumentException)
        {
            stream.Dispose();
            throw Damaged(file, fault);
        }
    }

    /// <summary>
    /// The pixels of a page as they inflate. Its readers ask for exactly the bytes that the page holds, so that a file that ends early
    /// is as damaged as one whose bytes were changed.
    /// </summary>
    sealed class PageStream(string file, Stream pixels) : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            int read;
            try
            {
                read = pixels.Read(buffer);
            }
            catch (Exception fault) when (fault is IOException or InvalidDataException)
            {
                throw Damaged(file, fault);
            }

            return read > 0 || buffer.IsEmpty ? read : throw Damaged(file);
        }

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                pixels.Dispose();
            base.Dispose(disposing);
        }
    }

    static byte[] Deflate(ReadOnlySpan<byte> pixels)
    {
        using var file = new MemoryStream();
        using (var deflate = new DeflateStream(file, new ZLibCompressionOptions { CompressionLevel = 2 }))
            deflate.Write(pixels);
        return file.ToArray();
    }
}

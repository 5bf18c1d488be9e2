namespace Velmora.Engine.Graphics;

/// <summary>
/// A page of pixels: a picture file that the renderer loads when it is first drawn, memory that the engine paints in, or rows that the
/// engine hands over as the renderer asks for them.
/// </summary>
public sealed class Texture
{
    public Texture(string file, int width, int height) => (File, Width, Height) = (file, width, height);

    public Texture(int width, int height) => (Width, Height, Pixels) = (width, height, new byte[width * height * 4]);

    public Texture(int width, int height, IPixelRows rows) => (Width, Height, Rows) = (width, height, rows);

    public int Width { get; }

    public int Height { get; }

    public string? File { get; }

    /// <summary>Premultiplied RGBA, top row first. Null for a file, which <see cref="AtlasFormat.ReadPage"/> reads, and for rows.</summary>
    public byte[]? Pixels { get; }

    /// <summary>Where a page that keeps its pixels in a form of its own gives them out.</summary>
    public IPixelRows? Rows { get; }

    /// <summary>The rows painted since the renderer last took them.</summary>
    public (int First, int Count) ChangedRows { get; private set; }

    public void MarkChanged(int firstRow, int rowCount)
    {
        var first = ChangedRows.Count == 0 ? firstRow : Math.Min(firstRow, ChangedRows.First);
        var end = Math.Max(firstRow + rowCount, ChangedRows.First + ChangedRows.Count);
        ChangedRows = (first, end - first);
    }

    public void MarkUploaded() => ChangedRows = default;
}

/// <summary>The pixels of a page that the engine keeps more compactly than the renderer wants them.</summary>
public interface IPixelRows
{
    /// <summary>Writes whole rows, premultiplied RGBA, top row first.</summary>
    void CopyRows(int firstRow, int rowCount, Span<byte> target);
}

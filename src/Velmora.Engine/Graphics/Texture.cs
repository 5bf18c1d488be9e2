namespace Velmora.Engine.Graphics;

/// <summary>A page of pixels: a picture file that the renderer loads when it is first drawn, or memory that the engine paints in.</summary>
public sealed class Texture
{
    public Texture(string file, int width, int height) => (File, Width, Height) = (file, width, height);

    public Texture(int width, int height) => (Width, Height, Pixels) = (width, height, new byte[width * height * 4]);

    public int Width { get; }

    public int Height { get; }

    public string? File { get; }

    /// <summary>Premultiplied RGBA, top row first. Null for a file, which <see cref="AtlasFormat.ReadPage"/> reads.</summary>
    public byte[]? Pixels { get; }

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

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Velmora.Desktop.Rendering;

/// <summary>
/// The graphics card's copies of the engine's textures: made on first use; the longest unused go when room runs out. A page that is
/// only ever drawn smaller than its full size is held from its half size down, which is a quarter of the memory and of the upload.
/// </summary>
sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    const int BytesPerPixel = 4;

    const int PixelsPerSquarePage = AtlasFormat.PageWidth * AtlasFormat.PageWidth;
    const int BandRows = 64;

    /// <summary>A frame that needs more gets more.</summary>
    const long PixelBudget = 8 * PixelsPerSquarePage;

    readonly Dictionary<Texture, Copy> copies = [];

    /// <summary>A page's second mipmap, and the levels below it as they are made.</summary>
    readonly byte[] quarter = GC.AllocateUninitializedArray<byte>(AtlasFormat.PageWidth * AtlasFormat.TallestPage / 16 * BytesPerPixel);

    /// <summary>Rows of a page, at its full size or its half, on their way from the file or the engine to the card.</summary>
    readonly byte[] band = GC.AllocateUninitializedArray<byte>(BandRows * AtlasFormat.PageWidth * BytesPerPixel);
    long pixelsHeld;
    long frame;

    /// <summary>The mipmaps add a third.</summary>
    public long BytesHeld => pixelsHeld * BytesPerPixel * 4 / 3;

    public void BeginFrame() => frame++;

    /// <param name="fullSize">Whether the copy has to reach down to the texture's full size, not half of it.</param>
    public bool Holds(Texture texture, bool fullSize = false) =>
        copies.TryGetValue(texture, out var copy) && !(fullSize && copy.Halved);

    /// <summary>Whether the copy is held, as <see cref="Holds"/>; if it is, it counts as used in this frame.</summary>
    public bool Keep(Texture texture, bool fullSize)
    {
        if (!copies.TryGetValue(texture, out var copy) || (fullSize && copy.Halved))
            return false;

        copy.LastFrame = frame;
        return true;
    }

    /// <inheritdoc cref="Holds"/>
    /// <returns>The copy, and whether it starts from half the texture's size.</returns>
    /// <exception cref="IOException">The texture's file is missing or cut short.</exception>
    public (Texture2D Picture, bool Halved) Get(Texture texture, bool fullSize = false)
    {
        if (!copies.TryGetValue(texture, out var copy) || (fullSize && copy.Halved))
            copy = Add(texture, halved: !fullSize && texture.File is not null);
        else if (texture.ChangedRows is (var first, > 0 and var count))
            UploadRows(texture, copy.Picture, first, count);

        copy.LastFrame = frame;
        return (copy.Picture, copy.Halved);
    }

    public void Dispose()
    {
        foreach (var texture in copies.Keys)
            Drop(texture);
    }

    /// <summary>Memory goes up as it is; rows that the engine hands over come through the band.</summary>
    void UploadRows(Texture texture, Texture2D picture, int first, int count)
    {
        var rowSize = texture.Width * BytesPerPixel;
        if (texture.Pixels is { } pixels)
        {
            picture.SetData(0, new Rectangle(0, first, texture.Width, count), pixels, first * rowSize, count * rowSize);
        }
        else if (texture.Rows is { } rows)
        {
            var bandRows = band.Length / rowSize;
            for (var top = first; top < first + count; top += bandRows)
            {
                var rowCount = Math.Min(bandRows, first + count - top);
                rows.CopyRows(top, rowCount, band.AsSpan(0, rowCount * rowSize));
                picture.SetData(0, new Rectangle(0, top, texture.Width, rowCount), band, 0, rowCount * rowSize);
            }
        }

        texture.MarkUploaded();
    }

    Copy Add(Texture texture, bool halved)
    {
        if (copies.ContainsKey(texture))
            Drop(texture);

        var (width, height) = halved ? AtlasFormat.HalfSize(texture.Width, texture.Height) : (texture.Width, texture.Height);
        pixelsHeld += width * height;
        MakeRoom();
        var picture = new Texture2D(device, width, height, mipmap: texture.File is not null, SurfaceFormat.Color);
        if (texture.File is { } file)
            UploadPage(file, texture, picture, halved);
        else
            UploadRows(texture, picture, 0, texture.Height);
        return copies[texture] = new Copy(picture, halved);
    }

    /// <summary>
    /// The full size, when it is wanted, and the first mipmap go straight from the file to the card a band of rows at a time. Each band
    /// of the first mipmap is halved on its way, into the second, and the rest are made from that.
    /// </summary>
    void UploadPage(string file, Texture texture, Texture2D picture, bool halved)
    {
        if (!halved)
        {
            using var page = AtlasFormat.OpenPage(file);
            UploadBands(page, picture, level: 0, texture.Width, texture.Height, halveInto: null);
        }

        var (width, height) = AtlasFormat.HalfSize(texture.Width, texture.Height);
        var level = halved ? 0 : 1;
        using (var firstMipmap = AtlasFormat.OpenHalfPage(file))
            UploadBands(firstMipmap, picture, level, width, height, halveInto: level + 1 < picture.LevelCount ? quarter : null);

        for (level++, (width, height) = AtlasFormat.HalfSize(width, height); level < picture.LevelCount; level++)
        {
            picture.SetData(level, null, quarter, 0, width * height * BytesPerPixel);
            (width, height) = Mipmaps.Halve(quarter, width, height);
        }
    }

    /// <param name="halveInto">Gets the rows at half their size, as <see cref="Mipmaps.Halve"/> would make them of the whole.</param>
    void UploadBands(Stream rows, Texture2D picture, int level, int width, int height, byte[]? halveInto)
    {
        var rowSize = width * BytesPerPixel;
        var bandRows = band.Length / rowSize / 2 * 2; // Even, so that no two rows that are averaged together fall in two bands.
        var (halfWidth, halfHeight) = AtlasFormat.HalfSize(width, height);
        for (var top = 0; top < height; top += bandRows)
        {
            var count = Math.Min(bandRows, height - top);
            rows.ReadExactly(band.AsSpan(0, count * rowSize));
            picture.SetData(level, new Rectangle(0, top, width, count), band, 0, count * rowSize);
            if (halveInto is null)
                continue;

            // The last row of an odd height is left out, unless it is the only one.
            var made = Math.Min(Mipmaps.Halve(band, width, count).Height, halfHeight - (top / 2));
            band.AsSpan(0, made * halfWidth * BytesPerPixel).CopyTo(halveInto.AsSpan(top / 2 * halfWidth * BytesPerPixel));
        }
    }

    void MakeRoom()
    {
        // What the last frame drew, this one is about to draw again.
        foreach (var (texture, _) in copies.Where(entry => entry.Value.LastFrame < frame - 1).OrderBy(entry => entry.Value.LastFrame))
        {
            if (pixelsHeld > PixelBudget)
                Drop(texture);
        }
    }

    void Drop(Texture texture)
    {
        var picture = copies[texture].Picture;
        pixelsHeld -= picture.Width * picture.Height;
        picture.Dispose();
        copies.Remove(texture);
    }

    sealed class Copy(Texture2D picture, bool halved)
    {
        public Texture2D Picture { get; } = picture;

        /// <summary>Made from half of its texture's size.</summary>
        public bool Halved { get; } = halved;

        public long LastFrame { get; set; }
    }
}

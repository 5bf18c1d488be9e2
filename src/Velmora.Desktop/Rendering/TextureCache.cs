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

    /// <summary>A page's first mipmap, and the levels below it as they are made.</summary>
    readonly byte[] half = GC.AllocateUninitializedArray<byte>(AtlasFormat.PageWidth * AtlasFormat.TallestPage / 4 * BytesPerPixel);

    /// <summary>Rows of a page at its full size, on their way from the file to the card.</summary>
    readonly byte[] band = GC.AllocateUninitializedArray<byte>(BandRows * AtlasFormat.PageWidth * BytesPerPixel);
    long pixelsHeld;
    long frame;

    /// <summary>The mipmaps add a third.</summary>
    public long BytesHeld => pixelsHeld * BytesPerPixel * 4 / 3;

    public void BeginFrame() => frame++;

    /// <param name="fullSize">Whether the copy has to reach down to the texture's full size, not half of it.</param>
    public bool Holds(Texture texture, bool fullSize = false) =>
        copies.TryGetValue(texture, out var copy) && !(fullSize && copy.Halved);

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

    static void UploadRows(Texture texture, Texture2D picture, int first, int count)
    {
        var rowSize = texture.Width * BytesPerPixel;
        picture.SetData(0, new Rectangle(0, first, texture.Width, count), texture.Pixels, first * rowSize, count * rowSize);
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
    /// The first mipmap comes from the file, and the rest are made from it. The full size, when it is wanted, goes straight from the file
    /// to the card a band of rows at a time.
    /// </summary>
    void UploadPage(string file, Texture texture, Texture2D picture, bool halved)
    {
        var (width, height) = AtlasFormat.HalfSize(texture.Width, texture.Height);
        AtlasFormat.ReadHalfPage(file, half.AsSpan(0, width * height * BytesPerPixel));
        if (!halved)
            UploadFullSize(file, picture);

        for (var level = halved ? 0 : 1; level < picture.LevelCount; level++)
        {
            picture.SetData(level, null, half, 0, width * height * BytesPerPixel);
            (width, height) = Mipmaps.Halve(half, width, height);
        }
    }

    void UploadFullSize(string file, Texture2D picture)
    {
        using var rows = AtlasFormat.OpenPage(file);
        var rowSize = picture.Width * BytesPerPixel;
        var bandRows = band.Length / rowSize;
        for (var top = 0; top < picture.Height; top += bandRows)
        {
            var count = Math.Min(bandRows, picture.Height - top);
            rows.ReadExactly(band.AsSpan(0, count * rowSize));
            picture.SetData(0, new Rectangle(0, top, picture.Width, count), band, 0, count * rowSize);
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

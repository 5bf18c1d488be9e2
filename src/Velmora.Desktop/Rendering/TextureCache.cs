using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Velmora.Desktop.Rendering;

/// <summary>The graphics card's copies of the engine's textures: made on first use; the longest unused go when room runs out.</summary>
sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    const int BytesPerPixel = 4;

    const int PixelsPerPage = 2048 * 2048;

    /// <summary>A frame that needs more gets more.</summary>
    const long PixelBudget = 8 * PixelsPerPage;

    readonly Dictionary<Texture, Copy> copies = [];
    readonly byte[] page = GC.AllocateUninitializedArray<byte>(PixelsPerPage * BytesPerPixel);
    long pixelsHeld;
    long frame;

    /// <summary>The mipmaps add a third.</summary>
    public long BytesHeld => pixelsHeld * BytesPerPixel * 4 / 3;

    public void BeginFrame() => frame++;

    public bool Holds(Texture texture) => copies.ContainsKey(texture);

    /// <exception cref="IOException">The texture's file is missing or cut short.</exception>
    public Texture2D Get(Texture texture)
    {
        if (!copies.TryGetValue(texture, out var copy))
            copy = Add(texture);
        else if (texture.ChangedRows is (var first, > 0 and var count))
            UploadRows(texture, copy.Picture, first, count);

        copy.LastFrame = frame;
        return copy.Picture;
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

    Copy Add(Texture texture)
    {
        pixelsHeld += texture.Width * texture.Height;
        MakeRoom();
        var picture = new Texture2D(device, texture.Width, texture.Height, mipmap: texture.File is not null, SurfaceFormat.Color);
        if (texture.File is { } file)
            UploadPage(file, picture);
        else
            UploadRows(texture, picture, 0, texture.Height);
        return copies[texture] = new Copy(picture);
    }

    void UploadPage(string file, Texture2D picture)
    {
        var (width, height) = (picture.Width, picture.Height);
        AtlasFormat.ReadPage(file, page.AsSpan(0, width * height * BytesPerPixel));
        for (var level = 0; level < picture.LevelCount; level++)
        {
            picture.SetData(level, null, page, 0, width * height * BytesPerPixel);
            (width, height) = Mipmaps.Halve(page, width, height);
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
        copies[texture].Picture.Dispose();
        copies.Remove(texture);
        pixelsHeld -= texture.Width * texture.Height;
    }

    sealed class Copy(Texture2D picture)
    {
        public Texture2D Picture { get; } = picture;

        public long LastFrame { get; set; }
    }
}

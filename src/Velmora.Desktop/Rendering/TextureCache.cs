using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Velmora.Desktop.Rendering;

/// <summary>
/// The graphics card's copies of the engine's textures: made on first use; the longest unused go when room runs out. A page that is
/// only ever drawn smaller than its full size is held from its half size down, which is a quarter of the memory and of the upload.
/// A copy can be read a step at a time, over several frames (<see cref="Read"/>); until it is whole it is kept apart, and nothing
/// draws from it.
/// </summary>
sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    const int BytesPerPixel = 4;

    const int PixelsPerSquarePage = AtlasFormat.PageWidth * AtlasFormat.PageWidth;
    const int BandRows = 64;

    /// <summary>A frame that needs more gets more.</summary>
    const long PixelBudget = 8 * PixelsPerSquarePage;

    readonly Dictionary<Texture, Copy> copies = [];

    /// <summary>The copy that is part read, if any.</summary>
    Reading? reading;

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

    public bool IsReading(Texture texture) => reading?.Texture == texture;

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
        {
            Read(texture, fullSize, static _ => true);
            copy = copies[texture];
        }
        else if (texture.ChangedRows is (var first, > 0 and var count))
        {
            UploadRows(texture, copy.Picture, first, count);
        }

        copy.LastFrame = frame;
        return (copy.Picture, copy.Halved);
    }

    /// <summary>
    /// Goes on reading the copy, as <see cref="Get"/> would make it, a step at a time while <paramref name="goOn"/> allows. A copy that
    /// was part read for another texture, or from half the size when the full size is wanted, is given up.
    /// </summary>
    /// <param name="goOn">Asked before each step, with whether it is the one that makes the texture on the card, which can't be cut
    /// into smaller steps.</param>
    /// <returns>Whether the copy is whole.</returns>
    /// <inheritdoc cref="Get" path="/exception"/>
    public bool Read(Texture texture, bool fullSize, Func<bool, bool> goOn)
    {
        if (reading?.Texture != texture || (fullSize && reading.Halved))
            Start(texture, fullSize);

        while (goOn(reading!.Picture is null))
        {
            if (Step())
                return true;
        }

        return false;
    }

    public void Dispose()
    {
        GiveUp();
        foreach (var texture in copies.Keys)
            Drop(texture);
    }

    static bool Halves(Texture texture, bool fullSize) => !fullSize && texture.File is not null;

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

    /// <summary>Sets out to read a copy; one that was part read is given up, as the buffers are shared.</summary>
    void Start(Texture texture, bool fullSize)
    {
        GiveUp();
        var halved = Halves(texture, fullSize);
        reading = new Reading(texture, halved);
        reading.Steps = Steps(reading).GetEnumerator();
    }

    /// <summary>Takes the next step of the copy being read.</summary>
    /// <returns>Whether that made it whole.</returns>
    bool Step()
    {
        var read = reading!;
        try
        {
            if (read.Steps.MoveNext())
                return false;
        }
        catch
        {
            GiveUp();
            throw;
        }

        read.Steps.Dispose();
        reading = null;
        if (copies.ContainsKey(read.Texture))
            Drop(read.Texture);
        copies[read.Texture] = new Copy(read.Picture!, read.Halved) { LastFrame = frame };
        return true;
    }

    void GiveUp()
    {
        if (reading is null)
            return;

        reading.Steps.Dispose();
        if (reading.Picture is { } picture)
        {
            pixelsHeld -= picture.Width * picture.Height;
            picture.Dispose();
        }

        reading = null;
    }

    /// <summary>
    /// Makes the texture on the card in a step of its own. The full size, when it is wanted, and the first mipmap then go straight from
    /// the file to the card a band of rows at a time, a step each. Each band of the first mipmap is halved on its way, into the second,
    /// and the last step makes the rest from that.
    /// </summary>
    IEnumerable<bool> Steps(Reading read)
    {
        var texture = read.Texture;
        var (width, height) = read.Halved ? AtlasFormat.HalfSize(texture.Width, texture.Height) : (texture.Width, texture.Height);
        MakeRoom(width * height);
        var picture = read.Picture = new Texture2D(device, width, height, mipmap: texture.File is not null, SurfaceFormat.Color);
        pixelsHeld += width * height;
        yield return true;

        if (texture.File is not { } file)
        {
            UploadRows(texture, picture, 0, texture.Height);
            yield break;
        }

        if (!read.Halved)
        {
            using var page = AtlasFormat.OpenPage(file);
            foreach (var band in UploadBands(page, picture, level: 0, texture.Width, texture.Height, halveInto: null))
                yield return band;
        }

        (width, height) = AtlasFormat.HalfSize(texture.Width, texture.Height);
        var level = read.Halved ? 0 : 1;
        using (var firstMipmap = AtlasFormat.OpenHalfPage(file))
        {
            foreach (var band in UploadBands(firstMipmap, picture, level, width, height, level + 1 < picture.LevelCount ? quarter : null))
                yield return band;
        }

        for (level++, (width, height) = AtlasFormat.HalfSize(width, height); level < picture.LevelCount; level++)
        {
            picture.SetData(level, null, quarter, 0, width * height * BytesPerPixel);
            (width, height) = Mipmaps.Halve(quarter, width, height);
        }
    }

    /// <param name="halveInto">Gets the rows at half their size, as <see cref="Mipmaps.Halve"/> would make them of the whole.</param>
    /// <returns>A step for each band.</returns>
    IEnumerable<bool> UploadBands(Stream rows, Texture2D picture, int level, int width, int height, byte[]? halveInto)
    {
        var rowSize = width * BytesPerPixel;
        var bandRows = band.Length / rowSize / 2 * 2; // Even, so that no two rows that are averaged together fall in two bands.
        var (halfWidth, halfHeight) = AtlasFormat.HalfSize(width, height);
        for (var top = 0; top < height; top += bandRows)
        {
            var count = Math.Min(bandRows, height - top);
            rows.ReadExactly(band.AsSpan(0, count * rowSize));
            picture.SetData(level, new Rectangle(0, top, width, count), band, 0, count * rowSize);
            if (halveInto is not null)
            {
                // The last row of an odd height is left out, unless it is the only one.
                var made = Math.Min(Mipmaps.Halve(band, width, count).Height, halfHeight - (top / 2));
                band.AsSpan(0, made * halfWidth * BytesPerPixel).CopyTo(halveInto.AsSpan(top / 2 * halfWidth * BytesPerPixel));
            }

            yield return true;
        }
    }

    /// <param name="pixels">Of the copy about to be made.</param>
    void MakeRoom(long pixels)
    {
        // What the last frame drew, this one is about to draw again.
        foreach (var (texture, _) in copies.Where(entry => entry.Value.LastFrame < frame - 1).OrderBy(entry => entry.Value.LastFrame))
        {
            if (pixelsHeld + pixels > PixelBudget)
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

    sealed class Reading(Texture texture, bool halved)
    {
        public Texture Texture { get; } = texture;

        public bool Halved { get; } = halved;

        /// <summary>Made by the first step.</summary>
        public Texture2D? Picture { get; set; }

        public IEnumerator<bool> Steps { get; set; } = null!;
    }

    sealed class Copy(Texture2D picture, bool halved)
    {
        public Texture2D Picture { get; } = picture;

        /// <summary>Made from half of its texture's size.</summary>
        public bool Halved { get; } = halved;

        public long LastFrame { get; set; }
    }
}

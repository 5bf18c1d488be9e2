/*
 * Gives pictures by address from three places, tried in order: memory, the disk folder, the
 * network. The constructor drops stale files and lists the names of the rest; Fetch consults that
 * list before it touches the disk, and adds to it once a download has been written. Whichever way
 * the bytes come, Keep decodes them and stores the picture, so Get finds nothing until a Fetch of
 * the same address has succeeded. Rounded copies are made from pictures already in memory and kept
 * there only.
 */
namespace Velmora.Framework;

/// <summary>Downloaded pictures by address: in memory, and on disk as PNG files that are dropped after a week without use.</summary>
sealed class PhotoCache
{
    /// <summary>Days.</summary>
    const int IMAGE_AGE = 7;

    const int BytesPerPixel = 4;

    readonly Dictionary<string, SpriteImage> m_cachedTexture = [];
    readonly Dictionary<(SpriteImage, float), SpriteImage> m_cachedRoundTexture = [];
    readonly HashSet<string> localFileHashList = [];
    readonly DirectoryInfo folder = Directory.CreateDirectory(Path.Combine(Device.CacheFolder, "photo_cache"));

    public PhotoCache()
    {
        foreach (var file in folder.GetFiles())
        {
            if (file.LastAccessTimeUtc.AddDays(IMAGE_AGE) < Clock.UtcNow)
                file.Delete();
            else
                localFileHashList.Add(file.Name);
        }
    }

    public SpriteImage? Get(string url) => m_cachedTexture.GetValueOrDefault(url);

    /// <summary>Brings a picture into memory, from the disk if it is there. One that can't be had stays out.</summary>
    public IEnumerator<Wait> Fetch(string url)
    {
        // The hash turns an address into a fixed-length name without path characters. The
        // constructor reads these names back from the folder, so changing the scheme orphans the
        // files already stored.
        var name = Util.MD5(url).ToLowerInvariant();
        var file = Path.Combine(folder.FullName, name);
        if (m_cachedTexture.ContainsKey(url) || (localFileHashList.Contains(name) && AssetManager.TryFileWork(Load)))
            yield break;

        using var transfer = new WebTransfer(url);
        yield return transfer.Finish(TimeSpan.FromMilliseconds(HttpManager.HttpTimeout));
        // Save runs only for bytes that decoded, and lists the name after the write, so a write
        // that throws leaves it unlisted.
        if (transfer is { IsDone: true, Succeeded: true } && Keep(url, transfer.Bytes) is { } picture)
            AssetManager.TryFileWork(() => Save(picture));

        bool Load() => Keep(url, File.ReadAllBytes(file)) is not null;

        bool Save(Texture texture)
        {
            File.WriteAllBytes(file, PictureCodec.EncodePng(texture));
            return localFileHashList.Add(name);
        }
    }

    /// <summary>A copy that is clear outside a quarter ellipse in each corner.</summary>
    /// <param name="corner">The corners' radius, as a fraction of the picture's size.</param>
    public SpriteImage Rounded(SpriteImage source, float corner)
    {
        if (!m_cachedRoundTexture.TryGetValue((source, corner), out var rounded))
            m_cachedRoundTexture[(source, corner)] = rounded = source with { Texture = WithoutCorners(source.Texture, corner) };
        return rounded;
    }

    /// <summary>
    /// In a 100 by 100 picture with corner 0.25 the radius is 25. The first pixel's centre (0.5,
    /// 0.5) lies 24.5 into the corner both ways: 0.98² twice is 1.92, above 1, so it stays clear.
    /// Halfway along an edge one part is clamped to 0, the sum is 0.96, and the pixel is copied.
    /// </summary>
    static Texture WithoutCorners(Texture source, float corner)
    {
        var copy = new Texture(source.Width, source.Height);
        var size = new Vector2(source.Width, source.Height);
        var radius = size * corner;
        for (var pixel = 0; pixel < source.Width * source.Height; pixel++)
        {
            var centre = new Vector2((pixel % source.Width) + 0.5f, (pixel / source.Width) + 0.5f);
            var intoCorner = Vector2.Max(radius - Vector2.Min(centre, size - centre), Vector2.Zero);
            if ((intoCorner / radius).LengthSquared() <= 1)
                Array.Copy(source.Pixels!, pixel * BytesPerPixel, copy.Pixels!, pixel * BytesPerPixel, BytesPerPixel);
        }
        copy.MarkChanged(0, copy.Height);
        return copy;
    }

    Texture? Keep(string url, byte[] file)
    {
        if (PictureCodec.Decode(file) is not { } texture)
            return null;
        // Two fetches of one address can overlap while their transfers run. TryAdd keeps the first
        // picture, where Add would throw on the second.
        m_cachedTexture.TryAdd(url, new SpriteImage(url, texture, Vector2.Zero, Vector2.One, new Vector2(texture.Width, texture.Height)));
        return texture;
    }
}

namespace Velmora.Framework;

/// <summary>
/// Shows pictures from the web on a panel's sprite or on a picture in the world, one request at a time, and fetches lists of them
/// ahead. Pictures are kept in memory and on disk as PNG files, which are dropped after a week without use.
/// </summary>
public sealed class ImageLoader : Component
{
    /// <summary>Days a picture on disk lasts without use.</summary>
    public const int IMAGE_AGE = 7;

    /// <summary>Pixels of a photo before its file gives it its own size.</summary>
    public const int IMAGE_WIDTH = 100;

    /// <inheritdoc cref="IMAGE_WIDTH"/>
    public const int IMAGE_HEIGHT = 100;

    const string TAG = nameof(ImageLoader);
    const string DefaultPhotoPath = "UITexture/photo_default";
    const string CacheFolderName = "photo_cache";
    const int PrefetchRoutines = 5;
    const int BytesPerPixel = 4;

    /// <summary>A smaller radius leaves the corners square.</summary>
    const float LeastRounding = 0.01f;

    /// <summary>The corner walk takes this many steps for each column of the picture.</summary>
    const int StepsPerColumn = 10;

    static ImageLoader? m_instance;
    static SpriteImage? defaultPhoto;
    static Dictionary<string, SpriteImage>? m_cachedTexture;
    static Dictionary<SpriteImage, SpriteImage>? m_cachedRoundTexture;
    static HashSet<string>? localFileHashList;

    /// <summary>Every caller of a fetch ahead that is still running: a second fetch does not drop the first one's callback.</summary>
    static readonly List<Action> m_cacheImageCallback = [];

    bool m_isInit;
    string m_appTempCachePath = "";
    List<PhotoQueue> m_downloadQueue = [];
    PhotoQueue? m_currentQueue;
    bool m_isDisplaying;
    readonly Queue<string?>[] m_cacheImageUrls = [.. Enumerable.Range(0, PrefetchRoutines).Select(_ => new Queue<string?>())];
    readonly bool[] m_cacheThreadFinish = [.. Enumerable.Repeat(true, PrefetchRoutines)];

    public static ImageLoader Instance
    {
        get
        {
            if (m_instance.Exists())
                return m_instance;

            var loader = Singletons.Lasting(ref m_instance, TAG);
            loader.Init();
            defaultPhoto ??= ResourcesManager.LoadAsset<SpriteImage>(AssetManager.AssetBundleType.None, DefaultPhotoPath);
            return loader;
        }
    }

    string CacheFolder => Path.Combine(m_appTempCachePath, CacheFolderName);

    /// <param name="rounded">The radius of the corners, as a fraction of the picture's size.</param>
    /// <param name="UseDefaultPhoto">Shows the default photo at once, and keeps it when the picture can't be had.</param>
    /// <param name="isPixelPerfect">Not used: a picture is drawn at the size of its holder.</param>
    /// <param name="callback">Gets true when the request is over, even if the old or the default picture had to stay.</param>
    public static void DisplayImage(
        Sprite rawImage, string? url, float rounded = 0, bool UseDefaultPhoto = false, bool isPixelPerfect = false, Action<bool>? callback = null) =>
        Instance.Request(new PhotoQueue(url ?? "", UseDefaultPhoto, rounded, isPixelPerfect, callback) { rawImage = rawImage });

    /// <inheritdoc cref="DisplayImage(Sprite, string?, float, bool, bool, Action{bool}?)"/>
    public static void DisplayImage(
        Picture renderer, string? url, float rounded = 0, bool UseDefaultPhoto = false, bool isPixelPerfect = false, Action<bool>? callback = null) =>
        Instance.Request(new PhotoQueue(url ?? "", UseDefaultPhoto, rounded, isPixelPerfect, callback) { renderer = renderer });

    public static void Cancel(Sprite rawImage) => Instance.CancelFor(rawImage);

    public static void Cancel(Picture renderer) => Instance.CancelFor(renderer);

    /// <summary>Fetches pictures side by side, and calls back once every fetch ahead that is running has ended.</summary>
    public static void CacheImages(IReadOnlyList<string?>? urls, Action? callback)
    {
        if (urls is null or [])
        {
            callback?.Invoke();
            return;
        }

        var loader = Instance;
        if (callback is not null)
            m_cacheImageCallback.Add(callback);
        for (var i = 0; i < urls.Count; i++)
            loader.m_cacheImageUrls[i % PrefetchRoutines].Enqueue(urls[i]);
        for (var i = 0; i < PrefetchRoutines; i++)
        {
            if (loader.m_cacheThreadFinish[i])
            {
                loader.m_cacheThreadFinish[i] = false;
                loader.Run(loader.CacheInTurn(i));
            }
        }
    }

    /// <summary>A fresh way of drawing a picture that blends by its alpha.</summary>
    public static Picture getMaterial() => new() { Additive = false };

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        Init();
    }

    protected override void OnUpdate()
    {
        if (m_cacheImageCallback.Count == 0 || !m_cacheThreadFinish.All(finished => finished))
            return;

        var callbacks = m_cacheImageCallback.ToList();
        m_cacheImageCallback.Clear();
        foreach (var callback in callbacks)
            callback();
    }

    void Init()
    {
        if (m_isInit)
            return;

        m_isInit = true;
        m_cachedTexture ??= [];
        m_cachedRoundTexture ??= [];
        m_downloadQueue = [];
        m_appTempCachePath = Device.CacheFolder;
        if (localFileHashList is not null)
            return;

        localFileHashList = [];
        PlainFile.MakeFolder(m_appTempCachePath);
        foreach (var file in PlainFile.MakeFolder(CacheFolder).GetFiles())
        {
            if (file.LastAccessTimeUtc.AddDays(IMAGE_AGE) < Clock.UtcNow)
                file.Delete();
            else
                localFileHashList.Add(file.Name);
        }
    }

    void Request(PhotoQueue request)
    {
        CancelFor(request.Target);
        if (request.useDefaultImage && request.Live is { } target)
            target.Image = defaultPhoto;
        if (request.url.Length == 0)
            return;

        m_downloadQueue.Add(request);
        DisplayNext();
    }

    void CancelFor(IImageHolder? target)
    {
        m_downloadQueue.RemoveAll(request => request.Target == target);
        if (m_currentQueue?.Target != target)
            return;

        // The one being shown is given up, and the others go on.
        StopRoutine(nameof(Display));
        (m_currentQueue, m_isDisplaying) = (null, false);
        DisplayNext();
    }

    void DisplayNext()
    {
        if (m_isDisplaying || m_downloadQueue is not [var next, ..])
            return;

        m_downloadQueue.RemoveAt(0);
        Run(Display(m_currentQueue = next), nameof(Display));
    }

    IEnumerator<Wait> Display(PhotoQueue request)
    {
        var tex = request.useDefaultImage ? defaultPhoto : request.Target?.Image;
        m_isDisplaying = true;
        if (request.Live is { } target)
        {
            if (!m_cachedTexture!.ContainsKey(request.url))
            {
                target.Image = tex;
                yield return Wait.For(Fetch(request.url));
            }

            if (m_cachedTexture.GetValueOrDefault(request.url) is { } picture)
                tex = request.roundedCorner > LeastRounding ? Rounded(picture, request.roundedCorner) : picture;
            else if (request.useDefaultImage)
                tex = defaultPhoto;
        }

        request.Live?.Image = tex;
        request.callback?.Invoke(true);
        (m_currentQueue, m_isDisplaying) = (null, false);
        DisplayNext();
    }

    IEnumerator<Wait> CacheInTurn(int routine)
    {
        while (m_cacheImageUrls[routine].TryDequeue(out var url))
        {
            if (!string.IsNullOrEmpty(url) && !m_cachedTexture!.ContainsKey(url))
                yield return Wait.For(Fetch(url));
        }

        m_cacheThreadFinish[routine] = true;
    }

    /// <summary>Brings a picture into memory, from the disk if it is there. One that can't be had stays out.</summary>
    IEnumerator<Wait> Fetch(string url)
    {
        var name = Util.MD5(url).ToLowerInvariant();
        var file = Path.Combine(CacheFolder, name);
        if (localFileHashList!.Contains(name) && AssetManager.TryFileWork(() => Keep(url, File.ReadAllBytes(file)) is not null))
            yield break;

        using var transfer = new WebTransfer(url);
        yield return transfer.Finish(TimeSpan.FromMilliseconds(HttpManager.HttpTimeout));
        if (transfer is { IsDone: true, Succeeded: true } && !m_cachedTexture!.ContainsKey(url) && Keep(url, transfer.Bytes) is { } picture)
            AssetManager.TryFileWork(() => Save(picture, name, file));
    }

    static bool Save(Texture picture, string name, string file)
    {
        if (localFileHashList!.Contains(name) || File.Exists(file))
            return false;

        File.WriteAllBytes(file, PictureCodec.EncodePng(picture));
        return localFileHashList.Add(name);
    }

    static Texture? Keep(string url, byte[] file)
    {
        if (PictureCodec.Decode(file) is not { } texture)
            return null;
        m_cachedTexture!.TryAdd(url, new SpriteImage(url, texture, Vector2.Zero, Vector2.One, new Vector2(texture.Width, texture.Height)));
        return texture;
    }

    /// <summary>The copy of a picture that is clear outside a quarter ellipse in each corner, made once for each picture.</summary>
    /// <param name="corner">The corners' radius, as a fraction of the picture's size.</param>
    static SpriteImage Rounded(SpriteImage source, float corner)
    {
        if (!m_cachedRoundTexture!.TryGetValue(source, out var rounded))
            m_cachedRoundTexture[source] = rounded = source with { Texture = WithoutCorners(source.Texture, corner) };
        return rounded;
    }

    /// <summary>
    /// Walks once round an ellipse of the corners' radii and, in each corner's quarter, clears the column between the curve and the
    /// picture's edge. Rows are counted from the bottom.
    /// </summary>
    static Texture WithoutCorners(Texture source, float corner)
    {
        var (w, h) = (source.Width, source.Height);
        var copy = new Texture(w, h);
        source.Pixels.AsSpan().CopyTo(copy.Pixels);
        var (rx, ry) = (corner * w, corner * h);
        var step = 1.0 / w / StepsPerColumn;
        for (var s = 0.0; s <= 1; s += step)
        {
            var a = s * 2 * 3.141593;
            var (cos, sin) = (Math.Cos(a), Math.Sin(a));
            var x = (int)(s is < 0.25 or >= 0.75 ? (rx * cos) + w - rx : rx + (rx * cos));
            var (from, to) = s < 0.5 ? ((ry * sin) + h - ry, (double)h) : (0, ry + (ry * sin));
            for (var r = from; r <= to; r++)
                Clear(copy, x, (int)(h - r - 1));
        }

        copy.MarkChanged(0, h);
        return copy;
    }

    /// <param name="y">Counted from the bottom.</param>
    static void Clear(Texture texture, int x, int y)
    {
        if (x < 0 || x >= texture.Width || y < 0 || y >= texture.Height)
            return;

        var pixel = (((texture.Height - 1 - y) * texture.Width) + x) * BytesPerPixel;
        texture.Pixels.AsSpan(pixel, BytesPerPixel).Fill(byte.MaxValue);
        texture.Pixels![pixel + 3] = 0;
    }

    /// <summary>One request to show a picture; it has either target.</summary>
    sealed record PhotoQueue(string url, bool useDefaultImage, float roundedCorner, bool isPixelPerfect, Action<bool>? callback)
    {
        public Sprite? rawImage { get; init; }

        public Picture? renderer { get; init; }

        public IImageHolder? Target => (IImageHolder?)rawImage ?? renderer;

        /// <summary>The target, unless it has been destroyed.</summary>
        public IImageHolder? Live => rawImage.Exists() ? rawImage : renderer.Exists() ? renderer : null;
    }
}

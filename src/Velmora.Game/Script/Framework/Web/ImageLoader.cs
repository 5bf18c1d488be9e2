namespace Velmora.Framework;

/// <summary>Shows pictures from the web, one request at a time, and fetches lists of them ahead.</summary>
public sealed class ImageLoader : Component
{
    const string DefaultPhotoPath = "UITexture/photo_default";
    const int PrefetchRoutines = 5;

    /// <summary>A smaller radius leaves the corners square.</summary>
    const float LeastRounding = 0.01f;

    static ImageLoader? m_instance;

    readonly List<PhotoQueue> m_downloadQueue = [];
    PhotoQueue? m_currentQueue;

    public static ImageLoader Instance => Singletons.Lasting(ref m_instance, nameof(ImageLoader));

    static SpriteImage? defaultPhoto => ResourcesManager.LoadAsset<SpriteImage>(AssetManager.AssetBundleType.None, DefaultPhotoPath);

    static PhotoCache Cache => field ??= new PhotoCache();

    /// <param name="rounded">The radius of the corners, as a fraction of the picture's size.</param>
    /// <param name="callback">Gets true when the request is over, even if the old or the default picture had to stay.</param>
    public static void DisplayImage(
        IImageHolder target, string? url, float rounded = 0, bool UseDefaultPhoto = false, Action<bool>? callback = null)
    {
        Cancel(target);
        if (UseDefaultPhoto)
            target.Image = defaultPhoto;
        if (string.IsNullOrEmpty(url))
            return;

        Instance.m_downloadQueue.Add(new PhotoQueue(target, url, rounded, callback));
        Instance.DisplayNext();
    }

    public static void Cancel(IImageHolder target)
    {
        var loader = Instance;
        loader.m_downloadQueue.RemoveAll(request => request.target == target);
        if (loader.m_currentQueue?.target != target)
            return;

        loader.StopRoutine(nameof(Display));
        loader.m_currentQueue = null;
        loader.DisplayNext();
    }

    /// <summary>Fetches pictures side by side, and calls back when the last has arrived or failed.</summary>
    public static void CacheImages(IReadOnlyList<string?>? urls, Action? callback) => Instance.Run(Instance.Prefetch(urls ?? [], callback));

    protected override void OnCreate() => Node.KeepAcrossScenes();

    static IEnumerator<Wait> FetchInTurn(IEnumerable<string?> urls)
    {
        foreach (var url in urls)
        {
            if (!string.IsNullOrEmpty(url))
                yield return Wait.For(Cache.Fetch(url));
        }
    }

    IEnumerator<Wait> Prefetch(IReadOnlyList<string?> urls, Action? callback)
    {
        var shares = urls.Index().GroupBy(entry => entry.Index % PrefetchRoutines, entry => entry.Item);
        foreach (var routine in shares.Select(share => Run(FetchInTurn(share))).ToList())
            yield return Wait.For(routine);
        callback?.Invoke();
    }

    void DisplayNext()
    {
        if (m_currentQueue is not null || m_downloadQueue is not [var next, ..])
            return;

        m_downloadQueue.RemoveAt(0);
        Run(Display(m_currentQueue = next), nameof(Display));
    }

    IEnumerator<Wait> Display(PhotoQueue request)
    {
        yield return Wait.For(Cache.Fetch(request.url));
        if (Cache.Get(request.url) is { } picture)
            request.target.Image = request.roundedCorner > LeastRounding ? Cache.Rounded(picture, request.roundedCorner) : picture;

        m_currentQueue = null;
        request.callback?.Invoke(true);
        DisplayNext();
    }

    sealed record PhotoQueue(IImageHolder target, string url, float roundedCorner, Action<bool>? callback);
}

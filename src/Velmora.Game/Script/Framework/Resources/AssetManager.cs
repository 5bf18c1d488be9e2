namespace Velmora.Framework;

/// <summary>Owns the cache folder, and the asset bundles that were downloaded into it.</summary>
public sealed partial class AssetManager : Component
{
    static AssetManager? s_instance;

    readonly Dictionary<string, AssetBundleRef> m_assets = [];
    readonly Dictionary<string, AssetBundleRef> m_unitAssets = [];

    /// <summary>The kinds of asset. Each has a cache of its own, and a bundle under its name in lower case.</summary>
    public enum AssetBundleType
    {
        None,
        Sound,
        Particle,
        Prefab,
        Prefab_Unit,
        Texture,
        Texture_Thumbnail,
        Texture_Skill,
        Texture_Stage,
        OutOfIndex,
    }

    /// <summary>The kinds of downloaded file.</summary>
    public enum AssetType
    {
        Table,
        AssetBundle,
    }

    public static AssetManager Instance => Singletons.Lasting(ref s_instance, nameof(AssetManager));

    /// <summary>Where downloads go, and where tables are looked for that override the shipped ones. Ends in a slash.</summary>
    public static string m_assetPath => $"{Device.CacheFolder}/Assets/";

    public static T? GetAsset<T>(AssetBundleType key, string assetName) where T : class =>
        TryLoad<T>(LoadAssetBundle, EnumHelper.FastToString(key), assetName);

    public static T? GetUnitAsset<T>(string unitName, string assetName) where T : class =>
        TryLoad<T>(LoadUnitAssetBundle, unitName, assetName);

    public static AssetBundle? LoadAssetBundle(string key) =>
        Instance.m_assets.GetValueOrDefault(key.ToLowerInvariant())?.LoadAssetBundle();

    public static AssetBundle? LoadUnitAssetBundle(string unitName) =>
        Instance.m_unitAssets.GetValueOrDefault(unitName.ToLowerInvariant())?.LoadAssetBundle();

    public static void UnloadAssetBundle(string key, bool unloadAllLoadedObjects) =>
        s_instance?.m_assets.GetValueOrDefault(key.ToLowerInvariant())?.UnloadAssetBundle(unloadAllLoadedObjects);

    public static void UnloadAssetBundle(AssetBundleType assetType, bool unloadAllLoadedObjects)
    {
        foreach (var kind in RangeOf(assetType))
        {
            if (kind == AssetBundleType.Prefab_Unit)
                UnloadUnitAssetBundle(unloadAllLoadedObjects);
            else
                UnloadAssetBundle(kind.ToString(), unloadAllLoadedObjects);
        }
    }

    public static void UnloadUnitAssetBundle(bool unloadAllLoadedObjects)
    {
        foreach (var bundle in s_instance?.m_unitAssets.Values.AsEnumerable() ?? [])
            bundle.UnloadAssetBundle(unloadAllLoadedObjects);
    }

    public static void DebugPrint() { }

    /// <summary>The kinds that are emptied and unloaded together with a kind.</summary>
    internal static AssetBundleType[] RangeOf(AssetBundleType kind) => kind switch
    {
        AssetBundleType.None => Enum.GetValues<AssetBundleType>()[..^1],
        AssetBundleType.Prefab => [kind, AssetBundleType.Prefab_Unit],
        AssetBundleType.Texture => [kind, AssetBundleType.Texture_Thumbnail, AssetBundleType.Texture_Skill, AssetBundleType.Texture_Stage],
        _ => [kind],
    };

    internal static string Normalise(string path) => path.Replace('\\', '/');

    internal static bool IsFileFault(Exception error) => error is IOException or UnauthorizedAccessException or InvalidDataException;

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        try
        {
            PlainFile.MakeFolder(Device.CacheFolder);
            PlainFile.MakeFolder(m_assetPath);
        }
        catch (Exception error) when (IsFileFault(error))
        {
            Journal.Warning($"The asset cache can't be created: {error.Message}");
        }
    }

    protected override void OnQuit()
    {
        ResourcesManager.CleanCached(AssetBundleType.None);
        foreach (var bundle in m_assets.Values)
            bundle.UnloadAssetBundle(unloadAllLoadedObjects: true);
    }

    static T? TryLoad<T>(Func<string, AssetBundle?> open, string bundleName, string assetName) where T : class
    {
        try
        {
            return open(bundleName)?.LoadAsset<T>(Normalise(assetName));
        }
        catch (Exception error) when (IsFileFault(error))
        {
            Journal.Warning($"The bundle \"{bundleName}\" can't be read: {error.Message}");
            return null;
        }
    }

    /// <summary>Takes a download's progress, a float from 0 to 1, or its result, an int.</summary>
    public delegate void CallBack(object value);

    /// <summary>A file to download, and the bundle in it once it is there.</summary>
    public sealed class AssetBundleRef(AssetType assetType, string assetName, string strUrl, string version)
    {
        public AssetType assetType = assetType;
        public string assetName = assetName;
        public string strUrl = strUrl;

        /// <summary>The MD5 digest that the file must have, in lower case.</summary>
        public string version = version;

        /// <summary>The local file, once it is known to be valid.</summary>
        public string? path;

        public CallBack? progress;
        public CallBack? complete;

        public AssetBundle? assetBundle { get; private set; }

        public bool loaded => assetBundle is not null;

        public AssetBundle? LoadAssetBundle() => assetBundle ??= path is null ? null : new AssetBundle(path);

        public void UnloadAssetBundle(bool unloadAllLoadedObjects)
        {
            assetBundle?.Unload(unloadAllLoadedObjects);
            assetBundle = null;
        }
    }
}

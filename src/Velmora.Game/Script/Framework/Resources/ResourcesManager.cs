using static Velmora.Framework.AssetManager;

namespace Velmora.Framework;

/// <summary>
/// Loads templates, pictures and sounds by kind and path: from a downloaded bundle if there is one, else from the resource store.
/// </summary>
public static class ResourcesManager
{
    static readonly Dictionary<AssetBundleType, Dictionary<string, object>> m_cachedAsset = [];

    public static IReadOnlyDictionary<AssetBundleType, Dictionary<string, object>> cachedAsset => m_cachedAsset;

    public static T? LoadAsset<T>(AssetBundleType assetType, string path) where T : class =>
        LoadAsset<T>(assetType, EnumHelper.FastToString(assetType), path);

    /// <summary>A missing asset gives null and is looked for again the next time.</summary>
    /// <param name="assetKey">Names the bundle of a unit; other kinds ignore it.</param>
    public static T? LoadAsset<T>(AssetBundleType assetType, string assetKey, string path) where T : class
    {
        path = Normalise(path);
        if (m_cachedAsset.GetValueOrDefault(assetType)?.GetValueOrDefault(path) is T cached)
            return cached;

        var asset = FromBundles<T>(assetType, assetKey, path) ?? Assets.Load<T>(path);
        if (asset is not null)
        {
            m_cachedAsset.TryAdd(assetType, []);
            m_cachedAsset[assetType][path] = asset;
        }
        return asset;
    }

    public static void CleanCached(AssetBundleType assetType)
    {
        foreach (var kind in RangeOf(assetType))
            m_cachedAsset.GetValueOrDefault(kind)?.Clear();
        UnloadAssetBundle(assetType, unloadAllLoadedObjects: false);
    }

    /// <summary>Empties one kind's cache when it holds at least so many assets, and says whether it did.</summary>
    public static bool CleanCachedOverNumberOf(AssetBundleType assetType, int number)
    {
        if (!m_cachedAsset.TryGetValue(assetType, out var cache) || cache.Count < number)
            return false;

        if (assetType == AssetBundleType.Prefab_Unit)
            UnloadUnitAssetBundle(unloadAllLoadedObjects: false);
        cache.Clear();
        return true;
    }

    public static void DebugPrint() { }

    static T? FromBundles<T>(AssetBundleType assetType, string assetKey, string path) where T : class => assetType switch
    {
        AssetBundleType.None => null,
        AssetBundleType.Prefab_Unit => GetUnitAsset<T>(assetKey, path) ?? GetAsset<T>(assetType, path),
        _ => GetAsset<T>(assetType, path),
    };
}

/*
 * Downloads files one at a time into the cache folder and registers them for loading. LoadAsset
 * queues a request, and DownRequestProgress starts the next one when none is running. Download
 * then uses the cached file if its digest matches, or else transfers it, checks the digest and
 * writes it. Both ways end in Register, which unpacks the unit archive and lists its bundles
 * singly.
 */
using System.Globalization;
using System.IO.Compression;

namespace Velmora.Framework;

public sealed partial class AssetManager
{
    const string UnitArchive = "prefab_unit";
    const string LanguageTable = "lang";

    readonly Queue<AssetBundleRef> m_assetDownQueue = [];
    bool m_isDownloading;

    /// <summary>What a download's <c>complete</c> callback is given, as an int.</summary>
    enum Result
    {
        /// <summary>
        /// Failed and Succeeded count on from here as 0 and 1; callbacks get the bare numbers, so
        /// the order matters.
        /// </summary>
        TimedOut = -1,
        Failed,
        Succeeded,
    }

    static string UnitFolder => m_assetPath + UnitArchive;

    /// <summary>Fetches a file unless a copy with the right digest is in the cache folder, and registers the bundles in it.</summary>
    /// <param name="waitingTime">Seconds without progress after which the download is given up.</param>
    public static void LoadAsset(AssetBundleRef assetBundleRef, CallBack? progress, CallBack? complete, float waitingTime)
    {
        assetBundleRef.progress = progress;
        assetBundleRef.complete = complete;
        // Register puts neither tables nor the unit archive in this map, so a repeated request for
        // them goes through the queue and the digest check again.
        if (Instance.m_assets.ContainsKey(assetBundleRef.assetName))
        {
            complete?.Invoke((int)Result.Succeeded);
            return;
        }

        Instance.m_assetDownQueue.Enqueue(assetBundleRef);
        Instance.DownRequestProgress(waitingTime);
    }

    public void DownRequestProgress(float waitingTime)
    {
        if (!m_isDownloading && m_assetDownQueue.TryDequeue(out var next))
            Run(Download(next, waitingTime));
    }

    /// <summary>Null for a name that would lead out of the cache folder.</summary>
    static string? LocalFileOf(AssetBundleRef download)
    {
        // Tables are stored without an extension, the form in which LangPack.LoadFile looks for
        // them.
        var extension = download.assetType == AssetType.Table ? "" : download.assetName.Contains(UnitArchive) ? ".zip" : ".bundle";
        // GetFullPath resolves any ".." before the prefix is compared. It would throw on a null
        // character, hence the replacement.
        var file = Path.GetFullPath(m_assetPath + Normalise(download.assetName).Replace('\0', '_') + extension);
        return file.StartsWith(Path.GetFullPath(m_assetPath), StringComparison.Ordinal) ? file : null;
    }

    static string WithCacheBreaker(string url) =>
        string.Create(CultureInfo.InvariantCulture, $"{url}{(url.Contains('?') ? '&' : '?')}rnd={Util.Rand()}");

    /// <summary>
    /// Any new bytes reset the wait, so with a limit of 10 a slow transfer that receives something
    /// every 9 seconds goes on. Giving up just ends the loop; Download sees it by IsDone still
    /// being false.
    /// </summary>
    static IEnumerator<Wait> Watch(WebTransfer transfer, AssetBundleRef download, float waitingTime)
    {
        var (received, waited) = (0L, 0f);
        while (!transfer.IsDone && waited <= waitingTime)
        {
            download.progress?.Invoke(transfer.Progress);
            waited = transfer.BytesReceived == received ? waited + Clock.DeltaTime : 0;
            received = transfer.BytesReceived;
            yield return Wait.NextFrame;
        }
    }

    internal static bool TryFileWork(Func<bool> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (IsFileFault(error))
        {
            Journal.Warning($"The cache folder can't be used: {error.Message}");
            return false;
        }
    }

    static void ClearUnitFolder()
    {
        // Cleared before the folder is deleted, so that a deletion that fails halfway still leads
        // to a fresh unpacking.
        PreferencesManager.IsUnzipUnitAsset = false;
        if (Directory.Exists(UnitFolder))
            Directory.Delete(UnitFolder, recursive: true);
    }

    IEnumerator<Wait> Download(AssetBundleRef download, float waitingTime)
    {
        m_isDownloading = true;
        if (download.assetName == LanguageTable)
            download.assetType = AssetType.Table;

        var file = LocalFileOf(download);
        // A file fault while checking the cache counts as a miss, and the transfer is tried. A
        // name without a local file fails with no transfer at all.
        var result = file is not null && TryFileWork(() => UseCached(download, file)) ? Result.Succeeded : Result.Failed;
        if (file is not null && result == Result.Failed)
        {
            using var transfer = new WebTransfer(WithCacheBreaker(download.strUrl));
            yield return Wait.For(Watch(transfer, download, waitingTime));
            if (!transfer.IsDone)
                result = Result.TimedOut;
            else if (transfer.Succeeded && TryFileWork(() => Keep(download, file, transfer.Bytes)))
                result = Result.Succeeded;
        }

        // Must be cleared first, or DownRequestProgress would do nothing. After a failure or
        // timeout the queue rests until the next call to LoadAsset or DownRequestProgress.
        m_isDownloading = false;
        if (result == Result.Succeeded)
            DownRequestProgress(waitingTime);
        download.complete?.Invoke((int)result);
    }

    /// <summary>Registers the cached file if it is the wanted one, and deletes it if it is stale.</summary>
    bool UseCached(AssetBundleRef download, string file)
    {
        if (!File.Exists(file))
            return false;
        if (Util.MD5File(file) == download.version)
        {
            Register(download, file);
            return true;
        }

        File.Delete(file);
        if (download.assetName == UnitArchive)
            ClearUnitFolder();
        return false;
    }

    bool Keep(AssetBundleRef download, string file, byte[] bytes)
    {
        // Checked before anything is written, so bytes with the wrong digest do not reach the
        // cache folder.
        if (!Util.MD5(bytes).Equals(download.version, StringComparison.OrdinalIgnoreCase))
            return false;

        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        // The unpacked folder belongs to the previous archive; clearing it makes RegisterUnits
        // unpack the new one.
        if (download.assetName == UnitArchive)
            ClearUnitFolder();
        Register(download, file);
        return true;
    }

    void Register(AssetBundleRef download, string file)
    {
        download.path = file;
        if (download.assetType == AssetType.Table)
            return;
        if (download.assetName == UnitArchive)
            RegisterUnits(file);
        else
            m_assets[download.assetName] = download;
    }

    void RegisterUnits(string archive)
    {
        if (!PreferencesManager.IsUnzipUnitAsset || !Directory.Exists(UnitFolder))
        {
            // Leftovers of an interrupted unpacking must go, since ExtractToDirectory throws on
            // files that exist. The flag is set only after it has finished.
            ClearUnitFolder();
            ZipFile.ExtractToDirectory(archive, UnitFolder);
            PreferencesManager.IsUnzipUnitAsset = true;
        }

        foreach (var file in Directory.GetFiles(UnitFolder, "*bundle*"))
        {
            // The name is cut at its first dot and lower-cased: Knight.v2.bundle is registered as
            // knight, replacing an earlier entry of that name.
            var unitName = Path.GetFileName(file).Split('.')[0].ToLowerInvariant();
            m_unitAssets[unitName] = new AssetBundleRef(AssetType.AssetBundle, unitName, "", "") { path = file };
        }
    }
}

using System.IO.Compression;

namespace Velmora.Framework;

/// <summary>An open bundle: a zip archive of built content, unpacked into a folder beside its file.</summary>
public sealed class AssetBundle
{
    readonly ResourceStore store = new();
    readonly string folder;

    public AssetBundle(string file)
    {
        folder = $"{file}.open";
        ZipFile.ExtractToDirectory(file, folder, overwriteFiles: true);
        TextFile.Mount(store, folder);
        BakedArt.Mount(store, folder);
        SoundClip.Mount(store, folder);
    }

    public T? LoadAsset<T>(string name) where T : class => store.Find<T>(name);

    /// <summary>Assets read their files as they are used, so those already handed out last only while the folder does.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (unloadAllLoadedObjects)
            Directory.Delete(folder, recursive: true);
    }
}

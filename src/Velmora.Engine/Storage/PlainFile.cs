namespace Velmora.Engine.Storage;

/// <summary>
/// Files of the game's own, in a folder of its own. Only regular files with something in them are opened as they are: a name that
/// holds anything else (a symbolic link, a pipe, a device, an empty file) is read as no bytes and is replaced rather than written
/// through, so that nothing is opened that could block or never end, and nothing outside the folder is ever touched.
/// </summary>
public static class PlainFile
{
    /// <summary>Far more than any save or log takes: a file beyond it is not one of the game's.</summary>
    public const long LargestRead = 64 * 1024 * 1024;

    /// <summary>Whether something of any kind goes by that name, a link that leads nowhere included.</summary>
    public static bool Exists(string path) =>
        new FileInfo(path) is var entry && (entry.Exists || entry.LinkTarget is not null || Directory.Exists(path));

    /// <summary>
    /// Whether the name holds a regular file with something in it. A pipe or a device reports no size of its own, like an empty
    /// file, which is all that tells them apart from a regular file without asking the system in its own terms.
    /// </summary>
    public static bool IsPlain(string path) => new FileInfo(path) is { Exists: true, LinkTarget: null, Length: > 0 };

    /// <summary>The bytes of a plain file, none when nothing goes by the name, and no bytes for anything else or anything too large.</summary>
    public static byte[]? Read(string path)
    {
        if (!Exists(path))
            return null;
        if (Directory.Exists(path))
            throw new IOException(FolderInTheWay(path));
        if (!IsPlain(path) || new FileInfo(path).Length > LargestRead)
            return [];
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var bytes = new byte[Math.Min(file.Length, LargestRead)];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>A new file by that name, in place of whatever went by it. A folder there is an error.</summary>
    public static FileStream Create(string path, FileAccess access = FileAccess.Write, FileShare share = FileShare.None)
    {
        if (Exists(path))
            Remove(path);
        return new FileStream(path, FileMode.CreateNew, access, share, bufferSize: 0);
    }

    /// <summary>The plain file by that name, to add to its end, or a new one in place of anything else.</summary>
    public static FileStream Append(string path)
    {
        if (Exists(path) && !IsPlain(path))
            Remove(path);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
    }

    /// <summary>
    /// A folder of the game's own by that name, made if need be. A link, a pipe or a file by its name is removed first, so that what
    /// the game keeps in it, or clears out of it, is never outside its folder.
    /// </summary>
    public static DirectoryInfo MakeFolder(string path)
    {
        path = Path.TrimEndingDirectorySeparator(path);
        if (Exists(path) && new DirectoryInfo(path) is not { Exists: true, LinkTarget: null })
            File.Delete(path);
        return Directory.CreateDirectory(path);
    }

    internal static string FolderInTheWay(string path) => $"{path} is a folder, where the game keeps a file.";

    static void Remove(string path)
    {
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
            throw new IOException(FolderInTheWay(path));
        File.Delete(path);
    }
}

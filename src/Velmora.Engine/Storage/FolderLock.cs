using System.Text;

namespace Velmora.Engine.Storage;

/// <summary>
/// Keeps a second process out of a save folder: a lock of the operating system's on the file <c>lock</c>, held open for the whole
/// run. The system lets go of it however the process ends, so the lock of a process that was killed never blocks.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string Name = "lock";

    const int HeldOnLinux = 11;
    const int HeldOnMacOs = 35;
    const int HeldOnWindows = unchecked((int)0x80070020);

    /// <summary>The longest name of a file or folder, in bytes, that the common file systems take.</summary>
    const int LongestName = 255;

    readonly string path;
    FileStream? file;

    FolderLock(string path, FileStream? file) => (this.path, this.file) = (path, file);

    /// <summary>Takes the folder, creating it if need be, or gives null when another process has it.</summary>
    /// <exception cref="FolderUnusableException">The folder can't be made, or its lock can't be, for a reason of the folder's own.</exception>
    public static FolderLock? Take(string folder)
    {
        var path = Path.Combine(folder, Name);
        try
        {
            Make(folder);
            return Open(path) is { } file ? new FolderLock(path, file) : null;
        }
        catch (UnauthorizedAccessException)
        {
            // A folder that takes no lock file takes no save either, from this process or any other, and the player hears of that
            // with the first save.
            return new FolderLock(path, null);
        }
    }

    /// <summary>
    /// Comes before every change to the folder. A lock that went with its folder, deleted while the game ran, is taken again on the
    /// folder made anew.
    /// </summary>
    /// <exception cref="FolderTakenException">Another process took the folder meanwhile.</exception>
    public void Confirm()
    {
        if (file is not null && IsStillHere(file, path))
            return;

        file?.Dispose();
        file = null;
        try
        {
            Make(Path.GetDirectoryName(path)!);
            file = Open(path) ?? throw new FolderTakenException();
        }
        catch (UnauthorizedAccessException)
        {
            // As at the start: nothing can be written there, by anyone.
        }
    }

    public void Dispose() => file?.Dispose();

    static void Make(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (IOException error)
        {
            throw new FolderUnusableException(folder, FileAbove(folder) is { } file ? new IOException($"{file} is a file, not a folder.")
                : error is PathTooLongException ? new IOException(HasLongName(folder) ? "a name in its path is too long." : "the path is too long.", error)
                : error);
        }
    }

    /// <summary>Whether a name in the path is longer than a file system takes; otherwise it is the whole path that is too long.</summary>
    static bool HasLongName(string folder) =>
        Path.GetFullPath(folder).Split(Path.DirectorySeparatorChar).Any(name => Encoding.UTF8.GetByteCount(name) > LongestName);

    /// <summary>The file, if any, that stands where the path needs a folder.</summary>
    static string? FileAbove(string folder)
    {
        for (var path = Path.GetFullPath(folder); path is not null; path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
                return path;
        }
        return null;
    }

    /// <summary>
    /// The lock file, held, or null when another process holds it. Only the system's lock decides: a regular file by that name is
    /// never replaced, whatever it holds, since the one that another copy has only just made is still empty. A link is removed
    /// before the name is opened, so that it is never followed; a pipe or a device is let go of and replaced once it is open. A file
    /// whose name another copy took over while this one opened it is not the folder's lock any more, so the take starts again.
    /// </summary>
    static FileStream? Open(string path)
    {
        for (var attempt = 0; attempt < 8; attempt++)
        {
            if (new FileInfo(path).LinkTarget is not null)
                File.Delete(path);

            FileStream file;
            try
            {
                file = OpenHeld(path);
            }
            catch (IOException error) when (error.HResult is HeldOnLinux or HeldOnMacOs or HeldOnWindows)
            {
                return null;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException && Directory.Exists(path))
            {
                throw new FolderUnusableException(Path.GetDirectoryName(path)!, new IOException(PlainFile.FolderInTheWay(path), error));
            }

            if (!file.CanSeek)
            {
                file.Dispose();
                File.Delete(path);
                continue;
            }
            if (IsStillHere(file, path))
                return file;
            file.Dispose();
        }

        // The name changed hands at every try: some other process is busy with it.
        return null;
    }

    /// <summary>
    /// Opens the lock for writing, which never waits, even on a pipe. A lock file that may only be read is held as it is: it has
    /// something in it, so it is no pipe, and reading it can't block.
    /// </summary>
    static FileStream OpenHeld(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (UnauthorizedAccessException) when (PlainFile.IsPlain(path))
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None, bufferSize: 0);
        }
    }

    /// <summary>Whether the open file is still the one by the lock's name. Only Linux tells this cheaply; elsewhere the name must exist.</summary>
    static bool IsStillHere(FileStream held, string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path);

        var descriptor = held.SafeFileHandle.DangerousGetHandle();
        return new FileInfo($"/proc/self/fd/{descriptor}").LinkTarget == Path.GetFullPath(path);
    }
}

/// <summary>The save folder can't be used at all: it can't exist where it is asked for, or what should be its lock is a folder.</summary>
public sealed class FolderUnusableException(string folder, IOException cause)
    : IOException($"The save folder {folder} can't be used: {cause.Message}", cause)
{
    public string Folder => folder;
}

/// <summary>Another process took the save folder while this one ran, so this one may not write there any more.</summary>
public sealed class FolderTakenException() : IOException("Another copy of the game has taken the save folder.");

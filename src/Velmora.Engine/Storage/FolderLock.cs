namespace Velmora.Engine.Storage;

/// <summary>Keeps a second process out of a save folder. The system lets go of it however the process ends.</summary>
public sealed class FolderLock : IDisposable
{
    const int HeldOnLinux = 11;
    const int HeldOnMacOs = 35;
    const int HeldOnWindows = unchecked((int)0x80070020);

    readonly FileStream? file;

    FolderLock(FileStream? file) => this.file = file;

    /// <summary>Takes the folder, creating it if need be, or gives null when another process has it.</summary>
    public static FolderLock? Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new FolderLock(new FileStream(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException error) when (error.HResult is HeldOnLinux or HeldOnMacOs or HeldOnWindows)
        {
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder that takes no lock file takes no save either, and the player hears of that with the first save.
            return new FolderLock(null);
        }
    }

    public void Dispose() => file?.Dispose();
}

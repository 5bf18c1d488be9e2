namespace Velmora.Engine.Storage;

/// <summary>A real folder, whose files are all <see cref="PlainFile"/>s. With a lock, every change first makes sure of it.</summary>
public sealed class FolderDisk(string folder, FolderLock? held = null) : ISaveDisk
{
    public bool IsSlow => true;

    public bool Exists(string name) => PlainFile.Exists(PathOf(name));

    public byte[]? Read(string name)
    {
        // Asking first would not do: a file in a folder that can't be entered seems not to exist.
        try
        {
            return PlainFile.Read(PathOf(name));
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    public void Write(string name, byte[] bytes)
    {
        Claim();
        using var file = PlainFile.Create(PathOf(name));
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    public void Move(string from, string to)
    {
        Claim();
        File.Move(PathOf(from), PathOf(to), overwrite: true);
    }

    public void Delete(string name)
    {
        Claim();
        File.Delete(PathOf(name));
    }

    /// <summary>A folder deleted while the game runs is made again, and locked again when the game holds its lock.</summary>
    void Claim()
    {
        if (held is null)
            Directory.CreateDirectory(folder);
        else
            held.Confirm();
    }

    string PathOf(string name) => Path.Combine(folder, name);
}

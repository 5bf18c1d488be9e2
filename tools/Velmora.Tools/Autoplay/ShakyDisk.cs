namespace Velmora.Tools.Autoplay;

/// <summary>
/// The monkey's save folder, in memory. For a while it may refuse every write as a full disk does (a cut-off file stays, renames and
/// removals still go) or as a folder that can't be written does (nothing goes), and between sittings its save may be damaged.
/// It remembers what progress each file holds, as the watch read it when the file was written.
/// </summary>
sealed class ShakyDisk(MemoryDisk memory, Dictionary<string, Dictionary<string, long>> progress) : ISaveDisk
{
    public const string Current = "save.dat";
    public const string Backup = "save.bak";

    public enum Refusal
    {
        None,
        Full,
        ReadOnly,
    }

    public Refusal Refuses { get; set; }

    /// <summary>The writes refused so far.</summary>
    public int Refused { get; private set; }

    /// <summary>The writes that went through.</summary>
    public int Written { get; private set; }

    /// <summary>The progress that the game holds right now, or null when that is not known.</summary>
    public Func<Dictionary<string, long>?>? ReadProgress { get; set; }

    public IReadOnlyDictionary<string, byte[]> Files => memory.Files;

    public bool IsSlow => false;

    public bool Exists(string name) => memory.Exists(name);

    public byte[]? Read(string name) => memory.Read(name);

    public void Write(string name, byte[] bytes)
    {
        if (Refuses != Refusal.None)
        {
            Refused++;
            progress.Remove(name);
            if (Refuses == Refusal.ReadOnly)
                throw new UnauthorizedAccessException($"Access to the path '{name}' is denied.");
            memory.Write(name, bytes[..(bytes.Length / 2)]);
            throw new IOException("No space left on device");
        }

        memory.Write(name, bytes);
        Written++;
        if (ReadProgress?.Invoke() is { } held)
            progress[name] = held;
        else
            progress.Remove(name);
    }

    public void Move(string from, string to)
    {
        RefuseIfReadOnly(from);
        memory.Move(from, to);
        if (progress.Remove(from, out var held))
            progress[to] = held;
        else
            progress.Remove(to);
    }

    public void Delete(string name)
    {
        RefuseIfReadOnly(name);
        memory.Delete(name);
        progress.Remove(name);
    }

    /// <summary>
    /// Cuts the save short or flips some of its bytes, as a crash or a bad disk would, if it has a backup whose progress is known.
    /// Loading the folder then gives what the backup holds.
    /// </summary>
    public static bool Damage(MemoryDisk memory, Dictionary<string, Dictionary<string, long>> progress, Random random)
    {
        if (memory.Read(Current) is not { Length: > 0 } bytes || !memory.Exists(Backup) || !progress.TryGetValue(Backup, out var backup))
            return false;

        if (random.Next(2) == 0)
        {
            bytes = bytes[..random.Next(bytes.Length)];
        }
        else
        {
            bytes = [.. bytes];
            var first = random.Next(bytes.Length);
            for (var at = first; at < Math.Min(bytes.Length, first + random.Next(1, 9)); at++)
                bytes[at] ^= (byte)random.Next(1, 256);
        }

        memory.Files[Current] = bytes;
        progress[Current] = backup;
        return true;
    }

    void RefuseIfReadOnly(string name)
    {
        if (Refuses == Refusal.ReadOnly)
        {
            Refused++;
            throw new UnauthorizedAccessException($"Access to the path '{name}' is denied.");
        }
    }
}

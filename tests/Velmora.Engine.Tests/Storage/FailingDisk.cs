using Velmora.Engine.Storage;

namespace Velmora.Engine.Tests.Storage;

/// <summary>A disk in memory that gives out when told to. A write that fails on a full disk leaves half a file.</summary>
sealed class FailingDisk : ISaveDisk
{
    readonly MemoryDisk memory = new();

    public Dictionary<string, byte[]> Files => memory.Files;

    public int ChangesLeft { get; set; } = int.MaxValue;

    public bool IsUnreadable { get; set; }

    /// <summary>Whether a change that is refused meets a folder that can't be written rather than a full disk.</summary>
    public bool IsReadOnly { get; set; }

    public int Writes { get; private set; }

    public bool IsSlow => false;

    public bool Exists(string name) => memory.Exists(name);

    public byte[]? Read(string name) => IsUnreadable ? throw new UnauthorizedAccessException() : memory.Read(name);

    /// <summary>A full disk takes half the bytes; a folder that can't be written takes none.</summary>
    public void Write(string name, byte[] bytes)
    {
        if (!IsReadOnly || ChangesLeft > 0)
            memory.Write(name, bytes[..(bytes.Length / 2)]);
        SpendChange();
        memory.Write(name, bytes);
        Writes++;
    }

    public void Move(string from, string to)
    {
        SpendChange();
        memory.Move(from, to);
    }

    /// <summary>Frees room, so it goes ahead on a full disk.</summary>
    public void Delete(string name)
    {
        if (IsReadOnly && ChangesLeft <= 0)
            throw new UnauthorizedAccessException();
        memory.Delete(name);
    }

    void SpendChange()
    {
        if (ChangesLeft-- <= 0)
            throw IsReadOnly ? new UnauthorizedAccessException() : new IOException("The disk is full.");
    }
}

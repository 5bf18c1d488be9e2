using Velmora.Engine.Storage;

namespace Velmora.Engine.Tests.Storage;

/// <summary>A disk in memory that gives out when told to. A write that fails leaves half a file.</summary>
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

    public void Write(string name, byte[] bytes)
    {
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

    void SpendChange()
    {
        if (ChangesLeft-- <= 0)
            throw IsReadOnly ? new UnauthorizedAccessException() : new IOException("The disk is full.");
    }
}

namespace Velmora.Engine.Storage;

/// <summary>A save folder in memory. Handing the same one to a second world is a restart.</summary>
public sealed class MemoryDisk : ISaveDisk
{
    public Dictionary<string, byte[]> Files { get; } = [];

    public bool IsSlow => false;

    public bool Exists(string name) => Files.ContainsKey(name);

    public byte[]? Read(string name) => Files.GetValueOrDefault(name);

    public void Write(string name, byte[] bytes) => Files[name] = bytes;

    public void Move(string from, string to) => Files[to] = Files.Remove(from, out var bytes) ? bytes : throw new FileNotFoundException(from);

    public void Delete(string name) => Files.Remove(name);
}

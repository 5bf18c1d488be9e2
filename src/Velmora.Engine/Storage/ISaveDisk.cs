namespace Velmora.Engine.Storage;

/// <summary>
/// The folder that holds the save. Every operation may throw <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
/// </summary>
public interface ISaveDisk
{
    /// <summary>Whether a write can take long enough to be kept off the frame thread.</summary>
    bool IsSlow { get; }

    bool Exists(string name);

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    byte[]? Read(string name);

    /// <summary>Creates or replaces a file, and returns once its bytes would survive a power cut.</summary>
    void Write(string name, byte[] bytes);

    /// <summary>Renames a file in one step, replacing any file of the new name.</summary>
    void Move(string from, string to);

    /// <summary>Removes a file, if there is one.</summary>
    void Delete(string name);
}

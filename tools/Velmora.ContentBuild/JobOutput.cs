using System.Text;

namespace Velmora.ContentBuild;

/// <summary>Takes the files of one job and remembers them, so that they are removed when the job stops making them.</summary>
sealed class JobOutput(string folder)
{
    readonly List<string> files = [];

    public IReadOnlyList<string> Files => files;

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var target = Path.Combine(folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllBytes(target, bytes);
        files.Add(path);
    }
}

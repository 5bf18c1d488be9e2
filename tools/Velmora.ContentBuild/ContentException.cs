namespace Velmora.ContentBuild;

/// <summary>A fault in a source file. It fails the build under that file's name.</summary>
sealed class ContentException(string file, string message, Exception? cause = null) : Exception(message, cause)
{
    public string File { get; } = file;
}

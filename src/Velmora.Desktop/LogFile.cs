using System.Globalization;
using System.Text;

namespace Velmora.Desktop;

/// <summary>The log in the data folder. A full file takes the place of the one before it, so there are two at most.</summary>
/// <param name="debug">Whether the game's running commentary is written too. Without it an hour of play writes a few lines.</param>
sealed class LogFile(string folder, TimeProvider clock, bool debug = false)
{
    public const string Name = "velmora.log";
    public const string FirstFrameShown = "The first frame is on the screen.";
    public const int SizeLimit = 512 * 1024;
    const int RememberedErrors = 100;

    readonly HashSet<string> errors = [];
    readonly Lock writing = new();

    public string Location { get; } = Path.Combine(folder, Name);

    /// <summary>An error is written once: one that comes back with every frame would soon push out its own cause.</summary>
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Debug && !debug)
            return;

        lock (writing)
        {
            if (errors.Count == RememberedErrors)
                errors.Clear();
            if (level != LogLevel.Error || errors.Add(message))
                Append(string.Create(CultureInfo.InvariantCulture, $"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss} {level}: {message}"));
        }
    }

    void Append(string line)
    {
        try
        {
            if (new FileInfo(Location) is { Exists: true, Length: >= SizeLimit } full)
                full.MoveTo(Path.ChangeExtension(Location, ".old.log"), overwrite: true);
            using var file = PlainFile.Append(Location);
            file.Write(Encoding.UTF8.GetBytes(line + Environment.NewLine));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // There is nowhere left to say so, and the game goes on without a log.
        }
    }
}

using System.Diagnostics;
using Velmora.Desktop;

namespace Velmora.Tools.Bench;

/// <summary>Times the real program, on a new save, from its launch until its log tells of the first frame.</summary>
static class StartUp
{
    const int Launches = 5;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static double MedianMs(FileInfo game)
    {
        var times = new Samples(Launches);
        for (var i = 0; i < Launches; i++)
            Launch(game, times);
        return times.Median;
    }

    /// <summary>Starts the program on a new save in the folder, and returns once it has shown its first frame.</summary>
    /// <exception cref="PlayException">It showed none.</exception>
    public static Process Launch(FileInfo game, DirectoryInfo folder)
    {
        var start = Stopwatch.GetTimestamp();
        var process = Process.Start(game.FullName, ["--data-dir", folder.FullName, "--window", $"{Screen.Width}x{Screen.Height}"]);
        while (!HasShownAFrame(folder))
        {
            if (process.HasExited || Stopwatch.GetElapsedTime(start) > Patience)
            {
                process.Kill();
                process.Dispose();
                throw new PlayException($"{game.Name} showed no frame.");
            }

            Thread.Sleep(2);
        }

        return process;
    }

    static void Launch(FileInfo game, Samples times)
    {
        var folder = Directory.CreateTempSubdirectory("velmora-bench-");
        var start = Stopwatch.GetTimestamp();
        try
        {
            using var process = Launch(game, folder);
            times.AddSince(start);
            process.Kill();
            process.WaitForExit();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static bool HasShownAFrame(DirectoryInfo folder)
    {
        var log = Path.Combine(folder.FullName, LogFile.Name);
        if (!File.Exists(log))
            return false;

        using var reader = new StreamReader(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(LogFile.FirstFrameShown, StringComparison.Ordinal);
    }
}

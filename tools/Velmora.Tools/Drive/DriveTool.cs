/*
 * Plays a script of steps against a game built in memory and turns the outcome into an exit code.
 * Describe declares the arguments and hands their parsed values to Run, which checks the script,
 * locks the save folder if one is given, sets up the computer and plays. A missing script, a
 * folder already locked or a PlayException ends through Fail with code 1; other exceptions pass
 * through.
 */
using System.CommandLine;
using Velmora.Desktop.Rendering;

namespace Velmora.Tools.Drive;

sealed class DriveTool : ITool
{
    public Command Describe()
    {
        var script = new Argument<string>("SCRIPT") { Description = "A text file with one step a line, or - for the standard input." };
        var dataFolder = new Option<string>("--data-dir") { HelpName = "DIR", Description = "Plays on the save there, and saves to it." };
        var language = new Option<string>("--lang") { Description = "The computer's language.", DefaultValueFactory = _ => "en" };
        var seed = new Option<int>("--seed") { Description = "The seed of all chance.", DefaultValueFactory = _ => 1 };
        var command = new Command("drive", "Plays a short script against the whole game.") { script, dataFolder, language, seed };
        command.SetAction(given =>
            Run(given.GetRequiredValue(script), given.GetValue(dataFolder), given.GetRequiredValue(language), given.GetValue(seed)));
        return command;
    }

    static int Run(string file, string? dataFolder, string language, int seed)
    {
        if (file != "-" && !File.Exists(file))
            return Fail($"There is no script {file}.");

        // Held until Run returns, so no step plays on a save whose lock was not obtained. Null is
        // a failure only when a folder was named; without one there is nothing to lock.
        using var folderLock = dataFolder is null ? null : FolderLock.Take(dataFolder);
        if (dataFolder is not null && folderLock is null)
            return Fail($"Velmora is already running with the save in {dataFolder}.");

        // A save on disk is also played in the window, so it must be stamped with the true date.
        var computer = dataFolder is null
            ? new Computer { Seed = seed, Language = language }
            : new Computer { Seed = seed, Language = language, Disk = new FolderDisk(dataFolder), WallClock = new(DateTimeOffset.UtcNow) };
        // Created by the first picture that the script saves; the finally block checks
        // IsValueCreated, because reading Value there would build a Studio only to dispose of it.
        var studio = new Lazy<Studio>();
        try
        {
            var script = new DriveScript(computer, Console.Out, (world, picture) => studio.Value.Save(world, picture));
            script.Play(file == "-" ? Console.In.ReadToEnd() : File.ReadAllText(file));
            return 0;
        }
        catch (PlayException error)
        {
            return Fail($"{file}: {error.Message}");
        }
        finally
        {
            if (studio.IsValueCreated)
                studio.Value.Dispose();
        }
    }

    static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}

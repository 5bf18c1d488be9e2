/*
 * Turns the command line into an Options and hands it to the caller's play function, whose result
 * becomes the exit code. Run declares the options and parses the arguments, and meanwhile
 * ParseFolder and ParseSize check the values and report bad ones as parse errors. Play is reached
 * only when there are none.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Velmora.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="Window">Null fits the window to the display.</param>
/// <param name="DebugLog">The log also takes the game's running commentary.</param>
sealed record Options(string DataFolder, WindowSize? Window, bool FullScreen, bool DebugLog = false)
{
    public const int BadUsage = 2;

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet. Without it the result
    /// would be empty, and the combined path relative to the current directory.
    /// </summary>
    static string UsersDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Velmora");

    /// <summary>Plays with the given options, unless they are faulty or ask for help or the version.</summary>
    /// <returns>The exit code.</returns>
    public static int Run(string[] arguments, TextWriter errors, Func<Options, int> play)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "The folder for the save and the log.",
            DefaultValueFactory = _ => UsersDataFolder,
            CustomParser = ParseFolder,
        };
        var window = new Option<WindowSize?>("--window")
        {
            HelpName = "WxH",
            Description = "The window's size in pixels, at most what the display has room for. By default it is large, but fits the display.",
            CustomParser = ParseSize,
        };
        var fullScreen = new Option<bool>("--fullscreen") { Description = "Start in full screen. F11 switches." };
        var debugLog = new Option<bool>("--debug-log")
        {
            Description = "Also write to the log what the game does from moment to moment, to find a fault: many lines a minute.",
        };
        var command = new RootCommand("Velmora: brew zombies, merge them, and send the best to battle.") { dataFolder, window, fullScreen, debugLog };
        command.SetAction(given => play(new Options(
            given.GetRequiredValue(dataFolder), given.GetValue(window), given.GetValue(fullScreen), given.GetValue(debugLog))));

        var parsed = command.Parse(arguments);
        // Parsing has run nothing yet, so a faulty line ends without playing, and only its first
        // error is shown. Otherwise Invoke runs play, help or version. Exceptions from play pass
        // through to the caller, and termination signals are left to the handlers in Program.
        if (parsed.Errors is not [var first, ..])
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });

        errors.WriteLine($"{first.Message} See --help.");
        return BadUsage;
    }

    static string? ParseFolder(ArgumentResult given)
    {
        var folder = given.Tokens[0].Value;
        // A mistyped option after --data-dir, such as --fulscreen, would otherwise become a
        // folder's name. A folder that does not exist yet is accepted.
        if (!string.IsNullOrWhiteSpace(folder) && !folder.StartsWith("--", StringComparison.Ordinal) && !File.Exists(folder))
            return Path.GetFullPath(folder);

        given.AddError($"--data-dir takes a folder, not '{folder}'.");
        return null;
    }

    /// <summary>
    /// A null result comes with an error, so play sees a null size only when --window was not
    /// given.
    /// </summary>
    static WindowSize? ParseSize(ArgumentResult given)
    {
        var size = WindowSize.Parse(given.Tokens[0].Value);
        if (size is null)
            given.AddError($"--window takes a size from {WindowSize.Smallest} to {WindowSize.Largest}, not '{given.Tokens[0].Value}'.");
        return size;
    }
}

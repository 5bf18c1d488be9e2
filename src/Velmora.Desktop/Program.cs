using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Velmora.Desktop;

static class Program
{
    const int Failure = 1;

    /// <summary>The game while it plays: a request to end from outside lets it save first.</summary>
    static volatile Session? playing;

    /// <summary>Whether the system has asked the program to end, when nobody may be there to dismiss a message.</summary>
    static volatile bool isEnding;

    static int Main(string[] arguments) => Options.Run(arguments, Console.Error, Run);

    static int Run(Options options)
    {
        using var terminate = EndOn(PosixSignal.SIGTERM);
        using var interrupt = EndOn(PosixSignal.SIGINT);
        using var hangUp = EndOn(PosixSignal.SIGHUP);

        FolderLock? taken;
        try
        {
            taken = FolderLock.Take(options.DataFolder);
        }
        catch (FolderUnusableException error)
        {
            return Fail($"{error.Message} Start the game with --data-dir to choose another folder.");
        }

        using var folderLock = taken;
        if (folderLock is null)
            return Fail($"Velmora is already running with the save in {options.DataFolder}. Close that copy first.");

        var log = new LogFile(options.DataFolder, TimeProvider.System, options.DebugLog);
        try
        {
            // A player who has read in the window why nothing could be saved, and quit anyway, is not stopped by a box on the way out.
            return Play(options, log, folderLock, out var trouble, out var told)
                ? 0
                : Fail($"The game could not be saved in {options.DataFolder}. {trouble}", boxed: !told);
        }
        catch (Exception error)
        {
            log.Write(LogLevel.Error, error.ToString());
            return Fail(error is NoDisplayException or InvalidDataException or IOException
                ? error.Message
                : $"Velmora has stopped: {error.Message.ReplaceLineEndings(" ")} See {log.Location}.");
        }
    }

    /// <summary>Plays until the player quits, and tells whether the last save reached the disk.</summary>
    /// <param name="trouble">What went wrong with the save, when the last one did not reach the disk.</param>
    /// <param name="told">Whether the game has told the player of that trouble.</param>
    static bool Play(Options options, LogFile log, FolderLock folderLock, out string? trouble, out bool told)
    {
        var surroundings = Surroundings(options, log);
        ContentList.Check(surroundings.ContentFolder);
        WarmUp.Start(surroundings.ContentFolder);

        var session = new Session(VelmoraGame.Create(surroundings));
        VelmoraGame.ReadAhead();
        using var window = new GameWindow(session, options);
        using var world = session.World; // Goes before the window, which takes the sound device with it.

        Mixer.Current.Output = SoundDevice.Find();
        log.Write(LogLevel.Info, Mixer.Current.Output is null ? "Started without a sound device." : "Started.");
        world.Service<PreferenceStore>().Open(new FolderDisk(options.DataFolder, folderLock));
        VelmoraGame.Start();

        bool saved;
        try
        {
            playing = session;
            if (isEnding)
                session.RequestEnd();
            window.Run();
        }
        finally
        {
            saved = session.End();
            playing = null;
            var store = world.Service<PreferenceStore>();
            (trouble, told) = (store.LastTrouble, store.TroubleTold);
        }

        log.Write(LogLevel.Info, "Ended.");
        return saved;
    }

    static WorldOptions Surroundings(Options options, LogFile log)
    {
        // The game writes numbers and dates in one way everywhere, not least into its save.
        var language = CultureInfo.CurrentUICulture.Name;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        return new WorldOptions
        {
            CacheFolder = Path.Combine(options.DataFolder, "cache"),
            Seed = Random.Shared.Next(),
            SystemLanguage = language,
            Strict = false,
            Log = log.Write,
            OpenUrl = address => Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose(),
        };
    }

    /// <summary>
    /// A game that plays ends as a close would, saving first. Before it plays, and once it has saved, the program ends at once, even
    /// from a message that waits to be dismissed: its line is already on the terminal and in the log.
    /// </summary>
    static PosixSignalRegistration EndOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        isEnding = true;
        if (playing is { } session)
            session.RequestEnd();
        else
            Environment.Exit(Failure);
    });

    static int Fail(string message, bool boxed = true)
    {
        if (isEnding || !boxed)
            Console.Error.WriteLine(message);
        else
            Message.Tell(message);
        return Failure;
    }
}

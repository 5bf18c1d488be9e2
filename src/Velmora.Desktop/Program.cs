using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Velmora.Desktop;

static class Program
{
    const int Failure = 1;

    static int Main(string[] arguments) => Options.Run(arguments, Console.Error, Run);

    static int Run(Options options)
    {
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
            return Play(options, log, folderLock) ? 0 : Fail($"The game could not be saved in {options.DataFolder}.");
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
    static bool Play(Options options, LogFile log, FolderLock folderLock)
    {
        var surroundings = Surroundings(options, log);
        ContentList.Check(surroundings.ContentFolder);
        WarmUp.Start(surroundings.ContentFolder);

        var session = new Session(VelmoraGame.Create(surroundings));
        using var terminate = EndOn(PosixSignal.SIGTERM, session);
        using var interrupt = EndOn(PosixSignal.SIGINT, session);
        using var hangUp = EndOn(PosixSignal.SIGHUP, session);
        using var window = new GameWindow(session, options);
        using var world = session.World; // Goes before the window, which takes the sound device with it.

        Mixer.Current.Output = SoundDevice.Find();
        log.Write(LogLevel.Info, Mixer.Current.Output is null ? "Started without a sound device." : "Started.");
        world.Service<PreferenceStore>().Open(new FolderDisk(options.DataFolder, folderLock));
        VelmoraGame.Start();

        bool saved;
        try
        {
            window.Run();
        }
        finally
        {
            saved = session.End();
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

    static PosixSignalRegistration EndOn(PosixSignal signal, Session session) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        session.RequestEnd();
    });

    static int Fail(string message)
    {
        Message.Tell(message);
        return Failure;
    }
}

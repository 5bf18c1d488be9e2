using Velmora.Templates;

namespace Velmora;

/// <summary>Puts the game together. The window, the tools and the tests all start it from here.</summary>
public static class VelmoraGame
{
    /// <summary>A world that knows the game's content and templates, with an empty scene.</summary>
    public static World Create(WorldOptions options)
    {
        var world = new World(options);
        var store = world.Service<ResourceStore>();
        TextFile.Mount(store, options.ContentFolder);
        BakedArt.Mount(store, options.ContentFolder);
        SoundClip.Mount(store, options.ContentFolder);
        GameTemplates.Register(store);
        world.Service<PreferenceStore>().ProgressKey = ZNRecord.ProgressKey;
        return world;
    }

    /// <summary>
    /// Reads the tables on other threads, for <see cref="Start"/> to find them read; a window opens meanwhile. Settings that can't be
    /// read leave them to <see cref="Start"/>, which stops on them.
    /// </summary>
    public static void ReadAhead()
    {
        try
        {
            TableFile.ReadAhead(Device.ContentFolder, BuildSettings.Current);
        }
        catch (InvalidDataException)
        {
        }
    }

    /// <summary>Starts the publisher's services and opens the first scene in the current world.</summary>
    /// <exception cref="InvalidDataException">The build's settings or one of its tables are missing, incomplete or damaged.</exception>
    public static void Start()
    {
        // Read here, a faulty setting or table stops the start; read from a callback, it would only be logged.
        _ = BuildSettings.Current;
        try
        {
            ZNRecord.LoadTables();
        }
        catch (TableException fault)
        {
            throw new InvalidDataException($"Velmora can't start: {fault.Message} Reinstall the game.", fault);
        }

        LanguageChoice.Restore();
        PlumexInitializeHostSettings.Initialize();
        Scene.Load("Splash");
    }
}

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

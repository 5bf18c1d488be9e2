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
        SoundClip.Mount(store, options.ContentFolder);
        GameTemplates.Register(store);
        return world;
    }

    /// <summary>Opens the first scene in the current world.</summary>
    public static void Start() => Scene.Load("Splash");
}

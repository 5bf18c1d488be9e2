namespace Velmora.Framework;

/// <summary>A manager of which the scene holds one. It does not survive scene loads unless it sees to that itself.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    protected static T? _instance;

    static bool applicationIsQuitting;

    /// <summary>
    /// The one in the scene, created when there is none. Once the game is quitting this is null, so code that runs on deactivation or
    /// destruction asks <see cref="HasInstance"/> first.
    /// </summary>
    public static T Instance => applicationIsQuitting
        ? null!
        : _instance = _instance.OrNull() ?? Scene.Find<T>() ?? Scene.Create(typeof(T).FullName!).Add<T>();

    /// <summary>Whether one is registered. This neither searches nor creates.</summary>
    public static bool HasInstance => _instance.Exists();

    public static bool IsDestroyed => !HasInstance;

    protected override void OnDestroy()
    {
        // A successor may have registered already.
        if (_instance == this)
            _instance = null;
    }

    protected override void OnQuit()
    {
        _instance = null;
        applicationIsQuitting = true;
    }
}

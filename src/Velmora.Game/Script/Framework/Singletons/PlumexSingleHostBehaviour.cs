namespace Velmora.Framework;

/// <summary>
/// A component of which the scene holds one. One that has to be created survives scene loads; one that is found does not.
/// </summary>
public abstract class PlumexSingleHostBehaviour<T> : Component where T : PlumexSingleHostBehaviour<T>, new()
{
    protected static T? instance;

    public static T Instance => GetInstance();

    public static T GetInstance() => Singletons.Lasting(ref instance, typeof(T).FullName!);
}

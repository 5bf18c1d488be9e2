namespace Velmora.Framework;

/// <summary>Finds or creates the one component of a type.</summary>
static class Singletons
{
    /// <summary>The cached one while it exists, else the first active one in the scene, else a new one that survives scene loads.</summary>
    public static T Lasting<T>(ref T? cached, string objectName, Action? onFound = null) where T : Component, new()
    {
        if (cached.Exists())
            return cached;

        if (Scene.Find<T>() is { } found)
        {
            onFound?.Invoke();
            return cached = found;
        }

        var node = Scene.Create(objectName);
        node.KeepAcrossScenes();
        return cached = node.Add<T>();
    }
}

namespace Velmora.Engine.Scenes;

/// <summary>A recipe for an object tree: a function that builds it outside the scene, fills its fields and binds its events.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>A new tree that is not yet in the scene, so nothing on it has run.</summary>
    public SceneObject Build() => build();

    /// <summary>A new tree under a parent, or at the top level. Unless the template leaves it switched off, it is alive on return.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => parent?.AddChild(Build()) ?? Scene.Add(Build());
}

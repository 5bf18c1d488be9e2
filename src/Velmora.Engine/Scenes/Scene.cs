namespace Velmora.Engine.Scenes;

/// <summary>The running scene as a whole.</summary>
public static class Scene
{
    public static string? Name => Graph.SceneName;

    public static IReadOnlyList<SceneObject> TopLevel => Graph.Root.Children;

    static SceneGraph Graph => World.Current.Graph;

    /// <summary>
    /// At the end of this frame, replaces every object that does not survive scene loads by the children of the template "Scene/{name}".
    /// </summary>
    public static void Load(string name) => Graph.NextScene = name;

    /// <summary>Puts a tree into the scene at the top level, which brings it to life.</summary>
    public static SceneObject Add(SceneObject node) => Graph.Root.AddChild(node);

    public static SceneObject Create(string name) => Add(new SceneObject(name));

    /// <summary>The first such component on an active object. This searches the whole scene: keep the result.</summary>
    public static T? Find<T>() where T : class => Graph.Root.GetInChildren<T>();

    /// <inheritdoc cref="Find{T}"/>
    public static List<T> FindAll<T>() where T : class => Graph.Root.GetAllInChildren<T>();

    /// <summary>The first active object of that name. This searches the whole scene: keep the result.</summary>
    public static SceneObject? Find(string name) =>
        Graph.Root.Descendants().FirstOrDefault(node => node.IsActiveInScene && node.Name == name);
}

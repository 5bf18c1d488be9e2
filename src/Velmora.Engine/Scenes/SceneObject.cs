using System.Runtime.InteropServices;

namespace Velmora.Engine.Scenes;

/// <summary>
/// A named place in the scene that carries components. A new object stands outside the scene, where nothing on it runs, so that
/// a template can finish its tree in peace; it comes to life when it gets a parent that is in the scene.
/// </summary>
public sealed partial class SceneObject
{
    public const string DefaultLayer = "Default";

    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    SceneObject? parent;
    string? ownLayer;
    bool isRoot;
    bool isDying;

    public SceneObject(string name = "Object") : this(name, World.Current)
    {
    }

    SceneObject(string name, World world) => (Name, World) = (name, world);

    public string Name { get; set; }

    public string? Tag { get; set; }

    /// <summary>Decides which camera draws the object and which rays hit it. Until it is set, it is the parent's.</summary>
    public string Layer
    {
        get => ownLayer ?? parent?.Layer ?? DefaultLayer;
        set => ownLayer = value;
    }

    /// <summary>Null at the top level and outside the scene.</summary>
    public SceneObject? Parent => parent is { isRoot: false } ? parent : null;

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The same lists as <see cref="Children"/> and <see cref="Components"/>, for the loops that run over the tree every frame.</summary>
    internal ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(children);

    /// <inheritdoc cref="ChildSpan"/>
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    public int SiblingIndex => parent?.children.IndexOf(this) ?? 0;

    /// <summary>The names from the top level down, as in "Lounge/Header/Gold".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The object's own switch, whatever its parents' are.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>In the scene, and switched on along with all its parents.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>Changes whenever something in this tree is added, moved, removed, activated or deactivated. For caches.</summary>
    public int TreeVersion { get; private set; }

    internal World World { get; }

    internal bool IsDestroyed { get; private set; }

    internal bool SurvivesSceneLoad { get; private set; }

    bool IsInScene => isRoot || parent is { IsInScene: true };

    public void SetActive(bool active)
    {
        if (active == IsActive)
            return;

        IsActive = active;
        SyncActivity();
    }

    /// <summary>Puts a component on this object. On an active object its creation and activation run before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Node is not null)
            throw new InvalidOperationException($"This {typeof(T).Name} already stands on {component.Node.Path}.");

        component.Node = this;
        components.Add(component);
        NoteTreeChange();
        component.RaiseCreate();
        component.SyncLife();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public SceneObject AddChild(string name) => AddChild(new SceneObject(name));

    /// <returns>The child, which keeps its local position, rotation and scale.</returns>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <param name="newParent">Null moves the object to the scene's top level.</param>
    /// <param name="keepWorldPose">Keeps the place, rotation and size on the screen rather than the local values.</param>
    public void SetParent(SceneObject? newParent, bool keepWorldPose = false)
    {
        newParent ??= IsInScene ? World.Graph.Root : null;
        if (newParent == parent || isDying)
            return;
        if (newParent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{Path} can't become a child of its own tree.");

        if (keepWorldPose)
            ExpressPoseIn(newParent);
        Relink(newParent);
        SyncActivity();
    }

    /// <summary>Whether this is that object or stands somewhere below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || parent?.IsWithin(ancestor) == true;

    /// <summary>Lets the top-level object that this one belongs to survive scene loads.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent is null)
            SurvivesSceneLoad = true;
        else
            Parent.KeepAcrossScenes();
    }

    /// <summary>Destroys the tree at the end of this frame, or of the frame in which a delay of engine time is over.</summary>
    public void Destroy(float delay = 0) => World.Graph.Doom(this, delay);

    public void DestroyNow()
    {
        if (isDying)
            return;

        var tree = Descendants().Where(node => !node.isDying).Prepend(this).ToList();
        foreach (var node in tree)
            node.isDying = true;

        SyncActivity();
        // When this is called from a deactivation, others in the tree may still be waiting for theirs.
        ForComponents(tree, static component => component.SyncLife());
        ForComponents(tree, static component => component.RaiseDestroy());

        foreach (var node in tree)
            node.IsDestroyed = true;
        Relink(null);
    }

    public override string ToString() => Path;

    internal static SceneObject CreateRoot(World world) => new("Scene", world) { isRoot = true, IsActiveInScene = true };

    /// <summary>Takes over another object's children and brings them to life together, so that each can find the others.</summary>
    internal void AdoptChildrenOf(SceneObject other)
    {
        var adopted = other.children.ToList();
        foreach (var child in adopted)
            child.Relink(this);

        var affected = World.Graph.BorrowList();
        foreach (var child in adopted)
            child.SpreadActivity(affected);
        Notify(affected);
    }

    internal void NoteTreeChange()
    {
        for (var node = this; node is not null; node = node.parent)
            node.TreeVersion++;
    }

    static void ForComponents(List<SceneObject> nodes, Action<Component> action)
    {
        foreach (var node in nodes)
        {
            for (var i = 0; i < node.components.Count; i++)
                action(node.components[i]);
        }
    }

    void Relink(SceneObject? newParent)
    {
        NoteTreeChange();
        parent?.children.Remove(this);
        parent = newParent;
        parent?.children.Add(this);
        NoteTreeChange();
        InvalidateWorldPose();
    }

    void SyncActivity()
    {
        var affected = World.Graph.BorrowList();
        SpreadActivity(affected);
        Notify(affected);
    }

    /// <summary>Settles the flags of the whole tree before any callback can look at them.</summary>
    void SpreadActivity(List<Component> affected)
    {
        var active = IsActive && !isDying && parent is { IsActiveInScene: true };
        if (active == IsActiveInScene)
            return;

        IsActiveInScene = active;
        foreach (var component in components)
        {
            affected.Add(component);
            if (!active)
                component.StopRoutines();
        }

        foreach (var child in children)
            child.SpreadActivity(affected);
    }

    void Notify(List<Component> affected)
    {
        foreach (var component in affected)
            component.RaiseCreate();
        foreach (var component in affected)
            component.SyncLife();
        World.Graph.Return(affected);
    }
}

/*
 * Keeps a list of components for each per-frame phase, the objects due for destruction, and the
 * scene asked for next. Enlist sorts a component into the phases it needs, and RunFirstFrames,
 * Update and LateUpdate walk those lists. FinishFrame then destroys what is due, changes the scene
 * if asked, and gives new components their first frame. The Listed flags of a component mirror its
 * list membership, so the two must change together.
 */
using System.Reflection;

namespace Velmora.Engine.Scenes;

/// <summary>
/// A world's objects and the order in which their components are called. Components leave the lists only between loops,
/// so a callback may create, hide or destroy anything.
/// </summary>
sealed class SceneGraph(World world)
{
    readonly Dictionary<Type, FramePhases> phasesByType = [];
    readonly List<Component> awaitingFirstFrame = [];
    readonly List<Component> updating = [];
    readonly List<Component> lateUpdating = [];
    readonly List<(SceneObject Node, double Due)> doomed = [];
    readonly Stack<List<Component>> spareLists = [];

    /// <summary>The hidden parent of the scene's top-level objects.</summary>
    public SceneObject Root { get; } = SceneObject.CreateRoot(world);

    public string? SceneName { get; private set; }

    public string? NextScene { get; set; }

    public void Enlist(Component component)
    {
        var wanted = PhasesOf(component.GetType()) | (component.HadFirstFrame ? FramePhases.None : FramePhases.FirstFrame);
        // Phases already listed are masked out, so a component enlisted again before a loop has
        // dropped it is not called twice.
        var missing = wanted & ~component.Listed;
        component.Listed |= missing;

        // Tested by masks: HasFlag boxes its argument until the method is optimised, and this runs for every new component.
        if ((missing & FramePhases.FirstFrame) != 0)
            awaitingFirstFrame.Add(component);
        if ((missing & FramePhases.Update) != 0)
            updating.Add(component);
        if ((missing & FramePhases.LateUpdate) != 0)
            lateUpdating.Add(component);
    }

    public void Doom(SceneObject node, float delay) => doomed.Add((node, world.Clock.Time + delay));

    /// <summary>
    /// Notifications can nest when a callback changes activity, so each borrower gets its own list
    /// and must not touch it after Return.
    /// </summary>
    public List<Component> BorrowList() => spareLists.TryPop(out var list) ? list : [];

    public void Return(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    public void RunFirstFrames()
    {
        // Count is read anew each round, so components enlisted by a first-frame callback get
        // theirs in this same pass.
        for (var i = 0; i < awaitingFirstFrame.Count; i++)
        {
            var component = awaitingFirstFrame[i];
            // Cleared before the checks, so a component dropped here because it is not live can be
            // enlisted again later.
            component.Listed &= ~FramePhases.FirstFrame;
            if (component.IsLive && !component.HadFirstFrame)
                component.RaiseFirstFrame();
        }

        awaitingFirstFrame.Clear();
    }

    public void Update() => Run(updating, FramePhases.Update, static component => component.RaiseUpdate());

    public void LateUpdate() => Run(lateUpdating, FramePhases.LateUpdate, static component => component.RaiseLateUpdate());

    public void FinishFrame()
    {
        // Destroying may doom further objects; those already due are reached by this same loop.
        for (var i = 0; i < doomed.Count; i++)
        {
            if (doomed[i].Due <= world.Clock.Time)
                doomed[i].Node.DestroyNow();
        }

        // Also drops entries whose object went earlier, by DestroyNow or along with its parent's
        // tree.
        doomed.RemoveAll(static entry => entry.Node.IsDestroyed);
        if (NextScene is { } name)
            Load(name);
        RunFirstFrames();
    }

    /// <summary>Calls every component on an active object.</summary>
    public void Broadcast(Action<Component> callback)
    {
        // The matches are collected up front, so a callback may change the tree; Exists is asked
        // again just before each call.
        foreach (var component in Root.GetAllInChildren<Component>())
        {
            if (component.Exists())
                callback(component);
        }
    }

    public void DestroyAll() => DestroyTopLevel(static _ => true);

    public void Load(string name)
    {
        var template = Assets.Load<Template>($"Scene/{name}") ?? throw new InvalidOperationException($"There is no scene \"{name}\".");
        // Cleared before any callback of the change runs, so a scene requested from one of them
        // stays pending for the next FinishFrame.
        NextScene = null;
        SceneName = name;
        DestroyTopLevel(static node => !node.SurvivesSceneLoad);
        Root.AdoptChildrenOf(template.Build());
    }

    void DestroyTopLevel(Func<SceneObject, bool> condition)
    {
        // Copied first, because DestroyNow unlinks the node from the list being read.
        foreach (var node in Root.Children.Where(condition).ToList())
            node.DestroyNow();
    }

    void Run(List<Component> components, FramePhases phase, Action<Component> callback)
    {
        // The count is fixed at the start, so components added by a callback wait for the next
        // run.
        for (int i = 0, count = components.Count; i < count; i++)
        {
            var component = components[i];
            if (component.IsLive && component.HadFirstFrame && world.Runs(component.Node))
                callback(component);
        }

        var kept = 0;
        // Moves the live ones forward in their order and clears the flag of the rest, so that
        // Enlist can add them again.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsLive)
                components[kept++] = components[i];
            else
                components[i].Listed &= ~phase;
        }

        components.RemoveRange(kept, components.Count - kept);
    }

    /// <summary>Most components have no per-frame callback, and cost nothing for it.</summary>
    FramePhases PhasesOf(Type type)
    {
        if (!phasesByType.TryGetValue(type, out var phases))
            phasesByType[type] = phases = If("OnUpdate", FramePhases.Update) | If("OnLateUpdate", FramePhases.LateUpdate);
        return phases;

        // A method still declared by Component was not overridden. BoneFollower overrides only
        // OnLateUpdate of the two, so it gets LateUpdate alone.
        FramePhases If(string overridden, FramePhases phase) =>
            type.GetMethod(overridden, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType == typeof(Component)
                ? FramePhases.None
                : phase;
    }
}

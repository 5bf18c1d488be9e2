namespace Velmora.Engine.Scenes;

/// <summary>A piece of behaviour on a scene object. The engine calls its callbacks while the object is active in the scene.</summary>
public abstract class Component
{
    List<Routine>? routines;
    Action? stopListening;
    bool isCreated;

    /// <summary>Which of the kinds that drawing looks for every frame this component is, known once so that drawing tests a flag.</summary>
    internal readonly DrawnKinds Kinds;

    protected Component() =>
        Kinds = (this is Widgets.Widget ? DrawnKinds.Widget : 0) | (this is Widgets.Panel ? DrawnKinds.Panel : 0)
            | (this is Widgets.IChangesLook ? DrawnKinds.ChangesLook : 0) | (this is IDrawGroup ? DrawnKinds.DrawGroup : 0);

    /// <summary>The object that carries this component.</summary>
    public SceneObject Node { get; internal set; } = null!;

    /// <summary>A disabled component gets no updates and does not draw. Its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncLife();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in the scene: between <see cref="OnActivate"/> and <see cref="OnDeactivate"/>.</summary>
    public bool IsLive { get; private set; }

    internal World World => Node.World;

    /// <summary>A component that was never put on an object counts as destroyed.</summary>
    internal bool IsDestroyed => Node is null || Node.IsDestroyed;

    internal bool HadFirstFrame { get; private set; }

    /// <summary>The lists of the scene graph that hold this component.</summary>
    internal FramePhases Listed { get; set; }

    /// <summary>Starts a routine, which runs at once to its first wait. It dies when this object is deactivated or destroyed.</summary>
    public Routine Run(IEnumerator<Wait> steps, string? name = null)
    {
        var routine = new Routine(this, steps, name, isDelayedCall: false);
        if (Node.IsActiveInScene)
            return Start(routine);

        Journal.Warning($"{GetType().Name} can't run a routine on the inactive object {Node.Path}.");
        routine.Stop();
        return routine;
    }

    /// <summary>Calls an action after some engine time, whether or not this object is active, unless it is destroyed first.</summary>
    public Routine CallAfter(float seconds, Action action) => Start(new Routine(this, Delay(seconds, action), null, isDelayedCall: true));

    public void StopRoutine(string name) => StopWhere(name, static (routine, name) => routine.Name == name);

    /// <summary>Stops this component's routines, but not its delayed calls.</summary>
    public void StopRoutines() => StopWhere(null, static (routine, _) => !routine.IsDelayedCall);

    internal void Forget(Routine routine) => routines?.Remove(routine);

    internal void RaiseCreate()
    {
        if (isCreated || !Node.IsActiveInScene)
            return;

        isCreated = true;
        Raise(static component => component.OnCreate());
    }

    /// <summary>Raises activation or deactivation if either is due. Callbacks may change what is due, so this is safe to call again.</summary>
    internal void SyncLife()
    {
        var shouldLive = isCreated && Enabled && Node.IsActiveInScene;
        if (shouldLive == IsLive)
            return;

        IsLive = shouldLive;
        Node.NoteTreeChange();
        if (IsLive)
        {
            World.Graph.Enlist(this);
            Raise(static component => component.OnActivate());
        }
        else
        {
            stopListening?.Invoke();
            stopListening = null;
            Raise(static component => component.OnDeactivate());
        }
    }

    internal void RaiseFirstFrame()
    {
        HadFirstFrame = true;
        Raise(static component => component.OnFirstFrame());
    }

    internal void RaiseUpdate() => Raise(static component => component.OnUpdate());

    internal void RaiseLateUpdate() => Raise(static component => component.OnLateUpdate());

    internal void RaisePause() => Raise(static component => component.OnPause());

    internal void RaiseResume() => Raise(static component => component.OnResume());

    internal void RaiseQuit() => Raise(static component => component.OnQuit());

    internal void RaiseDestroy()
    {
        Raise(static component => component.OnDestroy());
        StopWhere(null, static (_, _) => true);
    }

    /// <summary>Subscribes until the next deactivation: <c>Listen(Refresh, h => wallet.Changed += h, h => wallet.Changed -= h)</c>.</summary>
    protected void Listen<T>(T handler, Action<T> subscribe, Action<T> unsubscribe) where T : Delegate
    {
        subscribe(handler);
        stopListening += () => unsubscribe(handler);
    }

    /// <summary>Once, when the object first becomes active in the scene: after its template has set the fields, before any activation.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnActivate()
    {
    }

    /// <summary>Once, after whoever activated the object has finished with it, and before its first update.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>After every update and routine of the frame.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDeactivate()
    {
    }

    /// <summary>Once, after deactivation, and only if the component was created.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnPause()
    {
    }

    /// <summary>The computer has slept. This may come without a pause before it.</summary>
    protected virtual void OnResume()
    {
    }

    /// <summary>The program is ending and nothing has been destroyed yet.</summary>
    protected virtual void OnQuit()
    {
    }

    static IEnumerator<Wait> Delay(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    Routine Start(Routine routine)
    {
        if (IsDestroyed)
        {
            routine.Stop();
            return routine;
        }

        (routines ??= []).Add(routine);
        World.Routines.Add(routine);
        routine.Continue();
        return routine;
    }

    void StopWhere(string? name, Func<Routine, string?, bool> matches)
    {
        for (var i = (routines?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (matches(routines![i], name))
                routines[i].Stop();
        }
    }

    void Raise(Action<Component> callback)
    {
        try
        {
            if (isCreated)
                callback(this);
        }
        catch (Exception error) when (World.Survives(error))
        {
        }
    }
}

[Flags]
enum DrawnKinds : byte
{
    Widget = 1,
    Panel = 2,
    ChangesLook = 4,
    DrawGroup = 8,
}

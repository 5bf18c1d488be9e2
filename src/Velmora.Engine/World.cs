namespace Velmora.Engine;

/// <summary>
/// One running game: its scene, clocks and services. A world belongs to the thread that made it, and static facades such as
/// <see cref="Clock"/> and <see cref="Scene"/> speak to that thread's <see cref="Current"/> world.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] static World? current;
    static int serviceKinds;

    readonly List<object> services = [];
    object?[] serviceByKind = [];
    SceneObject? freezeExemption;
    volatile bool closeAsked;
    (int Width, int Height)? windowPixels;

    public World(WorldOptions? options = null)
    {
        Options = options ?? new WorldOptions();
        WallClock = new SteadyWallClock(Options.WallClock);
        current = this;
        Graph = new SceneGraph(this);
    }

    public static World Current => current ?? throw new InvalidOperationException("No world runs on this thread.");

    public static bool HasCurrent => current is not null;

    public WorldOptions Options { get; }

    /// <summary>In design pixels; see <see cref="Screen"/>.</summary>
    public Vector2 ScreenSize { get; private set; } = Screen.Design;

    /// <summary>The window's size in pixels, as <see cref="FitScreen"/> was last told it; none before that.</summary>
    public (int Width, int Height)? WindowPixels => windowPixels;

    internal event Action? ScreenChanged;

    /// <summary>The game has asked to end; the host answers by calling <see cref="Quit"/>.</summary>
    public bool QuitRequested { get; internal set; }

    public bool HasQuit { get; private set; }

    /// <summary>
    /// The window's close button asks the game, at the start of the next frame, whether to end. Without a handler, the game ends.
    /// </summary>
    public event Action? CloseRequested;

    public bool IsFrozen => freezeExemption.Exists();

    internal FrameClock Clock { get; } = new();

    internal SteadyWallClock WallClock { get; }

    internal SceneGraph Graph { get; }

    internal RoutineRunner Routines { get; } = new();

    /// <summary>This world's one instance of a service, made on first use.</summary>
    public T Service<T>() where T : class, new() => FindService<T>() ?? Provide(new T());

    public T? FindService<T>() where T : class =>
        ServiceKind<T>.Index < serviceByKind.Length ? (T?)serviceByKind[ServiceKind<T>.Index] : null;

    /// <summary>Installs a service that the host has configured, before anything asks for it.</summary>
    public T Provide<T>(T service) where T : class
    {
        if (FindService<T>() is not null)
            throw new InvalidOperationException($"The world already has a {typeof(T).Name}.");
        if (ServiceKind<T>.Index >= serviceByKind.Length)
            Array.Resize(ref serviceByKind, ServiceKind<T>.Index + 1);

        serviceByKind[ServiceKind<T>.Index] = service;
        services.Add(service);
        return service;
    }

    /// <summary>
    /// Gives the screen the shape of a window of this many pixels, at once. The host calls it before each frame; a size that is
    /// the same as before changes nothing.
    /// </summary>
    public void FitScreen(int pixelWidth, int pixelHeight)
    {
        current = this;
        windowPixels = (pixelWidth, pixelHeight);
        var size = Screen.Fitting(pixelWidth, pixelHeight);
        if (size == ScreenSize)
            return;

        ScreenSize = size;
        ScreenChanged?.Invoke();
    }

    /// <summary>Plays one frame.</summary>
    public void Step(float seconds)
    {
        current = this;
        Clock.Advance(seconds, IsFrozen);
        Graph.RunFirstFrames();
        NotifyServices(static service => service.BeginFrame());
        AnswerClose();
        Graph.RunFirstFrames();
        Graph.Update();
        Routines.Step();
        Graph.RunFirstFrames();
        Graph.LateUpdate();
        Routines.StepEndOfFrame();
        Graph.FinishFrame();
        NotifyServices(static service => service.EndFrame());
    }

    /// <summary>Replaces the list's quads with the scene as it stands.</summary>
    public void Draw(DrawList list)
    {
        current = this;
        Service<SceneDrawer>().Draw(list);
    }

    /// <summary>Safe to call from any thread. The game answers in the next frame, by quitting or by asking the player.</summary>
    public void RequestClose() => closeAsked = true;

    public void Pause() => Graph.Broadcast(static component => component.RaisePause());

    public void Resume() => Graph.Broadcast(static component => component.RaiseResume());

    /// <summary>Stops updates, routines, input and elapsed time for everything outside one object's tree, until it is destroyed.</summary>
    public void Freeze(SceneObject except) => freezeExemption = except;

    public void Unfreeze() => freezeExemption = null;

    /// <summary>False for an object that a freeze holds still.</summary>
    public bool Runs(SceneObject node) => !freezeExemption.Exists() || node.IsWithin(freezeExemption);

    /// <summary>Runs the quit callbacks, once, and then destroys the scene.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;

        current = this;
        HasQuit = true;
        Graph.Broadcast(static component => component.RaiseQuit());
        NotifyServices(static service => service.Quit());
        Graph.DestroyAll();
    }

    /// <summary>Lets go of the services. Without a <see cref="Quit"/> before it, this is what a crash looks like to the game.</summary>
    public void Dispose()
    {
        foreach (var service in services.OfType<IDisposable>().Reverse())
            service.Dispose();
        if (current == this)
            current = null;
    }

    /// <summary>The filter for exceptions in callbacks: <c>catch (Exception error) when (world.Survives(error))</c>.</summary>
    public bool Survives(Exception error)
    {
        if (!Options.Strict)
            Options.Log?.Invoke(LogLevel.Error, error.ToString());
        return !Options.Strict;
    }

    void AnswerClose()
    {
        if (!closeAsked)
            return;

        closeAsked = false;
        try
        {
            if (CloseRequested is { } ask)
                ask();
            else
                QuitRequested = true;
        }
        catch (Exception error) when (Survives(error))
        {
            QuitRequested = true;
        }
    }

    void NotifyServices(Action<IWorldService> notify)
    {
        for (var i = 0; i < services.Count; i++)
        {
            try
            {
                if (services[i] is IWorldService service)
                    notify(service);
            }
            catch (Exception error) when (Survives(error))
            {
            }
        }
    }

    static class ServiceKind<T>
    {
        public static readonly int Index = Interlocked.Increment(ref serviceKinds) - 1;
    }
}

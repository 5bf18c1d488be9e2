using System.Runtime.CompilerServices;

namespace Velmora.Tools;

/// <summary>
/// Plays the whole game without a display, on a stepped clock, through the same mouse and keyboard as the window.
/// The game has static state, so each player needs a process or a <see cref="Fresh"/> run of its own.
/// </summary>
public sealed partial class Player : IDisposable
{
    Player(Computer? computer)
    {
        Computer = computer ?? new Computer();
        World = Computer.SwitchOn();
        Devices = InputDevices.Current;
    }

    /// <summary>Raised after each frame.</summary>
    public event Action? Stepped;

    public Computer Computer { get; }

    public World World { get; }

    /// <summary>For what the player has no word for, such as a pointer that stays down.</summary>
    public InputDevices Devices { get; }

    /// <summary>Longer frames get through hours sooner.</summary>
    public float FrameSeconds { get; set; } = 1f / 60;

    /// <summary>The resources and terms that the game has asked for in vain.</summary>
    public IReadOnlyCollection<string> Missing => World.Service<ResourceStore>().Missing;

    /// <summary>Starts the game as the window does, with whatever save is on the computer.</summary>
    public static Player Start(Computer? computer = null)
    {
        var player = new Player(computer);
        VelmoraGame.Start();
        player.Step();
        return player;
    }

    /// <summary>Starts on the main screen, with the story and every tutorial behind and no popup open.</summary>
    /// <param name="arrange">Changes the loaded records before any screen has seen them.</param>
    public static Player OnMainScreen(Action? arrange = null, Computer? computer = null)
    {
        var player = new Player(computer);
        MainScreen.Enter(player, arrange);
        return player;
    }

    /// <summary>Starts on the main screen with a few hours of progress.</summary>
    public static Player InMidGame(Computer? computer = null) => OnMainScreen(MidGame.Arrange, computer);

    /// <summary>Loads the tables and a new player's records, and leaves the scene empty.</summary>
    public static Player Backstage(Computer? computer = null)
    {
        var player = new Player(computer);
        ZNRecord.Init();
        return player;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Computer.WallClock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            World.Step(FrameSeconds);
            Stepped?.Invoke();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Gives the window another size, as a player who drags its corner does, between two frames, and plays a frame.</summary>
    public void Resize(int width, int height)
    {
        World.FitScreen(width, height);
        Step();
    }

    /// <exception cref="PlayException">The time ran out.</exception>
    public void WaitUntil(Func<bool> condition, float seconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!Eventually(condition, seconds))
            throw new PlayException($"Waited {seconds} s in vain for {what}.");
    }

    /// <inheritdoc cref="WaitUntil"/>
    public SceneObject WaitFor(string name, float seconds = 10)
    {
        WaitUntil(() => Sees(name), seconds, $"\"{name}\"");
        return Find(name);
    }

    /// <summary>The computer sleeps, and wakes with the game still running. A negative time sets its clock back.</summary>
    public void Sleep(TimeSpan time)
    {
        if (time < TimeSpan.Zero)
            Computer.MoveClock(time);
        else
            Computer.WallClock.Advance(time);
        World.Resume();
        Step();
    }

    /// <summary>Closes the window: the quit hooks run and the save is written.</summary>
    public void Quit()
    {
        World.Quit();
        if (!World.Service<PreferenceStore>().Flush())
            throw new PlayException("The game could not be saved.");
    }

    /// <summary>Without a <see cref="Quit"/> before it, this is a crash.</summary>
    public void Dispose() => World.Dispose();

    bool Eventually(Func<bool> condition, float seconds)
    {
        for (var frames = (int)MathF.Ceiling(seconds / FrameSeconds); !condition(); frames--)
        {
            if (frames <= 0)
                return false;
            Step();
        }

        return true;
    }
}

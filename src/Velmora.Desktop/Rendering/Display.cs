using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Velmora.Desktop.Rendering;

/// <summary>A window with its graphics device and renderer. It stays hidden until it is run.</summary>
sealed class Display : Game
{
    Func<bool> playFrame = null!;
    Action drawFrame = null!;
    Func<bool>? mayClose;

    Display(Action<Display>? configure)
    {
        Settings = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        configure?.Invoke(this);
        ((IGraphicsDeviceManager)Settings).CreateDevice();
        Renderer = new Renderer(GraphicsDevice, TimeProvider.System);
    }

    public GraphicsDeviceManager Settings { get; }

    public Renderer Renderer { get; }

    /// <param name="configure">Runs before the device is made.</param>
    /// <exception cref="NoDisplayException"/>
    public static Display Open(Action<Display>? configure = null)
    {
        using var quiet = new QuietConsole();
        try
        {
            return new Display(configure);
        }
        catch (Exception error) when (error is not NoDisplayException)
        {
            throw new NoDisplayException(error);
        }
    }

    /// <summary>Shows the window and calls for frames, as fast as they come, until the window is closed or told to exit.</summary>
    /// <param name="play">Tells whether the frame is to be drawn.</param>
    /// <param name="close">Asked when the window is to close. False keeps it open.</param>
    public void Run(Func<bool> play, Action draw, Func<bool> close)
    {
        (playFrame, drawFrame, mayClose) = (play, draw, close);
        (IsFixedTimeStep, InactiveSleepTime) = (false, TimeSpan.Zero);
        Run();
    }

    protected override void Update(GameTime gameTime)
    {
        if (!playFrame())
            SuppressDraw();
    }

    protected override void Draw(GameTime gameTime) => drawFrame();

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        args.Cancel = mayClose?.Invoke() == false;
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        // The finalizer also meets a display that failed to open, which the base class can't take apart.
        if (!disposing)
            return;

        // A software renderer can deadlock when it is taken down with drawing under way. Reading a pixel waits for that to end.
        GraphicsDevice.GetBackBufferData(new Rectangle(0, 0, 1, 1), new uint[1], 0, 1);
        Renderer.Dispose();
        base.Dispose(disposing);
    }
}

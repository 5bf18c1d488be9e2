using Microsoft.Xna.Framework.Graphics;

namespace Velmora.Desktop.Windowing;

/// <summary>Plays a session in a window.</summary>
sealed class GameWindow : IDisposable
{
    const string Title = "Velmora";
    const string IconSprite = "app_icon";

    readonly DrawList list = new();
    readonly FramePacer pacer = new();
    readonly Session session;
    readonly Display display;
    readonly WindowInput input;
    readonly Sdl.EventWatch watch;
    bool hasDrawn;
    bool hasLoggedFirstFrame;

    /// <summary>Whether the window is to be brought within its display before the next frame.</summary>
    bool isToFit = true;

    /// <exception cref="NoDisplayException"/>
    public GameWindow(Session session, Options options)
    {
        this.session = session;
        display = Display.Open(opening => Configure(opening, options));
        input = new WindowInput(session.World) { Box = Box, WantsFullScreen = options.FullScreen };
        Sdl.AddEventWatch(watch = Hear);
        Sdl.SetMinimumSize(display.Window.Handle, WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        if (Assets.Sprite(IconSprite) is { } icon)
            SetIcon(icon);
    }

    Framing Box =>
        new(display.GraphicsDevice.PresentationParameters.BackBufferWidth, display.GraphicsDevice.PresentationParameters.BackBufferHeight);

    /// <summary>Returns when the window is closed or the session wants to end.</summary>
    public void Run() => display.Run(PlayFrame, DrawFrame, session.AllowsClose);

    public void Dispose()
    {
        Sdl.RemoveEventWatch(watch);
        display.Dispose();
    }

    static void Configure(Display display, Options options)
    {
        if (!Sdl.HasDisplay)
            throw new NoDisplayException();

        // A game that is left running beside other work must take the click that returns to it, and let the screen go to sleep.
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.EnableScreenSaver();

        var desktop = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var size = options.Window ?? WindowSize.Fitting(desktop.Width, desktop.Height);
        (display.Settings.PreferredBackBufferWidth, display.Settings.PreferredBackBufferHeight) = size;
        (display.Window.Title, display.Window.AllowUserResizing, display.IsMouseVisible) = (Title, true, true);
    }

    void SetIcon(SpriteImage icon)
    {
        var page = icon.Texture;
        var (pageSize, rowSize) = (new Vector2(page.Width, page.Height), page.Width * 4);
        var corner = Vector2.Round(icon.UvTopLeft * pageSize);
        var size = Vector2.Round(icon.UvBottomRight * pageSize) - corner;
        var pixels = new byte[rowSize * page.Height];
        AtlasFormat.ReadPage(page.File!, pixels);
        var start = ((int)corner.Y * rowSize) + ((int)corner.X * 4);
        Sdl.SetIcon(display.Window.Handle, pixels.AsSpan(start), (int)size.X, (int)size.Y, rowSize);
    }

    int Hear(nint unused, in SdlEvent raised)
    {
        input.Handle(raised);
        isToFit |= raised is { Kind: SdlEvent.EventKind.Window, Change: SdlEvent.WindowChange.Shown or SdlEvent.WindowChange.Restored };
        return 0;
    }

    /// <summary>
    /// A window asked for larger than its display, or restored to such a size, shrinks to the room that the display leaves it and moves
    /// into it, so that no control of the game lies off the screen.
    /// </summary>
    void FitWithinDisplay()
    {
        isToFit = false;
        var handle = display.Window.Handle;
        if (display.Settings.IsFullScreen || Sdl.RoomForWindow(handle) is not var (x, y, room))
            return;

        var size = Sdl.SizeOf(handle);
        var fitted = size.Within(room);
        if (fitted == size)
            return;

        Journal.Info($"The window of {size} is made {fitted} to fit its display.");
        (display.Settings.PreferredBackBufferWidth, display.Settings.PreferredBackBufferHeight) = fitted;
        display.Settings.ApplyChanges();
        Sdl.SetPosition(handle, x + ((room.Width - fitted.Width) / 2), y + ((room.Height - fitted.Height) / 2));
    }

    bool PlayFrame()
    {
        if (hasDrawn && !hasLoggedFirstFrame)
        {
            Journal.Info(LogFile.FirstFrameShown);
            hasLoggedFirstFrame = true;
        }

        // In the background the game plays on at full speed, in steps twice as long, and draws every other one.
        var handle = display.Window.Handle;
        var seconds = pacer.WaitForFrame(inBackground: !Sdl.HasFocus(handle), Sdl.RefreshRateOf(handle));
        var start = TimeProvider.System.GetTimestamp();
        input.Box = Box;
        Sdl.PumpEvents(); // What happened during the sleep belongs in this frame.
        if (isToFit)
            FitWithinDisplay();
        if (input.WantsFullScreen != display.Settings.IsFullScreen)
            display.Settings.ToggleFullScreen();

        // The screen takes the window's shape before the frame, so that the frame's input and drawing see the same screen.
        input.Box = Box;
        session.World.FitScreen(input.Box.Width, input.Box.Height);
        session.Step(seconds);
        if (session.WantsToEnd)
            display.Exit();
        if (!pacer.Draws || Sdl.IsMinimized(display.Window.Handle))
            return false;

        list.PixelScale = Box.Scale;
        session.World.Draw(list);
        return display.Renderer.Prepare(list, Box, start);
    }

    void DrawFrame()
    {
        display.Renderer.Draw(list, Box);
        hasDrawn = true;
    }
}

/*
 * Steps a live world frame by frame so that widget tests can feed it pointer input and read back
 * places and quads. A test adds its nodes under Root, then moves, presses or releases the pointer;
 * those helpers end in Play, so the world has been stepped with the input by the time they return.
 * Half the screen's size is added to points going in and taken from quads coming out.
 */
namespace Velmora.Engine.Tests.Widgets;

/// <summary>A world with an empty user interface and a mouse. Points are in the interface's units, from the screen's centre.</summary>
public abstract class InterfaceTest : IDisposable
{
    protected const float FrameSeconds = 1 / 60f;

    readonly World world = new();
    readonly DrawList list = new();

    protected InterfaceTest() => Root = Scene.Add(UIRoot.Create().Node);

    protected SceneObject Root { get; }

    public void Dispose()
    {
        world.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Sprite Box(float width, float height) => new() { Image = SpriteImage.Solid, Size = new(width, height) };

    protected static Rect AreaOf(Quad quad) =>
        Rect.Around(Vector2.Round(quad.Bounds.Center - (Screen.Size / 2)), Vector2.Round(quad.Bounds.Size));

    /// <summary>
    /// The top byte of the colour is its alpha, so 0x80FFFFFF gives 128.
    /// </summary>
    protected static int AlphaOf(Quad quad) => (int)(quad.A.Color >> 24);

    protected static Vector2 PlaceOf(Component component) => Vector2.Round(component.Node.LocalPosition.XY());

    protected void Play(float seconds = FrameSeconds)
    {
        // Runs on past the frames asked for until the input devices are idle.
        for (var frames = MathF.Round(seconds / FrameSeconds); frames > 0 || !InputDevices.Current.IsIdle; frames--)
            world.Step(FrameSeconds);
    }

    protected ReadOnlySpan<Quad> Draw(float pixelScale = 1)
    {
        list.PixelScale = pixelScale;
        world.Draw(list);
        return list.Quads;
    }

    protected void MoveTo(float x, float y)
    {
        InputDevices.Current.MovePointer(new Vector2(x, y) + (Screen.Size / 2));
        Play();
    }

    protected void PressAt(float x, float y)
    {
        MoveTo(x, y);
        InputDevices.Current.Press();
        Play();
    }

    protected void Release()
    {
        InputDevices.Current.Release();
        Play();
    }

    protected void ClickAt(float x, float y)
    {
        PressAt(x, y);
        Release();
    }
}

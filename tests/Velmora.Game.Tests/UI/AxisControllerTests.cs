/*
 * Feeds pointer strokes and touches to an AxisControllerBase and checks the swipes, touch
 * callbacks and stick values that come out. The swipe test drives the real input path through the
 * current mouse, while the stick test replaces the touch source with Pad and advances one step per
 * set of touches.
 */
namespace Velmora.Game.Tests.UI;

public sealed class AxisControllerTests : IDisposable
{
    readonly World world = new();
    readonly Camera camera = Scene.Create("Camera").Add<Camera>();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A stroke of 200 pixels leaves the object, so no end is heard, and it counts as a swipe only
    /// when quick. An exact diagonal of 20 by 20 resolves to the vertical, and 1 pixel is too short
    /// for a swipe.
    /// </summary>
    [Theory]
    [InlineData(-200, 0, 0.05f, "began <-1, 0>")]
    [InlineData(-200, 0, 0.3f, "began")]
    [InlineData(20, 20, 0.05f, "began end <0, 1>")]
    [InlineData(1, 0, 0.05f, "began end")]
    public void AQuickLongStrokeIsASwipeAndOnlyATouchThatStaysOnItsObjectEndsThere(float x, float y, float seconds, string story)
    {
        var target = Scene.Create("Target").Add(new BoxCollider { Size = Vector2.One }).Node.Add<Listener>();
        var controller = camera.Node.Add(new AxisControllerBase { TouchCamera = camera });
        // Swipes go into the same list as the touch callbacks, so the story also fixes their
        // order. Adding 0 turns a negative zero into 0, which would otherwise print as "-0".
        controller.OnSwipe += direction => target.Heard.Add(FormattableString.Invariant($"<{direction.X + 0}, {direction.Y + 0}>"));

        var (mouse, start) = (InputDevices.Current, camera.WorldToScreen(Vector3.Zero));
        mouse.MovePointer(start);
        mouse.Press();
        world.Play(0.05f);
        mouse.MovePointer(start + new Vector2(x, y));
        world.Play(seconds);
        mouse.Release();
        world.Play(0.1f);

        Assert.Equal(story, string.Join(' ', target.Heard));
    }

    [Fact]
    public void OnlyALoneFirstFingerMovesTheStickAndLiftingItCentresIt()
    {
        var pad = camera.Node.Add(new Pad { checkMultiTouch = true, cameraHeight = 640 });
        float AxisAfter(params Touch[] touches)
        {
            pad.Touches = touches;
            world.Step(0.01f);
            return MathF.Round(pad.AxisX, 3);
        }

        static Touch At(int finger, TouchPhase phase, float x) => new(finger, phase, new Vector2(x, 0));

        AxisAfter(At(4, TouchPhase.Began, 100));
        // A move of 10 pixels leaves the stick centred, while 60 pixels to the left gives +0.5.
        Assert.Equal(0, AxisAfter(At(4, TouchPhase.Moved, 90)));
        Assert.Equal(0.5f, AxisAfter(At(4, TouchPhase.Moved, 40)));
        // A second finger freezes the stick at its last value; once that finger reports Ended, the
        // first moves it again, up to the limit of 1.
        Assert.Equal(0.5f, AxisAfter(At(4, TouchPhase.Moved, 0), At(7, TouchPhase.Began, 0)));
        Assert.Equal(1, AxisAfter(At(4, TouchPhase.Moved, -500), At(7, TouchPhase.Ended, 0)));
        Assert.Equal(0, AxisAfter(At(4, TouchPhase.Ended, -500)));
    }

    sealed class Pad : AxisControllerBase
    {
        public Touch[] Touches = [];

        protected override void ReadTouches(List<Touch> into) => into.AddRange(Touches);
    }

    sealed class Listener : Component, ITouchReceiver
    {
        public List<string> Heard { get; } = [];

        public void TouchBegan() => Heard.Add("began");

        public void TouchEnd() => Heard.Add("end");
    }
}

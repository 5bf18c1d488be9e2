/*
 * Checks the way from mouse input through picking to presses, clicks and gestures. Input is queued
 * on the current devices and takes effect as frames are played. Gesture events, through Hear, and
 * the Listener on each target write to one shared list, so a single string shows both what was
 * heard and in which order. Targets are boxes of 100 by 100 that lie on the centre of the screen
 * unless moved.
 */
using Velmora.Engine.Tests.Widgets;

namespace Velmora.Engine.Tests.Input;

public sealed class PointerTests : InterfaceTest
{
    readonly List<string> heard = [];

    public PointerTests()
    {
        var gestures = Gestures.Current;
        gestures.DragStarted += Hear;
        gestures.Dragged += Hear;
        gestures.DragEnded += Hear;
        gestures.TouchedUp += Hear;
        gestures.LongTapped += Hear;
        gestures.Pinched += Hear;
    }

    static InputDevices Mouse => InputDevices.Current;

    string Heard => string.Join(" ", heard);

    /// <summary>
    /// The point lies 30 right of the centre: inside the boxes, which reach 50, but outside the
    /// clipped list. That list has the highest panel depth and would otherwise come first. At equal
    /// depth the later widget is nearer, so "younger" precedes "child" and "elder".
    /// </summary>
    [Fact]
    public void HitsComeNearestFirstAndLeaveOutWhatIsClippedOrDisabled()
    {
        Target("popup", Root.AddChild("Popup", new Panel { Depth = 5 }).Node);
        Target("clipped", Root.AddChild("List", new Panel { Depth = 9, ClipSize = new(20) }).Node);
        Target("raised").Require<Sprite>().Depth = 3;
        Target("child", Target("elder"));
        Target("younger");
        Target("disabled").Require<BoxCollider>().Enabled = false;
        var hits = new List<Collider>();

        Picker.All((Screen.Size / 2) + new Vector2(30, 0), hits);

        Assert.Equal(["popup", "raised", "younger", "child", "elder"], hits.Select(hit => hit.Node.Name));
    }

    /// <summary>
    /// The negative scale turns the offset of 3 into -3. At 10 pixels per unit the circle then
    /// spans 20 to 40 pixels left of the centre, so 35 hits on the left and misses on the right.
    /// </summary>
    [Fact]
    public void ARayHitsOnlyTheAskedLayersAndFollowsAMirroredCirclesOffset()
    {
        Scene.Create("Camera").Add(new Camera { Layers = ["Units"], Order = -1, PixelsPerUnit = 10 });
        var unit = Scene.Create("Unit");
        (unit.Layer, unit.LocalScale) = ("Units", new(-1, 1, 1));
        var circle = unit.Add(new CircleCollider { Radius = 1, Offset = new(3, 0) });
        var cover = Target("cover");
        var (left, right) = ((Screen.Size / 2) - new Vector2(35, 0), (Screen.Size / 2) + new Vector2(35, 0));

        Assert.Same(circle, Picker.Nearest(left, "Units"));
        Assert.Null(Picker.Nearest(right, "Units"));
        // Without a layer the interface is searched too, and its cover lies over the circle.
        Assert.Same(cover, Picker.Nearest(left)?.Node);
    }

    /// <summary>
    /// Both calls precede the frame, so looking only at the button's state in that frame would miss
    /// the click.
    /// </summary>
    [Fact]
    public void AClickWithinOneFrameIsSeenDownAndThenUp()
    {
        Target("a");
        Mouse.MovePointer(Screen.Size / 2);
        Mouse.Press();
        Mouse.Release();
        Play();

        Assert.Equal("a.down a.up TouchUp:a a.click", Heard);
    }

    [Fact]
    public void ADragStaysWithWhatWasPressedAndClicksNothingElse()
    {
        Target("a");
        Target("b").LocalPosition = new(200, 0, 0);
        PressAt(0, 0);
        // A move of 7 is still too short to start a drag.
        MoveTo(7, 0);
        Assert.Equal("a.down", Heard);

        // The pointer now lies over "b", yet every event goes on naming "a", and neither gets a
        // click.
        MoveTo(200, 0);
        Play(1);
        Release();
        Assert.Equal("a.down DragStart:a Drag:a a.up DragEnd:a TouchUp:a", Heard);
    }

    [Theory]
    [InlineData(true, "a.down LongTap:a a.up TouchUp:a LongTap:a")]
    [InlineData(false, "a.down LongTap:a DragStart:a Drag:a a.up DragEnd:a TouchUp:a LongTap:a")]
    public void HoldingStillOrARightClickIsALongTapAndWhatItOpensPreventsADrag(bool opensWindow, string expected)
    {
        Target("a");
        PressAt(0, 0);
        // Holding for 0.4 seconds is too short for a long tap; the further second completes it.
        Play(0.4f);
        Assert.Equal("a.down", Heard);

        Play(1);
        // The window appears under the held pointer before it moves, which is what suppresses the
        // drag if it is active. It is hidden again so that the right click reaches "a".
        var window = Target("window");
        window.SetActive(opensWindow);
        MoveTo(200, 0);
        Release();
        window.SetActive(false);
        MoveTo(0, 0);
        Mouse.RightClick();
        Play();
        Assert.Equal(expected, Heard);
    }

    /// <summary>
    /// Release comes after the interruption and must add nothing. A destroyed target can no longer
    /// hear its own "up", but the gesture still names it.
    /// </summary>
    [Theory]
    [InlineData("cancel", "a.down a.up TouchUp:a")]
    [InlineData("block", "a.down a.up TouchUp:a")]
    [InlineData("freeze", "a.down a.up TouchUp:a")]
    [InlineData("destroy", "a.down TouchUp:a")]
    public void AnInterruptedPressEndsWithoutAClick(string interruption, string expected)
    {
        var target = Target("a");
        var interruptions = new Dictionary<string, Action>
        {
            ["cancel"] = Mouse.Cancel,
            ["block"] = () => Mouse.Blocked = true,
            ["freeze"] = () => World.Current.Freeze(except: Scene.Create("Card")),
            ["destroy"] = target.DestroyNow,
        };
        PressAt(0, 0);
        interruptions[interruption]();
        Release();

        Assert.Equal((expected, false), (Heard, Pointer.IsDown));
    }

    [Fact]
    public void AFaultyHandlerDoesNotKeepThePressFromEnding()
    {
        // The new world brings its own gestures, so Hear is subscribed again and the target needs
        // a root in that world.
        using var lenient = new World(new WorldOptions { Strict = false });
        Gestures.Current.TouchedUp += Hear;
        Target("a", Scene.Add(UIRoot.Create().Node)).Add<Faulty>();
        Mouse.MovePointer(Screen.Size / 2);
        Mouse.Press();
        Mouse.Release();
        // Steps until the queued press and release are used up, however many frames that takes.
        while (!Mouse.IsIdle)
            lenient.Step(FrameSeconds);

        Assert.Equal(("a.down a.up TouchUp:a a.click", null), (Heard, Pointer.Pressed));
    }

    /// <summary>
    /// The muted target lies on top and takes the hit, so "beneath" hears nothing and the gesture
    /// has no picked object to name.
    /// </summary>
    [Fact]
    public void AMutedTreeHearsNothingAndStillShields()
    {
        Target("beneath");
        Target("muted").Add<PointerMute>();
        ClickAt(0, 0);

        Assert.Equal("TouchUp:", Heard);
    }

    [Fact]
    public void AWheelThatNoListTakesIsAPinchOfAsManyNotches()
    {
        Mouse.TurnWheel(1);
        Mouse.TurnWheel(2);
        Play();

        Assert.Equal("Pinch:", Heard);
        // Both turns merge into one pinch. Its delta is a rate per second, so multiplying by the
        // frame's length gives back 1 + 2 = 3 notches.
        Assert.Equal(3, Gestures.Current.Latest.PinchDelta * FrameSeconds, 0.001);
    }

    /// <summary>
    /// Without a picked object the entry ends at the colon, as in "Pinch:".
    /// </summary>
    void Hear(Gesture gesture) => heard.Add($"{gesture.Kind}:{gesture.Picked?.Name}");

    SceneObject Target(string name, SceneObject? parent = null)
    {
        var node = (parent ?? Root).AddChild(name, Box(100, 100)).Node;
        node.Add<BoxCollider>();
        return node.Add(new Listener(heard)).Node;
    }

    sealed class Faulty : Component, IPressHandler
    {
        public void OnPress(bool pressed) => throw new InvalidOperationException();
    }

    sealed class Listener(List<string> heard) : Component, IPressHandler, IClickHandler
    {
        public void OnPress(bool pressed) => heard.Add($"{Node.Name}.{(pressed ? "down" : "up")}");

        public void OnClick() => heard.Add($"{Node.Name}.click");
    }
}

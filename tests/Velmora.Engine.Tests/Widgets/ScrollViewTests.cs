/*
 * Drives one ScrollView through the pointer, the wheel, springs, a scroll bar and draggable rows,
 * and checks where the list comes to rest. The constructor gives each test its own list, whose
 * buttons all count into one field. Offset grows as the content moves up, or left on the
 * horizontal axis, and rests between 0 and the content's length less the window's.
 */
namespace Velmora.Engine.Tests.Widgets;

/// <summary>Ten rows of 100 in a window of 400, so the list scrolls by 600.</summary>
public class ScrollViewTests : InterfaceTest
{
    readonly ScrollView view;
    readonly List<SceneObject> rows = [];
    int clicks;

    public ScrollViewTests()
    {
        view = Root.AddChild("List", new Panel { ClipSize = new(300, 400) }).Node.Add<ScrollView>();
        // Row centres run from 150 down to -750, so the first row's top meets the window's top
        // edge at 200.
        for (var i = 0; i < 10; i++)
            rows.Add(view.Node.AddChild("Row", Box(200, 100), 0, 150 - (100 * i)).Node.Add(new Button { Clicked = () => clicks++ }).Node);
    }

    /// <summary>
    /// Rows reach 100 to either side and the window 150, so a press at 130 misses the row but still
    /// lands in the list.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(130)]
    public void ADragOnOrBesideARowScrollsUnderAStillWindowAndDoesNotClick(float x)
    {
        PressAt(x, 0);
        MoveTo(x, 30);
        Play(0.5f);
        Release();
        Play(1);

        // The view's node moves by 30 and the clip offset by -30; together they cancel out, which
        // keeps the window still on the screen.
        Assert.Equal((new Vector2(0, 30), new Vector2(0, -30), 0), (PlaceOf(view), Vector2.Round(view.Panel.ClipOffset), clicks));
        // The first row now spans 130 to 230. At 210 it is clipped away and must not take the
        // click; at 190 it is in the window and must.
        ClickAt(0, 210);
        ClickAt(0, 190);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AFlingCoastsOnAndAPullBeyondTheEndSpringsBack()
    {
        PressAt(0, 0);
        MoveTo(0, -100);
        // A pull of 100 before the start moves the list by less than 100, and letting go brings it
        // back to 0.
        Assert.InRange(view.Offset, -99, -1);
        Play(0.5f);
        Release();
        Play(1);
        Assert.Equal(0, view.Offset, 0.01f);

        PressAt(0, -150);
        // The pointer climbs 250 in steps, so a list that ends at 600 must have coasted at least
        // the other 350.
        for (var y = -100; y <= 100; y += 50)
            MoveTo(0, y);
        Release();
        Play(3);
        Assert.Equal(600, view.Offset, 0.01f);
    }

    [Fact]
    public void TheWheelStopsAtEndsThatFollowTheActiveRows()
    {
        MoveTo(0, 0);
        // Two notches give 180, so one is worth 90. Twenty more would reach 1980 and stop at 600.
        Assert.Equal(180, Turn(-2), 0.01f);
        Assert.Equal(600, Turn(-20), 0.01f);

        // Nine active rows make 900, and 900 - 400 leaves 500 to scroll.
        rows[9].SetActive(false);
        view.KeepInBounds();
        Assert.Equal(500, view.Offset, 0.01f);

        view.Enabled = false;
        Assert.Equal(500, Turn(2), 0.01f);

        float Turn(float notches)
        {
            InputDevices.Current.TurnWheel(notches);
            Play(1);
            return view.Offset;
        }
    }

    [Theory]
    [InlineData(ScrollAxis.Vertical, 0, 300)]
    [InlineData(ScrollAxis.Horizontal, -300, 0)]
    public void ASpringArrivesUnlessItIsStopped(ScrollAxis axis, float x, float y)
    {
        view.Axis = axis;
        view.SpringTo(new(x, y));
        Play(1);
        Assert.Equal(new Vector2(x, y), PlaceOf(view));

        view.SpringTo(Vector2.Zero);
        // Stopped partway from 300 to 0, the list must stay there through the next second: neither
        // finish the spring nor jump back.
        Play(0.05f);
        view.StopSpring();
        Play(1);
        Assert.InRange(view.Offset, 100, 200);
    }

    [Fact]
    public void AScrollBarsThumbDragsTheList()
    {
        var track = Root.AddChild("Track", Box(10, 400), 170, 0);
        var thumb = track.Node.AddChild("Thumb", Box(10, 10));
        track.Node.Add(new ScrollBar { View = view, Thumb = thumb });

        // The window shows 400 of 1000, so the thumb is 0.4 of the track, 160 high, with its
        // middle at 200 - 80 = 120. It can travel 240; dragging it by 120 is half of that, hence
        // half of 600.
        PressAt(170, 120);
        MoveTo(170, 0);
        Assert.Equal((300, 160, Vector2.Zero), (MathF.Round(view.Offset), thumb.Height, PlaceOf(thumb)));
    }

    [Fact]
    public void AHeldItemIsCarriedAndDroppedOnce()
    {
        var card = rows[1].Add<Card>();
        var slot = Root.AddChild("Slot", Box(80, 80), 300, 50).Node.Add<BoxCollider>().Node;

        PressAt(0, 50);
        Play(0.2f);
        // The slot spans 10 to 90 in height, so 70 is over it though off its middle.
        MoveTo(300, 70);
        Assert.Equal(new Vector2(300, 70), PlaceOf(card));
        Release();

        Assert.Equal([slot], card.Drops);
        Assert.Equal((new Vector2(0, 50), 0), (PlaceOf(card), view.Offset));
    }

    /// <summary>
    /// Moving right after the press gives a Hold item no time to lift, and a mostly vertical move
    /// does not lift a HorizontalDrag one. In both cases the list takes the whole 40; once an item
    /// lifts, the list stays at 0.
    /// </summary>
    [Theory]
    [InlineData(LiftRule.Hold, 0, 40, false)]
    [InlineData(LiftRule.HorizontalDrag, 10, 40, false)]
    [InlineData(LiftRule.HorizontalDrag, 40, 10, true)]
    public void ADragThatDoesNotLiftAnItemGoesToTheList(LiftRule rule, float x, float y, bool lifts)
    {
        var card = rows[1].Add(new Card { LiftRule = rule });

        PressAt(0, 50);
        MoveTo(x, 50 + y);
        Play(0.5f);
        Assert.Equal((lifts, lifts ? 0 : y), (card.IsDragging, MathF.Round(view.Offset)));

        Release();
        Assert.False(view.IsDragging);
    }

    sealed class Card : Draggable
    {
        public List<SceneObject?> Drops { get; } = [];

        protected override void OnDragDropRelease(SceneObject? surface)
        {
            base.OnDragDropRelease(surface);
            Drops.Add(surface);
        }
    }
}

/*
 * Checks buttons, text fields, grids, anchors and followers by steering pointer and keys and
 * reading state, quads or places. Coordinates count from the middle of the screen. Play is needed
 * where a control does its work in a frame, as with typed keys, grid cells and anchors.
 */
namespace Velmora.Engine.Tests.Widgets;

public class ControlTests : InterfaceTest
{
    [Fact]
    public void AButtonShowsItsStateAndClicksOnlyWhenReleasedOverIt()
    {
        var clicks = 0;
        var button = Root.AddChild("Button", Box(100, 50)).Node.Add(new Button { Clicked = () => clicks++ });

        // The box reaches from -50 to 50, so 49 is just inside. Hovering adds a second quad to the
        // face.
        MoveTo(49, 0);
        Assert.Equal((ButtonState.Hovered, 2), (button.State, Draw().Length));

        PressAt(49, 0);
        Play(0.2f);
        Assert.Equal((ButtonState.Pressed, 94), (button.State, AreaOf(Draw()[0]).Width));
        Release();
        Assert.Equal(1, clicks);

        // The press began on the button, but leaving it before the release calls the click off.
        PressAt(0, 0);
        MoveTo(200, 0);
        Assert.Equal(ButtonState.Normal, button.State);
        Release();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AButtonIsDisabledThroughItsCollider()
    {
        var clicks = 0;
        var button = Root.AddChild("Button", Box(100, 50)).Node.Add(new Button { Clicked = () => clicks++, Interactable = false });
        ClickAt(0, 0);
        Assert.Equal((0, ButtonState.Disabled), (clicks, button.State));

        button.Node.Require<Collider>().Enabled = true;
        ClickAt(0, 0);
        Assert.Equal(1, clicks);

        // Disabling ends a press under way, so neither the release nor enabling again yields a
        // click or leaves the button pressed.
        PressAt(0, 0);
        button.Interactable = false;
        Release();
        button.Interactable = true;
        Assert.Equal(1, clicks);
        Assert.NotEqual(ButtonState.Pressed, button.State);
    }

    [Fact]
    public void AFieldTakesKeysWhileFocusedAndLetsItsHandlerRewriteThem()
    {
        var (changes, submitted) = (0, "");
        var label = Root.AddChild("Field", new Label { Size = new(200, 40) });
        var field = label.Node.Add(new TextField { Label = label, Text = "7", DigitsOnly = true });
        field.Submitted = () => submitted = field.Text;
        // Setting Text in here must not raise Changed again, or the count below would exceed 2.
        field.Changed = () =>
        {
            changes++;
            field.Text = $"{(int.TryParse(field.Text, out var number) ? Math.Clamp(number, 1, 50) : 1)}";
        };

        Assert.Equal("7", Type("3"));
        ClickAt(0, 0);
        // 79 is clamped to 50, x is refused without a change, and 509 is clamped to 50 again.
        Assert.Equal(("50", 2), (Type("9x9"), changes));

        InputDevices.Current.PressKey(Key.Backspace);
        InputDevices.Current.PressKey(Key.Backspace);
        Assert.Equal("1", Type(""));
        // The 1 filled in for the emptied text gives way to the next key; otherwise 124 would be
        // clamped to 50.
        Assert.Equal("24", Type("24"));

        InputDevices.Current.PressKey(Key.Enter);
        Play();
        // Enter submits and also ends the focus, so the 0 is ignored.
        Assert.Equal(("24", "24"), (Type("0"), submitted));

        ClickAt(0, 0);
        ClickAt(300, 0);
        Assert.Equal("24", Type("0"));

        string Type(string keys)
        {
            foreach (var key in keys)
                InputDevices.Current.Type(key);
            Play();
            return label.Text;
        }
    }

    /// <summary>
    /// Three cells are active, so the last is third in order. Without columns they share one row;
    /// with two, the last wraps, and its short row is centred or kept left as the pivot says.
    /// </summary>
    [Theory]
    [InlineData(Side.Center, 0, -100, 0, 100, 0)]
    [InlineData(Side.Center, 2, -50, 20, 0, -20)]
    [InlineData(Side.TopLeft, 2, 50, -20, 50, -60)]
    public void AGridPlacesItsActiveCells(Side pivot, int columns, float firstX, float firstY, float lastX, float lastY)
    {
        var grid = Root.AddChild("Grid", new Grid { CellSize = new(100, 40), Columns = columns, Pivot = pivot });
        var cells = Enumerable.Range(0, 4).Select(_ => grid.Node.AddChild("Cell", new Widget())).ToList();
        cells[1].Node.SetActive(false);
        Play();

        Assert.Equal((new Vector2(firstX, firstY), new Vector2(lastX, lastY)), (PlaceOf(cells[0]), PlaceOf(cells[3])));
    }

    [Fact]
    public void AnAnchorHoldsOnToTheScreenOrAWidget()
    {
        var box = Root.AddChild("Box", Box(100, 40), 30, 0);
        var corner = box.Node.AddChild("Corner", new Anchor { Side = Side.TopRight, PixelOffset = new(-8, -10) });
        // The box's left edge is at 30 - 100 / 2 = -20. The corner has no container, so it keeps
        // to the screen although the box is its parent.
        var edge = Root.AddChild("Edge", new Anchor { Side = Side.Left, Container = box });
        Play();

        Assert.Equal((new Vector2(530, 310), new Vector2(-20, 0)), (PlaceOf(corner), PlaceOf(edge)));
    }

    [Fact]
    public void AFollowerMapsThroughTheViewportAndHidesOutsideIt()
    {
        Scene.Create("Camera").Add(new Camera { Viewport = new(0, 0.5f, 1, 0.5f), PixelsPerUnit = 40 });
        var target = Scene.Create("Target");
        Root.AddChild("Gauge", new Follower { Target = target }).Node.AddChild("Bar", Box(10, 10));

        target.Position = new(2, 1, 0);
        Play();
        // The target is 80 right of and 40 above the middle of the upper half, which itself lies
        // 160 above the screen's middle.
        Assert.Equal(new Vector2(80, 200), AreaOf(Draw()[0]).Center);

        target.Position = new(2, -5, 0);
        Play();
        Assert.Equal(0, Draw().Length);
    }
}

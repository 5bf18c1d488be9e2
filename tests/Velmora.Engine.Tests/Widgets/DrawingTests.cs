/*
 * Checks what widgets turn into when drawn: their order, opacity, areas, texture coordinates and
 * the reuse of quads from an earlier drawing. Tests build widgets under Root, call Draw and
 * compare its quads in drawing order, often telling widgets apart by width alone. Tile serves as
 * the common picture, and FramedSprite makes the twins for the test that compares a sprite drawn
 * before with a new one.
 */
namespace Velmora.Engine.Tests.Widgets;

public class DrawingTests : InterfaceTest
{
    /// <summary>
    /// Shown as 40 by 20 whatever the texture's own size, so borders and fitting can be worked out
    /// from these numbers.
    /// </summary>
    static readonly SpriteImage Tile = new("tile", new Texture(1, 1), Vector2.Zero, Vector2.One, new Vector2(40, 20));

    [Fact]
    public void WidgetsAreDrawnAndPickedByDepthThenHierarchy()
    {
        var lifted = Root.AddChild("Lifted", Box(30, 30));
        var child = lifted.Node.AddChild("Child", Box(40, 40));
        var last = Root.AddChild("Last", Box(20, 20));
        Root.AddChild("Hidden", Box(90, 90)).Node.SetActive(false);
        child.Node.Add<BoxCollider>();
        last.Node.Add<BoxCollider>();

        // All lie on the same spot, so the one drawn last is also the one picked.
        Assert.Equal([30, 40, 20], Draw().ToArray().Select(quad => AreaOf(quad).Width));
        Assert.Same(last.Node, Picker.Nearest(Screen.Size / 2)?.Node);

        lifted.Depth = 1;
        // Depth carries the child along: both now come after the sibling whose depth is 0.
        Assert.Equal([20, 30, 40], Draw().ToArray().Select(quad => AreaOf(quad).Width));
        Assert.Same(child.Node, Picker.Nearest(Screen.Size / 2)?.Node);
    }

    [Fact]
    public void ARepriseDrawsAgainWhatCameBetweenItsMarksAtItsOpacityOrElseItsOwnPicture()
    {
        Scene.Create("World").Add(new Camera { PixelsPerUnit = 1 });
        var from = Scene.Create("From").Add(new DrawMark { SortingOrder = -1 });
        Scene.Create("Scenery").Add(new Picture { Image = SpriteImage.Solid, Size = new(30) });
        var to = Scene.Create("To").Add(new DrawMark { SortingOrder = 1 });
        Scene.Create("Figure").Add(new Picture { Image = SpriteImage.Solid, Size = new(10), SortingOrder = 2 });
        var reprise = Root.AddChild("Reprise", new Reprise { From = from, To = to, Image = SpriteImage.Solid, Size = new(50) });
        reprise.Alpha = 0.5f;
        Play();

        // Scenery lies between the marks in sorting order and the figure after them, so the
        // reprise repeats only the 30 wide quad, at half of 255, and leaves out its own 50 wide
        // picture.
        Assert.Equal([(30, 255), (10, 255), (30, 128)], Shown());
        // A translucent copy may not claim to hide what lies beneath it.
        Assert.True(Draw()[2].Cover.IsEmpty);

        // Opaque, the copy hides the figure as the first drawing hid what lay under it.
        reprise.Alpha = 1;
        Assert.Equal(Draw()[0].Cover, Draw()[2].Cover);

        // Marks not drawn into this frame leave the reprise to its own picture.
        from.Node.SetActive(false);
        Play();
        Assert.Equal([(30, 255), (10, 255), (50, 255)], Shown());

        (int, int)[] Shown() => [.. Draw().ToArray().Select(quad => ((int)quad.Bounds.Width, AlphaOf(quad)))];
    }

    [Fact]
    public void OpacityMultipliesThroughWidgetsAndPanels()
    {
        Root.Require<Panel>().Alpha = 0.5f;
        var parent = Root.AddChild("Parent", Box(10, 10));
        parent.Alpha = 0.5f;
        parent.Node.AddChild("Child", Box(10, 10)).Alpha = 0.5f;
        parent.Node.AddChild("Inner", new Panel()).Node.AddChild("Grandchild", Box(10, 10));

        // Panel and parent give 0.25 × 255 = 64, and the child's own half makes 32. The inner
        // panel is opaque and passes the 0.25 on to the grandchild.
        Assert.Equal([64, 32, 64], Draw().ToArray().Select(AlphaOf));
    }

    [Fact]
    public void AFrameKeepsItsCornersUntilTheyMeet()
    {
        var frame = Root.AddChild("Frame", new Sprite { Image = Tile with { Border = new(10, 4, 10, 6) }, Size = new(200, 100) });
        var quads = Draw().ToArray();
        // Nine quads run from the bottom left to the top right. The border is given as left, top,
        // right, bottom, so the first corner is 6 high and the last 4.
        Assert.Equal((9, new Rect(-100, -50, 10, 6), new Rect(90, 46, 10, 4)), (quads.Length, AreaOf(quads[0]), AreaOf(quads[8])));
        // The middle begins at 10/40 and 4/20 and ends at 30/40 and 14/20, with v counted from the
        // top.
        Assert.Equal((new Vector2(0.25f, 0.2f), new Vector2(0.75f, 0.7f)), (Rounded(quads[4].A.Uv), Rounded(quads[4].C.Uv)));

        // A fill of 0.04 leaves 8 units of width, less than the two corners' 20, so each is
        // squeezed to 4 while the height stays.
        frame.FillAmount = 0.04f;
        Assert.Equal(new Rect(-96, 46, 4, 4), AreaOf(Draw()[^1]));

        static Vector2 Rounded(Vector2 uv) => Vector2.Round(uv * 100) / 100;
    }

    /// <summary>
    /// A fill grows from the side opposite its direction: Down by 0.2 covers the top 20 units.
    /// Round fills start at the top, so a clockwise quarter is the upper right. Fit keeps the
    /// picture's 2:1 shape, giving 100 by 50.
    /// </summary>
    [Theory]
    [InlineData(SpriteMode.Stretch, FillDirection.Right, 0.2f, -50, -50, 20, 100)]
    [InlineData(SpriteMode.Stretch, FillDirection.Down, 0.2f, -50, 30, 100, 20)]
    [InlineData(SpriteMode.Stretch, FillDirection.Clockwise, 0.25f, 0, 0, 50, 50)]
    [InlineData(SpriteMode.Stretch, FillDirection.Anticlockwise, 0.5f, -50, -50, 50, 100)]
    [InlineData(SpriteMode.Fit, FillDirection.Right, 1, -50, -25, 100, 50)]
    [InlineData(SpriteMode.Tile, FillDirection.Right, 1, -50, -50, 100, 100)]
    public void ASpriteCoversWhatItsModeAndFillSay(SpriteMode mode, FillDirection fill, float amount, int x, int y, int width, int height)
    {
        Root.AddChild("Sprite", new Sprite { Image = Tile, Size = new(100), Mode = mode, Fill = fill, FillAmount = amount });

        // The union is taken because a sprite may be drawn as several quads.
        Assert.Equal(new Rect(x, y, width, height), Draw().ToArray().Select(AreaOf).Aggregate((a, b) => a.Union(b)));
    }

    [Fact]
    public void AMissingPictureIsReportedWithoutBeingDrawn()
    {
        Assets.Store.Add("tile", Tile);
        var sprite = new Sprite { SpriteName = "tile" };
        // A sprite without a size of its own takes that of its picture.
        Assert.Equal(Tile.Size, sprite.Size);

        sprite.SpriteName = "absent";
        Assert.Null(sprite.Image);
        Assert.Contains("absent", Assert.Single(Assets.Store.Missing));
    }

    [Fact]
    public void AMaskCoversEverythingButItsActiveHolesExactlyOnce()
    {
        var closed = Root.AddChild("Closed", new Widget { Size = new(20) }, -80, -80);
        var first = Root.AddChild("First", new Widget { Size = new(40) });
        var overlapping = Root.AddChild("Overlapping", new Widget { Size = new(40) }, 20, 20);
        Root.AddChild("Mask", new HoleMask { Size = new(200), Holes = { closed, first, overlapping } });
        // Closed after the mask was given its holes, so the mask must ask at drawing time which
        // are active.
        closed.Node.SetActive(false);

        var areas = Draw().ToArray().Select(AreaOf).ToList();
        // The two open holes share a square of 20 by 20, which is added back once: 40000 - 3200 +
        // 400. Any quads laid over each other would raise the sum.
        Assert.Equal((200 * 200) - (2 * 40 * 40) + (20 * 20), areas.Sum(area => area.Width * area.Height));
        Assert.DoesNotContain(areas, area => area.Contains(new(30, 30)) || area.Contains(new(-10, -10)));
    }

    [Fact]
    public void AFlipbookShowsItsFramesAndLosesNoCueInALongFrame()
    {
        Assets.Store.Add("a", Tile);
        Assets.Store.Add("b", Tile);
        var calls = "";
        var sprite = Root.AddChild("Sprite", new Sprite());
        var clip = new FlipbookClip(1) { Frames = ["a", "b"], Cues = [(0.9f, () => calls += "x"), (1, () => calls += "y")] };
        var book = sprite.Node.Add(new Flipbook { Clips = { ["blink"] = clip }, StartClip = "blink" });
        Assert.Equal("a", sprite.SpriteName);

        // Play takes whole frames, so seven of them reach 0.875, just short of the first cue.
        Play(0.85f);
        Assert.Equal(("b", ""), (sprite.SpriteName, calls));

        // One step to 1.075 passes both cues and the end; each cue must still run, in order.
        World.Current.Step(0.2f);
        Assert.Equal(("xy", false), (calls, book.IsPlaying));
    }

    [Fact]
    public void AFrameAllocatesNothing()
    {
        var button = Root.AddChild("Button", new Sprite { Image = Tile with { Border = new(4, 4, 4, 4) }, Size = new(200, 60), Depth = 1 });
        button.Node.Add<Button>();
        Root.AddChild("Label", new Label { Text = "LV.[b3f84e]7[-] 僵尸", Outline = 2, Shadow = new(0, -2), Width = 60 });
        Root.AddChild("Pie", new Sprite { Image = Tile, Fill = FillDirection.Clockwise, FillAmount = 0.6f });
        MoveTo(0, 0);
        // Drawn once before measuring, so that glyphs are painted and buffers have grown. The
        // pointer rests on the button to include its highlight.
        Draw();
        long BytesForADraw()
        {
            // Counts this thread only, so tests running beside this one do not disturb it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Draw();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // A runtime that compiles a method again may allocate once on this thread; an allocation of the drawing's own comes in every draw.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => BytesForADraw()));
    }

    public static TheoryData<string> Changes => [.. Changed.Keys];

    /// <summary>
    /// As both sprites get the action, "place" may add to the position: each starts from the same
    /// one under a panel of its own.
    /// </summary>
    static readonly Dictionary<string, Action<Sprite>> Changed = new()
    {
        ["picture"] = sprite => sprite.Image = SpriteImage.Solid,
        ["place"] = sprite => sprite.Node.LocalPosition += new Vector3(3.5f, -2, 0),
        ["scale"] = sprite => sprite.Node.LocalScale = new Vector3(1.5f),
        ["turn"] = sprite => sprite.Node.LocalRotation = 20,
        ["size"] = sprite => sprite.Size = new(60, 40),
        ["pivot"] = sprite => sprite.Pivot = Side.TopLeft,
        ["colour"] = sprite => sprite.Color = new Color(1, 0.5f, 0),
        ["opacity"] = sprite => sprite.Alpha = 0.5f,
        ["group opacity"] = sprite => sprite.Node.Parent!.Get<Panel>()!.Alpha = 0.5f,
        ["clip"] = sprite => sprite.Node.Parent!.Get<Panel>()!.ClipSize = new(30, 30),
        ["mode"] = sprite => sprite.Mode = SpriteMode.Tile,
        ["fill"] = sprite => (sprite.Fill, sprite.FillAmount) = (FillDirection.Clockwise, 0.7f),
        ["fill amount"] = sprite => sprite.FillAmount = 0.6f,
        ["fill direction"] = sprite => (sprite.Fill, sprite.FillAmount) = (FillDirection.Up, 0.6f),
        ["flip x"] = sprite => sprite.FlipX = true,
        ["flip y"] = sprite => sprite.FlipY = true,
        ["additive"] = sprite => sprite.Additive = true,
    };

    /// <summary>A sprite drawn before hands over its quads again only when nothing that they are made from has changed.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void ASpriteDrawnAgainShowsWhatChangedAsAFreshOneDoes(string change)
    {
        var kept = FramedSprite();
        Play();
        Draw();
        Changed[change](kept);
        Changed[change](FramedSprite());
        Play();

        var quads = Draw();
        Assert.NotEmpty(quads.ToArray());
        // The kept sprite is earlier in the hierarchy, so its quads fill the first half and must
        // equal the new one's in the second.
        Assert.Equal(quads[(quads.Length / 2)..].ToArray(), quads[..(quads.Length / 2)].ToArray());
    }

    [Fact]
    public void AButtonsFaceLightsUpAndGoesOutUnderThePointer()
    {
        var face = Root.AddChild("Button", new Sprite { Image = Tile with { Border = new(4, 4, 4, 4) }, Size = new(200, 60) });
        face.Node.Add<Button>();
        MoveTo(300, 200);
        var resting = Draw().ToArray();

        MoveTo(0, 0);
        var lit = Draw().ToArray();
        MoveTo(300, 200);

        // The highlight repeats the frame's nine quads on top and leaves the first nine as they
        // were. No frame is played, so the pointer's move alone must show in the next drawing.
        Assert.Equal((9, 18), (resting.Length, lit.Length));
        Assert.Equal(resting, lit[..9]);
        Assert.Equal(resting, Draw().ToArray());
    }

    /// <summary>
    /// A panel for each sprite keeps a change of group opacity or clip from reaching its twin.
    /// </summary>
    Sprite FramedSprite() => Root.AddChild("Group", new Panel()).Node
        .AddChild("Sprite", new Sprite { Image = Tile with { Border = new(10, 4, 10, 6) }, Size = new(200, 100) }, 10, 5);
}

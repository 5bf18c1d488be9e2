using static Velmora.UI.TutorialPage;

namespace Velmora.Templates;

/// <summary>Builds a tutorial window page by page. Every page shields the game from the pointer, but for the control that it is about.</summary>
sealed class Lesson
{
    /// <summary>The overlay has a layer of its own, so that the rays that look for the game's controls pass through it.</summary>
    public const string Layer = "Tutorial";

    /// <summary>Where the narrator's box stands: over the battle, or over the rooms.</summary>
    public const float High = 176, Low = -170;

    /// <summary>Above five stacked popups.</summary>
    const int Order = 120;

    const int BoxDepth = 1, TextDepth = 2, SkipDepth = 3;

    static readonly Vector2 BoxSize = new(780, 124);

    /// <summary>
    /// The words keep clear of the narrator's flask, which bobs as she talks, and of the box's right end, where the skip button sits
    /// above the arrow.
    /// </summary>
    static readonly Vector2 TextSize = new(500, 96);

    const float TextX = 17;

    /// <summary>How far the shields of an awaited area reach beyond it: past the edges of any screen.</summary>
    const float ShieldReach = 8000;

    static readonly Vector2 SkipSize = new(100, 40);

    readonly TutorialScreen screen;

    Lesson(TutorialScreen screen) => this.screen = screen;

    bool MasksItself => screen.completeType != TutorialRecord.TutorialType.StartTutorial;

    public static SceneObject Window(TutorialRecord.TutorialType type, Action<Lesson> write) =>
        Kit.Window<TutorialScreen>(WindowTransition.WindowType.Popup, (screen, root) =>
        {
            (root.Layer, root.Require<Panel>().SortingOrder) = (Layer, Order);
            screen.completeType = type;
            screen.content = root.Put(Kit.ScreenArea("Content"), At.Center()).Node;
            screen.textBox = screen.content.Put(Kit.Frame("window", BoxSize), At.Center(), "TextBox");
            screen.textBox.Depth = BoxDepth;
            screen.narrator = screen.textBox.Node.Put(Kit.Figure("professor", 58), At.BottomLeft(72, 12));
            screen.narrator.SortingOrder = Order;
            write(new Lesson(screen));
        });

    public static SceneObject SkipButton()
    {
        var corner = new SceneObject("Skip");
        corner.Put(Kit.Button("Tutorial_Skip", Face.Brown, null, SkipSize), At.Right()).Face.Depth = SkipDepth;
        return corner;
    }

    /// <summary>A page that a click anywhere ends, after doing the step of its type.</summary>
    public TutorialPage Say(string? term, float y = High, TutorialPageType step = TutorialPageType.None)
    {
        var page = NewPage(step, term, y);
        Kit.Clickable(page.Node.Put(Kit.Shield(Color.Clear), At.Center(), "Next"), page.TutorialComplete).ShowsFeedback = false;
        if (term is not null)
            AddText(page, Kit.Icon("icon_next", 26), At.Center(352, y - 32)).Node.Add(new Bob { reach = new(4, 0) });
        return page;
    }

    /// <summary>A page that points at a control and does its step when that is clicked.</summary>
    public TutorialPage Point(TutorialPageType step, string term, string control, float y = High) =>
        PointAt(NewPage(step, term, y), control, static page => page.TutorialComplete);

    /// <summary>A page that points at a control and passes the click on to it.</summary>
    public TutorialPage PassOn(string term, string control, float y = High) =>
        PointAt(NewPage(TutorialPageType.None, term, y), control, static page => page.OnClickAction);

    /// <summary>A page that leaves an area to the player and waits for the game's report.</summary>
    /// <param name="area">On the layout's own screen.</param>
    /// <param name="withRoom">
    /// Whether the area is the room's, or takes it in: it then keeps to the room as the screen grows. Any other keeps to the top, as the
    /// slots and the tabs' windows do.
    /// </param>
    public TutorialPage Await(TutorialPageType action, string term, Rect area, float y = High, bool withRoom = false)
    {
        var page = NewPage(action, term, y);
        var open = withRoom ? ScreenBox.Growing(area.Size, Vector2.One).On(Kit.Box(area.Size, "Open")) : Kit.Box(area.Size, "Open");
        page.Node.Put(open, Place.Around(area) with { Follows = withRoom ? Side.Bottom : Side.Top });
        var reach = new Vector2(ShieldReach);
        foreach (var at in (At[])[At.Left(-reach.X), At.Right(-reach.X), At.Top(-reach.Y), At.Bottom(-reach.Y)])
            open.Node.Put(Kit.Box(reach, "Shield"), at).Node.Add<BoxCollider>();

        if (action is TutorialPageType.UnitEquip or TutorialPageType.UnitEquip_Empty)
        {
            var pointer = page.Node.Put(GuideOverlay.PointingHand(), At.Center());
            page.Guid = pointer.Add(new Vector3Lerp { picture = pointer.Children[0] });
        }

        return page;
    }

    /// <summary>A way on for a player who can't do what the page waits for.</summary>
    public static void AddNextButton(TutorialPage page) =>
        AddText(page, Kit.Button("Tutorial_Later", Face.Brown, page.TutorialComplete, new(120, 44)).Face, At.Center(316, page.textBoxYPos - 70) with { Follows = EdgeOf(page.textBoxYPos) });

    /// <summary>Fills the page numbers up to one with pages that no part shows.</summary>
    public void SkipTo(int index)
    {
        while (screen.pages.Count < index)
            Say(null);
    }

    /// <summary>What stands above the middle keeps to the top of a taller screen, and the rest to its bottom, as the text box does.</summary>
    static Side EdgeOf(float y) => y > 0 ? Side.Top : Side.Bottom;

    static T AddText<T>(TutorialPage page, T widget, At at) where T : Widget
    {
        widget.Depth = TextDepth;
        return page.Node.Put(widget, at);
    }

    TutorialPage NewPage(TutorialPageType type, string? term, float y)
    {
        var box = screen.content.Put(Kit.ScreenArea($"Page{screen.pages.Count}"), At.Center()).Hidden();
        box.Alpha = 0;
        var page = box.Node.Add(new TutorialPage
        {
            pageType = type,
            parentScreen = screen,
            alphaWidget = box,
            textBoxActive = term is not null,
            textBoxYPos = y,
            textBoxHeight = (int)BoxSize.Y,
            cutoutNum = -1,
        });
        screen.pages.Add(page);
        if (term is null)
            return page;

        if (MasksItself)
            box.Node.Put(GuideOverlay.Mask(), At.Center());
        AddText(page, Kit.Paragraph(TextSize, term, 23, align: TextAlign.Left), At.Center(TextX, y) with { Follows = EdgeOf(y) });
        return page;
    }

    TutorialPage PointAt(TutorialPage page, string control, Func<TutorialPage, Action> handler)
    {
        page.Node.Put(Kit.Shield(Color.Clear), At.Center());
        var spot = page.Node.Put(Kit.Frame("guide_hole", new(120)), At.Center(), "Next");
        var hand = spot.Node.Put(GuideOverlay.TappingHand(), At.Center());
        spot.Node.Add(new Spotlight { Control = control, Tip = hand.Node, TipLift = GuideOverlay.TapLift });
        Kit.Clickable(spot, handler(page));
        page.Node.GetInChildren<HoleMask>()?.Holes.Add(spot);
        return page;
    }
}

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

    static readonly Vector2 SkipSize = new(100, 40);

    readonly TutorialScreen screen;

    Lesson(TutorialScreen screen) => this.screen = screen;

    bool MasksItself => screen.completeType != TutorialRecord.TutorialType.StartTutorial;

    public static SceneObject Window(TutorialRecord.TutorialType type, Action<Lesson> write) =>
        Kit.Window<TutorialScreen>(WindowTransition.WindowType.Popup, (screen, root) =>
        {
            (root.Layer, root.Require<Panel>().SortingOrder) = (Layer, Order);
            screen.completeType = type;
            screen.content = root.Put(Kit.Box(Screen.Size, "Content"), At.Center()).Node;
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
    public TutorialPage Await(TutorialPageType action, string term, Rect area, float y = High)
    {
        var page = NewPage(action, term, y);
        var (low, high) = (-Screen.Size / 2, Screen.Size / 2);
        Rect[] around =
        [
            Rect.Between(low, high with { Y = area.Bottom }),
            Rect.Between(low with { Y = area.Top }, high),
            Rect.Between(low, high with { X = area.Left }),
            Rect.Between(low with { X = area.Right }, high),
        ];
        foreach (var side in around)
            page.Node.Put(new BoxCollider { Size = side.Size, Offset = side.Center }, At.Center(), "Shield");

        if (action is TutorialPageType.UnitEquip or TutorialPageType.UnitEquip_Empty)
            page.Guid = page.Node.Put(GuideOverlay.PointingHand(), At.Center()).Add<Vector3Lerp>();
        return page;
    }

    /// <summary>A way on for a player who can't do what the page waits for.</summary>
    public static void AddNextButton(TutorialPage page) =>
        AddText(page, Kit.Button("Tutorial_Later", Face.Brown, page.TutorialComplete, new(120, 44)).Face, At.Center(316, page.textBoxYPos - 70));

    /// <summary>Fills the page numbers up to one with pages that no part shows.</summary>
    public void SkipTo(int index)
    {
        while (screen.pages.Count < index)
            Say(null);
    }

    static T AddText<T>(TutorialPage page, T widget, At at) where T : Widget
    {
        widget.Depth = TextDepth;
        return page.Node.Put(widget, at);
    }

    TutorialPage NewPage(TutorialPageType type, string? term, float y)
    {
        var box = screen.content.Put(Kit.Box(Screen.Size, $"Page{screen.pages.Count}"), At.Center()).Hidden();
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
        AddText(page, Kit.Paragraph(TextSize, term, 23, align: TextAlign.Left), At.Center(TextX, y));
        return page;
    }

    TutorialPage PointAt(TutorialPage page, string control, Func<TutorialPage, Action> handler)
    {
        page.Node.Put(Kit.Shield(Color.Clear), At.Center());
        var spot = page.Node.Put(Kit.Frame("guide_hole", new(120)), At.Center(), "Next");
        spot.Node.Add(new Spotlight { Control = control });
        Kit.Clickable(spot, handler(page));
        page.Node.GetInChildren<HoleMask>()?.Holes.Add(spot);
        spot.Node.Put(GuideOverlay.TappingHand(), At.Center(y: 50));
        return page;
    }
}

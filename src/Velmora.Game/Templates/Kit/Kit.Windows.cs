namespace Velmora.Templates;

static partial class Kit
{
    /// <summary>The order, counted from its window's, of a list or figure that is given no other.</summary>
    public const int InnerOrder = 1;

    /// <summary>From the edge of a popup's frame to its body: at the sides and below, and under the title.</summary>
    const float Margin = 22, TitleMargin = 42;

    public static void AddWindow(this ResourceStore store, UIWindowType type, Func<SceneObject> build) =>
        store.AddTemplate(UIManager.TemplatePath(type), build);

    /// <summary>
    /// A window with nothing in it and no transition, for screens and overlays. The builder gets the logic and the root, whose box is
    /// the screen. Panels, skeletons and particles that it adds follow the window's depth; their orders count from 0 to 19.
    /// </summary>
    public static SceneObject Window<T>(WindowTransition.WindowType kind, Action<T, SceneObject> build) where T : Component, UIScreen, new()
    {
        var root = ScreenLayer(0, typeof(T).Name);
        root.SetActive(false);
        var window = root.Add(new UIWindow { windowType = kind });
        var logic = root.Add(new T());
        (window.targetScreen, window.setParamEvent, window.refreshEvent) = (logic, logic.ShowUI, logic.Refresh);
        if (logic is UIPopup popup)
            window.setDepthEvent = popup.SetDepth;

        build(logic, root);
        var layers = root.GetAllInChildren<Drawable>(includeInactive: true).Where(drawable => drawable.Node != root).ToList();
        window.childPanel = [.. layers.OfType<Panel>()];
        window.childSkeletalObj = [.. layers.Where(drawable => drawable is not Panel)];
        return root;
    }

    /// <summary>A popup without a frame. The builder gets the content, as large as the screen, which slides in over the dimmed screen.</summary>
    /// <param name="backTakesPresses">
    /// Whether the screen around the content takes every press. A short notice lets them through, so that only its own plate stops one.
    /// </param>
    public static SceneObject BarePopup<T>(Action<T, SceneObject> build, bool backTakesPresses = true) where T : Component, UIScreen, new() =>
        Window<T>(WindowTransition.WindowType.Popup, (logic, root) =>
        {
            var window = root.Require<UIWindow>();
            var back = Color.Hex(0x0c0612, 0);
            window.BackLay = root.Put(backTakesPresses ? Shield(back) : Named(ScreenFill(back), "Back"), At.Center());
            window.WindowContent = root.Put(ScreenArea("Content"), At.Center()).Node;
            build(logic, window.WindowContent);
        });

    /// <summary>The usual popup: a frame with a title and a close button. The builder gets the body inside the margins.</summary>
    /// <param name="title">A term; null leaves <see cref="TitleOf"/> for the script to fill.</param>
    /// <param name="size">Of the frame, at most 1080 by 580. The body is 44 narrower and 64 lower.</param>
    /// <param name="close">The close button's handler, if not the usual click and <c>HideUI</c>.</param>
    public static SceneObject Popup<T>(string? title, Vector2 size, Action<T, SceneObject> build, Action<T>? close = null, bool closable = true)
        where T : UIPopup, new() => BarePopup<T>((popup, content) =>
        {
            var body = Framed(content, title, size);
            if (closable)
                body.Parent!.Put(CloseButton(close is null ? popup.ClickToClose : () => close(popup)), At.TopRight(-14, -14));
            build(popup, body);
        });

    /// <summary>Puts a titled frame in the middle of the screen and gives its body.</summary>
    public static SceneObject Framed(SceneObject parent, string? title, Vector2 size)
    {
        var frame = parent.Put(Frame("window", size), At.Center(y: -10), "Frame").Node;
        var plaque = frame.Put(Frame(SpriteOf(Face.Brown), new(Math.Min(size.X - 110, 340), 54)), At.Top(-24), "Plaque");
        plaque.Node.Put(Line(NewLabel(title), 25, null, plaque.Width - 28), At.Center(y: Lip), "Title");
        return frame.Put(Box(size - new Vector2(2 * Margin, Margin + TitleMargin), "Body"), At.Bottom(Margin)).Node;
    }

    public static Label TitleOf(SceneObject body) => body.Parent!.Find("Plaque/Title")!.Require<Label>();

    /// <summary>Covers the screen and takes every click.</summary>
    public static Sprite Shield(Color color)
    {
        var shield = Named(ScreenFill(color), "Shield");
        shield.Node.Add<BoxCollider>();
        return shield;
    }

    /// <summary>A clipped area that scrolls. Put the content below the scroll view's object, whose origin is the area's middle.</summary>
    /// <param name="grow">
    /// For an area in a window that grows with the screen: the share of the screen's growth that it takes on each side. Its clip, its
    /// scroll bar and what stands against its sides follow.
    /// </param>
    public static ScrollPiece Scroll(Vector2 size, ScrollAxis axis = ScrollAxis.Vertical, int order = InnerOrder, Vector2? grow = null)
    {
        var box = Box(size, "Scroll", grow);
        var view = box.Node.AddChild("View");
        var clip = view.Add(new Panel { ClipSize = size, Depth = order, SortingOrder = order });
        box.Node.Get<ScreenBox>()?.Clip(clip);
        var scroll = view.Add(new ScrollView { Axis = axis });
        if (axis == ScrollAxis.Vertical)
        {
            var track = box.Node.Put(Box(new(6, size.Y), "ScrollBar", grow * Vector2.UnitY), At.Right(-10));
            track.Node.Add(new ScrollBar { View = scroll, Thumb = track.Node.Put(Frame("gauge_bar", new(6, 40), Ink.Muted), At.Center()) });
        }

        return new(box, scroll);
    }

    /// <summary>A recycling list. Each row gets a box as wide (or, sideways, as tall) as the list and <paramref name="cell"/> long.</summary>
    /// <param name="grow">As for <see cref="Scroll"/>: the list grows along its axis only, and keeps its first row at the start.</param>
    public static ListPiece<TList> List<TList, TRow>(
        Vector2 size, int cell, Action<TRow, SceneObject> buildRow, ScrollAxis axis = ScrollAxis.Vertical, int order = InnerOrder,
        Vector2? grow = null)
        where TList : ListGridBase, new()
        where TRow : ListObjectBase, new()
    {
        var isVertical = axis == ScrollAxis.Vertical;
        var (box, scroll) = Scroll(size, axis, order, isVertical ? grow * Vector2.UnitY : grow * Vector2.UnitX);
        var rowSize = isVertical ? size with { Y = cell } : size with { X = cell };
        var list = new TList { cellWidth = rowSize.X, cellHeight = rowSize.Y, listItem = new Template(typeof(TRow).Name, BuildRow) };
        scroll.Node.Put(list, At.Center((rowSize.X - size.X) / 2, (size.Y - rowSize.Y) / 2));
        box.Node.Get<ScreenBox>()?.Keep(list.Node, isVertical ? At.Top() : At.Left());
        return new(box, scroll, list);

        SceneObject BuildRow()
        {
            var row = Box(rowSize, typeof(TRow).Name).Node;
            buildRow(row.Add(new TRow()), row);
            return row;
        }
    }

    /// <summary>The buttons that leaf through a popup's entries, outside its frame on either side. They share a parent.</summary>
    public static (SceneObject Left, SceneObject Right) Arrows(SceneObject body, Action previous, Action next)
    {
        var arrows = body.Parent!.Put(Box(new(1110, 80), "Arrows"), At.Center()).Node;
        return (
            arrows.Put(IconButton("icon_previous", Face.Blue, previous, new(58, 80)), At.Left()).Node.Tip("Tip_Previous"),
            arrows.Put(IconButton("icon_next", Face.Blue, next, new(58, 80)), At.Right()).Node.Tip("Tip_Next"));
    }

    /// <summary>Builds the cells of a list's row, side by side.</summary>
    public static T[] Cells<T>(SceneObject row, int count, float pitch, Func<T> build) where T : ListCell
    {
        var cells = Enumerable.Range(0, count).Select(_ => build()).ToArray();
        row.PutRow([.. cells.Select(cell => cell.Node)], pitch, At.Center());
        return cells;
    }
}

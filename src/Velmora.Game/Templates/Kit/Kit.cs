namespace Velmora.Templates;

/// <summary>The pieces that every screen is composed from, so that all look alike. Sizes are in design pixels.</summary>
static partial class Kit
{
    /// <summary>An invisible box, to group pieces and place them against its sides.</summary>
    public static Widget Box(Vector2 size, string name = "Box") => new Widget { Size = size }.OnOwnObject(name);

    /// <param name="grow">
    /// For a box in a window that grows with the screen: the share of the screen's growth that it takes on each side. What is put into
    /// it keeps to its sides.
    /// </param>
    public static Widget Box(Vector2 size, string name, Vector2? grow) =>
        grow is { } share ? ScreenBox.Growing(size, share).On(Box(size, name)) : Box(size, name);

    public static Sprite Fill(Vector2 size, Color color) => Frame("fill", size, color);

    /// <summary>A box as large as the screen, whatever the window's shape, that keeps what is put into it on its sides.</summary>
    public static Widget ScreenArea(string name = "Box") => ScreenBox.Whole().On(Box(Vector2.Zero, name));

    /// <summary>A widget that a wider screen makes wider by as much, for what runs from one side of the screen to the other.</summary>
    public static T Across<T>(T widget) where T : Widget => ScreenBox.Growing(widget.Size, Vector2.UnitX).On(widget);

    /// <summary>A colour over the whole screen.</summary>
    public static Sprite ScreenFill(Color color) => ScreenBox.Whole().On(Fill(Vector2.Zero, color));

    /// <summary>A <see cref="Layer"/> over the whole screen, that keeps what is put into it on its sides.</summary>
    public static SceneObject ScreenLayer(int order, string name = "Layer") =>
        ScreenArea(name).Node.Add(new Panel { Depth = order, SortingOrder = order }).Node;

    /// <summary>A sprite stretched to a size; one with a border keeps its corners.</summary>
    public static Sprite Frame(string sprite, Vector2 size, Color? color = null) =>
        new Sprite { SpriteName = sprite, Size = size, Color = color ?? Color.White }.OnOwnObject(sprite);

    /// <summary>A dark well, behind what belongs together.</summary>
    public static Sprite Inset(Vector2 size) => Frame("inset", size);

    /// <summary>A raised plate, for a row of a list or a card.</summary>
    public static Sprite Plate(Vector2 size) => Frame("plate", size);

    /// <summary>A sprite that fits into a square and keeps its shape. The name may be empty when a script chooses it.</summary>
    public static Sprite Icon(string sprite, float size) =>
        new Sprite { SpriteName = sprite, Size = new(size), Mode = SpriteMode.Fit }.OnOwnObject(sprite is "" ? "Icon" : sprite);

    public static Sprite Glow(float size, Color color) => Frame("soft_glow", new(size), color);

    /// <summary>The red dot that asks for attention.</summary>
    public static Sprite Badge() => Icon("badge", 20);

    /// <summary>The red tag of something that the player has not seen yet, or of another term's news, which says so in words.</summary>
    public static Sprite NewMark(float width, string term = "Mark_New")
    {
        var tag = Icon("icon_new", width);
        // The word keeps to the least size that reads on the smallest tags.
        var word = tag.Node.Put(Caption(term, MathF.Max(width * 0.32f, 13), Color.White, width * 0.8f), At.Center(y: 1));
        word.Depth = tag.Depth + 1;
        return tag;
    }

    /// <summary>One line that a script fills. With a width it shrinks to fit.</summary>
    public static Label Text(float size = 20, Color? color = null, float width = 0) => Line(new Label().OnOwnObject(), size, color, width);

    /// <summary>One line that shows a term and follows the language, unless a script gives it another text.</summary>
    public static Label Caption(string term, float size = 20, Color? color = null, float width = 0) =>
        Line(NewLabel(term), size, color, width);

    /// <summary>Running text that wraps in a box and shrinks before it overflows. Without a term, a script fills it.</summary>
    public static Label Paragraph(Vector2 box, string? term = null, float size = 20, Color? color = null, TextAlign align = TextAlign.Center)
    {
        var label = Style(NewLabel(term), size, color);
        (label.Size, label.Font, label.Align) = (box, Font.Bold, align);
        return label;
    }

    /// <summary>Lets a label count towards its value, and shorten large ones.</summary>
    public static ChangeNumberAnimate RunningNumber(Label label) => label.Node.Add(new ChangeNumberAnimate { mark = ChangeNumberAnimate.Marks });

    /// <summary>Lets a label show an amount that a reward pays, whole and with its thousands separated.</summary>
    public static ChangeNumberAnimate RewardNumber(Label label) =>
        label.Node.Add(new ChangeNumberAnimate { CurrentPrintType = ChangeNumberAnimate.PrintType.Number });

    /// <summary>An icon with an amount, on a dark pill.</summary>
    public static CounterPiece Counter(string icon, float width = 160, float height = 36)
    {
        var back = Inset(new(width, height));
        return new(
            back,
            back.Node.Put(Icon(icon, height + 2), At.Left(-2)),
            back.Node.Put(Text(height * 0.55f, width: width - height - 14), At.Right(12)));
    }

    /// <summary>A name at the left and a value at the right; with <paramref name="gainWidth"/>, also what the next level adds.</summary>
    public static StatLinePiece StatLine(string? term, float width, float gainWidth = 0, float height = 34)
    {
        var back = Inset(new(width, height));
        var room = width - gainWidth - 28;
        return new(
            back,
            back.Node.Put(Line(NewLabel(term), 17, Ink.Muted, room * 0.55f), At.Left(14)),
            back.Node.Put(Text(19, width: room * 0.45f), At.Right(14 + gainWidth)),
            back.Node.Put(Text(17, Ink.Green, Math.Max(gainWidth - 6, 0)), At.Right(14)));
    }

    /// <summary>A bar in a trough, with a label over its middle.</summary>
    public static GaugePiece Gauge(Vector2 size, Color? color = null)
    {
        var trough = Frame("gauge_back", size).Node;
        var bar = trough.Put(Frame("gauge_bar", size - new Vector2(4), color ?? Ink.Green), At.Center());
        var label = trough.Put(Text(Math.Max(size.Y * 0.7f, Label.LegibleSize), width: size.X - 8), At.Center());
        return new(trough.Add(new Slider { Bar = bar }), bar, label);
    }

    /// <summary>A framed icon with a line across its foot, for a card, a unit or a reward. The frame takes a tint.</summary>
    public static CellPiece Cell(float size = 84, string icon = "", Color? tint = null)
    {
        var frame = Frame("cell", new(size), tint ?? Color.Hex(0x6b5578));
        return new(
            frame,
            frame.Node.Put(Icon(icon, size - 12), At.Center()),
            frame.Node.Put(Text(Math.Max(size * 0.2f, 13), width: size - 6), At.Bottom(1)));
    }

    /// <summary>A lit well for an animated model. At a scale of 100 a figure is about 220 tall.</summary>
    public static StandPiece Stand(Vector2 size, float scale = 95)
    {
        var back = Inset(size);
        var glow = back.Node.Put(Glow(Math.Min(size.X, size.Y), Ink.Green.WithAlpha(0.35f)), At.Center());
        var modelParent = back.Node.Put(new SceneObject("Model") { LocalScale = new(scale) }, At.Bottom(size.Y * 0.12f));
        return new(back, glow, modelParent);
    }

    /// <summary>A skeleton in a window, drawn above its panel. One drawn in design pixels, like a figure at full size, takes scale 100.</summary>
    public static SkeletonView Figure(string skeleton, float scale = 100, string? animation = "idle", bool loop = true)
    {
        var view = new SkeletonView(skeleton) { StartAnimation = animation, Loop = loop, SortingOrder = InnerOrder }.OnOwnObject(skeleton);
        view.Node.LocalScale = new(scale);
        return view;
    }

    /// <summary>A panel of its own, for widgets that must lie above a window's figures or lists. The order counts from the window's.</summary>
    /// <param name="grow">As for a <see cref="Box(Vector2, string, Vector2?)"/>.</param>
    public static SceneObject Layer(Vector2 size, int order, string name = "Layer", Vector2? grow = null) =>
        Box(size, name, grow).Node.Add(new Panel { Depth = order, SortingOrder = order }).Node;

    /// <summary>A switched-off holder for controls that can do nothing on a desktop.</summary>
    public static SceneObject Unoffered(SceneObject parent) => parent.Put(Box(Vector2.Zero, "Unoffered"), At.Center()).Hidden().Node;

    static Label NewLabel(string? term) => term is null ? new Label().OnOwnObject() : new Caption { Term = term }.OnOwnObject($"Text {term}");

    static Label Line(Label label, float size, Color? color, float width)
    {
        label.MaxLines = 1;
        if (width > 0)
            label.Width = width;
        return Style(label, size, color);
    }

    static Label Style(Label label, float size, Color? color)
    {
        (label.FontSize, label.Color) = (size, color ?? Ink.White);
        (label.Outline, label.OutlineColor) = (Math.Clamp(size / 10, 1.5f, 4), Ink.Outline);
        return label;
    }
}

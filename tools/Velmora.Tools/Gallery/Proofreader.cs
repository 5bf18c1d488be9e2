using System.Text.RegularExpressions;

namespace Velmora.Tools.Gallery;

/// <summary>
/// Reads every label of a frame as it is drawn, and tells what a player would stumble on: text that leaves its box or its clip, that
/// lies over another label or over a plate not its own, that has shrunk far below its style or is too small to read, that strands its
/// last word or parts a number from the word that it counts, that gives a zero a sign, or that is a term key or another language's text.
/// </summary>
sealed partial class Proofreader : IDrawWitness
{
    /// <summary>How far a text may shrink to fit, as a share of its style's size, before it must wrap or be shortened.</summary>
    public const float SmallestShare = 0.7f;

    /// <summary>The smallest text, in design pixels, that reads at the window's smallest size beside the 16 to 24 px of its neighbours.</summary>
    public const float SmallestReadable = 13;

    /// <summary>Design pixels of overlap that the eye does not notice: the soft edges of letters and pictures.</summary>
    const float Slack = 3;

    /// <summary>Below this a picture is a veil that shows what lies under it, not a plate that hides it.</summary>
    const float PlateOpacity = 0.9f;

    const float VisibleOpacity = 0.3f;

    /// <summary>A text shrunk below this share of its style stands out among kin that keep their size, as a smaller title in a list.</summary>
    public const float KinShare = 0.9f;

    /// <summary>
    /// A picture's box holds a clear margin around what it shows, such as a balloon's tail or a coin's glow. Over less than this
    /// share of the font size, a text is not yet on the picture.
    /// </summary>
    const float PictureMargin = 0.35f;

    const string GuideHand = "guide_hand", GuideFrame = "guide_hole";

    static readonly Lazy<SourceRow[]> TermRows = new(() => [.. Sources.Read().Rows(Sources.TermFolder)]);

    readonly List<Drawn> drawn = [];
    readonly string language;
    readonly HashSet<string> keys;
    readonly HashSet<string> texts;
    readonly HashSet<string> ownWords;
    readonly HashSet<string> languages;

    /// <param name="terms">The rows of the term files; those of the project by default.</param>
    public Proofreader(string language, IEnumerable<SourceRow>? terms = null)
    {
        this.language = language;
        var rows = terms?.ToArray() ?? TermRows.Value;
        keys = [.. rows.Select(row => row["key"])];
        texts = [.. rows.Select(row => row[language])];
        languages = [.. rows.SelectMany(row => row.Columns.Skip(1))];
        ownWords = [.. rows.SelectMany(row => LatinWords(row[language]))];
    }

    /// <summary>Latin words of three letters or more: in a language of other letters, an untranslated text.</summary>
    [GeneratedRegex(@"(?<![A-Za-z0-9_-])(?<word>[A-Za-z]{3,})(?![A-Za-z0-9_-])")]
    static partial Regex LatinWord { get; }

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9]*_[A-Za-z0-9_]+$")]
    static partial Regex KeyLike { get; }

    /// <summary>A Latin comma, semicolon, colon or mark beside Chinese words, where Chinese writes its own ("，"); not within a number.</summary>
    [GeneratedRegex(@"(?<=\p{IsCJKUnifiedIdeographs}[^\s,;:!?]*)[,;:!?](?!\d)|(?<!\d)[,;:!?]\s*(?=\p{IsCJKUnifiedIdeographs})")]
    static partial Regex LatinStop { get; }

    /// <summary>"+0%" or "-0%": an effect of nothing reads "0%".</summary>
    [GeneratedRegex(@"(?<![A-Za-z0-9.,])[+\-−]0(?:\.0+)?\s?%")]
    static partial Regex SignedZero { get; }

    /// <summary>Whether the language is written in other letters than the Latin alphabet.</summary>
    bool HasOwnScript => language is "zh";

    /// <summary>Draws the world once more, and gives a line for each fault of its labels.</summary>
    public List<string> Read(World world)
    {
        drawn.Clear();
        world.Draw(new DrawList { Witness = this });
        return [.. Faults()];
    }

    /// <summary>Draws the world once more, and gives the path and text of every label that a player can see, in the order drawn.</summary>
    public List<(string Path, string Text)> Seen(World world)
    {
        drawn.Clear();
        world.Draw(new DrawList { Witness = this });
        drawn.RemoveAll(IsHidden);
        return [.. drawn.Where(item => item.Widget is Label).Select(item => (item.Widget.Node.Path, Markup.Strip(((Label)item.Widget).Text).Trim()))];
    }

    public void Drew(Component part, in Matrix3x2 toScreen, Rect clip, Color tint)
    {
        if (part is not Widget widget || tint.A < VisibleOpacity)
            return;

        if (widget is Label label && Markup.Strip(label.Text).Trim() != "" && !Flies(widget.Node))
            drawn.Add(new Drawn(widget, label.PrintedBounds.Transform(toScreen), clip, drawn.Count, Scope(widget.Node), IsTurned(toScreen), ScaleOf(toScreen)));
        else if (widget is Sprite { Image: not null, Additive: false } sprite && tint.A >= PlateOpacity)
            drawn.Add(new Drawn(widget, AreaOf(sprite).Transform(toScreen), clip, drawn.Count, Scope(widget.Node), IsTurned(toScreen), ScaleOf(toScreen)));
    }

    /// <summary>A guiding hand's box, narrowed to the picture that it fits in it, since the hand comes as close to a label as it can.</summary>
    static Rect AreaOf(Sprite sprite) => sprite is { Mode: SpriteMode.Fit, Image.Size: var size } && IsHand(sprite)
        ? sprite.Pivot.Place(size * Math.Min(sprite.Size.X / size.X, sprite.Size.Y / size.Y))
        : sprite.Bounds;

    /// <summary>The hand that a lesson or an offer points with, which is drawn over every window.</summary>
    static bool IsHand(Widget widget) => widget is Sprite { SpriteName: GuideHand };

    /// <summary>The hand, and the frame that a lesson draws round a control: neither hides what lies under it.</summary>
    static bool IsGuide(Widget widget) => widget is Sprite { SpriteName: GuideHand or GuideFrame };

    /// <summary>Draws the world once more, and gives a line for each label or button that the tooltip shown now covers.</summary>
    public List<string> ReadTooltip(World world)
    {
        drawn.Clear();
        world.Draw(new DrawList { Witness = this });
        drawn.RemoveAll(IsHidden);
        return [.. TooltipsOver()];
    }

    IEnumerable<string> Faults()
    {
        drawn.RemoveAll(IsHidden);
        foreach (var fault in TooltipsOver())
            yield return fault;
        foreach (var text in drawn.Where(item => item.Widget is Label))
        {
            var label = (Label)text.Widget;
            foreach (var problem in ProblemsOf(label, text).Concat(Overlaps(text)).Concat(HandsOver(text)))
                yield return $"{label.Node.Path}: \"{Markup.Strip(label.Text).ReplaceLineEndings(" ")}\" {problem}";
        }
    }

    IEnumerable<string> ProblemsOf(Label label, Drawn text)
    {
        var plain = Markup.Strip(label.Text).Trim();
        // A hair's allowance, so that a row drawn at exactly the smallest share passes however the scales multiply out.
        var size = text.FontSize + 0.01f;
        if (label.Overflows)
            yield return "leaves its box";
        else if (size < label.FontSize * SmallestShare)
            yield return $"shrinks to {size / label.FontSize:P0} of its size";
        else if (size < label.FontSize * KinShare && KinAtFullSize(text) >= 2)
            yield return $"shrinks to {size / label.FontSize:P0} of its size while its kin keep theirs";
        else if (size < SmallestReadable)
            yield return $"is written at {size:0.#} px, below the {SmallestReadable} px that a player can read";
        if (!Within(text.Area, text.Clip) && Home(text) is var home && (home is null || Within(home.Value, text.Clip)))
            yield return "leaves its clip";
        if (label.EndsInWidow)
            yield return $"ends in a stranded \"{label.PrintedLines.Last().Trim()}\"";
        if (HasOwnScript && PartedNumber(label) is { } number)
            yield return $"parts the number \"{number}\" from the word that it counts";
        if (SignedZero.Match(plain) is { Success: true } zero)
            yield return $"gives a zero a sign (\"{zero.Value}\")";
        if (!texts.Contains(plain) && (keys.Contains(plain) || KeyLike.IsMatch(plain)))
            yield return "is a term key";
        if (HasOwnScript && !NamesALanguage(label) && LatinWords(plain).FirstOrDefault(word => !ownWords.Contains(word)) is { } foreign)
            yield return $"is not translated (\"{foreign}\")";
        if (HasOwnScript && LatinStop.Match(plain) is { Success: true } stop)
            yield return $"has Latin punctuation (\"{stop.Value}\") among Chinese words";
    }

    /// <summary>Labels made by the same template in the same window, such as the titles of a list's cells, that print at their full size.</summary>
    int KinAtFullSize(Drawn text)
    {
        var label = (Label)text.Widget;
        return drawn.Count(other => other.Widget is Label kin && kin != label && other.Scope == text.Scope && kin.Node.Name == label.Node.Name
            && kin.FontSize == label.FontSize && kin.Size == label.Size && other.FontSize >= kin.FontSize);
    }

    /// <summary>What the label lies over, or what lies over it in part, within its window.</summary>
    IEnumerable<string> Overlaps(Drawn text)
    {
        var seen = text.Area.Intersect(text.Clip);
        var fontSize = text.FontSize;
        foreach (var other in drawn)
        {
            if (other.Widget == text.Widget || other.Scope != text.Scope || text.IsTurned || other.IsTurned || IsHand(other.Widget)
                || IsAncestor(other.Widget.Node, text.Widget.Node) || TooltipOf(other.Widget.Node) is not null || TooltipOf(text.Widget.Node) is not null)
            {
                continue;
            }

            var shared = seen.Intersect(other.Area.Intersect(other.Clip));
            var slack = other.Widget is Label ? Slack : Math.Max(Slack, fontSize * PictureMargin);
            if (shared.Width < slack || shared.Height < slack)
                continue;

            var name = other.Widget is Label label ? $"the label \"{Markup.Strip(label.Text).ReplaceLineEndings(" ")}\""
                : IsPlate(other) ? "the plate" : "the picture";
            if (other.Widget is Label)
            {
                if (other.Order < text.Order)
                    yield return $"lies over {name} at {other.Widget.Node.Path}";
            }
            else if (other.Order > text.Order && !Within(seen, other.Area))
            {
                yield return $"is cut off by {name} at {other.Widget.Node.Path}";
            }
            else if (other.Order < text.Order && IsPlate(other) && !Within(seen, other.Area) && !IsAncestor(text.Widget.Node, other.Widget.Node)
                && !drawn.Exists(between => between.Order > other.Order && between.Order < text.Order && IsPlate(between) && Within(seen, between.Area)))
            {
                yield return $"runs over the edge of {name} at {other.Widget.Node.Path}";
            }
        }
    }

    /// <summary>
    /// A guiding hand points at a control from beside its words, whatever window it belongs to: over a text, the hand hides what the
    /// player is to read.
    /// </summary>
    IEnumerable<string> HandsOver(Drawn text)
    {
        var seen = text.Area.Intersect(text.Clip);
        foreach (var hand in drawn.Where(other => other.Order > text.Order && IsHand(other.Widget)))
        {
            var shared = seen.Intersect(hand.Area.Intersect(hand.Clip));
            if (shared.Width >= Slack && shared.Height >= Slack)
                yield return $"lies under the guiding hand at {hand.Widget.Node.Path}";
        }
    }

    /// <summary>
    /// A button's name is put over every window, beside its button: wherever it stands, it hides no word of any window, and no control
    /// but the row that it names, whose own words it leaves in sight.
    /// </summary>
    IEnumerable<string> TooltipsOver()
    {
        foreach (var tip in drawn.Where(item => item.Widget is Sprite && TooltipOf(item.Widget.Node) is not null))
        {
            var named = TooltipOf(tip.Widget.Node)!.Get<Tooltip>()?.Hovered?.Node;
            var text = tip.Widget.Node.GetInChildren<Label>() is { } caption ? Markup.Strip(caption.Text) : "";
            foreach (var other in drawn.Where(other => other.Order < tip.Order && TooltipOf(other.Widget.Node) is null))
            {
                var shared = tip.Area.Intersect(tip.Clip).Intersect(other.Area.Intersect(other.Clip));
                if (shared.Width < Slack || shared.Height < Slack)
                    continue;

                if (other.Widget is Label label)
                    yield return $"{tip.Widget.Node.Path}: the tooltip \"{text}\" lies over the label \"{Markup.Strip(label.Text).ReplaceLineEndings(" ")}\" at {label.Node.Path}";
                else if (ButtonOf(other.Widget.Node) is { } button && (named is null || !button.IsWithin(named)) && !IsBackdrop(other))
                    yield return $"{tip.Widget.Node.Path}: the tooltip \"{text}\" lies over the button at {button.Path}";
            }
        }
    }

    /// <summary>A press anywhere outside a popup closes it: that shield is no control.</summary>
    static bool IsBackdrop(Drawn item) => item.Area.Width * item.Area.Height > 0.4f * Screen.Width * Screen.Height;

    /// <summary>The tooltip's layer that the object stands in, if any.</summary>
    static SceneObject? TooltipOf(SceneObject node)
    {
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Name == Tooltip.TemplateName)
                return above;
        }

        return null;
    }

    /// <summary>The control that a picture is drawn for, if a press can take it.</summary>
    static SceneObject? ButtonOf(SceneObject node)
    {
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Get<Button>() is { Interactable: true })
                return above;
            if (above.Get<UIWindow>() is not null)
                return null;
        }

        return null;
    }

    /// <summary>
    /// A frame or a flat colour, which a text stands on or stays off. A text may lie across an illustration or beside an icon, whose
    /// box is larger than what it shows, as long as nothing of them is drawn over it.
    /// </summary>
    static bool IsPlate(Drawn item) => item.Widget is Sprite { Image: { } image } && (image == SpriteImage.Solid || image.Border != default);

    /// <summary>Whether a plate drawn later covers it whole, as a window covers what lies under it; a tooltip only lies over it.</summary>
    bool IsHidden(Drawn item) =>
        drawn.Exists(other => other.Order > item.Order && other.Widget is Sprite && !IsGuide(other.Widget) && TooltipOf(other.Widget.Node) is null && Within(item.Area.Intersect(item.Clip), other.Area.Intersect(other.Clip)));

    /// <summary>The plate that the label stands on, on the screen: if that is clipped too, the list has scrolled it off.</summary>
    Rect? Home(Drawn text)
    {
        for (var node = text.Widget.Node.Parent; node is not null; node = node.Parent)
        {
            if (drawn.Find(item => item.Widget.Node == node && item.Widget is Sprite) is { Widget: not null } plate)
                return plate.Area;
        }

        return null;
    }

    /// <summary>Damage numbers rise over the fight and cross one another as they go; they are read at a glance, not as text.</summary>
    static bool Flies(SceneObject node) => node.GetInParents<DamageUIManager>() is not null;

    static bool IsTurned(in Matrix3x2 toScreen) => MathF.Abs(toScreen.M12) > 0.001f || MathF.Abs(toScreen.M21) > 0.001f;

    /// <summary>
    /// How tall a unit of the widget's own space is on the screen, in design pixels: the scale of every object above it, a row drawn
    /// smaller than its parts' own size included.
    /// </summary>
    static float ScaleOf(in Matrix3x2 toScreen) => new Vector2(toScreen.M21, toScreen.M22).Length();

    static bool Within(Rect inner, Rect outer) =>
        inner.Left >= outer.Left - 1 && inner.Right <= outer.Right + 1 && inner.Bottom >= outer.Bottom - 1 && inner.Top <= outer.Top + 1;

    static bool IsAncestor(SceneObject above, SceneObject node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent == above)
                return true;
        }

        return false;
    }

    /// <summary>The window that the widget belongs to, or else its top object.</summary>
    static SceneObject Scope(SceneObject node)
    {
        var top = node;
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Get<UIWindow>() is not null)
                return above;
            top = above;
        }

        return top;
    }

    /// <summary>A line that ends in a number whose measure word starts the next ("5" over "只僵尸"), where Chinese reads one word.</summary>
    static string? PartedNumber(Label label)
    {
        var lines = label.PrintedLines.Select(line => line.Trim()).ToArray();
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i - 1] is [.., var last] && char.IsAsciiDigit(last) && lines[i] is [var first, ..] && IsIdeograph(first))
                return NumberAtEnd.Match(lines[i - 1]).Value;
        }

        return null;
    }

    static bool IsIdeograph(char character) => character is >= '\u4e00' and <= '\u9fff';

    [GeneratedRegex(@"[0-9][0-9,.]*$")]
    static partial Regex NumberAtEnd { get; }

    /// <summary>A language is offered under its own name, on a button named for its code.</summary>
    bool NamesALanguage(Label label) => label.Node.Parent?.Name is { } name && languages.Contains(name);

    static IEnumerable<string> LatinWords(string text) => LatinWord.Matches(text).Select(match => match.Groups["word"].Value);

    /// <param name="Area">On the screen: the printed lines of a label, the whole of a plate.</param>
    /// <param name="IsTurned">Its area is only the box around it, which a turned neighbour's may cross where the two do not meet.</param>
    /// <param name="Scale">How tall a unit of its own space is drawn on the screen.</param>
    readonly record struct Drawn(Widget Widget, Rect Area, Rect Clip, int Order, SceneObject Scope, bool IsTurned, float Scale)
    {
        /// <summary>A label's font size as the player sees it, on the design screen.</summary>
        public float FontSize => ((Label)Widget).PrintedFontSize * Scale;
    }
}

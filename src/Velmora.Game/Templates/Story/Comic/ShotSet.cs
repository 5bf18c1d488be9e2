namespace Velmora.Templates;

/// <summary>A comic panel in the making: its clipped picture, and the lettering above that.</summary>
sealed class ShotSet
{
    /// <summary>From the panel's edge to any lettering.</summary>
    const float Margin = 10;

    const int LetteringOrder = 14;
    const float FontSize = 19, BigFontSize = 24, BigPanelHeight = 400;

    static readonly Vector2 Padding = new(26, 16);

    readonly SceneObject lettering;
    int lastOrder = 1;

    /// <summary>How high a balloon may reach, which is below the narration.</summary>
    float ceiling;

    public ShotSet(Vector2 size)
    {
        (Size, ceiling) = (size, size.Y - Margin);
        Panel = Kit.Layer(size, lastOrder, "Shot").Require<Panel>();
        Panel.Alpha = 0;
        Picture = Panel.Node.Put(Kit.Layer(size, lastOrder, "Picture"), At.Center());
        Picture.Require<Panel>().ClipSize = size - new Vector2(4);
        lettering = Panel.Node.Put(Kit.Layer(size, LetteringOrder, "Lettering"), At.Center());
        lettering.Put(Kit.Frame("comic_border", size), At.Center());
    }

    public Vector2 Size { get; }

    public Panel Panel { get; }

    /// <summary>Takes the backdrop's widgets.</summary>
    public SceneObject Picture { get; }

    /// <summary>Puts something in front of what the picture holds so far.</summary>
    public T Stand<T>(T drawable, float x, float y) where T : Drawable
    {
        drawable.SortingOrder = ++lastOrder;
        return Picture.Put(drawable, At.Bottom(y, x));
    }

    public void Narrate(string term)
    {
        var box = Lettered("comic_narration", term, Size.X - (2 * Margin) - Padding.X, TextAlign.Left);
        lettering.Put(box, At.TopLeft(Margin, Margin));
        ceiling -= box.Height + 4;
    }

    /// <summary>A noise in large slanted letters.</summary>
    public void Blare(string term, float x, float y, float size)
    {
        var label = lettering.Put(Kit.Caption(term, size, Ink.Gold), At.Center(x, y - (Size.Y / 2)));
        (label.Outline, label.Node.LocalRotation) = (size / 11, 9);
    }

    /// <summary>A balloon over the speaker's head or, where there is no room, before the face.</summary>
    /// <param name="crown">The top of the head.</param>
    /// <param name="reach">How far the face extends from the head's middle; negative to the left.</param>
    public void Speak(string term, float wrap, Vector2 crown, float reach)
    {
        const float tailLength = 16, tailInset = 28;
        var balloon = Lettered("comic_balloon", term, wrap * TextSize / FontSize, TextAlign.Center);
        var half = balloon.Size / 2;
        var side = MathF.Sign(reach);
        var isAbove = crown.Y + tailLength + balloon.Height <= ceiling;
        var wanted = isAbove ? crown + new Vector2(reach / 4, tailLength + half.Y) : crown + new Vector2(reach + (side * (tailLength + half.X)), -half.Y);
        var maxX = (Size.X / 2) - Margin - half.X;
        var middle = new Vector2(Math.Clamp(wanted.X, -maxX, maxX), Math.Min(wanted.Y, ceiling - half.Y));
        lettering.Put(balloon, At.Bottom(middle.Y - half.Y, middle.X));

        var tailX = Math.Clamp(crown.X - middle.X, Math.Min(tailInset - half.X, 0), Math.Max(half.X - tailInset, 0));
        var tail = balloon.Node.Put(
            new Sprite { SpriteName = "comic_tail", FlipX = isAbove ? reach < 0 : reach > 0 },
            isAbove ? At.Center(tailX, -half.Y) : At.Center(-side * half.X));
        tail.Node.LocalRotation = isAbove ? 0 : -side * 90;
    }

    float TextSize => Size.Y > BigPanelHeight ? BigFontSize : FontSize;

    /// <summary>A frame just large enough for a text.</summary>
    Sprite Lettered(string frame, string term, float wrap, TextAlign align)
    {
        // Lifted over the balloon's tail, which reaches in over the balloon's edge.
        var label = new Label { Text = Terms.Get(term), Font = Font.Bold, FontSize = TextSize, Color = Ink.Outline, LineSpacing = 1.15f, Depth = 1 };
        (label.Width, label.Align) = (wrap, align);
        EvenOutLines(label);
        var box = Kit.Frame(frame, Vector2.Max(label.PrintedSize + Padding, new(64, 0)));
        box.Node.Put(label, align == TextAlign.Left ? At.Left(Padding.X / 2) : At.Center());
        return box;
    }

    /// <summary>Narrows a text as far as it keeps its number of lines, so that no word is left alone on the last.</summary>
    static void EvenOutLines(Label label)
    {
        var height = label.PrintedSize.Y;
        if (height < 2 * label.FontSize)
            return;

        while (label.PrintedSize.Y <= height && label.Width > 2 * label.FontSize)
            label.Width -= label.FontSize;
        label.Width += label.FontSize;
    }
}

namespace Velmora.Templates;

// A button's object is named after its term or icon, which is how scripts of the tools and tests find it.
static partial class Kit
{
    /// <summary>How far a button's content stands above its middle, to be centred on the face and not on face and lip.</summary>
    const float Lip = 3;

    public static string SpriteOf(Face face) => $"btn_main_{face.ToString().ToLowerInvariant()}";

    /// <param name="term">Null when a script writes the text.</param>
    /// <param name="repeats">Holding the button repeats its click.</param>
    public static ButtonPiece Button(string? term, Face face, Action? clicked, Vector2? size = null, bool repeats = false)
    {
        var (button, sprite) = Blank(term ?? "Button", face, clicked, size ?? new(180, 58), repeats);
        var label = Line(NewLabel(term), Math.Min(sprite.Height * 0.42f, 24), null, sprite.Width - 22);
        return new(button, sprite, sprite.Node.Put(label, At.Center(y: Lip)));
    }

    /// <summary>What it does above, what it costs below.</summary>
    public static PriceButtonPiece PriceButton(string? term, string icon, Face face, Action? clicked, Vector2? size = null, bool repeats = false)
    {
        var (button, sprite) = Blank(term ?? "PriceButton", face, clicked, size ?? new(210, 70), repeats);
        var line = (sprite.Height - 14) / 2;
        var label = sprite.Node.Put(Line(NewLabel(term), line * 0.72f, null, sprite.Width - 22), At.Center(y: Lip + (line * 0.48f)));
        var priceIcon = sprite.Node.Put(Icon(icon, line * 0.95f), At.Center(y: Lip - (line * 0.48f)));
        var price = sprite.Node.Put(Text(line * 0.72f, Color.Hex(0xffe45c)), At.Center(y: Lip - (line * 0.48f)), "Price");
        sprite.Node.Add(new PriceTag { icon = priceIcon, label = price, maxWidth = sprite.Width - 20 });
        return new(button, sprite, label, priceIcon, price);
    }

    /// <summary>A green button for something that costs nothing, with its icon before the text.</summary>
    public static ButtonPiece GiftButton(string term, string icon, Action clicked, Vector2 size)
    {
        var button = Button(term, Face.Green, clicked, size);
        button.Node.Put(Icon(icon, 40), At.Left(12, Lip));
        button.Label.Width -= 44;
        button.Label.Node.LocalPosition += new Vector3(22, 0, 0);
        return button;
    }

    /// <summary>An icon on a button's face.</summary>
    public static IconButtonPiece IconButton(string icon, Face face, Action? clicked, Vector2? size = null)
    {
        var (button, sprite) = Blank(icon, face, clicked, size ?? new(56), repeats: false);
        return new(button, sprite, sprite.Node.Put(Icon(icon, Math.Min(sprite.Width, sprite.Height) * 0.68f), At.Center(y: Lip - 1), "Icon"));
    }

    /// <summary>An icon that is a button by itself.</summary>
    public static Button BareButton(string icon, float size, Action? clicked) => Clickable(Icon(icon, size), clicked);

    public static Button CloseButton(Action clicked)
    {
        var button = Named(BareButton("icon_close", 46, clicked), "Close");
        button.Node.Tip("Tip_Close");
        return button;
    }

    public static Button HelpButton(Action clicked, float size = 34)
    {
        var button = Named(BareButton("icon_help", size, clicked), "Help");
        button.Node.Tip("Tip_Help");
        return button;
    }

    /// <summary>Makes any widget a button.</summary>
    public static Button Clickable(Widget widget, Action? clicked) => widget.Node.Add(new Button { Clicked = clicked });

    /// <summary>Makes a lock's picture answer a press with the line that says what opens it.</summary>
    public static LockedPress LockedPress(SceneObject node, string term = "")
    {
        node.Add<BoxCollider>();
        return node.Add(new LockedPress { term = term });
    }

    /// <summary>Tabs that share a width, all brown: the script gives the chosen one another face.</summary>
    public static ButtonPiece[] TabRow(SceneObject parent, IReadOnlyList<string> terms, Action<int> chosen, float width, At at, float height = 48)
    {
        var pitch = width / terms.Count;
        var tabs = terms.Select((term, i) => Button(term, Face.Brown, () => chosen(i), new(pitch - 6, height))).ToArray();
        parent.Put(Box(new(width, height), "Tabs"), at).Node.PutRow([.. tabs.Select(tab => tab.Node)], pitch, At.Center());
        return tabs;
    }

    static (Button Button, Sprite Face) Blank(string name, Face face, Action? clicked, Vector2 size, bool repeats)
    {
        var sprite = Named(Frame(SpriteOf(face), size), name);
        var button = sprite.Node.Add(repeats ? new UILongTapButton() : new Button());
        (button.Clicked, button.DisabledTint) = (clicked, new Color(0.75f, 0.75f, 0.75f));
        return (button, sprite);
    }

    static T Named<T>(T component, string name) where T : Component
    {
        component.Node.Name = name;
        return component;
    }
}

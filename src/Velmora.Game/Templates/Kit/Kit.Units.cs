namespace Velmora.Templates;

static partial class Kit
{
    /// <summary>Above a popup's model and effects.</summary>
    const int BalloonOrder = 6;

    /// <summary>The badge of a unit's class; a script chooses its skin, and with it the class's name on hover.</summary>
    /// <param name="named">Off for a badge drawn as a faint backdrop, which is no control.</param>
    public static SkeletonView Emblem(float size, bool named = true)
    {
        var emblem = Figure("class_emblem", size);
        if (named)
            emblem.Node.Add(new BoxCollider { Size = Vector2.One }).Node.Tip("");
        return emblem;
    }

    /// <summary>One status of a unit on a dark strip: icon, name and value.</summary>
    public static StatusLabel StatusRow(StatusItem status, Vector2 size)
    {
        var strip = Inset(size).Node;
        var room = size.X - size.Y - 12;
        return strip.Add(new StatusLabel
        {
            status = status,
            icon = strip.Put(Icon(status == StatusItem.atk_range ? "skill_shot" : "", size.Y - 12), At.Left(7)),
            nameLabel = strip.Put(Text(16, Ink.Muted, room * 0.53f), At.Left(size.Y + 1)),
            label = strip.Put(Text(19, width: room * 0.46f), At.Right(11)),
        });
    }

    /// <summary>The cards of the first action, the second action and the special skill, side by side in a box of that size.</summary>
    public static List<SkillInfoUI?> SkillCards(SceneObject parent, Vector2 size, At at)
    {
        const int count = 3, gap = 8;
        var pitch = (size.X + gap) / count;
        var cards = Enumerable.Range(0, count).Select(i => SkillCard(size with { X = pitch - gap }, size.X, (1 - i) * pitch)).ToList();
        cards[^1].isSkill = true;
        parent.Put(Box(size, "Skills"), at).Node.PutRow([.. cards.Select(card => card.Node)], pitch, At.Center());
        return [.. cards];
    }

    /// <summary>A button that sells levels. It starts blue and takes the pointer.</summary>
    public static T LevelUp<T>(Vector2 size) where T : LevelUpButton, new()
    {
        var (button, face, caption, icon, price) = PriceButton("LevelUp_Button", "icon_gold_l", Face.Blue, null, size);
        button.Node.Add<BoxCollider>();
        var offer = button.Node.AddChild("Offer");
        foreach (var part in new[] { caption.Node, icon.Node, price.Node })
            part.SetParent(offer);

        return button.Node.Add(new T
        {
            btnImg = face,
            priceObj = offer,
            priceIcon = icon,
            priceLabel = RunningNumber(price),
            notHaveMessage = Message("LevelUp_NotOwned", Ink.White),
            completeMessage = Message("LevelUp_Maximum", Ink.Gold),
            whyLocked = LockedPress(button.Node.Put(Box(size, "WhyLocked"), At.Center()).Node).Hidden(),
        });

        Label Message(string term, Color color) => button.Node.Put(Caption(term, 19, color, size.X - 22), At.Center(y: Lip)).Hidden();
    }

    /// <param name="balloonX">From the card to the middle of the balloon, which spans all the cards.</param>
    static SkillInfoUI SkillCard(Vector2 size, float balloonWidth, float balloonX)
    {
        var frame = Named(Frame("action_frame_1", size), "Skill");
        Clickable(frame, null);
        var card = frame.Node.Add(new SkillInfoUI { backFrame = frame });
        var iconSize = Math.Min(size.Y - 52, 68);

        card.infoObj = frame.Node.Put(Box(size, "Info"), At.Center()).Node;
        card.icon = card.infoObj.Put(Icon("", iconSize), At.Center(y: 15));
        card.nameLabel = card.infoObj.Put(Text(18, width: size.X - 20), At.Bottom(12));

        card.lockObj = frame.Node.Put(Box(size, "Lock"), At.Center()).Node;
        card.lockObj.Put(Frame("pill", size - new Vector2(4), Ink.Outline.WithAlpha(0.6f)), At.Center());
        card.lockObj.Put(Icon("icon_lock", iconSize * 0.8f), At.Center(y: 15));
        card.lockLabel = card.lockObj.Put(Text(16, Ink.Gold, size.X - 20), At.Bottom(13));

        var balloon = new Vector2(balloonWidth, 148);
        card.descObj = frame.Node.Put(Layer(balloon, BalloonOrder, "Balloon"), At.Top(-balloon.Y - 4, balloonX));
        card.descObj.Put(Frame("item_frame_large", balloon), At.Center());
        card.descLabel = card.descObj.Put(Paragraph(balloon - new Vector2(36, 20), size: 21), At.Center());
        card.descObj.SetActive(false);
        return card;
    }
}

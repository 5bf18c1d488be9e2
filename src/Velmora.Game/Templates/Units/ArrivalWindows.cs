/*
 * Builds three popups that present something the player has just received. Register gives the
 * store one builder for each, and Kit calls the builder's lambda with the popup component and the
 * node to fill. The lambda lays out the pictures, labels and buttons and stores those that change
 * in the popup's fields; texts and models are left to the popup classes. The hero and the rare
 * find also hook into their UIWindow, so that parts outside its normal transition disappear when
 * closing starts.
 */
namespace Velmora.Templates;

/// <summary>The popups that announce a new zombie, a hero and a rare find.</summary>
static class ArrivalWindows
{
    /// <summary>
    /// Two lines are all that the marks' well has room for: they start at 38 and 82, and a third at
    /// 126 would run out of its height of 132. MAX_REINFORCE above 20 needs a new layout.
    /// </summary>
    const int MarksPerLine = 10;

    public static void Register(ResourceStore store)
    {
        store.AddWindow(UIWindowType.GetUnitPopup, NewZombie);
        store.AddWindow(UIWindowType.HeroPopup, Hero);
        store.AddWindow(UIWindowType.GetRarePopup, RareFind);
    }

    /// <summary>
    /// The null title leaves the words to the popup, which gets the title's label through TitleOf.
    /// The close button and the confirm button share one handler, so both ways out behave alike.
    /// </summary>
    static SceneObject NewZombie() => Kit.Popup<GetUnitPopup>(null, new(580, 570), close: popup => popup.OnClickClostBtn(), build: (popup, body) =>
    {
        var backdrop = new Vector2(536, 316);
        popup.label_title = Kit.TitleOf(body);
        popup.bg_1 = body.Put(Kit.Frame("cell", backdrop), At.Top());
        popup.bg_2 = popup.bg_1.Node.Put(Kit.Frame("arrival_burst", backdrop - new Vector2(6)), At.Center());
        popup.modelParent = popup.bg_1.Node.Put(new SceneObject("Model") { LocalScale = new(96) }, At.Bottom(22));
        popup.classIcon = popup.bg_1.Node.Put(Kit.Emblem(64), At.TopLeft(46, 46));
        popup.label_name = body.Put(Kit.Text(32, Ink.Green, 520), At.Top(324));
        popup.label_desc = body.Put(Kit.Paragraph(new(510, 72), size: 21), At.Center(y: -150));
        body.Put(Kit.Button("btn_confirm", Face.Green, popup.OnClickClostBtn, new(200, 58)), At.Bottom());
    });

    /// <summary>
    /// The body splits into two columns, each 420 by 466: the model's stage at the left and the
    /// facts at the right. The banner belongs to neither and hangs from the popup's own node.
    /// </summary>
    static SceneObject Hero() => Kit.Popup<HeroPopup>("HeroPopup_Title", new(900, 530), close: popup => popup.OnClickClostBtn(), build: (popup, body) =>
    {
        var window = popup.Node.Require<UIWindow>();
        (window.addTranstionComplete, window.removeTransitionComplete) = (popup.AddTransitionComplete, popup.RemoveTransitionComplete);
        AddHeroStage(popup, body, window.WindowContent!);
        AddHeroFacts(popup, body.Put(Kit.Box(new(420, 466), "Facts"), At.Right()).Node);
        AddBanner(popup);
        // The banner stands outside the body, so it is switched off by hand as soon as closing
        // starts. The lambda reads reinforceFrame only then, by which time AddBanner has set it.
        window.removeTransitionStart = () => popup.reinforceFrame.SetActive(false);
    });

    static void AddHeroStage(HeroPopup popup, SceneObject body, SceneObject content)
    {
        var (back, glow, modelParent) = Kit.Stand(new(420, 466), scale: 112);
        body.Put(back, At.Left());
        glow.Color = Ink.Gold.WithAlpha(0.5f);
        back.Node.Put(Kit.Frame("rays", new(420), Ink.Gold.WithAlpha(0.55f)), At.Center());
        popup.modelParent = modelParent;
        // The class-up effect starts hidden, unlike the appear effect below, so the popup has to
        // show it before it can be seen.
        popup.classupEffect = back.Node.Put(Kit.Figure("hero_classup", animation: null), At.Bottom(56)).Hidden();
        popup.appearEffect = back.Node.Put(Kit.Figure("hero_appear", animation: null), At.Center());
        popup.appearEffect.SortingOrder = 3;

        // The preview's flash goes to this emblem's local position in the window, so it hangs from the content itself.
        popup.classLargeIcon = content.Put(Kit.Emblem(290, named: false), At.Center(-218, 20));
        popup.classLargeIcon.Tint = Color.White.WithAlpha(0.14f);
    }

    static void AddHeroFacts(HeroPopup popup, SceneObject facts)
    {
        popup.classIcon = facts.Put(Kit.Emblem(56), At.TopLeft(30, 32));
        popup.label_name = facts.Put(Kit.Text(30, Ink.Gold, 350), At.TopLeft(68, 14));
        popup.label_desc = facts.Put(Kit.Inset(new(420, 140)), At.Top(72)).Node.Put(Kit.Paragraph(new(388, 120)), At.Center());

        var marks = facts.Put(Kit.Inset(new(420, 132)), At.Top(222)).Node;
        marks.Put(Kit.Caption("Current_Reinforce", 17, Ink.Muted, 390), At.Top(9));
        popup.reinforceIcons = [.. Enumerable.Range(0, BOEntity.MAX_REINFORCE).Select(_ => Mark())];
        // The marks stay one flat list for the popup, counted from left to right and line by line;
        // chunking affects only their places. Twelve marks would make a line of ten and a line of
        // two.
        foreach (var (line, icons) in popup.reinforceIcons.Chunk(MarksPerLine).Index())
            marks.PutRow([.. icons.Select(icon => icon.Node)], 39, At.Top(38 + (line * 44)));

        popup.upgradeText = facts.Put(Kit.Caption("HeroPopup_UpgradeHint", 18, width: 410), At.Top(366)).Node;
        // The caption is null because the popup writes it through legendBtnLabel.
        var preview = facts.Put(Kit.Button(null, Face.Yellow, popup.OnClickViewChangeBtn, new(226, 58)), At.BottomLeft(), "Preview");
        (popup.LegendBtn, popup.legendBtnLabel) = (preview.Button, preview.Label);
        facts.Put(Kit.Button("btn_confirm", Face.Green, popup.OnClickClostBtn), At.BottomRight());
    }

    /// <summary>
    /// Every call makes a new sprite with its own animation. The curve rises from 0.25 to full,
    /// holds from 0.4 to 0.7 and returns to 0.25, so its end meets its start without a jump.
    /// </summary>
    static Sprite Mark()
    {
        var mark = Kit.Icon("hero_collect_off", 38);
        mark.Node.Add(new AutoAlphaAnimte { AnimationTIme = 0.9f, curveAlpha = new Curve((0, 0.25f), (0.4f, 1), (0.7f, 1), (1, 0.25f)) });
        return mark;
    }

    static void AddBanner(HeroPopup popup)
    {
        // The layer has no size, so it is merely a point on the left edge, 110 from the top, from
        // which the slide's position is measured. BannerRest comes from HeroPopup, which keeps the
        // layout and the popup's code on the same value.
        var screenEdge = popup.Node.Put(Kit.Layer(Vector2.Zero, order: 5, "Banner"), At.TopLeft(top: 110));
        popup.reinforceFrame = screenEdge.Put(new SceneObject("Slide"), At.Center(HeroPopup.BannerRest));
        var ribbon = popup.reinforceFrame.Put(Kit.Frame(Kit.SpriteOf(Face.Red), new(340, 68)), At.Left(-20)).Node;
        ribbon.Put(Kit.Icon("hero_collect_on", 46), At.Left(38, 3));
        ribbon.Put(Kit.Caption("HeroPopup_Reinforced", 30, width: 230), At.Center(38, 3));
    }

    static SceneObject RareFind() => Kit.BarePopup<GetRarePopup>((popup, content) =>
    {
        // With the window's own animations off, nothing would fade the content out, so it is
        // switched off when removal starts.
        var window = popup.Node.Require<UIWindow>();
        (window.doAnimateOnLoad, window.doAnimateOnDestroy, window.backLayAlpah) = (false, false, 0.55f);
        window.removeTransitionStart = () => content.SetActive(false);
        popup.skeletal = content.Put(Kit.Figure("rare_reveal", animation: null), At.Center());
        popup.modelParent = content.Put(new SceneObject("Model") { LocalScale = new(90) }, At.Center(y: -60));

        // A drop sets its own scale; this one is for the power stone's small picture.
        var front = content.Put(Kit.Layer(Screen.Design, 2), At.Center());
        // The picture and the name below both start fully transparent. They take up their places
        // at once but stay unseen until their alpha is raised.
        popup.icon = front.Put(new Sprite { Alpha = 0 }, At.Center(y: 36), "Reward");
        popup.icon.Node.LocalScale = new(2);
        popup.nameLabel = front.Put(Kit.Text(26, Ink.White.WithAlpha(0), 440), At.Center(-4, -106));
    });
}

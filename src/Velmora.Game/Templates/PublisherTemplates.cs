namespace Velmora.Templates;

/// <summary>The publisher's boot object and its small cards.</summary>
static class PublisherTemplates
{
    /// <summary>The cards are no windows of the window manager: they have a layer and a camera of their own, above everything.</summary>
    const string CardLayer = "Publisher";

    const int CardCameraOrder = 100;

    static readonly Color Outline = Color.Hex(0x24132e);

    public static void Register(ResourceStore store)
    {
        store.AddTemplate(PlumexInitializeHostSettings.TemplatePath, Boot);
        store.AddTemplate(VideoCard.TemplatePath, Video);
        store.AddTemplate(InterTipPopupView.TemplatePath, InterstitialTip);
        store.AddTemplate(FollowUsView.TemplatePath, FollowUs);
    }

    static SceneObject Boot() =>
        new SceneObject(nameof(PlumexManager)).Add(new PlumexManager { sdk = World.Current.Service<LocalSdk>() }).Node;

    static SceneObject Video()
    {
        var card = Card<VideoCard>("VideoCard_Title", new(520, 330));
        var walker = new SkeletonView("shuffler") { StartAnimation = "walk", Loop = true, SortingOrder = 1 };
        card.Node.AddChild("Walker", walker, -160, -60).Node.LocalScale = new Vector3(68);

        card.Node.AddChild("Text", new Caption { Term = "VideoCard_Text", Size = new(300, 84), Color = Color.Hex(0xa39379) }, 80, 50);
        card.countLabel = card.Node.AddChild("Count", new Label { FontSize = 60, Color = Color.Hex(0xffb400) }, 80, -30);
        AddButton(card.Node, "VideoCard_Leave", card.Leave, 0, -115);
        return card.Node;
    }

    static SceneObject InterstitialTip() => Card<InterTipPopupView>("InterTip_Title", new(420, 90)).Node;

    static SceneObject FollowUs()
    {
        var card = Card<FollowUsView>("FollowUs_Title", new(560, 180));
        AddButton(card.Node, "FollowUs_Visit", card.OpenPlumexURL, -130, -35);
        AddButton(card.Node, "btn_confirm", card.OnOK, 130, -35);
        return card.Node;
    }

    static T Card<T>(string title, Vector2 size) where T : Component, new()
    {
        var root = UIRoot.Create(typeof(T).Name, CardLayer, CardCameraOrder).Node;
        root.AddChild("Shield", Box(Screen.Size, Color.Black.WithAlpha(0.7f))).Node.Add<BoxCollider>();
        root.AddChild("Edge", Box(size + new Vector2(8), Outline));
        root.AddChild("Frame", Box(size, Color.Hex(0x43303c)));
        root.AddChild("Title", new Caption { Term = title, FontSize = 28, Outline = 2, OutlineColor = Outline }, 0, (size.Y / 2) - 42);
        return root.Add<T>();
    }

    static void AddButton(SceneObject card, string term, Action clicked, float x, float y)
    {
        var face = card.AddChild(term, Box(new(240, 52), Color.Hex(0x7d5c48)), x, y).Node;
        face.AddChild("Text", new Caption { Term = term, Outline = 2, OutlineColor = Outline });
        face.Add(new Button { Clicked = clicked });
    }

    static Sprite Box(Vector2 size, Color color) => new() { Image = SpriteImage.Solid, Size = size, Color = color };
}

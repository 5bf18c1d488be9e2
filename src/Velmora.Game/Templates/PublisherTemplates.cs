namespace Velmora.Templates;

/// <summary>The publisher's boot object and its small cards.</summary>
static class PublisherTemplates
{
    /// <summary>The cards are no windows of the window manager: they have a layer and a camera of their own, above everything.</summary>
    const string CardLayer = "Publisher";

    const int CardCameraOrder = 100;

    /// <summary>A card lies over a window that is dimmed already: it darkens more, so the window's edges do not read beside it.</summary>
    const float ShieldAlpha = 0.88f;

    public static void Register(ResourceStore store)
    {
        store.AddTemplate(PlumexInitializeHostSettings.TemplatePath, Boot);
        store.AddTemplate(VideoCard.TemplatePath, Video);
        store.AddTemplate(InterTipPopupView.TemplatePath, InterstitialTip);
        store.AddTemplate(FollowUsView.TemplatePath, FollowUs);
    }

    static SceneObject Boot() =>
        new SceneObject(nameof(PlumexManager)).Add(new PlumexManager { sdk = World.Current.Service<LocalSdk>() }).Node;

    static SceneObject Video() => Card<VideoCard>("VideoCard_Title", new(540, 330), (card, body) =>
    {
        var stand = body.Put(Kit.Stand(new(180, 266)), At.Left());
        stand.Node.Put(Kit.Figure("shuffler", 85, "walk"), At.Bottom(36));
        body.Put(Kit.Paragraph(new(296, 112), "VideoCard_Text", color: Ink.Muted), At.TopRight());
        card.countLabel = body.Put(Kit.Text(60, Ink.Gold), At.Center(100, -22), "Count");
        body.Put(Kit.Button("VideoCard_Leave", Face.Brown, card.Leave, new(260, 54)), At.Bottom(x: 100));
    });

    static SceneObject InterstitialTip() => Card<InterTipPopupView>("InterTip_Title", new(480, 150), (_, body) =>
    {
        body.Put(Kit.Icon("icon_clock", 64), At.Left(8));
        body.Put(Kit.Paragraph(new(340, 80), "InterTip_Text", color: Ink.Muted), At.Right());
    });

    static SceneObject FollowUs() => Card<FollowUsView>("FollowUs_Title", new(560, 210), (card, body) =>
    {
        body.Put(Kit.Paragraph(new(500, 56), "FollowUs_Text", color: Ink.Muted), At.Top());
        body.Put(Kit.Button("FollowUs_Visit", Face.Blue, card.OpenPlumexURL, new(240, 58)), At.BottomLeft());
        body.Put(Kit.Button("btn_confirm", Face.Green, card.OnOK, new(240, 58)), At.BottomRight());
    });

    static SceneObject Card<T>(string title, Vector2 size, Action<T, SceneObject> build) where T : Component, new()
    {
        var root = UIRoot.Create(typeof(T).Name, CardLayer, CardCameraOrder).Node;
        root.Put(Kit.Shield(Color.Black.WithAlpha(ShieldAlpha)), At.Center());
        build(root.Add<T>(), Kit.Framed(root, title, size));
        return root;
    }
}

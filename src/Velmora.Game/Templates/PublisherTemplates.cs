namespace Velmora.Templates;

/// <summary>The publisher's boot object and its small windows.</summary>
static class PublisherTemplates
{
    public static void Register(ResourceStore store)
    {
        store.AddTemplate(PlumexInitializeHostSettings.TemplatePath, Boot);
        store.AddTemplate(VideoCard.TemplatePath, () => new SceneObject(nameof(VideoCard)).Add<VideoCard>().Node);
        store.AddTemplate(InterTipPopupView.TemplatePath, () => new SceneObject(nameof(InterTipPopupView)).Add<InterTipPopupView>().Node);
    }

    static SceneObject Boot() =>
        new SceneObject(nameof(PlumexManager)).Add(new PlumexManager { sdk = World.Current.Service<LocalSdk>() }).Node;
}

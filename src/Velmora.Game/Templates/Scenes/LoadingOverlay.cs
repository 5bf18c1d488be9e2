/*
 * Registers and builds the loading template: a dimming shield over the screen, with a panel that
 * holds a pulsing flask and a caption. Loading gets the panel by itself, apart from the shield.
 */
namespace Velmora.Templates;

/// <summary>A bubbling potion over everything else.</summary>
static class LoadingOverlay
{
    public static void Register(ResourceStore store) => store.AddTemplate(Loading.TemplatePath, Build);

    static SceneObject Build()
    {
        var root = Kit.ScreenLayer(1, nameof(Loading));
        root.Require<Panel>().SortingLayer = UILayers.ScreenFade;
        root.Put(Kit.Shield(Color.Hex(0x0c0612, 0.5f)), At.Center());
        var panel = root.Put(Kit.Frame("window", new(220, 170)), At.Center()).Node;
        var flask = panel.Put(Kit.Icon("potion_piece", 84), At.Center(y: 22)).Node;
        // The scale starts and ends at 0.9, so the loop has no jump.
        flask.Add(new Flipbook { StartClip = "boil" }).Clips["boil"] =
            new(0.7f) { Loop = true, Scale = new((0, 0.9f), (0.5f, 1.08f), (1, 0.9f)) };
        panel.Put(Kit.Caption("Loading_Wait", 20, width: 180), At.Bottom(24));
        return root.Add(new Loading { loadingPanel = panel }).Node;
    }
}

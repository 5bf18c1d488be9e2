/*
 * Builds the splash scene: a black camera, and a UI root with a cover and a logo. SplashUI
 * receives both pieces.
 */
namespace Velmora.Templates;

/// <summary>The first thing on the screen.</summary>
static class SplashScene
{
    public static void Register(ResourceStore store) => store.AddTemplate("Scene/Splash", Build);

    static SceneObject Build()
    {
        var scene = new SceneObject("Splash");
        scene.AddChild("Camera").Add(new Camera { Background = Color.Black });
        var root = UIRoot.Create();
        var cover = root.Node.Put(Kit.ScreenFill(Ink.Outline), At.Center(), "Cover");
        var logo = root.Node.Put(Kit.Frame("splash_mark", new(360, 360)), At.Center(), "Logo");
        // The logo starts fully transparent, so only the cover shows until its alpha is raised.
        logo.Alpha = 0;
        scene.AddChild(root.Node).Add(new SplashUI { uiRoot = root, logo_2 = logo, bg_2 = cover });
        return scene;
    }
}

namespace Velmora.Templates;

/// <summary>The first thing on the screen.</summary>
static class SplashScene
{
    public static void Register(ResourceStore store) => store.AddTemplate("Scene/Splash", Build);

    static SceneObject Build()
    {
        var scene = new SceneObject("Splash");
        scene.AddChild("Camera").Add(new Camera { Background = Color.Hex(0x24132e) });
        return scene;
    }
}

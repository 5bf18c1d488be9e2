namespace Velmora.Engine.Widgets;

/// <summary>
/// The top of a user interface. Below it the origin is the screen's centre and one local unit is a design pixel. It follows the screen:
/// whatever the window's shape, the screen is two world units tall and as many local units as it has design pixels.
/// </summary>
public sealed class UIRoot : Component
{
    public const string DefaultLayer = "UI";

    /// <summary>The screen's height in world units.</summary>
    const float WorldHeight = 2;

    UIRoot(Camera camera) => Camera = camera;

    public Camera Camera { get; }

    /// <summary>How many local units the screen is tall.</summary>
    public float Height
    {
        get;
        set
        {
            field = value;
            Node.LocalScale = new Vector3(WorldHeight / value);
        }
    }

    /// <summary>Local units to a pixel of the screen.</summary>
    public float UnitsPerPixel => Height / Screen.Height;

    /// <summary>Builds a root, outside the scene, with a panel of its own and a child "Camera" that shows its layer.</summary>
    public static UIRoot Create(string name = "UI Root", string layer = DefaultLayer, int cameraOrder = 10)
    {
        var node = new SceneObject(name) { Layer = layer };
        var camera = new Camera { Layers = [layer], Order = cameraOrder };
        node.AddChild("Camera").Add(camera);
        node.Add<Panel>();
        var root = node.Add(new UIRoot(camera));
        root.Fit();
        return root;
    }

    protected override void OnActivate()
    {
        Fit();
        Listen(Fit, static handler => Screen.Changed += handler, static handler => Screen.Changed -= handler);
    }

    void Fit()
    {
        Camera.PixelsPerUnit = Screen.Height / WorldHeight;
        Height = Screen.Height;
    }
}

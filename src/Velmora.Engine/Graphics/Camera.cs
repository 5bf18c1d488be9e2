namespace Velmora.Engine.Graphics;

/// <summary>Shows the objects of some layers in a rectangle of the screen, with its own object's position in the middle.</summary>
public sealed class Camera : Component
{
    public string[] Layers { get; set; } = [SceneObject.DefaultLayer];

    /// <summary>Cameras draw in rising order.</summary>
    public int Order { get; set; }

    /// <summary>In fractions of the screen.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>The zoom: design pixels to a world unit.</summary>
    public float PixelsPerUnit { get; set; } = 100;

    public Color Background { get; set; } = Color.Clear;

    public ColorFilter Filter { get; set; }

    public Rect ScreenArea => Rect.Between(Viewport.Min * Screen.Size, Viewport.Max * Screen.Size);

    /// <summary>From the world to the screen.</summary>
    public Matrix3x2 View => Matrix3x2.CreateScale(PixelsPerUnit) with
    {
        Translation = ScreenArea.Center - (Node.Position.XY() * PixelsPerUnit),
    };

    /// <summary>The topmost live camera that shows a layer.</summary>
    public static Camera? Showing(string layer) => World.Current.Service<SceneDrawer>().CameraShowing(layer);

    public bool Shows(string layer) => Array.IndexOf(Layers, layer) >= 0;

    public Vector2 WorldToScreen(Vector3 point) => Vector2.Transform(point.XY(), View);

    public Vector3 ScreenToWorld(Vector2 point, float z = 0) => new(Node.Position.XY() + ((point - ScreenArea.Center) / PixelsPerUnit), z);

    /// <summary>In fractions of this camera's own rectangle.</summary>
    public Vector2 WorldToViewport(Vector3 point) => (WorldToScreen(point) - ScreenArea.Min) / ScreenArea.Size;

    public Vector3 ViewportToWorld(Vector2 point, float z = 0) => ScreenToWorld(ScreenArea.Min + (point * ScreenArea.Size), z);

    protected override void OnActivate() => World.Service<SceneDrawer>().Add(this);

    protected override void OnDeactivate() => World.Service<SceneDrawer>().Remove(this);
}

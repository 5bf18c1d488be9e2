namespace Velmora.Engine.Widgets;

/// <summary>Shorthands for building and moving the objects of a user interface.</summary>
public static class WidgetTree
{
    /// <summary>Adds a child that carries one component.</summary>
    public static T AddChild<T>(this SceneObject parent, string name, T component, float x = 0, float y = 0) where T : Component
    {
        var child = new SceneObject(name) { LocalPosition = new Vector3(x, y, 0) };
        child.Add(component);
        parent.AddChild(child);
        return component;
    }

    /// <summary>A movement on the screen, as a movement in an object's own space.</summary>
    public static Vector2 ScreenDeltaToLocal(this SceneObject node, Vector2 delta) =>
        Camera.Showing(node.Layer) is { } camera && Matrix3x2.Invert(node.WorldMatrix * camera.View, out var toLocal)
            ? Vector2.TransformNormal(delta, toLocal)
            : Vector2.Zero;

    /// <summary>The object's collider; a box over its widget is added when it has none.</summary>
    internal static Collider EnsureCollider(this SceneObject node) => node.Get<Collider>() ?? node.Add<BoxCollider>();
}

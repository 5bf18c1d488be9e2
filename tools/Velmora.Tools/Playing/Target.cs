namespace Velmora.Tools;

/// <summary>What the pointer goes to: a name, an object, a component's object, or a point on the screen.</summary>
public readonly record struct Target(string? Name, SceneObject? Node, Vector2? Point)
{
    public static implicit operator Target(string name) => new(name, null, null);

    public static implicit operator Target(SceneObject node) => new(null, node, null);

    public static implicit operator Target(Component component) => component.Node;

    public static implicit operator Target(Vector2 screenPoint) => new(null, null, screenPoint);

    /// <summary>A point as templates give it: from the screen's centre, y up.</summary>
    public static Target At(float x, float y) => (Screen.Size / 2) + new Vector2(x, y);
}

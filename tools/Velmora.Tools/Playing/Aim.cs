namespace Velmora.Tools;

/// <summary>Works out where on the screen a press reaches an object.</summary>
static class Aim
{
    /// <summary>Fractions of a box to try, from the middle outward.</summary>
    static readonly float[] Spread = [0.5f, 0.3f, 0.7f, 0.1f, 0.9f];

    public static Vector2 MiddleOf(SceneObject node) =>
        ToScreen(node, node.Get<Collider>()?.Center ?? node.Get<IPickShape>()?.Bounds.Center ?? default);

    /// <summary>Null when no part of the object would get the press.</summary>
    public static Vector2? At(SceneObject node)
    {
        if (!node.IsActiveInScene || TakerOf(node) is not { } taker || !PointerMute.Allows(taker.Node))
            return null;

        foreach (var point in PointsOn(taker))
        {
            if (Screen.Bounds.Contains(point) && Picker.Nearest(point)?.Node == taker.Node)
                return point;
        }

        return null;
    }

    /// <summary>Why <see cref="At"/> finds no point.</summary>
    public static string Obstacle(SceneObject node) => TakerOf(node) switch
    {
        _ when !node.IsActiveInScene => "it is not active",
        null => "it has no collider",
        { IsLive: false } => "it is disabled",
        var taker when !PointerMute.Allows(taker.Node) => "its window does not listen",
        var taker when MiddleOf(taker.Node) is var point && Screen.Bounds.Contains(point) && Picker.Nearest(point) is { } other =>
            $"{other.Node.Path} would take the press",
        _ => "it is clipped or off the screen",
    };

    /// <summary>The object's own collider, else one within it, else that of the button it is part of.</summary>
    static Collider? TakerOf(SceneObject node) => node.GetInChildren<Collider>() ?? node.GetInParents<Button>()?.Node.Get<Collider>();

    static IEnumerable<Vector2> PointsOn(Collider collider) => collider is BoxCollider { Bounds: var box }
        ? Spread.SelectMany(_ => Spread, (y, x) => ToScreen(collider.Node, box.Min + (box.Size * new Vector2(x, y))))
        : [MiddleOf(collider.Node)];

    static Vector2 ToScreen(SceneObject node, Vector2 local) =>
        (Camera.Showing(node.Layer) ?? throw new PlayException($"No camera shows {node.Path}.")).WorldToScreen(node.ToWorld(new(local, 0)));
}

namespace Velmora.Engine.Input;

/// <summary>
/// Casts rays into the screen. The nearest collider is the one that would be drawn last: by camera, then by its panel's order and depth,
/// its widget's depth, its z and its place in the hierarchy. What a panel clips away can't be hit.
/// </summary>
public static class Picker
{
    static readonly Comparison<Collider> NearestFirst = (a, b) => CompareNearness(b, a);

    internal static List<Collider> Colliders => World.Current.Service<Registry>().Colliders;

    /// <param name="layers">None means all.</param>
    public static Collider? Nearest(Vector2 screenPoint, params ReadOnlySpan<string> layers)
    {
        Collider? nearest = null;
        foreach (var collider in Colliders)
        {
            if (IsHit(collider, screenPoint, layers) && (nearest is null || CompareNearness(collider, nearest) > 0))
                nearest = collider;
        }

        return nearest;
    }

    /// <summary>Replaces a list's content with every hit, nearest first.</summary>
    public static void All(Vector2 screenPoint, List<Collider> hits, params ReadOnlySpan<string> layers)
    {
        hits.Clear();
        foreach (var collider in Colliders)
        {
            if (IsHit(collider, screenPoint, layers))
                hits.Add(collider);
        }

        hits.Sort(NearestFirst);
    }

    static bool IsHit(Collider collider, Vector2 point, ReadOnlySpan<string> layers)
    {
        var node = collider.Node;
        var layer = node.Layer;
        return (layers.IsEmpty || layers.Contains(layer))
            && Camera.Showing(layer) is { } camera
            && Matrix3x2.Invert(node.WorldMatrix * camera.View, out var toLocal)
            && collider.Contains(Vector2.Transform(point, toLocal))
            && DrawGroups.Around(node, camera).Clip.Contains(point);
    }

    static int CompareNearness(Collider a, Collider b)
    {
        var order = Rank(a.Node).CompareTo(Rank(b.Node));
        return order != 0 ? order : CompareInHierarchy(a.Node, b.Node);
    }

    static (int Camera, DrawOrder Panel, int Depth, float Nearness) Rank(SceneObject node) => (
        Camera.Showing(node.Layer)?.Order ?? 0,
        (node.GetInParents<IDrawGroup>() as Drawable)?.Order ?? default,
        node.Get<IPickShape>()?.Depth ?? 0,
        -node.Position.Z);

    /// <summary>A child comes after its parent, and a younger sibling's tree after an elder one's.</summary>
    static int CompareInHierarchy(SceneObject a, SceneObject b)
    {
        if (b.IsWithin(a))
            return a == b ? 0 : -1;
        if (a.IsWithin(b))
            return 1;

        while (a.Parent is { } parent && !b.IsWithin(parent))
            a = parent;
        while (b.Parent != a.Parent)
            b = b.Parent!;
        return a.SiblingIndex.CompareTo(b.SiblingIndex);
    }

    sealed class Registry
    {
        public List<Collider> Colliders { get; } = [];
    }
}

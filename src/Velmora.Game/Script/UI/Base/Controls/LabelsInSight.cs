namespace Velmora.UI;

/// <summary>Where the words of the screen stand, for what is put over the screen and must leave them in sight.</summary>
public static class LabelsInSight
{
    /// <summary>Below this opacity a word is not read, as those of a folded menu, drawn clear until it opens.</summary>
    const float SeenOpacity = 0.3f;

    /// <summary>The screen areas of the labels that show now, but those within the objects given.</summary>
    public static List<Rect> Areas(params ReadOnlySpan<SceneObject?> except)
    {
        var areas = new List<Rect>();
        foreach (var label in Scene.FindAll<Label>())
        {
            if (!label.IsLive || label.Text.Length == 0 || IsWithinAny(label.Node, except) || Opacity(label) < SeenOpacity
                || Camera.Showing(label.Node.Layer) is not { } camera)
            {
                continue;
            }

            var bounds = label.PrintedBounds;
            var (a, b) = (camera.WorldToScreen(label.Node.ToWorld(bounds.Min.WithZ())), camera.WorldToScreen(label.Node.ToWorld(bounds.Max.WithZ())));
            var area = Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
            if (area.Width > 0 && area.Height > 0)
                areas.Add(area);
        }

        return areas;
    }

    /// <summary>Whether any of the areas meets this one by more than the soft edges of letters.</summary>
    public static bool Meet(List<Rect> areas, Rect area) => areas.Exists(label => label.Intersect(area) is { Width: > 2, Height: > 2 });

    /// <summary>The label's opacity as drawn: its own, times that of every widget and panel above it.</summary>
    static float Opacity(Label label)
    {
        var alpha = label.Alpha;
        for (var node = label.Node.Parent; node is not null; node = node.Parent)
        {
            alpha *= node.Get<Widget>() is { IsLive: true } widget ? widget.Alpha : 1;
            alpha *= node.Get<Panel>() is { IsLive: true } panel ? panel.Alpha : 1;
        }

        return alpha;
    }

    static bool IsWithinAny(SceneObject node, ReadOnlySpan<SceneObject?> except)
    {
        foreach (var ancestor in except)
        {
            if (ancestor is not null && node.IsWithin(ancestor))
                return true;
        }

        return false;
    }
}

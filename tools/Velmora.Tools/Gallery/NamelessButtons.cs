namespace Velmora.Tools.Gallery;

/// <summary>Finds the buttons of a frame that show only a picture and give no name on hover: a player can't tell what they do.</summary>
static class NamelessButtons
{
    /// <summary>A button this much of the screen is a backdrop or a shield, not a control.</summary>
    const float BackdropShare = 0.4f;

    public static IEnumerable<string> In(IEnumerable<SceneObject> roots) =>
        roots.SelectMany(root => root.GetAllInChildren<Button>())
            .Where(button => button.Node.IsActiveInScene && button.Interactable && IsIconOnly(button.Node) && !IsBackdrop(button.Node))
            .Select(button => $"{button.Node.Path} shows only a picture and names itself nowhere: give it a tip.");

    /// <summary>A tutorial's spotlight stands for the control it lights, which the page's text names.</summary>
    static bool IsIconOnly(SceneObject node) => node.Get<Tip>() is null && node.Get<Spotlight>() is null && ShowsOnlyAPicture(node);

    /// <summary>Whether the control draws a picture or a figure, and no word.</summary>
    public static bool ShowsOnlyAPicture(SceneObject node) =>
        (node.GetAllInChildren<Sprite>().Any(sprite => sprite.Image is not null && sprite.Alpha > 0)
            || node.GetAllInChildren<SkeletonView>().Any(figure => figure.Node.IsActiveInScene))
        && !node.GetAllInChildren<Label>().Any(label => Markup.Strip(label.Text).Trim() != "");

    static bool IsBackdrop(SceneObject node) =>
        node.Get<Widget>() is { } widget && widget.Size.X * widget.Size.Y > BackdropShare * Screen.Width * Screen.Height / Scale(node);

    /// <summary>Screen pixels squared to a widget's square unit.</summary>
    static float Scale(SceneObject node)
    {
        var camera = Camera.Showing(node.Layer);
        if (camera is null)
            return 1;

        var unit = camera.WorldToScreen(node.ToWorld(Vector3.UnitX)) - camera.WorldToScreen(node.ToWorld(Vector3.Zero));
        return unit.LengthSquared();
    }
}

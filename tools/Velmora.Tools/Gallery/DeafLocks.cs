namespace Velmora.Tools.Gallery;

/// <summary>
/// Finds the locks of a frame that a press does not reach: a player who presses a locked control should hear, and mostly read, what
/// opens it. A lock answers when what takes a press at its middle has something to do with a click or a press.
/// </summary>
static class DeafLocks
{
    const string LockIcon = "icon_lock";

    public static IEnumerable<string> In(IEnumerable<SceneObject> roots) =>
        roots.SelectMany(root => root.GetAllInChildren<Sprite>())
            .Where(sprite => sprite.SpriteName == LockIcon && sprite.Node.IsActiveInScene && sprite.Alpha > 0 && IsOnTop(sprite))
            .Where(sprite => !Answers(Picker.Nearest(Middle(sprite))!.Node))
            .Select(sprite => $"{sprite.Node.Path} is a lock that a press does not reach: let it say what opens it.");

    static bool Answers(SceneObject taken) =>
        taken.Components.Any(component => component is IClickHandler or IPressHandler) || taken.GetInParents<IAnswersLockedPress>() is not null;

    static Vector2 Middle(Sprite sprite) =>
        Camera.Showing(sprite.Node.Layer) is { } camera ? camera.WorldToScreen(sprite.Node.ToWorld(sprite.Bounds.Center.WithZ())) : new(-1, -1);

    /// <summary>
    /// Within the screen, and what takes a press there is the lock's own control or one of those that hold it: no other window or panel
    /// stands over it, as the Lab's stands over the room's slots.
    /// </summary>
    static bool IsOnTop(Sprite sprite)
    {
        var middle = Middle(sprite);
        return middle.X >= 0 && middle.Y >= 0 && middle.X < Screen.Width && middle.Y < Screen.Height && !IsClippedAway(sprite.Node, middle)
            && Picker.Nearest(middle) is { } taken && (sprite.Node.IsWithin(taken.Node) || taken.Node.IsWithin(sprite.Node.Parent!));
    }

    /// <summary>A list that has scrolled the lock out of its view leaves nothing of it to press.</summary>
    static bool IsClippedAway(SceneObject node, Vector2 middle)
    {
        var camera = Camera.Showing(node.Layer)!;
        for (var around = node; around is not null; around = around.Parent)
        {
            if (around.Get<Panel>() is { ClipArea: { } clip } && Matrix3x2.Invert(around.WorldMatrix * camera.View, out var toLocal)
                && !clip.Contains(Vector2.Transform(middle, toLocal)))
            {
                return true;
            }
        }

        return false;
    }
}

namespace Velmora.Tools.Gallery;

/// <summary>
/// Finds the close buttons of a frame that a press on their drawn art does not reach everywhere: a press on the X that goes to
/// something else, or nowhere, reads to a player as a button that did not answer.
/// </summary>
static class ShortCloseButtons
{
    const string CloseIcon = "icon_close";

    /// <summary>Fractions of the art's half size that are pressed, each way; the corners that lie outside the round art are left out.</summary>
    static readonly float[] Across = [-0.8f, -0.4f, 0, 0.4f, 0.8f];

    public static IEnumerable<string> In(IEnumerable<SceneObject> roots) =>
        roots.SelectMany(root => root.GetAllInChildren<Sprite>())
            .Where(sprite => sprite.SpriteName == CloseIcon && sprite.Node.IsActiveInScene && sprite.Alpha > 0)
            .Select(sprite => (Sprite: sprite, Button: sprite.Node.GetInParents<Button>()))
            .Where(close => close.Button is { Interactable: true } && IsOnTop(close.Sprite, close.Button.Node))
            .SelectMany(close => Misses(close.Sprite, close.Button!.Node).Take(1));

    static IEnumerable<string> Misses(Sprite sprite, SceneObject button)
    {
        foreach (var u in Across)
        {
            foreach (var v in Across)
            {
                if ((u * u) + (v * v) > Across[^1] * Across[^1])
                    continue;

                var point = ToScreen(sprite, new(u, v));
                if (Picker.Nearest(point)?.Node is not { } taken || !taken.IsWithin(button))
                {
                    yield return $"{button.Path}: a press on its drawn X at {point.X:0},{point.Y:0} reaches "
                        + $"{(Picker.Nearest(point)?.Node.Path ?? "nothing")}: let the whole picture take the press.";
                }
            }
        }
    }

    /// <summary>The point of the picture at these fractions of its half size from its middle, on the screen.</summary>
    static Vector2 ToScreen(Sprite sprite, Vector2 fraction)
    {
        var bounds = sprite.Bounds;
        var local = bounds.Center + (fraction * bounds.Size / 2);
        return Camera.Showing(sprite.Node.Layer) is { } camera ? camera.WorldToScreen(sprite.Node.ToWorld(local.WithZ())) : new(-1, -1);
    }

    /// <summary>Within the screen, and its middle is the button's: no window drawn later stands over it.</summary>
    static bool IsOnTop(Sprite sprite, SceneObject button)
    {
        var middle = ToScreen(sprite, Vector2.Zero);
        return Screen.Bounds.Contains(middle) && Picker.Nearest(middle)?.Node is { } taken && taken.IsWithin(button);
    }
}

namespace Velmora.Tools.Gallery;

/// <summary>
/// Presses, by the pointer, every lock that a frame draws where a player can reach it, and finds those that answer nothing: a player who
/// presses a locked control should read what opens it, or at least hear the refusal. A lock is the padlock icon, or a figure that plays
/// its "lock" look. A control that keeps still at a press by its own rule says so with <see cref="IKeepsStillWhileLocked"/>.
/// </summary>
static class DeafLocks
{
    const string LockIcon = "icon_lock";
    const string LockLook = "lock";
    const string RefusalClip = "effect/btn_fail";

    /// <summary>Long enough for a line to show, and for the refusal to be heard again after the previous press.</summary>
    const float AnswerSeconds = 0.4f;

    /// <summary>The longest wait for a refusal to end before the next press.</summary>
    const int QuietFrames = 300;

    /// <summary>Presses each lock in turn; the scene may have changed afterwards, so this comes after every other reading of the frame.</summary>
    public static IEnumerable<string> In(Player player)
    {
        var away = Pointer.Position;
        var faults = new List<string>();
        var standing = UIManager.Instance.WindowStack.ToHashSet();
        foreach (var (path, node, middle) in Locks().ToList())
        {
            CloseLines(player, standing);
            if (!node.IsActiveInScene || !IsOnTop(node, middle) || Picker.Nearest(middle) is not { } taken)
                continue;
            if (taken.Node.GetInParents<IKeepsStillWhileLocked>() is not null)
                continue;

            // The refusal of the lock before must have ended, so that this one's is heard on its own.
            for (var frames = 0; IsRefusing() && frames < QuietFrames; frames++)
                player.Step();

            var shownBefore = Shown().ToHashSet();
            player.Click(middle);
            var refused = IsRefusing();
            player.Wait(AnswerSeconds);
            if (!refused && !Shown().Any(label => !shownBefore.Contains(label)))
                faults.Add($"{path} is a lock that answers a press with neither a line nor the refusal sound: let it say what opens it.");
        }

        CloseLines(player, standing);
        player.Hover(away);
        return faults.Distinct();
    }

    static IEnumerable<(string Path, SceneObject Node, Vector2 Middle)> Locks()
    {
        foreach (var sprite in Scene.TopLevel.SelectMany(root => root.GetAllInChildren<Sprite>()))
        {
            if (sprite.SpriteName == LockIcon && sprite.Node.IsActiveInScene && sprite.Alpha > 0)
                yield return (sprite.Node.Path, sprite.Node, OnScreen(sprite.Node, sprite.Bounds.Center));
        }

        foreach (var figure in Scene.TopLevel.SelectMany(root => root.GetAllInChildren<SkeletonView>()))
        {
            if (figure.Node.IsActiveInScene && figure.Current?.Animation.Name == LockLook)
                yield return (figure.Node.Path, figure.Node, OnScreen(figure.Node, figure.DrawnBounds().Center));
        }
    }

    /// <summary>The labels in sight with words on them: one that comes into sight at a press is a line, one that ticks on is not.</summary>
    static IEnumerable<Label> Shown() => Scene.FindAll<Label>().Where(label => label.IsLive && Markup.Strip(label.Text).Trim() != "" && label.Alpha > 0);

    /// <summary>The warnings and notices that a press may open, which would cover the next lock.</summary>
    static readonly UIWindowType[] LineWindows = [UIWindowType.WarningMessagePopup, UIWindowType.TextMessagePopup];

    static bool IsRefusing() => SoundManager.instance.soundSourcePool.GetAllInChildren<SoundObject>()
        .Any(voice => voice.isPlaying && voice.audioSource!.Clip?.Path == RefusalClip);

    /// <summary>Closes the messages that the presses opened, and leaves the windows that stood before them.</summary>
    static void CloseLines(Player player, HashSet<SceneObject> standing)
    {
        bool IsOpened(SceneObject window) =>
            !standing.Contains(window) && window.Exists() && window.Get<UIWindow>() is { } shown && Array.IndexOf(LineWindows, shown.UIType) >= 0;

        var opened = UIManager.Instance.WindowStack.Where(IsOpened).ToList();
        if (opened.Count == 0)
            return;

        foreach (var window in opened)
            UIManager.Instance.CloseWindow(window);
        player.WaitUntil(() => !UIManager.Instance.WindowStack.Exists(IsOpened), 3, "the lines to close");
    }

    static Vector2 OnScreen(SceneObject node, Vector2 local) =>
        Camera.Showing(node.Layer) is { } camera ? camera.WorldToScreen(node.ToWorld(local.WithZ())) : new(-1, -1);

    /// <summary>
    /// Within the screen, and what takes a press there is the lock's own control or one of those that hold it: no other window or panel
    /// stands over it, as the Lab's stands over the room's slots.
    /// </summary>
    static bool IsOnTop(SceneObject node, Vector2 middle) =>
        middle.X >= 0 && middle.Y >= 0 && middle.X < Screen.Width && middle.Y < Screen.Height && !IsClippedAway(node, middle)
        && PointerMute.Allows(node)
        && Picker.Nearest(middle) is { } taken && (node.IsWithin(taken.Node) || taken.Node.IsWithin(node.Parent!));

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

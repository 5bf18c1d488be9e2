namespace Velmora.UI;

/// <summary>The short line that says, by the spot where a figure was let go, why the drop was not taken.</summary>
public sealed class DropRefusal : Component
{
    /// <summary>
    /// Seconds of the player's own time, whatever the game's speed: the shortest line stays the least, and a longer one a little more for
    /// each letter, so that a name and a grade can be read to the end.
    /// </summary>
    const float LeastSeconds = 1.6f, SecondsALetter = 0.05f, FadeSeconds = 0.3f;

    /// <summary>The seconds before the line fades, with its first second for finding it.</summary>
    static float ShownSeconds(string text) => Math.Max(LeastSeconds, 1 + (Markup.Strip(text).Length * SecondsALetter));

    /// <summary>Design pixels from the figure's feet up to the line.</summary>
    const float Rise = 116;

    /// <summary>Design pixels kept clear between the line and the screen's sides.</summary>
    const float SideRoom = 12;

    public Panel panel = null!;
    public Label line = null!;

    /// <summary>What the player last read here, while it shows.</summary>
    public string? Shown => panel.Node.IsActive ? line.Text : null;

    public static DropRefusal? Instance => RoomUnit.roomUnitPool.Node.GetInChildren<DropRefusal>();

    /// <summary>Plays the refusal sound and shows the line above a point of the world.</summary>
    public void Say(string text, Vector3 feet)
    {
        SoundManager.Refuse();
        Tell(text, feet);
    }

    /// <summary>Shows the line above a point of the world, for a drop that was taken but did less than the player may have meant.</summary>
    public void Tell(string text, Vector3 feet)
    {
        line.Text = text;
        var spot = Node.ToLocal(feet).XY() + new Vector2(0, Rise);
        var room = Lounge.Instance.roomWindow?.currentRoom;
        var (left, right) = Across(room);
        var half = (line.Size.X / 2) + SideRoom;
        // A drop on the team's row would put the line over the slots and the room's count: it stays down on the room's floor.
        var y = room is null ? spot.Y : Math.Min(spot.Y, FloorTop(room) - (line.Size.Y / 2));
        panel.Node.LocalPosition = new Vector3(Math.Clamp(spot.X, left + half, Math.Max(left + half, right - half)), y, 0);
        panel.Node.SetActive(true);
        Run(FadeAway(ShownSeconds(text)), nameof(FadeAway));
    }

    /// <summary>The room's walking area, within the screen: the line stays over the room, clear of the tabs beside it.</summary>
    (float Left, float Right) Across(Room? room)
    {
        var (left, right) = (Node.ToLocal(ScreenEdge(0)).X, Node.ToLocal(ScreenEdge(Screen.Width)).X);
        if (room is null)
            return (left, right);

        var area = room.roomRect;
        var (start, end) = (Node.ToLocal(room.Node.ToWorld(new Vector3(area.Left, 0, 0))).X, Node.ToLocal(room.Node.ToWorld(new Vector3(area.Right, 0, 0))).X);
        return (Math.Max(left, start), Math.Min(right, end));
    }

    /// <summary>The top of the room's walking area, where the labels and the team's row above it begin.</summary>
    float FloorTop(Room room) => Node.ToLocal(room.Node.ToWorld(new Vector3(0, room.roomRect.Top, 0))).Y;

    static Vector3 ScreenEdge(float x) => UIManager.Instance.uiCamera.ScreenToWorld(new Vector2(x, 0));

    IEnumerator<Wait> FadeAway(float seconds)
    {
        panel.Alpha = 1;
        yield return Wait.RealSeconds(seconds);
        for (var t = 0f; t < FadeSeconds; t += Clock.RealDeltaTime)
        {
            panel.Alpha = 1 - (t / FadeSeconds);
            yield return Wait.NextFrame;
        }

        panel.Node.SetActive(false);
    }
}

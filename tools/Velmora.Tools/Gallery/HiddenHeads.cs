namespace Velmora.Tools.Gallery;

/// <summary>
/// Holds the room in view to what a crowd must show: every figure's head, so that a room of twenty reads as twenty figures. A head that
/// figures drawn over it hide by more than a quarter is a fault, unless the player holds a figure, whose huddle is then the player's doing.
/// </summary>
static class HiddenHeads
{
    const float MostHidden = 0.25f;

    /// <summary>Points of a figure's drawing box looked at, across and up; the top third of the rows is the head.</summary>
    const int Across = 14, Up = 21;

    public static IEnumerable<string> In()
    {
        if (!Lounge.HasInstance || Lounge.Instance.roomWindow is not { Node.IsActiveInScene: true } rooms || RoomUnit.dragUnit is not null)
            return [];

        var room = rooms.currentRoom;
        var figures = room.Avatars.Where(avatar => avatar.Node.Parent == room.Node && avatar.model is { Node.IsActiveInScene: true }).ToList();
        var faults = new List<string>();
        foreach (var figure in figures)
        {
            var over = figures.Where(other => other != figure && other.Node.Position.Z < figure.Node.Position.Z).ToList();
            var (head, hidden, by) = (0, 0, new HashSet<RoomUnit>());
            var model = figure.model!;
            var drawn = model.DrawnBounds();
            for (var j = Up * 2 / 3; j < Up; j++)
            {
                for (var i = 0; i < Across; i++)
                {
                    var point = drawn.Min + (new Vector2((i + 0.5f) / Across, (j + 0.5f) / Up) * drawn.Size);
                    if (!model.Covers(point))
                        continue;

                    head++;
                    var world = model.Node.ToWorld(point.WithZ());
                    if (over.Find(other => other.model!.Covers(other.model.Node.ToLocal(world).XY())) is { } front)
                        (hidden, _) = (hidden + 1, by.Add(front));
                }
            }

            if (head > 0 && hidden > MostHidden * head)
            {
                var at = figure.Node.LocalPosition;
                faults.Add($"{figure.Node.Path}: {figure.unit!.unitData.name} at ({at.X:0}, {at.Y:0}) shows {1 - ((float)hidden / head):P0} of its head, under "
                    + string.Join(", ", by.Select(front => front.unit!.unitData.name)) + ".");
            }
        }

        return faults;
    }
}

namespace Velmora.UI;

/// <summary>
/// Where a press takes an avatar now: a point of its drawn body that no other figure, popup or clip covers. An avatar that is busy
/// (arriving, merging, held) or wholly covered has none, and the guiding hands wait until it has.
/// </summary>
public sealed class HoldPoint
{
    /// <summary>Shares of the figure's height, from its feet: the middle first, where a hand would take hold.</summary>
    static readonly float[] Heights = [0.4f, 0.55f, 0.25f, 0.7f, 0.85f, 0.12f];

    /// <summary>Shares of the figure's height, across from its middle line.</summary>
    static readonly float[] Sides = [0, -0.08f, 0.08f, -0.16f, 0.16f, -0.24f, 0.24f, -0.32f, 0.32f];

    /// <summary>World units (5 design pixels) around the point that must take the avatar too, so that a hand a little off still does.</summary>
    const float Margin = 0.016f;

    /// <summary>Rows and columns of the search over the whole of what a figure draws.</summary>
    const int Cells = 14;

    static readonly Vector3[] Around = [Vector3.Zero, new(Margin, 0, 0), new(-Margin, 0, 0), new(0, Margin, 0), new(0, -Margin, 0)];

    RoomUnit? avatar;
    Vector2 lastFound;

    /// <summary>The pointer that is put on the point, and the picture of it that the player sees, if they are to keep off the words.</summary>
    readonly (SceneObject Pointer, SceneObject Picture)? hand;

    /// <summary>What the words of the screen cover now, in world units, looked up once a search.</summary>
    readonly List<Rect> words = [];

    public HoldPoint()
    {
    }

    /// <summary>A point where the pointer, its fingertip there, leaves every word of the screen in sight; where there is none, any.</summary>
    /// <param name="pointer">What is moved so that the fingertip is on the point.</param>
    /// <param name="picture">The pointer's picture, which hangs from the fingertip.</param>
    public HoldPoint(SceneObject pointer, SceneObject picture) => hand = (pointer, picture);

    /// <summary>The world position to point at, or none while a press there would not take the avatar.</summary>
    public Vector3? Of(RoomUnit? unit)
    {
        if (unit is not { IsAtEase: true, model: { IsLive: true } figure } || !unit.Node.IsActiveInScene)
            return null;

        FindWords();
        if (unit == avatar && Takes(unit, figure, lastFound) is { } again && LeavesWordsInSight(again))
            return again;

        // Only a point that was found is tried first the next time: a search that found none leaves nothing to try again. A point that
        // takes the avatar but puts the hand over words is kept in case no other is found.
        avatar = null;
        (Vector2 Local, Vector3 World)? overWords = null;
        foreach (var local in Candidates(figure))
        {
            if (Takes(unit, figure, local) is not { } found)
                continue;

            if (LeavesWordsInSight(found))
            {
                (avatar, lastFound) = (unit, local);
                return found;
            }

            overWords ??= (local, found);
        }

        if (overWords is not { } fallback)
            return null;

        (avatar, lastFound) = (unit, fallback.Local);
        return fallback.World;
    }

    /// <summary>Where every label of the screen that shows words prints them now.</summary>
    void FindWords()
    {
        words.Clear();
        if (hand is not { } pointing)
            return;

        foreach (var label in Scene.FindAll<Label>())
        {
            if (label.Node.IsActiveInScene && !string.IsNullOrWhiteSpace(label.Text) && !label.Node.IsWithin(pointing.Pointer))
            {
                var printed = label.PrintedBounds;
                words.Add(Rect.Between(label.Node.ToWorld(printed.Min.WithZ()).XY(), label.Node.ToWorld(printed.Max.WithZ()).XY()));
            }
        }
    }

    /// <summary>Whether the hand's picture, its fingertip on the point, lies over no words that the last search found.</summary>
    public bool LeavesWordsInSight(Vector3 point)
    {
        if (hand is not { } pointing || words.Count == 0)
            return true;

        var shift = (point - pointing.Pointer.Position).XY();
        foreach (var sprite in pointing.Picture.GetAllInChildren<Sprite>(includeInactive: true))
        {
            var bounds = sprite.Bounds;
            var drawn = Rect.Between(sprite.Node.ToWorld(bounds.Min.WithZ()).XY() + shift, sprite.Node.ToWorld(bounds.Max.WithZ()).XY() + shift);
            if (words.Any(drawn.Overlaps))
                return false;
        }

        return true;
    }

    /// <summary>
    /// The points to try, in the figure's own space: about its middle first; then, for a figure that others stand in front of, every
    /// part of what it draws, nearest the middle first, so that a head, a hat or a weapon left in sight is found too.
    /// </summary>
    static IEnumerable<Vector2> Candidates(SkeletonView figure)
    {
        var height = figure.Rig.Height * Rig.UnitSize;
        foreach (var up in Heights)
        {
            foreach (var across in Sides)
                yield return new Vector2(across * height, up * height);
        }

        var drawn = figure.DrawnBounds();
        if (drawn.IsEmpty)
            yield break;

        var middle = new Vector2(0, Heights[0] * height);
        var points = new List<Vector2>(Cells * Cells);
        for (var i = 0; i < Cells; i++)
        {
            for (var j = 0; j < Cells; j++)
            {
                var point = drawn.Min + (drawn.Size * new Vector2((i + 0.5f) / Cells, (j + 0.5f) / Cells));
                if (figure.Covers(point))
                    points.Add(point);
            }
        }

        foreach (var point in points.OrderBy(point => Vector2.DistanceSquared(point, middle)))
            yield return point;
    }

    /// <param name="local">In the figure's own space.</param>
    static Vector3? Takes(RoomUnit unit, SkeletonView figure, Vector2 local)
    {
        var world = figure.Node.ToWorld(local.WithZ());
        if (Camera.Showing(unit.Node.Layer) is not { } camera)
            return null;

        foreach (var offset in Around)
        {
            var node = Picker.Nearest(camera.WorldToScreen(world + offset))?.Node;
            if (node != unit.Node || !PointerMute.Allows(node))
                return null;
        }

        return world;
    }
}

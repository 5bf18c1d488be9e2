namespace Velmora.UI;

/// <summary>
/// The short line that says why a drop was not taken, or what a swap sent back. It stands over the room near the figures it speaks of,
/// and never over them: the player reads the line and sees the figure that it names at once. Where the room leaves space, it covers no
/// other figure either; only in a crowd does it lie over the figures it does not name, as little of them as it can.
/// </summary>
public sealed class DropRefusal : Component
{
    /// <summary>
    /// Seconds of the player's own time, whatever the game's speed: the shortest line stays the least, and a longer one a little more for
    /// each letter, so that a name and a grade can be read to the end.
    /// </summary>
    const float LeastSeconds = 1.6f, SecondsALetter = 0.05f, FadeSeconds = 0.3f;

    /// <summary>The seconds before the line fades, with its first second for finding it.</summary>
    static float ShownSeconds(string text) => Math.Max(LeastSeconds, 1 + (Markup.Strip(text).Length * SecondsALetter));

    /// <summary>Design pixels kept clear between the line and the room's sides, and between the line and a figure it avoids.</summary>
    const float SideRoom = 12, Gap = 8;

    /// <summary>Design pixels of the plate around the printed text, and the plate's widest.</summary>
    const float PlatePadding = 28, WidestPlate = 380;

    /// <summary>Steps of the search for a place, in design pixels.</summary>
    const float StepAcross = 16, StepUp = 8;

    /// <summary>
    /// What covering another figure costs in a crowd, per square design pixel of its box, against a design pixel of distance from the
    /// place wanted: its head most of all.
    /// </summary>
    const float OtherCost = 1, HeadCost = 4;

    /// <summary>Real seconds between looks for a clear place while the line lies over figures that a crowd left it no room beside.</summary>
    const float LookAgainSeconds = 0.5f;

    /// <summary>The top share of a figure's box that holds its head and hat.</summary>
    const float HeadShare = 0.4f;

    /// <summary>Boxes along the way of a figure that flies back, between where it was let go and its spot.</summary>
    const int PathSteps = 6;

    public Panel panel = null!;
    public Label line = null!;
    public Sprite plate = null!;

    /// <summary>The units that the line speaks of, while it shows: their figures are kept in sight wherever they go.</summary>
    readonly List<BOUnit> named = [];

    Vector2 near;

    /// <summary>Whether the line stands clear of every figure and of every way back, and when it last looked for such a place.</summary>
    bool clear;
    double lookedAt;

    /// <summary>What the player last read here, while it shows.</summary>
    public string? Shown => panel.Node.IsActive ? line.Text : null;

    /// <summary>The plate's box in the space of this object.</summary>
    public Rect Box => Rect.Around(panel.Node.LocalPosition.XY(), plate.Size);

    public static DropRefusal? Instance => RoomUnit.roomUnitPool.Node.GetInChildren<DropRefusal>();

    /// <summary>Plays the refusal sound and shows the line by a point of the world, clear of the figures of the units it names.</summary>
    public void Say(string text, Vector3 spot, params BOUnit?[] units)
    {
        SoundManager.Refuse();
        Tell(text, spot, units);
    }

    /// <summary>Shows the line by a point of the world, for a drop that was taken but did less than the player may have meant.</summary>
    public void Tell(string text, Vector3 spot, params BOUnit?[] units)
    {
        line.Text = text;
        plate.Size = new Vector2(Math.Min(WidestPlate, line.PrintedSize.X + PlatePadding), plate.Size.Y);
        named.Clear();
        named.AddRange(units.OfType<BOUnit>());
        near = Node.ToLocal(spot).XY();
        panel.Node.SetActive(true);
        Place();
        Run(FadeAway(ShownSeconds(text)), nameof(FadeAway));
    }

    /// <summary>
    /// A figure named that walks, or comes into the room, under the line moves it out of the way; so does any other figure that reaches
    /// it while it stands clear. A line that a crowd left over figures looks for a clear place now and then, and moves only to one.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!panel.Node.IsActive || named.Count == 0)
            return;

        var box = Box;
        var figures = Figures();
        if (figures.Any(figure => figure.IsNamed && figure.Body.Overlaps(box)))
            Place(figures, onlyIfClear: false);
        else if (figures.Any(figure => !figure.IsNamed && figure.Reach.Overlaps(box)) && (clear || Clock.RealTime - lookedAt >= LookAgainSeconds))
            Place(figures, onlyIfClear: !clear);
    }

    void Place() => Place(Figures(), onlyIfClear: false);

    /// <summary>
    /// The place within the room that covers, in this order of weight: the least of the figures named and of the controls, of the way by
    /// which a figure named flies back, and of the other figures and their ways, each of them none where the room leaves space; and the
    /// nearest the place wanted among those.
    /// </summary>
    void Place(List<Figure> figures, bool onlyIfClear)
    {
        lookedAt = Clock.RealTime;
        var controls = Controls();
        var size = plate.Size;
        var area = Area();
        var (low, high) = (area.Min + (size / 2), Vector2.Max(area.Min + (size / 2), area.Max - (size / 2)));
        var wanted = Wanted(figures, size);
        var best = Vector2.Clamp(wanted, low, high);
        var bestCost = (Forbidden: float.MaxValue, Path: float.MaxValue, Crowded: 1, Others: float.MaxValue);
        for (var y = low.Y; y <= high.Y; y += StepUp)
        {
            for (var x = low.X; x <= high.X; x += StepAcross)
            {
                var spot = new Vector2(x, y);
                var box = Rect.Around(spot, size);
                var (forbidden, path, others) = Cost(box, figures);
                forbidden += controls.Sum(control => Covered(box, control));
                var cost = (Forbidden: forbidden, Path: path, Crowded: others > 0 ? 1 : 0, Others: others + Vector2.Distance(spot, wanted));
                if (cost.CompareTo(bestCost) < 0)
                    (best, bestCost) = (spot, cost);
            }
        }

        var isClear = bestCost is { Forbidden: 0, Path: 0, Crowded: 0 };
        if (onlyIfClear && !isClear)
            return;

        clear = isClear;
        panel.Node.LocalPosition = best.WithZ();
    }

    /// <summary>Just above the figures named, or above the spot given when the line names none in sight.</summary>
    Vector2 Wanted(List<Figure> figures, Vector2 size)
    {
        var bodies = figures.Where(figure => figure.IsNamed).Select(figure => figure.Body).ToList();
        if (bodies.Count == 0)
            return near + new Vector2(0, size.Y);

        var around = bodies.Aggregate((a, b) => a.Union(b));
        return new Vector2(around.Center.X, around.Top + Gap + (size.Y / 2));
    }

    /// <summary>What the place covers of the figures named, of the way a figure named flies back, and (weighed) of the others.</summary>
    static (float Named, float Path, float Others) Cost(Rect box, List<Figure> figures)
    {
        var (named, path, others) = (0f, 0f, 0f);
        foreach (var figure in figures)
        {
            var body = figure.Body;
            switch (figure.Kind)
            {
                case Kind.Named:
                    named += Covered(box, body);
                    break;
                case Kind.OnItsWay:
                    path += Covered(box, body);
                    break;
                default:
                    others += (Covered(box, body) * OtherCost) + (Covered(box, body with { Y = body.Top - (body.Height * HeadShare), Height = body.Height * HeadShare }) * HeadCost);
                    break;
            }
        }

        return (named, path, others);
    }

    static float Covered(Rect box, Rect body)
    {
        var common = box.Intersect(body);
        return common.IsEmpty ? 0 : common.Width * common.Height;
    }

    enum Kind { Named, OnItsWay, Other }

    /// <summary>A figure in sight as a box of what it draws, a little wider all round; or a box it passes on its way back to its spot.</summary>
    readonly record struct Figure(Rect Body, Kind Kind)
    {
        public bool IsNamed => Kind == Kind.Named;

        /// <summary>
        /// What it draws, with half the margin: a figure that only sways by the line leaves it where it is, and one that walks at it moves
        /// it a step before it gets there.
        /// </summary>
        public Rect Reach => new(Body.X + (Gap / 2), Body.Y + (Gap / 2), Body.Width - Gap, Body.Height - Gap);
    }

    List<Figure> Figures()
    {
        var figures = new List<Figure>();
        foreach (var avatar in Scene.FindAll<RoomUnit>())
        {
            if (avatar is not { model: { } model, unit: { } unit } || !avatar.isShow)
                continue;

            var drawn = model.DrawnBounds();
            if (drawn.IsEmpty)
                continue;

            var (a, b) = (Node.ToLocal(model.Node.ToWorld(drawn.Min.WithZ())).XY(), Node.ToLocal(model.Node.ToWorld(drawn.Max.WithZ())).XY());
            var body = Rect.Between(Vector2.Min(a, b) - new Vector2(Gap), Vector2.Max(a, b) + new Vector2(Gap));
            var kind = named.Contains(unit) ? Kind.Named : Kind.Other;
            figures.Add(new Figure(body, kind));
            if (avatar.ReturnSpot is not { } home)
                continue;

            var shift = Node.ToLocal(home).XY() - Node.ToLocal(avatar.Node.Position).XY();
            for (var step = 1; step <= PathSteps; step++)
            {
                var part = shift * step / PathSteps;
                figures.Add(new Figure(body with { X = body.X + part.X, Y = body.Y + part.Y }, step == PathSteps ? kind : kind == Kind.Named ? Kind.OnItsWay : Kind.Other));
            }
        }

        return figures;
    }

    /// <summary>The boxes of the buttons and the team's slots in sight: the line takes no press from them, nor hides what they say.</summary>
    List<Rect> Controls()
    {
        var nodes = Scene.FindAll<Button>().Select(button => button.Node).Concat(Scene.FindAll<EquipUnitSlot>().Select(slot => slot.Node));
        return [.. nodes.Select(BoxOf).OfType<Rect>()];
    }

    /// <summary>What takes a press on the object, in the space of this one, a little wider all round.</summary>
    Rect? BoxOf(SceneObject node)
    {
        if (node.GetInChildren<BoxCollider>() is not { Bounds: { IsEmpty: false } bounds } box)
            return null;

        var (a, b) = (Node.ToLocal(box.Node.ToWorld(bounds.Min.WithZ())).XY(), Node.ToLocal(box.Node.ToWorld(bounds.Max.WithZ())).XY());
        return Rect.Between(Vector2.Min(a, b) - new Vector2(Gap), Vector2.Max(a, b) + new Vector2(Gap));
    }

    /// <summary>
    /// The room in sight, within the screen, with the line's margins: below the team's row that stands over the room, and clear of the
    /// tabs beside it.
    /// </summary>
    Rect Area()
    {
        var (screenMin, screenMax) = (Node.ToLocal(ScreenPoint(Vector2.Zero)).XY(), Node.ToLocal(ScreenPoint(new Vector2(Screen.Width, Screen.Height))).XY());
        var screen = Rect.Between(Vector2.Min(screenMin, screenMax), Vector2.Max(screenMin, screenMax));
        if (Lounge.Instance.roomWindow?.currentRoom is not { } room)
            return screen;

        var walls = room.boxCollider;
        var (a, b) = (Node.ToLocal(walls.Node.ToWorld(walls.Bounds.Min.WithZ())).XY(), Node.ToLocal(walls.Node.ToWorld(walls.Bounds.Max.WithZ())).XY());
        var floor = room.roomRect;
        var (left, right) = (Node.ToLocal(room.Node.ToWorld(new Vector3(floor.Left, 0, 0))).X, Node.ToLocal(room.Node.ToWorld(new Vector3(floor.Right, 0, 0))).X);
        var row = Scene.FindAll<EquipUnitSlot>().Select(slot => BoxOf(slot.Node)?.Bottom).OfType<float>().DefaultIfEmpty(float.MaxValue).Min();
        var top = Math.Min(Math.Max(a.Y, b.Y), row) - SideRoom;
        var inside = Rect.Between(new Vector2(left + SideRoom, Math.Min(a.Y, b.Y) + SideRoom), new Vector2(right - SideRoom, top));
        var common = inside.Intersect(screen);
        return common.IsEmpty ? screen : common;
    }

    static Vector3 ScreenPoint(Vector2 point) => UIManager.Instance.uiCamera.ScreenToWorld(point);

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
        named.Clear();
    }
}

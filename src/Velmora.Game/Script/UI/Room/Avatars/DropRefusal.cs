namespace Velmora.UI;

/// <summary>
/// The short line that says why a drop was not taken, or what a swap sent back. It stands by what it is about (the slot refused, the
/// figure that goes back, the one a figure was let go on), within a glance of it, and never over a figure that it names or a control.
/// A line about a slot stands under it, its middle nearer that slot than any other. Where the room leaves space, it covers no other
/// figure either; in a crowd it lies over legs and bodies before heads, wraps to two shorter lines if that covers fewer heads, and
/// covers the fewest heads that a place within reach allows. Once shown it stays where it is read, and moves only for what comes under
/// it, never to a place that covers more.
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

    /// <summary>
    /// Design pixels, at most, between the plate's edge and what the line is about: near enough that the eye takes both in at once.
    /// </summary>
    public const float Reach = 40;

    /// <summary>Design pixels of the plate around the printed text, across and up, and the plate's widest.</summary>
    const float PlatePadding = 28, PlateRise = 16, WidestPlate = 380;

    /// <summary>The text's box on one line, and on two: a line this wide or wider may wrap to stand between figures.</summary>
    static readonly Vector2 OneLine = new(WidestPlate - 20, 32), TwoLines = new(WidestPlate - 20, 56);

    const float WrapsFrom = 240;

    /// <summary>Steps of the search for a place, in design pixels.</summary>
    const float StepAcross = 16, StepUp = 8;

    /// <summary>
    /// Design pixels by which another figure may reach into the margin kept around it before the line moves: one that only sways by the
    /// line leaves it where it is, and one that walks at it moves it a step before it gets there.
    /// </summary>
    const float Sway = Gap / 2;

    /// <summary>
    /// Real seconds between looks for a better place while the line lies over figures, or out of reach of a figure that walked off; over
    /// its first second, while the player finds and reads it, the line moves only for what comes under it.
    /// </summary>
    const float LookAgainSeconds = 0.5f, StillSeconds = 1;

    /// <summary>The top share of what a figure draws that holds its head and hat; the line keeps its margin below that too.</summary>
    const float HeadShare = 0.55f;

    /// <summary>Boxes along the way of a figure that flies back, between where it was let go and its spot.</summary>
    const int PathSteps = 6;

    public Panel panel = null!;
    public Label line = null!;
    public Sprite plate = null!;

    /// <summary>The units that the line speaks of, while it shows: their figures are kept in sight wherever they go.</summary>
    readonly List<BOUnit> named = [];

    /// <summary>The unit or the control that the line is about, which it stands by.</summary>
    BOUnit? subject;

    SceneObject? control;

    Vector2 near;

    /// <summary>What the place taken covers, as it was when it was taken; when the line showed, and last looked for a better place.</summary>
    Cost taken;
    double shownAt, lookedAt;

    /// <summary>The tab of the main screen that the line was shown over.</summary>
    Lounge.LoungeType shownOn;

    /// <summary>What the player last read here, while it shows.</summary>
    public string? Shown => panel.Node.IsActive ? line.Text : null;

    /// <summary>The seconds of the player's own time since the line showed.</summary>
    public double ShownFor => Clock.RealTime - shownAt;

    /// <summary>The plate's box in the space of this object.</summary>
    public Rect Box => Rect.Around(panel.Node.LocalPosition.XY(), plate.Size);

    public static DropRefusal? Instance => RoomUnit.roomUnitPool.Node.GetInChildren<DropRefusal>();

    /// <summary>
    /// Plays the refusal sound and shows the line by the first unit in sight that it names, clear of all of them; by a point of the
    /// world when none is in sight.
    /// </summary>
    public void Say(string text, Vector3 spot, params BOUnit?[] units)
    {
        SoundManager.Refuse();
        Tell(text, spot, units);
    }

    /// <summary>Plays the refusal sound and shows the line by a control, such as the slot that refused, clear of the units it names.</summary>
    public void Say(string text, SceneObject by, params BOUnit?[] units)
    {
        SoundManager.Refuse();
        Show(text, by.Position, by, units);
    }

    /// <summary>Shows the line by the first unit it names, for a drop that was taken but did less than the player may have meant.</summary>
    public void Tell(string text, Vector3 spot, params BOUnit?[] units) => Show(text, spot, null, units);

    void Show(string text, Vector3 spot, SceneObject? by, BOUnit?[] units)
    {
        line.Text = text;
        named.Clear();
        named.AddRange(units.OfType<BOUnit>());
        (subject, control) = (named.FirstOrDefault(), by);
        near = Node.ToLocal(spot).XY();
        shownAt = Clock.RealTime;
        shownOn = Lounge.Instance.currentType;
        panel.Node.SetActive(true);
        Place(Figures(), moveOnlyIfBetter: false);
        Run(FadeAway(ShownSeconds(text)), nameof(FadeAway));
    }

    /// <summary>
    /// When something comes under the line (a figure it names, the head or body of one that walks in), or what it is about goes out of
    /// its reach (a figure it names that lands elsewhere or walks off), it looks for a better place at once; after its first second, while
    /// it lies over figures, now and then too. It moves only to a place that is better and covers no more.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!panel.Node.IsActive)
            return;

        // A line about the room means nothing over the tab that took its place.
        if (Lounge.Instance.currentType != shownOn)
        {
            StopRoutine(nameof(FadeAway));
            Hide();
            return;
        }

        var figures = Figures();
        var now = Measure(Box, figures, Controls(), About(figures), Aim(plate.Size), Sway);
        var settled = Clock.RealTime - shownAt >= StillSeconds;
        // The way of a figure that flies back is where it may yet go, not what has come under the line.
        var cameUnder = !(taken.Weight with { Path = 0 }).Covers(now.Weight with { Path = 0 });
        var leftBehind = now.Weight.Far > taken.Weight.Far + Sway;
        if (cameUnder || leftBehind || (settled && !now.IsClear && Clock.RealTime - lookedAt >= LookAgainSeconds))
            Place(figures, moveOnlyIfBetter: true);
    }

    /// <summary>
    /// The place within the room that is, in this order: over no figure named and no control, pointing at the slot it is about, over none
    /// of the way by which a figure named flies back, within reach of what the line is about, over the fewest heads and the least of them,
    /// over no other figure, and the nearest the place wanted with the least of the others covered. A long line that covers heads on one
    /// line tries two. A line that shows already moves only to a place that covers no more of anything than where it stands.
    /// </summary>
    void Place(List<Figure> figures, bool moveOnlyIfBetter)
    {
        lookedAt = Clock.RealTime;
        var controls = Controls();
        var about = About(figures);
        var wrapped = line.Size.Y > OneLine.Y;
        var current = Measure(Box, figures, controls, about, Aim(plate.Size), Sway);
        Weight? bound = moveOnlyIfBetter ? current.Weight : null;

        var (spot, cost) = Search(Fit(false), figures, controls, about, bound);
        var twoLines = false;
        if (cost.Weight.Heads > 0 && Fit(false).X >= WrapsFrom && Search(Fit(true), figures, controls, about, bound) is var (wrappedSpot, wrappedCost)
            && wrappedCost.Rank.CompareTo(cost.Rank) < 0)
        {
            (spot, cost, twoLines) = (wrappedSpot, wrappedCost, true);
        }

        if (moveOnlyIfBetter && (cost.Key.CompareTo(current.Key) >= 0 || !current.Weight.Covers(cost.Weight)))
        {
            Fit(wrapped);
            taken = current;
            return;
        }

        plate.Size = Fit(twoLines);
        panel.Node.LocalPosition = spot.WithZ();
        taken = cost;
    }

    /// <summary>Sets the text's box for one line or two, and gives the plate's size that the text then takes.</summary>
    Vector2 Fit(bool twoLines)
    {
        line.Size = OneLine;
        if (twoLines)
            line.Size = TwoLines with { X = Math.Min(TwoLines.X, (line.PrintedSize.X / 2) + PlatePadding) };
        var printed = line.PrintedSize;
        return new Vector2(Math.Min(WidestPlate, printed.X + PlatePadding), Math.Max(40, printed.Y + PlateRise));
    }

    /// <summary>The best place for a plate of the size given; with a bound, only among places that cover no more than it does.</summary>
    (Vector2 Spot, Cost Cost) Search(Vector2 size, List<Figure> figures, List<Rect> controls, Rect about, Weight? bound = null)
    {
        var area = Area();
        var (low, high) = (area.Min + (size / 2), Vector2.Max(area.Min + (size / 2), area.Max - (size / 2)));
        var wanted = Wanted(about, size);
        var aim = Aim(size);
        var best = Vector2.Clamp(wanted, low, high);
        var bestCost = Cost.Worst;
        // The columns searched, and the middle of the slot's column among them, so that a line under a slot can stand centred on it.
        var columns = new List<float>();
        for (var x = low.X; x <= high.X; x += StepAcross)
            columns.Add(x);
        if (aim is var (from, to))
            columns.Add(Math.Clamp(wanted.X, from, to));
        for (var y = low.Y; y <= high.Y; y += StepUp)
        {
            foreach (var x in columns)
            {
                var spot = new Vector2(x, y);
                var cost = Measure(Rect.Around(spot, size), figures, controls, about, aim);
                if (bound is { } most && !most.Covers(cost.Weight))
                    continue;

                cost = cost with { Others = cost.Others + Vector2.Distance(spot, wanted) };
                if (cost.CompareTo(bestCost) < 0)
                    (best, bestCost) = (spot, cost);
            }
        }

        return (best, bestCost);
    }

    /// <summary>What the line is about: the control given, or the body of the unit it names first where that figure comes to rest.</summary>
    Rect About(List<Figure> figures)
    {
        if (control is not null && BoxOf(control, 0) is { } box)
            return box;

        var rests = figures.Where(figure => figure.Unit == subject && figure.Kind == Kind.Named).Select(figure => figure.Body).ToList();
        return rests.Count > 0 ? rests[^1] : Rect.Around(near, Vector2.Zero);
    }

    /// <summary>
    /// Where the middle of a line about a slot may stand across: nearer that slot than any other in the row, and within the room, which
    /// may shift a line under a slot at its end as far as it needs and no further. None for a line about a figure.
    /// </summary>
    (float From, float To)? Aim(Vector2 size)
    {
        if (control?.Get<EquipUnitSlot>() is null || BoxOf(control, 0) is not { } box)
            return null;

        var middles = Scene.FindAll<EquipUnitSlot>().Select(slot => BoxOf(slot.Node, 0)).OfType<Rect>().Select(slot => slot.Center.X)
            .Where(x => Math.Abs(x - box.Center.X) > 1).ToList();
        var half = middles.Count > 0 ? middles.Min(x => Math.Abs(x - box.Center.X)) / 2 : box.Width / 2;
        // A little inside the midpoints to the slots beside it, so that it is plainly nearer this one.
        var (from, to) = (middles.Where(x => x < box.Center.X).Select(x => (x + box.Center.X) / 2).DefaultIfEmpty(box.Center.X - half).Max() + Gap,
            middles.Where(x => x > box.Center.X).Select(x => (x + box.Center.X) / 2).DefaultIfEmpty(box.Center.X + half).Min() - Gap);
        var area = Area();
        var (left, right) = (area.Left + (size.X / 2), Math.Max(area.Left + (size.X / 2), area.Right - (size.X / 2)));
        return from > right ? (right, right) : to < left ? (left, left) : (Math.Max(from, left), Math.Min(to, right));
    }

    /// <summary>Just above what the line is about; just under a control, which stands over the room.</summary>
    Vector2 Wanted(Rect about, Vector2 size) => control is not null
        ? new Vector2(about.Center.X, about.Bottom - Gap - (size.Y / 2))
        : new Vector2(about.Center.X, about.Top + Gap + (size.Y / 2));

    /// <summary>What a place of the plate covers, how far it stands from what the line is about, and what it covers of the others.</summary>
    static Cost Measure(Rect box, List<Figure> figures, List<Rect> controls, Rect about, (float From, float To)? aim, float sway = 0)
    {
        var (named, path, heads, headArea, others) = (0f, 0f, 0, 0f, 0f);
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
                    var head = Covered(box, Narrower(figure.Head, sway));
                    (heads, headArea, others) = (heads + (head > 0 && !figure.IsWay ? 1 : 0), headArea + head, others + Covered(box, Narrower(body, sway)));
                    break;
            }
        }

        named += controls.Sum(control => Covered(box, control));
        var far = Math.Max(0, Distance(box, about) - Reach);
        // Under a slot, pointing at it and near it come before the way of the figure that flies back from it.
        var off = aim is var (from, to) ? Math.Max(0, Math.Max(from - box.Center.X, box.Center.X - to)) + far : 0;
        return new Cost(new Weight(named, off, path, far, heads, headArea, others > 0 ? 1 : 0), others);
    }

    /// <summary>The design pixels between two boxes' nearest edges; none where they meet.</summary>
    public static float Distance(Rect a, Rect b)
    {
        var across = Math.Max(0, Math.Max(a.Left - b.Right, b.Left - a.Right));
        var up = Math.Max(0, Math.Max(a.Bottom - b.Top, b.Bottom - a.Top));
        return MathF.Sqrt((across * across) + (up * up));
    }

    static Rect Narrower(Rect box, float by) => new(box.X + by, box.Y + by, box.Width - (2 * by), box.Height - (2 * by));

    static Rect Wider(Rect box, float by) => Narrower(box, -by);

    static float Covered(Rect box, Rect body)
    {
        var common = box.Intersect(body);
        return common.IsEmpty ? 0 : common.Width * common.Height;
    }

    /// <summary>
    /// What a place must not cover, in order of weight: a figure named or a control, a place that points past the slot it is about, a named
    /// figure's way, a place out of reach, heads, and any other figure.
    /// </summary>
    readonly record struct Weight(float Named, float Off, float Path, float Far, int Heads, float HeadArea, int Crowded) : IComparable<Weight>
    {
        public int CompareTo(Weight other) =>
            (Named, Off, Path, Far, Heads, HeadArea, Crowded).CompareTo((other.Named, other.Off, other.Path, other.Far, other.Heads, other.HeadArea, other.Crowded));

        /// <summary>
        /// Whether a place of this weight covers as much as one of the other, or more, weighed in the order above without the reach: a line
        /// moves only to a place that covers no more, so that one over nothing never goes over a figure, and one that a figure it names
        /// came under may lie over another's legs to leave it.
        /// </summary>
        public bool Covers(Weight other) =>
            (other.Named, other.Off, other.Path, other.Heads, other.Crowded).CompareTo((Named, Off, Path, Heads, Crowded)) <= 0;
    }

    /// <summary>A place's weight, and how much of the others it covers with its distance from the place wanted.</summary>
    readonly record struct Cost(Weight Weight, float Others) : IComparable<Cost>
    {
        public static readonly Cost Worst = new(new Weight(float.MaxValue, float.MaxValue, float.MaxValue, float.MaxValue, int.MaxValue, float.MaxValue, 1), float.MaxValue);

        /// <summary>What the place covers and its reach, without the distance from the place wanted.</summary>
        public Weight Rank => Weight;

        /// <summary>What makes a place worth moving to: no share of a head more or less, only a head, a figure or the reach.</summary>
        public (float, float, float, float, int, int) Key => (Weight.Named, Weight.Off, Weight.Path, Weight.Far, Weight.Heads, Weight.Crowded);

        public bool IsClear => Weight is { Named: 0, Off: 0, Path: 0, Far: 0, Heads: 0, Crowded: 0 };

        /// <summary>Whether it is worse for what it covers or its reach; the distance from the place wanted alone makes it no worse.</summary>
        public int CompareTo(Cost other) => (Weight, Others).CompareTo((other.Weight, other.Others));
    }

    enum Kind { Named, OnItsWay, Other }

    /// <summary>
    /// A figure in sight as a box of what it draws and a box of its head and hat, each a little wider all round; or the boxes it passes on
    /// its way back to its spot.
    /// </summary>
    readonly record struct Figure(BOUnit Unit, Rect Body, Rect Head, Kind Kind, bool IsWay = false);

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
            var shown = Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
            var (body, head) = (Wider(shown, Gap), Wider(shown with { Y = shown.Top - (shown.Height * HeadShare), Height = shown.Height * HeadShare }, Gap));
            var kind = named.Contains(unit) ? Kind.Named : Kind.Other;
            // Once it has landed, its way back lies behind it: where it then strolls is where it is. Let go high over the room, it
            // jumps straight back to its place, and has no way to keep clear of; on its way, it goes back to its place in the room. A
            // line about a slot stands under it even while the figure leaves that slot under it: where it flies from is on its way.
            if (avatar.ReturnSpot is not { } grabbed || avatar.IsAtEase)
            {
                figures.Add(new Figure(unit, body, head, kind));
                continue;
            }

            var home = avatar.parentRoom is { } room && room.HomeOf(avatar) is { } spot ? room.Node.ToWorld(spot) : grabbed;
            var jumps = UIManager.Instance.uiCamera.WorldToScreen(avatar.Node.Position).Y >= RoomUnit.JumpBackHeight * Screen.Height;
            var shift = Node.ToLocal(home).XY() - Node.ToLocal(avatar.Node.Position).XY();
            for (var step = jumps ? PathSteps : 0; step <= PathSteps; step++)
            {
                var part = shift * step / PathSteps;
                var stepKind = step == PathSteps || (step == 0 && control is null) ? kind : kind == Kind.Named ? Kind.OnItsWay : Kind.Other;
                figures.Add(new Figure(unit, Moved(body, part), Moved(head, part), stepKind, step is > 0 and < PathSteps));
            }
        }

        return figures;

        static Rect Moved(Rect box, Vector2 by) => box with { X = box.X + by.X, Y = box.Y + by.Y };
    }

    /// <summary>The boxes of the buttons and the team's slots in sight: the line takes no press from them, nor hides what they say.</summary>
    List<Rect> Controls()
    {
        var nodes = Scene.FindAll<Button>().Select(button => button.Node).Concat(Scene.FindAll<EquipUnitSlot>().Select(slot => slot.Node));
        return [.. nodes.Select(node => BoxOf(node, Gap)).OfType<Rect>()];
    }

    /// <summary>What takes a press on the object, in the space of this one, wider all round by a margin.</summary>
    Rect? BoxOf(SceneObject node, float margin)
    {
        if (node.GetInChildren<BoxCollider>() is not { Bounds: { IsEmpty: false } bounds } box)
            return null;

        var (a, b) = (Node.ToLocal(box.Node.ToWorld(bounds.Min.WithZ())).XY(), Node.ToLocal(box.Node.ToWorld(bounds.Max.WithZ())).XY());
        return Rect.Between(Vector2.Min(a, b) - new Vector2(margin), Vector2.Max(a, b) + new Vector2(margin));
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
        var row = Scene.FindAll<EquipUnitSlot>().Select(slot => BoxOf(slot.Node, Gap)?.Bottom).OfType<float>().DefaultIfEmpty(float.MaxValue).Min();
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

        Hide();
    }

    void Hide()
    {
        panel.Node.SetActive(false);
        named.Clear();
        (subject, control) = (null, null);
    }
}

using static Velmora.Battle.DamageUI;

namespace Velmora.Battle;

/// <summary>
/// Shows numbers over the battle with a small set of labels. While twenty run their course, a further number is dropped.
/// A number rises off the fighter struck into the air over its head, or stands beside it where it covers no head or upper body, so
/// that it leaves every face in sight and stays by whom it struck, and goes along as the camera follows the fight. Numbers that
/// land together stack: a newer one steps aside from or rises above an older one that it would touch, and takes the place of one
/// that has been read for long enough or is fading away. The lines that say what a drop gave stand clear of them the same way.
/// </summary>
public sealed class DamageUIManager : UIParts
{
    const int MaxLabels = 20;

    /// <summary>Labels that may exist, those of numbers that outlast their course by waiting for room included.</summary>
    const int MostLabels = 2 * MaxLabels;

    /// <summary>Of its height, how much of a number another may cover.</summary>
    public const float MostCover = 1f / 3;

    /// <summary>Of their height, the room that two numbers on one line keep between them to be read as two.</summary>
    const float SideGap = 0.4f;

    /// <summary>Of their height with the outline, the room that two numbers one over the other keep between them.</summary>
    const float LineGap = 0.08f;

    /// <summary>Of its height, how far past the gap a raised number goes, so that rounding never leaves it touching.</summary>
    const float RaiseSlack = 0.02f;

    /// <summary>How many of its heights a number may climb over its place in the air to stand clear of older ones.</summary>
    const float MostLines = 1.5f;

    /// <summary>Where the numbers are drawn on no panel of their own, how far either way they may look for room, in world units.</summary>
    const float StripWithoutPanel = 1e4f;

    /// <summary>
    /// Of a fighter's height as drawn, the part from its top down that numbers leave in sight: its head and shoulders; and of a
    /// number's height, the room that it keeps over them.
    /// </summary>
    const float KeptInSight = 0.5f, OverHeads = 0.1f;

    /// <summary>The steps in a number's width by which it looks aside for room in the air.</summary>
    const int AirSteps = 4;

    /// <summary>
    /// The heads and upper bodies of the fighters as drawn this frame, and their whole figures from the feet up, in world units of
    /// the interface.
    /// </summary>
    readonly List<Rect> bodies = [], figures = [];

    /// <summary>
    /// Of its own width, how far beside the fighter that it stands for a number's middle may stand, as it drifts too: further, and
    /// the player can't tell whom it struck. Nearer, and in the thickest crowd some numbers find no air where they cover no face.
    /// </summary>
    const float Beside = 6f;

    /// <summary>
    /// Engine seconds that a new number may wait, out of sight, for air by its fighter to clear as the numbers there are read and
    /// fade: soon enough that it still reads as that hit's.
    /// </summary>
    const float MostWait = 0.3f;

    /// <summary>A number that has had to move this often among others is lost in a crowd.</summary>
    const int MostMoves = 12;

    /// <summary>How many numbers may stand one over another, so that a column of them still reads as hits on the fighters under it.</summary>
    const int MostInColumn = 3;

    static readonly Comparison<DamageUI> OlderFirst = static (a, b) => a.shownAt.CompareTo(b.shownAt);

    /// <summary>
    /// Design pixels under the top of the battle that the stage's title, its best, its waves and the quest beside them keep, down
    /// to a hair under the foot of their row: a number that would rise into them is hidden.
    /// </summary>
    const float TitleRoom = 96;

    /// <summary>The numbers drawn now, faint ones included, so that a number stands clear from the moment it shows.</summary>
    readonly List<DamageUI> inSight = [];

    /// <summary>
    /// Where each number in sight stands this frame, with its outline and along the rest of its path, once it has taken its place:
    /// the older ones are settled by the time a newer one looks for room among them.
    /// </summary>
    readonly List<Rect> placedInk = [], placedPath = [];

    /// <summary>The highest that a raised number may reach, in world units of the interface.</summary>
    float ceiling;

    /// <summary>The left and right edges of the strip, in world units of the interface: a number keeps within them.</summary>
    float stripLeft, stripRight;

    public Template? m_damageUIItem;
    public Camera gameCamera = null!;
    public Camera uiCamera = null!;

    readonly List<DamageUI> m_damageUIs = [];

    /// <summary>Lines of loot, kept apart from the numbers so that a drop never takes a number's label.</summary>
    readonly List<DamageUI> lootLines = [];

    const int MaxLootLines = 4;

    /// <summary>Says, where a drop was collected, what it gave. It rises without drawing on the fight's random numbers.</summary>
    public void ShowLoot(string text, Vector3 worldPos)
    {
        var line = lootLines.Find(static line => line.status == Status.Cache);
        if (line is null && m_damageUIItem is not null && lootLines.Count < MaxLootLines)
            lootLines.Add(line = m_damageUIItem.Instantiate(Node).Require<DamageUI>());
        line?.Show(text, UIManager.TextColor_Yellow, ToInterface(worldPos), AnimationType.Up, PopDir.Right);
    }

    /// <summary>Shows nothing when the player has switched the numbers off.</summary>
    public void ShowDamageUI_WorldPos(int damage, Color color, Vector3 worldPos, AnimationType animationType, PopDir popDir)
    {
        if (ZNRecord.optionRecord.isOnDamage)
            ShowDamageUI_UIPos(damage, color, ToInterface(worldPos), animationType, popDir);
    }

    public void ShowDamageUI_WorldPos(string text, Color color, Vector3 worldPos, AnimationType animationType, PopDir popDir) =>
        ShowDamageUI_UIPos(text, color, ToInterface(worldPos), animationType, popDir);

    public void ShowDamageUI_UIPos(int damage, Color color, Vector3 uiPos, AnimationType animationType, PopDir popDir) =>
        FreeLabel()?.Show(damage, color, uiPos, animationType, popDir);

    public void ShowDamageUI_UIPos(string text, Color color, Vector3 uiPos, AnimationType animationType, PopDir popDir) =>
        FreeLabel()?.Show(text, color, uiPos, animationType, popDir);

    /// <summary>
    /// How much of the lower one's height two printed numbers cover of each other; 0 when they don't meet. Two that stand side by
    /// side on one line with less than a gap between them meet: "70" beside "35" reads "7035".
    /// </summary>
    public static float Cover(Rect a, Rect b)
    {
        var height = MathF.Min(a.Height, b.Height);
        var across = MathF.Min(a.Right, b.Right) - MathF.Max(a.Left, b.Left) + (SideGap * height);
        var upright = MathF.Min(a.Top, b.Top) - MathF.Max(a.Bottom, b.Bottom);
        return across <= 0 || upright <= 0 ? 0 : upright / height;
    }

    /// <summary>
    /// Whether two numbers, each with its outline, stand too close to be read as two: side by side with less than a gap between them,
    /// as "89383" beside "46997" reads "8938346997" even a little higher, or one on the other with their outlines run together.
    /// </summary>
    public static bool Touch(Rect a, Rect b)
    {
        var height = MathF.Min(a.Height, b.Height);
        var across = MathF.Min(a.Right, b.Right) - MathF.Max(a.Left, b.Left) + (SideGap * height);
        var upright = MathF.Min(a.Top, b.Top) - MathF.Max(a.Bottom, b.Bottom) + (LineGap * height);
        return across > 0 && upright > 0;
    }

    protected override void OnCreate() => Node.CollectInChildren(m_damageUIs, includeInactive: true);

    protected override void OnLateUpdate()
    {
        if (Node.Parent?.Get<Panel>() is { ClipSize: { } clip } panel)
        {
            var (low, high) = (panel.ClipOffset - (clip / 2), panel.ClipOffset + (clip / 2));
            ceiling = panel.Node.ToWorld(new Vector3(0, high.Y - TitleRoom, 0)).Y;
            (stripLeft, stripRight) = (panel.Node.ToWorld(new Vector3(low.X, 0, 0)).X, panel.Node.ToWorld(new Vector3(high.X, 0, 0)).X);
        }
        else
        {
            (ceiling, stripLeft, stripRight) = (float.MaxValue, -StripWithoutPanel, StripWithoutPanel);
        }

        FollowTheBattle();
        GatherBodies();
        inSight.Clear();
        Gather(m_damageUIs);
        Gather(lootLines);
        inSight.Sort(OlderFirst);
        placedInk.Clear();
        placedPath.Clear();
        for (var i = 0; i < inSight.Count; i++)
        {
            placedInk.Add(default);
            placedPath.Add(default);
        }

        for (var newer = 0; newer < inSight.Count; newer++)
        {
            if (!inSight[newer].IsLifted)
                TakeAir(inSight[newer], newer);
            if (inSight[newer].InSight)
                StandClear(inSight[newer], newer);
            (placedInk[newer], placedPath[newer]) = (inSight[newer].InkArea, inSight[newer].PathArea);
        }

        foreach (var number in inSight)
            number.CountLegible(Clock.DeltaTime);
    }

    /// <summary>
    /// Where a point of the battle stood on the interface in the last frame: as the camera follows the fight, the numbers go with
    /// the fighters that they stand for.
    /// </summary>
    Vector2? battleOrigin;

    void FollowTheBattle()
    {
        var origin = ToInterface(Vector3.Zero).XY();
        if (battleOrigin is { } last && origin != last)
        {
            var by = origin - last;
            foreach (var label in m_damageUIs)
            {
                if (label.status == Status.Play)
                    label.Follow(by);
            }

            foreach (var line in lootLines)
            {
                if (line.status == Status.Play)
                    line.Follow(by);
            }
        }

        battleOrigin = origin;
    }

    void GatherBodies()
    {
        bodies.Clear();
        figures.Clear();
        if (!StageManager.HasInstance)
            return;

        foreach (var bo in StageManager.Instance.activeObjects)
        {
            // A fighter falling is still drawn, and a wall or a cart takes hits too.
            if (bo is not StageObject { isActive: true } unit)
                continue;

            var foot = unit.FootPos;
            var top = MathF.Max(foot.Y + unit.height, unit.gaugeTransform?.Position.Y ?? float.MinValue);
            var low = top - (KeptInSight * (top - foot.Y));
            var (left, right) = (foot.X - (unit.width / 2), foot.X + (unit.width / 2));
            var topRight = ToInterface(new Vector3(right, top, foot.Z)).XY();
            bodies.Add(Rect.Between(ToInterface(new Vector3(left, low, foot.Z)).XY(), topRight));
            figures.Add(Rect.Between(ToInterface(new Vector3(left, foot.Y, foot.Z)).XY(), topRight));
        }
    }

    /// <summary>
    /// Moves a number that has just shown to the spot nearest the air over the head of the fighter that it struck, clear of every
    /// head and upper body and of the paths of the numbers already there, over the part of its path in which it is read: over that
    /// fighter, or beside it, over its legs or under its feet, and under the title. Where no such spot is left by that fighter, the
    /// nearest spot where only numbers that have been read stand, and these make way for it.
    /// </summary>
    void TakeAir(DamageUI number, int olderCount)
    {
        if (!number.IsLifted)
        {
            var (origin, ink) = (number.cacheTransform.Position, number.InkArea);
            var reach = Beside * ink.Width;
            number.Reach = StruckAt(origin.X, origin.Y) is { } struck
                ? Rect.Between(new Vector2(struck.Left - reach, struck.Bottom - ink.Height), new Vector2(struck.Right + reach, ceiling))
                : Rect.Between(new Vector2(origin.X - reach, origin.Y - ink.Height), new Vector2(origin.X + reach, ceiling));
        }

        var place = FreeAir(number, olderCount, readGiveWay: false);
        if (place is null && FreeAir(number, olderCount, readGiveWay: true) is { } crowded)
        {
            place = crowded;
            var (path, height) = (number.PathArea, number.InkArea.Height);
            var mine = new Rect(path.X + crowded.X, path.Y + crowded.Y, path.Width, path.Height);
            for (var older = 0; older < olderCount; older++)
            {
                if (inSight[older] is { InSight: true, WasRead: true } other && (PathsCross(mine, placedPath[older], height)
                    || (placedInk[older].Left < mine.Center.X && mine.Center.X < placedInk[older].Right)))
                {
                    other.HideText();
                }
            }
        }

        if (place is null)
            LetGo(number);
        else
            number.LiftBy(place.Value);
    }

    /// <summary>
    /// Takes out of sight a number that has found no room: one that has not yet been read waits a moment for the air by its fighter
    /// to clear and shows again from the start; one that has been read, or has waited long enough, goes.
    /// </summary>
    static void LetGo(DamageUI number)
    {
        if (!number.WasRead && number.Waited < MostWait)
            number.Wait(Clock.DeltaTime);
        else
            number.HideText();
    }

    /// <summary>
    /// The move that puts a number in free air nearest the air over its fighter's head, or none: by its fighter, within the strip
    /// and under the title, over no head or upper body, with its path crossing no older number's that is in the way.
    /// </summary>
    Vector2? FreeAir(DamageUI number, int olderCount, bool readGiveWay)
    {
        this.readGiveWay = readGiveWay;
        var (path, ink) = (number.PathArea, number.InkArea);
        var (step, lineStep) = (ink.Width / AirSteps, ink.Height / AirSteps);
        var margin = OverHeads * ink.Height;
        var over = RoofOver(path.Left - margin, path.Right + margin) + margin - path.Bottom;
        var (best, cost) = ((Vector2?)null, float.MaxValue);
        for (var k = 0; k * step < cost; k++)
        {
            var near = false;
            foreach (var way in k == 0 ? (ReadOnlySpan<int>)[1] : [1, -1])
            {
                var dx = way * k * step;
                if (!Near(number, ink.Center.X + dx) || path.Left + dx < stripLeft || path.Right + dx > stripRight)
                    continue;

                near = true;
                for (var dy = number.Reach.Bottom - path.Bottom; path.Top + dy <= ceiling; dy += lineStep)
                {
                    var mine = MathF.Abs(dx) + MathF.Abs(dy - over);
                    if (mine >= cost)
                    {
                        if (dy >= over)
                            break;

                        continue;
                    }

                    var there = new Rect(path.X + dx, path.Y + dy, path.Width, path.Height);
                    if (!OverABody(there) && !CrossesOlder(there, ink.Height, olderCount)
                        && !ColumnFull(ink.Left + dx, ink.Right + dx, olderCount))
                    {
                        (best, cost) = (new Vector2(dx, dy), mine);
                    }
                }
            }

            if (!near && k > 0)
                break;
        }

        this.readGiveWay = false;
        return best;
    }

    /// <summary>The whole figure of the fighter drawn at a point of the interface, the nearest to it along x of those that cover it.</summary>
    Rect? StruckAt(float x, float y)
    {
        Rect? struck = null;
        foreach (var figure in figures)
        {
            if (figure.Left <= x && x <= figure.Right && figure.Bottom <= y && y <= figure.Top
                && (struck is not { } other || MathF.Abs(figure.Center.X - x) < MathF.Abs(other.Center.X - x)))
            {
                struck = figure;
            }
        }

        return struck;
    }

    /// <summary>While a new number looks for a place where read ones make way for it.</summary>
    bool readGiveWay;

    /// <summary>The number, where it stands in the way of a new one: in sight, not fading away, and not giving way.</summary>
    DamageUI? InTheWay(DamageUI number) =>
        number is { InSight: true, IsFadingOut: false } && !(readGiveWay && number.WasRead) ? number : null;

    /// <summary>
    /// Whether a number over this span of x would make a column of more than a few, one over another: over its middle, or over the
    /// middle of one already there.
    /// </summary>
    bool ColumnFull(float left, float right, int olderCount)
    {
        if (InColumn((left + right) / 2, olderCount) >= MostInColumn)
            return true;

        for (var older = 0; older < olderCount; older++)
        {
            if (InTheWay(inSight[older]) is not null && left < placedInk[older].Center.X && placedInk[older].Center.X < right
                && InColumn(placedInk[older].Center.X, olderCount) >= MostInColumn)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a number counts in a column: in sight and not giving way, and legible still if it is fading away.</summary>
    bool InColumn(DamageUI number) => number is { InSight: true } && (number.IsLegible || !number.IsFadingOut) && !(readGiveWay && number.WasRead);

    /// <summary>How many of the numbers in sight span this x.</summary>
    int InColumn(float x, int olderCount)
    {
        var count = 0;
        for (var older = 0; older < olderCount; older++)
        {
            if (InColumn(inSight[older]) && placedInk[older].Left < x && x < placedInk[older].Right)
                count++;
        }

        return count;
    }

    /// <summary>Whether a number's path would touch the rest of the path of an older one that is not fading away.</summary>
    bool CrossesOlder(Rect path, float height, int olderCount)
    {
        for (var older = 0; older < olderCount; older++)
        {
            if (InTheWay(inSight[older]) is not null && PathsCross(path, placedPath[older], height))
                return true;
        }

        return false;
    }

    /// <summary>Whether two numbers of this height would touch somewhere along these paths.</summary>
    static bool PathsCross(Rect a, Rect b, float height) =>
        MathF.Min(a.Right, b.Right) - MathF.Max(a.Left, b.Left) + (SideGap * height) > 0
        && MathF.Min(a.Top, b.Top) - MathF.Max(a.Bottom, b.Bottom) + (LineGap * height) > 0;

    /// <summary>The highest top of the heads and upper bodies that lie under a span of x, in world units of the interface.</summary>
    float RoofOver(float left, float right)
    {
        var roof = float.MinValue;
        foreach (var body in bodies)
        {
            if (body.Left < right && left < body.Right)
                roof = MathF.Max(roof, body.Top);
        }

        return roof;
    }

    /// <summary>
    /// Whether a number that touches an older one is better moved aside by so much than up: it keeps near its fighter, covers no
    /// fighter's head or upper body there, and goes a shorter way, or the only way where there is no room above.
    /// </summary>
    bool Aside(DamageUI number, Rect ink, float by, float up, bool roomUp) =>
        Near(number, ink.Center.X + by) && (MathF.Abs(by) < up || !roomUp)
        && !OverABody(new Rect(ink.X + by + MathF.Min(0, number.DriftToEnd), ink.Y, ink.Width + MathF.Abs(number.DriftToEnd), ink.Height));

    /// <summary>Whether a number with its middle at this x stays by the fighter that it stands for, as far as it drifts.</summary>
    static bool Near(DamageUI number, float middle) =>
        number.Reach.Left <= middle + MathF.Min(0, number.DriftToEnd) && middle + MathF.Max(0, number.DriftToEnd) <= number.Reach.Right;

    /// <summary>Whether a number drawn here would cover the head or upper body of a fighter.</summary>
    /// <remarks>Within the room that a number keeps over heads, as a fighter moves or lifts its head between frames.</remarks>
    bool OverABody(Rect ink)
    {
        var margin = new Vector2(OverHeads * ink.Height);
        var near = Rect.Between(ink.Min - margin, ink.Max + margin);
        foreach (var body in bodies)
        {
            if (body.Overlaps(near))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Looks once more for free air for a number that has not yet been read and has no room left where it stands: a number that has
    /// been read is let go instead. Whether the number is still in sight.
    /// </summary>
    bool TakeAirAgain(DamageUI number, int olderCount)
    {
        if (number.WasRead)
            number.HideText();
        else
            TakeAir(number, olderCount);
        return number.InSight;
    }

    void Gather(List<DamageUI> labels)
    {
        foreach (var label in labels)
        {
            // However it got there (a tall fighter, a zoom, its own hop), a number in the title's band would hide what the band says.
            // One that has been read goes; one that has not yet been looks for room under the band.
            if (label.status == Status.Play && label.PrintedArea.Top > ceiling && label.WasRead)
                label.HideText();
            if (label.InSight)
                inSight.Add(label);
        }
    }

    /// <summary>
    /// Moves a number off every older one that it touches, until it touches none: up above it, or aside by less where the number has
    /// room to its side, though never far from the fighter that it stands for. An older one that is fading away gives way to one that
    /// is not instead: it has been read, and the heap over the fighters stays low. A number that would have to climb higher than a few
    /// lines over its own path, or into the title's band, looks once more for free air, or is let go once it has been read: a tall
    /// heap is read as a block, not as numbers.
    /// </summary>
    void StandClear(DamageUI number, int olderCount)
    {
        // A fighter that has walked under the number since it showed keeps its face: the number rises over it.
        var (ink, margin) = (number.InkArea, OverHeads * number.InkArea.Height);
        if (OverABody(ink) && RoofOver(ink.Left - margin, ink.Right + margin) + margin - ink.Y is > 0 and var rise)
            number.LiftBy(new Vector2(0, rise));
        if (number.PrintedArea.Top > ceiling && !TakeAirAgain(number, olderCount))
            return;

        for (var (older, moves, again) = (0, 0, false); older < olderCount; older++)
        {
            var (mine, theirs) = (number.InkArea, inSight[older].InkArea);
            if (!inSight[older].InSight || !Touch(mine, theirs))
                continue;

            if (inSight[older] is { IsFadingOut: true, WasRead: true } && !number.IsFadingOut)
            {
                inSight[older].HideText();
                continue;
            }

            var height = MathF.Min(mine.Height, theirs.Height);
            var slack = RaiseSlack * height;
            var up = new Vector2(0, theirs.Top - mine.Bottom + (LineGap * height) + slack);
            var (left, right) = (theirs.Left - mine.Right - (SideGap * height) - slack, theirs.Right - mine.Left + (SideGap * height) + slack);
            var aside = new Vector2(mine.Center.X < theirs.Center.X ? left : right, 0);
            var roomUp = number.PrintedArea.Top + up.Y <= ceiling;
            var sideways = Aside(number, mine, aside.X, up.Y, roomUp);
            if (!sideways && !roomUp && Aside(number, mine, aside.X = mine.Center.X < theirs.Center.X ? right : left, up.Y, roomUp))
                sideways = true;
            number.Move(sideways ? aside : up);
            var moved = number.InkArea;
            if (number.PrintedArea.Top > ceiling || number.Shift.Y - number.Lift > MostLines * mine.Height || ++moves > MostMoves
                || ColumnFull(moved.Left, moved.Right, olderCount))
            {
                // One that found no room again is out of sight already: let go, or waiting for room.
                if (again || !TakeAirAgain(number, olderCount))
                {
                    if (number.InSight)
                        LetGo(number);
                    return;
                }

                (again, moves) = (true, 0);
            }

            older = -1;
        }
    }

    Vector3 ToInterface(Vector3 worldPos) => uiCamera.ScreenToWorld(gameCamera.WorldToScreen(worldPos));

    /// <summary>
    /// A free label, or none while <see cref="MaxLabels"/> numbers run their course. A number that waited for room by its fighter
    /// holds its label for longer than its course; while it waits, a further label is made rather than a number lost, so that
    /// which numbers show, and so draw on the fight's random numbers, never hangs on where the fighters are drawn.
    /// </summary>
    DamageUI? FreeLabel()
    {
        var running = 0;
        DamageUI? free = null;
        foreach (var label in m_damageUIs)
        {
            if (label.status == Status.Cache)
                free ??= label;
            else if (!label.HasRunItsCourse)
                running++;
        }

        if (running >= MaxLabels)
            return null;
        if (free is null && m_damageUIItem is not null && m_damageUIs.Count < MostLabels)
            m_damageUIs.Add(free = m_damageUIItem.Instantiate(Node).Require<DamageUI>());
        return free;
    }
}

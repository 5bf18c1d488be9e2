using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velmora.UI;

/// <summary>
/// A room of the laboratory. It keeps one avatar for each of its units that is not in the battle, and the places of its floor where
/// they stand: rows in depth, each row's places between those of the rows before and behind it, so that a head in a back row shows
/// over the heads in front.
/// </summary>
public sealed class Room : UIParts
{
    public const string Tag = "Room";
    public const string AreaLayer = "RoomArea";

    /// <summary>From the collider's edges to where feet may stand; the collider is as tall as the feet and the tallest head allow.</summary>
    const float SideMargin = 30, BottomMargin = 42, TopMargin = 178;

    /// <summary>Zombies fresh from a potion start in this lowest share of the floor.</summary>
    const float FrontRowShare = 0.38f;

    /// <summary>Design pixels between two feet at which figures no longer get in each other's way.</summary>
    const float EnoughRoom = 110;

    /// <summary>
    /// How much more a step in depth parts two figures than a step across: one that stands a little behind another shows its head over
    /// the other's, one beside it only the half of its body.
    /// </summary>
    const float DepthWeight = 1.8f;

    /// <summary>
    /// What a stroll may cost where it goes and on its way, if the figure's own place costs less: nearly a whole body's worth, for a
    /// full room's free places are those between others; but of heads, its own and the others', a tenth hidden in all.
    /// </summary>
    const float StrollBearable = 0.9f, HeadBearable = 0.05f;

    /// <summary>Design pixels across that a stroll goes at most: to a place near, not through the crowd.</summary>
    const float StrollReach = 220;

    /// <summary>How much more a covered head costs the player than as much covered body: a figure is told apart by its head.</summary>
    const float HeadWeight = 3;

    /// <summary>
    /// What a figure may hide and have hidden where it stands, or on its way, before the place counts as crowded: a tenth of a head, or
    /// as much weighed in body.
    /// </summary>
    const float OverAnother = 0.1f * HeadWeight;

    /// <summary>
    /// What a place outside the lowest rows costs one fresh from a potion, weighed as crowding: it starts in front while a place there
    /// hides no more than a little of a head.
    /// </summary>
    const float BackRowCost = 0.2f;

    /// <summary>What a place costs for being near another figure rather than as far as enough room, weighed as crowding: a thin room spreads.</summary>
    const float HuddleCost = 0.1f;

    /// <summary>What a place costs for lying as far from the spot first drawn as the floor is wide: of places as good, chance picks one.</summary>
    const float FarCost = 0.05f;

    /// <summary>
    /// Design pixels farther that a place counts as lying for each share of a body that a figure would hide or have hidden there: a
    /// figure let go, nudged or strolling goes a place further to stand clear, and a whole head hidden sends it across the room.
    /// </summary>
    const float CrowdingDistance = 3 * EnoughRoom;

    /// <summary>
    /// Design pixels farther that a place near a drop counts as lying for each head, its own or another's, that the figure would hide or
    /// have hidden there: one let go beside another goes a place further rather than stand head to head with her.
    /// </summary>
    const float HeadDistance = 40 * EnoughRoom;

    /// <summary>Design pixels to either side that a figure let go is weighed at too, for the sway of its arms.</summary>
    const float Sway = 10;

    /// <summary>
    /// Design pixels that a taken place near a drop counts as farther than a free one: a figure let go on another nudges her aside only
    /// where no free place is about as near.
    /// </summary>
    const float NudgeCost = 60;

    /// <summary>Places that a room always keeps free for strolls and drops: a tenth of its figures, and two at least.</summary>
    static int Spare(int figures) => Math.Max(2, (figures + 9) / 10);

    public RoomType roomType;
    public BoxCollider boxCollider = null!;

    /// <summary>Shown while the player owns no hero.</summary>
    public SceneObject? emptyObj;

    readonly Dictionary<BOUnit, RoomUnit> m_roomUnit = [];

    /// <summary>The avatars that came in this frame, by one grant or by several, not yet drawn where they stand.</summary>
    List<RoomUnit> arrivals = [];
    long arrivalFrame = -1;
    bool initRect;
    Rect m_roomRect;

    /// <summary>The collider's box in this room's space: no figure's body reaches past its sides.</summary>
    Rect walls;

    /// <summary>The rows of places in depth, and the places of each row.</summary>
    int rows, columns;

    /// <summary>Who has each place: stands there, walks there, or is held by the player and goes back there unless let go elsewhere.</summary>
    RoomUnit?[] seated = [];

    readonly Dictionary<RoomUnit, int> placeOf = [];

    public enum RoomType
    {
        Normal,
        Hero,
    }

    public enum RoomStatus
    {
        Idle,
        Move,
    }

    public RoomStatus roomStatus { get; private set; }

    public IReadOnlyCollection<RoomUnit> Avatars => m_roomUnit.Values;

    /// <summary>The walking area, in the room's own space: computed once, and again by <see cref="FitArea"/>.</summary>
    public Rect roomRect
    {
        get
        {
            if (!initRect)
                (m_roomRect, walls, initRect) = (WalkingArea(), Outline(), true);
            return m_roomRect;
        }
    }

    Rect FrontRow => roomRect with { Height = roomRect.Height * FrontRowShare };

    public Vector3 GetInnerPos(Vector3 pos) => Vector2.Clamp(pos.XY(), roomRect.Min, roomRect.Max).WithZ(pos.Z);

    /// <summary>
    /// The collider's box in this room's space, 30 in from its sides, 42 up from its bottom, and 220 less high than it: so 178 down
    /// from its top.
    /// </summary>
    Rect WalkingArea()
    {
        var box = Outline();
        return new Rect(box.X + SideMargin, box.Y + BottomMargin, box.Width - (2 * SideMargin), box.Height - BottomMargin - TopMargin);
    }

    Rect Outline()
    {
        var corner = Node.ToLocal(boxCollider.Node.ToWorld(boxCollider.Bounds.Min.WithZ())).XY();
        return Rect.Between(corner, corner + (boxCollider.Bounds.Size * boxCollider.Node.WorldScale.X / Node.WorldScale.X));
    }

    /// <summary>The part of the walking area where this figure's feet may stand so that its shovel or staff stays within the walls too.</summary>
    public Rect StandingArea(RoomUnit? figure)
    {
        var (area, reach) = (roomRect, figure?.Reach ?? 0);
        var (left, right) = (MathF.Max(area.Left, walls.Left + reach), MathF.Min(area.Right, walls.Right - reach));
        return left <= right ? area with { X = left, Width = right - left } : area with { X = area.Center.X, Width = 0 };
    }

    /// <summary>The spot, or the nearest where the figure's body stays within the walls.</summary>
    public Vector3 Within(Vector3 spot, RoomUnit figure)
    {
        var area = StandingArea(figure);
        return Vector2.Clamp(spot.XY(), area.Min, area.Max).WithZ(spot.Z);
    }

    public void SetRoomStatus(RoomStatus status) => roomStatus = status;

    /// <summary>
    /// Follows the collider after it has changed its size with the screen's: the walking area is worked out again, and every avatar that
    /// stands or walks here keeps its place in it, as a share of its width and height, so that a taller floor is peopled all over at
    /// once instead of only where the old one lay.
    /// </summary>
    public void FitArea()
    {
        if (!initRect || WalkingArea() == m_roomRect)
            return;

        var old = m_roomRect;
        (m_roomRect, walls) = (WalkingArea(), Outline());
        foreach (var avatar in Avatars.Where(avatar => avatar.Node.Parent == Node && RoomUnit.dragUnit != avatar && !avatar.IsMerging))
            avatar.Refit(spot => Vector2.Clamp(m_roomRect.Min + ((spot - old.Min) / old.Size * m_roomRect.Size), m_roomRect.Min, m_roomRect.Max));
    }

    public override void HideUI()
    {
        base.HideUI();
        foreach (var avatar in Avatars.ToList())
            avatar.Hide();
    }

    public override void Refresh()
    {
        // Hiding that avatar would cut its merge short. The merge refreshes the room when it shows its result.
        if (Avatars.Any(static avatar => avatar.IsMerging))
            return;

        var inventory = ZNRecord.unitIven;
        var residents = roomType == RoomType.Hero ? inventory.GetHeroUnits(true) : inventory.GetNormalUnits(true);
        foreach (var gone in m_roomUnit.Keys.Except(residents).ToList())
            m_roomUnit[gone].Hide();

        if (arrivalFrame != Clock.Frame)
            (arrivalFrame, arrivals) = (Clock.Frame, []);
        var newcomers = residents.Where(unit => !m_roomUnit.ContainsKey(unit)).ToList();
        MakePlaces(m_roomUnit.Count + newcomers.Count);
        try
        {
            isWeighing = true;
            foreach (var unit in newcomers)
            {
                // Placed once its figure is made, whose shape tells where it hides least of the others, and whose reach how near the
                // walls it may stand.
                var first = unit.grade < 2 ? randPos_grade_row : randPos;
                if (RoomUnit.Spawn(unit, first, Node) is { } avatar)
                {
                    m_roomUnit[unit] = avatar;
                    avatar.PlaceAt(Seat(avatar, first, unit.grade < 2));
                    arrivals.Add(avatar);
                }
            }

            Rearrange(arrivals);
        }
        finally
        {
            isWeighing = false;
            weighed.Clear();
        }

        emptyObj?.SetActive(inventory.GetHeroUnits(false).Count == 0);
    }

    /// <summary>Makes an avatar its unit's only one here.</summary>
    /// <returns>False when its unit belongs in the other room.</returns>
    public bool AddRoomUnit(RoomUnit? roomUnit)
    {
        if (roomUnit?.unit is not { } unit || roomUnit.parentRoom != this)
            return false;

        if (m_roomUnit.TryGetValue(unit, out var other) && other != roomUnit)
            other.Hide();
        m_roomUnit[unit] = roomUnit;
        return true;
    }

    public bool ContainsRoomUnit(RoomUnit? roomUnit) => roomUnit?.unit is { } unit && m_roomUnit.GetValueOrDefault(unit) == roomUnit;

    /// <summary>Takes the avatar out of the room, and gives up its place.</summary>
    public bool RemoveRoomUnit(RoomUnit? roomUnit)
    {
        if (roomUnit is not null)
            Unseat(roomUnit);
        return ContainsRoomUnit(roomUnit) && m_roomUnit.Remove(roomUnit!.unit!);
    }

    /// <summary>A uniformly random spot of the walking area.</summary>
    public Vector3 randPos => RandomPointIn(roomRect);

    /// <summary>A uniformly random spot of the lowest rows of the walking area, where new zombies come in.</summary>
    public Vector3 randPos_grade_row => RandomPointIn(FrontRow);

    static Vector3 RandomPointIn(Rect area) => new(Util.RandFloat(area.Left, area.Right), Util.RandFloat(area.Bottom, area.Top), 0);

    /// <summary>Where the avatar's place is, if it has one here: it stands there, or walks there.</summary>
    public Vector3? HomeOf(RoomUnit avatar) => placeOf.TryGetValue(avatar, out var place) ? SpotOf(place, avatar) : null;

    /// <summary>
    /// The place of the floor where the player let a figure go: the nearest to the spot where it hides and is hidden least. One who stands
    /// at ease on that place is nudged to a free place beside it, so that the figure stands where the player put it and not on another.
    /// </summary>
    /// <returns>The spot of the place now the figure's.</returns>
    public Vector3 Claim(RoomUnit figure, Vector3 near)
    {
        Unseat(figure);
        MakePlaces(placeOf.Count + 1);
        var (place, lowest) = (-1, float.MaxValue);
        for (var each = 0; each < seated.Length; each++)
        {
            if (seated[each] is { } occupant && !IsNudgeable(occupant))
                continue;

            // Weighed a hair to either side as well, for the sway of arms: it lies clear of the others rather than touching them.
            var (spot, others, cost) = (SpotOf(each, figure), Others(figure, seated[each]), 0f);
            for (var side = -1; side <= 1; side++)
            {
                var at = spot.XY() + new Vector2(side * Sway, 0);
                cost = MathF.Max(cost, (CrowdingDistance * Crowding(at, figure, others)) + (HeadDistance * HeadsHidden(at, figure, others, null)));
            }

            cost += Apart(spot, near) + (seated[each] is null ? 0 : NudgeCost);
            if (cost < lowest)
                (place, lowest) = (each, cost);
        }

        if (place < 0)
            return Within(near, figure);

        var nudged = seated[place];
        Sit(figure, place);
        if (nudged is not null && Aside(nudged, SpotOf(place, nudged)) is var aside and >= 0)
            Sit(nudged, aside);
        return SpotOf(place, figure);
    }

    /// <summary>The free place nearest a spot where the figure hides and is hidden least: where one nudged from it goes.</summary>
    int Aside(RoomUnit figure, Vector3 from)
    {
        var (place, lowest) = (-1, float.MaxValue);
        foreach (var free in FreePlaces())
        {
            var spot = SpotOf(free, figure);
            if (Apart(spot, from) + (CrowdingDistance * Crowding(spot.XY(), figure)) is var cost && cost < lowest)
                (place, lowest) = (free, cost);
        }

        return place;
    }

    bool IsNudgeable(RoomUnit occupant) => occupant.currentAction == RoomUnit.ActionType.Idle && occupant.Node.Parent == Node;

    /// <summary>
    /// Where the figure strolls to: a free place near, where it hides and is hidden no more than where it stands, on a way that passes
    /// no one close, and of those the nearest to a spot drawn at random. The place is the figure's at once, and the one it leaves free.
    /// </summary>
    /// <returns>Null where no free place near is as good: it stays.</returns>
    public Vector3? StrollTo(RoomUnit mover)
    {
        var first = randPos;
        if (!placeOf.TryGetValue(mover, out var from))
            return null;

        var others = Others(mover);
        var here = mover.Node.LocalPosition.XY();
        var home = SpotOf(from, mover).XY();
        var bearable = (All: MathF.Max(Crowding(home, mover, others), StrollBearable) + Tie, Head: MathF.Max(HeadsHidden(home, mover, others, null), HeadBearable) + Tie);
        AddWalkers(others, mover);
        var best = (Place: -1, Cost: float.MaxValue);
        foreach (var place in FreePlaces())
        {
            // It faces the way it walks, and stays so when it gets there.
            var spot = SpotOf(place, mover).XY();
            var facingLeft = spot.X < here.X;
            if (MathF.Abs(spot.X - here.X) > StrollReach || Vector2.Distance(spot, first.XY()) >= best.Cost
                || !IsClearWay(here, spot, mover, others, bearable, facingLeft))
            {
                continue;
            }

            // Where the floor has room, it strolls to where it stands clear.
            var cost = Vector2.Distance(spot, first.XY()) + (CrowdingDistance * Crowding(spot, mover, others, facingLeft: facingLeft));
            if (cost < best.Cost)
                best = (place, cost);
        }

        if (best.Place < 0)
            return null;

        Sit(mover, best.Place);
        return SpotOf(best.Place, mover);
    }

    /// <summary>Of the heads of a figure on the spot and of the others, the shares that it hides and that are hidden of its own, summed.</summary>
    float HeadsHidden(Vector2 spot, RoomUnit figure, List<Standing> others, bool? facingLeft) =>
        (Crowding(spot, figure, others, facingLeft: facingLeft) - Crowding(spot, figure, others, facingLeft: facingLeft, headWeight: 0)) / HeadWeight;

    /// <summary>
    /// Adds where each other walker is and will be on its way to its place: one that sets off keeps clear of the ways of those already
    /// walking, as well as of where everyone stands.
    /// </summary>
    void AddWalkers(List<Standing> others, RoomUnit mover)
    {
        const int Looks = 3;
        foreach (var (walker, place) in placeOf)
        {
            if (walker == mover || walker.Node.Parent != Node || walker.currentAction != RoomUnit.ActionType.Move)
                continue;

            var (from, to, flipped) = (walker.Node.LocalPosition.XY(), SpotOf(place, walker).XY(), walker.isFilpX);
            for (var i = 0; i < Looks; i++)
            {
                var at = Vector2.Lerp(from, to, (float)i / Looks);
                others.Add(new Standing(at, walker.Shape, flipped, walker.Shape.At(at, flipped)));
            }
        }
    }

    /// <summary>
    /// Whether a figure walking from one spot to another, and standing at its end, hides and is hidden no more than is bearable, of heads
    /// and of all.
    /// </summary>
    bool IsClearWay(Vector2 from, Vector2 to, RoomUnit mover, List<Standing> others, (float All, float Head) bearable, bool facingLeft)
    {
        const int Looks = 6;
        for (var i = Looks; i >= 0; i--)
        {
            var at = Vector2.Lerp(from, to, (float)i / Looks);
            if (Crowding(at, mover, others, bearable.All, facingLeft) >= bearable.All || HeadsHidden(at, mover, others, facingLeft) >= bearable.Head)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Lays out places enough for so many figures and some to spare: more rows, and more places in a row, as the room fills. A room
    /// that grows past its places lays them out again, and each figure takes the new place nearest its own; one that shrinks keeps them
    /// until it is shown afresh.
    /// </summary>
    void MakePlaces(int figures)
    {
        var (rowsNeeded, columnsNeeded) = LayoutFor(figures);
        if (rowsNeeded * columnsNeeded <= seated.Length && (placeOf.Count > 0 || rowsNeeded * columnsNeeded == seated.Length))
            return;

        var before = placeOf.Select(pair => (Figure: pair.Key, Spot: SpotOf(pair.Value, pair.Key))).ToList();
        (rows, columns, seated) = (rowsNeeded, columnsNeeded, new RoomUnit?[rowsNeeded * columnsNeeded]);
        placeOf.Clear();
        weighed.Clear();
        var pairs = before.SelectMany(_ => Enumerable.Range(0, seated.Length), (figure, place) => (figure.Figure, Place: place, Distance: Apart(SpotOf(place, figure.Figure), figure.Spot)));
        foreach (var (figure, place, _) in pairs.OrderBy(pair => pair.Distance))
        {
            if (seated[place] is null && !placeOf.ContainsKey(figure))
            {
                Sit(figure, place);
                figure.Retarget(SpotOf(place, figure));
            }
        }
    }

    /// <summary>The fewest rows, with as many places in each as keep two neighbours' bodies apart, that hold so many figures and the spare.</summary>
    static (int Rows, int Columns) LayoutFor(int figures)
    {
        const int FewestRows = 3, PlacesInARow = 9;
        for (var rowCount = FewestRows; ; rowCount++)
        {
            var inARow = PlacesInARow + Math.Max(0, rowCount - 4);
            if (rowCount * inARow >= figures + Spare(figures))
                return (rowCount, inARow);
        }
    }

    /// <summary>
    /// Where a place lies, as shares of the floor's width and depth: the rows evenly from front to back, each row's places between those
    /// of the next, each a little off the even line so that the room does not look drilled.
    /// </summary>
    Vector2 ShareOf(int place)
    {
        var (row, column) = (place / columns, place % columns);
        var jitter = (((place * 7919) % 11) / 10f) - 0.5f;
        var across = (column + (row % 2 == 0 ? 0.25f : 0.75f) + (0.16f * jitter)) / columns;
        var deep = rows == 1 ? 0 : Math.Clamp((row + (0.2f * jitter)) / (rows - 1), 0, 1);
        return new Vector2(across, deep);
    }

    Vector3 SpotOf(int place, RoomUnit figure) => Within((roomRect.Min + (ShareOf(place) * roomRect.Size)).WithZ(), figure);

    IEnumerable<int> FreePlaces()
    {
        for (var place = 0; place < seated.Length; place++)
        {
            if (seated[place] is null)
                yield return place;
        }
    }

    /// <summary>Gives the figure the place, and takes it from whoever had it, who then has none.</summary>
    void Sit(RoomUnit figure, int place)
    {
        Unseat(figure);
        if (seated[place] is { } before)
        {
            placeOf.Remove(before);
            ForgetCosts(but: null);
        }

        (seated[place], placeOf[figure]) = (figure, place);
        ForgetCosts(but: figure);
    }

    void Unseat(RoomUnit figure)
    {
        if (placeOf.Remove(figure, out var place))
        {
            seated[place] = null;
            ForgetCosts(but: figure);
        }
    }

    /// <summary>How far apart two spots are, a step in depth counting as much as it parts two figures.</summary>
    static float Apart(Vector3 one, Vector3 other)
    {
        var apart = one.XY() - other.XY();
        return MathF.Sqrt((apart.X * apart.X) + (apart.Y * apart.Y * DepthWeight * DepthWeight));
    }

    /// <summary>
    /// The free place where a newcomer hides least of the others and is least hidden, and of those the one farthest from the others, in
    /// the lowest rows for one fresh from a potion, and nearest the spot drawn at random.
    /// </summary>
    Vector3 Seat(RoomUnit newcomer, Vector3 first, bool frontRow)
    {
        var others = Others(newcomer);
        List<Standing>? found = others;
        var (place, lowest) = (-1, float.MaxValue);
        foreach (var free in FreePlaces())
        {
            if (Cost(free, newcomer, ref found, frontRow) + Looks(free, newcomer, others, first) is var cost && cost < lowest)
                (place, lowest) = (free, cost);
        }

        if (place < 0)
            return Within(first, newcomer);

        Sit(newcomer, place);
        return SpotOf(place, newcomer);
    }

    /// <summary>What the player loses of the figures with this one on the place, and, for one fresh from a potion, the cost of a back row.</summary>
    float Cost(int place, RoomUnit figure, List<Standing> others, bool frontRow) =>
        Crowding(SpotOf(place, figure).XY(), figure, others) + (frontRow && ShareOf(place).Y > FrontRowShare ? BackRowCost : 0);

    /// <inheritdoc cref="Cost(int, RoomUnit, List{Standing}, bool)"/>
    /// <param name="others">Where the others stand, found here when first needed; a cost weighed before, while nobody else has moved since, is not weighed again.</param>
    float Cost(int place, RoomUnit figure, ref List<Standing>? others, bool frontRow)
    {
        float[]? costs = null;
        if (isWeighing && !weighed.TryGetValue(figure, out costs))
        {
            weighed[figure] = costs = new float[seated.Length];
            Array.Fill(costs, float.NaN);
        }

        if (costs is not null && !float.IsNaN(costs[place]))
            return costs[place];

        var cost = Cost(place, figure, others ??= Others(figure), frontRow);
        if (costs is not null)
            costs[place] = cost;
        return cost;
    }

    /// <summary>
    /// While the room seats those who came in, what each of them would cost on each place (NaN where not yet weighed), kept only as long
    /// as nobody else takes or leaves a place: the ranking of the free places for one who comes in is the first round of rearranging
    /// after it, and is not weighed twice.
    /// </summary>
    readonly Dictionary<RoomUnit, float[]> weighed = [];

    bool isWeighing;

    /// <summary>Someone took or left a place: what was weighed for the others no longer holds. Null forgets everyone's.</summary>
    void ForgetCosts(RoomUnit? but)
    {
        foreach (var (figure, costs) in weighed)
        {
            if (figure != but)
                Array.Fill(costs, float.NaN);
        }
    }

    /// <summary>Of places that cost as much, the one farther from the others, and nearer the spot drawn at random, is better.</summary>
    float Looks(int place, RoomUnit figure, List<Standing> others, Vector3 first)
    {
        var spot = SpotOf(place, figure);
        return (HuddleCost * (1 - (RoomAt(spot.XY(), others) / EnoughRoom))) + (FarCost * Vector2.Distance(spot.XY(), first.XY()) / roomRect.Width);
    }

    /// <summary>
    /// Those who came in together took their places one after another, each before the next was there: each of them now moves to a free
    /// place, or changes places with another of them, where the two hide less of the others and of each other, until none gains by it.
    /// Nobody has seen them yet, so none is seen to move.
    /// </summary>
    void Rearrange(List<RoomUnit> together)
    {
        const int Rounds = 4;
        together = [.. together.Where(avatar => avatar.isShow && placeOf.ContainsKey(avatar) && avatar.Node.Parent == Node)];
        for (var round = 0; round < Rounds && together.Count > 0; round++)
        {
            var moved = false;
            foreach (var one in together)
            {
                var frontRow = one.unit!.grade < 2;
                List<Standing>? others = null;
                var cost = Cost(placeOf[one], one, ref others, frontRow);
                var (better, lower) = (-1, cost - Tie);
                foreach (var place in FreePlaces())
                {
                    if (Cost(place, one, ref others, frontRow) is var there && there < lower)
                        (better, lower) = (place, there);
                }

                if (better >= 0)
                {
                    Sit(one, better);
                    one.PlaceAt(SpotOf(better, one));
                    moved = true;
                    continue;
                }

                foreach (var other in together)
                {
                    if (other != one && Swapped(one, other))
                    {
                        moved = true;
                        break;
                    }
                }
            }

            if (!moved)
                break;
        }
    }

    /// <summary>Changes the places of two figures if the two then hide less of the others and of each other.</summary>
    bool Swapped(RoomUnit one, RoomUnit other)
    {
        var (first, second) = (placeOf[one], placeOf[other]);
        var before = PairCost(one, first, other, second);
        var after = PairCost(one, second, other, first);
        if (after >= before - Tie)
            return false;

        (seated[first], seated[second], placeOf[one], placeOf[other]) = (other, one, second, first);
        ForgetCosts(but: null);
        one.PlaceAt(SpotOf(second, one));
        other.PlaceAt(SpotOf(first, other));
        return true;
    }

    /// <summary>What two figures on two places hide of the others and are hidden by them, and of each other.</summary>
    float PairCost(RoomUnit one, int onesPlace, RoomUnit other, int othersPlace)
    {
        var rest = Others(one, other);
        var (oneAt, otherAt) = (SpotOf(onesPlace, one).XY(), SpotOf(othersPlace, other).XY());
        var cost = Crowding(oneAt, one, rest, frontRow: one.unit!.grade < 2, onesPlace) + Crowding(otherAt, other, rest, frontRow: other.unit!.grade < 2, othersPlace);
        pair.Clear();
        pair.Add(new Standing(otherAt, other.Shape, other.isFilpX, other.Shape.At(otherAt, other.isFilpX)));
        return cost + (2 * Crowding(oneAt, one, pair));
    }

    float Crowding(Vector2 spot, RoomUnit figure, List<Standing> others, bool frontRow, int place) =>
        Crowding(spot, figure, others) + (frontRow && ShareOf(place).Y > FrontRowShare ? BackRowCost : 0);

    readonly List<Standing> pair = [];

    const float Tie = 0.01f;

    /// <summary>
    /// What the player would lose of the figures if this one stood on the spot: of each pair, the share of the one behind that the one in
    /// front covers, its head weighing more. Nothing where it stands clear of everyone.
    /// </summary>
    /// <param name="enough">Past this, the weighing may stop short: the figure is at least this much in the way.</param>
    public float Crowding(Vector2 spot, RoomUnit figure, float enough = float.PositiveInfinity) => Crowding(spot, figure, Others(figure), enough);

    /// <inheritdoc cref="Crowding(Vector2, RoomUnit, float)"/>
    /// <param name="others">Where the others stand, as <see cref="Others"/> found them this frame.</param>
    /// <param name="facingLeft">How the figure would face there, if not as it faces now.</param>
    /// <param name="headWeight">How much more a covered head costs than as much covered body.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // As HiddenBy: it weighs seldom, but many places at once.
    float Crowding(Vector2 spot, RoomUnit figure, List<Standing> others, float enough = float.PositiveInfinity, bool? facingLeft = null, float headWeight = HeadWeight)
    {
        var (cost, shape, flipped) = (0f, figure.Shape, facingLeft ?? figure.isFilpX);
        var mine = shape.At(spot, flipped);
        foreach (ref readonly var other in CollectionsMarshal.AsSpan(others))
        {
            if (cost >= enough)
                break;

            if (Silhouette.Apart(mine, other.Box))
                continue;

            cost = other.At.Y < spot.Y ? shape.HiddenBy(spot, flipped, other.Shape, other.At, other.Flipped, headWeight, cost, enough)
                : other.Shape.HiddenBy(other.At, other.Flipped, shape, spot, flipped, headWeight, cost, enough);
        }

        return cost;
    }

    /// <summary>How far the spot is from the nearest figure that stands or walks here, depth weighing more; at most enough room.</summary>
    static float RoomAt(Vector2 spot, List<Standing> others)
    {
        var room = EnoughRoom * EnoughRoom;
        foreach (ref readonly var other in CollectionsMarshal.AsSpan(others))
        {
            var apart = other.At - spot;
            room = MathF.Min(room, (apart.X * apart.X) + (apart.Y * apart.Y * DepthWeight * DepthWeight));
        }

        return MathF.Sqrt(room);
    }

    /// <summary>Where a figure of the room stands or will stand, how it faces, and the box of its drawing there.</summary>
    readonly record struct Standing(Vector2 At, Silhouette Shape, bool Flipped, Rect Box);

    /// <summary>
    /// Where every figure that has a place here, and stands in the room, will stand, but the one or two weighed: a look at many places in
    /// one frame finds them once, not once a place. The list is this room's own, filled again by the next call.
    /// </summary>
    List<Standing> Others(RoomUnit? mover, RoomUnit? also = null)
    {
        standing.Clear();
        foreach (var (other, place) in placeOf)
        {
            if (other != mover && other != also && other.Node.Parent == Node)
            {
                var (at, flipped) = (SpotOf(place, other).XY(), other.isFilpX);
                standing.Add(new Standing(at, other.Shape, flipped, other.Shape.At(at, flipped)));
            }
        }

        return standing;
    }

    readonly List<Standing> standing = [];
}

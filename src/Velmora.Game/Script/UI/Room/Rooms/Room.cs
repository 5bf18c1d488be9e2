using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Velmora.UI;

/// <summary>A room of the laboratory. It keeps one avatar for each of its units that is not in the battle.</summary>
public sealed class Room : UIParts
{
    public const string Tag = "Room";
    public const string AreaLayer = "RoomArea";

    /// <summary>From the collider's edges to where feet may stand; the collider is as tall as the feet and the tallest head allow.</summary>
    const float SideMargin = 30, BottomMargin = 42, TopMargin = 178;

    /// <summary>Zombies fresh from a potion start in this lowest share of the floor.</summary>
    const float FrontRowShare = 0.38f;

    /// <summary>
    /// Spots weighed for a step aside, and for each new place or stroll, spread evenly over the floor from a random one; the roomiest is
    /// taken. A crowded floor has few good spots: a new place, looked for seldom, weighs many, and a stroll weighs as many over a few
    /// frames.
    /// </summary>
    const int SpotCandidates = 120, PlaceCandidates = 600;

    /// <summary>Of a new place's spots, those whose boxes overlap the others' least, weighed in full.</summary>
    const int PlaceFinalists = 120;

    /// <summary>Design pixels between two feet at which figures no longer get in each other's way.</summary>
    const float EnoughRoom = 110;

    /// <summary>
    /// How much more a step in depth parts two figures than a step across: one that stands a little behind another shows its head over
    /// the other's, one beside it only the half of its body.
    /// </summary>
    const float DepthWeight = 1.8f;

    /// <summary>An idle figure closer than this to another steps aside, where the floor has a roomier spot.</summary>
    public const float Elbows = 48;

    /// <summary>Design pixels across that a stroll goes at most.</summary>
    const float StrollReach = 220;

    /// <summary>Design pixels that a figure walks at most to step aside: farther, it is a stroll across a crowded floor.</summary>
    const float FarthestStepAside = 160;

    /// <summary>How much more a covered head costs the player than as much covered body: a figure is told apart by its head.</summary>
    const float HeadWeight = 3;

    /// <summary>
    /// What a figure let go may hide and have hidden where it lies: nothing, where the floor near has room. The player put it beside
    /// another, not on her; let go touching her, it steps clear.
    /// </summary>
    const float BearableAfterDrop = 0;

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

    /// <summary>The figure that looks where to stroll: one looks at a time, so that two never pick one spot unaware of each other.</summary>
    RoomUnit? strollLooker;

    /// <summary>How many figures have begun to idle here: each looks around a little later than the one before, up to a second.</summary>
    int idlers;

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
    /// A share of a second by which a figure that begins to idle puts off its looks around: those who came in together would otherwise
    /// all look in the same frame, every second.
    /// </summary>
    public float NextLookShare()
    {
        const int Turns = 10;
        return (float)(idlers++ % Turns) / Turns;
    }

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

        // One or two that come into a room already peopled look for their spots over a few frames, out of sight meanwhile; a room that
        // fills at once, as it opens, shows every figure in its place from its first picture.
        var unhurried = newcomers.Count <= UnhurriedArrivals && m_roomUnit.Count > 0;
        foreach (var unit in newcomers)
        {
            // Placed once its figure is made, whose reach tells how near the walls it may stand.
            var first = unit.grade < 2 ? randPos_grade_row : randPos;
            if (RoomUnit.Spawn(unit, first, Node) is { } avatar)
            {
                m_roomUnit[unit] = avatar;
                if (unhurried)
                {
                    avatar.Land(Within(first, avatar), unit.grade < 2);
                    continue;
                }

                avatar.PlaceAt(FreeSpot(first, unit.grade < 2, avatar));
                arrivals.Add(avatar);
            }
        }

        Resettle(arrivals);
        emptyObj?.SetActive(inventory.GetHeroUnits(false).Count == 0);
    }

    /// <summary>
    /// Those who came in together chose their spots one after another, each before the next was there: each looks again with all of them
    /// on the floor, and takes a spot where it is less in the way and not in a knot with another, until none finds one. Nobody has seen them yet, so none is seen to move.
    /// </summary>
    void Resettle(List<RoomUnit> together)
    {
        const int Rounds = 3;

        // The one placed last chose its spot with all the others where they stand: it need not look again until another has moved.
        var lastPlaced = together.Count > 0 ? together[^1] : null;
        for (var round = 0; round < Rounds && together.Count > 1; round++)
        {
            var moved = false;
            foreach (var avatar in together.Where(avatar => avatar.isShow && avatar.Node.Parent == Node && avatar.currentAction is RoomUnit.ActionType.None or RoomUnit.ActionType.Idle))
            {
                if (avatar == lastPlaced)
                    continue;

                var here = avatar.Node.LocalPosition;
                var spot = FreeSpot(here, avatar.unit!.grade < 2, avatar);
                var others = Others(avatar);
                if (Crowding(spot.XY(), avatar, others) < Crowding(here.XY(), avatar, others) - Tie
                    && RoomAt(spot.XY(), others) >= MathF.Min(RoomAt(here.XY(), others), 2 * Elbows))
                {
                    avatar.PlaceAt(spot);
                    (moved, lastPlaced) = (true, avatar);
                }
            }

            if (!moved)
                break;
        }
    }

    /// <summary>At most so many that come in together look for their spots over several frames.</summary>
    const int UnhurriedArrivals = 2;

    /// <summary>The figure that looks where to land: one looks at a time, so that each sees where those before it landed.</summary>
    RoomUnit? lander;

    /// <summary>A look for where a newcomer lands, weighed a few spots a frame.</summary>
    /// <returns>Null while another newcomer of the room is looking.</returns>
    public Landing? LandingSearch(RoomUnit newcomer, Vector3 first, bool frontRow)
    {
        if (lander is { } other && other != newcomer && other.IsLanding && ContainsRoomUnit(other))
            return null;

        lander = newcomer;
        return new Landing(this, newcomer, first, frontRow);
    }

    /// <summary>
    /// Where a newcomer lands, found as a place of its own is, over several frames: in the lowest rows first for one fresh from a potion,
    /// and over the whole floor once those are crowded.
    /// </summary>
    public sealed class Landing(Room room, RoomUnit newcomer, Vector3 first, bool frontRow)
    {
        readonly Vector3 start = first;
        SpotSearch? search, wholeFloor;
        bool lookedWhole;

        public Vector3 Spot { get; private set; } = first;

        /// <summary>Weighs at most this many spots more.</summary>
        /// <returns>Whether the spot is found.</returns>
        public bool Weigh(int count)
        {
            var floor = room.StandingArea(newcomer);
            if (search is null)
            {
                search = SpotSearch.AmongClearestInTwo(room, start, frontRow ? floor with { Height = floor.Height * FrontRowShare } : floor, newcomer, PlaceCandidates, PlaceFinalists);
                return false;
            }

            if (!search.Done)
            {
                search.Weigh(count);
                if (!search.Done)
                    return false;
            }

            Spot = search.Spot;
            if (!frontRow || lookedWhole || (search.Room >= EnoughRoom && search.Crowding <= 0))
                return true;

            if (wholeFloor is null)
            {
                wholeFloor = SpotSearch.AmongClearestInTwo(room, start, floor, newcomer, PlaceCandidates, PlaceFinalists);
                return false;
            }

            wholeFloor.Weigh(count);
            if (!wholeFloor.Done)
                return false;

            lookedWhole = true;
            var (crowding, roomThere) = (search.Crowding, search.Room);
            if (wholeFloor.Crowding < crowding - Tie || (wholeFloor.Crowding < crowding + Tie && wholeFloor.Room > roomThere))
                Spot = wholeFloor.Spot;
            return true;
        }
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

    public bool RemoveRoomUnit(RoomUnit? roomUnit) => ContainsRoomUnit(roomUnit) && m_roomUnit.Remove(roomUnit!.unit!);

    /// <summary>
    /// A look for a random spot of the floor near the figure where it stands apart from the others, as far as there is room: a stroll's
    /// end. It weighs a few spots each time it is stepped, so that a stroll in a full room costs no frame more than another.
    /// </summary>
    /// <param name="mover">An avatar that looks for a new spot, and so stands in no one's way.</param>
    /// <returns>Null while another figure of the room is looking where to stroll.</returns>
    public SpotSearch? StrollSearch(RoomUnit mover)
    {
        if (strollLooker is { } other && other != mover && other.IsLookingForStroll && ContainsRoomUnit(other))
            return null;

        strollLooker = mover;

        // A stroll keeps to its part of the floor: one across a crowded room walks through half of it.
        var (first, floor, here) = (randPos, StandingArea(mover), mover.Node.LocalPosition.X);
        var (left, right) = (MathF.Max(floor.Left, here - StrollReach), MathF.Min(floor.Right, here + StrollReach));
        var near = left <= right ? floor with { X = left, Width = right - left } : floor;
        var start = Vector2.Clamp(first.XY(), near.Min, near.Max).WithZ();
        return new SpotSearch(this, start, near, mover, PlaceCandidates);
    }

    /// <summary>A uniformly random spot of the walking area.</summary>
    public Vector3 randPos => RandomPointIn(roomRect);

    /// <summary>A uniformly random spot of the lowest rows of the walking area, where new zombies come in.</summary>
    public Vector3 randPos_grade_row => RandomPointIn(FrontRow);

    static Vector3 RandomPointIn(Rect area) => new(Util.Looks.RandFloat(area.Left, area.Right), Util.Looks.RandFloat(area.Bottom, area.Top), 0);

    /// <summary>
    /// One random spot, and others spread evenly over the area from it; the one farthest from every other figure is taken. Only the first
    /// draws on the game's random numbers, as a single random spot did, so that where a zombie lands changes nothing else that is drawn by
    /// chance. Zombies fresh from a potion look in the lowest rows first, and over the whole floor once those are crowded.
    /// </summary>
    /// <param name="frontRow">Whether to look in the lowest rows first.</param>
    Vector3 FreeSpot(Vector3 first, bool frontRow, RoomUnit mover)
    {
        var floor = StandingArea(mover);
        first = Within(first, mover);
        var (best, room, crowding) = Roomiest(first, frontRow ? floor with { Height = floor.Height * FrontRowShare } : floor, mover);
        if (frontRow && (room < EnoughRoom || crowding > 0) && Roomiest(first, floor, mover) is var whole
            && (whole.Crowding < crowding - Tie || (whole.Crowding < crowding + Tie && whole.Room > room)))
        {
            best = whole.Spot;
        }

        return best;
    }

    /// <summary>
    /// The nearest spot where the avatar stands apart from the others, if it stands in another's way and the floor has one; else the
    /// nearest where its body is within the walls, if it reaches past them.
    /// </summary>
    /// <param name="stuck">Set when the avatar stands over another and no spot near is clearer: it need not look again soon.</param>
    public Vector3? RoomierSpot(RoomUnit avatar, out bool stuck)
    {
        var here = avatar.Node.LocalPosition.XY();
        var inside = Within(here.WithZ(), avatar);
        stuck = false;

        // A walk stops a hair short of its end.
        Vector3? walkIn = Vector2.Distance(inside.XY(), here) > 0.5f ? inside : null;
        var others = Others(avatar);
        var elbowing = RoomAt(here, others) < Elbows;
        var crowding = Crowding(here, avatar, others);
        if (!elbowing && crowding <= OverAnother)
            return walkIn;

        // A step aside out of another's way never hides more of the others, nor more of the one who steps. One that stands over another,
        // with room enough between their feet, steps only where it hides and is hidden less.
        // Of those, the nearest where it stands over no one is better than a nearer one where it still does.
        (Vector3? Spot, float Distance) nearest = (null, float.MaxValue), clear = (null, float.MaxValue);
        var (floor, bearable) = (StandingArea(avatar), elbowing ? crowding + Tie : crowding - OverAnother / 2);
        var enough = MathF.BitIncrement(MathF.Max(bearable, OverAnother));
        for (var i = 1; i < SpotCandidates; i++)
        {
            var spot = Shifted(inside, floor, i);
            var distance = Vector2.Distance(spot.XY(), here);
            if (distance > FarthestStepAside || distance >= clear.Distance || RoomAt(spot.XY(), others) < Elbows)
                continue;

            var there = Crowding(spot.XY(), avatar, others, enough);
            if (there <= OverAnother && there <= bearable)
                clear = (spot, distance);
            else if (there <= bearable && distance < nearest.Distance)
                nearest = (spot, distance);
        }

        var found = clear.Spot ?? nearest.Spot;
        stuck = found is null && !elbowing;
        return found ?? walkIn;
    }

    /// <summary>
    /// What a figure may hide and have hidden where it stands before it steps on: a tenth of a head, or as much weighed in body. Two
    /// that stand head to head look glued to the player.
    /// </summary>
    const float OverAnother = 0.1f * HeadWeight;

    /// <summary>
    /// Of spots spread over the area from the first, the one where the figure hides least of the others and is least hidden, and of those
    /// the farthest from the others: where no one is hidden, that keeps a thin room spread.
    /// </summary>
    (Vector3 Spot, float Room, float Crowding) Roomiest(Vector3 first, Rect area, RoomUnit mover)
    {
        var search = SpotSearch.AmongClearest(this, first, area, mover, PlaceCandidates, PlaceFinalists);
        search.Weigh(PlaceCandidates);
        return (search.Spot, search.Room, search.Crowding);
    }

    /// <summary>
    /// Spots spread over an area from a first one, weighed a few at a time: the one where the figure hides least of the others and is
    /// least hidden, and of those the farthest from the others, is the best so far. It is done once it has weighed them all, or found a
    /// spot where the figure is in no one's way with room to spare.
    /// </summary>
    public sealed class SpotSearch(Room room, Vector3 first, Rect area, RoomUnit mover, int candidates)
    {
        readonly Vector3 start = first;

        /// <summary>The spots to weigh, in turn, where they are not simply all those spread from the first.</summary>
        Vector3[]? chosen;
        int weighed;
        bool lookedAgain;

        public Vector3 Spot { get; private set; } = first;

        public float Room { get; private set; } = float.MinValue;

        public float Crowding { get; private set; } = float.MaxValue;

        /// <summary>While the spots are still being ranked: in what, how many to choose, and how many are ranked so far.</summary>
        (Ranking Ranking, int Finalists, int Ranked)? ranking;

        public bool Done => ranking is null && (weighed >= (chosen?.Length ?? candidates) || (Room >= EnoughRoom && Crowding <= 0));

        /// <summary>
        /// A search of only those of the spots spread over the area where the box of the figure's drawing overlaps least of the others'
        /// boxes, head bands weighing more, and of as little overlap the farthest from the others: a drawing covers nothing that its box
        /// does not, and two boxes are overlapped in a few steps where two drawings are weighed row by row. Those chosen are weighed in
        /// the order of the spread, as they would be among all the others.
        /// </summary>
        public static SpotSearch AmongClearest(Room room, Vector3 first, Rect area, RoomUnit mover, int candidates, int finalists)
        {
            var search = new SpotSearch(room, first, area, mover, candidates) { ranking = (room.ranking, finalists, 0) };
            search.RankUpTo(candidates);
            return search;
        }

        /// <summary>
        /// As <see cref="AmongClearest"/>, with half the spots ranked now and the rest when it is first weighed, in the next frame: a
        /// landing's first look and its first weighing then cost a frame about as much each.
        /// </summary>
        public static SpotSearch AmongClearestInTwo(Room room, Vector3 first, Rect area, RoomUnit mover, int candidates, int finalists)
        {
            var search = new SpotSearch(room, first, area, mover, candidates) { ranking = (room.landingRanking, finalists, 0) };
            search.RankUpTo(candidates / 2);
            return search;
        }

        /// <summary>Ranks the spots up to this one; once all are ranked, chooses among them.</summary>
        void RankUpTo(int end)
        {
            if (ranking is not var (order, finalists, ranked))
                return;

            // Another look took the lists meanwhile: this one ranks from the start.
            if (order.Owner != this)
                (order.Owner, ranked) = (this, 0);

            var others = room.Others(mover);
            var (shape, flipped) = (mover.Shape, mover.isFilpX);
            var spread = order.Spread(candidates);
            var near = order.Near;
            near.Fill(others);
            var standing = CollectionsMarshal.AsSpan(others);
            for (var i = ranked; i < end; i++)
            {
                var spot = i == 0 ? start : Shifted(start, area, i);
                var (mine, overlap) = (shape.At(spot.XY(), flipped), 0f);

                // Those whose boxes meet this one's are found four at a time, and summed in the list's order, as one by one.
                for (var block = 0; block < near.Blocks; block++)
                {
                    for (var meeting = near.Meeting(block, mine); meeting != 0; meeting &= meeting - 1)
                    {
                        ref readonly var other = ref standing[(block * Near.Lanes) + BitOperations.TrailingZeroCount(meeting)];
                        overlap += other.At.Y < spot.Y ? BoxShare(mine, other.Box) : BoxShare(other.Box, mine);
                    }
                }

                spread[i] = (spot, overlap, near.RoomAt(spot.XY()));
            }

            if (end < candidates)
            {
                ranking = (order, finalists, end);
                return;
            }

            (chosen, ranking, order.Owner) = (order.Clearest(candidates, finalists), null, null);

            // The share of the box behind that the box in front overlaps, and of the top third of it, weighed as a head.
            static float BoxShare(Rect behind, Rect front)
            {
                var head = behind with { Y = behind.Top - (behind.Height / 3), Height = behind.Height / 3 };
                return (Overlap(behind, front) / (behind.Width * behind.Height)) + (HeadWeight * Overlap(head, front) / (head.Width * head.Height));
            }

            static float Overlap(Rect one, Rect other) =>
                MathF.Max(0, MathF.Min(one.Right, other.Right) - MathF.Max(one.Left, other.Left))
                * MathF.Max(0, MathF.Min(one.Top, other.Top) - MathF.Max(one.Bottom, other.Bottom));
        }

        /// <summary>
        /// Whether the spot found is still as free as it was when it was weighed; if another has come near it since, the search starts
        /// over, once.
        /// </summary>
        public bool Holds()
        {
            if (lookedAgain || room.Crowding(Spot.XY(), mover, room.Others(mover), Crowding + Tie) < Crowding + Tie)
                return true;

            (lookedAgain, weighed, Spot, Room, Crowding) = (true, 0, start, float.MinValue, float.MaxValue);
            return false;
        }

        /// <summary>Weighs at most this many spots more.</summary>
        /// <returns>Whether the search is done, and its spot still free.</returns>
        public bool Weigh(int count)
        {
            RankUpTo(candidates);
            var others = room.Others(mover);
            for (var end = Math.Min(chosen?.Length ?? candidates, weighed + count); !Done && weighed < end; weighed++)
            {
                var spot = chosen?[weighed] ?? (weighed == 0 ? start : Shifted(start, area, weighed));
                var crowding = room.Crowding(spot.XY(), mover, others, Crowding + Tie);
                if (crowding >= Crowding + Tie)
                    continue;

                var roomAt = RoomAt(spot.XY(), others);
                if (crowding < Crowding - Tie || roomAt > Room)
                    (Spot, Room, Crowding) = (spot, roomAt, crowding);
            }

            return Done && Holds();
        }
    }

    const float Tie = 0.01f;

    /// <summary>
    /// The spot where a figure let go lies, or the nearest where it neither hides another nor is hidden by much, if the floor near has one:
    /// one let go over another is not drawn on it.
    /// </summary>
    public Vector3 ClearOf(Vector3 spot, RoomUnit figure)
    {
        var others = Others(figure);
        var crowding = CrowdingAbout(spot.XY(), figure, others);
        return crowding <= BearableAfterDrop || ClearerNear(spot, figure, others, BearableAfterDrop) is not { } clearer || clearer.Crowding >= crowding
            ? spot : clearer.Spot;
    }

    /// <summary>The nearest spot within a step aside where the figure is in no one's way, or else the clearest of them.</summary>
    (Vector3 Spot, float Crowding)? ClearerNear(Vector3 from, RoomUnit figure, List<Standing> others, float bearable)
    {
        var floor = StandingArea(figure);
        (Vector3 Spot, float Crowding, float Distance)? nearest = null, clearest = null;
        for (var i = 1; i < SpotCandidates * 2; i++)
        {
            var spot = Shifted(from, floor, i);
            var distance = Vector2.Distance(spot.XY(), from.XY());
            if (distance > FarthestStepAside)
                continue;

            // One more crowded than the clearest so far, and than is bearable, is neither: its sum need not be finished.
            var crowding = CrowdingAbout(spot.XY(), figure, others, clearest is { } sofar ? MathF.Max(MathF.BitIncrement(bearable), sofar.Crowding) : float.PositiveInfinity);
            if (crowding <= bearable && RoomAt(spot.XY(), others) >= Elbows && (nearest is not { } near || distance < near.Distance))
                nearest = (spot, crowding, distance);
            if (clearest is not { } clear || crowding < clear.Crowding)
                clearest = (spot, crowding, distance);
        }

        return (nearest ?? clearest) is { } found ? (found.Spot, found.Crowding) : null;
    }

    /// <summary>
    /// What the player would lose of the figures if this one stood on the spot or a little to either side: one let go is weighed with the
    /// sway of its arms and a hair to spare, so that it lies clear of the others rather than touching them.
    /// </summary>
    /// <param name="enough">Past this, the weighing may stop short: the figure is at least this much in the way.</param>
    float CrowdingAbout(Vector2 spot, RoomUnit figure, List<Standing> others, float enough = float.PositiveInfinity)
    {
        const float Spare = 10;
        var middle = Crowding(spot, figure, others, enough);
        if (middle >= enough)
            return middle;

        var right = Crowding(spot + new Vector2(Spare, 0), figure, others, enough);
        return right >= enough ? right : MathF.Max(middle, MathF.Max(right, Crowding(spot - new Vector2(Spare, 0), figure, others, enough)));
    }

    /// <summary>
    /// What the player would lose of the figures if this one stood on the spot: of each pair, the share of the one behind that the one in
    /// front covers, its head weighing more. Nothing where it stands clear of everyone.
    /// </summary>
    /// <param name="enough">Past this, the weighing may stop short: the figure is at least this much in the way.</param>
    public float Crowding(Vector2 spot, RoomUnit figure, float enough = float.PositiveInfinity) => Crowding(spot, figure, Others(figure), enough);

    /// <inheritdoc cref="Crowding(Vector2, RoomUnit, float)"/>
    /// <param name="others">Where the others stand, as <see cref="Others"/> found them this frame.</param>
    float Crowding(Vector2 spot, RoomUnit figure, List<Standing> others, float enough = float.PositiveInfinity)
    {
        var (cost, shape, flipped) = (0f, figure.Shape, figure.isFilpX);
        var mine = shape.At(spot, flipped);
        foreach (ref readonly var other in CollectionsMarshal.AsSpan(others))
        {
            if (cost >= enough)
                break;

            if (Silhouette.Apart(mine, other.Box))
                continue;

            cost = other.At.Y < spot.Y ? shape.HiddenBy(spot, flipped, other.Shape, other.At, other.Flipped, HeadWeight, cost, enough)
                : other.Shape.HiddenBy(other.At, other.Flipped, shape, spot, flipped, HeadWeight, cost, enough);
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

    /// <summary>
    /// The others' feet and the sides of their boxes, each in a row of its own, so that a spot is weighed against four of them at a time:
    /// the same sums in the same order as one by one, in less time, for the hundreds of spots of a landing.
    /// </summary>
    sealed class Near
    {
        public const int Lanes = 4;

        float[] xs = [], ys = [], lefts = [], rights = [], bottoms = [], tops = [];

        public int Blocks { get; private set; }

        public void Fill(List<Standing> others)
        {
            Blocks = (others.Count + Lanes - 1) / Lanes;
            var length = Blocks * Lanes;
            if (xs.Length < length)
                (xs, ys, lefts, rights, bottoms, tops) = (new float[length], new float[length], new float[length], new float[length], new float[length], new float[length]);

            for (var i = 0; i < length; i++)
            {
                // Past the end, feet too far to count and boxes that meet nothing.
                var (at, box) = i < others.Count ? (others[i].At, others[i].Box) : (new Vector2(float.PositiveInfinity), new Rect(float.PositiveInfinity, float.PositiveInfinity, 0, 0));
                (xs[i], ys[i]) = (at.X, at.Y);
                (lefts[i], rights[i], bottoms[i], tops[i]) = (box.Left, i < others.Count ? box.Right : float.NegativeInfinity, box.Bottom, i < others.Count ? box.Top : float.NegativeInfinity);
            }
        }

        /// <summary>Of a block of four, those whose boxes share a pixel with this one, one bit each: none of the others is apart from it.</summary>
        public uint Meeting(int block, Rect box)
        {
            var at = block * Lanes;
            var meets = Vector128.GreaterThan(Vector128.Create(box.Right), Vector128.Create(lefts, at))
                & Vector128.GreaterThan(Vector128.Create(rights, at), Vector128.Create(box.Left))
                & Vector128.GreaterThan(Vector128.Create(box.Top), Vector128.Create(bottoms, at))
                & Vector128.GreaterThan(Vector128.Create(tops, at), Vector128.Create(box.Bottom));
            return meets.ExtractMostSignificantBits();
        }

        /// <summary>As <see cref="Room.RoomAt"/> finds it over the others: the least of the same distances is the same in any order.</summary>
        public float RoomAt(Vector2 spot)
        {
            var (x, y, depth) = (Vector128.Create(spot.X), Vector128.Create(spot.Y), Vector128.Create(DepthWeight));
            var least = Vector128.Create(EnoughRoom * EnoughRoom);
            for (var at = 0; at < Blocks * Lanes; at += Lanes)
            {
                var (across, up) = (Vector128.Create(xs, at) - x, Vector128.Create(ys, at) - y);
                least = Vector128.Min(least, (across * across) + (up * up * depth * depth));
            }

            var room = MathF.Min(MathF.Min(least[0], least[1]), MathF.Min(least[2], least[3]));
            return MathF.Sqrt(room);
        }
    }

    /// <summary>Where a figure of the room stands or walks to, how it faces, and the box of its drawing there.</summary>
    readonly record struct Standing(Vector2 At, Silhouette Shape, bool Flipped, Rect Box);

    /// <summary>
    /// Where every figure that stands or walks here but the mover is, as they are now: a look at many spots in one frame finds them once,
    /// not once a spot. The list is this room's own, filled again by the next call.
    /// </summary>
    List<Standing> Others(RoomUnit? mover)
    {
        standing.Clear();
        foreach (var other in m_roomUnit.Values)
        {
            if (other != mover && other.Node.Parent == Node && !other.IsLanding)
            {
                var (at, flipped) = (other.Destination, other.isFilpX);
                standing.Add(new Standing(at, other.Shape, flipped, other.Shape.At(at, flipped)));
            }
        }

        return standing;
    }

    readonly List<Standing> standing = [];

    /// <summary>What a look at once ranks its spots in, kept from one look to the next.</summary>
    readonly Ranking ranking = new();

    /// <summary>What a landing ranks its spots in, over two frames, kept from one landing to the next: a room gains a figure a second.</summary>
    readonly Ranking landingRanking = new();

    /// <summary>
    /// Spots spread over the floor, with how much their boxes overlap the others' and how much room they leave, ranked least overlap
    /// first, then most room, then in the order of the spread.
    /// </summary>
    sealed class Ranking
    {
        (Vector3 Spot, float Overlap, float Room)[] spread = [];
        int[] order = [];

        /// <summary>Where the others stand, for the spots to be ranked.</summary>
        public Near Near { get; } = new();

        /// <summary>The look whose spots the lists hold while it ranks them.</summary>
        public SpotSearch? Owner { get; set; }

        /// <summary>Room for this many spots, to be filled in the order of the spread.</summary>
        public Span<(Vector3 Spot, float Overlap, float Room)> Spread(int count)
        {
            if (spread.Length < count)
                (spread, order) = (new (Vector3, float, float)[count], new int[count]);
            return spread.AsSpan(0, count);
        }

        /// <returns>The spots of the first <paramref name="finalists"/> in rank, in the order of the spread.</returns>
        public Vector3[] Clearest(int count, int finalists)
        {
            for (var i = 0; i < count; i++)
                order[i] = i;
            order.AsSpan(0, count).Sort(new ByRank(spread));
            finalists = Math.Min(finalists, count);
            Array.Sort(order, 0, finalists);
            var chosen = new Vector3[finalists];
            for (var i = 0; i < finalists; i++)
                chosen[i] = spread[order[i]].Spot;
            return chosen;
        }

        /// <summary>A value, not an interface, so that the sort calls it directly: a landing ranks hundreds of spots.</summary>
        readonly struct ByRank((Vector3 Spot, float Overlap, float Room)[] spread) : IComparer<int>
        {
            public int Compare(int one, int other)
            {
                ref readonly var a = ref spread[one];
                ref readonly var b = ref spread[other];
                var byOverlap = a.Overlap.CompareTo(b.Overlap);
                if (byOverlap != 0)
                    return byOverlap;
                var byRoom = b.Room.CompareTo(a.Room);
                return byRoom != 0 ? byRoom : one.CompareTo(other);
            }
        }
    }

    /// <summary>The spot moved across the area by the i-th step of a sequence that covers it evenly, wrapping at its edges.</summary>
    static Vector3 Shifted(Vector3 spot, Rect area, int i)
    {
        var (acrossStep, upStep) = i < Steps.Length ? Steps[i] : (Halton(i, 2), Halton(i, 3));
        var x = Wrap(((spot.X - area.Left) / area.Width) + acrossStep);
        var y = Wrap(((spot.Y - area.Bottom) / area.Height) + upStep);
        return new Vector3(area.Left + (x * area.Width), area.Bottom + (y * area.Height), 0);

        static float Wrap(float share) => share - MathF.Floor(share);
    }

    /// <summary>
    /// The sequence's steps across and up, worked out once for as many spots as a look weighs, rather than digit by digit, a division
    /// each, for every spot of every look: a look at a new place weighs hundreds.
    /// </summary>
    static readonly (float Across, float Up)[] Steps = [.. Enumerable.Range(0, PlaceCandidates).Select(static i => (Halton(i, 2), Halton(i, 3)))];

    static float Halton(int index, int radix)
    {
        var (share, scale) = (0f, 1f);
        for (; index > 0; index /= radix)
        {
            scale /= radix;
            share += scale * (index % radix);
        }

        return share;
    }
}

namespace Velmora.Battle;

// Where the fighters are drawn. The figures of a camp stand apart, so that each can be told from the others, and the two camps keep
// to their sides of the line where they meet; every rule reads where the fighters stand, not where they are drawn.
public sealed partial class StageManager
{
    /// <summary>
    /// How much of a figure's body one figure drawn in front of it may cover, so that even with one on either side and a third over
    /// its feet, in a camp packed at the front, the greater part of it stays in sight.
    /// </summary>
    const float BodyCover = 0.1f;

    /// <summary>
    /// The depths between which figures are drawn: those of the lanes on which the camps set out, so that one drawn nearer keeps
    /// above the row of controls along the strip's lower edge. A tall one, a boss, is drawn no deeper than keeps its top under the
    /// row along the strip's top at the closest zoom.
    /// </summary>
    public const float NearestLane = 3.25f, FarthestLane = 4.6f;

    /// <summary>The depths, besides its own, that a figure may be drawn at: so many spread evenly over the lanes.</summary>
    const int DrawnDepths = 7;

    /// <summary>
    /// What a step in depth costs against a step along the lane: a figure takes another lane before it gives up its place in the
    /// fight, but not for a step of a hair.
    /// </summary>
    const float DepthCost = 1.15f;

    /// <summary>What a world unit from where the figure is drawn now costs, so that it does not waver between two equal choices.</summary>
    const float MoveCost = 0.5f;

    const float GapTolerance = 0.001f;

    /// <summary>What a place costs that lies further from the figure's own than it may be drawn: any depth within reach is better.</summary>
    const float BeyondReach = 1000f;

    /// <summary>
    /// Of the width a figure is drawn at as it stands or walks, arms, weapon and cape included, the share it keeps clear of the others
    /// of its camp: all of it, so that the outstretched arms of one do not lie over the back of the next and a queue of one kind
    /// reads as so many figures; only a swing reaches over another, for a moment.
    /// </summary>
    const float DrawnWidthShare = 1f;

    /// <summary>
    /// World units along the lane between the bodies of the two camps where they meet: the front ones face each other across it,
    /// and no figure of one camp is drawn on one of the other, at any depth, a raised weapon or a cape but for a moment.
    /// </summary>
    const float CampGap = 0.8f;

    /// <summary>The furthest toward the enemy that a player's figure is drawn, by its right edge as seen; no bound while a camp is away.</summary>
    float playersFront = float.MaxValue;

    /// <summary>The furthest toward the player that an enemy's figure is drawn, by its left edge as seen.</summary>
    float enemiesFront = float.MinValue;

    readonly List<StageUnit> crowd = [];

    /// <summary>Where the figures placed so far are drawn: x as seen, with the perspective of their depth; y; their width and height.</summary>
    readonly List<Vector4> drawnAt = [];

    protected override void OnLateUpdate()
    {
        DrawFrontLine();
        SpreadCamp(BattleCamp.Player);
        SpreadCamp(BattleCamp.Enemy);
    }

    static readonly Comparison<StageUnit> PlayersFrontFirst = static (a, b) => FrontFirst(a, b, back: -1);
    static readonly Comparison<StageUnit> EnemiesFrontFirst = static (a, b) => FrontFirst(a, b, back: 1);

    /// <param name="back">The way to the camp's rear along x.</param>
    static int FrontFirst(StageUnit a, StageUnit b, int back) => a.Node.Position.X != b.Node.Position.X
        ? back * a.Node.Position.X.CompareTo(b.Node.Position.X)
        : a.Node.Position.Y.CompareTo(b.Node.Position.Y);

    /// <summary>
    /// Where the camps meet, each gives up half the room that their front figures lack to stand a gap apart (a wall, which is not
    /// drawn elsewhere, gives up none); a figure that has walked past its camp's front, such as a summon at the enemy, is drawn
    /// short of the other camp's front by the gap.
    /// </summary>
    void DrawFrontLine()
    {
        var (players, enemies, fixedEnemy) = (float.MinValue, float.MaxValue, float.MaxValue);
        foreach (var bo in activeObjects)
        {
            if (bo is not StageObject { isDie: false, isTarget: true } figure)
                continue;

            var seenX = figure.Node.Position.X - StageObject.ShiftAt(Math.Clamp(figure.Node.Position.Y, NearestLane, FarthestLane));
            if (figure.campType == BattleCamp.Player)
                players = MathF.Max(players, seenX + Front(figure));
            else if (figure is StageUnit)
                enemies = MathF.Min(enemies, seenX - Front(figure));
            else
                fixedEnemy = MathF.Min(fixedEnemy, seenX - (figure.width / 2));
        }

        enemies = MathF.Min(enemies, fixedEnemy);
        if (players == float.MinValue || enemies == float.MaxValue)
        {
            (playersFront, enemiesFront) = (float.MaxValue, float.MinValue);
            return;
        }

        var lacking = MathF.Max(0, CampGap - (enemies - players));
        var enemyGives = enemies == fixedEnemy ? 0 : lacking / 2;
        (playersFront, enemiesFront) = (enemies + enemyGives - CampGap, players - (lacking - enemyGives) + CampGap);
    }

    /// <summary>
    /// From the front backward, each figure is drawn where it covers no figure before it and none covers it: at its own depth, at
    /// another, or behind the others, whichever is nearest.
    /// </summary>
    void SpreadCamp(BattleCamp camp)
    {
        crowd.Clear();
        foreach (var bo in activeObjects)
        {
            if (bo is StageUnit { isDie: false } unit && unit.campType == camp)
                crowd.Add(unit);
        }

        var back = camp == BattleCamp.Player ? -1 : 1;
        crowd.Sort(camp == BattleCamp.Player ? PlayersFrontFirst : EnemiesFrontFirst);
        drawnAt.Clear();
        var ceiling = StageCamera.HasInstance ? StageCamera.Instance.Ceiling : float.MaxValue;
        foreach (var unit in crowd)
        {
            var place = unit.Node.Position.XY();
            var deepest = Math.Clamp(ceiling - unit.ReachAtRest, NearestLane, FarthestLane);
            var own = Math.Clamp(place.Y, NearestLane, deepest);
            var (wide, tall, front) = (MathF.Max(unit.width, unit.WidthAtRest * DrawnWidthShare), unit.height, Front(unit));
            var (best, cost) = (Vector3.Zero, float.MaxValue);
            for (var depth = -1; depth < DrawnDepths; depth++)
            {
                var y = depth < 0 ? own : NearestLane + ((FarthestLane - NearestLane) * depth / (DrawnDepths - 1));
                if (y > deepest)
                    break;

                var seenX = place.X - StageObject.ShiftAt(y);
                var clearX = ClearAlongLane(new Vector4(ShortOfTheOtherCamp(seenX, front, back), y, wide, tall), back);
                var spread = new Vector2(clearX - seenX, y - place.Y);
                var mine = MathF.Abs(spread.X) + (DepthCost * MathF.Abs(y - own)) + (MoveCost * Vector2.Distance(spread, unit.spread))
                    + (MathF.Abs(spread.X) > StageObject.MostSpread ? BeyondReach : 0);
                if (mine < cost)
                    (best, cost) = (new Vector3(spread, y), mine);
            }

            var drawn = best.XY() with { X = Math.Clamp(best.X, -StageObject.MostSpread, StageObject.MostSpread) };
            unit.SpreadTo(drawn);
            drawnAt.Add(new Vector4(place.X - StageObject.ShiftAt(best.Z) + drawn.X, best.Z, wide, tall));
        }
    }

    /// <summary>
    /// How far past its feet a fighter reaches toward the other camp as it stands: a load or a shield carried before it is part of its
    /// body, and the other camp keeps off it as it keeps off a face.
    /// </summary>
    static float Front(StageObject figure) => figure is StageUnit ? figure.FrontAtRest : figure.width / 2;

    /// <summary>Where a figure seen at this x is drawn so that it keeps to its camp's side of the front line.</summary>
    /// <param name="front">How far past its feet it reaches toward the other camp.</param>
    float ShortOfTheOtherCamp(float seenX, float front, int back) => back < 0
        ? MathF.Min(seenX, playersFront - front)
        : MathF.Max(seenX, enemiesFront + front);

    /// <summary>The nearest x toward the camp's rear at which a figure drawn at that depth covers none drawn before it.</summary>
    /// <param name="figure">Where it would be drawn, as <see cref="drawnAt"/> holds it.</param>
    float ClearAlongLane(Vector4 figure, int back)
    {
        for (var i = 0; i < drawnAt.Count; i++)
        {
            var gap = Gap(drawnAt[i], figure);

            // Short of the gap by a hair, so that a figure just moved behind another is not found on it again by rounding.
            if (MathF.Abs(drawnAt[i].X - figure.X) < gap - GapTolerance)
            {
                figure.X = drawnAt[i].X + (back * gap);
                i = -1;
            }
        }

        return figure.X;
    }

    /// <summary>
    /// The room along the lane that two figures keep, by how far apart in depth they are drawn and how tall and wide they are: the
    /// one in front covers no more than its share of the other's body. Two at one depth stand nearly a body apart; one drawn a lane
    /// or two deeper stands half a body aside, its head and shoulders over the other's.
    /// </summary>
    static float Gap(Vector4 a, Vector4 b)
    {
        var (front, rear) = a.Y <= b.Y ? (a, b) : (b, a);
        var overlapUp = MathF.Min(front.Y + front.W, rear.Y + rear.W) - rear.Y;
        if (overlapUp <= 0)
            return 0;

        var (meanWidth, narrower) = ((a.Z + b.Z) / 2, MathF.Min(a.Z, b.Z));
        var across = BodyCover * rear.Z * rear.W / overlapUp;
        return across >= narrower ? 0 : meanWidth - across;
    }
}

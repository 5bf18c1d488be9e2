namespace Velmora.Battle;

// Where the fighters are drawn. The figures of a camp stand apart, so that each can be told from the others; every rule reads where
// the fighters stand, not where they are drawn.
public sealed partial class StageManager
{
    /// <summary>World units kept along the lane between two figures of a camp that stand at about the same depth.</summary>
    const float FigureGap = 1.05f;

    /// <summary>Figures further apart in depth than this, in world units, are told apart by their depth alone.</summary>
    const float DepthApart = 0.45f;

    /// <summary>
    /// The depths between which figures may be drawn: those of the lanes on which the camps set out, so that a figure drawn deeper
    /// still keeps under the stage's title.
    /// </summary>
    const float NearestLane = 3.25f, FarthestLane = 4.6f;

    /// <summary>
    /// What a step in depth costs against a step along the lane: a figure takes another lane before it gives up its place in the
    /// fight, but not for a step of a hair.
    /// </summary>
    const float DepthCost = 1.15f;

    /// <summary>What a world unit from where the figure is drawn now costs, so that it does not waver between two equal choices.</summary>
    const float MoveCost = 0.5f;

    static readonly float[] DepthSteps = [0, 1, -1, 2, -2, 3, -3];

    const float GapTolerance = 0.001f;

    readonly List<StageUnit> crowd = [];
    readonly List<Vector2> drawnAt = [];

    protected override void OnLateUpdate()
    {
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
    /// From the front backward, each figure is drawn where it stands on no figure before it: on its own lane, on another, or behind
    /// the others, whichever is nearest.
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
        foreach (var unit in crowd)
        {
            var place = unit.Node.Position.XY();
            var (best, cost) = (place, float.MaxValue);
            foreach (var step in DepthSteps)
            {
                var y = place.Y + (step * DepthApart);
                if (step != 0 && (y < NearestLane || y > FarthestLane))
                    continue;

                var x = ClearAlongLane(place.X, y, back);
                var mine = MathF.Abs(x - place.X) + (DepthCost * MathF.Abs(y - place.Y))
                    + (MoveCost * Vector2.Distance(new Vector2(x, y) - place, unit.spread));
                if (mine < cost)
                    (best, cost) = (new Vector2(x, y), mine);
            }

            unit.SpreadTo(best - place);
            drawnAt.Add(best);
        }
    }

    /// <summary>The nearest x toward the camp's rear at which a figure drawn at that depth stands on none drawn before it.</summary>
    float ClearAlongLane(float x, float y, int back)
    {
        for (var i = 0; i < drawnAt.Count; i++)
        {
            // Short of the gap by a hair, so that a figure just moved behind another is not found on it again by rounding.
            if (MathF.Abs(drawnAt[i].Y - y) < DepthApart && MathF.Abs(drawnAt[i].X - x) < FigureGap - GapTolerance)
            {
                x = drawnAt[i].X + (back * FigureGap);
                i = -1;
            }
        }

        return x;
    }
}

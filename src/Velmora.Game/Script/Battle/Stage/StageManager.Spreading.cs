namespace Velmora.Battle;

// Where the fighters are drawn. The figures of a camp stand apart, so that each can be told from the others; every rule reads where
// the fighters stand, not where they are drawn.
public sealed partial class StageManager
{
    /// <summary>World units kept along the lane between two figures of a camp that stand at about the same depth.</summary>
    const float FigureGap = 0.8f;

    /// <summary>Figures further apart in depth than this, in world units, are told apart by their depth alone.</summary>
    const float DepthApart = 0.45f;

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

    /// <summary>From the front backward, each figure is drawn behind any that it would stand on.</summary>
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
            var x = place.X;
            for (var i = 0; i < drawnAt.Count; i++)
            {
                // Short of the gap by a hair, so that a figure just moved behind another is not found on it again by rounding.
                if (MathF.Abs(drawnAt[i].Y - place.Y) < DepthApart && MathF.Abs(drawnAt[i].X - x) < FigureGap - GapTolerance)
                {
                    x = drawnAt[i].X + (back * FigureGap);
                    i = -1;
                }
            }

            unit.SpreadTo(x - place.X);
            drawnAt.Add(new Vector2(x, place.Y));
        }
    }
}

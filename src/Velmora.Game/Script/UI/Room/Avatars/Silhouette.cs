using System.Runtime.CompilerServices;

namespace Velmora.UI;

/// <summary>
/// Where a figure draws, hat, arms and what it holds included, on a grid over the box of its drawing, in design pixels from its feet as
/// it faces when unflipped. The room weighs with it how much of one figure another drawn over it would cover.
/// </summary>
public sealed class Silhouette
{
    const int Across = 16, Up = 24;

    /// <summary>The top of the rows that is the head: a figure is told apart by it.</summary>
    const int HeadRows = Up / 3;

    public static readonly Silhouette None = new(default, new bool[Across * Up]);

    readonly Rect box;

    /// <summary>Each row of the grid, a bit a cell, the lowest bit the leftmost cell.</summary>
    readonly ushort[] rows = new ushort[Up];

    /// <summary>The middles of the columns and of the rows, from the feet.</summary>
    readonly float[] columnMiddles = new float[Across], rowMiddles = new float[Up];

    readonly int cells, headCells;

    Silhouette(Rect box, bool[] drawn)
    {
        this.box = box;
        for (var i = 0; i < Across; i++)
            columnMiddles[i] = box.Left + ((i + 0.5f) / Across * box.Width);
        for (var j = 0; j < Up; j++)
        {
            rowMiddles[j] = box.Bottom + ((j + 0.5f) / Up * box.Height);
            for (var i = 0; i < Across; i++)
            {
                if (drawn[(j * Across) + i])
                {
                    rows[j] |= (ushort)(1 << i);
                    (cells, headCells) = (cells + 1, headCells + (j >= Up - HeadRows ? 1 : 0));
                }
            }
        }
    }

    /// <param name="figure">Unflipped, in the pose to weigh.</param>
    /// <param name="scale">Design pixels to the figure's own unit.</param>
    public static Silhouette Of(SkeletonView figure, float scale)
    {
        var bounds = figure.DrawnBounds();
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return None;

        var drawn = new bool[Across * Up];
        for (var j = 0; j < Up; j++)
        {
            for (var i = 0; i < Across; i++)
                drawn[(j * Across) + i] = figure.Covers(bounds.Min + (new Vector2((i + 0.5f) / Across, (j + 0.5f) / Up) * bounds.Size));
        }

        return new Silhouette(new Rect(bounds.X * scale, bounds.Y * scale, bounds.Width * scale, bounds.Height * scale), drawn);
    }

    /// <summary>The row of the grid at a height above the feet, if it draws anything there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    ushort RowAt(float y)
    {
        var j = (int)MathF.Floor((y - box.Bottom) / box.Height * Up);
        return j is >= 0 and < Up ? rows[j] : (ushort)0;
    }

    /// <summary>The column of the grid on the point this far across from the feet, or -1 off the grid.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int ColumnAt(float x, bool flipped)
    {
        var i = (int)MathF.Floor(((flipped ? -x : x) - box.Left) / box.Width * Across);
        return i is >= 0 and < Across ? i : -1;
    }

    /// <summary>The box of the drawing with the feet on a spot.</summary>
    public Rect At(Vector2 feet, bool flipped) =>
        new(feet.X + (flipped ? -box.Right : box.Left), feet.Y + box.Bottom, box.Width, box.Height);

    /// <summary>Whether two boxes of drawings share no pixel: then neither figure covers any of the other.</summary>
    public static bool Apart(Rect one, Rect other) =>
        one.Right <= other.Left || other.Right <= one.Left || one.Top <= other.Bottom || other.Top <= one.Bottom;

    /// <summary>
    /// What is spent so far, with the share of this figure's drawing that another drawn over it covers and that of its head, weighed.
    /// Past enough the sum may stop short, the head first: the pair is then at least that much in the way.
    /// </summary>
    // A room weighs places only when the player merges or a potion hatches, too seldom for the runtime to have optimised this by then.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float HiddenBy(Vector2 feet, bool flipped, Silhouette front, Vector2 frontFeet, bool frontFlipped, float headWeight, float spent, float enough)
    {
        var (mine, theirs) = (At(feet, flipped), front.At(frontFeet, frontFlipped));
        if (cells == 0 || Apart(mine, theirs))
            return spent;

        // Cell by cell, as the grids lie: which of the front figure's columns each of this one's columns falls in is found once for the
        // pair, and the front figure's row once for each of this one's rows that it can cover.
        Span<int> under = stackalloc int[Across];
        for (var i = 0; i < Across; i++)
            under[i] = front.ColumnAt(feet.X + (flipped ? -columnMiddles[i] : columnMiddles[i]) - frontFeet.X, frontFlipped);

        var (body, head) = (0, 0);
        for (var j = Up - 1; j >= 0; j--)
        {
            var y = rowMiddles[j];
            if (rows[j] == 0 || feet.Y + y <= theirs.Bottom || feet.Y + y >= theirs.Top
                || front.RowAt(feet.Y + y - frontFeet.Y) is not (> 0 and var frontRow))
            {
                continue;
            }

            var covered = 0;
            for (var left = (uint)rows[j]; left != 0; left &= left - 1)
            {
                if (under[BitOperations.TrailingZeroCount(left)] is >= 0 and var column && (frontRow & (1 << column)) != 0)
                    covered++;
            }

            (body, head) = (body + covered, head + (j >= Up - HeadRows ? covered : 0));
            if (covered > 0 && Weighed(body, head) is var sofar && sofar >= enough)
                return sofar;
        }

        return Weighed(body, head);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        float Weighed(int all, int ofHead) => spent + (((float)all / cells) + (headWeight * (headCells == 0 ? 0 : (float)ofHead / headCells)));
    }
}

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
    readonly bool[] drawn;

    readonly int cells, headCells;

    Silhouette(Rect box, bool[] drawn)
    {
        (this.box, this.drawn) = (box, drawn);
        for (var j = 0; j < Up; j++)
        {
            for (var i = 0; i < Across; i++)
            {
                if (drawn[(j * Across) + i])
                    (cells, headCells) = (cells + 1, headCells + (j >= Up - HeadRows ? 1 : 0));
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

    /// <summary>Whether the figure, its feet on the origin, draws on the point.</summary>
    bool Covers(Vector2 point, bool flipped)
    {
        var x = flipped ? -point.X : point.X;
        var i = (int)MathF.Floor((x - box.Left) / box.Width * Across);
        var j = (int)MathF.Floor((point.Y - box.Bottom) / box.Height * Up);
        return i is >= 0 and < Across && j is >= 0 and < Up && drawn[(j * Across) + i];
    }

    /// <summary>The box of the drawing with the feet on a spot.</summary>
    Rect At(Vector2 feet, bool flipped) =>
        new(feet.X + (flipped ? -box.Right : box.Left), feet.Y + box.Bottom, box.Width, box.Height);

    /// <summary>The shares of this figure's drawing, and of its head, that another drawn over it covers.</summary>
    public (float Body, float Head) HiddenBy(Vector2 feet, bool flipped, Silhouette front, Vector2 frontFeet, bool frontFlipped)
    {
        var (mine, theirs) = (At(feet, flipped), front.At(frontFeet, frontFlipped));
        if (cells == 0 || mine.Right <= theirs.Left || theirs.Right <= mine.Left || mine.Top <= theirs.Bottom || theirs.Top <= mine.Bottom)
            return (0, 0);

        var (body, head) = (0, 0);
        for (var j = 0; j < Up; j++)
        {
            var y = box.Bottom + ((j + 0.5f) / Up * box.Height);
            if (feet.Y + y <= theirs.Bottom || feet.Y + y >= theirs.Top)
                continue;

            for (var i = 0; i < Across; i++)
            {
                if (!drawn[(j * Across) + i])
                    continue;

                var x = box.Left + ((i + 0.5f) / Across * box.Width);
                var point = new Vector2(feet.X + (flipped ? -x : x), feet.Y + y);
                if (front.Covers(point - frontFeet, frontFlipped))
                    (body, head) = (body + 1, head + (j >= Up - HeadRows ? 1 : 0));
            }
        }

        return ((float)body / cells, headCells == 0 ? 0 : (float)head / headCells);
    }
}

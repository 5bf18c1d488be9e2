namespace Velmora.Engine.Widgets;

/// <summary>A sheet of its colour with the rectangles of some other widgets cut out. A hole that is a sprite draws its own rim.</summary>
public sealed class HoleMask : Widget
{
    readonly List<Rect> openings = [];

    /// <summary>Only the active ones are cut out. They may overlap.</summary>
    public List<Widget> Holes { get; } = [];

    protected internal override void Draw(DrawList list, in Matrix3x2 toScreen, bool isHighlighted)
    {
        openings.Clear();
        foreach (var hole in Holes)
        {
            if (hole.IsLive)
                openings.Add(hole.Bounds.Transform(list.ToScreen(hole.Node)));
        }

        Cover(list, Bounds.Transform(toScreen), 0);
    }

    /// <summary>Splits an area into the strips around one opening, and leaves the later openings to those.</summary>
    void Cover(DrawList list, Rect area, int opening)
    {
        if (area.IsEmpty)
            return;

        if (opening == openings.Count)
        {
            list.Fill(area, Color.WithAlpha(1));
        }
        else if (area.Intersect(openings[opening]) is { IsEmpty: false } cut)
        {
            Cover(list, area with { Height = cut.Bottom - area.Bottom }, opening + 1);
            Cover(list, area with { Y = cut.Top, Height = area.Top - cut.Top }, opening + 1);
            Cover(list, cut with { X = area.Left, Width = cut.Left - area.Left }, opening + 1);
            Cover(list, cut with { X = cut.Right, Width = area.Right - cut.Right }, opening + 1);
        }
        else
        {
            Cover(list, area, opening + 1);
        }
    }
}

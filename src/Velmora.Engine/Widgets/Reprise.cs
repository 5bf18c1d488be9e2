namespace Velmora.Engine.Widgets;

/// <summary>
/// A sprite that shows, at its own opacity, what was drawn between two marks earlier in the frame: a copy of part of the picture,
/// such as a scene without the figures that stand in front of it, made without drawing to a texture. While the marks have not been
/// drawn into the frame, it shows its own picture instead.
/// </summary>
public sealed class Reprise : Sprite
{
    public DrawMark? From { get; set; }

    public DrawMark? To { get; set; }

    protected internal override void Draw(DrawList list, in Matrix3x2 toScreen, bool isHighlighted)
    {
        if (From?.PlaceIn(list) is { } from && To?.PlaceIn(list) is { } to && to > from)
            list.AddAgain(from, to, list.Tint.A);
        else
            base.Draw(list, toScreen, isHighlighted);
    }
}

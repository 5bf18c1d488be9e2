namespace Velmora.Engine.Graphics;

/// <summary>
/// A point in the drawing of a frame, set by its sorting place among the drawables that a camera shows. What is drawn later in the
/// same frame may draw again what came between two marks (<see cref="Widgets.Reprise"/>).
/// </summary>
public sealed class DrawMark : Drawable
{
    long picture = -1;
    int at;

    /// <returns>Where in the list the mark fell, or null if it was not drawn into the picture that the list is making.</returns>
    internal int? PlaceIn(DrawList list) => picture == list.Picture ? at : null;

    protected internal override void Draw(DrawList list) => (picture, at) = (list.Picture, list.Count);
}

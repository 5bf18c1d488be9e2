/*
 * Draws one quad for each pair of neighbouring points. Draw asks Edge for the four corners, and
 * adjoining quads compute the same corners at their shared point, so the ribbon has no gaps at
 * bends.
 */
namespace Velmora.Engine.Particles;

/// <summary>A ribbon through points of the world, whose width and colour change along its length.</summary>
public class Line : Drawable
{
    /// <summary>
    /// Only X and Y are drawn, through the view and not the object's own matrix.
    /// </summary>
    public List<Vector3> Points { get; } = [];

    /// <summary>Stretched across every segment.</summary>
    public SpriteImage Image { get; set; } = SpriteImage.Solid;

    /// <summary>In world units.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <inheritdoc cref="StartWidth"/>
    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public bool Additive { get; set; }

    protected internal override void Draw(DrawList list)
    {
        // Fewer than two points draw nothing, which also keeps Edge from dividing by zero.
        for (var i = 1; i < Points.Count; i++)
            list.Add(Image.Texture, Edge(list, i - 1, 1), Edge(list, i, 1), Edge(list, i, 0), Edge(list, i - 1, 0));
    }

    Vertex Edge(DrawList list, int index, float side)
    {
        // Counted by points, not distance: the second of five is at 0.25 however long its segment.
        var along = (float)index / (Points.Count - 1);
        var direction = (Points[Math.Min(index + 1, Points.Count - 1)] - Points[Math.Max(index - 1, 0)]).XY();
        // Normalizing a zero vector would give NaN; instead the ribbon narrows to nothing where
        // the neighbours coincide.
        var normal = direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(new Vector2(-direction.Y, direction.X));
        var point = Points[index].XY() + (normal * (side - 0.5f) * float.Lerp(StartWidth, EndWidth, along));
        return new Vertex(Vector2.Transform(point, list.View), Image.UvAt(along, side), list.Pack(Color.Lerp(StartColor, EndColor, along), Additive));
    }
}

namespace Velmora.Templates;

/// <summary>
/// A box on the layout's own screen, by its middle. It serves as an <see cref="At"/> in any parent that is centred on the screen, and in
/// one that follows the screen it keeps to the edges that it lies near: the top or the bottom half, and the left or right side unless
/// it stands near the middle.
/// </summary>
readonly record struct Place(float X, float Y, float Width, float Height)
{
    /// <summary>Nearer the middle than this, a place keeps to neither side.</summary>
    const float Middle = 150;

    public Vector2 Size => new(Width, Height);

    /// <summary>The side that the place keeps to, when not the one that its position gives.</summary>
    public Side? Follows { get; init; }

    public static implicit operator At(Place place) => At.Center(place.X, place.Y) with { Follows = place.Follows ?? place.Edge };

    public static Place Between(float left, float bottom, float right, float top) =>
        new((left + right) / 2, (bottom + top) / 2, right - left, top - bottom);

    public static Place Around(Rect area) => new(area.Center.X, area.Center.Y, area.Width, area.Height);

    /// <summary>A point of the layout's own screen, which keeps to the edges that it lies near.</summary>
    public static At Point(float x, float y) => new Place(x, y, 0, 0);

    Side Edge => (X < -Middle, X > Middle, Y > 0) switch
    {
        (true, _, true) => Side.TopLeft,
        (true, _, false) => Side.BottomLeft,
        (_, true, true) => Side.TopRight,
        (_, true, false) => Side.BottomRight,
        (_, _, true) => Side.Top,
        _ => Side.Bottom,
    };
}

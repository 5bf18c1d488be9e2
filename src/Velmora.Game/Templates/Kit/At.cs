namespace Velmora.Templates;

/// <summary>Where a piece stands in its parent's box: against a side, that far in from it, or around the centre.</summary>
/// <param name="Offset">From the side, with x to the right and y up.</param>
readonly record struct At(Side Side, Vector2 Offset)
{
    /// <summary>
    /// In a box that follows the screen, the side of it that the piece keeps to when the screen changes, if not <see cref="Side"/>:
    /// a piece placed by its middle can still belong to an edge.
    /// </summary>
    public Side? Follows { get; init; }

    public static At Center(float x = 0, float y = 0) => new(Side.Center, new(x, y));

    public static At Top(float inset = 0, float x = 0) => new(Side.Top, new(x, -inset));

    public static At Bottom(float inset = 0, float x = 0) => new(Side.Bottom, new(x, inset));

    public static At Left(float inset = 0, float y = 0) => new(Side.Left, new(inset, y));

    public static At Right(float inset = 0, float y = 0) => new(Side.Right, new(-inset, y));

    public static At TopLeft(float left = 0, float top = 0) => new(Side.TopLeft, new(left, -top));

    public static At TopRight(float right = 0, float top = 0) => new(Side.TopRight, new(-right, -top));

    public static At BottomLeft(float left = 0, float bottom = 0) => new(Side.BottomLeft, new(left, bottom));

    public static At BottomRight(float right = 0, float bottom = 0) => new(Side.BottomRight, new(-right, bottom));
}

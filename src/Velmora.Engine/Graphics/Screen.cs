namespace Velmora.Engine.Graphics;

/// <summary>
/// The screen that the game sees: the window's shape, in design pixels, with its origin at the lower left corner. It is 640 high and
/// wider than 1136 on a window wider than 16:9, and 1136 wide and taller than 640 on a narrower one, so that a 1136 by 640 layout always
/// fits and the window shows no bars. Each world has its own; a world that no window has fitted sees 1136 by 640.
/// </summary>
public static class Screen
{
    /// <summary>The layout's own size, the smallest that the screen is on either side.</summary>
    public static readonly Vector2 Design = new(1136, 640);

    public static float Width => Size.X;

    public static float Height => Size.Y;

    public static Vector2 Size => World.HasCurrent ? World.Current.ScreenSize : Design;

    public static Rect Bounds => Rect.Between(Vector2.Zero, Size);

    /// <summary>How much the screen exceeds the layout's own size, on each side.</summary>
    public static Vector2 Growth => Size - Design;

    /// <summary>
    /// The height of a user interface root for a window: FloorToInt(Max(h, h x w / (h / pixel height x pixel width))), for a layout of
    /// w by h. It is h on a window at least as wide as the layout, and grows on a narrower one so that w still fits across.
    /// </summary>
    /// <remarks>A thousandth is added before flooring, so that a height that comes out whole is not lost to rounding.</remarks>
    public static float RootHeight(float screenWidth, float screenHeight, float width, float height) =>
        MathF.Floor(Math.Max(height, height * width / (height / Math.Max(screenHeight, 1) * Math.Max(screenWidth, 1))) + 1e-3f);

    /// <summary>The screen in a window of a size: the root's height for the layout, and as wide as the window's shape makes it.</summary>
    public static Vector2 Fitting(int pixelWidth, int pixelHeight)
    {
        var height = RootHeight(pixelWidth, pixelHeight, Design.X, Design.Y);
        return new(height * Math.Max(pixelWidth, 1) / Math.Max(pixelHeight, 1), height);
    }

    /// <summary>Raised when the screen takes a new size, between two frames.</summary>
    public static event Action Changed
    {
        add => World.Current.ScreenChanged += value;
        remove => World.Current.ScreenChanged -= value;
    }
}

namespace Velmora.Engine.Graphics;

/// <summary>The screen that the game sees, whatever the window's size. Its origin is the lower left corner.</summary>
public static class Screen
{
    public const int Width = 1136;
    public const int Height = 640;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => new(0, 0, Width, Height);
}

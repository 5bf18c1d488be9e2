using Microsoft.Xna.Framework;

namespace Velmora.Desktop.Rendering;

/// <summary>
/// How the game's screen lies in a window of some size. The screen takes the window's shape, so it fills the window; should the two
/// ever differ, it is as large as fits and centred, on whole pixels.
/// </summary>
public readonly record struct Framing(int Width, int Height, Vector2 Screen)
{
    /// <summary>A window with the screen that the game fits to it.</summary>
    public Framing(int width, int height)
        : this(width, height, Engine.Graphics.Screen.Fitting(width, height))
    {
    }

    /// <summary>The window's pixels to a design pixel.</summary>
    public float Scale => Math.Min((float)Math.Max(Width, 1) / Screen.X, (float)Math.Max(Height, 1) / Screen.Y);

    /// <summary>The pixel at which the screen's lower left corner lies. A window counts its rows from the top.</summary>
    public Vector2 Origin => new((Width - Pixels(Screen.X)) / 2, (Height + Pixels(Screen.Y)) / 2);

    /// <summary>The whole screen.</summary>
    public Rect Bounds => Rect.Between(Vector2.Zero, Screen);

    public Vector2 ToScreen(Vector2 pixel) => new Vector2(pixel.X - Origin.X, Origin.Y - pixel.Y) / Scale;

    public Rectangle ToPixels(Rect area)
    {
        var (left, right, bottom, top) = (Pixels(area.Left), Pixels(area.Right), Pixels(area.Bottom), Pixels(area.Top));
        return new Rectangle((int)Origin.X + left, (int)Origin.Y - top, right - left, top - bottom);
    }

    int Pixels(float length) => (int)MathF.Round(length * Scale);
}

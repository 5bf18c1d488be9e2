using Microsoft.Xna.Framework;

namespace Velmora.Desktop.Rendering;

/// <summary>Where the game's screen lies in a window of some size: as large as fits, centred, on whole pixels.</summary>
public readonly record struct Letterbox(int Width, int Height)
{
    /// <summary>The window's pixels to a design pixel.</summary>
    public float Scale => Math.Min((float)Math.Max(Width, 1) / Screen.Width, (float)Math.Max(Height, 1) / Screen.Height);

    /// <summary>The pixel at which the screen's lower left corner lies. A window counts its rows from the top.</summary>
    public Vector2 Origin => new((Width - Pixels(Screen.Width)) / 2, (Height + Pixels(Screen.Height)) / 2);

    public Vector2 ToScreen(Vector2 pixel) => new Vector2(pixel.X - Origin.X, Origin.Y - pixel.Y) / Scale;

    public Rectangle ToPixels(Rect area)
    {
        var (left, right, bottom, top) = (Pixels(area.Left), Pixels(area.Right), Pixels(area.Bottom), Pixels(area.Top));
        return new Rectangle((int)Origin.X + left, (int)Origin.Y - top, right - left, top - bottom);
    }

    int Pixels(float length) => (int)MathF.Round(length * Scale);
}

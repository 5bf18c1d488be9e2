namespace Velmora.Engine.Graphics;

/// <summary>Shifts the colours of all that a camera draws. Each value runs from -1 to 1, and 0 changes nothing.</summary>
public readonly record struct ColorFilter(float Red, float Green, float Blue, float Brightness)
{
    /// <summary>The lowered channels, as a tint.</summary>
    internal Color Shade => new(Math.Min(1 + Red + Brightness, 1), Math.Min(1 + Green + Brightness, 1), Math.Min(1 + Blue + Brightness, 1));

    /// <summary>The raised channels, as light to add.</summary>
    internal Color Glow => new(Math.Max(Red + Brightness, 0), Math.Max(Green + Brightness, 0), Math.Max(Blue + Brightness, 0));
}

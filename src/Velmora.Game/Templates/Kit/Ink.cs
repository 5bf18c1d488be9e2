/*
 * Holds the shared tints that the Kit builders give to text, frames and glows, some thinned with
 * WithAlpha, so a change here shows in many widgets.
 */
namespace Velmora.Templates;

/// <summary>The colours of the interface.</summary>
static class Ink
{
    public static readonly Color White = Color.White;
    public static readonly Color Muted = Color.Hex(0xa39379);
    public static readonly Color Green = Color.Hex(0xb3f84e);
    public static readonly Color Gold = Color.Hex(0xffb400);
    public static readonly Color Red = Color.Hex(0xf13c4d);
    public static readonly Color Blue = Color.Hex(0x3fa7f5);
    public static readonly Color Outline = Color.Hex(0x24132e);
}

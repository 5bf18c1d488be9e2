/*
 * Decides whether a ScrollView measures and scrolls along Y or X.
 */
namespace Velmora.Engine.Widgets;

public enum ScrollAxis
{
    Vertical,
    Horizontal,
}

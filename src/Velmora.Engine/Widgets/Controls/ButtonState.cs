/*
 * Button.State tests Disabled first, then Pressed, then Hovered, else Normal.
 */
namespace Velmora.Engine.Widgets;

public enum ButtonState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

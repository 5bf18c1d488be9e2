namespace Velmora.Engine.Widgets;

/// <summary>Which way a partly filled sprite grows. The round ones start at twelve o'clock.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}

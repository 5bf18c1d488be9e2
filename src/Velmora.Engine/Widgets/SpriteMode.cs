namespace Velmora.Engine.Widgets;

/// <summary>How a picture meets a rectangle of another size.</summary>
public enum SpriteMode
{
    /// <summary>Covers it. A picture with a border is a frame, whose corners keep their size.</summary>
    Stretch,

    /// <summary>Repeats at its natural size from the lower left corner.</summary>
    Tile,

    /// <summary>Grows or shrinks to lie inside it, keeping its proportions.</summary>
    Fit,
}

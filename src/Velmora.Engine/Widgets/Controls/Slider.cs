namespace Velmora.Engine.Widgets;

/// <summary>A gauge that shows a value from 0 to 1 by filling a sprite.</summary>
public sealed class Slider : Component
{
    /// <summary>Its <see cref="Sprite.Fill"/> gives the direction.</summary>
    public required Sprite Bar
    {
        get;
        init
        {
            field = value;
            value.FillAmount = Value;
        }
    }

    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
            Bar?.FillAmount = field;
        }
    } = 1;
}

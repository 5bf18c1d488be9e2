/*
 * Each late update measures the icon and the text, and only when a width has changed shrinks the
 * label to fit maxWidth and places the two again.
 */
namespace Velmora.UI;

/// <summary>Keeps an icon and the amount beside it centred as a pair, whatever the amount's length.</summary>
public sealed class PriceTag : Component
{
    const float Gap = 5;

    public Sprite icon = null!;
    public Label label = null!;
    public float maxWidth = float.MaxValue;

    (float Icon, float Text) arranged = (-1, -1);

    protected override void OnLateUpdate()
    {
        var widths = (Icon: icon.Node.IsActive && icon.Image is not null ? icon.Width + Gap : 0, Text: label.PrintedSize.X);
        if (widths == arranged)
            return;

        arranged = widths;
        // Text shrinks but never grows: with maxWidth 100, an icon part of 45 and text 110 wide,
        // the scale is 55 / 110 = 0.5.
        var squeeze = Math.Min((maxWidth - widths.Icon) / Math.Max(widths.Text, 1), 1);
        label.Node.LocalScale = new Vector3(squeeze);
        label.Node.LocalPosition = label.Node.LocalPosition with { X = widths.Icon / 2 };
        icon.Node.LocalPosition = icon.Node.LocalPosition with { X = -((widths.Text * squeeze) + Gap) / 2 };
    }
}

/*
 * Writes a number or message into a label that the base class floats and fades, with an optional
 * picture placed beside it and faded along with it.
 */
using System.Globalization;

namespace Velmora.UI;

/// <summary>A floating number, with an optional picture before it.</summary>
public sealed class DamageEffect : FloatingTextEffect
{
    const float PictureGap = 0.66f;

    public Picture? frontImg;
    public Label damageText = null!;

    protected override Label Text => damageText;

    protected override float FrameTime => VTime.deltaTime;

    public void StartDamageEffect(int damage, float delayTime, bool showFrontImg)
    {
        StartDamageEffect(damage.ToString(CultureInfo.InvariantCulture), delayTime);
        if (frontImg?.Node is not { } picture)
            return;

        // Needs the text already set, because the offset follows its printed width: a right edge
        // at 0.5 puts the picture at -1.16.
        picture.LocalPosition = picture.LocalPosition with { X = -PictureGap - damageText.PrintedBounds.Right };
        picture.SetActive(showFrontImg);
    }

    public void StartDamageEffect(string message, float delayTime) => Float(message, delayTime);

    protected override void SetAlpha(float alpha)
    {
        // The picture copies the label's tint too, not just its alpha.
        base.SetAlpha(alpha);
        frontImg?.Color = damageText.Color.WithAlpha(alpha);
    }
}

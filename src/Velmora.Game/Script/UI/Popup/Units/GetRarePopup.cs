namespace Velmora.UI;

/// <summary>Reveals a rare reward, and closes when its animation ends.</summary>
public sealed class GetRarePopup() : PrizePopup(goldNameY: -102)
{
    protected override Playback? Reveal()
    {
        var reveal = skeletal.Play("animation");
        reveal?.Completed += _ => HideUI();
        return reveal;
    }
}

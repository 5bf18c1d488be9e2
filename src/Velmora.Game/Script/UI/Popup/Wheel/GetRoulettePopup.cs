namespace Velmora.UI;

/// <summary>Shows what a spin of the wheel has paid, until the player closes it.</summary>
public sealed class GetRoulettePopup() : PrizePopup(goldNameY: -150)
{
    public void OnClickCloseBtn() => ClickToClose();

    protected override Playback? Reveal()
    {
        var opening = skeletal.Play("start");
        skeletal.Queue("idle", loop: true);
        return opening;
    }
}

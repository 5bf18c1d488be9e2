/*
 * Mirrors the double speed held in ZNRecord.boostRecord. The listeners of the base class call
 * Refresh when the boost switches and RefreshRemainTime when a timer moves; a click only opens
 * SpeedPopup, where the boost is charged.
 */
namespace Velmora.UI;

/// <summary>The badge of the double game speed.</summary>
public sealed class BoostUI : TimedBoostUI
{
    public Label remainTimelabel = null!;
    public SkeletonView speedIcon = null!;

    protected override TimedBoost Boost => ZNRecord.boostRecord;

    public override void Refresh()
    {
        speedIcon.KeepLooping(Boost.isBoostOn ? "on" : "off");
        RefreshRemainTime();
    }

    public override void RefreshRemainTime() => remainTimelabel.Text = Boost.isBoostOn ? CountdownText.Of(Boost.remainTime) : Terms.Get("SpeedBadge");

    public void OnClickChestBtn()
    {
        SoundManager.Click();
        UIManager.Open(UIWindowType.SpeedPopup);
    }
}

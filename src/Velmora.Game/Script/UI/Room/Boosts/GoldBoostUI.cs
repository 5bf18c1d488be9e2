/*
 * Switches activeObj with the gold boost and rewrites its countdown whenever the listeners of the
 * base class report a change.
 */
namespace Velmora.UI;

/// <summary>The badge that shows while gold is doubled.</summary>
public sealed class GoldBoostUI : TimedBoostUI
{
    public const string Icon = "card_gold";

    public SceneObject activeObj = null!;
    public Label remainTimelabel = null!;

    protected override TimedBoost Boost => ZNRecord.goldBoostRecord;

    public override void Refresh()
    {
        activeObj.SetActive(Boost.isBoostOn);
        RefreshRemainTime();
    }

    public override void RefreshRemainTime()
    {
        // Cooldown changes land here too; with the boost off they leave the text alone.
        if (Boost.isBoostOn)
            remainTimelabel.Text = CountdownText.Of(Boost.remainTime);
    }
}

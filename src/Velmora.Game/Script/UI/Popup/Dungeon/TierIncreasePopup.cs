/*
 * Shows the previous and the present dungeon tier side by side through two DungeonTierUI markers.
 */
namespace Velmora.UI;

/// <summary>Announces the new dungeon tier, and closes by itself.</summary>
public sealed class TierIncreasePopup : UIPopup
{
    const float ShownSeconds = 1;

    public DungeonTierUI prevTier = null!;
    public DungeonTierUI nextTier = null!;

    public override void ShowUI(params object?[] datas)
    {
        SoundManager.Play("voice_ghostdoctor");
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        (prevTier.tier, nextTier.tier) = (ZNRecord.battleRecord.prevDungeonTier, ZNRecord.battleRecord.dungeonTier);
        // Each marker draws from its own tier field, so both tiers must be set before these calls.
        prevTier.Refresh();
        nextTier.Refresh();
    }

    /// <summary>
    /// The one-second wait starts when this is called, not when the popup opens.
    /// </summary>
    public void AddTransitionComplete() => CallAfter(ShownSeconds, HideUI);

    public void OnClickCloseBtn() => ClickToClose();
}

/*
 * Draws the badge from the quest record and hides the button outside a normal stage. It redraws on
 * a change of stage type or of the quest record, and QuestListItem calls Refresh directly after a
 * reward is taken.
 */
namespace Velmora.UI;

/// <summary>Opens the daily and weekly quests, with a badge while a reward waits.</summary>
public sealed class QuestBtn : NormalStagePart
{
    public SceneObject badge = null!;
    public SceneObject buttonObj = null!;

    public override void Refresh()
    {
        badge.SetActive(ZNRecord.questRecord.isAcceptReward);
        buttonObj.SetActive(IsNormalStage);
    }

    public void OnClickBtn()
    {
        SoundManager.Click();
        PlumexAnalyticsManager.DesignEvent("Behavior", "Click", "Mission");
        UIManager.OpenOnce(UIWindowType.QuestPopup);
    }

    protected override void OnActivate()
    {
        // The base listens for the stage type; without this call the button would not follow the
        // start and end of a run.
        base.OnActivate();
        Listen(Refresh, h => ZNRecord.questRecord.OnChange += h, h => ZNRecord.questRecord.OnChange -= h);
    }
}

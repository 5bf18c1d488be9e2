/*
 * Draws an achievement's progress and step, and on a press collects its reward and reports it as
 * an event.
 */
namespace Velmora.UI;

/// <summary>One achievement, at the step that comes next.</summary>
public sealed class AchievementScrollObject : QuestRow
{
    public Label stepLabel = null!;

    public QuestInfo? achievement => questInfo;

    public override void setLoad()
    {
        if (achievement is not { } goal)
            return;

        Draw(goal, goal.progress);
        stepLabel.Text = $"[b3f84e]{goal.step}[-]/{goal.maxStep}";
        // Readiness is tested first, so a goal that is both complete and ready shows yellow; blue
        // means complete with nothing to take, gray still in progress.
        btnSprite.SpriteName = goal.isAcceptReward ? "btn_main_yellow" : goal.isComplete ? "btn_main_blue" : "btn_main_gray";
    }

    public override void OnClickAccept()
    {
        // Ignores presses while no reward is ready, so neither the payout nor the event happens.
        if (achievement is not { isAcceptReward: true } goal)
            return;

        Collect(ZNRecord.questRecord.AcceptAchevementReward(goal));
        NamedEvents.Send(
            "achievement_accept",
            ("achievement_id", goal.dataID),
            ("achievement_step", goal.step),
            ("reward_type", goal.reward.rewardType),
            ("reward_id", goal.reward.rewardID),
            ("reward_value", goal.reward.rewardVal));
    }
}

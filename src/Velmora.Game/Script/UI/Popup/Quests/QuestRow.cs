/*
 * Draws a QuestInfo for the concrete rows, which choose the progress figure to show and what the
 * button does. A subclass calls Draw from its setLoad, and Collect once the record has paid.
 */
namespace Velmora.UI;

/// <summary>What the rows of quests and of achievements share: a name, the progress, and the reward with its button.</summary>
public abstract class QuestRow : ListObjectBase
{
    public Label nameLabel = null!;
    public Label progressLabel = null!;
    public Slider progressBar = null!;
    public SceneObject completeObj = null!;
    public SceneObject rewardObj = null!;
    public ChangeNumberAnimate rewardVal = null!;
    public Sprite rewardIcon = null!;
    public Sprite btnSprite = null!;

    /// <summary>
    /// Null when the row holds no quest, so callers test it first.
    /// </summary>
    public QuestInfo? questInfo => data as QuestInfo;

    public abstract void OnClickAccept();

    protected void Draw(QuestInfo quest, int shownProgress)
    {
        nameLabel.Text = quest.name;
        progressLabel.Text = $"[b3f84e]{shownProgress}[-]/{quest.checkCount}";
        // The cast keeps the fraction: 3 of 10 gives 0.3, where whole-number division would give
        // 0. A completed quest fills the bar whatever the figure passed in.
        progressBar.Value = quest.isComplete ? 1 : (float)shownProgress / quest.checkCount;
        rewardIcon.SpriteName = quest.reward.icon;
        rewardVal.SetText(quest.reward.rewardVal, false);
        completeObj.SetActive(quest.isComplete);
        rewardObj.SetActive(!quest.isComplete);
    }

    protected void Collect(RewardData? paid)
    {
        WindowEffects.Show("get_dia", UIManager.Instance.Node, btnSprite.Node.Position);
        QuestRewards.Celebrate(paid);
        // Comes after the payment, which the caller makes while forming the argument, so the row
        // is redrawn in its new state.
        setLoad();
    }
}

/*
 * Shows the current quest on the main screen and pays its reward on a press. Refresh does all the
 * drawing and runs on a change of stage type, of the quest record or of the new-unit list, as well
 * as straight after a reward is taken. The press goes from the record's AcceptReward through the
 * celebration and the redraw to the export of the player's data.
 */
namespace Velmora.UI;

/// <summary>The bar on the main screen with the task at hand, its progress and its reward.</summary>
public sealed class QuestUI : NormalStagePart
{
    static QuestUI? instance;

    public SceneObject parentObj = null!;
    public Label questDesc = null!;
    public Label rewardVal = null!;
    public Sprite rewardIcon = null!;
    public Button acceptBtn = null!;
    public SkeletonView mark = null!;
    public SkeletonView acceptUI = null!;

    /// <summary>
    /// The effect of the last reward taken, kept so that OnDeactivate can hide it; null once its
    /// callback has run.
    /// </summary>
    EffectObject? m_upgradeEffect;

    /// <summary>
    /// Uses the remembered bar while OrNull still yields it, then searches the scene, and only then
    /// creates one.
    /// </summary>
    public static QuestUI Instance => instance = instance.OrNull() ?? Scene.Find<QuestUI>() ?? Scene.Create(typeof(QuestUI).FullName!).Add<QuestUI>();

    static QuestRecord Quests => ZNRecord.questRecord;

    public override void Refresh()
    {
        // Null, which hides the whole bar, during a dungeon or challenge run, or when the current
        // quest is missing, has no data or is already complete.
        var quest = IsNormalStage && Quests.currentQuest is { data: not null, isComplete: false } current ? current : null;
        parentObj.SetActive(quest is not null);
        if (quest is null)
            return;

        // Progress may run past the goal, so it is capped: 12 of 10 reads 10/10.
        questDesc.Text = $"{quest.name} ([b3f84e]{Math.Min(quest.progress, quest.checkCount)}[-]/{quest.checkCount})";
        rewardIcon.SpriteName = quest.reward.icon;
        rewardVal.Text = $"{quest.reward.rewardVal}";
        mark.KeepLooping(quest.isAcceptReward ? "on" : "off");
        acceptUI.Node.SetActive(quest.isAcceptReward);
        acceptUI.KeepLooping("animation");
        acceptBtn.Interactable = quest.isAcceptReward;
    }

    public void OnClickAcceptBtn()
    {
        // Tested again here, so a press pays nothing unless the quest is ready at that moment.
        if (Quests.currentQuest is not { isAcceptReward: true } quest)
            return;

        PlumexAnalyticsManager.DesignEvent("Behavior", "Click", "TaskReward");
        // The callback drops the reference, which leaves OnDeactivate nothing to hide afterwards.
        m_upgradeEffect = WindowEffects.Show("upgrade", UIManager.Instance.Node, acceptBtn.Node.Position, () => m_upgradeEffect = null);
        QuestRewards.Celebrate(Quests.AcceptReward(quest));
        // Redraws directly, without waiting for the record to report a change, and before the
        // export is started.
        Refresh();
        ZNRecord.ExportDataToServer(false, false);
    }

    public void OnClickConfirmBtn() => SoundManager.Click();

    protected override void OnCreate() => instance = this;

    protected override void OnActivate()
    {
        base.OnActivate();
        Listen(Refresh, h => Quests.OnChange += h, h => Quests.OnChange -= h);
        Listen(Refresh, h => ZNRecord.unitIven.OnChangeNewUnitList += h, h => ZNRecord.unitIven.OnChangeNewUnitList -= h);
    }

    protected override void OnDeactivate() => m_upgradeEffect.OrNull()?.HideObject();
}

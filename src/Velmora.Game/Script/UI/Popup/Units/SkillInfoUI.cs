namespace Velmora.UI;

/// <summary>
/// The card of one skill: its name, or the level that opens it. Held down, it shows the skill's description; a click plays the skill's
/// animation, locked or not, so a locked card is no refusal.
/// </summary>
public sealed class SkillInfoUI : UIParts, IClickHandler, IPressHandler, IDragOutHandler, IKeepsStillWhileLocked
{
    /// <summary>This is the card of the special skill.</summary>
    public bool isSkill;

    public Label nameLabel = null!;
    public Label descLabel = null!;
    public SceneObject descObj = null!;
    public SceneObject infoObj = null!;
    public SceneObject lockObj = null!;
    public Sprite backFrame = null!;
    public Sprite icon = null!;
    public Label lockLabel = null!;

    SkillData? skillData;
    bool isLock;
    int m_lockOpenLv = 1;

    public event Action<SkillData>? OnClickBtn;

    /// <summary>Shows a unit's first action, second action and special skill on the first three cards.</summary>
    public static void ShowAll(IReadOnlyList<SkillInfoUI?> cards, UnitData row, BOUnit unit)
    {
        SkillData?[] skills = [row.action_1, row.action_2, row.skill];
        var inEffect = unit.unitData;
        for (var i = 0; i < Math.Min(cards.Count, skills.Length); i++)
            cards[i]?.ShowUI(skills[i], inEffect.raceType != RaceType.Monster && !unit.isOpenAction(i), inEffect.m_actionOpenLv[i]);
    }

    public override void ShowUI(params object?[]? datas)
    {
        skillData = datas?.FirstOrDefault() as SkillData;
        isLock = datas is [_, true, ..];
        m_lockOpenLv = datas is [_, _, int level, ..] ? level : 1;
        base.ShowUI();
    }

    public override void Refresh()
    {
        var isCovered = skillData is not null && isLock;
        descObj.SetActive(false);
        lockObj.SetActive(isCovered);
        infoObj.SetActive(!isCovered);
        lockLabel.Text = Terms.Format("SkillLockMessage", m_lockOpenLv);
        nameLabel.Text = skillData?.name ?? Terms.Get("Empty");
        descLabel.Text = skillData?.desc ?? "";
        icon.SpriteName = skillData?.IconFileName ?? "";
        backFrame.SpriteName = skillData is null ? "action_frame_2" : isSkill ? "action_frame_3" : "action_frame_1";
    }

    public void OnClick()
    {
        if (skillData is null)
            return;

        SoundManager.Click();
        OnClickBtn?.Invoke(skillData);
    }

    public void OnPress() => descObj.SetActive(skillData is not null);

    public void OnRelease() => descObj.SetActive(false);

    public void OnHoverOut() => OnRelease();

    public void OnDeselect() => OnRelease();

    void IPressHandler.OnPress(bool pressed)
    {
        if (pressed)
            OnPress();
        else
            OnRelease();
    }

    void IDragOutHandler.OnDragOut() => OnHoverOut();

    void IDragOutHandler.OnDragOver() => OnPress();
}

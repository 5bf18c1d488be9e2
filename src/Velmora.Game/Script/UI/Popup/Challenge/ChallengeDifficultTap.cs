namespace Velmora.UI;

/// <summary>
/// One difficulty of the challenge on show. It opens once the one before it has been cleared; while locked, a press on it is silent and
/// changes nothing, and its lock stands over it until then.
/// </summary>
public sealed class ChallengeDifficultTap : UIParts, IKeepsStillWhileLocked
{
    const float SelectedHeight = 48;
    const float RestingHeight = 38;

    public int difficult;
    public ChallengeEnterPopup parent = null!;
    public Label nameLabel = null!;
    public Sprite frame = null!;
    public SceneObject lockObj = null!;

    public bool isLock => ZNRecord.battleRecord.GetClearStage(parent.stageType) + 1 < difficult;

    public bool isSelected => ZNRecord.battleRecord.GetDifficult(parent.stageType) == difficult;

    public override void Refresh()
    {
        (frame.SpriteName, frame.Height, nameLabel.Color) =
            isSelected ? ("level_green", SelectedHeight, Color.Black) : ("level_black", RestingHeight, Color.White);
        nameLabel.Text = Terms.Get($"difficult_{difficult}");
        lockObj.SetActive(isLock);
    }

    public void OnClickTap()
    {
        if (isLock)
            return;

        SoundManager.Click();
        ZNRecord.battleRecord.SetDifficult(parent.stageType, difficult);
        parent.RefreshDifficultInfo();
    }
}

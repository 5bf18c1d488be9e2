namespace Velmora.UI;

/// <summary>Names the boss and the difficulty, and asks whether to give the fight up.</summary>
public sealed class ChallengeExit : RunExitPopup
{
    public Label bossName = null!;
    public Label difficult = null!;
    public Sprite bossIcon = null!;

    public override void Refresh()
    {
        var chapter = StageManager.Instance.currentChapter;
        (bossName.Text, bossIcon.SpriteName) = (chapter?.GetLastBoss()?.name ?? "", chapter?.icon);
        difficult.Text = Terms.Get($"difficult_{ZNRecord.battleRecord.GetDifficult()}");
    }
}

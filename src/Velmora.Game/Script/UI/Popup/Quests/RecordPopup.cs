/*
 * Fills each label from the player's records in a single pass of Refresh. Most figures are
 * lifetime counts that Count reads from the achievement record by type; level, power, gold and
 * play time come from their own sources. Nothing here listens for changes, so the numbers are
 * those of the last Refresh.
 */
namespace Velmora.UI;

/// <summary>The player's history in numbers.</summary>
public sealed class RecordPopup : UIPopup
{
    public Label label_lv = null!;
    public Label expLabel = null!;
    public Label powerLabel = null!;
    public Label stageLabel = null!;
    public ChangeNumberAnimate gainGoldLabel = null!;
    public Label killEnemyLabel = null!;
    public Label bossKillLabel = null!;
    public Label potionUseLabel = null!;
    public Label mixLabel = null!;
    public Label heroGetLabel = null!;
    public Label lezendGetLabel = null!;
    public Label totalplaytimeLabel = null!;

    public override void Refresh()
    {
        var (user, played) = (ZNRecord.userInfo, ZNRecord.realPlayTime);
        label_lv.Text = $"LV.[b3f84e]{user.userLv}[-]";
        // G7 keeps seven significant digits, so a larger number turns to exponent form: 12345678
        // reads 1.234568E+07.
        expLabel.Text = $"{user.userExp:G7}/{user.needUserExp:G7}";
        powerLabel.Text = $"{ZNRecord.unitIven.GetTeamPower()}";
        stageLabel.Text = Terms.Format("Record_StageCount", Count(RecordType.stageClear));
        gainGoldLabel.SetText(ZNRecord.wealth.GetTotalWealth(ZNWealth.WealthType.gold), false);
        killEnemyLabel.Text = Count(RecordType.kill);
        bossKillLabel.Text = Count(RecordType.bossKill);
        potionUseLabel.Text = Count(RecordType.potionUse);
        mixLabel.Text = Count(RecordType.mixCount);
        heroGetLabel.Text = Count(RecordType.heroGet);
        lezendGetLabel.Text = Count(RecordType.lezendGet);
        // TotalHours counts whole days in, while Minutes is only the remainder: 1 day, 2 hours and
        // 5 minutes gives 26 and 5. Half an hour still shows a zero hour; a time of zero shows the
        // minutes alone.
        totalplaytimeLabel.Text = (played > TimeSpan.Zero ? Terms.Format("Hour", (long)played.TotalHours) : "") + Terms.Format("Minute", played.Minutes);
    }

    public void OnClickCloseBtn() => ClickToClose();

    static string Count(RecordType type) => $"{ZNRecord.achievementRecord.GetRecord(type)}";
}

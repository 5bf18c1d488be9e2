/*
 * Ends the dungeon run, shows its summary, and announces a tier rise once the high score check has
 * finished.
 */
namespace Velmora.UI;

/// <summary>The result of a dungeon run, followed by the news of a higher tier.</summary>
public sealed class DungeonResultPopup : RunResultPopup
{
    const float TierUpDelay = 0.3f;

    public DungeonSummary summary = null!;

    static BattleRecord Progress => ZNRecord.battleRecord;

    public override void ShowUI(params object?[] datas)
    {
        SoundManager.Play("rareitem_get");
        SoundManager.Play("get_normal");
        EndRun(BattleRecord.StageType.Dungeon);
        ShowFireworks();
        base.ShowUI(datas);
    }

    /// <summary>
    /// Takes the tier from before any rise, because dungeonTier may already hold the new one.
    /// </summary>
    public override void Refresh() => summary.Show(Progress.prevDungeonTier, Progress.dungeonFloor);

    public void OnClickLeaderboard()
    {
        Journal.Error("排行榜 ？again ");
        SoundManager.Click();
    }

    protected override IEnumerator<Wait> _CheckHighScore()
    {
        yield return Wait.For(base._CheckHighScore());
        yield return Wait.Seconds(TierUpDelay);
        // Only a real rise goes on: from tier 2 to 3 the popup opens, while 3 and 3 stops here.
        if (Progress.prevDungeonTier >= Progress.dungeonTier)
            yield break;

        particle.Node.SetActive(true);
        UIManager.Open(UIWindowType.TierIncreasePopup);
    }
}

/*
 * Turns the outcome code and the battle's booty into the closing screen of a challenge. ShowUI
 * stores the code in m_resultCode, ends the run and plays the matching sound; Refresh then derives
 * the texts and the choice of reward panel from that code. ShowCards fills the row of won cards,
 * at most one for each sprite in the list.
 */
namespace Velmora.UI;

/// <summary>How a challenge ended, and what it paid.</summary>
public sealed class ChallengeResultPopup : RunResultPopup
{
    public const float CardRowWidth = 520;

    const int Cleared = 0;
    const int Defeated = 1;

    public Label headLabel = null!;
    public Label resultLabel = null!;
    public Label scoreLabel = null!;
    public SceneObject rewardObj = null!;
    public SceneObject emptyRewardObj = null!;
    public Label rewardGold = null!;
    public Label rewardCash = null!;
    public Label rewardPowerStone = null!;
    public List<Sprite> cards = [];
    public Grid cardGrid = null!;
    public float maxCardWidth = 92;

    int m_resultCode;

    /// <param name="datas">The outcome: 0 cleared, 1 defeated, 2 out of time.</param>
    public override void ShowUI(params object?[] datas)
    {
        // A missing or non-integer first parameter counts as a defeat. The code must be stored
        // before Refresh runs, since Refresh reads it.
        m_resultCode = datas is [int code, ..] ? code : Defeated;
        EndRun(ZNRecord.battleRecord.selectStageType);
        SoundManager.Play(m_resultCode == Cleared ? "levelup" : "result_defeat");
        if (m_resultCode == Cleared)
            ShowFireworks();
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        // The text keys count from 1: code 0 reads ResultHeadText_1, and code 2 reads
        // ResultHeadText_3.
        headLabel.Text = Terms.Get($"ResultHeadText_{m_resultCode + 1}");
        resultLabel.Text = Terms.Get($"ResultText_{m_resultCode + 1}");
        scoreLabel.Text = RunTexts.Score;
        emptyRewardObj.SetActive(m_resultCode != Cleared);
        rewardObj.SetActive(m_resultCode == Cleared);
        (rewardGold.Text, rewardCash.Text) = (RunTexts.Booty(RewardType.gold), RunTexts.Booty(RewardType.cash));
        // The stones are not always in the prize: their counter shows only when some were won, rather than a lone dash.
        rewardPowerStone.Text = RunTexts.Booty(RewardType.powerStone);
        rewardPowerStone.Node.Parent?.SetActive(ZNRecord.battleRecord.GetBattleBootyCount(RewardType.powerStone) > 0);
        ShowCards();
    }

    public void OnClickLeaderboard()
    {
        Journal.Error("排行榜 ？again ？");
        SoundManager.Click();
    }

    void ShowCards()
    {
        // Repeats each item's card as often as it was won, skips ids that have no item, and cuts
        // the list to the number of sprites.
        var won = ZNRecord.battleRecord.GetBattleBooty(RewardType.item)
            .SelectMany(booty => ItemTable.GetItem(booty.rewardId) is { } item ? Enumerable.Repeat(item.card, booty.count) : [])
            .Take(cards.Count)
            .ToList();
        foreach (var (index, card) in cards.Index())
        {
            card.Node.SetActive(index < won.Count);
            card.SpriteName = won.ElementAtOrDefault(index);
        }

        // Ten cards get 520 / 10 = 52 each; five would get 104 and are held to maxCardWidth, 92 by
        // default. With no cards the float division gives infinity, so the cap applies again.
        cardGrid.CellSize = cardGrid.CellSize with { X = Math.Min(maxCardWidth, CardRowWidth / won.Count) };
        cardGrid.Arrange();
    }
}

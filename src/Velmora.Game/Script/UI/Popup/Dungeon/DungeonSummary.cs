namespace Velmora.UI;

/// <summary>The tier, floor, score and booty of a dungeon run, as the exit question and the result show them.</summary>
public sealed class DungeonSummary : Component
{
    public Sprite tierIcon = null!;
    public Label tierlabel = null!;
    public Label floorLabel = null!;
    public Label scoreLabel = null!;
    public Label rewardGold = null!;
    public Label rewardCash = null!;
    public Label rewardPotionPiece = null!;
    public Label rewardKeyPiece = null!;
    public Label rewardItem = null!;
    public Label rewardSummon = null!;

    /// <param name="floor">0 when there is none to speak of.</param>
    public void Show(int tier, int floor)
    {
        (tierIcon.SpriteName, tierlabel.Text) = (RunTexts.TierIcon(tier), RunTexts.TierName(tier));
        floorLabel.Text = RunTexts.Floor(floor);
        scoreLabel.Text = RunTexts.Score;
        rewardGold.Text = RunTexts.Booty(RewardType.gold);
        rewardCash.Text = RunTexts.Booty(RewardType.cash);
        rewardPotionPiece.Text = RunTexts.Booty(RewardType.potionPiece);
        rewardKeyPiece.Text = RunTexts.Booty(RewardType.keyPiece);
        rewardItem.Text = RunTexts.Booty(RewardType.item);
        rewardSummon.Text = RunTexts.Booty(RewardType.summon);
    }
}

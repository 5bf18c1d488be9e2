/*
 * Holds the gold and cash of one level's row and pays them into the player's wealth on request. It
 * keeps no record of paying, so each call of AcceptReward pays again.
 */
namespace Velmora.Table;

/// <summary>The gold and diamonds paid for reaching a player level.</summary>
public class LevelUpRewardData : ZNData
{
    public LevelUpRewardData(JSONObject? row) => Init(row);

    public int lv { get; private set; }

    public int rewardGold { get; private set; }

    public int rewardCash { get; private set; }

    public void AcceptReward()
    {
        // Zero and negative amounts are skipped, so a row can pay just one currency.
        if (rewardGold > 0)
            Grant.Wealth(RewardType.gold, rewardGold);
        if (rewardCash > 0)
            Grant.Wealth(RewardType.cash, rewardCash);
    }

    protected override void Read(JSONObject row, bool initialize)
    {
        lv = row.GetInt("lv");
        rewardGold = row.GetInt("gold");
        rewardCash = row.GetInt("cash");
    }
}

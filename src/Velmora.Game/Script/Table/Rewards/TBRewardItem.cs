/*
 * Describes and pays a reward given as a kind number and a value. Payment translates gold and cash
 * into the table-wide RewardType for Grant, and sends removeAD to Grant.NoAds. The relic and buff
 * kinds have an empty icon and name and pay nothing.
 */
namespace Velmora.Table;

/// <summary>A reward in its small form: a numbered kind and a value.</summary>
public class TBRewardItem(TBRewardItem.RewardType reward_type, int reward_value) : ListDataBase
{
    public TBRewardItem(JSONObject row) : this((RewardType)row.GetInt("reward_type"), row.GetInt("reward_value"))
    {
    }

    /// <summary>
    /// Rows store these as numbers, so the order of the members matters: 3 is removeAD here but
    /// potionPiece in the table-wide RewardType.
    /// </summary>
    public enum RewardType
    {
        gold,
        cash,
        relic,
        removeAD,
        buff_gold,
        buff_cash,
        buff_relic,
    }

    public RewardType reward_type { get; } = reward_type;

    public int reward_value { get; } = reward_value;

    public string icon => reward_type switch
    {
        RewardType.gold => "detail_gold",
        RewardType.cash => "detail_cash",
        RewardType.removeAD => "detail_ad",
        _ => "",
    };

    public string name => reward_type switch
    {
        RewardType.gold or RewardType.cash => Terms.Get(reward_type.ToString()),
        RewardType.removeAD => Terms.Get("RemoveAD"),
        _ => "",
    };

    public string desc => reward_type is RewardType.gold or RewardType.cash ? $"{name} {reward_value}" : "";

    public bool isOwne => reward_type == RewardType.removeAD && ZNRecord.IsRemoveAD;

    public void Payment()
    {
        switch (reward_type)
        {
            case RewardType.gold:
                // The Table prefix is needed because the nested enum hides the table-wide one
                // inside this class.
                Grant.Wealth(Table.RewardType.gold, reward_value);
                break;
            case RewardType.cash:
                Grant.Wealth(Table.RewardType.cash, reward_value);
                break;
            case RewardType.removeAD:
                Grant.NoAds();
                break;
        }
    }
}

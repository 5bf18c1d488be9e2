namespace Velmora.Table;

/// <summary>A grant to the player, as quests, products and mail hold it. Paying never saves.</summary>
public class RewardData : ListDataBase
{
    internal const string GoldIcon = "icon_gold_l";
    internal const string CashIcon = "icon_dia_l";

    const long ScaledGoldAtLevelOne = 500;
    const long ScaledGoldPerLevel = 2000;

    public RewardData(JSONObject? row) => SetData(row);

    public RewardData(RewardType rewardType, int rewardID, int rewardVal) =>
        (this.rewardType, this.rewardID, this.rewardVal) = (rewardType, rewardID, rewardVal);

    /// <summary>The gold that one unit of <see cref="RewardType.gold_sp"/> is worth at the player's level.</summary>
    public static long ScaledGold => ScaledGoldAtLevelOne + ScaledGoldPerLevel * (ZNRecord.userInfo.userLv - 1);

    public RewardType rewardType { get; private set; }

    /// <summary>The id of the summon, unit, item or drop row; the other kinds ignore it.</summary>
    public int rewardID { get; private set; }

    /// <summary>The amount per purchase; for a drop, the number of rolls.</summary>
    public int rewardVal { get; private set; }

    public string icon => rewardType switch
    {
        RewardType.gold => GoldIcon,
        RewardType.cash => CashIcon,
        RewardType.keyPiece => "key_peace",
        RewardType.potionPiece => "potion_piece",
        RewardType.removeAD => "detail_ad",
        RewardType.powerStone => "powerstone",
        _ => Row switch
        {
            BOData figure => figure.icon,
            ItemData item => item.icon,
            DropData { dropType: RewardType.summon } => "reward_icon_summon",
            DropData { dropType: RewardType.unit } => "reward_icon_zombie",
            _ => "",
        },
    };

    /// <summary>The icon that announces the grant: a hoard of level-scaled gold has no icon of its own and is shown as gold.</summary>
    public string NoticeIcon => rewardType == RewardType.gold_sp ? GoldIcon : icon;

    public string name => rewardType != RewardType.drop ? PlainName : Row switch
    {
        DropData { dropType: RewardType.summon } => Terms.Get("DropSummon"),
        DropData { dropType: RewardType.unit } => Terms.Get("DropHeroUnit"),
        _ => "",
    };

    public string desc => $"{PlainName} {rewardVal}";

    public bool isOwne => rewardType == RewardType.removeAD && ZNRecord.IsRemoveAD;

    /// <summary>The row that <see cref="rewardID"/> names; null when it is missing or the kind needs none.</summary>
    public ZNData? Row => rewardType switch
    {
        RewardType.summon => BODataTable.GetSummonData(rewardID),
        RewardType.unit => BODataTable.GetUnitData(rewardID),
        RewardType.chest or RewardType.key or RewardType.item => ItemTable.GetItem(rewardID),
        RewardType.drop => DropTable.GetData(rewardID),
        _ => null,
    };

    bool GrantsCopies => rewardType is RewardType.summon or RewardType.unit or RewardType.chest or RewardType.key or RewardType.item;

    string KindName => Terms.Get(rewardType.ToString());

    string PlainName => GrantsCopies && rewardType != RewardType.unit ? Row?.name ?? "" : KindName;

    public void SetData(JSONObject? row)
    {
        if (row is null)
            return;

        rewardType = row.Member<RewardType>("rewardType");
        rewardID = row.GetInt("rewardID");
        rewardVal = row.GetInt("rewardVal");
    }

    public string GetMessage(int multiply, int addBonus) => Announce(addBonus + (long)multiply * rewardVal);

    public void Payment(int buyCount, int addbonus) => PaymentProduct(rewardVal, buyCount, addbonus);

    /// <summary>Pays <paramref name="reward"/> per purchase in place of <see cref="rewardVal"/>. A drop pays nothing here.</summary>
    public void PaymentProduct(long reward, int buyCount, int addbonus)
    {
        var amount = Amount(reward, buyCount, addbonus);
        if (GrantsCopies)
            Grant.Row(rewardType, rewardID, amount);
        else if (rewardType == RewardType.removeAD)
            Grant.NoAds();
        else
            Grant.Wealth(rewardType == RewardType.gold_sp ? RewardType.gold : rewardType, amount);
    }

    /// <summary>Rolls a drop reward and grants each result.</summary>
    public List<DropResult> Drop(int buyCount)
    {
        var results = new List<DropResult>();
        if (Row is not DropData drop)
            return results;

        for (var rolls = (long)buyCount * rewardVal; rolls > 0; rolls--)
        {
            var result = drop.Drop();
            result.AddIventory();
            results.Add(result);
        }

        return results;
    }

    /// <summary>The message for what <see cref="PaymentProduct"/> pays with the same arguments.</summary>
    internal string GetProductMessage(long reward, int buyCount, int addBonus)
    {
        var amount = Amount(reward, buyCount, addBonus);
        return rewardType == RewardType.gold_sp ? Announce(Terms.Get(nameof(RewardType.gold)), amount) : Announce(amount);
    }

    static string Announce(string? what, long amount) => what is null ? "" : Terms.Format("GetMessage", what, amount);

    string Announce(long amount) => Announce(GrantsCopies ? Row?.name : KindName, amount);

    /// <summary>What <see cref="PaymentProduct"/> pays with the same arguments.</summary>
    internal long Amount(long reward, int buyCount, int addBonus) =>
        addBonus + reward * buyCount * (rewardType == RewardType.gold_sp ? ScaledGold : 1);
}

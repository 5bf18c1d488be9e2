/*
 * Builds the texts and picks the images that show a product to the player. Nothing is cached:
 * terms, purchase counts and the time left are looked up on each call, so a window must ask again
 * after a purchase or as time passes. GetMessage takes the purchase back off the counter to
 * recover the reward value that was granted: with a count of 5 after buying 2, it uses the value
 * at 3.
 */
namespace Velmora.Table;

// What the shop and the package windows show of a product.
public partial class ProductData
{
    public string popupText => Terms.GetOrEmpty(popupTextKey);

    public string gotoPopupTitle => Terms.GetOrEmpty(gotoPopupTitleKey);

    public string gotoPopupMessage => Terms.GetOrEmpty(gotoPopupMessageKey);

    public string priceIcon => priceType switch
    {
        ZNWealth.WealthType.gold => RewardData.GoldIcon,
        ZNWealth.WealthType.cash => RewardData.CashIcon,
        _ => "",
    };

    /// <summary>The two largest units of the time left in the sale; empty for a product that is always on sale.</summary>
    public string remainTimeText
    {
        get
        {
            if (!isLimitedTimeProduct)
                return "";

            // Read once, so that all four units come from the same instant.
            var left = remainSalePeriod;
            (string Term, int Count)[] units =
                [("Day", left.Days), ("Hour", left.Hours), ("Minute", left.Minutes), ("Second", left.Seconds)];
            // Units of zero are skipped, so 2 days, 0 hours and 5 minutes shows days and minutes.
            // After the sale has ended no unit is positive, and only the label remains.
            var parts = units.Where(unit => unit.Count > 0).Take(2).Select(unit => Terms.Format(unit.Term, unit.Count)).ToList();
            var time = parts.Count == 0 ? "" : $"{parts[0]} {parts.ElementAtOrDefault(1)}";
            return $"[b3f84e]{Terms.Get("RemainTime")}{time}[-]";
        }
    }

    public SpriteImage? GetPackageTexture() => Assets.Sprite($"Package/{packageImg}");

    public string BuyText()
    {
        List<string> lines = ContainReward(RewardType.potionPiece)
            ? [Terms.Format("PotionBuyText_1", name), $"[38DF9C]{Terms.Format("PotionBuyText_2", name)}[-]"]
            : [Terms.Format("BuyText", name)];

        // DropText gives null for rewards that have no line, and OfType leaves those out.
        lines.AddRange(rewardItems.Select(DropText).OfType<string>().Select(text => $"[fcff00]{text}[-]"));
        if (IsLimited)
            lines.Add($"[b3f84e]({GetBuyCount()}/{chargedQuantity})[-]");
        return string.Join('\n', lines);
    }

    public string BuyCompleteText() => Terms.Format("BuyComplete", name);

    /// <summary>Announces a reward of the purchase of <paramref name="multiply"/> that has just been counted.</summary>
    public string GetMessage(int index, int multiply, int addBonus) =>
        rewardItems[index].GetProductMessage(GetRewardVal(index, GetBuyCount() - multiply), multiply, addBonus);

    static string? DropText(RewardData reward)
    {
        if (reward.Row is not DropData drop)
            return null;

        // The reward's value is its number of rolls, so a row that drops at most 3, rolled 10
        // times, announces 30. This is the upper bound, not the expected amount. The cast to long
        // comes before the multiplication to avoid int overflow.
        var (lowest, highest, count) = (drop.dropGrade_Min, drop.dropGrade_Max, (long)drop.dropCount_Max * reward.rewardVal);
        return drop.dropType switch
        {
            RewardType.summon => Terms.Format("DropText_Summon", (ItemGrade)lowest, (ItemGrade)highest, count),
            RewardType.item => Terms.Format("DropText_Item", (ItemGrade)lowest, (ItemGrade)highest, count),
            RewardType.unit => Terms.Format("DropText_Unit", lowest, highest, count),
            _ => null,
        };
    }
}

/*
 * Fills a panel with a product's icon, texts and rewards. ShowUI stores the product it is given,
 * or keeps the earlier one, before the base class runs. Refresh then splits the rewards by type
 * over three groups of views.
 */
namespace Velmora.UI;

/// <summary>A product's icon, texts and rewards.</summary>
public sealed class ProductInfoUI : UIParts
{
    public Sprite icon = null!;
    public Label? nameLabel;
    public Label? descLabel;
    public Label dailyLimitText = null!;
    public RewardUI goldRewardUI = null!;
    public RewardUI cashRewardUI = null!;
    public List<RewardUI> dropRewardUI = [];

    public ProductData? productData { get; set; }

    public override void ShowUI(params object?[] datas)
    {
        productData = datas is [ProductData product, ..] ? product : productData;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        // Without a product the views are left as they are.
        if (productData is not { } product)
            return;

        icon.SpriteName = product.icon;
        nameLabel?.Text = product.name;
        // Remaining time takes precedence over rewards. Otherwise the first reward's value is
        // raised by the bonus for the player's level: 100 with a bonus of 20 is written as 120.
        descLabel?.Text = product switch
        {
            { isLimitedTimeProduct: true } => product.remainTimeText,
            { rewardItems: [var first, ..] } => Terms.Format($"desc_{product.id}", first.rewardVal + product.GetAddBonus(ZNRecord.userInfo.userLv)),
            _ => product.desc,
        };
        dailyLimitText.Text = product.BonusText;
        RewardUI.ShowAll([goldRewardUI], product.GetRewardDatas(RewardType.gold));
        RewardUI.ShowAll([cashRewardUI], product.GetRewardDatas(RewardType.cash));
        // These three types share one list of views, unlike gold and cash.
        RewardUI.ShowAll(dropRewardUI, product.GetRewardDatas(RewardType.drop, RewardType.unit, RewardType.summon));
    }
}

using static Velmora.Table.ProductData;

namespace Velmora.UI;

/// <summary>The main screen's Shop tab, which lists one group of products at a time.</summary>
public sealed class ShopWindow : UIParts
{
    public ShopScrollView scrollView = null!;
    public Sprite shopIcon = null!;

    /// <summary>The shopkeeper's remark on the limited offers.</summary>
    public SceneObject textBox = null!;

    public event Action<ProductGroup>? OnChangeGroup;

    public ProductGroup currentGroup => scrollView.m_currentGroup;

    static BuyRecord Bought => ZNRecord.buyRecord;

    public override void ShowUI(params object?[] datas)
    {
        Node.SetActive(true);
        ChangeGroup(datas is [ProductGroup group, ..] ? group : ProductGroup.normal);
    }

    public void ChangeGroup(ProductGroup group)
    {
        if (group == ProductGroup.cash && group != currentGroup)
            PlumexAnalyticsManager.DesignEvent("Behavior", "Click", "Diamond_Tap");
        shopIcon.SpriteName = group switch
        {
            ProductGroup.normal => "shop_cha_etc",
            ProductGroup.cash => "shop_cha_dia",
            ProductGroup.package => "shop_cha_package",
            ProductGroup.eventPackage => "shop_cha_limited",
            _ => shopIcon.SpriteName,
        };
        textBox.SetActive(group == ProductGroup.eventPackage);
        Bought.ApplyShowProduct();
        scrollView.ShowUI(group, force: false);
        OnChangeGroup?.Invoke(group);
    }

    public override void Refresh()
    {
        if (!isShow)
            return;

        if (Bought.ResetCheck())
            Bought.Save();
        scrollView.Refresh(ListGridBase.KeepPosition);
    }

    /// <summary>Leaving the shop moves on from its group as choosing another does, so what was shown there is no longer new.</summary>
    public override void HideUI()
    {
        Bought.ApplyShowProduct();
        base.HideUI();
    }

    protected override void OnActivate()
    {
        Listen((ZNWealth.WealthType _, long _) => Refresh(), h => ZNRecord.wealth.ChangeWealth += h, h => ZNRecord.wealth.ChangeWealth -= h);
        Listen((ProductData _) => Refresh(), h => Bought.OnIncreaseBuyCount += h, h => Bought.OnIncreaseBuyCount -= h);
    }
}

/*
 * Draws a package's cover, texts, rewards and price, and runs its purchase. ProductPopup keeps the
 * product and calls Draw on each refresh. A click either refuses or starts the purchase, whose
 * callback closes the popup on success and leaves it open on failure.
 */
namespace Velmora.UI;

/// <summary>Presents one package with everything in it, and sells it.</summary>
public sealed class PackagePopup : ProductPopup
{
    const int FirstWithCover = 520;

    public SkeletonView? title;
    public Label nameLabel = null!;

    /// <summary>One for each of the packages that have a cover, in the order of their ids.</summary>
    public SceneObject[] CoverSprites = [];
    public Sprite packageImg = null!;
    public Label descText = null!;
    public Label? packageInfoText;
    public List<RewardUI> rewardUIs = [];
    public Label priceText = null!;
    public Sprite priceIcon = null!;

    public override void ShowUI(params object?[] datas)
    {
        SoundManager.Play("popup_result");
        base.ShowUI(datas);
    }

    public void OnClickBuyBtn()
    {
        // The local keeps the callback on the package that was clicked, even if the popup is given
        // another meanwhile.
        if (m_product is not { } package)
            return;

        if (package.IsCanBuy())
            package.Buy(PlacementOf(package), Finish, 1, 0);
        else
            Purchases.Refuse(package);

        void Finish(bool success, List<DropResult>? drops)
        {
            if (!success)
            {
                Purchases.ReportFailure();
                return;
            }

            // Hidden before the result windows open.
            HideUI();
            Purchases.ShowPackageResult(package, drops);
        }
    }

    protected override void Draw(ProductData product)
    {
        title?.Skin = product.popupSkin;
        title?.Play("animation", loop: true);
        nameLabel.Text = product.name;
        // Cover i belongs to id 520 + i, so product 522 shows the cover at index 2. An id outside
        // that range shows none.
        for (var i = 0; i < CoverSprites.Length; i++)
            CoverSprites[i].SetActive(product.id == FirstWithCover + i);
        // The first matching arm wins: a product with both a time limit and a quantity limit shows
        // its remaining time, and one with neither shows an empty text.
        descText.Text = product switch
        {
            { isLimitedTimeProduct: true } => product.remainTimeText,
            { chargedQuantity: > 0 } => Terms.Format("PackageBought", Describe(product), product.GetBuyCount(), product.chargedQuantity),
            _ => "",
        };
        packageImg.Image = product.GetPackageTexture();
        packageInfoText?.Text = product.BonusText;
        RewardUI.ShowAll(rewardUIs, product.rewardItems);
        PackagePrice.Show(product, priceIcon, priceText);
    }

    /// <summary>
    /// A package without rewards has no first value to format, so it uses its own description.
    /// </summary>
    static string Describe(ProductData package) =>
        package.rewardItems is [] ? package.desc : Terms.Format($"desc_{package.id}", package.GetRewardVal(0));

    /// <summary>
    /// Three ids have placements of their own; the rest pass their inappId_apple.
    /// </summary>
    static string PlacementOf(ProductData package) => package.id switch
    {
        515 => "StartPacks",
        516 => "UpgradePacks",
        517 => "WeekPacks",
        _ => package.inappId_apple,
    };
}

/*
 * Draws one row of a package chain and sells that step. setLoad compares the step with the chain's
 * current product to choose between the row's states, and the buy button is enabled just for the
 * current unsold step. A successful purchase ends in a refresh of the whole UI through
 * ShowPackageResult.
 */
namespace Velmora.UI;

/// <summary>One step of a chain of packages: bought, on offer, or not reached yet.</summary>
public sealed class StepupPackageItem : ListCell
{
    public ProductInfoUI productUI = null!;
    public Sprite bgSprite = null!;

    /// <summary>Marks the chain's last step.</summary>
    public SceneObject highlightObj = null!;
    public Label? lockMessage;
    public SceneObject? diasableBg;
    public SceneObject? tagObj;
    public SceneObject? arrowObj;
    public Label? priceLabel;
    public Sprite? priceIcon;
    public Button? buyBtn;
    public Sprite? packageImg;

    public ProductData? productData => data as ProductData;

    public override void setLoad()
    {
        if (productData is not { } step)
            return;

        productUI.ShowUI(step);
        // The index starts at zero and the frame names at one: row 0 uses limited_frame_1.
        bgSprite.SpriteName = $"limited_frame_{index + 1}";
        packageImg?.Image = step.GetPackageTexture();
        PackagePrice.Show(step, priceIcon, priceLabel);

        // The current product is asked of the first step, so every row of a chain compares with
        // the same one.
        var isCurrent = step == step.FirstStep.GetCurrentProduct();
        var isAvailable = isCurrent && !step.isSoldOut;
        arrowObj?.SetActive(step.parentProduct is not null);
        tagObj?.SetActive(isAvailable);
        diasableBg?.SetActive(!isAvailable);
        // A bought step is covered but carries no lock message; that is kept for unsold steps
        // whose turn has not come.
        lockMessage?.Node.SetActive(!isCurrent && !step.isSoldOut);
        // Names the step before this one: step 3 puts 2 into the text.
        lockMessage?.Text = Terms.Format("StepupBuyText", step.productStep - 1);
        buyBtn?.Interactable = isAvailable;
        // The first step has no parent, so the right side is null and the mark stays off there.
        highlightObj.SetActive(step == step.parentProduct?.nextProducts[^1]);
    }

    public void OnClickBuyBtn()
    {
        if (productData is not { } step)
            return;

        SoundManager.Click();
        if (step.IsCanBuy())
            step.Buy(step.inappId_apple, Finish, 1, 0);
        else
            Purchases.Refuse(step);

        void Finish(bool success, List<DropResult>? drops)
        {
            if (success)
                Purchases.ShowPackageResult(step, drops);
            else
                Purchases.ReportFailure();
        }
    }
}

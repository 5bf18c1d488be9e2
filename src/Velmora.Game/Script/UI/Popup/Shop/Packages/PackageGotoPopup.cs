namespace Velmora.UI;

/// <summary>Advertises the step of a chain that is on offer, and leads to the whole chain.</summary>
public sealed class PackageGotoPopup : ProductPopup
{
    public Label titleLabel = null!;
    public Label textLabel = null!;
    public Label limitLabel = null!;
    public StepupPackageItem productItem = null!;

    public void OnClickGotoBtn()
    {
        ClickToClose();
        if (m_product is { IsStep: true })
            UIManager.Open(UIWindowType.StepupPackagePopup, m_product.FirstStep);
    }

    protected override void Draw(ProductData product)
    {
        titleLabel.Text = product.gotoPopupTitle;
        textLabel.Text = product.gotoPopupMessage;
        limitLabel.Text = Terms.Format("limitBuyTotal", product.chargedQuantity);
        productItem.SetData(product);
    }
}

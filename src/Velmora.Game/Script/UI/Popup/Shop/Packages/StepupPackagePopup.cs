namespace Velmora.UI;

/// <summary>Lists the steps of a chain of packages, which are sold one after the other.</summary>
public sealed class StepupPackagePopup : ProductPopup
{
    public Label messageText = null!;
    public StepupPackageScrollView scrollView = null!;

    public override void ShowUI(params object?[] datas)
    {
        SoundManager.Play("voice_leon");
        base.ShowUI(datas);
        scrollView.ShowUI(m_product);
    }

    protected override void Draw(ProductData product)
    {
        messageText.Text = product.popupText;
        scrollView.Refresh(ListGridBase.KeepPosition);
    }
}

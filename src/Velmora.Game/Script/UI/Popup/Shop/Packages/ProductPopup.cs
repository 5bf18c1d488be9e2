namespace Velmora.UI;

/// <summary>A popup about the one product that it is opened with.</summary>
public abstract class ProductPopup : UIPopup
{
    protected ProductData? m_product { get; private set; }

    public override void SetParam(object?[] datas) => m_product = datas is [ProductData product, ..] ? product : m_product;

    public sealed override void Refresh()
    {
        if (m_product is not null)
            Draw(m_product);
    }

    public void OnClickCloseBtn() => ClickToClose();

    protected abstract void Draw(ProductData product);
}

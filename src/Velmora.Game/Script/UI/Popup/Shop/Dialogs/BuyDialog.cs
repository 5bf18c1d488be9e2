/*
 * Holds the product a dialog was opened with and carries its purchase through. Refresh writes the
 * shared description and leaves the rest to Draw, while a derived dialog's click handler calls
 * Buy. The callback then shows the result or the failure, hides the dialog and refreshes the UI.
 */
namespace Velmora.UI;

/// <summary>A dialog that sells one thing, and closes once the purchase has gone through or failed.</summary>
public abstract class BuyDialog : UIPopup
{
    public Label descText = null!;
    public Label priceText = null!;

    bool m_hide;

    protected IZNProduct? m_product { get; private set; }

    public override void SetParam(object?[] datas) => m_product = datas is [IZNProduct product, ..] ? product : m_product;

    public sealed override void Refresh()
    {
        if (m_product is null || m_hide)
            return;

        descText.Text = m_product.BuyText();
        Draw(m_product);
    }

    public override void HideUI()
    {
        // Set before the base class hides the window, so a refresh arriving from then on draws
        // nothing.
        m_hide = true;
        base.HideUI();
    }

    public void OnClickCloseBtn() => ClickToClose();

    protected abstract void Draw(IZNProduct product);

    protected void Buy(IZNProduct product, int count, Action? granted = null)
    {
        product.Buy(Purchases.HordePlacement, Finish, count, 0);

        void Finish(bool success, List<DropResult>? drops)
        {
            if (success)
            {
                // Runs before the result is shown, so the result is built from the state that this
                // leaves behind.
                granted?.Invoke();
                Purchases.ShowResult(product, drops, count);
            }
            else
            {
                Purchases.ReportFailure();
            }

            HideUI();
            UIManager.Instance.Refresh();
        }
    }
}

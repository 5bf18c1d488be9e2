namespace Velmora.UI;

/// <summary>Takes a coupon code, and explains that redeeming one needs an account.</summary>
public sealed class CouponPopup : UIPopup
{
    public TextField inputPopup = null!;
    public Button closeBtn = null!;

    public void OnClickOK()
    {
        SoundManager.Click();
        var text = Terms.Get(OperatingSystem.IsAndroid() ? "LoginWarningPopup" : "LoginWarningPopup2");
        UIManager.Open(UIWindowType.YesNoPopup)?.Get<YesNoPopup>()?.SetData(Terms.Get("Confirm_Title"), text, "", "", null, null);
    }

    public void OnClickCloseButton() => ClickToClose();
}

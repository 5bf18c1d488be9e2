namespace Velmora.UI;

/// <summary>Asks the player to rate the game in the store.</summary>
public sealed class ReviewPopup : UIPopup
{
    public static bool ReviewPopup_IsShow
    {
        get => Prefs.GetInt(nameof(ReviewPopup_IsShow)) == 1;
        set => Prefs.SetInt(nameof(ReviewPopup_IsShow), value ? 1 : 0);
    }

    /// <summary>Asks, unless it has asked before or there is no store to send the player to.</summary>
    public static void OfferOnce()
    {
        if (!ReviewPopup_IsShow && StorePage.Exists)
            UIManager.Open(UIWindowType.ReviewPopup);
    }

    public override void ShowUI(params object?[] datas)
    {
        ReviewPopup_IsShow = true;
        base.ShowUI(datas);
    }

    public void OnOkButtonPressed()
    {
        StorePage.Open();
        ClickToClose();
    }

    public void OnNoButtonPressed() => ClickToClose();
}

namespace Velmora.UI;

/// <summary>The settings' buttons that lead elsewhere. Only the story and the credits exist without an online service.</summary>
public sealed class ServiceMenu : UIParts
{
    public Sprite rankIcon = null!;

    /// <summary>The coupon button; it stands with the buttons that are not offered, as coupons need an online service.</summary>
    public SceneObject? couponBtn;

    public override void Refresh() => rankIcon.SpriteName = OperatingSystem.IsIOS() ? "btn_ranking_ios" : "btn_ranking";

    public void OnClickLearboard()
    {
        Journal.Error("排行榜 ？again ？");
        SoundManager.Click();
    }

    public void OnClickCredit()
    {
        Journal.Debug("开发者");
        SoundManager.Click();
        UIManager.Open(UIWindowType.CreditPopup);
    }

    public void OnClickStory()
    {
        SoundManager.Click();
        UIManager.Open(UIWindowType.StoryPopup);
    }

    public void OnClickFavorite() { }

    public void OnClickMail() { }

    public void OnClickMoreGame() { }

    public void OnClickSave() { }

    public void OnClickLoad() { }

    public void OnClickCoupon() { }
}

namespace Velmora.UI;

/// <summary>Offers faster potions. The very first offer needs no video.</summary>
public sealed class PotionBoostPopup : BoostPopup
{
    public SceneObject tutorial = null!;

    /// <summary>The hand on the free button, part of <see cref="tutorial"/>: it points only while the lesson of the first empty potions runs.</summary>
    public SceneObject? pointer;

    /// <summary>The button that the hand points at.</summary>
    public SceneObject? freeButton;

    public override int Price => 20;

    public override void HideUI()
    {
        if (PotionUI.firstEmpty)
            PotionUI.firstEmpty = false;
        base.HideUI();
    }

    public void OnClickAdBtn()
    {
        if (PotionUI.firstEmpty)
            ShowAdSuccess();
        else
            AfterVideo("FillUp", ShowAdSuccess);
        SoundManager.Click();
    }

    public void OnClickBuyBtn()
    {
        if (TryPay())
            ShowAdSuccess();
    }

    public void ShowAdSuccess()
    {
        ZNRecord.potionBoostRecord.BoostOn();
        HideUI();
        CelebrateAndSave();
    }

    protected override void OnFirstFrame()
    {
        tutorial.SetActive(PotionUI.firstEmpty);
        pointer?.SetActive(false);
        PlumexAnalyticsManager.DesignEvent("Ad", "impression", "FillUp");
        PlumexAnalyticsManager.Instance.App_Fun_Show("SpeedUpRewardButton");
    }

    /// <summary>The hand comes once the free button answers a press, as when the offer has settled, and leaves while it doesn't.</summary>
    protected override void OnUpdate()
    {
        var shows = PotionUI.Instance.WaitsForTheFirstBoost && PressTest.Reaches(freeButton);
        if (pointer is not null && pointer.IsActive != shows)
            pointer.SetActive(shows);
    }
}

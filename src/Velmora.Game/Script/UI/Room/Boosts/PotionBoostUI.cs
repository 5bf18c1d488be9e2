/*
 * Shows two timers of the potion boost in one label: the time left while it runs, otherwise its
 * cooldown. The listeners of the base class refresh it when either changes, OnUpdate turns the
 * light while the boost runs, and a click opens the offer only when the potions are neither
 * boosted nor cooling down.
 */
namespace Velmora.UI;

/// <summary>The button that offers faster potions, and counts them down while they run.</summary>
public sealed class PotionBoostUI : TimedBoostUI
{
    public Label timeLabel = null!;
    public Sprite icon = null!;
    public SceneObject lightObj = null!;

    /// <summary>Degrees a second.</summary>
    public float rotateSpeed = 50;

    /// <summary>The hand that <see cref="PotionUI"/> shows when the potions first run out.</summary>
    public SceneObject? tutorial;

    public static PotionBoostRecord boostRecord => ZNRecord.potionBoostRecord;

    protected override TimedBoost Boost => boostRecord;

    public override void Refresh()
    {
        lightObj.SetActive(Boost.isBoostOn);
        RefreshTimeLabel();
    }

    public override void RefreshRemainTime() => RefreshTimeLabel();

    public void RefreshTimeLabel()
    {
        var seconds = Boost.isBoostOn ? Boost.remainTime : Boost.coolTime;
        // Blank at zero, but a last half second still reads 00:00, since CountdownText drops the
        // fraction.
        timeLabel.Text = seconds > 0 ? CountdownText.Of(seconds) : "";
        icon.SpriteName = boostRecord.isCooldown ? "potion_x2_off" : "potion_x2";
    }

    public void OnClickChestBtn()
    {
        if (Boost.isBoostOn || boostRecord.isCooldown)
            return;

        tutorial?.SetActive(false);
        SoundManager.Click();
        UIManager.Open(UIWindowType.PotionBoostPopup);
        PlumexManager.speedPopup = 0;
    }

    protected override void OnUpdate()
    {
        // The remainder keeps the angle within one turn: -360.5 becomes -0.5.
        if (Boost.isBoostOn)
            lightObj.LocalRotation = (lightObj.LocalRotation - (rotateSpeed * Clock.DeltaTime)) % 360;
    }
}

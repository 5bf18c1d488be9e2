namespace Velmora.UI;

/// <summary>Shows what the time away, its first parameter, has earned, and offers a multiple on top for a video.</summary>
public sealed class OfflinePopup : UIPopup
{
    public Label timeLabel = null!;
    public Label rewardLabel = null!;
    public Label rewardKeyPieceLabel = null!;
    public Label increaseLabel = null!;

    OfflineReward reward;
    Action? callback;

    /// <summary>How many times the reward a video pays.</summary>
    public int fixVal { get; private set; }

    /// <summary>The gold that the time away has paid already.</summary>
    int m_rewardGold => reward.Gold;

    /// <summary>The key pieces that the time away has paid already.</summary>
    int m_rewardKeyPiece => reward.KeyPieces;

    public override void ShowUI(params object?[] datas)
    {
        fixVal = Util.Rand(0, 99) switch
        {
            < 60 => 2,
            < 94 => 3,
            < 99 => 4,
            _ => 5,
        };
        base.ShowUI(datas);
        SoundManager.Play("offline_voice");
        PlumexAnalyticsManager.DesignEvent("Ad", "impression", "OfflineDouble");
    }

    public override void SetParam(object?[] datas)
    {
        var away = datas is [TimeSpan span, ..] ? span : TimeSpan.Zero;
        reward = OfflineReward.For(away);
        timeLabel.Text = Terms.Format("OfflintPopup_TimeMessage", (long)away.TotalHours, away.Minutes);
        rewardLabel.Text = $"+{m_rewardGold:N0}";
        rewardKeyPieceLabel.Text = $"+{m_rewardKeyPiece:N0}";
        increaseLabel.Text = $"{fixVal}";
    }

    /// <param name="callback">Runs when the popup is left, either way.</param>
    public void SetCallBack(Action? callback) => this.callback = callback;

    public void OnOkButtonPressed()
    {
        SoundManager.Click();
        PXRewardAd.ShowRV("OfflineDouble", watched =>
        {
            if (watched)
                PayBonus();
        });
    }

    public void OnNoButtonPressed()
    {
        SoundManager.Click();

        // The reward was paid in silence.
        ZNRecord.wealth.RefreshWealth(ZNWealth.WealthType.gold);
        ZNRecord.wealth.RefreshWealth(ZNWealth.WealthType.keyPiece);
        Leave();
    }

    public override bool BackBtnAction()
    {
        OnNoButtonPressed();
        return true;
    }

    void PayBonus()
    {
        reward.Pay(fixVal, callEvent: true);
        Leave();
        SoundManager.Play("get_normal");
        UIManager.Open(UIWindowType.TextMessagePopup, Terms.Format("OfflinePopup_BonusResult", fixVal), RewardData.GoldIcon);
        EffectObjectPool.Instance.ShowObject("Firecracker")?.AttachTo(UIManager.Instance.Node, 1);
    }

    void Leave()
    {
        HideUI();
        callback?.Invoke();
    }
}

namespace Velmora.UI;

/// <summary>What the doors to the dungeon and to the challenges share: a free entry, a paid retry, and the time to the next reset.</summary>
public abstract class RunEntryPopup : UIPopup
{
    public Label remainTimeLabel = null!;
    public Label highScoreLabel = null!;
    public Label enemyLvLabel = null!;
    public Button enterBtn = null!;

    /// <summary>The retry for diamonds.</summary>
    public Button adBtn = null!;

    public Sprite rankIcon = null!;

    int shownSeconds = -1;

    protected static BattleRecord Progress => ZNRecord.battleRecord;

    protected abstract TimeSpan TimeToReset { get; }

    public override void Refresh()
    {
        rankIcon.SpriteName = OperatingSystem.IsIOS() ? "btn_ranking_ios" : "btn_ranking";
        ShowTimeToReset();
    }

    public void OnClickCloseBtn() => ClickToClose();

    protected static bool TryPayRetry(string product)
    {
        if (!ZNRecord.wealth.SpendWealth(ZNWealth.WealthType.cash, Runs.RetryPrice))
        {
            UIManager.Refuse("short_cash");
            return false;
        }

        NamedEvents.Send("use_dia", ("product_id", product));
        return true;
    }

    protected static void OpenHelp(UIWindowType page)
    {
        SoundManager.Click();
        UIManager.Open(page);
    }

    protected void ShowEntry(bool isRetry, bool isFreeEntryOpen)
    {
        enterBtn.Node.SetActive(!isRetry);
        adBtn.Node.SetActive(isRetry);
        enterBtn.Interactable = isFreeEntryOpen;
    }

    /// <summary>Called on every frame on which the count-down has run out.</summary>
    protected abstract void ResetIfDue();

    protected override void OnUpdate()
    {
        if (TimeToReset <= TimeSpan.Zero)
            ResetIfDue();
        ShowTimeToReset();
    }

    void ShowTimeToReset()
    {
        var seconds = (int)Math.Max(TimeToReset.TotalSeconds, 0);
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        remainTimeLabel.Text = $@"{TimeSpan.FromSeconds(seconds):hh\:mm\:ss}";
    }
}

namespace Velmora.UI;

/// <summary>A switch with a timer for something that the laboratory can do by itself. While it is locked, a click explains how to open it.</summary>
public abstract class AutoSwitchBtn : UIParts
{
    const float HelpFadeSeconds = 0.3f;
    const float HelpHoldSeconds = 2;

    public Slider slider = null!;
    public SkeletonView icon = null!;
    public Widget helpMessage = null!;

    /// <summary>The button's face, which takes <see cref="onFace"/> while the switch is on, so that its state can't be missed.</summary>
    public Sprite? face;

    public string onFace = "";
    public string offFace = "";

    /// <summary>The lamp at the button's corner: lit with "ON" while the switch is on, dark with "OFF" while it is off, gone while locked.</summary>
    public Sprite? lamp;

    public Label? lampLabel;

    /// <summary>The button's name on hover, which says what a press does now.</summary>
    public Tip? tip;

    public Color lampOn;
    public Color lampOff;

    /// <summary>The terms of the name on hover while the switch is on and while it is off.</summary>
    public string onTip = "";
    public string offTip = "";

    Routine? help;

    protected static UnitFactory Factory => ZNRecord.factory;

    protected abstract bool IsOpen { get; }

    protected abstract bool IsOn { get; set; }

    protected abstract float Progress { get; }

    public override void Refresh()
    {
        icon.KeepLooping(!IsOpen ? "lock" : IsOn ? "on" : "off");
        var on = IsOpen && IsOn;
        face?.SpriteName = on ? onFace : offFace;
        lamp?.Node.SetActive(IsOpen);
        lamp?.Color = on ? lampOn : lampOff;
        lampLabel?.Text = Terms.Get(on ? "Room_AutoOn" : "Room_AutoOff");
        tip?.term = !IsOpen ? "" : on ? onTip : offTip;

        // A switched-off timer stands still: its gauge is dimmed, so that a full bar is not read as work going on.
        slider.Node.Get<Widget>()?.Alpha = on ? 1 : 0.35f;
        RefreshGauge();
    }

    public void OnClickBtn()
    {
        SoundManager.Click();
        if (IsOpen)
            IsOn = !IsOn;
        else
            ShowHelpMessage();
    }

    public void ShowHelpMessage()
    {
        if (help is { IsRunning: true })
            return;

        // One explanation at a time, the last asked for: two would stand over each other in the room.
        foreach (var other in Scene.FindAll<AutoSwitchBtn>())
        {
            if (other != this)
                other.HideHelpMessage();
        }

        helpMessage.Node.SetActive(true);
        help = Run(FlashHelp());
    }

    public void HideHelpMessage()
    {
        help?.Stop();
        helpMessage.Alpha = 0;
        helpMessage.Node.SetActive(false);
    }

    protected void RefreshGauge() => slider.Value = Progress;

    protected override void OnActivate()
    {
        Listen(Refresh, h => ZNRecord.battleRecord.OnClearStage += h, h => ZNRecord.battleRecord.OnClearStage -= h);
        Listen((int _) => Refresh(), h => ZNRecord.userInfo.OnLevelUp += h, h => ZNRecord.userInfo.OnLevelUp -= h);
    }

    protected override void OnDeactivate() => HideHelpMessage();

    IEnumerator<Wait> FlashHelp()
    {
        yield return Wait.For(FadeHelp(0, 1));
        yield return Wait.Seconds(HelpHoldSeconds);
        yield return Wait.For(FadeHelp(1, 0));
    }

    IEnumerator<Wait> FadeHelp(float from, float to)
    {
        for (var time = 0f; time < HelpFadeSeconds; time += Clock.DeltaTime)
        {
            helpMessage.Alpha = Maths.Lerp(from, to, Ease.sineOut(time / HelpFadeSeconds));
            yield return Wait.NextFrame;
        }

        helpMessage.Alpha = to;
    }
}

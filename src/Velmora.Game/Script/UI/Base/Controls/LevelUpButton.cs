namespace Velmora.UI;

/// <summary>
/// Buys a level with each click, and goes on buying while it is held. It turns grey when there is nothing to buy, and a press on it
/// then says what is missing, if it is something that the player can get.
/// </summary>
public abstract class LevelUpButton : UIParts, IClickHandler, IPressHandler, IDragOutHandler
{
    const float SecondsBeforeRepeat = 1;
    const float SecondsBetweenRepeats = 0.3f;
    const string NotOwnedTerm = "LevelUp_NotOwnedHow";

    public Sprite btnImg = null!;
    public ChangeNumberAnimate priceLabel = null!;
    public Sprite priceIcon = null!;
    public SceneObject priceObj = null!;
    public string enableSpriteName = "btn_main_blue";
    public string disableSpriteName = "btn_main_gray";
    public Label notHaveMessage = null!;
    public Label completeMessage = null!;

    /// <summary>Takes a press while the button is off for a reason that the player can mend, and says what it is.</summary>
    public LockedPress? whyLocked;

    EffectObject? m_upgradeEffect;
    bool m_pressed;
    Action? m_reportOnRelease;

    public bool isColliderEnabled => Node.Get<Collider>() is { Enabled: true };

    public bool isEnabled
    {
        get => Enabled && isColliderEnabled;
        set
        {
            Node.Require<Collider>().Enabled = value;
            var why = value ? null : WhyOff;
            whyLocked?.term = why ?? "";
            whyLocked?.Node.SetActive(why is not null);
            (btnImg.SpriteName, btnImg.Color) = (value ? enableSpriteName : disableSpriteName, Color.White);
        }
    }

    /// <summary>
    /// The term of the line that a press on the button says while it is off, or null where the button keeps still: at the top level,
    /// which it reads itself, or under a lock that answers for it.
    /// </summary>
    protected virtual string? WhyOff => notHaveMessage.Node.IsActive ? NotOwnedTerm : null;

    /// <summary>Tries to buy one level.</summary>
    public abstract void OnClickUpgradebtn();

    public void DoLongPress() => OnClickUpgradebtn();

    void IClickHandler.OnClick() => OnClickUpgradebtn();

    void IPressHandler.OnPress(bool pressed)
    {
        StopRoutine(nameof(Repeat));
        m_pressed = pressed && isColliderEnabled;
        if (m_pressed)
            Run(Repeat(), nameof(Repeat));
        else
            LetGo();
    }

    void IDragOutHandler.OnDragOut()
    {
        m_pressed = false;
        LetGo();
    }

    void IDragOutHandler.OnDragOver() { }

    /// <summary>The sound and the sparks of a level bought.</summary>
    protected void Celebrate()
    {
        SoundManager.Play("upgrade");
        m_upgradeEffect = WindowEffects.Show("upgrade", UIManager.Instance.Node, Node.Position, () => m_upgradeEffect = null);
    }

    /// <summary>
    /// Tells the lesson of a level bought once the button is let go, so that a lesson that moves on at the first level does not
    /// cover the button while the player still holds it to keep buying.
    /// </summary>
    protected void ReportWhenLetGo(Action report)
    {
        if (m_pressed)
            m_reportOnRelease = report;
        else
            report();
    }

    protected override void OnDeactivate()
    {
        m_upgradeEffect.OrNull()?.HideObject();
        (m_upgradeEffect, m_pressed) = (null, false);
        LetGo();
    }

    void LetGo()
    {
        var report = m_reportOnRelease;
        m_reportOnRelease = null;
        report?.Invoke();
    }

    IEnumerator<Wait> Repeat()
    {
        yield return Wait.Seconds(SecondsBeforeRepeat);
        while (m_pressed && isColliderEnabled && PointerMute.Allows(Node))
        {
            DoLongPress();
            yield return Wait.Seconds(SecondsBetweenRepeats);
        }
    }
}

namespace Velmora.Battle;

/// <summary>The small bar over something that was hurt or healed. It fades in, stays a while and fades out.</summary>
public sealed class HUDHPGauge : PooledFollower
{
    /// <summary>Engine seconds for a fade from nothing.</summary>
    const float FullFadeSeconds = 0.3f;

    public ChangeSliderAnimate slider = null!;
    public Sprite foreGround = null!;

    /// <summary>Those that fade together.</summary>
    public List<Widget> widgets = [];

    public bool isAutoHide { get; private set; }

    /// <summary>How far above the point that it follows the bar is drawn, to stand clear of the other bars and of the faces.</summary>
    public float lift;

    /// <summary>Where the bar's trough lies, from the point that the bar is drawn at.</summary>
    public Rect Trough => widgets is [var trough, ..]
        ? Rect.Between(trough.Node.ToWorld(trough.Bounds.Min.WithZ()).XY() - Node.Position.XY(), trough.Node.ToWorld(trough.Bounds.Max.WithZ()).XY() - Node.Position.XY())
        : default;

    /// <summary>Follows its point, raised by its lift.</summary>
    public void FollowRaised()
    {
        Follow();
        if (IsInView)
            Node.Position += new Vector3(0, lift, 0);
    }

    protected override void OnLateUpdate() => FollowRaised();

    public void ShowObject(SceneObject target, BattleObject bo, float showTime, bool isAutoHide, Action? eventTrigger)
    {
        var look = bo.campType == BattleCamp.Player ? "hp_gauge" : bo.IsBoss ? "hp_gauge_boss" : "hp_gauge_enemy";
        Show(target, bo, look, showTime, isAutoHide, eventTrigger);
    }

    public void ShowObject(SceneObject target, RoomUnit bo, float showTime, bool isAutoHide, Action? eventTrigger) =>
        Show(target, bo.unit, "hp_gauge", showTime, isAutoHide, eventTrigger);

    public override void ActiveObject()
    {
        if (FollowHPManager.HasInstance)
            FollowHPManager.Instance.ActiveObject(this);
    }

    public override void DeactiveObject()
    {
        if (FollowHPManager.HasInstance)
            FollowHPManager.Instance.DeactiveUnit(this);
        else
            Node.Destroy();
    }

    protected override void OnHide() => SetAlpha(0);

    void Show(SceneObject target, IStatusGetter? status, string look, float showTime, bool hidesItself, Action? trigger)
    {
        var ratio = status is null ? 0 : Gauge.Of(status.GetStatus(StatusItem.remain_hp), status.GetStatus(StatusItem.hp));
        if (m_isShow)
        {
            slider.ChangeValue(ratio);
        }
        else
        {
            (isAutoHide, foreGround.SpriteName, Node.LocalScale, lift) = (hidesItself, look, Vector3.One, 0);
            slider.SetValue(ratio);
            ShowOver(target, trigger);
        }

        if (isAnimateShowAndHide)
            RestartAnimation(ShowAndHide(showTime));
        else
            SetAlpha(1);
    }

    /// <summary>Fades in from the alpha it has, stays, and fades back to that alpha before it hides.</summary>
    IEnumerator<Wait> ShowAndHide(float showTime)
    {
        var from = widgets is [var first, ..] ? first.Alpha : 0;
        var fadeSeconds = (1 - from) * FullFadeSeconds;
        while (!IsInView)
            yield return Wait.NextFrame;

        for (var timer = 0f; timer < fadeSeconds;)
        {
            timer += Clock.DeltaTime;
            SetAlpha(from + ((1 - from) * Math.Clamp(timer / fadeSeconds, 0, 1)));
            yield return Wait.NextFrame;
        }

        yield return Wait.Seconds(showTime);
        if (!isAutoHide)
            yield break;

        for (var timer = 0f; timer < fadeSeconds;)
        {
            timer += Clock.DeltaTime;
            var t = Math.Clamp(timer / fadeSeconds, 0, 1);
            SetAlpha(1 - t + (t * from));
            yield return Wait.NextFrame;
        }

        HideObject();
    }

    void SetAlpha(float alpha)
    {
        foreach (var widget in widgets)
            widget.Alpha = alpha;
    }
}

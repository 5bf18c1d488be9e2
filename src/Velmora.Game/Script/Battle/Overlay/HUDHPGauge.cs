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

    float startAlpha;
    float holdSeconds;

    /// <summary>Engine seconds since the last showing, counted from when the target was in view.</summary>
    float elapsed;

    public bool isAutoHide { get; private set; }

    public void ShowObject(SceneObject target, BattleObject bo, float showTime, bool isAutoHide, Action? eventTrigger)
    {
        var look = bo.campType == BattleCamp.Player ? "hp_gauge" : bo.IsBoss ? "hp_gauge_boss" : "hp_gauge_enemy";
        Show(target, bo, look, showTime, isAutoHide, eventTrigger);
    }

    public void ShowObject(SceneObject target, RoomUnit bo, float showTime, bool isAutoHide, Action? eventTrigger) =>
        Show(target, bo.unit, "hp_gauge", showTime, isAutoHide, eventTrigger);

    public override void HideObject()
    {
        SetAlpha(0);
        base.HideObject();
    }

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

    protected override void OnUpdate()
    {
        if (!isAnimateShowAndHide || (elapsed == 0 && !IsInView))
            return;

        elapsed += Clock.DeltaTime;
        var fadeSeconds = (1 - startAlpha) * FullFadeSeconds;
        var left = isAutoHide ? (2 * fadeSeconds) + holdSeconds - elapsed : fadeSeconds;
        if (left < 0)
            HideObject();
        else
            SetAlpha(Math.Min(startAlpha + (Math.Min(elapsed, isAutoHide ? left : elapsed) / FullFadeSeconds), 1));
    }

    void Show(SceneObject target, IStatusGetter? status, string look, float showTime, bool hidesItself, Action? trigger)
    {
        var ratio = status is null ? 0 : Gauge.Of(status.GetStatus(StatusItem.remain_hp), status.GetStatus(StatusItem.hp));
        if (IsShown)
        {
            slider.ChangeValue(ratio);
        }
        else
        {
            (isAutoHide, foreGround.SpriteName) = (hidesItself, look);
            slider.SetValue(ratio);
            ShowOver(target, trigger);
        }

        (startAlpha, holdSeconds, elapsed) = (widgets is [var first, ..] ? first.Alpha : 0, showTime, 0);
        if (!isAnimateShowAndHide)
            SetAlpha(1);
    }

    void SetAlpha(float alpha)
    {
        foreach (var widget in widgets)
            widget.Alpha = alpha;
    }
}

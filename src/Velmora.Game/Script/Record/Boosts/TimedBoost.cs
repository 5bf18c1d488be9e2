namespace Velmora.Record;

/// <summary>A boost that runs for a time and then has a cool time. Both count seconds of play, whatever the game speed.</summary>
public abstract class TimedBoost : ZNEntity
{
    readonly float maxRemainTime;

    protected TimedBoost(string key, float maxRemainTime = float.MaxValue)
    {
        this.key = key;
        this.maxRemainTime = maxRemainTime;
    }

    public event Action<float>? OnChangeRemainTime;
    public event Action<float>? OnChangeCoolTime;
    public event Action<bool>? OnChangeBoost;

    public float remainTime
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, maxRemainTime);
            OnChangeRemainTime?.Invoke(field);
        }
    }

    public float coolTime
    {
        get;
        set
        {
            field = Math.Max(value, 0);
            OnChangeCoolTime?.Invoke(field);
        }
    }

    public bool isBoostOn => remainTime > 0;

    /// <summary>The step of each frame.</summary>
    public abstract void UpdateTimer();

    public override void ResetData() => remainTime = 0;

    public override JSONObject ExportData() => SaveJson.Object(("remainTime", remainTime), ("coolTime", coolTime));

    public override void ImportData(JSONObject? data)
    {
        if (data is null)
            return;

        remainTime = SaveJson.NotNegative("remainTime", data.GetFloat("remainTime", remainTime));
        coolTime = SaveJson.NotNegative("coolTime", data.GetFloat("coolTime", coolTime));
        OnLoaded(data);
    }

    /// <summary>Puts the loaded times into effect.</summary>
    protected abstract void OnLoaded(JSONObject data);

    protected virtual void Switch(bool on) => OnChangeBoost?.Invoke(on);

    protected void _BoostOn() => Switch(on: true);

    protected void _BoostOff() => Switch(on: false);

    /// <summary>Adds time, and switches the boost on when it was off.</summary>
    protected void Extend(float seconds)
    {
        bool wasOn = isBoostOn;
        remainTime += seconds;
        if (!wasOn)
            _BoostOn();
    }

    /// <summary>Takes this frame off a running boost. False when it was not running.</summary>
    protected bool RunDown()
    {
        if (!isBoostOn)
            return false;

        remainTime -= Clock.DeltaTime;
        if (!isBoostOn)
            _BoostOff();
        return true;
    }

    /// <summary>Takes this frame off the cool time. True when that ends it.</summary>
    protected bool CoolDown()
    {
        if (coolTime <= 0)
            return false;

        coolTime -= Clock.DeltaTime;
        return coolTime <= 0;
    }
}

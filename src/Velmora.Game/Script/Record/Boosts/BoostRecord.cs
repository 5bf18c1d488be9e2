namespace Velmora.Record;

/// <summary>The speed boost: the battle runs twice as fast. A new game starts with some of it.</summary>
public sealed class BoostRecord : TimedBoost
{
    public const float CHARGE_TIME = 600;
    public const int MAX_CHARGE_COUNT = 8;
    public const float MAX_REMAIN_TIME = CHARGE_TIME * MAX_CHARGE_COUNT;
    public const float COOL_TIME = 60;

    const float FirstStartTime = 1200;
    const float NormalSpeed = 1.2f;
    const float BoostedSpeed = 2.4f;
    const int SecondsPerMinute = 60;

    public BoostRecord(string key) : base(key, MAX_REMAIN_TIME)
    {
        chargeTime = GetRandomChargeTime();
        Extend(FirstStartTime);
    }

    /// <summary>The minutes of the next charge, drawn in advance so that the offer can name them.</summary>
    public int chargeTime { get; set; }

    public int chargeCount => (int)MathF.Ceiling(remainTime / CHARGE_TIME);
    public bool isMaxCharge => chargeCount >= MAX_CHARGE_COUNT;
    public bool isCoolTime => coolTime > 0;

    /// <summary>Adds a charge, as far as it fits, and returns the minutes added.</summary>
    public int Charge()
    {
        if (isMaxCharge)
            return 0;

        int minutes = Math.Min(chargeTime, (int)((MAX_REMAIN_TIME - remainTime) / SecondsPerMinute));
        chargeTime = GetRandomChargeTime();
        Extend(minutes * SecondsPerMinute);
        return minutes;
    }

    public void ApplyCoolTime() => coolTime = COOL_TIME;

    public int GetRandomChargeTime() => Util.RandFloat(0, 99) switch
    {
        < 50 => 5,
        < 70 => 10,
        < 80 => 15,
        < 88 => 20,
        < 91 => 25,
        < 93.5f => 30,
        < 95.5f => 35,
        < 97 => 40,
        < 98.2f => 45,
        _ => 50,
    };

    public override void UpdateTimer()
    {
        RunDown();
        CoolDown();
    }

    public override JSONObject ExportData() => base.ExportData().With(("chargeTime", chargeTime));

    protected override void OnLoaded(JSONObject data)
    {
        chargeTime = data.GetInt("chargeTime", chargeTime);
        Switch(isBoostOn);
    }

    protected override void Switch(bool on)
    {
        VTime.timeScale = on ? BoostedSpeed : NormalSpeed;
        base.Switch(on);
    }
}

namespace Velmora.Record;

/// <summary>The gold boost: the battle pays double. Its offer returns a cool time after it has ended.</summary>
public sealed class GoldBoostRecord : TimedBoost
{
    public const float COOL_TIME = 300;

    /// <summary>The lengths, in seconds, among which the offer picks.</summary>
    public static readonly IReadOnlyList<float> CHARGE_TIMES = [300, 300, 300];

    public GoldBoostRecord(string key) : base(key) => ApplyCoolTime();

    public event Action? OnReady;

    /// <summary>Whether the offer may come on screen.</summary>
    public bool isReady => coolTime <= 0;

    public bool Charge(float chargeTime)
    {
        Extend(chargeTime);
        return true;
    }

    public void ApplyCoolTime() => coolTime = COOL_TIME;

    public override void UpdateTimer()
    {
        if (!RunDown() && CoolDown())
            OnReady?.Invoke();
    }

    protected override void OnLoaded(JSONObject data) => Switch(isBoostOn);

    protected override void Switch(bool on)
    {
        if (on)
            ApplyCoolTime();
        base.Switch(on);
    }
}

namespace Velmora.Record;

/// <summary>The potion boost: the factory brews four times as fast. A saved cool time runs down, but nothing starts one.</summary>
public sealed class PotionBoostRecord(string key) : TimedBoost(key)
{
    public const float APPLY_TIME = 180;
    public const float COOL_TIME = 300;

    public bool isCooldown => coolTime > 0;

    /// <summary>Starts the boost, or starts it over.</summary>
    public void BoostOn()
    {
        remainTime = APPLY_TIME;
        _BoostOn();
    }

    public void BoostOff()
    {
        if (!isBoostOn)
            return;

        remainTime = 0;
        _BoostOff();
    }

    public override void UpdateTimer()
    {
        if (!RunDown())
            CoolDown();
    }

    public override void ResetData()
    {
        base.ResetData();
        coolTime = 0;
    }

    protected override void OnLoaded(JSONObject data)
    {
        if (isBoostOn)
            _BoostOn();
    }
}

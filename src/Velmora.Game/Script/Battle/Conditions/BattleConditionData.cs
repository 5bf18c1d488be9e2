namespace Velmora.Battle;

/// <summary>One skill's share in a condition, and what is left of it.</summary>
/// <param name="damage">Of a burn, for each second.</param>
public sealed class BattleConditionData(SkillAction attribute, float damage)
{
    public SkillAction attribute { get; } = attribute;

    public float damage { get; } = damage;

    /// <summary>Engine seconds, hits or turns, by the row's apply type.</summary>
    public float remainApplyCount { get; private set; }

    public float power => attribute.power;

    public void Apply() => remainApplyCount = attribute.applyPower;

    /// <returns>Whether the entry stays.</returns>
    public bool UpdateApply(BattleObject? owner) => CountDown(ApplyType.Time, Clock.DeltaTime);

    /// <inheritdoc cref="UpdateApply"/>
    public bool DecreaseHitCount() => CountDown(ApplyType.HitCount, 1);

    /// <inheritdoc cref="UpdateApply"/>
    public bool DecreaseTurnCount() => CountDown(ApplyType.ActionCount, 1);

    bool CountDown(ApplyType type, float amount) => attribute.applyType != type || (remainApplyCount -= amount) > 0;
}

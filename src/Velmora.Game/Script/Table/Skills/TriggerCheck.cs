namespace Velmora.Table;

/// <summary>What <see cref="SkillAction.triggerVal"/> is tested against.</summary>
public enum TriggerCheck
{
    None,
    Ratio,
    Time,
    ChargeDamaged,
    HPMore,
    HPLess,
    ActionCount,
    TurnCount,
    HitCount,
}

namespace Velmora.Table;

/// <summary>The numbers that describe a fighter or a piece of equipment. The member names are also table columns.</summary>
public enum StatusItem
{
    grade,
    atk_range,
    atk_area_range,
    remain_hp,
    hp,
    atk,
    atkSpeed,
    def,
    speed,
    critical,
    hpFactor,
    atkFactor,
    atkSpeedFactor,
    defFactor,
    speedFactor,
    criticalFactor,
    needGold,
    needExp,
    skillFactor,
    skillCoolTime,
    recovery,
    res_stun,
    OutOfIndex,
}

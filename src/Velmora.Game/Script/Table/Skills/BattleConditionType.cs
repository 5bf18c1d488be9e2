/*
 * Conditions of an action, found by searching its battleCondition cell for these member names.
 */
namespace Velmora.Table;

public enum BattleConditionType
{
    None,
    fire,
    stun,
    invincibility,
    slow,
    statusIncrease,
    statusDecrease,
}

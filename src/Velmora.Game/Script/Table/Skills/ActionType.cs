namespace Velmora.Table;

/// <summary>What an action does to its targets.</summary>
public enum ActionType
{
    None,
    Attack,
    Heal,
    AddBattleCondition,
    RemoveBattleCondition,
    Summon,
    Status,
    Defence,
}

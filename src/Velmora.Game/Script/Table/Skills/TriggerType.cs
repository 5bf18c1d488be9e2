namespace Velmora.Table;

/// <summary>When a skill action fires.</summary>
public enum TriggerType
{
    Command,
    Action,
    Hit,
    Die,
    Turn,
    Passive,
}

namespace Velmora.Table;

/// <summary>Whether a quest counts from its own start or follows the lifetime counter.</summary>
public enum QuestCheckType
{
    normal,
    cumulative,
}

namespace Velmora.Table;

/// <summary>The side a row fights on. The player's own units are <see cref="Human"/>.</summary>
public enum RaceType
{
    Human,
    Monster,
    Object,
    Summon,
}

namespace Velmora.Record;

/// <summary>The two sides of a battle.</summary>
public enum BattleCamp
{
    Player,
    Enemy,
}

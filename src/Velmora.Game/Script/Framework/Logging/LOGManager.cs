namespace Velmora.Framework;

/// <summary>Flags that one screen sets and another reads.</summary>
public sealed class LOGManager : Singleton<LOGManager>
{
    /// <summary>The player's camp takes no damage, for a while after a revive.</summary>
    public bool isInvincible;

    /// <summary>The purchase dialog about to open asks for a video.</summary>
    public bool isWatchVideo;

    /// <summary>The card popup about to open offers to equip its card.</summary>
    public bool isPropsOPen;

    /// <summary>A potion was refused because the room is full.</summary>
    public bool isFull;

    public static void Log(object? obj) { }
}

namespace Velmora.UI;

/// <summary>The avatar of an owned unit in a room.</summary>
public class RoomUnit : Component
{
    /// <summary>The avatar that the player is dragging.</summary>
    public static RoomUnit? dragUnit { get; set; }
}

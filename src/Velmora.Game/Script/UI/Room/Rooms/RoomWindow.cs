namespace Velmora.UI;

/// <summary>The Room tab.</summary>
public sealed class RoomWindow : UIParts;

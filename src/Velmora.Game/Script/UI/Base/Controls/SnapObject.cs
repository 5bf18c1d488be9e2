namespace Velmora.UI;

/// <summary>Marks an object as one to snap to.</summary>
public sealed class SnapObject : Component;

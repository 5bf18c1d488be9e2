namespace Velmora.Framework;

/// <summary>Marks an object whose sorting layer was chosen by hand. It does nothing.</summary>
public sealed class SortingLayerExposed : Component;

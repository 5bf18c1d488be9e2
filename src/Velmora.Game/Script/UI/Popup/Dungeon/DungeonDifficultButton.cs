namespace Velmora.UI;

/// <summary>Marks an object as a dungeon's difficulty button. It has no behaviour.</summary>
public sealed class DungeonDifficultButton : Component;

namespace Velmora.UI;

/// <summary>Marks the object that shows a quest. It has no behaviour.</summary>
public sealed class QuestInfoUI : Component;

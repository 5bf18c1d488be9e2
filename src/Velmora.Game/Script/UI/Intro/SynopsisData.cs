namespace Velmora.UI;

/// <summary>One line of a synopsis.</summary>
/// <param name="nameKey">The speaker: a unit's id, or a term.</param>
/// <param name="descKey">The line's term.</param>
/// <param name="isReverse">The enemy's side speaks.</param>
public sealed record SynopsisData(string iconName, string nameKey, string descKey, bool isReverse);

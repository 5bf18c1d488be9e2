namespace Velmora.Tools.Gallery;

/// <summary>One picture of a contact sheet.</summary>
/// <param name="Draw">Fills an empty UI root, and plays on to the moment to be shown.</param>
sealed record Page(string Name, Action<SceneObject, Player> Draw);

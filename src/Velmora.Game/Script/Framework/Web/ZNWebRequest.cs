namespace Velmora.Framework;

/// <summary>Marks the object that stands for the game's server. It does nothing.</summary>
public sealed class ZNWebRequest : Component;

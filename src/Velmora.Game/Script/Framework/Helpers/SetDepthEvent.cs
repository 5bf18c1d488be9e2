namespace Velmora.Framework;

/// <summary>Tells the parts of a window the depth that it was given.</summary>
public delegate void SetDepthEvent(int depth);

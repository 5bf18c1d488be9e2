namespace Velmora.Engine.Graphics;

/// <summary>Four margins, in design pixels.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);

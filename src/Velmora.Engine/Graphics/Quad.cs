namespace Velmora.Engine.Graphics;

/// <summary>Four corners, in order round the edge, to be filled from a texture. All that a renderer ever has to draw.</summary>
/// <param name="Clip">The part of the screen outside which nothing of the quad shows.</param>
/// <param name="Bounds">The upright rectangle around the corners.</param>
/// <param name="Soft">Shows a <see cref="SpriteImage.Soft"/> picture.</param>
/// <param name="Cover">
/// The part of the screen where it hides all that lies under it, as it shows an <see cref="SpriteImage.OpaqueArea"/> upright in opaque
/// colours; empty if none does.
/// </param>
/// <param name="OpaqueTexels">Every texel that it shows is opaque, whatever the opacity of its colours.</param>
public readonly record struct Quad(
    Texture Texture, Vertex A, Vertex B, Vertex C, Vertex D, Rect Clip, Rect Bounds, bool Soft = false, Rect Cover = default,
    bool OpaqueTexels = false);

/// <param name="Position">On the <see cref="Screen"/>.</param>
/// <param name="Color">Premultiplied RGBA with red in the lowest byte. With an opacity of zero, it adds light.</param>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, uint Color);

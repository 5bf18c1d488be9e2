/*
 * Holds a mutable width and height that all holders of the reference share.
 */
namespace Velmora.Framework;

public sealed class Size2D(float width, float height) : Nullable
{
    public float width = width;
    public float height = height;
}

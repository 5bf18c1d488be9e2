/*
 * Measures its object for a row by the kind of component that Type names, looking the component up
 * on its own node. AlignTools reads Size to place the items edge to edge, skips those that are not
 * active, and sets alignTools when it lays them out.
 */
namespace Velmora.UI;

/// <summary>A member of an <see cref="AlignTools"/> row, and the way it is measured.</summary>
public sealed class AlignItem : Component
{
    public AlignTools? alignTools;
    public ItemType Type;

    /// <summary>The least size, whatever the type.</summary>
    public Vector2 FixedSize;

    public enum ItemType
    {
        Sprite,
        Label,
        Collider,
        SpriteTable,
        Texture,
        Fixed,
        SpriteRenderer,
        totalCheckType,
    }

    public BoxCollider? colliderCached => m_collider ??= Node.Get<BoxCollider>();

    SceneObject? m_cachedTransform;
    BoxCollider? m_collider;

    public SceneObject cachedTransform => m_cachedTransform ??= Node;

    /// <summary>
    /// The minimum applies before scaling: 80 x 20 measured with a FixedSize of 100 x 10 at scale
    /// 0.5 gives 50 x 10. Types that Measure does not handle, or whose component is missing, count
    /// as FixedSize alone.
    /// </summary>
    public Vector2 Size => Vector2.Max(Measure() ?? Vector2.Zero, FixedSize) * Node.LocalScale.XY();

    public float Width => Size.X;

    public float Height => Size.Y;

    public bool IsActive
    {
        get => Node.IsActive;
        set => Node.SetActive(value);
    }

    Vector2? Measure() => Type switch
    {
        ItemType.Sprite or ItemType.Texture => Node.Get<Widget>()?.Size,
        ItemType.Label => Node.Get<Label>()?.PrintedSize,
        ItemType.Collider => colliderCached?.Bounds.Size,
        ItemType.SpriteRenderer => Node.Get<Picture>() is { Image: { } image } picture ? image.Size / picture.PixelsPerUnit : null,
        _ => null,
    };
}

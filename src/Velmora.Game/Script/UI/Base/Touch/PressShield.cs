namespace Velmora.UI;

/// <summary>
/// For a moment takes, and drops, the presses on the place where a box stood that has just gone by itself, so that a press meant for
/// it, come a little late, does not reach what lay behind it: the button of a list, the close button of the window under it.
/// </summary>
public sealed class PressShield : Component
{
    /// <summary>How long after the box has gone its place still takes the presses.</summary>
    public const float Seconds = 1;

    /// <summary>Leaves a shield over the drawn box, at the depth of its window, which outlasts the window by <see cref="Seconds"/>.</summary>
    /// <param name="gone">How long the window takes to go.</param>
    public static void Leave(SceneObject box, SceneObject window, float gone)
    {
        if (window.Parent is not { } holder || box.Get<Widget>() is not { } drawn || window.Get<Panel>() is not { } layer)
            return;

        var shield = holder.AddChild(nameof(PressShield));
        shield.Layer = window.Layer;
        shield.LocalPosition = holder.ToLocal(box.ToWorld(new(drawn.Bounds.Center, 0)));
        shield.LocalScale = box.WorldScale / holder.WorldScale;
        shield.Add(new Panel { SortingLayer = layer.SortingLayer, SortingOrder = layer.SortingOrder, Depth = layer.Depth });
        shield.Add(new Widget { Size = drawn.Size });
        shield.Add<BoxCollider>();
        shield.Add<PointerMute>();
        shield.Add<PressShield>().CallAfter(gone + Seconds, () => shield.Destroy());
    }
}

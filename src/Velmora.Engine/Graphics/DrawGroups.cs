using System.Runtime.CompilerServices;

namespace Velmora.Engine.Graphics;

/// <summary>What the <see cref="IDrawGroup"/>s around an object leave of it, for drawing and picking alike.</summary>
static class DrawGroups
{
    /// <returns>The combined opacity, and the part of the screen that the camera and every clip leave open.</returns>
    public static (float Alpha, Rect Clip) Around(SceneObject start, Camera camera)
    {
        var (alpha, clip) = (1f, camera.ScreenArea);
        for (var node = start; node is not null; node = node.Parent)
        {
            if (GroupOn(node) is not { } group)
                continue;

            alpha *= group.Alpha;
            if (group.ClipArea is { } area)
                clip = clip.Intersect(area.Transform(node.WorldMatrix * camera.View));
        }

        return (alpha, clip);
    }

    /// <summary>The object's first component that is a group, as <see cref="SceneObject.Get{T}"/> finds it.</summary>
    static IDrawGroup? GroupOn(SceneObject node)
    {
        foreach (var component in node.ComponentSpan)
        {
            if ((component.Kinds & DrawnKinds.DrawGroup) != 0)
                return Unsafe.As<IDrawGroup>(component);
        }

        return null;
    }
}

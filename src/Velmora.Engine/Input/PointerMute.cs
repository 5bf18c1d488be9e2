namespace Velmora.Engine.Input;

/// <summary>While enabled, nothing in its object's tree hears of the pointer, though the colliders there still shield what lies beneath.</summary>
public sealed class PointerMute : Component
{
    /// <summary>Whether the pointer's events may reach an object.</summary>
    public static bool Allows(SceneObject? target)
    {
        for (var node = target; node is not null; node = node.Parent)
        {
            if (node.Get<PointerMute>() is { IsLive: true })
                return false;
        }

        return target.Exists() && target.World.Runs(target);
    }
}

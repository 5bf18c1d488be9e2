namespace Velmora.Engine.Input;

/// <summary>An area of an object that the pointer and rays can hit, while it is enabled.</summary>
public abstract class Collider : Component
{
    /// <summary>The middle of the area, in the object's own space.</summary>
    public abstract Vector2 Center { get; }

    public abstract bool Contains(Vector2 localPoint);

    protected override void OnActivate() => Picker.Colliders.Add(this);

    protected override void OnDeactivate() => Picker.Colliders.Remove(this);
}

namespace Velmora.UI;

public static class WindowEffects
{
    const float Scale = 100;

    /// <summary>Shows a pooled effect over the interface, at a point in the world.</summary>
    public static EffectObject? Show(string name, SceneObject parent, Vector3 position, Action? ended = null) =>
        EffectObjectPool.Instance.ShowObject(name, true, ended)?.AttachTo(parent, Scale, parent.ToLocal(position));
}

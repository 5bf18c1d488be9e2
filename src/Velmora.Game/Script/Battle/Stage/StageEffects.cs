namespace Velmora.Battle;

/// <summary>Shows the battle's effects. An empty or unknown name shows nothing.</summary>
static class StageEffects
{
    /// <summary>Offsets that put an effect just before or behind the figure that it belongs to.</summary>
    public static readonly Vector3 InFront = new(0, 0, -0.0001f), Behind = new(0, 0, 0.0001f);

    /// <summary>
    /// The height of the figure that the battle's effects are drawn for, and the share of its own height at which one is shown on
    /// a figure, so that a hit or a burst leaves the greater part of the figure in sight.
    /// </summary>
    const float DrawnFor = 220 * Rig.UnitSize, OnFigureShare = 0.75f;

    public static EffectObject? Show(string name, Vector3 position, bool mirrored = false) =>
        EffectObjectPool.Instance.ShowObject(name, null, position, mirrored, true, null);

    /// <summary>Shows an effect on a figure, at most at the share of the figure's height that keeps the figure in sight.</summary>
    public static EffectObject? ShowOn(string name, BattleObject figure, Vector3 position, bool mirrored = false)
    {
        var effect = Show(name, position, mirrored);
        if (effect is not null && figure.height > 0)
            effect.Node.LocalScale *= MathF.Min(1, OnFigureShare * figure.height / DrawnFor);
        return effect;
    }

    public static EffectObject? Attach(string name, SceneObject parent, Vector3 offset, Action? ended = null) =>
        EffectObjectPool.Instance.ShowObject_LocalPosition(name, parent, offset, true, ended);

    /// <summary>Hides and forgets one of the effects kept by name or, for the empty name, all of them.</summary>
    public static void Hide(this Dictionary<string, EffectObject> effects, string name)
    {
        foreach (var (key, effect) in effects)
        {
            if ((name.Length == 0 || key == name) && effects.Remove(key))
                effect.OrNull()?.HideObject();
        }
    }

    /// <summary>The name that a skill's row gives or, when it gives none, its user's.</summary>
    public static string Or(this string name, string? fallback) => name.Length > 0 ? name : fallback ?? "";
}

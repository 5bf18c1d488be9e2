namespace Velmora.Battle;

/// <summary>Keeps a part of an effect at the crown of the fighter that the effect is attached to, however tall that is.</summary>
public sealed class OverHead : Component
{
    /// <summary>World units below the HP gauge, so as not to hide behind it.</summary>
    const float Drop = 0.25f;

    protected override void OnLateUpdate()
    {
        if (Node.GetInParents<StageObject>()?.gaugeTransform is { } top)
            Node.Position = Node.Position with { Y = top.Position.Y - Drop };
    }
}

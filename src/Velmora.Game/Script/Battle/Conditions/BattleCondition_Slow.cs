namespace Velmora.Battle;

/// <summary>The owner turns green, and walks, charges its attack and animates at half speed.</summary>
public sealed class BattleCondition_Slow : BattleCondition
{
    protected override void _Start()
    {
        base._Start();
        owner?.SetModelColor(StageObject.slowColor);
        owner?.animator.ApplyAnimationSpeed();
    }

    protected override void _Apply(BattleConditionData data)
    {
        SoundManager.Play("debuff");
        base._Apply(data);
    }

    protected override void _End()
    {
        base._End();
        owner?.SetModelColor(owner.defaultColor);
        owner?.animator.ApplyAnimationSpeed();
    }
}

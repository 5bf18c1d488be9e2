namespace Velmora.Battle;

/// <summary>The owner does not walk, and every action it begins is cut short.</summary>
public sealed class BattleCondition_Stun : BattleCondition
{
    EffectObject? m_bottomEffect;

    protected override void _Start()
    {
        base._Start();
        m_bottomEffect = Attach("status_stun", StageEffects.Behind);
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
        Detach(ref m_bottomEffect);
    }
}

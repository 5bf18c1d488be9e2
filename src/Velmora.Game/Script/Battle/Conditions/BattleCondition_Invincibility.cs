namespace Velmora.Battle;

/// <summary>The owner takes no damage, does not flinch, and animates at full speed even when slowed.</summary>
public sealed class BattleCondition_Invincibility : BattleCondition
{
    EffectObject? m_aruaEffect;
    EffectObject? m_bottomEffect;

    protected override void _Start()
    {
        base._Start();
        m_aruaEffect = Attach("status_invin_front", StageEffects.InFront);
        m_bottomEffect = Attach("status_invin", StageEffects.Behind);
        owner?.animator.ApplyAnimationSpeed();
    }

    protected override void _Apply(BattleConditionData data)
    {
        SoundManager.Play("buff");
        base._Apply(data);
    }

    protected override void _End()
    {
        base._End();
        Detach(ref m_aruaEffect);
        Detach(ref m_bottomEffect);
        owner?.animator.ApplyAnimationSpeed();
    }
}

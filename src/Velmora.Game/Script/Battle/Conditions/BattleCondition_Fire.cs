/*
 * Burns the owner about once for each second of game time, by the sum of what the skills' entries
 * deal. An entry's damage is fixed from the caster's attack when the entry is created, and _Apply
 * and _Clear keep the sum in step as entries come and go. Update drops ended entries before it
 * burns, so they no longer count.
 */
namespace Velmora.Battle;

/// <summary>Burning: damage every game second. Different skills' burns add up.</summary>
public sealed class BattleCondition_Fire : BattleCondition
{
    /// <summary>Seconds of game time between burns.</summary>
    readonly float m_damageTime = 1;

    float damage;
    float m_damageTimer;
    EffectObject? burnEffect;

    public override void Update()
    {
        base.Update();
        m_damageTimer += VTime.deltaTime;
        if (m_damageTimer < m_damageTime || damage <= 0)
            return;

        var tick = MathF.Floor(damage);
        owner?.ShowNumber(tick, BattleObject.DamageColor, DamageUI.AnimationType.Pop, DamageUI.PopDir.Random);
        owner?.Damage(tick, hitMotion: false);
        // Taking off one interval rather than zeroing keeps the excess: at 1.02 the next count
        // starts from 0.02, so burns don't drift late.
        m_damageTimer -= m_damageTime;
    }

    /// <summary>
    /// With an attack of 200 and a power of 15, each burn deals 30. Without a caster it is 0.
    /// </summary>
    protected override BattleConditionData CreateBattleConditionData(BattleObject? caster, SkillAction attribute) =>
        new(attribute, (caster?.GetStatus(StatusItem.atk) ?? 0) * attribute.power / 100);

    protected override void _Start()
    {
        base._Start();
        m_damageTimer = 0;
        burnEffect = Attach("Burn_unit_effect", Vector3.Zero);
    }

    protected override void _Apply(BattleConditionData data)
    {
        base._Apply(data);
        damage += data.damage;
    }

    protected override void _Clear(BattleConditionData data)
    {
        base._Clear(data);
        damage -= data.damage;
    }

    protected override void _End()
    {
        base._End();
        damage = 0;
        Detach(ref burnEffect);
    }
}

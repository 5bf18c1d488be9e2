/*
 * BattleAction calls in here for each target of a skill row: Hit for attacks and heals,
 * ApplyBattleStatus or RemoveBattleStatus for conditions. Hit works out an amount and sends it
 * through TakeBlow to Damage, or through TakeHealing to Recovery. Damage and Recovery as written
 * here raise events and play feedback but change no health; Damage then reads isDie and pushes a
 * DIE or HIT message to the state machine. Conditions live in battleStatusDic, which has to be
 * filled before one can be laid. OnDamage and OnDie also feed the trigger counters of this
 * object's linked actions.
 */
namespace Velmora.Battle;

// What others' actions do to this object: damage, healing and conditions.
public abstract partial class BattleObject
{
    public static readonly Color DamageColor = Color.Hex(0xDAD8D8);
    static readonly Color CriticalColor = Color.Hex(0xEB082E);
    static readonly Color HealColor = Color.Hex(0x19FE5F);

    const float CriticalFactor = 1.5f;
    const float DamageSoundDelay = 1;

    /// <summary>Raised with the damage actually dealt, which may be 0.</summary>
    public event Action<BattleObject, float>? OnDamage;

    public event Action<BattleObject, float>? OnRecovery;

    public event Action<BattleObject>? OnDie;

    readonly OrderedDictionary<BattleConditionType, BattleCondition> m_battleStatusDic = [];

    /// <summary>One condition of each kind, in the order in which a skill applies them.</summary>
    public OrderedDictionary<BattleConditionType, BattleCondition> battleStatusDic => m_battleStatusDic;

    DamageUI.PopDir PopDirection => campType == BattleCamp.Enemy ? DamageUI.PopDir.Right : DamageUI.PopDir.Left;

    /// <summary>Takes one hit of an attack or of a healing.</summary>
    public virtual void Hit(BattleObject attacker, SkillAction action, int hitCount, int maxHitCount, int actionLv)
    {
        var isAttack = action.actionType == ActionType.Attack;
        // A positive percent attribute makes the amount a share of this object's own health, so
        // the attacker's statuses don't count and the hit can't be critical.
        var isShare = action.GetAttribute(nameof(Attribute.percent)) > 0;
        // A critical status of 0 never beats the lowest roll, 0, and one of 100 beats the highest,
        // 99.
        var isCritical = !isShare && attacker.GetStatus(StatusItem.critical) > Util.Rand(0, 99);
        var basis = isShare ? GetStatus(isAttack ? StatusItem.remain_hp : StatusItem.hp) : attacker.GetStatus(action.baseStatus);
        // Power is a percentage: a base status of 80 at power 150 gives 120, or 180 when critical.
        // A share attack of power 50 on 400 remaining health gives 200.
        var amount = basis * action.GetPower(actionLv) / 100 * (isCritical ? CriticalFactor : 1);

        SoundManager.Play(action.hitSound.Or(isAttack ? attacker.hitSound : null));
        StageEffects.ShowOn(action.hitEffect.Or(isAttack ? attacker.hitEffect : null), this, hitPos + StageEffects.InFront, campType == BattleCamp.Player);
        if (!isAttack)
        {
            TakeHealing(MathF.Floor(amount * (1 + (GetStatus(StatusItem.recovery) / 100))));
            return;
        }

        TakeBlow(MathF.Floor(amount), isCritical);
        // The drain is a percentage of the amount before rounding, not of what TakeBlow passed on:
        // 10 of 155 heals the attacker by 15. It calls Recovery directly, so TakeHealing's number
        // isn't shown.
        if (action.GetAttribute(nameof(Attribute.drain)) is > 0 and var drain)
            attacker.Recovery(MathF.Floor(drain * amount / 100));
    }

    /// <param name="hitMotion">Whether the object may flinch.</param>
    public virtual void Damage(float damage, bool hitMotion)
    {
        SoundManager.instance.PlaySound(damageSound, sameSoundDelay: DamageSoundDelay);
        // Handlers run before isDie is read, so a death they cause is acted on in this same call.
        // A damage of 0 is raised too, and counts as a hit for HitCount triggers.
        OnDamage?.Invoke(this, damage);
        if (isDie)
            PushFSMMsg(FSM_STATE.DIE);
        else if (hitMotion && !IsSuperArmor())
            PushFSMMsg(FSM_STATE.HIT);
    }

    public virtual void Recovery(float recovery)
    {
        StageEffects.ShowOn("effect_heal", this, hitPos + StageEffects.InFront);
        SoundManager.Play("heal");
        OnRecovery?.Invoke(this, recovery);
    }

    /// <summary>Whether this hit leaves the object unshaken.</summary>
    public virtual bool IsSuperArmor() => false;

    public virtual void Summon(SkillAction? attribute)
    {
        if (attribute is not null)
            ShowHitOf(attribute);
    }

    /// <summary>
    /// Damage doesn't call this; it only pushes the DIE message, and OnDie is raised when this
    /// runs.
    /// </summary>
    public virtual void Die() => OnDie?.Invoke(this);

    public void ShowNumber(float value, Color color, DamageUI.AnimationType motion, DamageUI.PopDir direction) =>
        UIManager.Instance.damageUI?.ShowDamageUI_WorldPos((int)value, color, hitPos, motion, direction);

    public bool IsEnterBattleCondition(BattleConditionType type) =>
        type == BattleConditionType.None || (battleStatusDic.TryGetValue(type, out var condition) && condition.isEnter);

    /// <summary>Lays every condition that a row lists on this object. Only a stun can be resisted.</summary>
    public virtual void ApplyBattleStatus(string skillId, BattleObject? caster, SkillAction? attribute)
    {
        if (attribute is null)
            return;

        ShowHitOf(attribute);
        // Enter must not add or remove kinds in battleStatusDic, because changing a dictionary
        // while it is enumerated throws.
        foreach (var (kind, condition) in battleStatusDic)
        {
            // A resistance of 0 passes every roll, since the lowest is 1; one of 40 stops rolls of
            // 1 to 39. The hit's sound and effect have already played by then, even if the stun is
            // resisted.
            var resistance = kind == BattleConditionType.stun ? GetStatus(StatusItem.res_stun) : 0;
            if (attribute.ContainsBattleCondition(kind) && resistance <= Util.Rand(1, 100))
                condition.Enter(skillId, caster, attribute);
        }
    }

    /// <summary>Lays one condition on this object, which it can't resist.</summary>
    public virtual void ApplyBattleStatus(string skillId, BattleConditionType conditioinType, BattleObject? caster, SkillAction? attribute)
    {
        if (attribute is null || !battleStatusDic.TryGetValue(conditioinType, out var condition))
            return;

        ShowHitOf(attribute);
        condition.Enter(skillId, caster, attribute);
    }

    public virtual void RemoveBattleStatus(string skillId, SkillAction? attribute)
    {
        if (attribute is null)
            return;

        ShowHitOf(attribute);
        // With a skill id only that skill's entry goes; the -1 takes effect only when the id is
        // empty, and then ends the whole condition.
        foreach (var kind in attribute.actionData?.battleCondition ?? [])
            RemoveBattleStatus(kind, skillId, -1);
    }

    /// <summary>Removes one skill's entry or, without a skill, some entries at random; -1 removes all.</summary>
    public void RemoveBattleStatus(BattleConditionType battleCondition, string? skillId, int removeCount)
    {
        if (!battleStatusDic.TryGetValue(battleCondition, out var condition))
            return;

        if (!string.IsNullOrEmpty(skillId))
            condition.Out(skillId, true);
        else if (removeCount == -1)
            condition.Exit();
        else
            condition.Out(removeCount, true);
    }

    /// <summary>
    /// Ends the conditions but keeps their kinds in the dictionary, so they can be laid again.
    /// </summary>
    public void ExitBattleStatus()
    {
        foreach (var condition in battleStatusDic.Values)
            condition.Exit();
    }

    /// <summary>Whether a revive still shields this object from all damage.</summary>
    protected bool IsFreshlyRevived => campType == BattleCamp.Player && LOGManager.Instance.isInvincible;

    /// <summary>
    /// A kind left out of battleStatusDic can't be laid on this object: lookups skip it and
    /// IsEnterBattleCondition answers false.
    /// </summary>
    protected abstract void _InitBattleStatusDic();

    void TakeBlow(float damage, bool isCritical)
    {
        // An invincible object still goes through Damage with 0, so the sound, the event and a
        // possible flinch remain.
        if (IsEnterBattleCondition(BattleConditionType.invincibility))
            damage = 0;
        if (!IsFreshlyRevived)
            ShowNumber(damage, isCritical ? CriticalColor : DamageColor, DamageUI.AnimationType.Pop, PopDirection);
        if (isCritical)
        {
            StageEffects.Show("critical", hitPos);
            SoundManager.Play("critical");
        }

        Damage(damage, true);
    }

    void TakeHealing(float healing)
    {
        // The amount is already rounded down, so a heal of 0.8 arrives as 0 and ends here with no
        // number, effect or OnRecovery.
        if (healing <= 0)
            return;

        ShowNumber(healing, HealColor, DamageUI.AnimationType.Up, PopDirection);
        Recovery(healing);
    }

    void ShowHitOf(SkillAction row)
    {
        SoundManager.Play(row.hitSound);
        StageEffects.ShowOn(row.hitEffect, this, hitPos + StageEffects.InFront);
    }
}

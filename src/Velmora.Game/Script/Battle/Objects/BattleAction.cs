namespace Velmora.Battle;

/// <summary>One attack or skill of a battle object: when it may be used, and what it does where it lands.</summary>
public class BattleAction : Nullable
{
    const int ActionLevel = 1;
    const float ShakeSeconds = 0.2f;

    public MotionType motionType;

    /// <summary>Whether the camera shakes when this action's weapon lands an attack.</summary>
    public bool vibration;

    public BattleAction() => SetSkillAction(null);

    public BattleAction(BattleObject? caster, IEnumerable<SkillAction>? skillActions, MotionType motionType)
    {
        (this.caster, this.motionType) = (caster, motionType);
        SetSkillAction(skillActions);
    }

    public BattleAction(BattleObject? caster, SkillData skillData, MotionType motionType)
    {
        (this.caster, this.skillData, this.motionType) = (caster, skillData.Clone(), motionType);
        targetInfo.SetInfo(skillData.targetInfo);
        Reset();
    }

    /// <summary>The members are named after the animations that play them.</summary>
    public enum MotionType
    {
        none,
        attack_1,
        attack_2,
        attack_special,
    }

    /// <summary>The animation that plays a motion: the member's name, found without the boxing of <see cref="Enum.ToString()"/>.</summary>
    public static string AnimationOf(MotionType motion) => motion switch
    {
        MotionType.none => nameof(MotionType.none),
        MotionType.attack_1 => nameof(MotionType.attack_1),
        MotionType.attack_2 => nameof(MotionType.attack_2),
        MotionType.attack_special => nameof(MotionType.attack_special),
        _ => motion.ToString(),
    };

    public enum Progress
    {
        Start,
        End,
    }

    public event Action<BattleAction>? OnChangeProgress;

    public event Action<BattleAction>? OnChangeCoolTimer;

    public SkillData skillData { get; } = new(Array.Empty<SkillAction>());

    /// <summary>The action's own copy, whose range its unit may set.</summary>
    public TargetInfo targetInfo { get; } = new(TargetGroup.Enemy, TargetType.None, 1, 0, 0);

    /// <summary>The weapon that carries the action; empty when it lands directly.</summary>
    public string weapon { get; set; } = "";

    public BattleObject? caster
    {
        get;
        set => (field, status) = (value, value?.battleStatus);
    }

    /// <summary>The record that the caster showed when it was set.</summary>
    public IStatusGetter? status { get; private set; }

    /// <summary>Towards <see cref="triggerVal"/>: seconds, hits or damage, by the trigger check.</summary>
    public float progress
    {
        get;
        set
        {
            field = value;
            OnChangeProgress?.Invoke(this);
        }
    }

    /// <summary>Game seconds left to cool down. It may end below 0.</summary>
    public float coolTimer
    {
        get;
        set
        {
            field = value;
            OnChangeCoolTimer?.Invoke(this);
        }
    }

    public ActionType actionType => skillData.actionType;

    public TriggerType triggerType => skillData.triggerType;

    public TriggerCheck triggerCheck => skillData.triggerCheck;

    public float triggerVal => skillData.triggerVal;

    public float coolTime => skillData.coolTime;

    /// <summary>False once the caster's object has been shown again for another record.</summary>
    public bool IsAvailable => caster.Exists() && status == caster.battleStatus;

    /// <summary>
    /// Whether the action may be queued now. A chance is rolled at each asking, and a failed roll costs half a cool-down.
    /// </summary>
    public bool IsActive => caster is not null && coolTimer <= 0 && caster.GetTargetObject(targetInfo) is not null && triggerCheck switch
    {
        TriggerCheck.Ratio => Roll(triggerVal + caster.GetStatus(StatusItem.skillFactor)),
        TriggerCheck.HPMore => caster.GetStatus(StatusItem.remain_hp) >= triggerVal,
        TriggerCheck.HPLess => caster.GetStatus(StatusItem.remain_hp) <= triggerVal,
        _ => progress >= triggerVal,
    };

    float EffectiveCoolTime => coolTime * Maths.Clamp01((100 - (caster?.GetStatus(StatusItem.skillCoolTime) ?? 0)) / 100);

    public static BattleAction Clone(BattleAction other) =>
        new(other.caster, other.skillData, MotionType.none) { vibration = other.vibration };

    public void SetSkillAction(IEnumerable<SkillAction>? list)
    {
        skillData.SetDatas(list);
        targetInfo.SetInfo(skillData.targetInfo);
        weapon = skillData.actionObject;
        Reset();
    }

    /// <summary>Becomes a copy of another action.</summary>
    public void SetData(BattleAction other)
    {
        (caster, vibration) = (other.caster, other.vibration);
        SetSkillAction(other.skillData.skillActions);
        targetInfo.SetInfo(other.targetInfo);
        weapon = other.weapon;
    }

    public void SetWeapon(string name) => weapon = name;

    public virtual void UseSkill() => Reset();

    public void Reset()
    {
        ResetProgress();
        ApplyCoolTime();
    }

    public void ResetProgress() => progress = 0;

    public void ApplyCoolTime() => coolTimer = EffectiveCoolTime;

    public void ApplyFailCoolTime() => coolTimer = EffectiveCoolTime / 2;

    /// <summary>Applies the skill to some targets or, given none, to those now in the caster's reach.</summary>
    /// <param name="hitCount">Counted from 1. Only the first hit lays conditions and summons.</param>
    public void ApplyAction(List<BattleObject>? targets, int hitCount, int maxHitCount) => Apply(null, targets, hitCount, maxHitCount);

    /// <summary>Applies the skill to some targets or, given none, to those around a point.</summary>
    public void ApplyAction(Vector3 hitPos, List<BattleObject>? targets, int hitCount, int maxHitCount) =>
        Apply(hitPos, targets, hitCount, maxHitCount);

    internal void Caster_OnShow(BattleObject bo)
    {
    }

    internal void Caster_OnHide(BattleObject bo) => ResetProgress();

    internal void Caster_OnTurn(BattleObject bo) => Count(TriggerCheck.TurnCount, 1);

    internal void Caster_OnActionStart(BattleObject bo) => Count(TriggerCheck.ActionCount, 1);

    internal void Caster_OnDie(BattleObject bo) => Count(TriggerCheck.ActionCount, 1);

    internal void Caster_OnHit(BattleObject bo, float damage)
    {
        Count(TriggerCheck.HitCount, 1);
        Count(TriggerCheck.ChargeDamaged, damage);
    }

    internal void Caster_OnUpdateSkillTime(float deltaTime)
    {
        if (coolTimer > 0)
            coolTimer -= deltaTime;
        Count(TriggerCheck.Time, deltaTime);
    }

    void Count(TriggerCheck check, float amount)
    {
        if (triggerCheck == check)
            progress += amount;
    }

    bool Roll(float percent)
    {
        var succeeds = percent >= Util.Rand(1, 100);
        if (!succeeds)
            ApplyFailCoolTime();
        return succeeds;
    }

    void Apply(Vector3? landing, List<BattleObject>? targets, int hitCount, int maxHitCount)
    {
        if (!IsAvailable || caster is not { } user)
            return;

        var group = targetInfo.targetGroup;
        targets ??= Find(targetInfo);
        if (hitCount == 1 && targets is [var first, ..])
            StageEffects.ShowOn(skillData.hitAreaEffect.Or(user.hitAreaEffect), first, (landing ?? first.hitPos) + StageEffects.Behind, user.campType == BattleCamp.Enemy);

        foreach (var row in skillData.skillActions)
        {
            if (row.targetInfo is { } own && own.targetGroup != group)
                (group, targets) = (own.targetGroup, Find(own));
            if (landing is not null && vibration && hitCount == 1 && row.actionType == ActionType.Attack && StageCamera.HasInstance)
                StageCamera.Instance.shakeObj?.shakeWithDuration(ShakeSeconds);
            ApplyRow(user, row, targets, hitCount, maxHitCount);
        }

        List<BattleObject> Find(TargetInfo info) => landing is { } point ? user.GetTargetObjects(point, info) : user.GetTargetObjects(info);
    }

    void ApplyRow(BattleObject user, SkillAction row, List<BattleObject> targets, int hitCount, int maxHitCount)
    {
        var (type, isFirstHit) = (row.actionType, hitCount == 1);
        if (type == ActionType.Summon && isFirstHit)
            user.Summon(row);

        foreach (var target in targets)
        {
            if (type is ActionType.Attack or ActionType.Heal)
                target.Hit(user, row, hitCount, maxHitCount, ActionLevel);
            else if (type == ActionType.AddBattleCondition && isFirstHit)
                target.ApplyBattleStatus(skillData.key, user, row);
            else if (type == ActionType.RemoveBattleCondition && isFirstHit)
                target.RemoveBattleStatus(skillData.key, row);
        }
    }
}

using MotionType = Velmora.Battle.BattleAction.MotionType;

namespace Velmora.Battle;

/// <summary>A fighter of either camp. It walks until something is in reach, and acts whenever its attack timer allows.</summary>
public class StageUnit : StageObject
{
    /// <summary>The share of its skill's cool time that a called-up unit lives.</summary>
    const float CalledLifeShare = 0.9f;

    const float CalledScatterX = 0.4f;
    const float CalledScatterY = 0.2f;

    /// <summary>The lanes of called-up units, from their caller's.</summary>
    static readonly float[] CalledLanes = [-0.3f, 0.9f, 0.3f];

    /// <summary>The row that the actions and the model were built from.</summary>
    public UnitData? currentUnitData { get; private set; }

    /// <summary>Game seconds since the last action began.</summary>
    public float waitingTimer { get; private set; }

    public BOUnit? unit => data as BOUnit;

    public override BattleObjectType objectType => BattleObjectType.Unit;

    public override string actionEffect => Row?.actionEffect ?? "";

    public override string actionSound => Row?.actionSound ?? "";

    public override string hitEffect => Row?.hitEffect ?? "";

    public override string hitAreaEffect => Row?.hitAreaEffect ?? "";

    public override string hitSound => Row?.hitSound ?? "";

    public override string throwSound => Row?.throwSound ?? "";

    public override string damageSound => Row?.damageSound ?? "";

    protected override UnitData? Row => unit?.unitData;

    bool IsCharged => waitingTimer >= GetStatus(StatusItem.atkSpeed);

    public override void ShowObject(BOEntity data, BattleCamp camp, Vector3 pos, RespawnData? respawnInfo)
    {
        currentUnitData = (data as BOUnit)?.unitData;
        if (data.remain_HP <= 0)
            data.Recovery(1);
        base.ShowObject(data, camp, pos, respawnInfo);
    }

    public override void ResetData()
    {
        base.ResetData();
        waitingTimer = 0;
    }

    /// <summary>Takes on the upgrade row of a unit that was reinforced during the battle.</summary>
    public override bool ApplyUnitData()
    {
        if (Row is null || Row == currentUnitData)
            return false;

        currentUnitData = Row;
        _InitActionList();
        SetModel();
        ResetData();
        PushFSMMsg(FSM_STATE.IDLE);
        return true;
    }

    public override void CheckMovable() => m_isMovable = Stage.IsMovable(this);

    public override bool IsMovable() =>
        m_isMovable && !Stage.isPause && !isDie && !IsEnterBattleCondition(BattleConditionType.stun) && GetStatus(StatusItem.speed) > 0;

    public override bool IsActionable() => Stage.IsPlaying && (isReadyAction() || (IsCharged && ReadyAction() is not null));

    public override bool PlayAction()
    {
        waitingTimer = 0;
        return base.PlayAction();
    }

    public override void Waiting(float deltaTime)
    {
        waitingTimer += deltaTime * (IsSlowed ? SlowFactor : 1);
        base.Waiting(deltaTime);
    }

    /// <summary>A unit that stands ready to strike does not flinch either.</summary>
    public override bool IsSuperArmor() => (currentState != FSM_STATE.WALK && IsCharged) || base.IsSuperArmor();

    /// <summary>Calls up a row of units behind this one, a unit apart and spread over the lanes.</summary>
    public override void Summon(SkillAction? attribute)
    {
        if (unit is null || attribute?.actionData?.summonUnitIds is not [_, ..] ids)
            return;

        var count = (int)attribute.GetPower(1);
        var firstLane = Util.Rand(0, CalledLanes.Length - 1);
        var from = Node.Position;
        for (var i = 0; i < count; i++)
        {
            var x = from.X - (campType.Forward * (count - 1 - i)) + Util.RandFloat(-CalledScatterX, CalledScatterX);
            var y = from.Y + CalledLanes[(firstLane + i) % CalledLanes.Length] + Util.RandFloat(-CalledScatterY, CalledScatterY);
            if (BODataTable.GetUnitData(ids[i < ids.Count ? i : Util.Rand(0, ids.Count - 1)]) is not { } row)
                continue;

            var called = new BOUnit(row, campType, BOUnit.LevelType.Self, unit.level);
            Stage.RespawnObject(called, campType, x, y, from.Z, null)?.SetLifeTime(attribute.coolTime * CalledLifeShare);
        }
    }

    protected override bool IsOpen(BattleAction action) => unit?.isOpenAction(SlotOf(action.motionType)) ?? false;

    protected override void _InitActionList()
    {
        ClearActions();
        if (unit is null)
            return;

        AddAction(unit, unit.action_1, MotionType.attack_1)?.targetInfo.area_range = unit.GetStatus(StatusItem.atk_area_range);
        AddAction(unit, unit.action_2, MotionType.attack_2);
        AddAction(unit, unit.skill, MotionType.attack_special)?.vibration = objectType == BattleObjectType.Summon;
        _LinkEventToActionList();
    }

    /// <summary>Both camps share the pool, so a model that is kept must still be turned and marked anew.</summary>
    protected override bool SetModel()
    {
        var isNew = base.SetModel();
        isFlip = campType == BattleCamp.Enemy;
        HideEffectObject("");
        if (IsBoss)
            ShowEffectObject("boss_bottom", Feet, StageEffects.Behind);
        if (Row?.rarity == Rarity.Legend)
            ShowEffectObject("legendary_bottom", Feet, StageEffects.Behind);
        return isNew;
    }

    protected override void SetCollider() => SetExtent(
        Row is { width: > 0 } ? Row.width : ModelSize.X * BodyShare,
        Row is { height: > 0 } ? Row.height : ModelSize.Y * BodyShare);

    static int SlotOf(MotionType motion) => motion - MotionType.attack_1;

    BattleAction? AddAction(BOUnit owner, SkillData? skill, MotionType motion)
    {
        if (skill is null)
            return null;

        var action = new BattleAction(this, skill, motion) { weapon = owner.unitData.weapons[SlotOf(motion)] };
        action.targetInfo.range = owner.GetStatus(StatusItem.atk_range);
        actionList.Add(action);
        return action;
    }
}

/*
 * Runs the life of a wall on the lane and gives StageUnit and StageSummon the steps they override.
 * CreateObject builds a hidden node; showing it with a record resets its state, fits model and
 * extent and starts the idle state, and hiding it clears conditions and state so that it can be
 * shown again. Each frame the base update goes first, then the timers, then the placing of the
 * figure. Numbers are read from battleStatus through the camp's buffs, while damage and healing go
 * to data with the hit point bonus divided out.
 */
namespace Velmora.Battle;

/// <summary>A battle object that shows a record on the lane. By itself it is a wall; units and summons derive from it.</summary>
public partial class StageObject : BattleObject
{
    public static readonly Color slowColor = Color.Hex(0x8BD791);

    /// <summary>What a slow leaves of walking and of the attack timer.</summary>
    protected const float SlowFactor = 0.5f;

    const float Unlimited = -1;
    const float GaugeSeconds = 3;
    const float FlashSeconds = 0.4f;

    /// <summary>In how many of ten hits the object does not flinch.</summary>
    const int PoiseWalking = 5, PoiseStanding = 3;

    /// <summary>Game seconds that the object may live; below 0 for no limit.</summary>
    public float lifeTime = Unlimited;

    public float lifeTimer;

    /// <summary>
    /// False until something sets it, so IsMovable answers false for a plain object; StageUnit sets
    /// it in CheckMovable.
    /// </summary>
    protected bool m_isMovable;

    public BOEntity? data { get; private set; }

    /// <summary>The chapter's slot that an enemy came from. Without one the object drops nothing.</summary>
    public RespawnData? respawnInfo { get; private set; }

    public override BattleObjectType objectType => BattleObjectType.Object;

    public override bool IsBoss => respawnInfo?.respawnType == RespawnData.RespawnType.Boss;

    public override string damageSound => data?.data?.damageSound ?? "";

    public override float leftXPos => Node.Position.X - (width / 2);

    public override float rightXPos => Node.Position.X + (width / 2);

    /// <summary>
    /// The base update returns to this colour when a flash ends, so an object hit while slowed
    /// takes the slow colour again, not white.
    /// </summary>
    public override Color defaultColor => IsSlowed ? slowColor : Color.White;

    /// <summary>
    /// A limit of 0 is spent at once, as 0 &lt; 0 is false; with 3, the object lives while the
    /// timer is below 3.
    /// </summary>
    public bool isLive => lifeTime < 0 || lifeTimer < lifeTime;

    protected static StageManager Stage => StageManager.Instance;

    protected bool IsSlowed => IsEnterBattleCondition(BattleConditionType.slow);

    BattleStatus CampBuffs => campType == BattleCamp.Player ? Stage.playerBuffStatus : Stage.enemyBuffStatus;

    /// <summary>The record keeps unbuffed hit points, so the camp's bonus scales them on their way in and out.</summary>
    float HitPointFactor => Factor(StatusItem.hpFactor);

    /// <summary>A new object of a kind, hidden until it is shown.</summary>
    public static StageObject CreateObject(BattleObjectType objectType, SceneObject parent)
    {
        var node = new SceneObject(objectType.ToString()) { Layer = StageLayers.Unit };
        // A kind without a class here throws before the node joins the parent.
        var obj = node.Add(objectType switch
        {
            BattleObjectType.Unit => new StageUnit(),
            BattleObjectType.Summon => new StageSummon(),
            BattleObjectType.Object => new StageObject(),
            _ => throw new ArgumentOutOfRangeException(nameof(objectType)),
        });
        obj.animator = node.Add<SkeletalAnimator>();
        parent.AddChild(node).SetActive(false);
        return obj;
    }

    public virtual void ShowObject(BOEntity data, BattleCamp camp, Vector3 pos, RespawnData? respawnInfo)
    {
        (campType, this.data, this.respawnInfo, battleStatus) = (camp, data, respawnInfo, data);
        // Camp and record must be set by now, since this call picks the model and reads the
        // numbers from them.
        ShowObject(pos);
    }

    public override void ShowObject(Vector3 position)
    {
        // Raises OnShow, so its hearers run before the model and extent below are set.
        base.ShowObject(position);
        SetModel();
        SetCollider();
        (spread, spreadTarget, placed, shownFor, lastPlace) = (Vector2.Zero, Vector2.Zero, false, 0, Node.LocalPosition.XY());
        PlaceInDepth();
        model?.ResetPose();
        animator.PlayAnimation(Motions.Idle, true, Motions.Speed);
        // Has to follow the base call, which empties the message stack.
        PushFSMMsg(FSM_STATE.IDLE);
    }

    public override void HideObject()
    {
        HideGauge();
        ExitBattleStatus();
        base.HideObject();
        // Set after the base call, so those who hear OnHide still see the state in which the
        // object left.
        currentState = FSM_STATE.NONE;
    }

    /// <summary>
    /// Each show comes through here and lifts the life limit, so SetLifeTime holds only when called
    /// after the show, as StageUnit.Summon does.
    /// </summary>
    public override void ResetData()
    {
        base.ResetData();
        (lifeTime, lifeTimer) = (Unlimited, 0);
    }

    public void SetLifeTime(float time) => lifeTime = time;

    /// <summary>
    /// Changes only where numbers are read from; Damage and Recovery still write to data.
    /// </summary>
    public void SetBattleStatus(IStatusGetter? status) => battleStatus = status;

    /// <summary>The record's value with the camp's buffs.</summary>
    public override float GetStatus(StatusItem statusItem)
    {
        // With no record, remaining hit points read 0, so isDie is true.
        if (battleStatus is null)
            return 0;

        var value = battleStatus.GetStatus(statusItem);
        // Factors scale by percent, the rest add points: with an atkSpeedFactor of 25, a 2 second
        // wait becomes 2 / 1.25 = 1.6 seconds.
        return statusItem switch
        {
            StatusItem.hp or StatusItem.remain_hp => value * HitPointFactor,
            StatusItem.atk => value * Factor(StatusItem.atkFactor),
            StatusItem.speed => value * Factor(StatusItem.speedFactor),

            // The status is the time between attacks, which a faster attack shortens.
            StatusItem.atkSpeed => value / Factor(StatusItem.atkSpeedFactor),
            StatusItem.critical => value + CampBuffs.GetStatus(StatusItem.criticalFactor),
            StatusItem.skillFactor or StatusItem.skillCoolTime or StatusItem.recovery => value + CampBuffs.GetStatus(statusItem),
            _ => value,
        };
    }

    /// <returns>Whether the object has rebuilt itself because its record changed form.</returns>
    public virtual bool ApplyUnitData() => false;

    public virtual bool IsMovable() => m_isMovable;

    /// <summary>
    /// Does not ask IsMovable, which is left to the caller. At speed 2, a slowed object covers 2 *
    /// 0.1 * 0.5 = 0.1 units in 0.1 seconds.
    /// </summary>
    public virtual void Walk() =>
        Node.Position += Vector3.UnitX * (campType.Forward * GetStatus(StatusItem.speed) * VTime.deltaTime * (IsSlowed ? SlowFactor : 1));

    public override bool IsActionable() => false;

    public override void Waiting(float deltaTime)
    {
        if (lifeTime > 0)
            lifeTimer += deltaTime;
        base.Waiting(deltaTime);
    }

    public override BattleObject? GetTargetObject(TargetInfo targetInfo) => Stage.GetTargetObject(this, targetInfo);

    public override List<BattleObject> GetTargetObjects(TargetInfo targetInfo) => Stage.GetTargetObjects(this, targetInfo);

    public override List<BattleObject> GetTargetObjects(Vector3 hitPos, TargetInfo targetInfo) =>
        Stage.GetTargetObjects(this, hitPos, targetInfo, null);

    public override void Damage(float damage, bool hitMotion)
    {
        // Only the amount is dropped: the gauge, the flash and the base call still follow.
        if (IsFreshlyRevived || IsEnterBattleCondition(BattleConditionType.invincibility))
            damage = 0;

        // Shown before and after, the gauge runs from the old value to the new.
        ShowGauge();
        // With a hit point bonus of 50 percent, 30 damage takes 20 from the record, which
        // GetStatus reads back as 30.
        data?.Damage(damage / HitPointFactor);
        ShowGauge();
        TemporaryColorChange(FlashSeconds, 0.9f, 0.5f, 0.5f, 1);
        base.Damage(damage, hitMotion);
    }

    public override void Recovery(float recovery)
    {
        ShowGauge();
        data?.Recovery(recovery / HitPointFactor);
        ShowGauge();
        base.Recovery(recovery);
    }

    /// <summary>
    /// The roll comes last and is made anew at each call, so two calls for one hit may differ. A
    /// roll of 0 to 4 holds while walking, 0 to 2 otherwise.
    /// </summary>
    public override bool IsSuperArmor() =>
        IsEnterBattleCondition(BattleConditionType.invincibility)
        || isReadyAction()
        || currentState == FSM_STATE.ACTION
        || Util.Rand(0, 9) < (currentState == FSM_STATE.WALK ? PoiseWalking : PoiseStanding);

    public override void Die()
    {
        // Asked first: this death may end a challenge, and with it the mode.
        var dropsLoot = Stage is { currentMode: StageManager.StageMode.PVE, IsSelectedModeLoaded: true }
            && !BattleRecord.IsChallenge(ZNRecord.battleRecord.selectStageType);
        base.Die();
        ExitBattleStatus();
        if (dropsLoot && respawnInfo is not null)
            DropLoot(respawnInfo);
    }

    protected override void _Init()
    {
        base._Init();
        m_fsm = new CFSM_StageObject { ownerObject = this };
    }

    protected override void _InitBattleStatusDic()
    {
        battleStatusDic.Clear();
        battleStatusDic[BattleConditionType.fire] = new BattleCondition_Fire();
        battleStatusDic[BattleConditionType.slow] = new BattleCondition_Slow();
        battleStatusDic[BattleConditionType.invincibility] = new BattleCondition_Invincibility();
        battleStatusDic[BattleConditionType.stun] = new BattleCondition_Stun();
        foreach (var condition in battleStatusDic.Values)
            condition.Init(this);
    }

    protected override void _InitActionList() => ClearActions();

    protected override bool _Update()
    {
        if (!base._Update())
            return false;

        Waiting(VTime.deltaTime);
        // Comes after the base update, so that depth and figure follow this frame's move.
        PlaceInDepth();
        return true;
    }

    /// <summary>
    /// The first arm that fits wins, so each covers only what lies above the one before. The roll
    /// spans 99, from 1 to 100: an even one gives 1 diamond in about 9.1% of cases, 2 in 3%, 3 in
    /// 1% and 10 in 0.1%.
    /// </summary>
    static int RollBossDiamonds() => Util.RandFloat(1, 100) switch
    {
        <= 10 => 1,
        <= 13 => 2,
        <= 14 => 3,
        <= 14.1f => 10,
        _ => 0,
    };

    /// <summary>
    /// A buff of 50 gives 1.5, and 0 gives 1. Damage and attack time are divided by this, so buffs
    /// must stay above -100.
    /// </summary>
    float Factor(StatusItem percentBuff) => 1 + (CampBuffs.GetStatus(percentBuff) / 100);

    void DropLoot(RespawnData slot)
    {
        var stage = ZNRecord.battleRecord.currentStage;
        var loot = new Loot { Place = FootPos };
        // At stage 10, an Object slot with a needGold buff of 50 pays 1.5 * 20 = 30, fractions cut
        // off; a Unit slot pays 40 and other slots 150, both without the buff.
        loot.TryAdd(RewardType.gold, slot.respawnType switch
        {
            RespawnData.RespawnType.Object => (int)((1 + (Stage.playerBuffStatus.GetStatus(StatusItem.needGold) / 100)) * (stage + 10)),
            RespawnData.RespawnType.Unit => (stage * 2) + 20,
            _ => (stage * 5) + 100,
        });
        if (IsBoss)
            loot.TryAdd(RewardType.cash, RollBossDiamonds());
        loot.Roll(slot.dropInfo);
        loot.Pay();
    }
}

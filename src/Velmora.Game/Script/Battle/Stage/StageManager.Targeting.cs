namespace Velmora.Battle;

// The stage while it is played: its clock, the hold, the two fronts, and who may walk or be hit.
public sealed partial class StageManager
{
    const float SortInterval = 0.1f;

    /// <summary>The share of its range to which a unit closes in before it stops.</summary>
    const float StopAtRange = 0.9f;

    /// <summary>A summon that comes this near to the enemy's front is sent back behind its own.</summary>
    const float SummonTurnDistance = 0.2f;

    bool m_isPause;

    /// <summary>
    /// Whether the battle is held: nobody walks or begins an action, and no play time passes. Setting it sets the stop flag alone.
    /// </summary>
    public bool isPause
    {
        get => pauseCount > 0 || m_isPause || TutorialScreen.HasInstance || Intro.HasInstance || Synopsis.HasInstance;
        set => m_isPause = value;
    }

    /// <summary>How many popups ask for a hold.</summary>
    public int pauseCount { get; private set; }

    /// <summary>Started, and not held.</summary>
    public bool IsPlaying => currentState == StageState.Start && !isPause;

    /// <summary>The front-most living target of the camp, as of the last sort.</summary>
    public BattleObject? firstActivePlayer { get; private set; }

    /// <inheritdoc cref="firstActivePlayer"/>
    public BattleObject? firstActiveEnemy { get; private set; }

    /// <summary>The front-most wounded target of the camp, as of the last sort.</summary>
    public BattleObject? firstWeekActivePlayer { get; private set; }

    /// <inheritdoc cref="firstWeekActivePlayer"/>
    public BattleObject? firstWeekActiveEnemy { get; private set; }

    public void SetPause(bool pause) => m_isPause = pause;

    public void AddPauseCount(int count) => pauseCount = Math.Max(pauseCount + count, 0);

    /// <summary>With no player unit on the field, holds the stage for one to be equipped, or ends a run in which none can be.</summary>
    public void CheckStopGame()
    {
        if (currentState != StageState.Start)
            return;

        if (IsAnyoneStanding(BattleCamp.Player))
            m_isPause = false;
        else if (CanChangeUnits)
            m_isPause = true;
        else
            GameOver(false);
    }

    public void CheckTimeOver()
    {
        if (currentStage is { limitTime: >= 1 } && playTime >= currentStage.limitTime)
            GameOver(true);
    }

    public void SortActiveList_XPos()
    {
        activeObjects.Sort(static (a, b) => a.Node.Position.X.CompareTo(b.Node.Position.X));
        FindFronts();
        foreach (var bo in activeObjects)
            bo.CheckMovable();

        if (firstActivePlayer is null || firstActiveEnemy is null)
        {
            StageCamera.Instance.ReleaseFollowTarget();
            return;
        }

        TurnSummonsBack(firstActiveEnemy.Node.Position.X - SummonTurnDistance);
        StageCamera.Instance.AttachFollowTarget(firstActivePlayer.Node, -1);
    }

    /// <summary>Whether the way is free: the other camp is out of reach, and no wall of the object's own stands before it.</summary>
    public bool IsMovable(BattleObject bo)
    {
        if (!IsPlaying || FrontOf(bo.campType.Opponent) is not { } front)
            return false;
        if (Gap(bo, front) <= StopAtRange * bo.GetStatus(StatusItem.atk_range))
            return false;

        for (var i = activeObjects.IndexOf(bo); i >= 0 && i < activeObjects.Count; i += bo.campType.Forward)
        {
            if (activeObjects[i].objectType == BattleObjectType.Object && activeObjects[i].StandsFor(bo.campType))
                return false;
        }

        return true;
    }

    public BattleObject? GetTargetObject(BattleObject owner, TargetInfo targetInfo)
    {
        if (targetInfo.targetGroup == TargetGroup.Self)
            return owner;

        var camp = CampSought(owner, targetInfo);
        var candidate = targetInfo.targetType == TargetType.Weak ? WoundedFrontOf(camp) : FrontOf(camp);

        // Since the last sort the front may have left the field, or even have come back for the other camp.
        return candidate is { isActive: true } && candidate.StandsFor(camp) && Gap(owner, candidate) <= targetInfo.range ? candidate : null;
    }

    public List<BattleObject> GetTargetObjects(BattleObject owner, TargetInfo targetInfo) => GetTargetObject(owner, targetInfo) switch
    {
        null => [],
        var target when targetInfo.area_range > 0 => GetTargetObjects(owner, target.Node.Position, targetInfo, target),
        var target => [target],
    };

    /// <summary>Those within the area around a point; without an area, the first that covers it.</summary>
    /// <param name="targetObject">Is in the result wherever it stands.</param>
    public List<BattleObject> GetTargetObjects(BattleObject owner, Vector3 hitPos, TargetInfo targetInfo, BattleObject? targetObject)
    {
        var (camp, area) = (CampSought(owner, targetInfo), targetInfo.area_range);
        List<BattleObject> targets = [];
        foreach (var bo in activeObjects)
        {
            if (!bo.StandsFor(camp) || bo.rightXPos < hitPos.X - area || bo.leftXPos > hitPos.X + area)
                continue;

            targets.Add(bo);
            if (area <= 0)
                break;
        }

        if (targetObject is not null && !targets.Contains(targetObject))
            targets.Add(targetObject);
        return targets;
    }

    protected override void OnFirstFrame() => Run(KeepSorted());

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;

        _Update_SubSummonCoolTime();
        playTime += VTime.deltaTime;
        CheckTimeOver();
    }

    static bool CanChangeUnits => Progress.selectStageType == BattleRecord.StageType.Normal
        || (Progress.selectStageType == BattleRecord.StageType.Dungeon && Progress.dungeonRemainChangeCount >= 1);

    static BattleCamp CampSought(BattleObject owner, TargetInfo targetInfo) =>
        targetInfo.targetGroup == TargetGroup.Enemy ? owner.campType.Opponent : owner.campType;

    /// <summary>The free way from one object's leading edge to another; negative when the other overlaps it or stands behind.</summary>
    static float Gap(BattleObject from, BattleObject to) =>
        from.campType == BattleCamp.Enemy ? from.leftXPos - to.rightXPos : to.leftXPos - from.rightXPos;

    BattleObject? FrontOf(BattleCamp camp) => camp == BattleCamp.Player ? firstActivePlayer : firstActiveEnemy;

    BattleObject? WoundedFrontOf(BattleCamp camp) => camp == BattleCamp.Player ? firstWeekActivePlayer : firstWeekActiveEnemy;

    bool IsAnyoneStanding(BattleCamp camp)
    {
        foreach (var bo in activeObjects)
        {
            if (bo.StandsFor(camp))
                return true;
        }

        return false;
    }

    IEnumerator<Wait> KeepSorted()
    {
        while (true)
        {
            var isPlaying = IsPlaying;
            if (isPlaying)
                SortActiveList_XPos();
            yield return isPlaying ? Wait.Seconds(SortInterval) : Wait.NextFrame;
        }
    }

    void FindFronts()
    {
        firstActivePlayer = firstActiveEnemy = firstWeekActivePlayer = firstWeekActiveEnemy = null;
        foreach (var bo in activeObjects)
        {
            var wounded = bo.GetStatus(StatusItem.remain_hp) < bo.GetStatus(StatusItem.hp) ? bo : null;
            if (bo.StandsFor(BattleCamp.Player))
                (firstActivePlayer, firstWeekActivePlayer) = (bo, wounded ?? firstWeekActivePlayer);
            else if (bo.StandsFor(BattleCamp.Enemy))
                (firstActiveEnemy, firstWeekActiveEnemy) = (firstActiveEnemy ?? bo, firstWeekActiveEnemy ?? wounded);
        }
    }

    void TurnSummonsBack(float limitX)
    {
        for (var slot = 0; slot < m_playerSummons.Count; slot++)
        {
            var obj = m_playerSummons[slot];
            if (!obj.isActive || obj.Node.Position.X < limitX)
                continue;

            var (lifeTime, lived) = (obj.lifeTime, obj.lifeTimer);
            RespawnSummon(slot, BattleCamp.Player, ZNRecord.unitIven.equipSummonSlots[slot].summon, XBehind(firstActivePlayer));
            (obj.lifeTime, obj.lifeTimer) = (lifeTime, lived);
        }
    }
}

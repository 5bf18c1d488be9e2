/*
 * Places enemies wave by wave, the player's units by equipment slot, and the summons of both
 * camps. Units and walls come from RespawnObject, which takes an idle pooled object or creates
 * one; a summon slot has one fixed object per camp, which RespawnSummon shows or hides. A start x
 * of OwnStartX keeps the start point's own x, while XBehind gives reinforcements an x behind their
 * camp's front. The handlers for equipped units, revivals and summons change the field only while
 * FollowsEquipment holds. _Update_SubSummonCoolTime runs the cooldowns and the automatic casts.
 */
using RespawnType = Velmora.Table.RespawnData.RespawnType;

namespace Velmora.Battle;

// Putting waves, the player's units and summons on the field.
public sealed partial class StageManager
{
    /// <summary>Game seconds that a sub-summon stays.</summary>
    public const float SUMMON_TIME = 20;

    /// <summary>As a start x: where the start point stands.</summary>
    public const float OwnStartX = -1;

    /// <summary>World units behind its camp's front at which a newcomer appears.</summary>
    public const float BehindFront = 5;

    const float WaveDistance = 24;
    const int StagesPerBoss = 10;
    const float FirstLaneY = 3.3f;
    const float LanePerSlot = 0.2f;
    const float LanePerDepth = 0.1f;
    const float SummonStagger = 0.1f;

    public List<SceneObject> playerUnitPos = [];
    public List<SceneObject> summonUnitPos = [];
    /// <summary>
    /// A wave is asked for one id per point, so the length of each enemy list caps how many of that
    /// kind a wave can place.
    /// </summary>
    public List<SceneObject> enemyObjectPos = [];
    public List<SceneObject> enemyUnitPos = [];
    public List<SceneObject> enemyBossPos = [];
    public bool IsAutoPlayerSubSummon;
    public bool IsAutoEnemySubSummon;

    /// <summary>
    /// Scratch list of slot numbers shared by both camps; it is refilled by each
    /// CastAnyReadySubSummon and means nothing between calls.
    /// </summary>
    readonly List<int> m_autoSubSummonindexList = [];

    /// <summary>The boss whose death clears a challenge.</summary>
    public BattleObject? targetEnemy { get; private set; }

    /// <summary>
    /// The pattern covers both states before the &amp;&amp; applies, so Ready needs PVE just as
    /// Start does.
    /// </summary>
    bool FollowsEquipment => currentState is StageState.Ready or StageState.Start && currentMode == StageMode.PVE;

    /// <returns>Null for a record that is neither a unit nor a wall.</returns>
    public StageObject? RespawnObject(BOEntity entity, BattleCamp camp, float x, float y, float z, RespawnData? respawnData)
    {
        if (entity is not (BOUnit or BOFence))
            return null;

        var kind = entity is BOUnit ? BattleObjectType.Unit : BattleObjectType.Object;
        // The idle object is only looked up here; it leaves the pool when its OnShow reaches
        // ActiveObject.
        var obj = PoolOf(kind) is [StageObject idle, ..] ? idle : CreateStageObj(kind);
        var position = new Vector3(x, y, z);
        obj.ShowObject(entity, camp, position, respawnData);
        AnnounceArrival("summon_effect", "summon", position);
        return obj;
    }

    /// <summary>
    /// Raises currentWave before spawning, as waves count from 1.
    /// </summary>
    public void NextWave() => RespawnEnemyObjects(++currentWave);

    public void RespawnEnemyObjects(int wave)
    {
        // Cleared before the early return, so a boss of an earlier wave cannot clear the stage
        // later.
        targetEnemy = null;
        if (currentStage is not { } stage || stage.waveInfos.ElementAtOrDefault(wave - 1) is not { } info)
            return;

        // Each wave stands further along x than the one before: wave 1 is shifted by 0, wave 3 by
        // 2 * 24 = 48.
        var offset = (wave - 1) * WaveDistance;
        RespawnEnemies(RespawnType.Object, enemyObjectPos, info.GetObjID, offset);
        RespawnEnemies(RespawnType.Unit, enemyUnitPos, info.GetUnitID, offset);
        var lastBoss = RespawnEnemies(RespawnType.Boss, enemyBossPos, info.GetBossID, offset);
        if (wave != stage.lastWave)
            return;

        if (stage.stageType == StageData.StageType.Challeng)
            targetEnemy = lastBoss;
        // A normal stage goes by its number, so stage 20 warns and stage 21 does not; other kinds
        // warn when the last wave really spawned a boss.
        var isBossWave = stage.stageType == StageData.StageType.Normal ? Progress.currentStage % StagesPerBoss == 0 : lastBoss is not null;
        if (isBossWave && Lounge.HasInstance)
            Lounge.Instance.ShowWarning();
    }

    public void RespawnPlayerUnits(float startXPos)
    {
        var slots = ZNRecord.unitIven.equipSlots;
        for (var index = 0; index < slots.Length; index++)
            RespawnPlayerUnit(index, slots[index].unit, startXPos);
    }

    public void RespawnPlayerUnit(int index, BOUnit? unit, float startXPos)
    {
        if (unit is null)
        {
            // Hiding leads through OnHide to DeactiveObject, which empties the slot.
            playerUnits[index]?.HideObject();
            return;
        }

        // Slots beyond the last start point share that point; the list must hold at least one.
        var start = StartAt(playerUnitPos[Math.Min(index, playerUnitPos.Count - 1)], startXPos);
        // Slot and depth spread the team over lanes: slot 2 with depth 1 gives 3.3 + 0.1 + 0.4 =
        // 3.8.
        start.Y = FirstLaneY + (LanePerDepth * unit.depth) + (LanePerSlot * index);
        // An occupied slot keeps its object and just shows the new unit with it, without the
        // arrival effect that RespawnObject adds.
        if (playerUnits[index] is { } shown)
            shown.ShowObject(unit, BattleCamp.Player, start, null);
        else
            playerUnits[index] = RespawnObject(unit, BattleCamp.Player, start.X, start.Y, start.Z, null);
    }

    public void RespawnPlayerSummon()
    {
        if (ZNRecord.unitIven.equipSummonSlots[0].summon is { } summon)
            RespawnSummon(0, BattleCamp.Player, summon, OwnStartX);
    }

    /// <summary>Shows the summon of a slot, or hides the slot's object when there is none.</summary>
    public StageObject RespawnSummon(int index, BattleCamp campType, BOSummon? summon, float startXPos)
    {
        var obj = SummonsOf(campType)[index];
        if (summon is null)
        {
            obj.HideObject();
            return obj;
        }

        var start = StartAt(summonUnitPos[index], startXPos);
        // Higher slots start a little further back so that summons do not coincide: with a Forward
        // of 1, slot 3 loses 3 * 0.1 = 0.3 of x.
        start.X -= campType.Forward * index * SummonStagger;
        obj.ShowObject(summon, campType, start, null);
        AnnounceArrival("summon_summon", "summon_big", start);
        return obj;
    }

    /// <returns>False, with nothing done, while the summon cools down.</returns>
    public bool RespawnPlayerSubSummon(int index, BOSummon summon, float startXPos)
    {
        if (summon.IsCool)
            return false;

        CastSubSummon(index, BattleCamp.Player, summon, startXPos);
        return true;
    }

    public void RespawnEnemySubSummon(int index, BOSummon summon, float startXPos) =>
        CastSubSummon(index, BattleCamp.Enemy, summon, startXPos);

    public void InitSubSummon()
    {
        ZNRecord.unitIven.ResetSummonCoolTime();
        ZNRecord.enemyInfo.enemyUnitIven.ResetSummonCoolTime();
    }

    /// <summary>
    /// Only x is ever replaced; height and depth stay those of the start point.
    /// </summary>
    static Vector3 StartAt(SceneObject point, float x) => x == OwnStartX ? point.Position : point.Position with { X = x };

    /// <summary>
    /// With a Forward of 1 and the front at x 12 the result is 7. Without a front it is OwnStartX,
    /// which StartAt turns into the start point's x.
    /// </summary>
    static float XBehind(BattleObject? front) => front is null ? OwnStartX : front.Node.Position.X - (front.campType.Forward * BehindFront);

    /// <returns>The last object spawned.</returns>
    StageObject? RespawnEnemies(RespawnType type, List<SceneObject> points, Func<int, int> idAt, float offset)
    {
        StageObject? last = null;
        var level = Progress.GetEnemyLevel();
        for (var i = 0; i < points.Count; i++)
        {
            var respawn = currentChapter?.GetRespawnData(type, idAt(i));
            // A point whose id leads to no table row stays empty, and the others are still filled.
            if (respawn?.GetRespawnObjectData() is not { } row)
                continue;

            BOEntity entity = row is UnitData unit
                ? new BOUnit(unit, BattleCamp.Enemy, BOUnit.LevelType.Self, level)
                : new BOFence(row, level);
            var point = points[i].Position;
            last = RespawnObject(entity, BattleCamp.Enemy, point.X + offset, point.Y, point.Z, respawn);
        }

        return last;
    }

    void AnnounceArrival(string effect, string sound, Vector3 position)
    {
        // Whatever is placed before the stage starts appears without effect or sound.
        if (currentState != StageState.Start)
            return;

        StageEffects.Show(effect, position);
        SoundManager.Play(sound);
    }

    void CastSubSummon(int index, BattleCamp camp, BOSummon summon, float startXPos)
    {
        // Starts the cooldown without testing it; callers that must respect it check IsCool first.
        // Only summons cast here get a limited stay.
        summon.ApplyCoolTime();
        RespawnSummon(index, camp, summon, startXPos).SetLifeTime(SUMMON_TIME);
    }

    void _Update_SubSummonCoolTime()
    {
        var (player, enemy) = (ZNRecord.unitIven, ZNRecord.enemyInfo.enemyUnitIven);
        // Timers advance before the automatic casts, so a summon whose cooldown ends in this
        // update can be cast in it.
        player.UpdateSummonCoolTimer(VTime.deltaTime);
        enemy.UpdateSummonCoolTimer(VTime.deltaTime);
        if (IsAutoPlayerSubSummon)
            CastAnyReadySubSummon(player, BattleCamp.Player, firstActivePlayer);
        if (IsAutoEnemySubSummon)
            CastAnyReadySubSummon(enemy, BattleCamp.Enemy, firstActiveEnemy);
    }

    void CastAnyReadySubSummon(UnitInventory inventory, BattleCamp camp, BattleObject? front)
    {
        var (slots, ready) = (inventory.equipSummonSlots, m_autoSubSummonindexList);
        ready.Clear();
        // Slot 0 is skipped: its summon is placed by RespawnPlayerSummon or on equipping, and has
        // no limited stay.
        for (var index = 1; index < slots.Length; index++)
        {
            if (slots[index].summon is { IsCool: false })
                ready.Add(index);
        }

        if (ready.Count > 0 && ready[Util.Rand(0, ready.Count - 1)] is var chosen)
            CastSubSummon(chosen, camp, slots[chosen].summon!, XBehind(front));
    }

    /// <summary>
    /// Fallen units do not count as the front; with nobody standing the result is OwnStartX.
    /// </summary>
    float XBehindPlayerUnits() => XBehind(playerUnits.Where(unit => unit is { isDie: false }).MaxBy(unit => unit!.Node.Position.X));

    void Slot_OnEquip(int slot, BOUnit? unit)
    {
        // A unit that moves leaves its old slot only once it stands in the new one: an empty field could end a run.
        var isMovingOut = unit is null && ZNRecord.unitIven.GetEquipedSlotIndex(playerUnits[slot]?.data as BOUnit) >= 0;
        // A null unit passes the last test and goes on to empty the slot, while a fallen one is
        // not put on the field.
        if (!FollowsEquipment || isMovingOut || unit?.unitState == BOUnit.UnitState.Die)
            return;

        RespawnPlayerUnit(slot, unit, XBehindPlayerUnits());
        if (unit is not null)
            HideInVacatedSlots(unit);
    }

    /// <summary>A slot that is empty now, or holds a fallen unit, has nobody to show in place of the one that left it.</summary>
    void HideInVacatedSlots(BOUnit moved)
    {
        foreach (var (index, slot) in ZNRecord.unitIven.equipSlots.Index())
        {
            // The slot moved into holds the living unit itself and is spared. After a move from
            // slot 1 to an empty slot 4, slot 1 still shows the unit but holds null, so its object
            // is hidden.
            if (playerUnits[index]?.data == moved && slot.unit is null or { unitState: BOUnit.UnitState.Die })
                playerUnits[index]!.HideObject();
        }
    }

    void Unit_OnRevival(int slot, BOUnit unit)
    {
        if (FollowsEquipment)
            RespawnPlayerUnit(slot, unit, XBehindPlayerUnits());
    }

    void UnitIven_OnEquipSummon(int slot, BOSummon? summon)
    {
        if (!FollowsEquipment)
            return;

        RefreshPlayerBuffPower();
        // Only slot 0 appears on equipping. For any other slot null is passed, which hides a
        // summon still out from it until the next cast.
        RespawnSummon(slot, BattleCamp.Player, slot == 0 ? summon : null, XBehindPlayerUnits());
    }

    void ItemIven_OnEquip(int slot, BOItem? item) => RefreshPlayerBuffPower();
}

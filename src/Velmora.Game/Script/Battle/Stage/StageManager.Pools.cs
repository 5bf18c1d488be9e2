/*
 * Tracks which battle objects are shown and which are idle, driven by the objects' own events. The
 * OnShow and OnHide handlers add an object to activeObjects or remove it. Objects from
 * CreateStageObj also move out of and back into the pool of their type, while summons belong to a
 * fixed camp and slot and stay out of the pools. In PVE, showing or hiding a pooled object also
 * runs CheckStopGame.
 */
namespace Velmora.Battle;

// Which battle objects are on the field, and which wait to be used again.
public sealed partial class StageManager
{
    readonly List<StageObject> m_playerSummons = [];
    readonly List<StageObject> m_enemySummons = [];

    readonly StageObject?[] m_playerUnits = new StageObject?[UnitInventory.MAX_EQUIP_SLOT];

    /// <summary>The object shown for each unit slot of the player.</summary>
    public StageObject?[] playerUnits => m_playerUnits;

    readonly List<BattleObject> m_activeObjects = [];

    /// <summary>Every shown object of both camps, from left to right as of the last sort.</summary>
    public List<BattleObject> activeObjects => m_activeObjects;

    readonly Dictionary<BattleObjectType, List<BattleObject>> m_objectPool = [];

    public Dictionary<BattleObjectType, List<BattleObject>> objectPool => m_objectPool;

    public StageObject CreateStageObj(BattleObjectType objectType)
    {
        var obj = StageObject.CreateObject(objectType, Node);
        obj.OnShow += StageObject_OnShow;
        obj.OnHide += StageObject_OnHide;
        obj.OnDie += StageObject_OnDie;
        // A new object enters the pool before it is first shown, so its OnShow takes it out just
        // like a reused one.
        DeactiveObject(obj, true);
        return obj;
    }

    public void ActiveObject(BattleObject bo, bool addPool)
    {
        if (addPool)
            PoolOf(bo.objectType).Remove(bo);
        if (!activeObjects.Contains(bo))
            activeObjects.Add(bo);
    }

    public void DeactiveObject(BattleObject bo, bool addPool)
    {
        activeObjects.Remove(bo);
        if (!addPool)
            return;

        // A pooled object may next be shown for someone else, so no player slot may keep pointing
        // at it.
        for (var slot = 0; slot < playerUnits.Length; slot++)
        {
            if (playerUnits[slot] == bo)
                playerUnits[slot] = null;
        }

        // Listed twice, one object could be handed out for two spawns.
        if (PoolOf(bo.objectType) is var pool && !pool.Contains(bo))
            pool.Add(bo);
    }

    public void HidePlayerObjects() => HideCamp(BattleCamp.Player);

    public void HideEnemyObjects() => HideCamp(BattleCamp.Enemy);

    public void DirtyData()
    {
        foreach (var unit in playerUnits)
            unit?.dirty = true;
    }

    /// <summary>
    /// The first request for a type stores the empty list that it returns, so a caller's edits
    /// reach the pool.
    /// </summary>
    List<BattleObject> PoolOf(BattleObjectType type) => objectPool.TryGetValue(type, out var pool) ? pool : objectPool[type] = [];

    List<StageObject> SummonsOf(BattleCamp camp) => camp == BattleCamp.Enemy ? m_enemySummons : m_playerSummons;

    /// <summary>
    /// The position in each list is the summon slot, so this must run before RespawnSummon looks a
    /// slot up.
    /// </summary>
    void CreateSummonObj()
    {
        for (var slot = 0; slot < UnitInventory.MAX_EQUIP_SUMMON_SLOT; slot++)
        {
            m_playerSummons.Add(CreateSummon());
            m_enemySummons.Add(CreateSummon());
        }
    }

    StageObject CreateSummon()
    {
        var summon = StageObject.CreateObject(BattleObjectType.Summon, Node);
        summon.OnShow += SummonObject_OnShow;
        summon.OnHide += SummonObject_OnHide;
        return summon;
    }

    void HideCamp(BattleCamp camp)
    {
        // The OnHide handlers remove from activeObjects, so the loop walks the copy that FindAll
        // returns.
        foreach (var bo in activeObjects.FindAll(bo => bo.campType == camp))
            bo.HideObject();
        foreach (var summon in SummonsOf(camp))
            summon.HideObject();
    }

    void StageObject_OnShow(BattleObject obj)
    {
        ActiveObject(obj, true);
        if (currentMode == StageMode.PVE)
            CheckStopGame();
    }

    void StageObject_OnHide(BattleObject obj)
    {
        DeactiveObject(obj, true);
        if (currentMode == StageMode.PVE)
            CheckStopGame();
    }

    void SummonObject_OnShow(BattleObject obj) => ActiveObject(obj, false);

    void SummonObject_OnHide(BattleObject obj) => DeactiveObject(obj, false);
}

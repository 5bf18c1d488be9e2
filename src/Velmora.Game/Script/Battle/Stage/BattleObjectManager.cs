namespace Velmora.Battle;

/// <summary>A plain registry of battle objects, for a scene that has no <see cref="StageManager"/>.</summary>
public sealed class BattleObjectManager : Singleton<BattleObjectManager>
{
    public List<SceneObject> playerUnitPos = [];
    public List<SceneObject> enemyObjectPos = [];
    public List<SceneObject> enemyUnitPos = [];
    public List<SceneObject> enemyBossPos = [];
    public SceneObject? summonUnitPos;

    readonly Dictionary<int, BattleObject> m_playerUnits = [];
    readonly Dictionary<int, List<BattleObject>> m_enemyUnits = [];
    readonly List<BattleObject> m_activeObjects = [];
    BattleObject? m_firstPlayerUnit;

    public Dictionary<int, BattleObject> playerUnits => m_playerUnits;

    public Dictionary<int, List<BattleObject>> enemyUnits => m_enemyUnits;

    public List<BattleObject> activeObjects => m_activeObjects;

    public BattleObject? firstPlayerUnit
    {
        get => m_firstPlayerUnit;
        set => m_firstPlayerUnit = value;
    }

    /// <summary>Registers a bare object for a unit or a wall. It is neither placed nor shown.</summary>
    public BattleObject? RespawnObject(BOEntity entity, BattleCamp camp, float x, float y, float z)
    {
        if (entity is not (BOUnit or BOFence))
            return null;

        var obj = StageObject.CreateObject(entity is BOUnit ? BattleObjectType.Unit : BattleObjectType.Object, Node);
        m_activeObjects.Add(obj);
        return obj;
    }

    /// <summary>Sorts the objects from right to left.</summary>
    public void UpdateActiveList() => m_activeObjects.Sort(static (a, b) => b.Node.Position.X.CompareTo(a.Node.Position.X));
}

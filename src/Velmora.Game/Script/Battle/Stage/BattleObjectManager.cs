namespace Velmora.Battle;

/// <summary>A plain registry of battle objects, for a scene that has no <see cref="StageManager"/>.</summary>
public sealed class BattleObjectManager : Singleton<BattleObjectManager>
{
    public List<SceneObject> playerUnitPos = [];
    public List<SceneObject> enemyObjectPos = [];
    public List<SceneObject> enemyUnitPos = [];
    public List<SceneObject> enemyBossPos = [];
    public SceneObject? summonUnitPos;

    public Dictionary<int, BattleObject> playerUnits { get; } = [];

    public Dictionary<int, List<BattleObject>> enemyUnits { get; } = [];

    public List<BattleObject> activeObjects { get; } = [];

    public BattleObject? firstPlayerUnit { get; set; }

    /// <summary>Registers a bare object for a unit or a wall. It is neither placed nor shown.</summary>
    public BattleObject? RespawnObject(BOEntity entity, BattleCamp camp, float x, float y, float z)
    {
        if (entity is not (BOUnit or BOFence))
            return null;

        var obj = StageObject.CreateObject(entity is BOUnit ? BattleObjectType.Unit : BattleObjectType.Object, Node);
        activeObjects.Add(obj);
        return obj;
    }

    /// <summary>Sorts the objects from right to left.</summary>
    public void UpdateActiveList() => activeObjects.Sort(static (a, b) => b.Node.Position.X.CompareTo(a.Node.Position.X));
}

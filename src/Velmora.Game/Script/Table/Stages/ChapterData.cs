using static Velmora.Table.RespawnData;

namespace Velmora.Table;

/// <summary>The setting of a run of stages: its map, its music, and the enemies that its waves name by slot number.</summary>
public class ChapterData : ZNData
{
    const int SlotsPerKind = 9;
    const int LastBossIndex = 3;

    public ChapterData(JSONObject? row) => Init(row);

    public enum ChapterType
    {
        Story,
        Dungeon,
        Challenge,
    }

    public Dictionary<RespawnType, List<RespawnData>> respawnDatas { get; } = [];

    public ChapterType chapterType { get; private set; }

    /// <summary>The number of the map template.</summary>
    public int mapType { get; private set; }

    public string bgm { get; private set; } = "";

    public string title { get; private set; } = "";

    public string icon { get; private set; } = "";

    public int needKeyPiece { get; private set; }

    public string leaderboard { get; private set; } = "";

    /// <summary>The normal stage to clear before a challenge opens.</summary>
    public int openCondition_Stage { get; private set; }

    public bool isOpen =>
        chapterType != ChapterType.Challenge || ZNRecord.battleRecord.GetClearStage(BattleRecord.StageType.Normal) >= openCondition_Stage;

    /// <summary>The hundreds digit of the id.</summary>
    public int stageType => id % 1000 / 100;

    /// <param name="id">The slot number, counted from 1.</param>
    public RespawnData? GetRespawnData(RespawnType respawnType, int id) =>
        respawnDatas.GetValueOrDefault(respawnType)?.ElementAtOrDefault(id - 1);

    /// <param name="index">The slot's position, counted from 0.</param>
    public BOData? GetRespawnObjectData(RespawnType type, int index) => GetRespawnData(type, index + 1)?.GetRespawnObjectData();

    public UnitData? GetLastBoss() => GetRespawnObjectData(RespawnType.Boss, LastBossIndex) as UnitData;

    public Template? GetStagePrefab() => ResourcesManager.LoadAsset<Template>(AssetManager.AssetBundleType.None, $"Stage/stage_{mapType}");

    public MapObject? CreateMapObject()
    {
        var map = GetStagePrefab()?.Instantiate().Get<MapObject>();
        map?.mapType = mapType;
        return map;
    }

    protected override void Read(JSONObject row, bool initialize)
    {
        chapterType = (ChapterType)row.GetInt("chapterType");
        mapType = row.GetInt("mapType", 1);
        bgm = row.Text("bgm", "bgm_war_1");
        title = row.Text("title");
        icon = row.Text("icon");
        needKeyPiece = row.GetInt("needKeyPiece");
        leaderboard = row.Text("leaderboard");
        openCondition_Stage = row.GetInt("openCondition_Stage");

        respawnDatas[RespawnType.Object] = ReadSlots(row, RespawnType.Object, "object");
        respawnDatas[RespawnType.Unit] = ReadSlots(row, RespawnType.Unit, "unit");
        respawnDatas[RespawnType.Boss] = ReadSlots(row, RespawnType.Boss, "boss");
    }

    /// <summary>A slot without drop columns of its own takes those of the last slot that had some, or else its kind's.</summary>
    static List<RespawnData> ReadSlots(JSONObject row, RespawnType type, string kind)
    {
        var slots = new List<RespawnData>();
        var drops = DropsOf(kind);
        foreach (var slot in Enumerable.Range(1, SlotsPerKind).Select(number => $"{kind}_{number}").Where(row.HasCell))
        {
            drops = DropsOf(slot) ?? drops;
            slots.Add(new RespawnData(type, row.GetInt(slot), drops));
        }

        return slots;

        DropInfo? DropsOf(string owner) => row.HasCell($"{owner}_dropList") ? DropInfo.Read(row, $"{owner}_") : null;
    }
}

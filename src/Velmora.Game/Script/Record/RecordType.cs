namespace Velmora.Record;

/// <summary>The counters behind quests and achievements. The names are keys in the save and cell values in the quest tables.</summary>
public enum RecordType
{
    kill,
    bossKill,

    /// <summary>The highest cleared normal stage: set, never added to.</summary>
    stageClear,
    stageClearCount,
    potionUse,
    mixCount,
    templeLevelUP,
    unitLevelUP,
    openChest,
    createKey,
    heroGet,

    /// <summary>The legends in the collection: derived, never counted.</summary>
    lezendGet,
    adShow,
    dungeonPlay,
    challengePlay,
    dailyQuestClear,
}

namespace Velmora.Record;

// From a position to the chapter and stage rows that are fought there, and to the enemies' level.
public sealed partial class BattleRecord
{
    const int FirstChapterID = 6001;
    const int FirstStageID = 3001;

    /// <summary>Each stage type has its own hundred of chapter ids and of stage ids.</summary>
    const int IDsPerType = 100;

    const int StagesPerChapter = 50;
    const int NormalChapters = 10;
    const int BossStageLevelBonus = 10;

    static readonly int[] ChallengeLevels = [25, 70, 180, 300, 500];

    static readonly (int PerFloor, int Offset)[] DungeonLevels =
        [(2, -1), (2, 18), (2, 48), (3, 77), (3, 117), (4, 156), (4, 206), (10, 250), (20, 330)];

    public ChapterData currentChapterData => GetChapterData(selectStageType);

    public StageData currentStageData =>
        StageTable.GetStage(CurrentStageID) ?? StageTable.GetStage(FirstStageID) ?? throw MissingRow("stage", FirstStageID);

    /// <summary>The normal chapter, from 1 to 10; 0 in the dungeon and the challenges.</summary>
    public int currentChapterIndex => IsNormal ? currentChapterData.id - FirstChapterID + 1 : 0;

    int CurrentStageID => FirstStageID + selectStageType switch
    {
        // The first chapter has stages of its own; all later ones share a second set.
        StageType.Normal => (currentStage > StagesPerChapter ? StagesPerChapter : 0) + (currentStage - 1) % StagesPerChapter,
        StageType.Dungeon => 2 * IDsPerType + (currentStage - 1) % DUNGEON_MAX_FLOOR,
        _ => (selectStageTypeIndex + 1) * IDsPerType + currentStage,
    };

    public ChapterData GetChapterData(StageType stageType)
    {
        int id = FirstChapterID + (int)stageType * IDsPerType + stageType switch
        {
            StageType.Normal => Math.Max(currentStage - 1, 0) / StagesPerChapter % NormalChapters,
            StageType.Dungeon => dungeonTier,
            _ => 0,
        };
        return ChapterTable.GetData(id) ?? ChapterTable.GetData(FirstChapterID) ?? throw MissingRow("chapter", FirstChapterID);
    }

    public int GetEnemyLevel() => GetEnemyLevel(selectStageType, dungeonTier, currentStage);

    public int GetEnemyLevel(int stageType, int dungeonTier, int stage) => GetEnemyLevel((StageType)stageType, dungeonTier, stage);

    public int GetEnemyLevel(StageType stageType, int dungeonTier, int stage)
    {
        if (stageType == StageType.Normal)
            return stage % (stage <= 100 ? 50 : 20) == 0 ? stage + BossStageLevelBonus : stage;
        if (stageType != StageType.Dungeon)
            return ChallengeLevels.ElementAtOrDefault(GetDifficult(stageType));

        var (perFloor, offset) = DungeonLevels.ElementAtOrDefault(dungeonTier);
        return perFloor * stage + offset;
    }

    static InvalidOperationException MissingRow(string table, int id) => new($"The {table} table has no row {id}.");
}

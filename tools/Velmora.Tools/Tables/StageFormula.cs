namespace Velmora.Tools.Tables;

/// <summary>Who stands in each wave, as slots of whichever chapter the stage is played in. Strength comes from the enemy level.</summary>
static class StageFormula
{
    const int StagesPerChapter = 50;
    const int Floors = 20;
    const int Challenges = 5;
    const int Difficulties = 5;
    const int MaxWaves = 3;
    const int TroopSlots = 5;
    const int ChallengeSeconds = 120;

    const string WallSlot = "1";
    const string CaptainSlot = "1";
    const string BossSlot = "4";

    /// <summary>The order in which troop slots take turns. Its length is prime, so that neighbouring stages differ.</summary>
    static readonly int[] Roster = [1, 2, 3, 1, 4, 5, 2, 3, 5, 1, 4];

    static readonly object[] NoPrize = [0, 0, 0, "", "", 0];

    public static readonly string[] Columns =
    [
        "id", "wave_1_object", "wave_1_unit", "wave_1_boss", "wave_2_object", "wave_2_unit", "wave_2_boss",
        "wave_3_object", "wave_3_unit", "wave_3_boss", "limitTime", "clearExp", "clearGold", "dropList", "dropRatio", "dropCount",
    ];

    public static IEnumerable<object[]> Rows() =>
    [
        .. Enumerable.Range(1, StagesPerChapter).Select(FirstChapterStage),
        .. Enumerable.Range(1, StagesPerChapter).Select(LaterChapterStage),
        .. Enumerable.Range(1, Floors).Select(DungeonFloor),
        .. Enumerable.Range(0, Challenges).SelectMany(_ => Enumerable.Range(0, Difficulties), Challenge),
    ];

    /// <summary>Begins with one wave of one kind of troop, and brings in the rest one by one.</summary>
    static object[] FirstChapterStage(int stage) => Row(
        3000 + stage,
        waves: stage < 2 ? 1 : stage < 6 ? 2 : MaxWaves,
        troops: Math.Min(stage + 1, 7 + stage / 6) - LeaderWorth(stage, isFirstChapter: true),
        kinds: Math.Min(TroopSlots, 1 + stage / 3),
        Leader(stage),
        NoPrize);

    static object[] LaterChapterStage(int stage) =>
        Row(3050 + stage, MaxWaves, troops: 8 + stage / 7 - LeaderWorth(stage, isFirstChapter: false), TroopSlots, Leader(stage), NoPrize);

    static object[] DungeonFloor(int floor) => Row(3200 + floor, waves: 2, troops: 4 + floor / 7, TroopSlots, Leader(floor), NoPrize);

    static object[] Challenge(int challenge, int difficulty)
    {
        var gold = 10_000 * (challenge + 1) * (difficulty + 1) * (difficulty + 1);
        var card = difficulty < 2 ? 321 : 322;
        object[] prize = [ChallengeSeconds, 0, gold, $"{card}/212/221", "60/32/8", 2 + difficulty];
        return Row(3301 + 100 * challenge + difficulty, waves: 1, troops: 2 + difficulty / 2, TroopSlots, BossSlot, prize);
    }

    static string Leader(int stage) => stage % 10 == 0 ? BossSlot : stage % 5 == 0 ? CaptainSlot : "";

    /// <summary>
    /// How many troops stay at home when a leader comes. Later chapters' leaders are worth more of their escort, and the boss
    /// who closes one of them brings ten levels more (the battle record's rule), so fewer still come with him.
    /// </summary>
    static int LeaderWorth(int stage, bool isFirstChapter) => Leader(stage) switch
    {
        BossSlot => isFirstChapter ? 3 : stage % StagesPerChapter == 0 ? 8 : 5,
        CaptainSlot => isFirstChapter ? 2 : 3,
        _ => 0,
    };

    static object[] Row(int id, int waves, int troops, int kinds, string leader, object[] prize)
    {
        return [id, .. Enumerable.Range(1, MaxWaves).SelectMany(Wave), .. prize];

        // Troops that don't divide evenly join the later waves.

        string[] Wave(int wave) => wave > waves
            ? ["", "", ""]
            : [wave > 1 ? WallSlot : "", Squad((troops + wave - 1) / waves, kinds, 3 * id + 4 * wave), wave == waves ? leader : ""];
    }

    static string Squad(int size, int kinds, int firstTurn) => string.Join(
        '/', Enumerable.Range(firstTurn, size).Select(turn => Roster[turn % Roster.Length]).Select(slot => slot <= kinds ? slot : 1));
}

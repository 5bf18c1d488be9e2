namespace Velmora.Tools.Tables;

/// <summary>What each player level pays: ever more gold, and diamonds that favour round levels.</summary>
static class LevelRewardFormula
{
    const int TopLevel = 999;

    public static readonly string[] Columns = ["id", "lv", "gold", "cash"];

    public static IEnumerable<object[]> Rows() =>
        Enumerable.Range(2, TopLevel - 1).Select(level => new object[] { level, level, Gold(level), Diamonds(level) });

    static int Gold(int level) => 100 * level + 10 * level * level;

    static int Diamonds(int level) => level % 10 == 0 ? 30 : level % 5 == 0 ? 15 : 5;
}

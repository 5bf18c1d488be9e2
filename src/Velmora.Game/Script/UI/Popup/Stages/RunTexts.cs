using System.Globalization;

namespace Velmora.UI;

/// <summary>How the windows of a run word its figures. Nothing is shown as a dash.</summary>
static class RunTexts
{
    const string Nothing = "-";

    public static string Score => $"{Terms.Get("CurrentScore")} : {Amount(StageManager.Instance.totalScore)}";

    /// <summary>An amount won, with its thousands separated as every reward is.</summary>
    public static string Booty(RewardType type) => ZNRecord.battleRecord.GetBattleBootyCount(type) is > 0 and var count
        ? count.ToString("N0", CultureInfo.InvariantCulture)
        : Nothing;

    public static string Floor(int floor) =>
        $"{Terms.Get("CurrentFloor")} : {(floor > 0 ? $"{Math.Min(floor, BattleRecord.DUNGEON_MAX_FLOOR)}{Terms.Get("Floor")}" : Nothing)}";

    public static string TierName(int tier) => Terms.Get($"Tier_{tier}");

    public static string TierIcon(int tier) => $"tier_icon_{tier + 1}";

    static string Amount(long amount) => amount > 0 ? $"{amount}" : Nothing;
}

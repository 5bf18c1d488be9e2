/*
 * Keeps the level rewards in a dictionary that LoadTable empties and fills from the file; a level
 * without a row gives null.
 */
namespace Velmora.Table;

/// <summary>What reaching a player level pays, by that level.</summary>
public class LevelUpRewardTable : DataTable
{
    static readonly Dictionary<int, LevelUpRewardData> s_rewardDatas = [];

    public static Dictionary<int, LevelUpRewardData> rewardDatas => s_rewardDatas;

    public static void LoadTable()
    {
        // No flag guards this load, so each call reads the file again, and clearing first drops
        // levels that it no longer lists.
        rewardDatas.Clear();
        new LevelUpRewardTable().LoadFile("Table/levelupReward", useEncrypt: true);
    }

    public static LevelUpRewardData? GetRewardData(int lv) => rewardDatas.GetValueOrDefault(lv);

    public override void InsertData(List<JSONObject> rows) => TableFile.ForEach(rows, row =>
    {
        var data = new LevelUpRewardData(row);
        AddOrRefill(rewardDatas, data.lv, data, row);
    });
}

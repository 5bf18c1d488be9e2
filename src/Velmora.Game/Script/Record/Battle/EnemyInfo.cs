/*
 * Holds the opponent's counterparts of the player's records, filled from a JSON string. The
 * constructor runs Clear so that the four objects exist before ImportData loads into them.
 */
namespace Velmora.Record;

/// <summary>The enemy camp's own level, temple and inventories. Never saved.</summary>
public sealed class EnemyInfo
{
    public EnemyInfo() => Clear();

    public UserInfo userInfo { get; private set; } = null!;
    public Temple enemyTemple { get; private set; } = null!;
    public UnitInventory enemyUnitIven { get; private set; } = null!;
    public ItemInventory itemIven { get; private set; } = null!;

    /// <summary>
    /// Puts new objects in place of the old ones, so a reference taken earlier no longer follows
    /// this camp.
    /// </summary>
    public void Clear()
    {
        userInfo = new UserInfo();
        enemyTemple = new Temple(Temple.DefaultKey);
        enemyUnitIven = new UnitInventory();
        itemIven = new ItemInventory();
    }

    public void ImportData(string? data)
    {
        var json = new JSONObject(data);
        userInfo.ImportData(json.GetJSONObject("userInfo"));
        enemyTemple.ImportData(json.GetJSONObject("temple"));
        enemyUnitIven.ImportData(json.GetJSONObject("unitIven"));
        itemIven.ImportData(json.GetJSONObject("itemIven"));
    }
}

namespace Velmora.Record;

/// <summary>One thing that can stand on the field: its table row, and what differs from one such thing to the next.</summary>
public class BOEntity : ZNEntity, IStatusGetter
{
    public const int MAX_REINFORCE = 20;

    const float GainPerReinforce = 0.02f;

    public BOEntity(JSONObject? json) => ImportData(json);

    public BOEntity(BOData row) => BeginAs(row);

    protected BOEntity()
    {
    }

    public int dataID { get; set; } = -1;

    /// <summary>Spare copies, which a summon's levels use up.</summary>
    public int quantity { get; set; }

    public int reinforce { get; set; }
    public float remain_HP { get; set; }

    public virtual BOData? data => BODataTable.GetFence(dataID);
    public string name => data?.name ?? "";
    public string desc => data?.desc ?? "";
    public bool isMaxReinforce => reinforce >= MAX_REINFORCE;
    public float remain_HPGauge => Gauge.Of(remain_HP, GetStatus(StatusItem.hp));

    /// <summary>Reinforcing multiplies what the levels add, not the row's own values.</summary>
    protected float ReinforceFactor => 1 + GainPerReinforce * reinforce;

    public void AddQuantity(int count) => quantity += count;

    public void SpendQuantity(int count) => quantity -= count;

    /// <summary>Reinforces and fully heals, unless the limit has been reached.</summary>
    public virtual bool Reinforce(int add)
    {
        if (isMaxReinforce)
            return false;

        reinforce = Math.Min(reinforce + add, MAX_REINFORCE);
        Recovery_Percent(100);
        return true;
    }

    /// <summary>Every status is 0 without a row.</summary>
    public virtual float GetStatus(StatusItem statusItem) =>
        data is { } row ? statusItem == StatusItem.remain_hp ? remain_HP : row.GetStatus(statusItem) : 0;

    public virtual Template? GetModelPrefab() =>
        data is { } row ? ResourcesManager.LoadAsset<Template>(AssetManager.AssetBundleType.None, $"Unit/{row.model}") : null;

    public virtual void Damage(float damage) => SetHitPoints(remain_HP - damage);

    public virtual void Recovery(float recovery) => SetHitPoints(remain_HP + recovery);

    public virtual void Recovery_Percent(float percent) => Recovery(percent * 0.01f * GetStatus(StatusItem.hp));

    public override JSONObject ExportData() =>
        SaveJson.Object(("key", key), ("dataID", dataID), ("reinforce", reinforce), ("quantity", quantity), ("remain_HP", remain_HP));

    public override void ImportData(JSONObject? data)
    {
        if (data is null)
            return;

        key = data.GetString("key") ?? key;
        dataID = data.GetInt("dataID", dataID);
        quantity = SaveJson.InRange("quantity", data.GetInt("quantity", quantity), 0, ItemStack.MaxQuantity);
        reinforce = SaveJson.InRange("reinforce", data.GetInt("reinforce", reinforce), 0, MAX_REINFORCE);
        remain_HP = SaveJson.NotNegative("remain_HP", data.GetFloat("remain_HP", remain_HP));
    }

    /// <summary>Takes on a row at full health. Whatever the hit points depend on must be set first.</summary>
    protected void BeginAs(BOData row)
    {
        dataID = row.id;
        remain_HP = GetStatus(StatusItem.hp);
    }

    void SetHitPoints(float value) => remain_HP = Math.Max(Math.Min(value, GetStatus(StatusItem.hp)), 0);
}

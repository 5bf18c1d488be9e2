namespace Velmora.Record;

/// <summary>The game option that is saved with the progress: whether the battle shows damage numbers.</summary>
public sealed class OptionRecord : ZNEntity
{
    public OptionRecord() => key = "OptionRecord";

    public bool isOnDamage { get; set; } = true;

    public override JSONObject ExportData() => SaveJson.Object(("isOnDamage", isOnDamage));

    public override void ImportData(JSONObject? data) => isOnDamage = data?.GetBoolean("isOnDamage", isOnDamage) ?? isOnDamage;
}

namespace Velmora.Record;

/// <summary>A wall of the enemy camp, which grows sturdier with the stage's level.</summary>
public sealed class BOFence : BOEntity
{
    const float HitPointsPerLevel = 0.5f;

    public BOFence(JSONObject? json) : base(json)
    {
    }

    public BOFence(BOData row, int level)
    {
        this.level = level;
        BeginAs(row);
    }

    public int level { get; set; }

    public override float GetStatus(StatusItem statusItem)
    {
        float value = base.GetStatus(statusItem);
        return statusItem == StatusItem.hp ? value + MathF.Floor(value * ReinforceFactor * HitPointsPerLevel * Math.Max(level, 0)) : value;
    }
}

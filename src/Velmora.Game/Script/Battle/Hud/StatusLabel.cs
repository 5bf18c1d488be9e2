using System.Globalization;

namespace Velmora.Battle;

/// <summary>
/// One status of its first parameter: icon, name and value. The value turns gold when that of a second parameter differs.
/// </summary>
public sealed class StatusLabel : UIParts
{
    static readonly Color Same = Color.Hex(0xb3f84e);
    static readonly Color Different = Color.Hex(0xffb400);

    public StatusItem status;
    public Label label = null!;
    public Label? nameLabel;
    public Sprite? icon;

    IStatusGetter? baseStatus;
    IStatusGetter? otherStatus;

    string? IconName => status switch
    {
        StatusItem.hp or StatusItem.hpFactor => "icon_stats_hp",
        StatusItem.atk or StatusItem.atkFactor => "icon_stats_att",
        StatusItem.atkSpeed or StatusItem.atkSpeedFactor => "icon_stats_att_spd",
        StatusItem.speed or StatusItem.speedFactor => "icon_stats_move",
        StatusItem.critical or StatusItem.criticalFactor => "icon_stats_cri",
        _ => null,
    };

    public override void ShowUI(params object?[] datas)
    {
        (baseStatus, otherStatus) = (datas.ElementAtOrDefault(0) as IStatusGetter, datas.ElementAtOrDefault(1) as IStatusGetter);
        base.ShowUI(datas);
    }

    public override void HideUI()
    {
        baseStatus = null;
        base.HideUI();
    }

    public override void Refresh()
    {
        nameLabel?.Text = Terms.Get(status.ToString());
        if (baseStatus is null)
        {
            (label.Text, label.Color) = ("?", Same);
            return;
        }

        var value = baseStatus.GetStatus(status);
        label.Text = Describe(value);
        label.Color = otherStatus is null || otherStatus.GetStatus(status) == value ? Same : Different;
        if (IconName is { } name)
            icon?.SpriteName = name;
    }

    static string Plain(float value) => value.ToString("0.######", CultureInfo.InvariantCulture);

    /// <summary>Hit points, attack and defence count whole points, as the damage numbers do; a stray fraction would only read as noise.</summary>
    static string Whole(float value) => MathF.Round(value, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture);

    /// <summary>A time between attacks, cut to a tenth and always with its tenth, so that a list of them reads alike.</summary>
    static string Tenths(float seconds) => (MathF.Floor((seconds * 10) + 0.001f) / 10).ToString("0.0", CultureInfo.InvariantCulture);

    static string PaceTerm(float speed) => speed switch
    {
        >= 3.5f => "VeryFast",
        >= 3 => "Fast",
        >= 2.1f => "Normal",
        >= 1.6f => "Slow",
        _ => "VerySlow",
    };

    string Describe(float value) => status switch
    {
        StatusItem.grade or StatusItem.remain_hp or StatusItem.hp or StatusItem.atk or StatusItem.def => Whole(value),
        < StatusItem.atkSpeed or > StatusItem.recovery or StatusItem.defFactor => Plain(value),
        StatusItem.atkSpeed => Terms.Format("Second", Tenths(value)),
        StatusItem.speed => Terms.Get(PaceTerm(value)),
        StatusItem.critical => $"{Plain(value)}%",
        StatusItem.skillCoolTime => Terms.Format("decreaseBuff", value),
        _ => Terms.Format("increaseBuff", value),
    };
}

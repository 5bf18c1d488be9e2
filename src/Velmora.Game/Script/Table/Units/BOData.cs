namespace Velmora.Table;

/// <summary>A row for something that stands on the battle field. On its own it describes a wall.</summary>
public class BOData : ZNData, IStatusGetter
{
    internal const string DefaultIconColor = "f13c4d";

    const int TopNormalGrade = 10;
    const int TopHeroGrade = 20;
    const int LastHumanId = 1500;
    const int LastMonsterId = 1700;
    const int LastSummonId = 1800;

    public BOData(JSONObject? row = null) => Init(row);

    /// <summary>The name of the model template and of the icon sprite.</summary>
    public string model { get; private set; } = "";

    public string skin { get; private set; } = "";

    /// <summary>The group that drop rows select by.</summary>
    public int group { get; private set; }

    public ClassType classType { get; private set; }

    public Color iconColor { get; private set; }

    /// <summary>The background of the skill banner.</summary>
    public Color bgColor_1 { get; private set; }

    /// <summary>The line of the skill banner.</summary>
    public Color bgColor_2 { get; private set; }

    public string hitSound { get; private set; } = "";

    public string damageSound { get; private set; } = "";

    /// <summary>The vertical offset in the lane.</summary>
    public float depth { get; private set; }

    public BattleStatus status { get; } = new();

    public string icon => model;

    public string iconGray => $"{model}_gray";

    public string card => $"card_{model}";

    public int grade => (int)MathF.Floor(status.GetStatus(StatusItem.grade));

    public Rarity rarity => grade switch
    {
        <= TopNormalGrade => Rarity.Normal,
        <= TopHeroGrade => Rarity.Hero,
        _ => Rarity.Legend,
    };

    public RaceType raceType => id switch
    {
        <= LastHumanId => RaceType.Human,
        <= LastMonsterId => RaceType.Monster,
        <= LastSummonId => RaceType.Summon,
        _ => RaceType.Object,
    };

    protected virtual ClassType DefaultClass => ClassType.Fence;

    public virtual float GetStatus(StatusItem statusItem) => status.GetStatus(statusItem);

    public virtual Template? GetModelPrefab() => ResourcesManager.LoadAsset<Template>(AssetManager.AssetBundleType.None, $"Fence/{model}");

    public virtual bool LevelUP()
    {
        ZNRecord.temple.IncreaseLevel(id);
        return true;
    }

    protected override void Read(JSONObject row, bool initialize)
    {
        status.Init(row);
        iconColor = row.Tint("iconColor", absent: DefaultIconColor);
        bgColor_1 = row.Tint("bgColor_1");
        bgColor_2 = row.Tint("bgColor_2");
        group = row.GetInt("group");
        classType = row.Member("class", DefaultClass);
        model = row.Text("model");
        skin = row.Text("skin", "default");
        depth = row.GetFloat("depth");
        hitSound = row.Text("hitSound");
        damageSound = row.Text("damageSound");
    }
}

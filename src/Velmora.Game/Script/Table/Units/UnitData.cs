namespace Velmora.Table;

/// <summary>A row for a player unit, a monster or a summon. Every owned copy of a unit shares the row's temple level.</summary>
public class UnitData : BOData
{
    const int ActionCount = 3;
    const int SecondAction = 1;
    const int SpecialSkill = 2;

    public UnitData(JSONObject? row = null, int[]? actionOpenLv = null) : base(row) => m_actionOpenLv = actionOpenLv ?? [1, 1, 1];

    /// <summary>Raised by a level-up with one message for each action that it opened.</summary>
    public static event Action<List<string>>? OnOpenActions;

    /// <summary>The row that this unit turns into when fully reinforced; -1 for none.</summary>
    public int upgradeUnitID { get; private set; }

    /// <summary>The key of a row of <see cref="UnitGrowthTable"/>.</summary>
    public string growthType { get; private set; } = "";

    /// <summary>What each level adds to the factor statuses.</summary>
    public float growth { get; private set; }

    /// <summary>The summon button's cool-down, in seconds.</summary>
    public float coolTime { get; private set; }

    /// <summary>The collision height; -1 has the battle measure the model.</summary>
    public float height { get; private set; }

    /// <summary>The collision width; -1 has the battle measure the model.</summary>
    public float width { get; private set; }

    /// <summary>The skill keys of the first action, the second action and the special skill.</summary>
    public string[] m_actions { get; } = ["", "", ""];

    public string[] weapons { get; } = ["", "", ""];

    /// <summary>The level at which each of the three actions opens.</summary>
    public int[] m_actionOpenLv { get; private set; }

    public string actionEffect { get; private set; } = "";

    public string hitEffect { get; private set; } = "";

    public string hitAreaEffect { get; private set; } = "";

    public string actionSound { get; private set; } = "";

    public string throwSound { get; private set; } = "";

    /// <summary>The normal stage to clear before the unit is open.</summary>
    public int openCondition_Stage { get; private set; }

    /// <summary>The result of the last open test.</summary>
    public bool isOpened { get; private set; }

    public bool isOpen
    {
        get
        {
            ApplyIsOpen();
            return isOpened;
        }
    }

    public bool isMaxlevel => Level >= Temple.unitMaxlevel;

    public SkillData? action_1 => ActionAt(0);

    public SkillData? action_2 => ActionAt(SecondAction);

    public SkillData? skill => ActionAt(SpecialSkill);

    protected override ClassType DefaultClass => ClassType.Warrior;

    int Level => ZNRecord.temple.GetLevel(id);

    public void SetActionOpenLevel(int[] actionOpenLv) => m_actionOpenLv = actionOpenLv;

    public void ApplyIsOpen() => isOpened = ZNRecord.battleRecord.GetClearStage(BattleRecord.StageType.Normal) >= openCondition_Stage;

    public bool isOpenAction(int actionIndex) =>
        (actionIndex == 0 || ActionAt(actionIndex) is not null) && Level >= m_actionOpenLv[actionIndex];

    public override Template? GetModelPrefab() => ResourcesManager.LoadAsset<Template>(AssetManager.AssetBundleType.None, $"Unit/{model}");

    public override bool LevelUP()
    {
        ZNRecord.IncreaseRecord(RecordType.unitLevelUP, 1);
        var closed = new[] { SecondAction, SpecialSkill }.Where(index => !isOpenAction(index)).ToList();

        RaiseLevelAndHeal();

        var messages = closed.Where(isOpenAction).Select(index => Terms.Format("LockoffAction", name, ActionAt(index)!.name)).ToList();
        if (messages.Count > 0)
            OnOpenActions?.Invoke(messages);
        return true;
    }

    protected override void Read(JSONObject row, bool initialize)
    {
        base.Read(row, initialize);
        growthType = row.Text("growthType");
        growth = row.GetFloat("growth");
        upgradeUnitID = row.GetInt("upgrade", -1);
        for (var index = 0; index < ActionCount; index++)
        {
            m_actions[index] = row.Text($"action{index + 1}");
            weapons[index] = row.Text($"weapon{index + 1}");
        }

        actionEffect = row.Text("actionEffect");
        hitEffect = row.Text("hitEffect");
        hitAreaEffect = row.Text("hitAreaEffect");
        actionSound = row.Text("actionSound");
        throwSound = row.Text("throwSound");
        coolTime = row.GetFloat("coolTime");
        openCondition_Stage = row.GetInt("openCondition_Stage");
        height = row.GetFloat("height", -1);
        width = row.GetFloat("width", -1);
    }

    SkillData? ActionAt(int index) => SkillTable.GetSkillData(m_actions[index]);

    void RaiseLevelAndHeal()
    {
        var owned = ZNRecord.unitIven.FindUnits(id);
        var hpBefore = MaxHp();
        ZNRecord.temple.IncreaseLevel(this);

        var gained = MaxHp() - hpBefore;
        foreach (var unit in owned)
            unit.Recovery(gained);

        float MaxHp() => owned.Count > 0 ? owned[0].GetStatus(StatusItem.hp) : 0;
    }
}

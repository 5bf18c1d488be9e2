namespace Velmora.Table;

/// <summary>One step of a skill: an action, with its strength, trigger, targets and presentation.</summary>
public class SkillAction : ZNData
{
    public SkillAction(JSONObject? row) => Init(row);

    public SkillAction(string actionKey, float power, float applyPower)
    {
        this.actionKey = actionKey;
        this.power = power;
        this.applyPower = applyPower;
        applyType = ApplyType.Time;
        triggerCheck = TriggerCheck.Time;
    }

    /// <summary>The skill's key on the row that starts it; empty on the rows that continue it.</summary>
    public string key { get; private set; } = "";

    public string actionKey { get; private set; } = "";

    /// <summary>A percentage of the caster's base status, or the number of units summoned.</summary>
    public float power { get; private set; }

    public float increasePowerForLv { get; private set; }

    public TriggerType triggerType { get; private set; }

    public TriggerCheck triggerCheck { get; private set; }

    public float triggerVal { get; private set; }

    /// <summary>Null only for an action that was not read from a row.</summary>
    public TargetInfo? targetInfo { get; private set; }

    public ApplyType applyType { get; private set; }

    /// <summary>How long an applied condition lasts, counted as <see cref="applyType"/> says.</summary>
    public float applyPower { get; private set; }

    public float increaseApplyPowerForLv { get; private set; }

    /// <summary>The name of the thrown weapon.</summary>
    public string actionObject { get; private set; } = "";

    public string actionEffect { get; private set; } = "";

    public string hitEffect { get; private set; } = "";

    public string hitAreaEffect { get; private set; } = "";

    public string actionSound { get; private set; } = "";

    public string hitSound { get; private set; } = "";

    public string throwSound { get; private set; } = "";

    /// <summary>Seconds between uses.</summary>
    public float coolTime { get; private set; }

    public ActionData? actionData => ActionTable.GetData(actionKey);

    public ActionType actionType => actionData?.actionType ?? ActionType.None;

    public StatusItem baseStatus => actionData?.baseStatus ?? StatusItem.atk;

    public float GetAttribute(string attributeName) => actionData?.GetAttribute(attributeName) ?? 0;

    public bool ContainsBattleCondition(BattleConditionType statusType) => actionData?.battleCondition.Contains(statusType) ?? false;

    public bool ContainsStatusItem(StatusItem statusItem) => actionData?.attribute.ContainsKey(statusItem.ToString()) ?? false;

    public float GetPower(int lv) => power + increasePowerForLv * Math.Max(lv - 1, 0);

    public float GetApplyPower(int lv) => applyPower + increaseApplyPowerForLv * Math.Max(lv - 1, 0);

    protected override void Read(JSONObject row, bool initialize)
    {
        key = row.Text("key");
        actionKey = row.Text("action");
        power = row.GetFloat("power");
        increasePowerForLv = row.GetFloat("increasePowerForLv");
        triggerType = row.Member("triggerType", TriggerType.Command);
        triggerCheck = row.Member("triggerCheck", TriggerCheck.Time);
        triggerVal = row.GetFloat("triggerVal");
        targetInfo = new TargetInfo(
            row.Member("targetGroup", TargetGroup.None),
            row.Member("targetType", TargetType.None),
            row.GetInt("targetCount"),
            row.GetFloat("range"),
            row.GetFloat("areaRange"));
        applyType = row.Member("applyType", ApplyType.None);
        applyPower = row.GetFloat("applyPower");
        increaseApplyPowerForLv = row.GetFloat("increaseApplyPowerForLv");
        actionObject = row.Text("actionObject");
        actionEffect = row.Text("actionEffect");
        hitEffect = row.Text("hitEffect");
        hitAreaEffect = row.Text("hitAreaEffect");
        actionSound = row.Text("actionSound");
        hitSound = row.Text("hitSound");
        throwSound = row.Text("throwSound");
        coolTime = row.GetFloat("coolTime");
    }
}

namespace Velmora.Table;

/// <summary>What one step of a skill does, apart from the numbers that the skill adds.</summary>
public class ActionData : ZNData
{
    static readonly string[] AttributeNames = [.. Enum.GetNames<Attribute>(), .. Enum.GetNames<StatusItem>()];

    public ActionData(JSONObject? row) => Init(row);

    public string key { get; private set; } = "";

    public ActionType actionType { get; private set; }

    /// <summary>The caster's status on which the strength is based.</summary>
    public StatusItem baseStatus { get; private set; }

    /// <summary>A value under the name of every <see cref="Attribute"/> and <see cref="StatusItem"/>.</summary>
    public Dictionary<string, float> attribute { get; } = [];

    /// <summary>The conditions that the action adds or removes.</summary>
    public List<BattleConditionType> battleCondition { get; private set; } = [];

    public List<int> summonUnitIds { get; private set; } = [];

    public float GetAttribute(string typeName) => attribute.GetValueOrDefault(typeName);

    protected override void Read(JSONObject row, bool initialize)
    {
        key = row.Text("key");
        baseStatus = row.Member("baseStatus", StatusItem.atk);
        actionType = row.HasCell("actionType")
            ? row.Member("actionType", ActionType.Attack)
            : throw new TableException("The column is missing.") { Column = "actionType" };

        foreach (var attributeName in AttributeNames)
            attribute[attributeName] = row.GetInt(attributeName);

        var conditions = row.Text("battleCondition");
        battleCondition = [.. Enum.GetValues<BattleConditionType>().Where(condition => conditions.Contains(condition.ToString()))];
        summonUnitIds = row.WholeNumbers("summonUnitId");
    }
}

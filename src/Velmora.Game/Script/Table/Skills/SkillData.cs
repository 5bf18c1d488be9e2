namespace Velmora.Table;

/// <summary>An ordered list of skill actions. Where one value is asked for, the first action speaks for the skill.</summary>
public class SkillData : ZNData
{
    public SkillData(JSONObject? row) => Init(row);

    public SkillData(IEnumerable<SkillAction>? actions) => SetDatas(actions);

    public List<SkillAction> skillActions { get; } = [];

    public string IconFileName { get; private set; } = "";

    public override string desc => GetDescript(1, false);

    public string key => First?.key ?? "";

    public ActionType actionType => First?.actionType ?? ActionType.None;

    public TriggerType triggerType => First?.triggerType ?? TriggerType.Command;

    public TriggerCheck triggerCheck => First?.triggerCheck ?? TriggerCheck.None;

    public float triggerVal => First?.triggerVal ?? 0;

    public float coolTime => First?.coolTime ?? 0;

    public TargetInfo? targetInfo => First?.targetInfo;

    public string actionObject => First?.actionObject ?? "";

    public string actionEffect => First?.actionEffect ?? "";

    public string hitEffect => First?.hitEffect ?? "";

    public string hitAreaEffect => First?.hitAreaEffect ?? "";

    public string actionSound => First?.actionSound ?? "";

    public string hitSound => First?.hitSound ?? "";

    public string throwSound => First?.throwSound ?? "";

    SkillAction? First => skillActions.Count > 0 ? skillActions[0] : null;

    public override void Init(JSONObject? row)
    {
        ClearActions();
        base.Init(row);
    }

    /// <summary>Appends the row's action. The id and the icon are those of the first row.</summary>
    public override void SetDatas(JSONObject? row, bool initialize)
    {
        if (row is null)
            return;

        if (First is null)
            base.SetDatas(row, initialize);
        skillActions.Add(new SkillAction(row));
    }

    public void SetDatas(IEnumerable<SkillAction>? actions)
    {
        ClearActions();
        skillActions.AddRange(actions ?? []);
    }

    public void AddAction(SkillAction skillAction)
    {
        if (!skillActions.Contains(skillAction))
            skillActions.Add(skillAction);
    }

    public void RemoveAction(SkillAction skillAction) => skillActions.Remove(skillAction);

    public void ClearActions() => skillActions.Clear();

    /// <summary>A skill with a list of its own that holds the same action objects.</summary>
    public SkillData Clone() => new(skillActions) { id = id, IconFileName = IconFileName };

    /// <summary>One line per action, with its strengths at a level.</summary>
    public string GetDescript(int lv, bool isFloor)
    {
        return string.Join('\n', skillActions.Select(action => Terms.Format(
            $"desc_{action.id}", action.triggerVal, Shown(action.GetPower(lv)), Shown(action.GetApplyPower(lv)), action.coolTime)));

        float Shown(float value) => isFloor ? MathF.Floor(value) : value;
    }

    protected override void Read(JSONObject row, bool initialize) => IconFileName = row.Text("IconFileName");
}

namespace Velmora.Table;

/// <summary>A quest or an achievement: the counter it follows, and a count to reach and a reward for each step.</summary>
public class QuestData : ZNData
{
    readonly List<int> checkCounts = [];

    public QuestData(JSONObject? row) => Init(row);

    public RecordType recordType { get; private set; }

    public QuestCheckType checkType { get; private set; }

    public List<RewardData> rewardData { get; } = [];

    public int maxStep => rewardData.Count;

    /// <returns>The count of the nearest step that exists; 0 for a quest without steps.</returns>
    public int GetCheckCount(int step) => maxStep == 0 ? 0 : checkCounts[Nearest(step)];

    /// <returns>The reward of the nearest step that exists. The quest must have one.</returns>
    public RewardData GetRewardData(int step) => rewardData[Nearest(step)];

    protected override void Read(JSONObject row, bool initialize)
    {
        if (row.HasCell("recordType"))
            recordType = row.Member<RecordType>("recordType");
        if (row.HasCell("checkType"))
            checkType = row.Member<QuestCheckType>("checkType");

        checkCounts.Clear();
        rewardData.Clear();
        if (row.HasCell("checkCounts"))
        {
            ReadSteps(row);
        }
        else if (row.HasCell("checkCount"))
        {
            checkCounts.Add(row.GetInt("checkCount"));
            rewardData.Add(new RewardData(row));
        }
    }

    void ReadSteps(JSONObject row)
    {
        if (row.Text("checkCounts") == "")
            return;

        checkCounts.AddRange(row.WholeNumbers("checkCounts"));
        rewardData.AddRange(row.Rewards("rewardTypes", "rewardIDs", "rewardVals"));
        if (checkCounts.Count < maxStep)
            throw new TableException("There are fewer counts than rewards.") { Column = "checkCounts" };
    }

    int Nearest(int step) => Math.Min(Math.Max(step, 0), maxStep - 1);
}

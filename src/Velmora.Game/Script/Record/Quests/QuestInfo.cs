namespace Velmora.Record;

/// <summary>The player's progress on one quest or achievement.</summary>
public class QuestInfo : ZNEntity
{
    int ownProgress;

    public QuestInfo(QuestData row) => dataID = row.id;

    public QuestInfo(JSONObject? data) => ImportData(data);

    public int dataID { get; private set; } = -1;

    /// <summary>Counted from 0; <see cref="maxStep"/> once every reward is taken.</summary>
    public int step { get; private set; }

    /// <summary>Null when the row is gone. <see cref="QuestRecord"/> keeps no such quest.</summary>
    public QuestData? data => QuestTable.GetData(dataID);

    /// <summary>A cumulative quest reads the lifetime counter. Writes go to its own count, which stops at the step's goal.</summary>
    public int progress
    {
        get => data is { checkType: QuestCheckType.cumulative } row ? ZNRecord.achievementRecord.GetRecord(row.recordType) : ownProgress;
        set => ownProgress = Math.Min(value, checkCount);
    }

    public int checkCount => data?.GetCheckCount(step) ?? 0;

    public int maxStep => data?.maxStep ?? 0;

    public RewardData reward => data!.GetRewardData(step);

    public bool isAcceptReward => !isComplete && progress >= checkCount;

    public bool isComplete => step >= maxStep;

    public bool isTutorial => dataID < QuestTable.FirstChallengeId;

    public string name => data is { } row ? Terms.Format($"name_{row.id}", checkCount) : "";

    public string desc => data is { } row ? Terms.Format($"desc_{row.id}", checkCount) : "";

    /// <summary>Pays the step's reward and moves on to the next step.</summary>
    /// <returns>Null when no reward is ready.</returns>
    public RewardData? AcceptReward()
    {
        if (!isAcceptReward)
            return null;

        var earned = reward;
        earned.Payment(1, 0);
        progress = 0;
        step++;
        return earned;
    }

    public override JSONObject ExportData() => SaveJson.Object(("key", key), ("dataID", dataID), ("progress", progress), ("step", step));

    public override void ImportData(JSONObject? data)
    {
        if (data is null)
            return;

        key = data.GetString("key", key);
        dataID = data.GetInt("dataID", dataID);
        step = SaveJson.InRange("quest step", data.GetInt("step", step), 0, maxStep);
        progress = SaveJson.Count("quest progress", data.GetInt("progress", ownProgress));
    }
}

/*
 * Holds the lifetime counts in a dictionary that starts empty, so a counter never written reads as
 * 0. IncreaseRecord adds to the stored count with a clamp and stores the sum through SetRecord,
 * which itself checks no range.
 */
namespace Velmora.Record;

/// <summary>A lifetime counter for every <see cref="RecordType"/>, which achievements and cumulative quests read.</summary>
public class AchievementRecord : ZNEntity
{
    static readonly RecordType[] Counters = Enum.GetValues<RecordType>();

    readonly Dictionary<RecordType, int> m_recordDic = [];

    public AchievementRecord() => key = "AchievementRecord";

    public void IncreaseRecord(RecordType type, int increase) => SetRecord(type, SaveJson.Add(m_recordDic.GetValueOrDefault(type), increase));

    public void SetRecord(RecordType type, int value) => m_recordDic[type] = value;

    public int GetRecord(RecordType type) =>
        type == RecordType.lezendGet ? ZNRecord.unitIven.collectionCount_Legend : m_recordDic.GetValueOrDefault(type);

    public override void ResetData() => m_recordDic.Clear();

    /// <summary>
    /// Goes through GetRecord, so lezendGet is saved as the derived number; on import it is stored,
    /// but GetRecord never reads it back.
    /// </summary>
    public override JSONObject ExportData() => new(Counters.ToDictionary(type => type.ToString(), object? (type) => GetRecord(type)));

    public override void ImportData(JSONObject? data)
    {
        if (data is null)
            return;

        foreach (var type in Counters)
            SetRecord(type, SaveJson.Count(type.ToString(), data.GetInt(type.ToString())));
    }
}

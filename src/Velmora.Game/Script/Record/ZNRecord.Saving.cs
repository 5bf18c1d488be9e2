namespace Velmora.Record;

// Each record is stored twice: under its own key, and inside the snapshot, which stands in when that entry is damaged.
// A save gathers the records on the frame, as copies that nothing changes afterwards; turning those into text is left to the writer.
public static partial class ZNRecord
{
    const string SnapshotKey = "Record";

    /// <summary>What each saved record held that this version does not know, to be written back as it was.</summary>
    static readonly Dictionary<string, List<(string Name, object? Value)>> unknownMembers = [];

    /// <summary>Replaces the first-start values by the saved ones, keeping whatever of a damaged save can be kept.</summary>
    public static void LoadData()
    {
        if (!s_inited)
            return;

        var snapshot = ReadSnapshot();
        foreach (var record in entityDatas)
            unknownMembers[record.key] = RecordLoader.Load(record, snapshot?.GetJSONObject(record.key));
        CatchUp();

        if (snapshot is null)
            return;
        ImportHubFields(snapshot);
        introStep = snapshot.GetInt("introStep", introStep);
    }

    /// <summary>Stores every record, the play time and the snapshot, and asks for that whole state to go to the disk.</summary>
    public static void SaveData()
    {
        if (!s_inited)
            return;

        // Each record is gathered once, for its own entry and for the snapshot.
        var snapshot = new JSONObject();
        foreach (var record in entityDatas)
        {
            var data = RecordLoader.WithUnknown(record.ExportData(), unknownMembers.GetValueOrDefault(record.key, []));
            Prefs.SetTextFromCopy(record.key, () => ZNEntity.Pack(data));
            snapshot.With((record.key, data));
        }

        BankPlayTime();
        SoundManager.instance.SaveData();

        snapshot.With(
            ("IsPushOn", IsPushOn),
            ("IsReviewWrite", IsReviewWrite),
            ("playTime", SaveJson.DateText(playTime)),
            (LastPlayTimeKey, SaveJson.DateText(lastPlayTime)),
            ("introStep", introStep),
            ("playCount", playCount),
            ("startTime", SaveJson.DateText(startTime)));
        Prefs.SetTextFromCopy(SnapshotKey, () => ZNEntity.Pack(snapshot));
        Prefs.RequestSave();
    }

    /// <summary>What every save point calls. There is no server, so the arguments change nothing.</summary>
    public static void ExportDataToServer(bool overwrite = false, bool showPopup = false) => SaveData();

    static JSONObject? ReadSnapshot()
    {
        string entry = Prefs.GetText(SnapshotKey, "");
        if (entry.Length == 0)
            return null;

        var snapshot = ZNEntity.Unpack(entry);
        if (snapshot is null)
            Journal.Warning($"The saved entry {SnapshotKey} is unreadable.");
        return snapshot;
    }

    static JSONObject ExportRecords()
    {
        var snapshot = new JSONObject();
        foreach (var record in entityDatas)
            snapshot.With((record.key, record.ExportData()));
        return snapshot;
    }

    /// <summary>Brings freshly loaded records up to today's date and today's tables.</summary>
    static void CatchUp()
    {
        itemIven.Init();
        buyRecord.ResetCheck();
        questRecord.ResetCheck();
        BODataTable.ApplyIsOpen();
        TempleTable.ApplyIsOpen();
    }

    static void ImportHubFields(JSONObject snapshot)
    {
        IsPushOn = snapshot.GetBoolean("IsPushOn");
        if (snapshot.Get("IsRemoveAD") is bool removeAd)
            IsRemoveAD = removeAd;
        IsReviewWrite = snapshot.GetInt("IsReviewWrite", IsReviewWrite);
        startTime = snapshot.GetDate("startTime", startTime);
        if (SaveJson.ParseDate("playTime", snapshot.GetString("playTime")) is { } played)
        {
            playTime = played;
            UnsavedSeconds = 0;
        }
        lastPlayTime = SaveJson.ParseDate(LastPlayTimeKey, snapshot.GetString(LastPlayTimeKey))
            ?? FromLocal(SaveJson.ParseDate(LocalLastPlayTimeKey, snapshot.GetString(LocalLastPlayTimeKey))) ?? lastPlayTime;
        playCount = snapshot.GetInt("playCount", playCount);
    }
}

/*
 * Turns the player's state into one packed text and back, and reports how such a transfer went.
 * ExportData gathers the records afresh and adds the values kept outside them; ImportData reads
 * the same shape, and ImportUserData first unwraps one more layer, the TransferKey member. The
 * Report and Forward methods move no saved state: they show a notice, refresh the interface or
 * pass a result on.
 */
namespace Velmora.Record;

// The whole state as one text, for a backup on a server. No server exists, so nothing is sent and no callback is called.
public static partial class ZNRecord
{
    const string TransferKey = "ZNRecord";

    /// <summary>The play time of the backup last described to <see cref="SetSeverPlayTime"/>.</summary>
    public static DateTime severPlayTime { get; private set; } = new(1000, 1, 1);

    public static string ExportData() => ZNEntity.Pack(ExportRecords().With(
        ("IsPushOn", IsPushOn),
        ("IsReviewWrite", IsReviewWrite),
        ("startTime", SaveJson.DateText(startTime)),
        ("playTime", SaveJson.DateText(playTime)),
        (LastPlayTimeKey, SaveJson.DateText(lastPlayTime)),
        ("playCount", playCount)));

    /// <summary>
    /// Init must have run, as CatchUp uses records that are null until then. Text that Unpack can't
    /// turn into an object changes nothing, and a record missing from the snapshot keeps its
    /// present state.
    /// </summary>
    public static void ImportData(string? data)
    {
        if (ZNEntity.Unpack(data ?? "") is not { } snapshot)
            return;

        foreach (var record in entityDatas)
        {
            if (snapshot.GetJSONObject(record.key) is { } saved)
                record.ImportData(saved);
        }
        CatchUp();
        ImportHubFields(snapshot);
    }

    public static void ExportUserData(Action<bool, int>? callback) => SaveJson.Object((TransferKey, ExportData()));

    public static void ImportUserData(string? data) => ImportData(new JSONObject(data).GetString(TransferKey));

    public static void ImportUserData(bool overwrite, bool showPopup, Action<bool, int, string>? callback)
    {
    }

    public static void ImportDataToServer(bool overwrite, bool showPopup, Action<bool, int, string>? callback) => SaveData();

    /// <summary>
    /// Takes the play time alone and imports nothing else; the present value is the fallback for
    /// the date.
    /// </summary>
    public static void SetSeverPlayTime(string? data)
    {
        if (ZNEntity.Unpack(data ?? "") is { } snapshot)
            severPlayTime = snapshot.GetDate("playTime", severPlayTime);
    }

    public static void ReportExport(bool success) => ShowNotice(success ? "ExportSuccess" : "ExportFail");

    public static void ReportExport(bool success, bool showPopup)
    {
        if (showPopup)
            ReportExport(success);
    }

    public static void ReportImport(bool success)
    {
        ShowNotice(success ? "ImportSuccess" : "ImportFail");
        UIManager.Instance.Refresh();
    }

    /// <summary>
    /// The callback comes after Refresh, and may be null.
    /// </summary>
    public static void ForwardImport(bool success, int code, string data, Action<bool, int, string>? callback)
    {
        UIManager.Instance.Refresh();
        callback?.Invoke(success, code, data);
    }

    static void ShowNotice(string term) => UIManager.Instance.SpawnUIScreen(UIManager.UIWindowType.OKPopup, true, [])
        ?.Get<YesNoPopup>()?.SetData(Terms.Get("Confirm_Title"), Terms.Get(term), "", "", null, null);
}

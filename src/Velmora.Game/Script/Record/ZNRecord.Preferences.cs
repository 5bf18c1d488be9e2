namespace Velmora.Record;

// The plain preference values that belong to no record, and the play time.
public static partial class ZNRecord
{
    const string StartTimeKey = "StartTime";
    const string PlayTimeKey = "PlayTime";
    /// <summary>Before the last play time was kept in UTC, it was kept in local time under this key.</summary>
    const string LocalLastPlayTimeKey = "LastPlayTime";
    const string LastPlayTimeKey = "LastPlayTimeUtc";

    public static bool IsPushOn
    {
        get => Prefs.GetInt("IsPushOn", 1) == 1;
        set => Prefs.SetInt("IsPushOn", value ? 1 : 0);
    }

    public static int IsReviewWrite
    {
        get => Prefs.GetInt("IsReviewWrite", 0);
        set => Prefs.SetInt("IsReviewWrite", value);
    }

    public static bool IsRemoveAD
    {
        get => Prefs.GetInt("IsRemoveAD", 0) == 1;
        set => Prefs.SetInt("IsRemoveAD", value ? 1 : 0);
    }

    /// <summary>The chapter whose synopsis was shown last; -1 for none.</summary>
    public static int introStep
    {
        get => Prefs.GetInt("introStep", -1);
        set => Prefs.SetInt("introStep", value);
    }

    public static int isUserType
    {
        get => Prefs.GetInt("isUserType", -1);
        set => Prefs.SetInt("isUserType", value);
    }

    /// <summary>The two keys differ on purpose: were the stored id read back, every start would put one more "Guest_" before it.</summary>
    public static string userId
    {
        get => $"Guest_{Prefs.GetText("userID", PreferencesManager.GetUniqueID())}";
        set => Prefs.SetText("userId", value);
    }

    /// <summary>The first start, by the UTC clock.</summary>
    public static DateTime startTime
    {
        get => ReadDate(StartTimeKey) ?? Clock.UtcNow;
        set => WriteDate(StartTimeKey, value);
    }

    /// <summary><see cref="startTime"/> plus all the play time saved so far.</summary>
    public static DateTime playTime
    {
        get => ReadDate(PlayTimeKey) ?? startTime;
        set => WriteDate(PlayTimeKey, value);
    }

    /// <summary>When the game was last seen played, by the UTC clock.</summary>
    public static DateTime lastPlayTime
    {
        get => ReadDate(LastPlayTimeKey) ?? FromLocal(ReadDate(LocalLastPlayTimeKey)) ?? Clock.UtcNow;
        set => WriteDate(LastPlayTimeKey, value);
    }

    /// <summary>All the time played, saved or not.</summary>
    public static TimeSpan realPlayTime => playTime - startTime + TimeSpan.FromSeconds(UnsavedSeconds);

    static double UnsavedSeconds
    {
        get => GameSystem.HasInstance ? GameSystem.Instance.playTime : 0;
        set
        {
            if (GameSystem.HasInstance)
                GameSystem.Instance.playTime = value;
        }
    }

    /// <summary>The stamp never moves back: a clock set back leaves the later stamp, and pays nothing until it has passed it.</summary>
    public static void ApplyLastPlayTime()
    {
        var now = Clock.UtcNow;
        if (!Prefs.Has(LastPlayTimeKey) || now > lastPlayTime)
            lastPlayTime = now;
    }

    /// <summary>How long the player was away, never less than nothing. Asking ends the absence, so that it is paid once.</summary>
    public static TimeSpan CheckUnconnectedReward()
    {
        var lastSeen = lastPlayTime;
        ApplyLastPlayTime();
        return lastPlayTime - lastSeen;
    }

    /// <summary>A stored date holds whole seconds, so the fraction waits for the next save. The total stops at the last date stored.</summary>
    static void BankPlayTime()
    {
        double wholeSeconds = Math.Floor(UnsavedSeconds);
        playTime = SaveJson.Later(playTime, TimeSpan.FromSeconds(wholeSeconds));
        UnsavedSeconds -= wholeSeconds;
    }

    /// <summary>A local time of the computer's present time zone in UTC.</summary>
    static DateTime? FromLocal(DateTime? local) =>
        local is { } date ? SaveJson.InRange(date - World.Current.Options.WallClock.LocalTimeZone.GetUtcOffset(date)) : null;

    static DateTime? ReadDate(string key) => SaveJson.ParseDate(key, Prefs.GetText(key, ""));

    static void WriteDate(string key, DateTime date) => Prefs.SetText(key, SaveJson.DateText(date));
}

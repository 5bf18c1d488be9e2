using System.Globalization;

namespace Velmora.Publisher;

/// <summary>What is counted and reset when the game is launched.</summary>
public static class LaunchChecks
{
    /// <summary>The plain preference that holds 1 during the first launch of a day.</summary>
    public const string FirstLoginTodayKey = "isFirstLoginToday";

    /// <summary>The plain preference that counts today's videos for the summon offer.</summary>
    public const string VideosTodayKey = "isFirstLoginTodayAndResetGetZombie";

    const string LaunchCountKey = "Plumex_LAUNCH_COUNT";
    const string LoginDaysKey = "Plumex_Login_Count";
    const int MaxLaunchCount = 4;

    internal static void CountLaunch()
    {
        var launchCount = PlumexUtils.GetPreferencesIntByKey(LaunchCountKey);
        LogTool.DebugLog($"!!! launchCount ={launchCount}");
        if (launchCount < MaxLaunchCount)
            PlumexUtils.SavePreferencesIntByKeyValue(LaunchCountKey, launchCount + 1);
    }

    internal static void CheckDailyLogin()
    {
        var today = Clock.Now;
        var isFirstToday = !WasLaunchedOn(today);
        Prefs.SetInt(FirstLoginTodayKey, isFirstToday ? 1 : 0);
        if (!isFirstToday)
            return;

        LogTool.DebugLog("今天为首次登陆");
        Prefs.SetInt(VideosTodayKey, 0);
        RedMarks.Shop = RedMarks.Wheel = true;
        PlumexUtils.CrossTodayPopFlg = 0;
        PlumexUtils.SavePreferencesIntByKeyValue(KeyOf(today), today.Year);
        CountLoginDay(today);
    }

    static void CountLoginDay(DateTime today)
    {
        var loginDays = PlumexUtils.GetPreferencesIntByKey(LoginDaysKey);
        if (loginDays == 1 && WasLaunchedOn(today.AddDays(-1)))
            PlumexAnalyticsManager.Instance.TrackerLogEventToken(BuildSettings.Current.SecondDayLaunchToken);
        LogTool.DebugLog("本地保存登陆天数+1");
        PlumexUtils.SavePreferencesIntByKeyValue(LoginDaysKey, loginDays + 1);
    }

    // Each day of the year has one entry, which holds the last year in which the game was launched on it. A later year there
    // means that the clock was set back: that day has been seen already.
    static bool WasLaunchedOn(DateTime day) => PlumexUtils.GetPreferencesIntByKey(KeyOf(day)) >= day.Year;

    static string KeyOf(DateTime day) => day.DayOfYear.ToString(CultureInfo.InvariantCulture);
}

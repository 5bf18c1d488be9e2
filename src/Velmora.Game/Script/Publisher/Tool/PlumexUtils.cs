/*
 * Reads online parameters from the JSON text that the SDK last delivered, keeps the publisher's
 * entries in CryptoPrefs, and opens store and site links. PlumexSDKAdapter writes extraData when a
 * delivery arrives; a parameter read goes back to that stored text and falls back to the default
 * in its PlumexOnlineParam. As the text is stored, an earlier delivery counts until the next one
 * replaces it.
 */
using System.Globalization;

namespace Velmora.Publisher;

/// <summary>The online parameters, the publisher's stored entries and its links.</summary>
public static class PlumexUtils
{
    public const string RemoveAdsKey = "Plumex_REMOVE_ADS";

    /// <summary>The online parameters as the SDK last delivered them: one JSON object.</summary>
    public static string extraData
    {
        get => GetPreferencesStringByKey("extraData");
        set => SavePreferencesStringByKeyValue("extraData", value);
    }

    public static int CrossTodayPopFlg
    {
        get => GetPreferencesIntByKey("CrossTodayPopFlg");
        set => SavePreferencesIntByKeyValue("CrossTodayPopFlg", value);
    }

    public static string PlumexOnlineParameters(string key, string defaultValue)
    {
        var stored = extraData;
        // A cheap test on the whole text that spares the parsing. It can also match inside a
        // longer key or a value; when Get then gives null, the default is returned after an error
        // line.
        if (!stored.Contains(key))
            return defaultValue;
        // A text comes back as it is; another value, such as a number or a nested object, comes
        // back as its JSON text.
        if (new JSONObject(stored).Get(key) is { } value)
            return value as string ?? JSONObject.Serialize(value);

        LogTool.Error($"在线参数解析出错{stored} _param.key={key}");
        return defaultValue;
    }

    public static string OnlineParametersStringByPlumexSDK(PlumexOnlineParam param) =>
        PlumexOnlineParameters(param.Key, param.DefaultValue);

    /// <summary>A delivered text that is no integer gives 0, not the default.</summary>
    public static int OnlineParametersIntByPlumexSDK(PlumexOnlineParam param)
    {
        // TryParse leaves 0 in value when it fails, so "1.5" and the too large "3000000000" both
        // give 0.
        if (!int.TryParse(OnlineParametersStringByPlumexSDK(param), CultureInfo.InvariantCulture, out var value))
            LogTool.DebugLog($"Plumex: OnlineParametersInt TryParse error use default:0, key :{param.Key}");
        return value;
    }

    /// <summary>
    /// The match is exact: "On", "1" or a JSON true counts as off.
    /// </summary>
    public static bool On(PlumexOnlineParam param) => OnlineParametersStringByPlumexSDK(param) == nameof(StaticOnlineParams.Switch.on);

    public static bool IfRemoveAds() => GetPreferencesIntByKey(RemoveAdsKey) == 1;

    public static void SaveFirstLoginTime()
    {
        if (IfFirstCheckPreferences("Plumex_First_RUN_FLAG"))
            SaveCurrTime2Preferences("Plumex_Fist_Time_Value");
    }

    /// <summary>True the first time that it is asked about a key.</summary>
    public static bool IfFirstCheckPreferences(string key)
    {
        // Asking changes the answer: the 1 written below makes later calls with this key return
        // false, so use a key for one question only.
        var first = GetPreferencesIntByKey(key) == 0;
        SavePreferencesIntByKeyValue(key, 1);
        return first;
    }

    public static void SaveCurrTime2Preferences(string key) =>
        SavePreferencesStringByKeyValue(key, Clock.Now.ToString(CultureInfo.InvariantCulture));

    public static int GetPreferencesIntByKey(string key, int defaultValue = 0) => CryptoPrefs.GetInt(key, defaultValue);

    public static string GetPreferencesStringByKey(string key, string defaultValue = "") => CryptoPrefs.GetString(key, defaultValue);

    public static void SavePreferencesIntByKeyValue(string key, int value)
    {
        // Each write is followed by Save, so callers need not save for themselves.
        CryptoPrefs.SetInt(key, value);
        CryptoPrefs.Save();
    }

    public static void SavePreferencesStringByKeyValue(string key, string value)
    {
        CryptoPrefs.SetString(key, value);
        CryptoPrefs.Save();
    }

    /// <summary>The time left as text, or null once the end has come.</summary>
    public static string? CountDownTimeString(DateTime end)
    {
        var left = end - Clock.Now;
        if (left <= TimeSpan.Zero)
            return null;
        var clock = $@"{left:hh\:mm\:ss}";
        return left.Days < 2 ? clock : $"{Terms.Format("Days", left.Days)}  {clock}";
    }

    public static string GetDeviceId()
    {
        LogTool.DebugLog(nameof(GetDeviceId));
        // Uses a bridge of its own, so it does not depend on PlumexSDKAdapter.Init having run.
        return new PluMexCurrentcyAdSingle().GetDeviceID() ?? "";
    }

    public static void OpenReviewURL() => Open(BuildSettings.Current.StoreId, id => $"market://details?id={id}");

    public static void OpenPlumexURL() => OpenSite("");

    public static void OpenPrivacyURL() => OpenSite("/privacy-policy/");

    public static void OpenServiceURL() => OpenSite("/terms");

    static void OpenSite(string path) => Open(BuildSettings.Current.SiteAddress, site => site + path);

    /// <summary>
    /// The link is built only from a setting that is not empty; otherwise an empty address is
    /// passed on, not a half-built one such as a bare path.
    /// </summary>
    static void Open(string setting, Func<string, string> link) => Device.OpenUrl(setting == "" ? "" : link(setting));
}

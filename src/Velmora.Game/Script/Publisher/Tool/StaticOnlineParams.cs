/*
 * Lists the parameters that PlumexUtils looks up, each with the key sought in the delivered JSON
 * and the text used when that key is absent. Defaults are texts even for numbers and switches:
 * OnlineParametersIntByPlumexSDK parses them and On compares them with "on". The keys must match
 * the delivered ones letter for letter, odd spellings included.
 */
namespace Velmora.Publisher;

/// <summary>The online parameters and their defaults.</summary>
public static class StaticOnlineParams
{
    /// <summary>
    /// These constants pick defaults only; a delivered value still wins. With both limit flags
    /// false, ads_inter_limit defaults to 0 and ads_inter_time to 2147483647, the largest number
    /// that still parses as an int.
    /// </summary>
    const bool hasInterLimitFlag = false;
    const bool hasInterPatienceLimitFlag = false;
    const bool nativeAdSwitchOnFlag = true;

    public static readonly PlumexOnlineParam Intersitial_CD = new("ads_inter_limit", hasInterLimitFlag ? "180" : "0");
    public static readonly PlumexOnlineParam Intersitial_ClickCountCD_BeforeRate = new("inters_ad_order", "2");
    public static readonly PlumexOnlineParam Intersitial_ClickCountCD_AfterRate = new("ads_inter_count_step2", "2");
    public static readonly PlumexOnlineParam Intersitial_PatienceTime =
        new("ads_inter_time", hasInterPatienceLimitFlag ? "180" : $"{int.MaxValue}");
    public static readonly PlumexOnlineParam Advrecovery = new("Advrecovery", "7");
    public static readonly PlumexOnlineParam InersitialAdSwitch = new("inersitialAdSwitch", "on");
    public static readonly PlumexOnlineParam NativeAdSwitch = new("NativeAdSwitch", nativeAdSwitchOnFlag ? "on" : "off");
    public static readonly PlumexOnlineParam GET_MOREGAMES = new("getmoregames", "0");
    public static readonly PlumexOnlineParam cross_launch_switch = new("cross_launch_switch", "off");
    public static readonly PlumexOnlineParam cross_main_switch = new("cross_main_switch", "off");
    public static readonly PlumexOnlineParam cross_video_switch = new("cross_video_switch", "off");
    public static readonly PlumexOnlineParam cross_video_url = new("cross_video_url", "");
    public static readonly PlumexOnlineParam cross_launch_url = new("cross_launch_url", "");
    public static readonly PlumexOnlineParam cross_switch_clear = new("cross_switch_clear", "off");
    public static readonly PlumexOnlineParam showInterPopN = new("showInterPopN", "3");
    public static readonly PlumexOnlineParam showInterPopTimes = new("showInterPopTimes", "3");
    public static readonly PlumexOnlineParam InterTip = new("InterTip", "off");
    public static readonly PlumexOnlineParam LOGSwitch = new("LOGSwitch", "off");

    /// <summary>Seconds between two offers of the potion boost.</summary>
    public static readonly PlumexOnlineParam SpeedUp = new("SpeedUp", "210");

    public enum Switch
    {
        /// <summary>
        /// This member's name is the text that PlumexUtils.On compares with, so renaming it changes
        /// what counts as switched on, while the literal defaults above stay as they are.
        /// </summary>
        on,
        off,
    }

    /// <summary>
    /// Sets nothing up: the runtime initialises the fields before their first use, with or without
    /// this call.
    /// </summary>
    public static void Init() => LogTool.DebugLog("Static Online Params");
}

/*
 * Compares the number of the newest list, an online parameter, with the number saved at the last
 * click; a greater one shows the mark. A click saves the newest number, which clears the mark
 * until the parameter rises again.
 */
namespace Velmora.Publisher;

/// <summary>Keeps the red mark of the <see cref="MoreGameButton"/>, which shows until the newest list of games has been seen.</summary>
public sealed class MoreGameManager : PlumexSingleHostBehaviour<MoreGameManager>
{
    const string SeenListKey = "GMS_FLAG";

    static bool showFlg;

    bool initFlg;

    static int NewestList => PlumexUtils.OnlineParametersIntByPlumexSDK(StaticOnlineParams.GET_MOREGAMES);

    public bool BoolRedPodShow()
    {
        // The comparison runs once per instance; later calls return the flag as RedClick or
        // InitRedpot left it.
        if (!initFlg)
        {
            initFlg = true;
            InitRedpot();
        }
        return showFlg;
    }

    public void InitRedpot()
    {
        var (newest, seen) = (NewestList, Prefs.GetInt(SeenListKey));
        showFlg = newest > seen;
        LogTool.DebugLog($"localflg {seen}");
        LogTool.DebugLog($"{(showFlg ? "Show Red  GMG_Flg" : "Close Red  GMG_Flg")} {newest}");
    }

    public void OnClick(SceneObject? redMark)
    {
        Device.OpenUrl("");
        RedClick();
        redMark?.SetActive(BoolRedPodShow());
    }

    public void RedClick()
    {
        // Must come before the flag is cleared, as the label tells whether the mark was showing.
        PlumexAnalyticsManager.DesignEvent("Behavior", "getmoreskin_click", showFlg ? "red" : "initiative");
        showFlg = false;
        Prefs.SetInt(SeenListKey, NewestList);
    }
}

using System.Globalization;

namespace Velmora.Publisher;

/// <summary>The 24-hour window of the advertisement milestones, and the engine's time scale around an advertisement.</summary>
public sealed class PXTimeManager : PlumexSingleHostBehaviour<PXTimeManager>
{
    const string EndTimeKey = "Hour24EndTime";

    float defaultTimeScale;

    /// <summary>The time that was left of the window when it was last asked for.</summary>
    public string timeStr { get; private set; } = "";

    /// <summary>The first read starts the window; it is never renewed.</summary>
    public DateTime Hour24EndTime
    {
        get
        {
            if (DateTime.TryParse(PlumexUtils.GetPreferencesStringByKey(EndTimeKey), CultureInfo.InvariantCulture, out var end))
                return end;
            LogTool.Error("未初始化");
            Init();
            return Hour24EndTime;
        }
        set => PlumexUtils.SavePreferencesStringByKeyValue(EndTimeKey, value.ToString(CultureInfo.InvariantCulture));
    }

    public void Init() => Hour24EndTime = Clock.Now.AddDays(1);

    /// <summary>Whether the window is still open.</summary>
    public bool Time24()
    {
        var remaining = PlumexUtils.CountDownTimeString(Hour24EndTime);
        LogTool.DebugLog(remaining is null ? "时间到了" : $"剩余时间：{remaining}");
        timeStr = remaining ?? timeStr;
        return remaining is not null;
    }

    public void Stop()
    {
        LogTool.DebugLog("Time:stop");
        ChangeTimeScale(0);
    }

    public void ChangeTimeScale(float scale) => Clock.Scale = scale;

    public void Reset()
    {
        LogTool.DebugLog($"Time:Reset to{defaultTimeScale}");
        ChangeTimeScale(defaultTimeScale);
    }

    protected override void OnCreate() => defaultTimeScale = Clock.Scale;
}

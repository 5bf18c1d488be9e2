/*
 * Counts down once a frame while playing: OnUpdate works out the remaining time, prints it,
 * reports it to ChangeTimerCallback and calls Finish at zero or below. The startTimer overloads
 * only store the source and set m_isPlay. A finished timer ignores them until Reset clears
 * m_isFinish.
 */
using System.Globalization;

namespace Velmora.UI;

/// <summary>A count-down label: towards a date, from a number of real seconds, or by asking a callback.</summary>
public sealed class TimerUI : Component
{
    /// <summary>Called every frame with the remaining time.</summary>
    public Action<float>? ChangeTimerCallback;

    public Label? m_timerLabel;

    TimeDelegate? m_timeFunc;
    FinishedCallback? m_finishedCallback;
    DateTime m_endDateTime;
    Type type = Type.None;
    float m_timeRate = 1;
    float m_time;
    bool m_isFinish;
    bool m_isPlay;
    bool isPause;
    TextType m_textType;
    string? m_format;
    (long Seconds, TextType Layout, string? Format)? printed;

    public delegate long TimeDelegate();

    public delegate void FinishedCallback();

    public enum Type
    {
        EndDateTime,
        None,
    }

    public enum TextType
    {
        HHMMSS,
        HHMM,
        MMSS,
        SS,
    }

    /// <param name="timeRate">How many units of the remaining time make a second.</param>
    public void startTimer(TimeDelegate timeFunc, float timeRate = 1) => (m_timeFunc, m_timeRate, m_isPlay) = (timeFunc, timeRate, true);

    public void startTimer(float time, float timeRate = 1) => (m_time, m_timeRate, m_isPlay) = (time, timeRate, true);

    public void startTimer(DateTime endDt, float timeRate = 1) =>
        (m_endDateTime, type, m_timeRate, m_isPlay) = (endDt, Type.EndDateTime, timeRate, true);

    /// <summary>Ends the count-down without its callback. Only <see cref="Reset"/> lets it run again.</summary>
    public void stopTimer() => (isPause, m_isFinish, m_isPlay) = (false, true, false);

    public void pauseTimer() => (m_isPlay, isPause) = (false, true);

    /// <summary>
    /// Resumes only what pauseTimer held; without a pause, the playing state stays as it was.
    /// </summary>
    public void resumeTimer()
    {
        m_isPlay |= isPause && !m_isFinish;
        isPause = false;
    }

    public void Reset() => m_isFinish = m_isPlay = isPause = false;

    public void Finish()
    {
        if (m_isFinish)
            return;

        // The state is settled before the callback runs, so a callback may call Reset and
        // startTimer without having its new run stopped here.
        stopTimer();
        m_finishedCallback?.Invoke();
    }

    public void setFinishedCallback(FinishedCallback? callback) => m_finishedCallback = callback;

    public void setTextType(TextType textType) => m_textType = textType;

    /// <summary>Replaces the layout's own format; it gets the same arguments.</summary>
    public void SetStringFormat(string? s) => m_format = s;

    public bool isPlay() => m_isPlay;

    protected override void OnUpdate()
    {
        if (!m_isPlay || m_isFinish)
            return;

        // An end date takes precedence over a callback, and a callback over subtracting real time.
        // The cast cuts fractions of a second, so a date 0.9 s away already counts as 0 and
        // finishes.
        m_time = type == Type.EndDateTime
            ? (long)(m_endDateTime - Timef.time).TotalSeconds
            : m_timeFunc?.Invoke() ?? m_time - Clock.RealDeltaTime;
        // Only the printed value is divided by the rate and kept from going negative: 5000 at a
        // rate of 1000 prints as 5 s, while ChangeTimerCallback gets 5000.
        Print((long)Math.Max(m_time / m_timeRate, 0));
        ChangeTimerCallback?.Invoke(m_time);
        if (m_time <= 0)
            Finish();
    }

    void Print(long total)
    {
        // The label is rewritten only when the whole second, layout or format changes, which
        // spares formatting a string each frame.
        if (m_timerLabel is null || printed == (total, m_textType, m_format) || (m_textType == TextType.SS && m_time < 0))
            return;

        printed = (total, m_textType, m_format);
        // 3725 splits into 1, 2 and 5, which HHMMSS prints as 01:02:05.
        var (hours, minutes, seconds) = (total / 3600, total / 60 % 60, total % 60);
        m_timerLabel.Text = m_textType switch
        {
            TextType.HHMMSS => Format("{0:D2}:{1:D2}:{2:D2}", hours, minutes, seconds),
            TextType.HHMM => Format("{0:D2} : {1:D2}", hours, minutes),
            TextType.MMSS => Format("{0:D2}:{1:D2}", minutes, seconds),
            _ => Format("{0}", seconds),
        };
    }

    /// <summary>
    /// A custom format may use only the indexes its layout supplies: {2} with HHMM, which passes
    /// two values, throws a FormatException.
    /// </summary>
    string Format(string usual, params ReadOnlySpan<object?> fields) =>
        string.Format(CultureInfo.InvariantCulture, string.IsNullOrEmpty(m_format) ? usual : m_format, fields);
}

namespace Velmora.UI;

/// <summary>The blink behind which a page or a line is changed. It runs in real time.</summary>
static class StoryFade
{
    /// <summary>Takes a widget to an opacity and then to the opposite one, each in that many seconds.</summary>
    public static IEnumerator<Wait> ThereAndBack(Widget widget, float alpha, float seconds, Action? there, Action? back)
    {
        yield return Wait.For(To(widget, alpha, seconds));
        there?.Invoke();
        yield return Wait.For(To(widget, 1 - alpha, seconds));
        back?.Invoke();
    }

    static IEnumerator<Wait> To(Widget widget, float alpha, float seconds)
    {
        var (startAlpha, startTime) = (widget.Alpha, Clock.RealTime);
        while (Clock.RealTime - startTime < seconds)
        {
            widget.Alpha = float.Lerp(startAlpha, alpha, (float)(Clock.RealTime - startTime) / seconds);
            yield return Wait.NextFrame;
        }

        widget.Alpha = alpha;
    }
}

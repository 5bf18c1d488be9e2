/*
 * Fades a comic page's panels in one by one and tracks how many are still on their way. ShowUI
 * starts a Reveal routine for each non-null entry of activeObjs; each raises the shared count as
 * it begins and lowers it once its panel is opaque, which is what isShowAnimated reads. HideUI
 * resets panels, count and routines together, so it must come before a page is shown again.
 */
namespace Velmora.UI;

/// <summary>One page of a comic. Its panels fade in one after another.</summary>
public sealed class IntroPage : UIParts
{
    /// <summary>Seconds that one panel takes to appear.</summary>
    public const float ACTIVE_TIME = 0.3f;

    const float FirstDelay = 0.3f, Stagger = 0.16f;
    const float HiddenX = -1200, SlideRest = 0.1f;

    public Panel?[] activeObjs = [];
    public float TransitionDuration = 0.3f;
    public string startSound = "";

    int m_callActiveObjectCnt;

    public bool isShowAnimated => m_callActiveObjectCnt > 0;

    public override void ShowUI(params object?[] datas)
    {
        base.ShowUI(datas);
        if (startSound != "")
            SoundManager.Play(startSound);

        foreach (var (index, panel) in activeObjs.Index())
        {
            // Empty entries still use up their index, so the panel at index 2 starts after 0.3 +
            // 0.16 * 2 = 0.62 seconds either way.
            if (panel is not null)
                Run(Reveal(panel, FirstDelay + (Stagger * index)));
        }
    }

    public override void HideUI()
    {
        base.HideUI();
        foreach (var panel in activeObjs)
            panel?.Alpha = 0;
        // Stopped routines never reach their own decrement, so the count is cleared here.
        m_callActiveObjectCnt = 0;
        StopRoutines();
    }

    /// <summary>Slides the page out to the left, or back in.</summary>
    public IEnumerator<Wait> _MovePosition(bool isHide, Action? callback)
    {
        Node.MoveTo(new Tween(TransitionDuration) { X = isHide ? HiddenX : 0, Ease = static t => t, IsLocal = true, UsesRealTime = true });
        yield return Wait.Seconds(TransitionDuration + SlideRest);
        callback?.Invoke();
    }

    IEnumerator<Wait> Reveal(Panel panel, float delay)
    {
        m_callActiveObjectCnt++;
        yield return Wait.Seconds(delay);
        for (var timer = 0f; timer < ACTIVE_TIME; timer += Clock.DeltaTime)
        {
            panel.Alpha = timer / ACTIVE_TIME;
            yield return Wait.NextFrame;
        }

        panel.Alpha = 1;
        m_callActiveObjectCnt--;
    }
}

namespace Velmora.Battle;

/// <summary>The battle's two zoom buttons.</summary>
public sealed class ZoomBtn : UIParts
{
    public void OnClickZoomIn()
    {
        SoundManager.Click();
        if (StageCamera.HasInstance)
            StageCamera.Instance.ZoomIn();
    }

    public void OnClickZoomOut()
    {
        SoundManager.Click();
        if (StageCamera.HasInstance)
            StageCamera.Instance.ZoomOut();
    }
}

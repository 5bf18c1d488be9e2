namespace Velmora.Battle;

/// <summary>The battle's two zoom buttons. Each is dimmed while the view can't go any further its way.</summary>
public sealed class ZoomBtn : UIParts
{
    /// <summary>Of its full opacity, what a button keeps while the view stands at its end.</summary>
    const float AtEndAlpha = 0.45f;

    public Sprite zoomIn = null!, zoomOut = null!;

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

    protected override void OnUpdate()
    {
        if (!StageCamera.HasInstance)
            return;

        var view = StageCamera.Instance;
        Dim(zoomIn, view.cameraSize >= view.maxZoom);
        Dim(zoomOut, view.cameraSize <= view.minZoom);
    }

    static void Dim(Sprite face, bool isAtEnd)
    {
        var alpha = isAtEnd ? AtEndAlpha : 1;
        if (face.Color.A != alpha)
            face.Color = Color.White.WithAlpha(alpha);
    }
}

namespace Velmora.UI;

/// <summary>The logic of a popup. It closes itself through the window manager.</summary>
public class UIPopup : Component, UIScreen, IAlphaListener
{
    SceneObject? _cachedTransform;

    public SceneObject cachedTransform => _cachedTransform ??= Node;

    public bool isShow => Node.IsActive;

    public virtual void ShowUI(params object?[] datas)
    {
        Node.SetActive(true);
        SetParam(datas);
        Refresh();
    }

    public virtual void HideUI()
    {
        if (this.Exists())
            UIManager.Instance.CloseWindow(Node);
    }

    public virtual void UpdateAlpha(float alpha) { }

    public virtual void Refresh() { }

    public virtual void SetParam(object?[] datas) { }

    public virtual void SetDepth(int depth) { }

    public virtual bool BackBtnAction() => false;

    /// <summary>What a close button does: the click, then <see cref="HideUI"/>.</summary>
    public void ClickToClose()
    {
        SoundManager.Click();
        HideUI();
    }
}

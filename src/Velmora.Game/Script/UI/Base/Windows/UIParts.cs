namespace Velmora.UI;

/// <summary>A reusable piece of a screen, shown and hidden by activation.</summary>
public class UIParts : Component
{
    SceneObject? _cachedTransform;

    public SceneObject cachedTransform => _cachedTransform ??= Node;

    public virtual bool isShow => Node.IsActive;

    public virtual void ShowUI(params object?[] datas)
    {
        Node.SetActive(true);
        Refresh();
    }

    public virtual void HideUI() => Node.SetActive(false);

    public virtual void Refresh() { }

    public virtual void SetParam(object?[] datas) { }
}

namespace Velmora.Framework;

/// <summary>A screen, or a screen-wide manager, of which the scene holds one.</summary>
public abstract class UI_Singleton<T> : Singleton<T> where T : UI_Singleton<T>, new()
{
    public SceneObject? cachedTransform => _instance.OrNull()?.Node;

    public virtual void ShowUI(params object?[] param) => Node.SetActive(true);

    /// <summary>Destroys the registered screen, which need not be this one.</summary>
    public virtual void HideUI() => (cachedTransform ?? Node).Destroy();

    public virtual void Refresh() { }
}

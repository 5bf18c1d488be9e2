namespace Velmora.Framework;

/// <summary>A screen, or a screen-wide manager, of which the scene holds one.</summary>
public abstract class UI_Singleton<T> : Singleton<T> where T : UI_Singleton<T>, new()
{
    SceneObject? _cachedTransform;

    /// <summary>The registered screen's object, kept once it has been looked up.</summary>
    public SceneObject? cachedTransform => _cachedTransform ??= _instance.OrNull()?.Node;

    public virtual void ShowUI(params object?[] param) => Node.SetActive(true);

    /// <summary>Destroys the registered screen, which need not be this one.</summary>
    public virtual void HideUI() => (cachedTransform ?? Node).Destroy();

    public virtual void Refresh() { }

    protected override void OnDestroy()
    {
        _cachedTransform = null;
        base.OnDestroy();
    }

    protected override void OnQuit()
    {
        _cachedTransform = null;
        base.OnQuit();
    }
}

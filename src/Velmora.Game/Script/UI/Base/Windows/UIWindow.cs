namespace Velmora.UI;

/// <summary>The root of a window: it passes what the window manager says on to the window's logic, and keeps its layers together.</summary>
public sealed class UIWindow : WindowTransition
{
    public UIWindowType UIType;
    public Action<object?[]>? setParamEvent;
    public Action<int>? setDepthEvent;
    public Action? refreshEvent;

    SceneObject? _cachedTransform;
    Panel? m_panel;

    /// <summary>The further panels that move with the window's depth.</summary>
    public List<Panel> childPanel = [];

    /// <summary>The skeletons and particles that move with the window's depth.</summary>
    public List<Drawable> childSkeletalObj = [];

    public UIScreen? targetScreen;

    public SceneObject cachedTransform => _cachedTransform ??= Node;

    public Panel? panel => m_panel ??= Node.Get<Panel>();

    public void SetParam(object?[] datas) => setParamEvent?.Invoke(datas);

    public void Refresh() => refreshEvent?.Invoke();

    public void SetDepth(int depth)
    {
        if (panel is null)
            return;

        var shift = depth - panel.Depth;
        (panel.Depth, panel.SortingOrder) = (depth, depth);
        foreach (var child in childPanel)
            (child.Depth, child.SortingOrder) = (child.Depth + shift, child.SortingOrder + shift);
        foreach (var child in childSkeletalObj)
            child.SortingOrder += shift;
        setDepthEvent?.Invoke(depth);
    }

    /// <summary>Lifts the layers of a tree that was added to the open window to its depth, and keeps them with it from now on.</summary>
    public void Adopt(SceneObject tree)
    {
        var depth = panel?.Depth ?? 0;
        foreach (var drawable in tree.GetAllInChildren<Drawable>(includeInactive: true))
        {
            drawable.SortingOrder += depth;
            if (drawable is Panel layer)
            {
                layer.Depth += depth;
                childPanel.Add(layer);
            }
            else
            {
                childSkeletalObj.Add(drawable);
            }
        }
    }

    /// <returns>Whether the back key was consumed.</returns>
    public bool BackBtnAction() => IsClosing || targetScreen?.BackBtnAction() == true;

    public void ShowUI()
    {
        OnWindowAdded();
        cachedTransform.SetActive(true);
    }

    public void HideUI() => OnWindowRemove();

    public void OnClickBackButton()
    {
        SoundManager.Click();
        UIManager.Instance.CloseWindow(Node);
    }

    protected override void OnCreate() => targetScreen ??= Node.Get<UIScreen>();

    protected override void OnDestroy()
    {
        // Screens may destroy themselves without asking the manager.
        if (UIManager.HasInstance)
            UIManager.Instance.Unstack(Node);
    }
}

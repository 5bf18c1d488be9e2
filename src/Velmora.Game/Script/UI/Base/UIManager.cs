namespace Velmora.UI;

/// <summary>Opens windows from their templates and keeps the open ones on a stack.</summary>
public sealed class UIManager : UI_Singleton<UIManager>
{
    /// <summary>A member's name is that of its template.</summary>
    public enum UIWindowType
    {
        WarningMessagePopup = 119,
        PackagePopup = 124,
        OKPopup = 134,
        PotionBoostPopup = 140,
    }

    /// <summary>The open windows, bottom first.</summary>
    public List<SceneObject> WindowStack { get; } = [];

    public bool ContainsWindow(UIWindowType windowName) => WindowStack.Exists(window => window.Name == EnumHelper.FastToString(windowName));

    /// <summary>Opens a window above the others. Null when it has no template.</summary>
    public SceneObject? SpawnUIScreen(UIWindowType windowName, bool doAddToStack, params object?[] datas)
    {
        if (Assets.Load<Template>($"UI/UIPopup/{windowName}")?.Build() is not { } window)
            return null;

        window.Name = $"{windowName}";
        if (doAddToStack)
            WindowStack.Add(window);
        window.Get<UIWindow>()?.SetParam(datas);
        Node.AddChild(window).SetActive(true);
        return window;
    }
}

/*
 * Counts requests per name in a static table, and shows one shared overlay for as long as that
 * table has an entry. Enable and Disable change the counts, then CheckInstance brings the overlay
 * in line: it creates or restores it, or starts hiding it. OnUpdate plays the shrinking and
 * destroys the node at its end.
 */
namespace Velmora.Shell;

/// <summary>The loading overlay, which is up and blocks all input while any name holds a request for it.</summary>
public sealed class Loading : Component
{
    public const string TemplatePath = "Loading";

    /// <summary>Seconds of the whole shrinking curve.</summary>
    const float m_hideAnimTime = 0.3f;

    /// <summary>The share of that curve after which the overlay is gone.</summary>
    const double GoneAt = 0.6;

    static readonly Dictionary<string, int> m_list = [];
    static Loading? m_instance;

    public SceneObject? loadingPanel;

    bool m_hideAnim;
    float m_hideAnimTimer;

    public static Loading? Instance => m_instance.OrNull();

    /// <summary>False already while the overlay shrinks away.</summary>
    public static bool isEnable => Instance is { m_hideAnim: false };

    public static void Enable(string name)
    {
        m_list[name] = m_list.GetValueOrDefault(name) + 1;
        CheckInstance();
    }

    public static void Disable(string name)
    {
        // A name enabled twice needs two calls: the first puts it back with 1, the second leaves
        // it out. A name without a request changes nothing.
        if (m_list.Remove(name, out var count) && count > 1)
            m_list[name] = count - 1;
        CheckInstance();
    }

    public static void CheckInstance()
    {
        if (m_list.Count == 0)
        {
            Instance?.Hide();
            return;
        }

        m_instance = Instance
            ?? ResourcesManager.LoadAsset<Template>(AssetManager.AssetBundleType.None, TemplatePath)?.Instantiate().Get<Loading>();
        m_instance?.Show();
    }

    protected override void OnUpdate()
    {
        if (!m_hideAnim)
            return;

        m_hideAnimTimer += Clock.DeltaTime;
        var t = Math.Min(m_hideAnimTimer / m_hideAnimTime, 1);
        // The curve runs backwards from full size and is cut at 0.6 of 0.3 seconds, so the overlay
        // goes after about 0.18 seconds.
        loadingPanel?.LocalScale = new Vector3(Easing.EaseInOut(1 - t, EasingType.Cubic));
        if (t >= GoneAt)
            Remove();
    }

    void Show()
    {
        if (UIManager.HasInstance)
            Node.SetParent(UIManager.Instance.uiCamera.Node);
        Node.LocalPosition = Vector3.Zero;
        // Everything from here on also undoes a hide under way, so a new request during the
        // shrinking reuses the same overlay at full size.
        InputDevices.Current.Blocked = true;
        (m_hideAnim, m_hideAnimTimer) = (false, 0);
        loadingPanel?.LocalScale = Vector3.One;
        Node.SetActive(true);
    }

    void Hide()
    {
        if (Node.IsActive && loadingPanel is not null)
            m_hideAnim = true;
        else
            Remove();
        // Input returns at once, while the panel may still be shrinking.
        InputDevices.Current.Blocked = false;
    }

    void Remove()
    {
        Node.Destroy();
        m_instance = null;
    }
}

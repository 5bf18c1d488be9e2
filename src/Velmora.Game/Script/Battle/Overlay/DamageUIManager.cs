using static Velmora.Battle.DamageUI;

namespace Velmora.Battle;

/// <summary>Shows numbers over the battle with a small set of labels. While all are busy, a further number is dropped.</summary>
public sealed class DamageUIManager : UIParts
{
    const int MaxLabels = 20;

    public Template? m_damageUIItem;
    public Camera gameCamera = null!;
    public Camera uiCamera = null!;

    readonly List<DamageUI> m_damageUIs = [];

    /// <summary>Shows nothing when the player has switched the numbers off.</summary>
    public void ShowDamageUI_WorldPos(int damage, Color color, Vector3 worldPos, AnimationType animationType, PopDir popDir)
    {
        if (ZNRecord.optionRecord.isOnDamage)
            ShowDamageUI_UIPos(damage, color, ToInterface(worldPos), animationType, popDir);
    }

    public void ShowDamageUI_WorldPos(string text, Color color, Vector3 worldPos, AnimationType animationType, PopDir popDir) =>
        ShowDamageUI_UIPos(text, color, ToInterface(worldPos), animationType, popDir);

    public void ShowDamageUI_UIPos(int damage, Color color, Vector3 uiPos, AnimationType animationType, PopDir popDir) =>
        FreeLabel()?.Show(damage, color, uiPos, animationType, popDir);

    public void ShowDamageUI_UIPos(string text, Color color, Vector3 uiPos, AnimationType animationType, PopDir popDir) =>
        FreeLabel()?.Show(text, color, uiPos, animationType, popDir);

    protected override void OnCreate() => Node.CollectInChildren(m_damageUIs, includeInactive: true);

    Vector3 ToInterface(Vector3 worldPos) => uiCamera.ScreenToWorld(gameCamera.WorldToScreen(worldPos));

    DamageUI? FreeLabel()
    {
        var label = m_damageUIs.Find(static label => label.status == Status.Cache);
        if (label is null && m_damageUIItem is not null && m_damageUIs.Count < MaxLabels)
            m_damageUIs.Add(label = m_damageUIItem.Instantiate(Node).Require<DamageUI>());
        return label;
    }
}

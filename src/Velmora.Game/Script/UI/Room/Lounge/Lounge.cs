/*
 * Keeps the chosen tab and spreads each change from there. OnCreate gathers the parts and tabs, so
 * it has to run before ShowUI, ChangeType or Refresh can reach them. ChangeType then clears the
 * news of the tab being left, stores the new one, swaps the windows and refreshes the parts.
 * Inventory events redraw the tab buttons alone, and OnActivate also hooks up the battle's
 * results, which lie over this screen.
 */
namespace Velmora.UI;

/// <summary>The main screen: the five tabs and the parts around them, with the battle playing behind.</summary>
public sealed partial class Lounge : UI_Singleton<Lounge>, UIScreen
{
    /// <summary>By <see cref="LoungeType"/>. They start inactive.</summary>
    public UIParts?[] windows = new UIParts?[(int)LoungeType.OutOfIndex];

    /// <summary>The avatar that last started a merge, where the guide hand starts its path.</summary>
    public SceneObject? lerpTarget;

    List<UIParts> parts = [];
    List<LoungeTap> taps = [];

    /// <summary>Never raised: a change of tab refreshes every part.</summary>
    public event Action<LoungeType>? OnChangeType { add { } remove { } }

    /// <summary>A member's name is also the term of its tab.</summary>
    public enum LoungeType
    {
        /// <summary>
        /// The order is a contract: the number indexes the windows here and the icon names in
        /// LoungeTap, so a new tab needs an entry at the same place in both.
        /// </summary>
        Room,
        Temple,
        Item,
        Summon,
        Shop,
        /// <summary>
        /// Not a tab but the count of them, 5, which sizes the windows array.
        /// </summary>
        OutOfIndex,
    }

    public LoungeType currentType { get; private set; }

    public UIParts? currentWindow => GetWindow(currentType);

    public RoomWindow? roomWindow => GetWindow(LoungeType.Room) as RoomWindow;

    static BattleRecord Battle => ZNRecord.battleRecord;

    /// <summary>
    /// OutOfIndex gives null, as 5 is not below the length of 5. A tab without a window gives null
    /// too.
    /// </summary>
    public UIParts? GetWindow(LoungeType type) => (int)type < windows.Length ? windows[(int)type] : null;

    public void setLerpTarget(SceneObject? obj) => lerpTarget = obj;

    public SceneObject? getLerpTarget() => lerpTarget;

    public override void ShowUI(params object?[] param)
    {
        base.ShowUI(param);
        // Without a tab as first argument the last chosen one stays.
        if (param is [LoungeType type, ..])
            currentType = type;
        ShowCurrentWindow();
        parts.ForEach(static part => part.ShowUI());
    }

    public void ChangeType(LoungeType loungeType)
    {
        // A change of tab would hide the room under a unit still being dragged.
        if (RoomUnit.dragUnit is not null || loungeType == currentType)
            return;

        // Must come before currentType is overwritten, since the mark belongs to the tab being
        // left. The parts refresh last, so they read both the cleared mark and the new tab.
        ClearNewMark(currentType);
        ReportVisit(loungeType);
        currentType = loungeType;
        ShowCurrentWindow();
        RefreshParts();
    }

    public override void Refresh()
    {
        currentWindow?.Refresh();
        RefreshParts();
    }

    public void Refresh_TapMenu() => taps.ForEach(static tap => tap.Refresh());

    /// <summary>The back key folds the sub menu where it stands open: the question whether to leave comes only once nothing is open.</summary>
    public bool BackBtnAction()
    {
        if (parts.OfType<SubMenu>().FirstOrDefault(static menu => menu.Node.IsActiveInScene && !menu.status) is not { } menu)
            return false;

        // Status is true while folded, so the menu found here is open and this folds it. Returning
        // true tells the caller that the key is used up.
        menu.ChangeState();
        return true;
    }

    protected override void OnCreate()
    {
        _instance = this;
        parts = Node.GetAllInChildren<UIParts>();
        // Inactive tabs are included, so Refresh_TapMenu reaches hidden ones as well.
        taps = Node.GetAllInChildren<LoungeTap>(includeInactive: true);
    }

    protected override void OnActivate()
    {
        Listen(ItemIven_OnChange, h => ZNRecord.itemIven.OnChange += h, h => ZNRecord.itemIven.OnChange -= h);
        Listen(UnitIven_OnChangeInven, h => ZNRecord.unitIven.OnChangeInven += h, h => ZNRecord.unitIven.OnChangeInven -= h);
        ListenToProgress();
        ListenToBattle();
    }

    void ItemIven_OnChange() => Refresh_TapMenu();

    void UnitIven_OnChangeInven() => Refresh_TapMenu();

    static void ClearNewMark(LoungeType left)
    {
        // Shop has no case because it keeps no flag to clear.
        switch (left)
        {
            case LoungeType.Room:
                ZNRecord.unitIven.isNew = false;
                break;
            case LoungeType.Temple:
                ZNRecord.temple.isNew = false;
                break;
            case LoungeType.Item:
                ZNRecord.itemIven.isNew = false;
                break;
            case LoungeType.Summon:
                ZNRecord.unitIven.isNewSummon = false;
                break;
        }
    }

    static void ReportVisit(LoungeType entered)
    {
        if (entered == LoungeType.Temple)
        {
            PlumexAnalyticsManager.Instance.App_Fun_Click_Main("Lab");
        }
        else if (entered == LoungeType.Shop)
        {
            PlumexAnalyticsManager.DesignEvent("Behavior", "Click", "Shop");
            PlumexAnalyticsManager.Instance.App_Fun_Click_Main("Store");
        }
    }

    void RefreshParts() => parts.ForEach(static part => part.Refresh());

    void ShowCurrentWindow()
    {
        foreach (var window in windows)
        {
            // An empty slot also matches when the current window is null; the null checks make
            // that harmless.
            if (window == currentWindow)
                window?.ShowUI();
            else
                window?.HideUI();
        }
    }
}

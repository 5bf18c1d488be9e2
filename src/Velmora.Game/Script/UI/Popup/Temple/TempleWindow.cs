/*
 * Switches the Lab between its groups and keeps the open list in step with the player's record.
 * ChangeGroup is the path for opening and for switching: it clears marks, has scrollView show the
 * group, then tells listeners and the lounge menu. The current group is stored in scrollView
 * alone, so it changes as soon as scrollView.ShowUI has run. OnActivate ties record events to
 * Refresh, which redraws without moving the list.
 */
using static Velmora.Table.TempleData;

namespace Velmora.UI;

/// <summary>The main screen's tab where levels are bought, for units and for upgrades. The player knows it as the Lab.</summary>
public sealed class TempleWindow : UIParts
{
    public TempleScrollView scrollView = null!;

    public event Action<TempleGroup>? OnChangeGroup;

    public TempleGroup currentGroup => scrollView.currentGroup;

    public override void ShowUI(params object?[] datas)
    {
        Node.SetActive(true);
        ChangeGroup(datas is [TempleGroup group, ..] ? group : TempleGroup.NormalUnit);
    }

    public override void Refresh() => scrollView.Refresh(ListGridBase.KeepPosition);

    public void ChangeGroup(TempleGroup group)
    {
        // Must run before scrollView.ShowUI, while currentGroup still names the group being left.
        // Choosing the same group again keeps its marks.
        if (group != currentGroup)
            ClearNewMarks(currentGroup);
        scrollView.ShowUI(group, force: false);
        OnChangeGroup?.Invoke(group);
        if (Lounge.HasInstance)
            Lounge.Instance.Refresh_TapMenu();
    }

    protected override void OnActivate()
    {
        var (units, battle, user) = (ZNRecord.unitIven, ZNRecord.battleRecord, ZNRecord.userInfo);
        var (temple, wealth) = (ZNRecord.temple, ZNRecord.wealth);
        // The second lambda has to remove from the same event that the first adds to, or the
        // window would go on refreshing after it stops listening.
        Listen(Refresh, h => units.OnChangeInven += h, h => units.OnChangeInven -= h);
        Listen(Refresh, h => battle.OnClearStage += h, h => battle.OnClearStage -= h);
        Listen((int _) => Refresh(), h => user.OnLevelUp += h, h => user.OnLevelUp -= h);
        Listen((int _, int _) => Refresh(), h => temple.OnIncreaseLevel += h, h => temple.OnIncreaseLevel -= h);
        Listen((ZNWealth.WealthType _, long _) => Refresh(), h => wealth.ChangeWealth += h, h => wealth.ChangeWealth -= h);
    }

    static void ClearNewMarks(TempleGroup group)
    {
        if (group == TempleGroup.Create)
            ZNRecord.temple.isNew_Create = false;
        else if (group == TempleGroup.Battle)
            ZNRecord.temple.isNew_Battle = false;
    }
}

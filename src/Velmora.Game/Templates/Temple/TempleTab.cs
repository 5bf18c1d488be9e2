/*
 * Builds the Lab tab's window and hands its pieces to the classes that run it. Build makes the
 * layer and its TempleWindow, then the scrolling list, the group tabs and the heading bar. The
 * list takes BuildRow as a callback, which fills the fields of one TempleScrollObject for the box
 * it is given. Nothing here sets names, levels or prices: the labels are stored in fields for the
 * window, tab and row classes to use.
 */
using static Velmora.Table.TempleData;

namespace Velmora.Templates;

/// <summary>The main screen's Lab tab: four groups down its left side, and their list.</summary>
static class TempleTab
{
    /// <summary>
    /// Spaces both the list's rows and the group tabs, so a change moves both. The tabs start at
    /// 12, 88, 164 and 240, and the list's height of 304 holds exactly four rows.
    /// </summary>
    const int RowPitch = 76;
    const float TextLeft = 86;
    const float ButtonRight = 8;

    static readonly Vector2 ButtonSize = new(156, 60);

    static readonly Vector2 ListSize = new(806, 304);
    /// <summary>
    /// The order here is the order of the chips from left to right and of the entries in the row's
    /// statusLabels.
    /// </summary>
    static readonly StatusItem[] Statuses = [StatusItem.hp, StatusItem.atk, StatusItem.atkSpeed, StatusItem.critical];

    /// <summary>
    /// The order here is the order of the tabs from top to bottom, and the group's name also
    /// becomes the name of its tab's node.
    /// </summary>
    static readonly (TempleGroup Group, string Icon)[] Groups =
    [
        (TempleGroup.NormalUnit, "icon_skull"), (TempleGroup.HeroUnit, "hero_collect_on"),
        (TempleGroup.Create, "temple_brew"), (TempleGroup.Battle, "temple_attack"),
    ];

    public static TempleWindow Build()
    {
        const int order = LoungeLayout.ContentOrder;
        var window = Kit.Layer(LoungeLayout.Content.Size, order, nameof(TempleWindow), LoungeLayout.ContentGrowth).Add(new TempleWindow());
        window.scrollView = window.Node
            .Put(Kit.List<TempleScrollView, TempleScrollObject>(ListSize, RowPitch, BuildRow, order: order + 1, grow: LoungeLayout.ContentGrowth), At.Right(18)).List;
        foreach (var (index, (group, icon)) in Groups.Index())
            window.Node.Put(Tab(window, group, icon), At.TopLeft(14, 12 + (index * RowPitch)), group.ToString());
        AddHeading(LoungeScreen.AddHeading(window.Node));
        return window;
    }

    static void AddHeading(SceneObject bar)
    {
        bar.Put(Kit.Cell(58, "professor", Color.Hex(0x4f8f6a)), At.Left(14));
        bar.Put(Kit.Caption("Lab_Title", 24, Ink.Green, 300), At.Left(84));
        bar.Put(Kit.Caption("Lab_Hint", 17, Ink.Muted, 590), At.Right(22));
    }

    static TempleTap Tab(TempleWindow window, TempleGroup group, string icon)
    {
        var frame = Kit.Frame("upgrade_tap_off", new(146, 62));
        // The component has to exist before the frame becomes clickable, because the handler is
        // bound to this very instance. Its label and badge can only follow once the frame has a
        // node to hold them.
        var tab = frame.Node.Add(new TempleTap { templdWindow = window, templeGroup = group, frame = frame });
        Kit.Clickable(frame, tab.OnClick);
        frame.Node.Put(Kit.Icon(icon, 38), At.Left(9, 3));
        tab.nameLabel = frame.Node.Put(Kit.Text(19, width: 88), At.Center(21, 3));
        tab.newIcon = frame.Node.Put(Kit.Badge(), At.TopRight(-4, -4)).Node;
        return tab;
    }

    /// <summary>
    /// Each row gets both a unit part and an upgrade part, laid over each other at the same place
    /// and size. Both are left in place here, so whoever fills the row has to choose which one
    /// shows.
    /// </summary>
    static void BuildRow(TempleScrollObject row, SceneObject box)
    {
        // Three less than the pitch leaves a gap between neighbouring rows: 76 - 3 makes a plate
        // 73 high.
        var size = new Vector2(ListSize.X, RowPitch - 3);
        row.frame = box.Put(Kit.Frame("item_frame_large", size), At.Center());
        var plate = row.frame.Node;
        AddUnitInfo(row, row.unitInfo = plate.Put(Kit.Box(size, "Unit"), At.Center()).Node);
        AddUpgradeInfo(row, row.templeInfo = plate.Put(Kit.Box(size, "Upgrade"), At.Center()).Node);

        var title = plate.Put(new SceneObject("Title"), At.Left(TextLeft, 14));
        row.nameLabel = title.Put(Kit.Text(20, width: 290), At.Left());
        row.reinforceLabel = title.Put(Kit.Text(20, Ink.Gold), At.Left());
        row.levelLabel = plate.Put(Kit.Text(21, width: 92), At.Right(176));
        row.upgradeBtn = plate.Put(Kit.LevelUp<UpgradeButton>(ButtonSize), At.Right(ButtonRight));
        row.newIcon = plate.Put(Kit.NewMark(42), At.TopLeft(0, -10)).Node;

        row.lockObj = plate.Put(Kit.Box(size, "Lock"), At.Center()).Node;
        row.lockObj.Put(Kit.Frame("pill", size - new Vector2(4), Ink.Outline.WithAlpha(0.72f)), At.Center());
        // The notice stands where the level-up button would, so that the row's effect and level stay readable under the veil.
        var notice = row.lockObj.Put(Kit.Plate(ButtonSize), At.Right(ButtonRight)).Node;
        row.lockPress = Kit.LockedPress(notice);
        notice.Put(Kit.Icon("icon_lock", 30), At.Left(10, 2));
        row.lockMessage = notice.Put(Kit.Text(20, Ink.Gold, ButtonSize.X - 52), At.Center(18, 2));
    }

    static void AddUnitInfo(TempleScrollObject row, SceneObject info)
    {
        // The picture with its "?" opens the unit's details, and its name stands by the "?".
        var details = info.Put(Kit.Box(new(78, RowPitch - 6), "Details"), At.Left());
        (row.icon_back, row.icon, _) = details.Node.Put(Kit.Cell(62), At.Left(8));
        var mark = row.icon_back.Node.Put(Kit.Icon("icon_help", 22), At.BottomRight(-7, 0));
        Kit.Clickable(details, row.OnClickInfoBtn).Node.Tip("Tip_Details").Get<Tip>()!.mark = mark;
        // With a step of 112 the chips start at 86, 198, 310 and 422. The last, 108 wide, ends at
        // 530, just short of the level label, which starts at 806 - 176 - 92 = 538. A fifth chip
        // or a wider step would run into it.
        row.statusLabels = [.. Statuses.Select((status, i) => info.Put(StatusChip(status), At.Left(TextLeft + (i * 112), -14)))];
    }

    static StatusLabel StatusChip(StatusItem status)
    {
        var chip = Kit.Box(new(108, 24), status.ToString()).Node;
        var (icon, value) = (chip.Put(Kit.Icon("", 22), At.Left()), chip.Put(Kit.Text(17, width: 80), At.Left(26)));
        return chip.Add(new StatusLabel { status = status, icon = icon, label = value });
    }

    static void AddUpgradeInfo(TempleScrollObject row, SceneObject info)
    {
        // Only the cell's icon is kept, since nothing hangs from its back as the "?" does in the
        // unit part.
        row.icon_temple = info.Put(Kit.Cell(62), At.Left(8)).Icon;
        row.statusLabel = info.Put(Kit.Text(17, width: 250), At.Left(TextLeft + 196, 13));
        row.descLabel = info.Put(Kit.Text(16, Ink.Muted, 440), At.Left(TextLeft, -14));
    }
}

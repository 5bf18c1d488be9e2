/*
 * Builds the collection book, the draw results and two windows of draw rates, and registers a
 * builder for each under its window type. A builder hands Kit.Popup a close action and a callback
 * that fills the body and gives the popup script the list or labels it works on. The lists take a
 * callback that fills a row with cells. A cell's root object carries its item script, with the
 * sprites and labels that it uses already assigned.
 */
using static Velmora.UI.LibraryScrollView;

namespace Velmora.Templates;

/// <summary>The collection book, and the lists of what a draw has given and can give.</summary>
static class LibraryWindows
{
    /// <summary>
    /// A portrait of 102 on a pitch of 112 leaves 10 between neighbours, so a larger cell needs a
    /// larger pitch too.
    /// </summary>
    const float PortraitCell = 102;
    const int PortraitPitch = 112;

    /// <summary>
    /// The order counts twice: the grades stand from left to right in it, and their rate labels
    /// enter the popup's valueLabelList in it, so index 0 is C and index 3 is S.
    /// </summary>
    static readonly (string Letter, int Color)[] SummonGrades = [("C", 0x9fb0c4), ("B", 0x3fa7f5), ("A", 0xc04df0), ("S", 0xffb400)];

    public static void Register(ResourceStore store)
    {
        store.AddWindow(UIWindowType.LibraryPopup, Library);
        store.AddWindow(UIWindowType.DropResultPopup, DropResults);
        store.AddWindow(UIWindowType.DropSummonInfoPopup, SummonRates);
        store.AddWindow(UIWindowType.DropUnitInfoPopup, UnitRates);
    }

    static SceneObject Library() =>
        Kit.Popup<LibraryPopup>("Library_Title", new(824, 556), close: popup => popup.OnClickCloseBtn(), build: (popup, body) =>
        {
            popup.Node.Require<UIWindow>().removeTransitionStart = popup.RemoveTransitionStart;
            var well = body.Put(Kit.Inset(new(596, 492)), At.Right()).Node;
            // Here rowCount is the number of cells in one row, not of rows: times the pitch it
            // gives the list's width.
            var list = Kit.List<LibraryScrollView, LibraryItems>(new(rowCount * PortraitPitch, 478), PortraitPitch, (row, box) =>
                row.items = Kit.Cells(box, rowCount, PortraitPitch, LibraryCell));
            // Must come before the tabs, since Tab copies this reference into each of them and
            // would otherwise pass on an unset one.
            popup.scrollView = well.Put(list, At.Center(-2)).List;

            // A tab's place comes from the number of its type, not from its turn in this loop: 80
            // further for each step, so a value of 2 gives 4 + 160 = 164.
            foreach (var type in new[] { TapType.PlayerTap, TapType.EnemyTap, TapType.SummonTap })
                body.Put(Tab(popup.scrollView, type), At.TopLeft(6, 4 + ((int)type * 80)), type.ToString());
            body.Put(Kit.Figure("professor", 84), At.BottomLeft(78, 14));
        });

    static LibraryTap Tab(LibraryScrollView list, TapType type)
    {
        var frame = Kit.Frame("upgrade_tap_off", LibraryTap.OtherSize);
        var tab = frame.Node.Add(new LibraryTap { scrillView = list, tapType = type, frame = frame });
        Kit.Clickable(frame, tab.OnClick);
        tab.nameLabel = frame.Node.Put(Kit.Text(23, width: 138), At.Center(y: 3));
        return tab;
    }

    static LibraryItem LibraryCell()
    {
        var (back, icon, _) = Kit.Cell(PortraitCell);
        var cell = back.Node.Add(new LibraryItem { iconBack = back, icon = icon });
        Kit.Clickable(back, cell.OnClickItem).Node.Tip("Tip_Details");
        // The negative offsets let the mark overhang the cell's corner. The script gets the whole
        // object, so that the tag and its word switch together.
        cell.newIcon = back.Node.Put(Kit.NewMark(48), At.TopLeft(-4, -14)).Node;
        return cell;
    }

    static SceneObject DropResults() =>
        Kit.Popup<DropResultPopup>("DropResult_Title", new(640, 420), close: popup => popup.OnClickCloseBtn(), build: (popup, body) =>
        {
            var well = body.Put(Kit.Inset(new(596, 284)), At.Top()).Node;
            well.Put(Kit.Frame("rays", new(560, 280), Ink.Gold.WithAlpha(0.4f)), At.Center());
            var size = new Vector2(DropResultScrollView.rowCount * PortraitPitch, 264);
            var list = Kit.List<DropResultScrollView, DropResultItems>(size, PortraitPitch, (row, box) =>
                row.items = Kit.Cells(box, DropResultScrollView.rowCount, PortraitPitch, DropCell));
            popup.scrollView = well.Put(list, At.Center()).List;
            body.Put(Kit.Button("btn_confirm", Face.Green, popup.OnClickCloseBtn), At.Bottom());
        });

    static DropResultItem DropCell()
    {
        var (back, icon, _) = Kit.Cell(PortraitCell);
        var cell = back.Node.Add(new DropResultItem { iconBack = back, icon = icon });
        Kit.Clickable(back, cell.OnClick).Node.Tip("Tip_Details");
        return cell;
    }

    /// <summary>
    /// Wells 133 wide on a pitch of 141 leave gaps of 8; the four middles fall at -211.5, -70.5,
    /// 70.5 and 211.5.
    /// </summary>
    static SceneObject SummonRates() =>
        Kit.Popup<DropSummonInfoPopup>("DropRate_Title", new(600, 290), close: popup => popup.OnClickCloseButton(), build: (popup, body) =>
            body.PutRow([.. SummonGrades.Select(grade => GradeRate(popup, grade.Letter, Color.Hex(grade.Color)))], 141, At.Center()));

    /// <summary>
    /// Also appends its label to the popup's list, so it must run once per grade, in the order
    /// shown.
    /// </summary>
    static SceneObject GradeRate(DropSummonInfoPopup popup, string letter, Color color)
    {
        var well = Kit.Inset(new(133, 220)).Node;
        var card = well.Put(Kit.Frame("cell", new(104, 138), color), At.Top(14)).Node;
        card.Put(Kit.Icon("icon_notice", 62), At.Top(12));
        card.Put(Kit.Text(42), At.Bottom(6)).Text = letter;
        var rate = well.Put(Kit.Text(28, Ink.Green, 120), At.Bottom(16));
        rate.Text = DropRatePopup.Percent(0);
        popup.valueLabelList.Add(rate);
        return well;
    }

    static SceneObject UnitRates() =>
        Kit.Popup<DropUnitInfoPopup>("DropRate_Title", new(620, 460), close: popup => popup.OnClickCloseButton(), build: (popup, body) =>
        {
            // The width is fixed at 544, two columns of 272, so another rowCount needs another
            // width here.
            var list = Kit.List<DropUnitRateScrollView, DropUnitRateItems>(new(544, 380), 94, (row, box) =>
                row.items = Kit.Cells(box, DropUnitRateScrollView.rowCount, 272, RateCell));
            popup.scrollView = body.Put(Kit.Inset(new(576, 396)), At.Center()).Node.Put(list, At.Center()).List;
        });

    static DropUnitRateItem RateCell()
    {
        var plate = Kit.Plate(new(264, 88)).Node;
        var (back, icon, _) = plate.Put(Kit.Cell(74), At.Left(8, 1));
        // Centred 40 right of the plate's middle, a text of full width spans -40 to 120, clear of
        // the icon cell, which ends at -50.
        var rate = plate.Put(Kit.Text(27, Ink.Green, 160), At.Center(40, 2));
        return plate.Add(new DropUnitRateItem { backFrame = back, icon = icon, rateLabel = rate });
    }
}

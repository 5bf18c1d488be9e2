/*
 * Checks that scrolling lists keep a view on each row in sight, whatever moves them or resizes the
 * screen. Both tests find a gallery exhibit by window name, show it to a player and wait until the
 * list is Idle, since its views are compared with the scroll offset. After each movement
 * AssertViewportIsFilled works out the visible rows from that offset and looks for their views.
 * The resizing test also uses Margins, and through it OnScreen, to see that the clip keeps its
 * place on the wall.
 */
using Velmora.Tools.Gallery;

namespace Velmora.Game.Tests.UI;

/// <summary>Every list of the game, opened as the gallery opens it, is dragged, wheeled and made to jump.</summary>
public sealed class GameListTests
{
    /// <summary>
    /// Each name must match exactly one exhibit, because the lookup uses Single and throws on none
    /// or on two.
    /// </summary>
    public static TheoryData<string> ListWindows =>
    [
        "Lounge_items", "Lounge_summons", "Lounge_lab_NormalUnit", "Lounge_shop_normal", "DungeonPopup", "LibraryPopup", "DropResultPopup",
        "DropUnitInfoPopup", "QuestPopup", "AchievementPopup", "MessagePopup", "StepupPackagePopup",
    ];

    [Theory]
    [MemberData(nameof(ListWindows))]
    public void EveryListKeepsItsViewportFilledWhenItIsDraggedWheeledAndMadeToJump(string window) => Fresh.Run(() =>
    {
        var exhibit = Discovery.All<IWindowGallery>().SelectMany(topic => topic.Exhibits).Single(exhibit => exhibit.Name == window);
        using var player = exhibit.Start(new Computer());
        exhibit.Show(player);
        player.Wait(2);

        var lists = Scene.TopLevel.SelectMany(node => node.GetAllInChildren<ListGridBase>()).ToList();
        Assert.NotEmpty(lists);
        foreach (var list in lists)
        {
            player.WaitUntil(() => list.mStatus == ListGridBase.Status.Idle);
            var scroll = list.Node.GetInParents<ScrollView>()!;
            AssertViewportIsFilled(list, scroll);
            // The content fits into the view, so there is nothing to drag or jump to and the
            // remaining steps would fail.
            if (scroll.Range.Max <= 0)
                continue;

            var middle = player.PointOf(scroll.Node.Parent!);
            player.Drag(middle, middle + new Vector2(0, 120));
            player.Wait(1);
            Assert.True(scroll.Offset > 0, $"{window} does not follow a drag.");
            AssertViewportIsFilled(list, scroll);

            player.Wheel(middle, -4);
            player.Wait(1);
            AssertViewportIsFilled(list, scroll);

            // No list has this many rows, so the request has to be held to the last one and end at
            // the far limit of the scroll range.
            list.SetSelectedIndex(int.MaxValue, 0, 13);
            player.Wait(2);
            Assert.Equal(scroll.Range.Max, scroll.Offset, 1f);
            AssertViewportIsFilled(list, scroll);

            list.GoScrollTop();
            player.Wait(2);
            Assert.Equal(0, scroll.Offset, 1f);
            AssertViewportIsFilled(list, scroll);
        }
    });

    [Theory]
    [InlineData("Lounge_items")]
    [InlineData("Lounge_summons")]
    [InlineData("Lounge_lab_NormalUnit")]
    [InlineData("Lounge_shop_normal")]
    public void ATabsListScrolledToItsEndGrowsWithATallerScreenAndShrinksBackWithoutSpareViews(string window) => Fresh.Run(() =>
    {
        var exhibit = Discovery.All<IWindowGallery>().SelectMany(topic => topic.Exhibits).Single(exhibit => exhibit.Name == window);
        using var player = exhibit.Start(new Computer());
        exhibit.Show(player);
        // Only the list that is active in the scene counts, and Single fails if the tab shows more
        // than one.
        var list = Scene.TopLevel.SelectMany(node => node.GetAllInChildren<ListGridBase>()).Single(list => list.Node.IsActiveInScene);
        player.WaitUntil(() => list.mStatus == ListGridBase.Status.Idle);
        var scroll = list.Node.GetInParents<ScrollView>()!;
        // Going to the end first is the hard case: a taller view shortens the scroll range, so an
        // offset left at the old maximum would fall outside it.
        list.SetSelectedIndex(int.MaxValue, 0, 13);
        player.Wait(2);
        // Measured before any resize, as the reference that each later size must reproduce.
        var margins = Margins(player, scroll);

        // The heights go up to 1024 and 1200 and then down to 640, so views must first be added
        // and then given up again.
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 1024), (1920, 1200), (1136, 640)])
        {
            player.Resize(width, height);
            Assert.Equal(margins, Margins(player, scroll));
            Assert.InRange(scroll.Offset, scroll.Range.Min, scroll.Range.Max);
            AssertViewportIsFilled(list, scroll);

            var shown = list.Node.GetAllInChildren<ListObjectBase>().Where(view => view.Node.Parent == list.Node).ToList();
            // The highest index gives the row count only because the list stands at its end, where
            // the last row has a view.
            var rows = shown.Max(view => view.index) + 1;
            // Allows six views beyond those that fill the height. With a view length of 500 and
            // cells of 120, 4.17 rounds up to 5 and 11 views are expected, or one per row if the
            // list has fewer rows.
            Assert.Equal(Math.Min(rows, (int)MathF.Ceiling(scroll.ViewLength / list.cellHeight) + 6), shown.Count);
        }
    });

    /// <summary>How far the list's clip stands in from the top and the bottom of the wall behind the tab's window, rounded.</summary>
    static (float Top, float Bottom) Margins(Player player, ScrollView scroll)
    {
        var wall = player.Find("lounge_wall");
        var (wallArea, clip) = (OnScreen(wall, wall.Require<Widget>().Bounds), OnScreen(scroll.Node, scroll.Panel.ClipArea!.Value));
        return (MathF.Round(wallArea.Top - clip.Top), MathF.Round(clip.Bottom - wallArea.Bottom));
    }

    static Rect OnScreen(SceneObject node, Rect area)
    {
        // Each node is projected by the camera of its own layer, so areas from different layers
        // can be compared in screen units.
        var camera = Camera.Showing(node.Layer)!;
        return Rect.Between(camera.WorldToScreen(node.ToWorld(area.Min.WithZ())), camera.WorldToScreen(node.ToWorld(area.Max.WithZ())));
    }

    /// <summary>Each row at least partly in sight has one view, which stands on it and was told it.</summary>
    static void AssertViewportIsFilled(ListGridBase list, ScrollView scroll)
    {
        var views = list.Node.GetAllInChildren<ListObjectBase>().Where(view => view.Node.Parent == list.Node).ToList();
        var cell = scroll.Axis == ScrollAxis.Horizontal ? list.cellWidth : list.cellHeight;
        var rows = views.Max(view => view.index) + 1;
        // With cells of 100, a view length of 300 and an offset of 250, this gives rows 2 to 5. At
        // an offset of 200 it gives 2 to 4, since row 5 only touches the edge. An offset below
        // zero, from pulling past the top, counts from row 0.
        var first = Math.Max((int)MathF.Floor(scroll.Offset / cell), 0);
        var last = Math.Min((int)MathF.Ceiling((scroll.Offset + scroll.ViewLength) / cell) - 1, rows - 1);
        for (var row = first; row <= last; row++)
        {
            var view = Assert.Single(views, view => view.index == row);
            var at = view.Node.LocalPosition;
            // Rows of a vertical list run downwards, so Y is negated to get the row number back
            // from the position.
            Assert.Equal(row, (int)MathF.Round(scroll.Axis == ScrollAxis.Horizontal ? at.X / cell : -at.Y / cell));
        }
    }
}

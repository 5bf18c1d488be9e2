/*
 * Drives a list of numbered rows in a viewport and checks which views it keeps, moves and reuses.
 * Each test opens a Bench, builds a Rig (usually through Rig.Built, which steps the world until
 * the list is Idle), then changes the offset, the rows or the viewport's length. The list answers
 * only as the world is stepped, so a step or a longer play comes between a change and its checks.
 * AssertViewportIsFilled is the shared check: it works out the rows in sight from the offset and
 * asks for one correct view on each. The last test stands apart and checks a scroll bar's
 * indicator.
 */
namespace Velmora.Game.Tests.UI;

public sealed class RecyclingListTests
{
    /// <summary>
    /// The length of one world step, and so also the slack that the build's timing is allowed.
    /// </summary>
    const float Frame = 1f / 60;

    /// <summary>
    /// A viewport of 400 over cells of 100 takes ten views. With 100 rows, nine of them hold rows 0
    /// to 8 and the tenth holds the last row, 99; with fewer rows than ten, each row gets one view.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 99 })]
    [InlineData(5, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(1, new[] { 0 })]
    public void AListBuildsAViewEverySeventiethOfASecondUpToWhatTheViewportNeeds(int rows, int[] shown) => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var rig = new Rig(400, 100);
        rig.List.setData(Rig.Rows(rows));
        List<double> builtAt = [];
        while (rig.List.mStatus != ListGridBase.Status.Idle)
        {
            var before = rig.Views.Count;
            bench.World.Step(Frame);
            // A time is noted only for a step that added a view, so the list holds build moments
            // and not frames.
            if (rig.Views.Count > before)
                builtAt.Add(Clock.Time);
        }

        Assert.Equal(shown, rig.Shown.Select(view => view.index).Order());
        // Pairs each build time with the next one. A view can appear only on a step, so a wait of
        // 0.07 is rounded up to whole frames: five frames give 0.083, inside the upper bound of
        // 0.087. A single row leaves no pairs, and the check passes.
        Assert.All(builtAt.Zip(builtAt.Skip(1), (earlier, later) => later - earlier), gap => Assert.InRange(gap, 0.07, 0.07 + Frame));
        Assert.All(rig.Shown, view => Assert.Equal(view.index, view.Row));
    });

    [Fact]
    public void BuildingAgainReusesTheViewsHoweverTheRowsShrinkAndGrow() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var rig = Rig.Built(bench, 100);
        // Views counts the inactive ones too, so a view put aside while the rows are few still
        // belongs to the set.
        var views = rig.Views.ToHashSet();

        // Shrinks, grows, shrinks further, grows again, and ends with a rebuild at an unchanged
        // count.
        foreach (var rows in new[] { 5, 100, 1, 100, 100 })
        {
            rig.List.setData(Rig.Rows(rows));
            while (rig.List.mStatus != ListGridBase.Status.Idle)
                bench.World.Step(Frame);

            // Equal sets mean that no view was added and none was lost, even at one row, where
            // nine of the ten are not shown.
            Assert.Equal(views, rig.Views.ToHashSet());
            Assert.Equal(Math.Min(rows, 10), rig.Shown.Count);
            rig.AssertViewportIsFilled();
        }
    });

    [Fact]
    public void ScrollingDownMovesAViewRoundOnlyOnceItHasLeftTheTopByMoreThanACell() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var rig = Rig.Built(bench, 100);
        var second = Assert.Single(rig.Shown, view => view.index == 1);
        List<(float Offset, int Row)> moves = [];

        for (var offset = 0f; offset <= 400; offset += 10)
        {
            rig.Scroll.Offset = offset;
            bench.World.Step(Frame);
            // Notes an offset only when the view's row changes, so the final list also proves that
            // it moved once and did not move back.
            if (moves is [] || moves[^1].Row != second.index)
                moves.Add((offset, second.index));
            rig.AssertViewportIsFilled();
        }

        // Row 1 covers 100 to 200. At offset 200 it has just left the top, but its view stays
        // until 300, when its end lies a whole cell above the viewport, and then takes row 9.
        Assert.Equal([(0f, 1), (300f, 9)], moves);
        // The index alone could change while old data stays on view, so the row's number is
        // checked as well.
        Assert.Equal(9, second.Row);
    });

    /// <summary>
    /// The offsets are the middle, the very end (100 rows of 100 less the viewport's 400 is 9600)
    /// and one that cuts through cells, where five rows are in sight.
    /// </summary>
    [Theory]
    [InlineData(5000f)]
    [InlineData(9600f)]
    [InlineData(250f)]
    public void AJumpLaysTheViewsOutAgainAndTheRowsInSightAreAllShown(float offset) => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var rig = Rig.Built(bench, 100);

        rig.Scroll.Offset = offset;
        bench.World.Step(Frame);

        rig.AssertViewportIsFilled();
        Assert.Equal(10, rig.Shown.Count);
    });

    [Fact]
    public void AFiveRowListNeverRecycles() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var rig = Rig.Built(bench, 5);
        // Remembers which row each view began on. Five rows are 500 long in a viewport of 400, so
        // offsets run only from 0 to 100, and every row already has a view of its own.
        var rows = rig.Shown.ToDictionary(view => view, view => view.index);

        foreach (var offset in new[] { 50f, 100f, 0f, 100f })
        {
            rig.Scroll.Offset = offset;
            bench.World.Step(Frame);
        }

        Assert.All(rows, pair => Assert.Equal(pair.Value, pair.Key.index));
    });

    /// <summary>
    /// Row 20 starts at 20 × 100 = 2000, and row 0 is already at the start.
    /// </summary>
    [Theory]
    [InlineData(20, 2000f)]
    [InlineData(0, 0f)]
    public void SettingRowsSpringsToTheAskedRowOnceTheBuildHasEnded(int index, float offset) => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var rig = new Rig(400, 100);
        rig.List.setData(Rig.Rows(100), index);
        while (rig.List.mStatus != ListGridBase.Status.Idle)
        {
            // The asked row must wait: the offset stays at the top for as long as views are still
            // being built.
            Assert.Equal(0, rig.Scroll.Offset);
            bench.World.Step(Frame);
        }

        bench.Play(3);
        // Compared without a tolerance, so the spring has to come to rest exactly on the row's
        // start.
        Assert.Equal((offset, index), (rig.Scroll.Offset, rig.List.currentIndex));
        rig.AssertViewportIsFilled();
    });

    /// <summary>
    /// The end of 100 rows is 9600 and that of 103 rows is 9900, so a list standing at its end
    /// moves by three cells, while one at 3000 stays put.
    /// </summary>
    [Theory]
    [InlineData(9600f, 9900f)]
    [InlineData(3000f, 3000f)]
    public void RowsAddedAtTheEndAreFollowedOnlyWhileTheLastRowIsInSight(float from, float to) => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var rig = Rig.Built(bench, 100);
        rig.Scroll.Offset = from;
        bench.World.Step(Frame);

        rig.List.UpdateData(Rig.Rows(103), ListGridBase.KeepPosition);
        bench.Play(3);

        Assert.Equal(to, rig.Scroll.Offset, 0.5f);
        rig.AssertViewportIsFilled();
        // Holds at 3000 too, where only rows 30 to 33 are in sight: a view outside the viewport
        // must have taken the new last row.
        Assert.Contains(rig.Shown, view => view.index == 102);
    });

    [Fact]
    public void UpdatingRowsKeepsTheViewsAndDropsThoseWithoutARow() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var rig = Rig.Built(bench, 100);
        var views = rig.Views.ToHashSet();
        // Far beyond the end of the four rows to come, which fill the viewport exactly and leave 0
        // as the only offset.
        rig.Scroll.Offset = 3000;
        bench.World.Step(Frame);

        rig.List.UpdateData(Rig.Rows(4), 0);
        bench.Play(2);

        Assert.Equal([0, 1, 2, 3], rig.Shown.Select(view => view.index).Order());
        // Subset asks that each present view be one of the first ten. Views may be missing, but no
        // new one may have been made.
        Assert.Subset(views, rig.Views.ToHashSet());
        rig.List.UpdateData(Rig.Rows(100), 50);
        bench.Play(3);

        Assert.Equal(50, rig.List.currentIndex);
        rig.AssertViewportIsFilled();
        Assert.Subset(views, rig.Views.ToHashSet());
    });

    [Fact]
    public void RowsChangedWhileTheListIsHiddenAreShownWhenItComesBack() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var rig = Rig.Built(bench, 100);
        rig.Scroll.Offset = 3000;
        bench.World.Step(Frame);

        rig.Scroll.Node.SetActive(false);
        // The count is the same but the numbers start at 1000, so a view that kept its old data
        // fails the check: 30 less 1000 is not 30.
        rig.List.UpdateData(Rig.Rows(100, 1000), ListGridBase.KeepPosition);
        bench.Play(1);
        rig.Scroll.Node.SetActive(true);
        bench.Play(2);

        rig.AssertViewportIsFilled();
    });

    [Fact]
    public void UpdatingRowsDuringABuildStartsItOverAtTheTop() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var rig = new Rig(400, 100);
        rig.List.setData(Rig.Rows(100));
        // Twelve frames are 0.2 seconds, while ten views need nine gaps of at least 0.07, so the
        // build is still under way.
        for (var frame = 0; frame < 12; frame++)
            bench.World.Step(Frame);

        rig.List.UpdateData(Rig.Rows(50, 1000), 20);
        Assert.Equal(ListGridBase.Status.Start, rig.List.mStatus);
        bench.Play(3);

        // The 20 passed with the update is not followed; the restarted build leaves the list at
        // the top.
        Assert.Equal(0, rig.Scroll.Offset);
        // The last of 50 rows numbered from 1000 is 1049, which shows that the new rows, and not
        // the first hundred, were built.
        Assert.Equal(1049, Assert.Single(rig.Shown, view => view.index == 49).Row);
        rig.AssertViewportIsFilled();
    });

    /// <summary>
    /// Ten rows have their end at 1000 − 400 = 600, which holds row 9 back from 900. Align 0 puts a
    /// row at the start; align 1 centres it: the middle of row 5 is 550, less half the viewport is
    /// 350. Three rows are shorter than the viewport and stay at 0.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 0, 300f)]
    [InlineData(10, 9, 0, 600f)]
    [InlineData(10, 5, 1, 350f)]
    [InlineData(3, 2, 0, 0f)]
    public void ASelectedRowIsSprungToTheStartOfTheViewportWithinTheEnds(int rows, int index, int align, float offset) => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var rig = Rig.Built(bench, rows);

        rig.List.SetSelectedIndex(index, align, 13);
        bench.Play(3);

        Assert.Equal(offset, rig.Scroll.Offset, 0.5f);
    });

    [Fact]
    public void ASidewaysListKeepsItsViewportFilledToo() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var rig = Rig.Built(bench, 60, ScrollAxis.Horizontal);

        // Steps of 37 fall at changing places within a cell and run up to 2923; the two offsets
        // added then jump back to 1200 and to 0.
        foreach (var offset in Enumerable.Range(0, 80).Select(step => step * 37f).Append(1200).Append(0))
        {
            rig.Scroll.Offset = offset;
            bench.World.Step(Frame);
            rig.AssertViewportIsFilled();
        }
    });

    [Theory]
    [InlineData(0f, 700f)]
    [InlineData(9600f, 700f)]
    [InlineData(5000f, 1000f)]
    [InlineData(0f, 150f)]
    public void AViewportOfAnotherLengthIsFilledOverAllOfItAndOneBackAtItsOwnKeepsNoSpareViews(float offset, float grown) => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var rig = Rig.Built(bench, 100);
        rig.Scroll.Offset = offset;
        bench.World.Step(Frame);

        rig.Resize(grown);
        bench.World.Step(Frame);
        Assert.InRange(rig.Scroll.Offset, rig.Scroll.Range.Min, rig.Scroll.Range.Max);
        // A longer viewport brings the end nearer: with 700 it is 9300, so 9600 is pulled back to
        // that, while 5000 is left alone.
        Assert.Equal(Math.Min(offset, 10_000 - grown), rig.Scroll.Offset);
        rig.AssertViewportIsFilled();
        // Six views more than the cells that fit: 700 needs 13, 1000 needs 16, and 150 rounds up
        // to two cells and needs 8.
        Assert.Equal((int)MathF.Ceiling(grown / 100) + 6, rig.Shown.Count);

        rig.Resize(400);
        bench.World.Step(Frame);
        rig.AssertViewportIsFilled();
        Assert.Equal(10, rig.Shown.Count);
        Assert.All(rig.Views.Except(rig.Shown), view => Assert.False(view.Node.IsActive));
    });

    [Fact]
    public void AViewportThatGrowsDuringABuildGetsTheViewsThatItNeeds() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var rig = new Rig(400, 100);
        rig.List.setData(Rig.Rows(100), 20);
        for (var frame = 0; frame < 12; frame++)
            bench.World.Step(Frame);

        // Comes in mid-build, when the list was begun for ten views. A length of 800 needs 8 + 6 =
        // 14, and row 20 must still be sprung to afterwards.
        rig.Resize(800);
        while (rig.List.mStatus != ListGridBase.Status.Idle)
            bench.World.Step(Frame);
        bench.Play(3);

        Assert.Equal(14, rig.Shown.Count);
        Assert.Equal(2000, rig.Scroll.Offset, 0.5f);
        rig.AssertViewportIsFilled();
    });

    /// <summary>
    /// On both axes the place is (0.5 − value) × 200: 0 gives 100, 0.25 gives 50, 0.5 the middle
    /// and 1 gives −100.
    /// </summary>
    [Theory]
    [InlineData(ListScrollBar.ScrollDir.Vertical, 0.25f, 50f)]
    [InlineData(ListScrollBar.ScrollDir.Vertical, 0, 100f)]
    [InlineData(ListScrollBar.ScrollDir.Horizontal, 1, -100f)]
    [InlineData(ListScrollBar.ScrollDir.Horizontal, 0.5f, 0f)]
    public void AScrollBarIndicatorSlidesAlongItsAxis(ListScrollBar.ScrollDir direction, float value, float at) => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var bar = Scene.Create("Bar").Add(new ListScrollBar { scrollDir = direction, scrollLength = 200 });

        bar.SetValue(value);

        var position = bar.Node.LocalPosition;
        Assert.Equal(direction == ListScrollBar.ScrollDir.Horizontal ? new Vector3(at, 0, 0) : new Vector3(0, at, 0), position);
    });

    /// <summary>A list in a viewport of its own, whose rows are numbered from a first number.</summary>
    sealed class Rig
    {
        public Rig(float viewport, float cell, ScrollAxis axis = ScrollAxis.Vertical)
        {
            var isVertical = axis == ScrollAxis.Vertical;
            var size = isVertical ? new Vector2(cell, viewport) : new Vector2(viewport, cell);
            var view = Scene.Create("View");
            view.Add(new Panel { ClipSize = size });
            (Scroll, Viewport, Cell) = (view.Add(new ScrollView { Axis = axis }), viewport, cell);
            var holder = view.AddChild("List");
            // Puts the first cell at the viewport's start, which is up for a vertical list and
            // left for a sideways one. With 400 and 100 the centre is 150 away, so the cell's
            // outer edge is at 200, half the viewport.
            holder.LocalPosition = isVertical ? new Vector3(0, (viewport - cell) / 2, 0) : new Vector3((cell - viewport) / 2, 0, 0);
            List = holder.Add(new NumberList { cellWidth = cell, cellHeight = cell, listItem = new Template("Row", Row) });

            // Makes one view for the list's template; the NumberRow on it is what Views and Shown
            // find.
            SceneObject Row()
            {
                var row = new SceneObject("Row");
                row.Add(new Widget { Size = new(cell, cell) });
                row.Add<NumberRow>();
                return row;
            }
        }

        public ScrollView Scroll { get; }

        public NumberList List { get; }

        public float Viewport { get; private set; }

        public float Cell { get; }

        /// <summary>Gives the viewport another length, as a box that follows the screen does: the list keeps to the viewport's start.</summary>
        public void Resize(float viewport)
        {
            var isVertical = Scroll.Axis == ScrollAxis.Vertical;
            // The box grows to both sides of its centre, so its start moves by half the change:
            // from 400 to 700 the list shifts by 150, from 150 to 300, the place the constructor
            // would give it. Viewport must be set last, as this reads the old length.
            var grown = (viewport - Viewport) / 2;
            Scroll.Panel.ClipSize = isVertical ? new Vector2(Cell, viewport) : new Vector2(viewport, Cell);
            List.Node.LocalPosition += isVertical ? new Vector3(0, grown, 0) : new Vector3(-grown, 0, 0);
            Viewport = viewport;
        }

        public List<NumberRow> Views => List.Node.GetAllInChildren<NumberRow>(includeInactive: true);

        public List<NumberRow> Shown => List.Node.GetAllInChildren<NumberRow>();

        /// <summary>
        /// A row's number is its index plus the first number, so tests can tell new rows from old
        /// ones at the same index.
        /// </summary>
        public static List<ListDataBase> Rows(int count, int first = 0) => [.. Enumerable.Range(first, count).Select(row => new Number(row))];

        public static Rig Built(Bench bench, int rows, ScrollAxis axis = ScrollAxis.Vertical)
        {
            var rig = new Rig(400, 100, axis);
            rig.List.setData(Rows(rows));
            while (rig.List.mStatus != ListGridBase.Status.Idle)
                bench.World.Step(Frame);
            return rig;
        }

        /// <summary>Every row that is at least partly in the viewport has exactly one view, which stands on it and shows it.</summary>
        public void AssertViewportIsFilled()
        {
            var rows = List.mDataN();
            var first = (int)MathF.Floor(Scroll.Offset / Cell);
            // A row that only touches the viewport's end is not in sight: offset 300 gives rows 3
            // to 6, and offset 250 gives 2 to 6.
            var last = (int)MathF.Ceiling((Scroll.Offset + Viewport) / Cell) - 1;
            // Clamped to the rows that exist, as a short list leaves part of the viewport empty.
            for (var row = Math.Max(first, 0); row <= Math.Min(last, rows - 1); row++)
            {
                var view = Assert.Single(Shown, view => view.index == row);
                // Checks place and content apart: the cell that the view stands on, and the number
                // it shows less the list's first number, must both be this row.
                Assert.Equal((row, row), (view.Standing(Cell, Scroll.Axis), view.Row - List.FirstNumber()));
            }
        }
    }

    sealed class Number(int value) : ListDataBase
    {
        public int Value => value;
    }

    sealed class NumberList : ListGridBase
    {
        public int mDataN() => mDataList.Count;

        /// <summary>
        /// With no rows it gives 0, so the caller needs no check of its own.
        /// </summary>
        public int FirstNumber() => mDataList is [Number first, ..] ? first.Value : 0;
    }

    sealed class NumberRow : ListObjectBase
    {
        public int Row => ((Number)data!).Value;

        /// <summary>
        /// Vertical rows run down towards negative Y, hence the sign: −300 with cells of 100 is row
        /// 3. Rounding to the nearest cell absorbs float error.
        /// </summary>
        public int Standing(float cell, ScrollAxis axis) =>
            (int)MathF.Round(axis == ScrollAxis.Horizontal ? Node.LocalPosition.X / cell : -Node.LocalPosition.Y / cell);
    }
}

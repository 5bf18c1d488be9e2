namespace Velmora.UI;

/// <summary>
/// Shows any number of rows with a few views, below a scroll view. One view always stands on the first row and one on the last, which
/// gives the scroll view its bounds; the middle views are moved round to the other end as they leave the viewport. Views are built one
/// at a time, so no frame is long. When the viewport changes its size, with the screen's, the list makes or puts away views to fit it.
/// </summary>
public abstract class ListGridBase : Component
{
    /// <summary>The index that tells <see cref="UpdateData"/> to stay where it is.</summary>
    public const int KeepPosition = -1;

    const float SpringStrength = 13;

    /// <summary>The part of the last row that must show for it to count as in sight.</summary>
    const float SightedShare = 0.3f;

    /// <summary>How far past a cell beyond the viewport's start a view must be before it is moved round.</summary>
    const float LeaveMargin = 10;

    /// <summary>A jump of more cells than this lays the middle views out anew instead of moving them round.</summary>
    const int JumpCells = 2;

    ScrollView mScrollView = null!;
    Panel mPanel = null!;
    SceneObject mPanelTrans = null!;

    /// <summary>What the viewport is dragged by, also between rows: the scroll view's own object, whose collider covers the viewport.</summary>
    SceneObject? mDefaultArea;

    public float cellWidth = 100;
    public float cellHeight = 100;

    float mScrollWidth;
    float mScrollHeight;

    /// <summary>Carries a <see cref="ListObjectBase"/>.</summary>
    public Template? listItem;

    public Template? endLineObject;

    readonly List<ListObjectBase> mListObjectList = [];
    readonly List<ListObjectBase> mCashListObjectList = [];

    protected List<ListDataBase> mDataList = [];

    ListObjectBase? mFirstListObject;
    ListObjectBase? mLastListObject;

    /// <summary>The first row the middle views are laid out from.</summary>
    int mIndex;

    /// <summary>The panel's local position at the last recycling pass.</summary>
    Vector3 mPanelPosition;

    Action? mSetItemEndAction;

    double mListDrawDelayTime;

    /// <summary>Seconds between two built views.</summary>
    public float mAddSlotTime = 0.07f;

    /// <summary>Spare views on each side of the visible rows.</summary>
    public int mDumpItemN = 2;

    int mItemN;
    int mDataN;
    int mSetListSequence_i;

    /// <summary>Rows changed while the list was hidden, when views can't be told.</summary>
    bool isStale;

    public enum Status
    {
        Idle,
        Start,
        Drawing,
        End,
    }

    public Status mStatus { get; private set; }

    public ScrollAxis currentMovement => ScrollViewOf.Axis;

    /// <summary>The row at the start of the viewport.</summary>
    public int currentIndex => IsHorizontal
        ? (int)MathF.Floor(-PanelTrans.LocalPosition.X / cellWidth)
        : (int)MathF.Floor(PanelTrans.LocalPosition.Y / cellHeight);

    bool IsHorizontal => currentMovement == ScrollAxis.Horizontal;

    /// <summary>The first row that the viewport does not show whole at its far end; a spring that comes to rest within half a pixel counts as there.</summary>
    public int FirstRowBeyondView => (int)MathF.Floor((PanelAlongAxis + ViewLength + 0.5f) / Cell);

    ScrollView ScrollViewOf
    {
        get
        {
            if (mScrollView is null)
                OnSetUp();
            return mScrollView!;
        }
    }

    SceneObject PanelTrans => ScrollViewOf.Node;

    float Cell => IsHorizontal ? cellWidth : cellHeight;

    float ViewLength => IsHorizontal ? mScrollWidth : mScrollHeight;

    int MiddleCount => mListObjectList.Count;

    /// <summary>Replaces all rows and builds the views anew from the start; then springs to a row other than 0.</summary>
    public void setData(IEnumerable<ListDataBase>? list, int index = 0)
    {
        ReadClip();
        mFirstListObject ??= NewView();
        mLastListObject ??= NewView();
        mFirstListObject?.Hide();
        mLastListObject?.Hide();
        foreach (var view in mListObjectList)
            Pool(view);
        mListObjectList.Clear();

        mDataList = [.. list ?? []];
        mIndex = 0;
        var panel = PanelTrans.LocalPosition;
        mPanelPosition = IsHorizontal ? panel with { X = 0 } : panel with { Y = 0 };
        mSetItemEndAction = index == 0 ? null : () => SetSelectedIndex(index, 0, SpringStrength);

        mScrollView.Enabled = true;
        mScrollView.StopSpring();
        mScrollView.KeepInBounds();
        mScrollView.ScrollToStart();
        (mItemN, mDataN) = (ViewCount(mDataList.Count), mDataList.Count);
        mStatus = Status.Start;
        mScrollView.Enabled = false;
    }

    /// <summary>Replaces the rows but keeps the position and the views; then springs to a row, or stays.</summary>
    /// <param name="index"><see cref="KeepPosition"/> stays, or follows rows added at the end while the last row is in sight.</param>
    public virtual void UpdateData(List<ListDataBase>? list, int index)
    {
        if (mStatus != Status.Idle || mItemN == 0 || mFirstListObject is null || mLastListObject is null || list is null or [])
        {
            setData(list);
            return;
        }

        var c = Cell;
        if (list.Count > mDataList.Count && index == KeepPosition && AlongAxis(mLastListObject) + (SightedShare * c) - ViewLength < PanelAlongAxis)
            index = RowOf(mLastListObject);

        mDataList = [.. list];
        var count = ViewCount(mDataList.Count);
        if (count > mItemN)
            AddMiddleViews(count - 2);
        (mItemN, mDataN) = (count, mDataList.Count);

        LayOutFromSight();

        mScrollView.Enabled = true;
        mScrollView.StopSpring();
        mScrollView.KeepInBounds();

        var wasAtEnd = AlongAxis(mLastListObject) + (c - ViewLength) < PanelAlongAxis;
        if (AlongAxis(mLastListObject) + c < PanelAlongAxis)
            mScrollView.Offset = AlongAxis(mLastListObject) + c;

        var lastRow = mLastListObject.Node.IsActive ? RowOf(mLastListObject) : 0;
        mSetItemEndAction = index != KeepPosition ? () => SetSelectedIndex(index, 0, SpringStrength)
            : wasAtEnd ? () => SetSelectedIndex(lastRow, 0, SpringStrength)
            : null;
        mStatus = Status.End;
    }

    /// <summary>Springs the panel so that a row stands at the start of the viewport, or in its middle.</summary>
    /// <param name="align">0 brings the row to the start of the viewport, 1 to its middle.</param>
    public void SetSelectedIndex(int index, int align = 0, float strength = SpringStrength)
    {
        if (mDataN == 0)
            return;

        index = Math.Clamp(index, 0, mDataN - 1);
        var (c, v) = (Cell, ViewLength);
        var length = c * mDataN;
        var target = length <= v ? 0 : Math.Clamp((c * index) - ((v - c) * 0.5f * align), 0, length - v);
        var panel = PanelTrans.LocalPosition;
        mScrollView.SpringTo(IsHorizontal ? new Vector2(-target, panel.Y) : new Vector2(panel.X, target), strength);
    }

    public void GoScrollTop() => SetSelectedIndex(0, 0, SpringStrength);

    /// <summary>Stands the middle views on the rows from 1 on, without refilling them.</summary>
    public void ResetPosition()
    {
        for (var i = 0; i < mListObjectList.Count; i++)
            Place(mListObjectList[i], i + 1);
    }

    /// <summary>Tells every view its row again, where it stands.</summary>
    protected void setAllItemImgLoad()
    {
        foreach (var view in mListObjectList.Prepend(mFirstListObject).Append(mLastListObject))
        {
            if (view is not null)
                _SetItemData(view, false);
        }
    }

    /// <summary>Finds the scroll view among the parents and reads its viewport.</summary>
    protected virtual void OnSetUp()
    {
        mScrollView = Node.GetInParents<ScrollView>() ?? throw new InvalidOperationException($"{Node.Path} can't scroll.");
        (mPanel, mPanelTrans, mDefaultArea) = (mScrollView.Panel, mScrollView.Node, mScrollView.Node);
        ReadClip();
    }

    protected override void OnUpdate()
    {
        if (mScrollView is not null && ClipChanged)
            FollowClip();

        switch (mStatus)
        {
            case Status.Start:
                StartBuild();
                break;
            case Status.Drawing when mListDrawDelayTime < Clock.Time:
                BuildNextView();
                break;
            case Status.End:
                var endAction = mSetItemEndAction;
                (mSetItemEndAction, mStatus) = (null, Status.Idle);
                endAction?.Invoke();
                break;
            case Status.Idle:
                if (isStale)
                {
                    isStale = false;
                    setAllItemImgLoad();
                }

                _SetIndex(currentIndex);
                break;
        }
    }

    void ReadClip()
    {
        _ = ScrollViewOf;
        (mScrollWidth, mScrollHeight) = (mPanel.ClipSize ?? Vector2.Zero) is var clip ? (clip.X, clip.Y) : default;
    }

    bool ClipChanged => (mPanel.ClipSize ?? Vector2.Zero) != new Vector2(mScrollWidth, mScrollHeight);

    /// <summary>
    /// Fits the views to a viewport of a new size: a build under way starts over for it; built views are made up to the count that it
    /// needs, or the spare ones put away, and laid out again from the row at its start. A viewport grown past the end of the rows
    /// brings the last row down to its end; the index step that follows brings the views after it.
    /// </summary>
    void FollowClip()
    {
        ReadClip();
        if (mStatus is Status.Start or Status.Drawing)
        {
            var endAction = mSetItemEndAction;
            setData(mDataList);
            mSetItemEndAction = endAction;
            return;
        }

        if (mItemN == 0 || mFirstListObject is null || mLastListObject is null)
            return;

        var count = ViewCount(mDataN);
        if (count > mItemN)
            AddMiddleViews(count - 2);
        for (var extra = MiddleCount - Math.Max(count - 2, 0); extra > 0; extra--)
        {
            Pool(mListObjectList[^1]);
            mListObjectList.RemoveAt(mListObjectList.Count - 1);
        }

        // Laid out first, so that no new view stands past the last row when the ends are measured.
        mItemN = count;
        LayOutFromSight();
        mScrollView.StopSpring();
        mScrollView.KeepInBounds();
    }

    /// <summary>
    /// Lays the middle views out from the row before the first in sight, which is row 0 at the top, and fills every view: a list
    /// scrolled elsewhere would otherwise show nothing until the player scrolls it.
    /// </summary>
    void LayOutFromSight()
    {
        mIndex = FirstMiddleRow(currentIndex - 1);
        _Reposition();
        RefillAll();
    }

    int ViewCount(int rows) => Math.Min((int)MathF.Ceiling(ViewLength / Cell) + (2 * mDumpItemN) + 2, rows);

    void StartBuild()
    {
        if (listItem is null)
            Journal.Error("listItem is Null");
        else if (mPanel.ClipSize is not null && endLineObject is not null)
            endLineObject.Instantiate(Node).LocalPosition = IsHorizontal ? new Vector3(-mScrollWidth, 0, 0) : new Vector3(0, -mScrollHeight, 0);

        (mSetListSequence_i, mListDrawDelayTime, mStatus) = (0, Clock.Time, Status.Drawing);
    }

    void BuildNextView()
    {
        mListDrawDelayTime = Clock.Time + mAddSlotTime;
        if (mSetListSequence_i >= mItemN || listItem is null)
        {
            mScrollView.Enabled = true;
            _SetIndex(currentIndex - 1);
            mStatus = Status.End;
            return;
        }

        var step = mSetListSequence_i;
        var view = step == 0 ? mFirstListObject!
            : step == mItemN - 1 ? mLastListObject!
            : step <= mCashListObjectList.Count ? mCashListObjectList[step - 1]
            : NewMiddleView();
        view.Show();
        Place(view, step == mItemN - 1 && step != 0 ? mDataN - 1 : step);
        if (step != 0 && step != mItemN - 1)
            mListObjectList.Add(view);
        _SetItemData(view, true);
        mSetListSequence_i++;
    }

    /// <summary>Brings the middle views up to a count, new ones standing one cell apart after the highest row shown.</summary>
    void AddMiddleViews(int count)
    {
        var inUse = mCashListObjectList.OrderBy(view => !mListObjectList.Contains(view)).ToList();
        mCashListObjectList.Clear();
        mCashListObjectList.AddRange(inUse);

        var highest = mFirstListObject!;
        foreach (var view in mListObjectList)
        {
            if (RowOf(view) > RowOf(highest))
                highest = view;
        }

        var (from, start) = (mListObjectList.Count, highest.Node.LocalPosition);
        for (var j = from; j < count; j++)
        {
            var view = j < mCashListObjectList.Count ? mCashListObjectList[j] : NewMiddleView();
            view.Node.LocalPosition = start + (Along * Cell * (j - from + 1)).WithZ();
            view.Show();
            mListObjectList.Add(view);
        }
    }

    /// <summary>Fills every view where it stands; views left without a row are hidden, and middle ones go back to the pool.</summary>
    void RefillAll()
    {
        mFirstListObject!.Show();
        if (!_SetItemData(mFirstListObject, false))
            mFirstListObject.Hide();

        List<ListObjectBase> empty = [];
        foreach (var view in mListObjectList)
        {
            view.Show();
            if (!_SetItemData(view, false))
                empty.Add(view);
        }

        Place(mLastListObject!, mDataN - 1);
        mLastListObject!.Show();
        if (!_SetItemData(mLastListObject, false))
            mLastListObject.Hide();

        foreach (var view in empty)
        {
            mListObjectList.Remove(view);
            Pool(view);
        }
    }

    /// <summary>Follows the scroll position: recycles the views when the first row changes, and lays them out anew after a jump.</summary>
    void _SetIndex(int newIndex)
    {
        newIndex = FirstMiddleRow(newIndex);
        if (Vector3.Distance(mPanelPosition, PanelTrans.LocalPosition) > JumpCells * Cell)
        {
            mIndex = newIndex;
            _Reposition();
        }
        else if (newIndex != mIndex)
        {
            mIndex = newIndex;
            _SetPosition(true);
        }
    }

    int FirstMiddleRow(int index) => Math.Max(Math.Min(index, mDataN - MiddleCount - 1), 0);

    /// <summary>Stands the middle views on the rows from <see cref="mIndex"/> on (row 0 is the first view's) and fills them.</summary>
    void _Reposition()
    {
        for (var i = 0; i < mListObjectList.Count; i++)
        {
            Place(mListObjectList[i], mIndex + i + (mIndex == 0 ? 1 : 0));
            _SetItemData(mListObjectList[i], true);
        }

        _SetPosition(true);
    }

    /// <summary>
    /// Moves each middle view that has left the viewport by more than a cell round to the other end, and one that stands on or past the
    /// last row back. A view moves at most once a pass; the first and last views never move.
    /// </summary>
    void _SetPosition(bool redraw)
    {
        mPanelPosition = PanelTrans.LocalPosition;
        var (c, count, rows) = (Cell, mListObjectList.Count, mDataN);
        var span = c * count;
        foreach (var view in mListObjectList)
        {
            if (!view.Exists())
                continue;

            var at = view.Node.LocalPosition;
            var moved = IsHorizontal ? MovedAlongX(at.X) : MovedAlongY(at.Y);
            if (moved is not { } position)
                continue;

            view.Node.LocalPosition = IsHorizontal ? at with { X = position } : at with { Y = position };
            if (redraw)
                _SetItemData(view, true);
        }

        float? MovedAlongY(float y)
        {
            var offset = y + mPanelPosition.Y;
            if (offset > c + LeaveMargin)
                return y - span > c * (1 - rows) ? y - span : null;
            if (y <= -c * (rows - 1))
                return y + span;
            return offset < -c * (count - 2) && y + span <= -c ? y + span : null;
        }

        float? MovedAlongX(float x)
        {
            var offset = x + mPanelPosition.X;
            if (offset < -(c + LeaveMargin))
                return x + span < c * (rows - 1) ? x + span : null;
            if (x >= c * (rows - 1))
                return x - span;
            return offset > c * (count - 2) && x - span >= c ? x - span : null;
        }
    }

    /// <summary>Sends a view its row, found from where it stands, and has it load.</summary>
    /// <param name="redraw">Has the last view load again too.</param>
    /// <returns>Whether the view holds a row.</returns>
    bool _SetItemData(ListObjectBase view, bool redraw)
    {
        var (first, last) = view == mFirstListObject ? (0, mDataN == 1 ? 0 : mDataN - 2)
            : view == mLastListObject ? (mDataN == 1 ? 1 : mDataN - 1, mDataN - 1)
            : (1, mDataN - 2);
        var index = IsHorizontal ? (int)(view.Node.LocalPosition.X / cellWidth) : -(int)(view.Node.LocalPosition.Y / cellHeight);
        if (!view.Node.IsActive)
            return true;
        if (index < first || index > last)
            return false;

        try
        {
            if (!view.Node.IsActiveInScene)
            {
                isStale = true;
                return true;
            }

            view.Node.Send<IListRow, int>(index, static (receiver, row) => receiver.setIndex(row));
            view.Node.Send<IListRow, ListDataBase>(mDataList[index], static (receiver, data) => receiver.SetData(data));
            view.Node.Send<IListRow>(static receiver => receiver.setLoad());
            if (redraw && mLastListObject is { Node.IsActiveInScene: true } lastView && lastView != view)
                lastView.Node.Send<IListRow>(static receiver => receiver.setLoad());
            return true;
        }
        catch (Exception error) when (World.Current.Survives(error))
        {
            return false;
        }
    }

    /// <summary>The way from one row to the next.</summary>
    Vector2 Along => IsHorizontal ? Vector2.UnitX : -Vector2.UnitY;

    float PanelAlongAxis => Math.Abs(IsHorizontal ? PanelTrans.LocalPosition.X : PanelTrans.LocalPosition.Y);

    float AlongAxis(ListObjectBase view) => Math.Abs(IsHorizontal ? view.Node.LocalPosition.X : view.Node.LocalPosition.Y);

    int RowOf(ListObjectBase view) => IsHorizontal ? (int)(view.Node.LocalPosition.X / cellWidth) : -(int)(view.Node.LocalPosition.Y / cellHeight);

    void Place(ListObjectBase view, int row) => view.Node.LocalPosition = (Along * Cell * row).WithZ();

    void Pool(ListObjectBase view)
    {
        if (!mCashListObjectList.Contains(view))
            mCashListObjectList.Add(view);
        view.Hide();
    }

    /// <summary>Every middle view ever made stays in the pool, so that no more views are made than the viewport needs.</summary>
    ListObjectBase NewMiddleView()
    {
        var view = NewView()!;
        mCashListObjectList.Add(view);
        return view;
    }

    ListObjectBase? NewView()
    {
        if (listItem is null)
            return null;

        var view = listItem.Instantiate(Node).Require<ListObjectBase>();
        view.Node.LocalScale = Vector3.One;
        return view;
    }
}

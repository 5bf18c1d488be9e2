namespace Velmora.UI;

/// <summary>
/// Shows any number of rows with a few views, below a scroll view. One view always stands on the first row and one on the last, which
/// gives the scroll view its bounds; the middle views follow the scroll position. Views are built one at a time, so no frame is long.
/// </summary>
public abstract class ListGridBase : Component
{
    /// <summary>The index that tells <see cref="UpdateData"/> to stay where it is.</summary>
    public const int KeepPosition = -1;

    const float SpringStrength = 13;

    /// <summary>The part of the last row that must show for it to count as in sight.</summary>
    const float SightedShare = 0.3f;

    public float cellWidth = 100;
    public float cellHeight = 100;

    /// <summary>Carries a <see cref="ListObjectBase"/>.</summary>
    public Template? listItem;

    public Template? endLineObject;

    /// <summary>Seconds between two built views.</summary>
    public float mAddSlotTime = 0.07f;

    /// <summary>Spare views on each side of the visible rows.</summary>
    public int mDumpItemN = 2;

    protected List<ListDataBase> mDataList = [];

    readonly List<ListObjectBase> mListObjectList = [];
    readonly Stack<ListObjectBase> mCashListObjectList = [];
    ListObjectBase? mFirstListObject;
    ListObjectBase? mLastListObject;
    Action? mSetItemEndAction;
    double mListDrawDelayTime;
    int mSetListSequence_i;

    /// <summary>The row of the first middle view.</summary>
    int mIndex;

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

    public ScrollAxis currentMovement => mScrollView.Axis;

    /// <summary>The row at the start of the viewport.</summary>
    public int currentIndex => (int)MathF.Floor(mScrollView.Offset / Cell);

    ScrollView mScrollView => field ??= Node.GetInParents<ScrollView>() ?? throw new InvalidOperationException($"{Node.Path} can't scroll.");

    int mDataN => mDataList.Count;

    int mItemN => Math.Min((int)MathF.Ceiling(mScrollView.ViewLength / Cell) + (2 * mDumpItemN) + 2, mDataN);

    int MiddleCount => Math.Max(mItemN - 2, 0);

    float Cell => currentMovement == ScrollAxis.Horizontal ? cellWidth : cellHeight;

    /// <summary>The way from one row to the next.</summary>
    Vector2 Along => currentMovement == ScrollAxis.Horizontal ? Vector2.UnitX : -Vector2.UnitY;

    float EndOffset => Math.Max((Cell * mDataN) - mScrollView.ViewLength, 0);

    /// <summary>Replaces all rows and builds the views anew from the start; then springs to a row other than 0.</summary>
    public void setData(IEnumerable<ListDataBase>? list, int index = 0)
    {
        mFirstListObject?.Hide();
        mLastListObject?.Hide();
        KeepMiddleViews(0);
        mDataList = [.. list ?? []];
        mSetItemEndAction = index == 0 ? null : () => SetSelectedIndex(index);
        mScrollView.ScrollToStart();
        mScrollView.Enabled = false;
        mStatus = Status.Start;
    }

    /// <summary>Replaces the rows but keeps the views; then springs to a row, or keeps the position.</summary>
    public virtual void UpdateData(List<ListDataBase>? list, int index)
    {
        if (mStatus is Status.Start or Status.Drawing || mDataN == 0 || list is null or [])
        {
            setData(list);
            return;
        }

        var lastRowIsInSight = mScrollView.Offset + mScrollView.ViewLength > Cell * (mDataN - 1 + SightedShare);
        if (index == KeepPosition && list.Count > mDataN && lastRowIsInSight)
            index = mDataN - 1;

        mDataList = [.. list];
        mScrollView.StopSpring();
        mScrollView.Offset = Math.Clamp(mScrollView.Offset, 0, EndOffset);
        FillAll();
        mScrollView.KeepInBounds();
        mSetItemEndAction = index == KeepPosition ? mSetItemEndAction : () => SetSelectedIndex(index);
        mStatus = Status.End;
    }

    /// <param name="align">0 brings the row to the start of the viewport, 1 to its middle.</param>
    public void SetSelectedIndex(int index, int align = 0, float strength = SpringStrength)
    {
        if (mDataN == 0)
            return;

        var offset = (Cell * Math.Clamp(index, 0, mDataN - 1)) - ((mScrollView.ViewLength - Cell) / 2 * align);
        mScrollView.SpringTo(-Along * Math.Clamp(offset, 0, EndOffset), strength);
    }

    public void GoScrollTop() => SetSelectedIndex(0);

    /// <summary>Stands the middle views on the rows from 1 on, without refilling them.</summary>
    public void ResetPosition()
    {
        for (var i = 0; i < mListObjectList.Count; i++)
            Place(mListObjectList[i], i + 1);
    }

    /// <summary>Tells every view its row again.</summary>
    protected void setAllItemImgLoad()
    {
        foreach (var view in mListObjectList.Prepend(mFirstListObject).Append(mLastListObject))
        {
            if (view is { Node.IsActive: true })
                _SetItemData(view, RowOf(view));
        }
    }

    protected override void OnUpdate()
    {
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
            case Status.Idle when isStale:
                FillAll();
                break;
            case Status.Idle:
                Recycle();
                break;
        }
    }

    void StartBuild()
    {
        if (listItem is null)
            Journal.Error("listItem is Null");
        else if (mScrollView.Panel.ClipSize is not null)
            endLineObject?.Instantiate(Node).LocalPosition = (-Vector2.Abs(Along) * mScrollView.ViewLength).WithZ();

        (mSetListSequence_i, mIndex, mListDrawDelayTime, mStatus) = (0, 1, Clock.Time, Status.Drawing);
    }

    void BuildNextView()
    {
        mListDrawDelayTime = Clock.Time + mAddSlotTime;
        var step = mSetListSequence_i++;
        if (step >= mItemN || listItem is null)
            (mScrollView.Enabled, mStatus) = (true, Status.End);
        else if (step == 0)
            Fill(mFirstListObject ??= NewView(), 0);
        else if (step == mItemN - 1)
            Fill(mLastListObject ??= NewView(), mDataN - 1);
        else
            Fill(AddMiddleView(), step);
    }

    void FillAll()
    {
        isStale = false;
        if (listItem is null || mDataN == 0)
            return;

        KeepMiddleViews(MiddleCount);
        while (mListObjectList.Count < MiddleCount)
            AddMiddleView();

        mIndex = WantedFirstMiddleRow();
        Fill(mFirstListObject ??= NewView(), 0);
        for (var i = 0; i < mListObjectList.Count; i++)
            Fill(mListObjectList[i], mIndex + i);
        if (mDataN > 1)
            Fill(mLastListObject ??= NewView(), mDataN - 1);
        else
            mLastListObject?.Hide();
    }

    /// <summary>Moves the views that have left the wanted stretch of rows round to its other end. The others are not touched.</summary>
    void Recycle()
    {
        var count = mListObjectList.Count;
        if (count == 0 || mIndex == WantedFirstMiddleRow())
            return;

        mIndex = WantedFirstMiddleRow();
        foreach (var view in mListObjectList)
        {
            var row = mIndex + ((((RowOf(view) - mIndex) % count) + count) % count);
            if (row != RowOf(view))
                Fill(view, row);
        }
    }

    int WantedFirstMiddleRow() => Math.Max(Math.Min(currentIndex - 1, mDataN - 1 - mListObjectList.Count), 1);

    int RowOf(ListObjectBase view) => (int)MathF.Round(Vector2.Dot(view.Node.LocalPosition.XY(), Along) / Cell);

    void Place(ListObjectBase view, int row) => view.Node.LocalPosition = (Along * Cell * row).WithZ();

    void Fill(ListObjectBase view, int row)
    {
        Place(view, row);
        view.Show();
        _SetItemData(view, row);
    }

    void _SetItemData(ListObjectBase view, int row)
    {
        try
        {
            isStale |= !view.Node.Send<IListRow, int>(row, static (receiver, index) => receiver.setIndex(index));
            view.Node.Send<IListRow, ListDataBase>(mDataList[row], static (receiver, data) => receiver.SetData(data));
            view.Node.Send<IListRow>(static receiver => receiver.setLoad());
        }
        catch (Exception error) when (World.Current.Survives(error))
        {
            view.Hide();
        }
    }

    ListObjectBase NewView() => listItem!.Instantiate(Node).Require<ListObjectBase>();

    ListObjectBase AddMiddleView()
    {
        mListObjectList.Add(mCashListObjectList.TryPop(out var spare) ? spare : NewView());
        return mListObjectList[^1];
    }

    void KeepMiddleViews(int count)
    {
        for (var i = mListObjectList.Count - 1; i >= count; i--)
        {
            mListObjectList[i].Hide();
            mCashListObjectList.Push(mListObjectList[i]);
            mListObjectList.RemoveAt(i);
        }
    }
}

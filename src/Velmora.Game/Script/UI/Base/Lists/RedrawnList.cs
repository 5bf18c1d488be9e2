namespace Velmora.UI;

/// <summary>A list whose rows show live state, and are drawn again in place when that changes.</summary>
public abstract class RedrawnList : ListGridBase
{
    /// <summary>Redraws the rows. Unless told to keep its position, it first springs to a far row, or for a near one to the top.</summary>
    public void Refresh(int index)
    {
        if (index != KeepPosition)
        {
            var rowsInSight = (int)MathF.Ceiling(Node.GetInParents<ScrollView>()!.ViewLength / cellHeight) + 1;
            SetSelectedIndex(index > rowsInSight ? index : 0);
        }

        setAllItemImgLoad();
    }

    /// <summary>The list's own copy of the rows it was last given, so that the caller may go on changing its list.</summary>
    protected List<ListDataBase> datas = [];

    public override void UpdateData(List<ListDataBase>? list, int index)
    {
        datas = [.. list ?? []];
        base.UpdateData(datas, index == KeepPosition ? 0 : index);
    }

    /// <summary>Cuts entries into rows of one length. The last row is filled up with nulls.</summary>
    protected static List<ListDataBase> InRows<T>(IEnumerable<T> entries, int length, Func<T?[], ListDataBase> makeRow) where T : class =>
        [.. entries.Chunk(length).Select(row => makeRow([.. row, .. new T?[length - row.Length]]))];
}

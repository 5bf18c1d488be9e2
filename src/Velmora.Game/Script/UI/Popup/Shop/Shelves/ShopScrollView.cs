/*
 * Remembers the group in view and builds new rows only when the group changes or the caller forces
 * it; otherwise it redraws in place at the same scroll position.
 */
using static Velmora.Table.ProductData;

namespace Velmora.UI;

/// <summary>The products of one group, in rows.</summary>
public sealed class ShopScrollView : RedrawnList
{
    public int rowCount = 3;

    public ProductGroup m_currentGroup { get; private set; } = ProductGroup.None;

    public void ShowUI(ProductGroup group, bool force)
    {
        if (!force && group == m_currentGroup)
        {
            Refresh(KeepPosition);
            return;
        }

        // Set before GetList, which reads it.
        m_currentGroup = group;
        setData(GetList());
    }

    public List<ListDataBase> GetList() => InRows<ZNData>(
        ProductTable.GetProductList(m_currentGroup, isParent: true).OrderBy(product => product.sortOrder), rowCount, row => new CardDatas(row));
}

namespace Velmora.UI;

/// <summary>One row for each step of a chain.</summary>
public sealed class StepupPackageScrollView : RedrawnList
{
    ProductData? m_product;

    public void ShowUI(params object?[] datas)
    {
        m_product = datas is [ProductData root, ..] ? root : m_product;
        setData(GetList());
    }

    public List<ListDataBase> GetList() => m_product is null ? [] : [m_product, .. m_product.nextProducts];
}

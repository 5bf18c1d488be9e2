namespace Velmora.Table;

/// <summary>The products by id, in file order.</summary>
public static class ProductTable
{
    public static bool isLoadTable { get; private set; }

    public static Dictionary<int, ProductData> products { get; } = [];

    public static void LoadTable()
    {
        if (isLoadTable)
            return;

        products.Clear();
        TableFile.LoadShipped("product", row => TableFile.AddUnique(products, new ProductData(row)));
        foreach (var product in products.Values)
            product.parentProduct?.AddChildProduct(product);
        isLoadTable = true;
    }

    public static ProductData? GetProductData(int id) => products.GetValueOrDefault(id);

    /// <summary>The products of a shop section that are on sale.</summary>
    /// <param name="isParent">Leaves out the later steps of product chains.</param>
    public static List<ProductData> GetProductList(ProductData.ProductGroup productGroup, bool isParent) =>
    [
        .. products.Values.Where(product =>
            product.productGroup == productGroup && product.isSaleProduct && !(isParent && product.parentProduct is not null)),
    ];
}

/*
 * Checks how purchases are counted and how new products are marked. A purchase is entered once for
 * each period, and a count belongs to the reset number of its product row. The whole exported JSON
 * is compared, so a changed field name or order fails here.
 */
using static Velmora.Game.Tests.Tables.ProductTests;

namespace Velmora.Game.Tests.Records;

public class BuyRecordTests
{
    [Fact]
    public void CountsAreSavedPerPeriodAndRestartWhenTheRowAsks() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        var record = ZNRecord.buyRecord;
        // One purchase of 2 raises all four counts. The daily reset then clears its own period and
        // leaves the other three at 2.
        record.IncreaseBuyCount(Product(501), 2);
        record.ResetBuyCount(BuyRecord.RecordType.Daily, 501);
        record.ShowPackagePopup(515);

        const string saved = """
            {"buyCounts_Total":[{"id":501,"count":{"resetID":0,"buyCount":2}}],
            "buyCounts_Daily":[{"id":501,"count":{"resetID":0,"buyCount":0}}],
            "buyCounts_Weekly":[{"id":501,"count":{"resetID":0,"buyCount":2}}],
            "buyCounts_Monthly":[{"id":501,"count":{"resetID":0,"buyCount":2}}],
            "showPackagePopupLists":[515],"showProductList":[],"RecordYear":2024,"RecordMonth":1,"RecordWeek":3,"RecordDay":10}
            """;
        Assert.Equal(saved.ReplaceLineEndings(""), record.ExportData().ToString());

        // The row now carries reset number 1 while the saved count belongs to 0, so the stored 2
        // no longer applies and the count reads 0.
        var relaunched = new ProductData(new JSONObject("""{"id":501,"resetID":1,"price_value":1,"ChargeType":"Total"}"""));
        Assert.Equal(0, relaunched.GetBuyCount());
    });

    [Fact]
    public void ANewMarkStaysUntilThePlayerMovesOn() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();

        // A product shown as cached keeps its new mark until ApplyShowProduct is called.
        ZNRecord.buyRecord.ShowProduct(502, cached: true);
        Assert.True(ZNRecord.buyRecord.IsNewProduct(ProductData.ProductGroup.normal));

        ZNRecord.buyRecord.ApplyShowProduct();
        Assert.False(ZNRecord.buyRecord.IsNewProduct(ProductData.ProductGroup.normal));
    });
}

namespace Velmora.Record;

/// <summary>How often each product was bought in each period, and which offers and products the player has been shown.</summary>
public class BuyRecord : ZNEntity
{
    static readonly RecordType[] Periods = Enum.GetValues<RecordType>();

    readonly Dictionary<RecordType, Dictionary<int, BuyCountInfo>> buyCountsDic =
        Periods.ToDictionary(period => period, _ => new Dictionary<int, BuyCountInfo>());

    /// <summary>Seen in the shop section that is open; their "new" marks stay until the player moves on.</summary>
    readonly List<int> showcachedProductList = [];

    List<int> showPackagePopupList = [];
    List<int> showProductList = [];
    int m_recordYear;
    int m_recordMonth;
    int m_recordWeek;
    int m_recordDay;

    public BuyRecord(string key) => this.key = key;

    public event Action<ProductData>? OnIncreaseBuyCount;

    public event Action? OnResetBuyCount;

    /// <summary>The date of the last calendar check, as its four fields hold it.</summary>
    CheckDate lastCheck
    {
        get => new(m_recordYear, m_recordMonth, m_recordWeek, m_recordDay);
        set => (m_recordYear, m_recordMonth, m_recordWeek, m_recordDay) = value;
    }

    /// <summary>The periods over which purchases are counted. The member names are part of the save.</summary>
    public enum RecordType
    {
        Total,
        Daily,
        Weekly,
        Monthly,
    }

    public int GetBuyCount(RecordType type, ProductData product) => CountOf(type, product).buyCount;

    public void IncreaseBuyCount(ProductData product, int buyCount)
    {
        foreach (var period in Periods)
        {
            CountOf(period, product).IncreaseBuyCount(buyCount);
            OnIncreaseBuyCount?.Invoke(product);
        }
    }

    public void ResetBuyCount(RecordType type, int productID)
    {
        if (buyCountsDic[type].TryGetValue(productID, out var count))
            count.ResetData(count.resetID);
    }

    /// <summary>Whether the product's package offer was shown today.</summary>
    public bool IsShowPackagePopup(int productID) => showPackagePopupList.Contains(productID);

    public void ShowPackagePopup(int productID) => AddOnce(showPackagePopupList, productID);

    public void ResetPackagePopupShowInfo(int productID) => showPackagePopupList.Remove(productID);

    public void ResetPackagePopupShowInfo() => showPackagePopupList.Clear();

    /// <summary>Whether the player has seen the product in the shop.</summary>
    public bool IsShowProduct(int productID) => showProductList.Contains(productID);

    /// <param name="cached">Holds the mark back until <see cref="ApplyShowProduct"/>.</param>
    public void ShowProduct(int productID, bool cached)
    {
        if (!IsShowProduct(productID))
            AddOnce(cached ? showcachedProductList : showProductList, productID);
    }

    public void ApplyShowProduct()
    {
        foreach (var productID in showcachedProductList)
            ShowProduct(productID, cached: false);
        showcachedProductList.Clear();
    }

    /// <summary>Whether a shelf of the group offers a product marked new that the player has not seen yet.</summary>
    /// <remarks>
    /// A chain is looked at through the step its shelf offers now: the steps behind it can't be seen before it is bought,
    /// so their marks would light the group's dot with nothing new to look at.
    /// </remarks>
    public bool IsNewProduct(ProductData.ProductGroup group) => NewProducts(group).Any();

    /// <summary>Whether the group offers a product marked new that the player could buy now: what a red dot on its way promises.</summary>
    public bool HasNewProductToBuy(ProductData.ProductGroup group) => NewProducts(group).Any(static product => product.IsCanBuy());

    IEnumerable<ProductData> NewProducts(ProductData.ProductGroup group) =>
        ProductTable.GetProductList(group, isParent: true)
            .Select(static shelf => shelf.GetCurrentProduct())
            .Where(product => product.isNewProduct && !IsShowProduct(product.id));

    /// <summary>Empties the counts of the periods that have ended since the last check.</summary>
    /// <returns>Whether a new day has begun.</returns>
    public bool ResetCheck()
    {
        var (last, today) = (lastCheck, CheckDate.Today);
        lastCheck = CheckDate.Latest(last, today);

        var isNewMonth = today.IsNewMonthSince(last);
        if (!today.IsNewDaySince(last))
            return false;

        if (isNewMonth)
            buyCountsDic[RecordType.Monthly].Clear();
        if (today.IsNewWeekSince(last))
            buyCountsDic[RecordType.Weekly].Clear();
        buyCountsDic[RecordType.Daily].Clear();
        ResetPackagePopupShowInfo();
        OnResetBuyCount?.Invoke();
        return true;
    }

    public override JSONObject ExportData()
    {
        var data = new JSONObject();
        foreach (var (period, counts) in buyCountsDic)
            data.With((MemberOf(period), SaveJson.Array(counts, ExportCount)));

        return data.With(
            ("showPackagePopupLists", SaveJson.Array(showPackagePopupList)),
            ("showProductList", SaveJson.Array(showProductList)),
            ("RecordYear", m_recordYear),
            ("RecordMonth", m_recordMonth),
            ("RecordWeek", m_recordWeek),
            ("RecordDay", m_recordDay));
    }

    public override void ImportData(JSONObject? data)
    {
        if (data is null)
            return;

        foreach (var (period, counts) in buyCountsDic)
        {
            counts.Clear();
            foreach (var entry in data.Objects(MemberOf(period)))
                counts[entry.GetInt("id")] = new BuyCountInfo(entry.GetJSONObject("count"));
        }

        showPackagePopupList = data.GetIntList("showPackagePopupLists") ?? [];
        showProductList = data.GetIntList("showProductList") ?? [];

        var today = CheckDate.Today;
        lastCheck = new CheckDate(
            data.GetInt("RecordYear", today.Year),
            data.GetInt("RecordMonth", today.Month),
            data.GetInt("RecordWeek", today.DayOfWeek),
            data.GetInt("RecordDay", today.DayOfYear));
    }

    static string MemberOf(RecordType period) => $"buyCounts_{period}";

    static JSONObject ExportCount(KeyValuePair<int, BuyCountInfo> count) =>
        SaveJson.Object(("id", count.Key), ("count", count.Value.ExportData()));

    static void AddOnce(List<int> productIDs, int productID)
    {
        if (!productIDs.Contains(productID))
            productIDs.Add(productID);
    }

    BuyCountInfo CountOf(RecordType period, ProductData product)
    {
        var counts = buyCountsDic[period];
        if (!counts.TryGetValue(product.id, out var count))
            counts[product.id] = count = new BuyCountInfo(product.resetID, 0);
        else if (count.resetID != product.resetID)
            count.ResetData(product.resetID);
        return count;
    }

    /// <summary>The purchases of one product in one period.</summary>
    public class BuyCountInfo(int resetID, int buyCount) : ZNEntity
    {
        public BuyCountInfo(JSONObject? data) : this(0, 0) => ImportData(data);

        /// <summary>The product's <see cref="ProductData.resetID"/> when the count was started.</summary>
        public int resetID { get; private set; } = resetID;

        public int buyCount { get; private set; } = buyCount;

        public void IncreaseBuyCount(int count) => buyCount += count;

        public void ResetData(int resetID) => (this.resetID, buyCount) = (resetID, 0);

        public override JSONObject ExportData() => SaveJson.Object(("resetID", resetID), ("buyCount", buyCount));

        public override void ImportData(JSONObject? data)
        {
            if (data is not null)
                (resetID, buyCount) = (data.GetInt("resetID"), data.GetInt("buyCount"));
        }
    }
}

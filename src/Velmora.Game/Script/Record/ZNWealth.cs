/*
 * Holds two amounts for each currency: the balance, which spending and setting change, and a
 * running total, which they leave alone. Increases go to both through CappedSum, so neither grows
 * past MaxAmount. Changes to a balance are announced through RefreshWealth, except in the
 * constructor, in loading and where a caller passes callEvent as false. Saving writes both amounts
 * as text under the currency's name, and loading replaces only those it can read.
 */
using System.Globalization;

namespace Velmora.Record;

/// <summary>The wallet: what the player holds of each currency, and how much of it was ever earned.</summary>
public sealed class ZNWealth : ZNEntity
{
    /// <summary>The names are keys in the save, cell values in the tables and the terms of the currencies' names.</summary>
    public enum WealthType
    {
        gold = 0,
        cash = 1,
        keyPiece = 2,
        potionPiece = 3,
        powerStone = 4,

        /// <summary>The price of what a video pays for. Nothing adds to it.</summary>
        ad = 11,
    }

    public const long MaxAmount = 9_999_999_999;

    const long StartGold = 5000;
    const long StartCash = 100;
    const long ResetCash = 50;
    const long StartPieces = 1000;

    static readonly WealthType[] Types = Enum.GetValues<WealthType>();

    /// <summary>
    /// Filled for every currency up front, so the indexers below find an entry even for one that
    /// was never earned.
    /// </summary>
    readonly Dictionary<WealthType, long> wealths = Types.ToDictionary(type => type, _ => 0L);
    readonly Dictionary<WealthType, long> totalWealths = Types.ToDictionary(type => type, _ => 0L);

    /// <summary>
    /// The starting amounts go through IncreaseWealth, so they count as earned in the totals too.
    /// </summary>
    public ZNWealth()
    {
        key = "QKWealth";
        IncreaseWealth(WealthType.gold, StartGold, callEvent: false);
        IncreaseWealth(WealthType.cash, StartCash, callEvent: false);
        IncreaseWealth(WealthType.keyPiece, StartPieces, callEvent: false);
        IncreaseWealth(WealthType.potionPiece, StartPieces, callEvent: false);
    }

    /// <summary>Raised with the currency and its new amount.</summary>
    public event Action<WealthType, long>? ChangeWealth;

    public long GetWealth(WealthType wealthType) => wealths[wealthType];

    public long GetTotalWealth(WealthType wealthType) => totalWealths[wealthType];

    public void IncreaseWealth(WealthType wealthType, long increase, bool callEvent = true)
    {
        wealths[wealthType] = CappedSum(wealths[wealthType], increase);
        totalWealths[wealthType] = CappedSum(totalWealths[wealthType], increase);
        if (callEvent)
            RefreshWealth(wealthType);
    }

    /// <summary>Whether some of the increase would be lost to the cap.</summary>
    public bool CheckOverflow(WealthType wealthType, long increase) => MaxAmount - increase < wealths[wealthType];

    public bool CheckWealth(WealthType wealthType, long spend) => wealths[wealthType] >= spend;

    /// <summary>
    /// All or nothing: a balance that is too small stays as it is, raises no event and gives false.
    /// Spending the exact balance is allowed and leaves 0.
    /// </summary>
    public bool SpendWealth(WealthType wealthType, long spend)
    {
        if (!CheckWealth(wealthType, spend))
            return false;

        wealths[wealthType] -= spend;
        RefreshWealth(wealthType);
        return true;
    }

    public void SetWealth(WealthType wealthType, long value)
    {
        wealths[wealthType] = Math.Min(value, MaxAmount);
        RefreshWealth(wealthType);
    }

    public void RefreshWealth(WealthType wealthType) => ChangeWealth?.Invoke(wealthType, wealths[wealthType]);

    /// <summary>
    /// Only these four balances are set, and through SetWealth, so each raises ChangeWealth; the
    /// totals and the other currencies keep their amounts. Cash restarts at 50, not at the 100 of a
    /// new wallet.
    /// </summary>
    public override void ResetData()
    {
        SetWealth(WealthType.gold, StartGold);
        SetWealth(WealthType.cash, ResetCash);
        SetWealth(WealthType.keyPiece, StartPieces);
        SetWealth(WealthType.potionPiece, StartPieces);
    }

    public override JSONObject ExportData()
    {
        var json = new JSONObject();
        foreach (var type in Types)
            json.With((type.ToString(), wealths[type].ToString(CultureInfo.InvariantCulture)));
        foreach (var type in Types)
            json.With((TotalName(type), totalWealths[type].ToString(CultureInfo.InvariantCulture)));
        return json;
    }

    public override void ImportData(JSONObject? data)
    {
        if (data is null)
            return;

        foreach (var type in Types)
        {
            // A missing or unreadable amount keeps the present one, which on a new wallet is the
            // starting amount.
            wealths[type] = ReadAmount(data, type.ToString()) ?? wealths[type];
            totalWealths[type] = ReadAmount(data, TotalName(type)) ?? totalWealths[type];
        }
    }

    static string TotalName(WealthType type) => $"total_{type}";

    /// <summary>
    /// Added as Int128 because a long sum could wrap to a negative number before the cap applies.
    /// With 9,999,999,990 held, an increase of 20 gives 9,999,999,999.
    /// </summary>
    static long CappedSum(long amount, long increase) => (long)Int128.Min((Int128)amount + increase, MaxAmount);

    static long? ReadAmount(JSONObject data, string name)
    {
        if (data.Get(name) is not { } saved)
            return null;
        // Whole numbers only: "250" is read, while "2.5" fails to parse, is logged and gives null,
        // so the caller keeps what it has.
        if (long.TryParse(data.GetString(name), CultureInfo.InvariantCulture, out long amount))
            return SaveJson.InRange(name, amount, 0, MaxAmount);

        Journal.Warning($"The saved {name} is no amount: {saved}");
        return null;
    }
}

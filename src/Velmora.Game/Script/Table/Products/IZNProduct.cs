namespace Velmora.Table;

/// <summary>Anything that a purchase dialog can sell.</summary>
public interface IZNProduct
{
    /// <summary>The price of one, now.</summary>
    int GetPrice();

    ZNWealth.WealthType GetPriceType();

    /// <summary>Starts a purchase.</summary>
    /// <param name="EventStr">The placement of the rewarded video, when the price is one.</param>
    /// <param name="callBack">Gets whether the purchase went through and the drops it granted. Not called after an unpaid video.</param>
    /// <param name="addBonusCount">Added once to the amount of every reward that is no drop.</param>
    bool Buy(string EventStr, Action<bool, List<DropResult>?>? callBack, int buyCount, int addBonusCount);

    bool IsCanBuy();

    /// <summary>The question asked before buying.</summary>
    string BuyText();

    string BuyCompleteText();
}

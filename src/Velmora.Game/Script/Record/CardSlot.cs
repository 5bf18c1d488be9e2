namespace Velmora.Record;

/// <summary>A slot for a summon or an item. It opens with the cleared stages, and some must be bought with diamonds first.</summary>
public abstract class CardSlot(int index, int openLv, bool isBuy, int price) : ZNEntity, IZNProduct
{
    public event Action? OnBuy;

    public int index { get; set; } = index;

    /// <summary>The normal stage to clear.</summary>
    public int openLv { get; set; } = openLv;

    /// <summary>True from the start for a free slot.</summary>
    public bool isBuy { get; set; } = isBuy;

    public int price { get; set; } = price;

    public bool isOpen => isBuy && ZNRecord.battleRecord.GetClearStage(BattleRecord.StageType.Normal) >= openLv;

    public abstract ICard? Card { get; }

    /// <summary>The record inside which the slot is saved.</summary>
    protected abstract ZNEntity Inventory { get; }

    public int GetPrice() => price;

    public ZNWealth.WealthType GetPriceType() => ZNWealth.WealthType.cash;

    public bool IsCanBuy() => !isBuy;

    public string BuyText() => Terms.Get("Buy_Slot");

    public string BuyCompleteText() => Terms.Get("BuyComplete_Slot");

    public bool Buy(string? EventStr, Action<bool, List<DropResult>?>? callBack, int buyCount = 1, int addBonusCount = 0)
    {
        bool paid = ZNRecord.wealth.SpendWealth(GetPriceType(), price);
        if (paid)
        {
            isBuy = true;
            Inventory.Save();
            OnBuy?.Invoke();
        }
        callBack?.Invoke(paid, null);
        return paid;
    }
}

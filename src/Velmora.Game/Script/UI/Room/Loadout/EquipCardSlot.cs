/*
 * Draws one equipment slot and handles clicks on it, with equipType deciding whether slotIndex
 * points into the summon or the item slots. The content stays in the player's record: Refresh
 * reads it from there, and Equip asks the inventory to change it. OnActivate subscribes to the
 * events that call for a redraw and ends with a first Refresh. A drag borrows the slot through
 * SetDragTarget, which shows a faded card without touching the record, until a call with null
 * restores the real one.
 */
namespace Velmora.UI;

/// <summary>One slot for a summon or an item: its card, or else its price, its lock or its emptiness.</summary>
public sealed class EquipCardSlot : UIParts
{
    public const string Tag = "ItemSlot";

    const float PreviewAlpha = 0.6f;

    public CardType equipType;
    public int slotIndex;
    public Sprite icon = null!;
    public Label lockLabel = null!;
    public Label priceLabel = null!;
    public SceneObject lockObj = null!;
    public SceneObject emptyObj = null!;
    public SceneObject priceObj = null!;
    public CardDragUI? dragUI;

    public enum CardType
    {
        Summon,
        Item,
    }

    public SummonSlotInfo summonSlot => ZNRecord.unitIven.equipSummonSlots[slotIndex];

    public BOSummon? summon => summonSlot.summon;

    public EquipItemSlotInfo itemSlot => ZNRecord.itemIven.equipSlots[slotIndex];

    public BOItem? item => itemSlot.item;

    public CardSlot Slot => HoldsSummons ? summonSlot : itemSlot;

    public bool isOpen => Slot.isOpen;

    bool HoldsSummons => equipType == CardType.Summon;

    /// <summary>Whether a card is of this slot's kind.</summary>
    public bool Suits(ICard card) => HoldsSummons ? card is BOSummon : card is BOItem;

    /// <summary>Puts a card of this slot's kind into its record, or empties it. The slot redraws when the inventory accepts.</summary>
    public bool Equip(ICard? card) =>
        HoldsSummons ? ZNRecord.unitIven.EquipSummon(slotIndex, (BOSummon?)card) : ZNRecord.itemIven.Equip(slotIndex, (BOItem?)card);

    public override void Refresh()
    {
        lockLabel.Text = Terms.Format("StageNumber", Slot.openLv);
        priceLabel.Text = $"{Slot.price}";
        dragUI?.SetInventoryItem(Slot.Card);
        Show(Slot.Card);
    }

    /// <summary>Previews a card that is dragged over the slot, if the slot would take it. Null ends the preview.</summary>
    public bool SetDragTarget(ICard? data)
    {
        if (data is null)
        {
            Refresh();
            return true;
        }

        // False tells the dragging card that no preview was shown, so it doesn't keep this slot as
        // its target.
        if (!isOpen || !Suits(data))
            return false;

        Show(data);
        // Must follow Show, which resets the alpha to 1.
        icon.Alpha = PreviewAlpha;
        return true;
    }

    public void MonsterWear() => Show(summon);

    public void MonsterUnloading() => Show(null);

    public void EquipmentWear() => Show(item);

    public void EquipmentUnloaded() => Show(null);

    public void OnClickSlot()
    {
        // Purchase is checked before the lock, so a slot that is neither bought nor open leads to
        // BuyPopup, not to the refusal. An open slot without a card does nothing.
        if (!Slot.isBuy)
        {
            SoundManager.Click();
            UIManager.OpenOnce(UIWindowType.BuyPopup, Slot);
        }
        else if (!isOpen)
        {
            UIManager.Refuse("Slot_OpensAtStage", Slot.openLv);
        }
        else if ((HoldsSummons ? summon?.unitData : (ZNData?)item?.data) is { } row)
        {
            SoundManager.Click();
            Cards.Inspect(row);
        }
    }

    protected override void OnActivate()
    {
        // Held in locals so that each pair of lambdas attaches to and detaches from the same
        // objects, even if slotIndex or a record property has changed in between.
        var (units, items, user, battle, slot) = (ZNRecord.unitIven, ZNRecord.itemIven, ZNRecord.userInfo, ZNRecord.battleRecord, Slot);
        if (HoldsSummons)
            Listen<Action<int, BOSummon?>>(RefreshIfMine, h => units.OnEquipSummon += h, h => units.OnEquipSummon -= h);
        else
            Listen<Action<int, BOItem?>>(RefreshIfMine, h => items.OnEquip += h, h => items.OnEquip -= h);
        Listen<Action<int>>(_ => Refresh(), h => user.OnLevelUp += h, h => user.OnLevelUp -= h);
        Listen(Refresh, h => battle.OnClearStage += h, h => battle.OnClearStage -= h);
        Listen(Refresh, h => slot.OnBuy += h, h => slot.OnBuy -= h);
        Listen(Refresh, h => Terms.LanguageChanged += h, h => Terms.LanguageChanged -= h);
        Refresh();
    }

    void RefreshIfMine(int index, ICard? card)
    {
        // The index picks out this slot's own events; the card passed along is not used, as
        // Refresh reads the record again.
        if (index == slotIndex)
            Refresh();
    }

    void Show(ICard? card)
    {
        var isEmpty = card is null;
        (icon.SpriteName, icon.Alpha) = (card?.IconName() ?? "", 1);
        icon.Node.SetActive(!isEmpty);
        // A card hides price, lock and empty mark alike. Without one, an unbought slot shows its
        // price, while a bought one shows its lock or its empty mark, depending on isOpen.
        priceObj.SetActive(isEmpty && !Slot.isBuy);
        lockObj.SetActive(isEmpty && Slot.isBuy && !isOpen);
        emptyObj.SetActive(isEmpty && isOpen);
    }
}

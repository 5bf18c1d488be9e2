/*
 * Keeps equipment, chests and keys in three lists of stacks, found by table id or by saved key.
 * AddItem, AddKey and AddChest find or create the stack, then Grant raises its quantity, saves on
 * request and raises OnChange. Slots store an item's key and look it up in hasItems on each read,
 * so what they show depends on that list. Equip and RemoveItems write the slots and raise OnEquip
 * for those they write.
 */
namespace Velmora.Record;

/// <summary>The equipment, chests and keys that the player holds, and the slots whose equipment strengthens the camp.</summary>
public sealed class ItemInventory : ZNEntity
{
    /// <summary>
    /// Equals the number of entries written out in equipSlots, so change both together.
    /// </summary>
    public const int MAX_EQUIP_SLOT = 6;

    public ItemInventory() => key = "ItemIven";

    /// <summary>Raised with the slot's index and its item, or null when it was emptied.</summary>
    public event Action<int, BOItem?>? OnEquip;

    public event Action? OnChange;

    public List<BOItem> hasItems { get; } = [];
    public List<BOChest> hasChests { get; } = [];
    public List<BOKey> hasKeys { get; } = [];

    public EquipItemSlotInfo[] equipSlots { get; } =
    [
        new(0, openLv: 5, isBuy: true, price: 0),
        new(1, openLv: 40, isBuy: true, price: 0),
        new(2, openLv: 150, isBuy: true, price: 0),
        new(3, openLv: 200, isBuy: true, price: 0),
        new(4, openLv: 0, isBuy: false, price: 500),
        new(5, openLv: 0, isBuy: false, price: 1000),
    ];

    /// <summary>
    /// Covers equipment only; chests and keys, which are constructed as new, are left out.
    /// </summary>
    public bool isNew
    {
        get => hasItems.Exists(static item => item.isNew);
        set => hasItems.ForEach(item => item.isNew = value);
    }

    /// <summary>Gives every kind of chest and key that has none an empty stack, for the screens to show.</summary>
    public void Init()
    {
        foreach (var row in ItemTable.GetItems(ItemTable.ItemType.Chest, group: 0, grade: -1))
            ChestsOf(row);
        foreach (var row in ItemTable.GetItems(ItemTable.ItemType.Key, group: 0, grade: -1))
            KeysOf(row);
    }

    public BOItem? FindItem(string? key) => Find(hasItems, key);

    public BOItem? FindItem(int dataID) => Find(hasItems, dataID);

    public BOChest? FindChest(string? key) => Find(hasChests, key);

    public BOChest? FindChest(int dataID) => Find(hasChests, dataID);

    /// <summary>The first chests that these keys open.</summary>
    public BOChest? FindChest(BOKey key) => hasChests.Find(chest => chest.data?.needKey == key.dataID);

    public BOKey? FindKey(string? key) => Find(hasKeys, key);

    public BOKey? FindKey(int dataID) => Find(hasKeys, dataID);

    public bool isEquip(BOItem? item) => GetEquipedSlotIndex(item) >= 0;

    /// <summary>
    /// An item in no slot gives index -1, for which ElementAtOrDefault returns null.
    /// </summary>
    public EquipItemSlotInfo? GetEquipedSlot(BOItem? item) => equipSlots.ElementAtOrDefault(GetEquipedSlotIndex(item));

    /// <summary>
    /// Without the null check, a null item would match the first empty slot.
    /// </summary>
    public int GetEquipedSlotIndex(BOItem? item) => item is null ? -1 : Array.FindIndex(equipSlots, slot => slot.item == item);

    /// <summary>What the equipped items add to the camp.</summary>
    public BattleStatus GetItemPower()
    {
        var power = new BattleStatus();
        foreach (var slot in equipSlots)
        {
            if (slot.item is { } item)
                power.AppendStatus(item, 1);
        }
        return power;
    }

    /// <summary>Puts an item into an open slot, or empties it. An item from another slot swaps with the one that was there.</summary>
    public bool Equip(int slotNum, BOItem? item)
    {
        // A slot number outside the array also ends here, since it yields null.
        if (equipSlots.ElementAtOrDefault(slotNum) is not { isOpen: true } slot)
            return false;

        // Both are read before the slot is written; afterwards the item would be in two slots and
        // the former one could not be looked up.
        int from = GetEquipedSlotIndex(item);
        var former = slot.item;
        slot.EquipUnit(item);
        // With A in slot 2 and B in slot 0, equipping A to slot 0 puts B in slot 2. If slot 0 was
        // empty, former is null and slot 2 is emptied.
        if (from >= 0 && from != slotNum)
        {
            equipSlots[from].EquipUnit(former);
            OnEquip?.Invoke(from, former);
        }

        OnEquip?.Invoke(slotNum, item);
        ChangeQuantity();
        Save();
        return true;
    }

    /// <summary>Grants copies of an item. The first is the item itself, the rest are spares.</summary>
    public void AddItem(ItemData row, int addCount, bool isSave)
    {
        var item = FindItem(row.id);
        if (item is null)
        {
            // A new item takes one copy for itself: granting 3 leaves 2 spares, while an item
            // already owned gains all 3.
            item = Append(hasItems, new BOItem(row));
            addCount--;
        }

        item.isNew = true;
        // The floor of 0 covers a new item granted with a count of 0, which the step above turned
        // into -1.
        Grant(item, Math.Max(addCount, 0), isSave);
    }

    public void AddKey(ItemData row, int addCount, bool isSave) => Grant(KeysOf(row), addCount, isSave);

    public void AddChest(ItemData row, int addCount, bool isSave) => Grant(ChestsOf(row), addCount, isSave);

    public void ChangeQuantity() => OnChange?.Invoke();

    public void RemoveItems()
    {
        // The slots must be emptied before hasItems is cleared: with the list empty each slot
        // would read as null, be skipped, keep its key and raise no event.
        for (int i = 0; i < equipSlots.Length; i++)
        {
            if (equipSlots[i].item is null)
                continue;

            equipSlots[i].EquipUnit(null);
            OnEquip?.Invoke(i, null);
        }

        hasItems.Clear();
        Save();
    }

    public override JSONObject ExportData() => SaveJson.Object(
        ("hasItems", SaveJson.Array(hasItems)),
        ("hasChests", SaveJson.Array(hasChests)),
        ("hasKeys", SaveJson.Array(hasKeys)),
        ("equipSlots", SaveJson.Array(equipSlots)));

    public override void ImportData(JSONObject? data)
    {
        if (data is null)
            return;

        data.ImportOwned("hasItems", hasItems, json => new BOItem(json), HasRow);
        data.ImportOwned("hasChests", hasChests, json => new BOChest(json), HasRow);
        data.ImportOwned("hasKeys", hasKeys, json => new BOKey(json), HasRow);
        data.ImportSlots("equipSlots", equipSlots);
    }

    /// <summary>
    /// Chests and keys cast their row to their own type, so an id that belongs to another kind of
    /// row fails here too.
    /// </summary>
    static bool HasRow(ItemStack stack) => stack.data is not null;

    static T Append<T>(List<T> stacks, T stack)
    {
        stacks.Add(stack);
        return stack;
    }

    static T? Find<T>(List<T> stacks, string? key) where T : ItemStack
    {
        foreach (var stack in stacks)
        {
            if (stack.key == key)
                return stack;
        }
        return null;
    }

    static T? Find<T>(List<T> stacks, int dataID) where T : ItemStack
    {
        foreach (var stack in stacks)
        {
            if (stack.dataID == dataID)
                return stack;
        }
        return null;
    }

    /// <summary>
    /// Reusing the stack with the same id keeps later grants in one stack; a new one starts with
    /// quantity 0.
    /// </summary>
    BOChest ChestsOf(ItemData row) => FindChest(row.id) ?? Append(hasChests, new BOChest(row));

    BOKey KeysOf(ItemData row) => FindKey(row.id) ?? Append(hasKeys, new BOKey(row));

    void Grant(ItemStack stack, int count, bool isSave)
    {
        // AddQuantity clamps the sum to the range from 0 to MaxQuantity, so a grant beyond the cap
        // is cut off there.
        stack.AddQuantity(count);
        if (isSave)
            Save();
        ChangeQuantity();
    }
}

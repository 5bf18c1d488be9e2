/*
 * Manages the owned summons and the slots that bring them into play, each slot naming its summon
 * by key. Granting a summon again adds spares to the card already owned, and equipping places a
 * card, swaps it with another slot's or empties the slot. Slots find their summon through
 * hasSummons, so the list and the slots have to change in the right order. Cooldowns and the
 * camp's bonus are worked out from the slots alone.
 */
namespace Velmora.Record;

// The summon cards and their slots.
public sealed partial class UnitInventory
{
    public const int MAX_EQUIP_SUMMON_SLOT = 4;

    /// <summary>The share of its status that a summon outside the first slot gives the camp.</summary>
    const float SupportShare = 0.5f;

    /// <summary>Raised with the slot's index and its summon, or null when it was emptied.</summary>
    public event Action<int, BOSummon?>? OnEquipSummon;

    public event Action? OnChangeSummonCoolTime;
    public event Action? OnChangeSummonInfo;

    public List<BOSummon> hasSummons { get; } = [];

    /// <summary>
    /// The first three slots count as bought and differ in level; the last asks for level 0 but
    /// starts unbought, at a price of 500.
    /// </summary>
    public SummonSlotInfo[] equipSummonSlots { get; } =
    [
        new(0, openLv: 25, isBuy: true, price: 0),
        new(1, openLv: 100, isBuy: true, price: 0),
        new(2, openLv: 200, isBuy: true, price: 0),
        new(3, openLv: 0, isBuy: false, price: 500),
    ];

    public bool isNewSummon
    {
        get => hasSummons.Exists(static summon => summon.isNew);
        set => hasSummons.ForEach(summon => summon.isNew = value);
    }

    /// <summary>Grants copies of a summon. The first is the card itself, the rest are spares.</summary>
    public void AddSummon(UnitData summonData, int addCount, bool isSave)
    {
        var summon = FindSummon(summonData.id);
        if (summon is null)
        {
            summon = new BOSummon(summonData);
            addCount--;
        }

        // A grant of 3 adds 2 spares to a new card, or 3 to an owned one. The clamp keeps a grant
        // of 0 for a new card from adding -1.
        summon.AddQuantity(Math.Max(addCount, 0));
        summon.isNew = true;
        AddSummon(summon, isSave);
    }

    public void AddSummon(BOSummon summon, bool isSave)
    {
        if (!hasSummons.Contains(summon))
            hasSummons.Add(summon);
        if (isSave)
            SaveLater();
        OnChangeSummonInfo?.Invoke();
    }

    public void RemoveSummons()
    {
        // Slots are emptied before the list is cleared: afterwards no slot could resolve its
        // summon, so none would be found here and the old keys would stay.
        foreach (int index in hasSummons.Select(GetEquipedSummonSlotIndex).Where(index => index >= 0).ToList())
        {
            equipSummonSlots[index].EquipUnit(null);
            OnEquipSummon?.Invoke(index, null);
        }

        hasSummons.Clear();
        SaveLater();
    }

    /// <summary>As <see cref="Equip"/>. A summon that does not come from another slot starts by cooling down.</summary>
    public bool EquipSummon(int slotNum, BOSummon? summon)
    {
        if (equipSummonSlots.ElementAtOrDefault(slotNum) is not { isOpen: true } slot)
            return false;

        // Both are read before the slot changes, since slot.summon would afterwards return the
        // newcomer. Moving A from slot 0 onto B in slot 2 leaves A in 2 and B in 0; with slot 2
        // empty, slot 0 is emptied.
        int from = GetEquipedSummonSlotIndex(summon);
        var former = slot.summon;
        slot.EquipUnit(summon);
        if (from >= 0 && from != slotNum)
        {
            equipSummonSlots[from].EquipUnit(former);
            OnEquipSummon?.Invoke(from, former);
        }
        else
        {
            // Also reached when a summon is put again into the slot it already holds.
            summon?.ApplyCoolTime();
        }

        OnEquipSummon?.Invoke(slotNum, summon);
        OnChangeSummonInfo?.Invoke();
        SaveLater();
        return true;
    }

    public void ResetSummonCoolTime()
    {
        foreach (var slot in equipSummonSlots)
            slot.summon?.ResetCoolTime();
        OnChangeSummonCoolTime?.Invoke();
    }

    public void UpdateSummonCoolTimer(float deltaTime)
    {
        // Only summons in a slot cool down here. The event follows on each call, even if no slot
        // is filled.
        foreach (var slot in equipSummonSlots)
            slot.summon?.UpdateCoolTimer(deltaTime);
        OnChangeSummonCoolTime?.Invoke();
    }

    public BOSummon? FindSummon(string? key) => FindByKey(hasSummons, key);

    public BOSummon? FindSummon(int unitID) => hasSummons.Find(summon => summon.dataID == unitID);

    public bool isEquipSummon(BOSummon? summon) => GetEquipedSummonSlotIndex(summon) >= 0;

    /// <summary>
    /// The index -1 of an unequipped summon becomes null here.
    /// </summary>
    public SummonSlotInfo? GetEquipedSummonSlot(BOSummon? summon) => equipSummonSlots.ElementAtOrDefault(GetEquipedSummonSlotIndex(summon));

    /// <summary>
    /// Without the null test, null would match the first empty slot, whose summon is null too.
    /// </summary>
    public int GetEquipedSummonSlotIndex(BOSummon? summon) =>
        summon is null ? -1 : Array.FindIndex(equipSummonSlots, slot => slot.summon == summon);

    /// <summary>What the equipped summons add to the camp.</summary>
    public BattleStatus GetSummonBuffPower()
    {
        var power = new BattleStatus();
        for (int i = 0; i < equipSummonSlots.Length; i++)
        {
            // The share depends on the position, not on the order of filled slots: with slot 0
            // empty, a summon in slot 1 still gives half.
            if (equipSummonSlots[i].summon is { } summon)
                power.AppendStatus(summon, i == 0 ? 1 : SupportShare);
        }
        return power;
    }
}

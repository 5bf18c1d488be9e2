namespace Velmora.Record;

/// <summary>The roster: every owned unit and summon, the slots that send them into battle, and the collection.</summary>
/// <remarks>The lookups here run every frame, so they loop where a closure would allocate.</remarks>
public sealed partial class UnitInventory : ZNEntity
{
    public const int MAX_EQUIP_SLOT = 6;

    /// <summary>Above this grade a unit is a hero or a legend, and is owned only once.</summary>
    public const int TopNormalGrade = 10;

    const int LegendGrade = 21;

    /// <summary>Five times the fullest room, whose cap is 40 at most: more than rewards past the cap could ever bring.</summary>
    public const int MostNormalUnits = 200;

    /// <summary>Percent of its hit points that a unit regains each second, before the temple's bonus.</summary>
    const float BaseRecovery = 1;

    float recoveryCheckTimer;

    public UnitInventory() => key = "BOUnitIven";

    /// <summary>Raised with the slot's index and its unit, or null when it was emptied.</summary>
    public event Action<int, BOUnit?>? OnEquip;

    /// <summary>Raised with the slot's index when its fallen unit stands up.</summary>
    public event Action<int, BOUnit>? OnRevival;

    public event Action? OnChangeInven;
    public event Action? OnChangeNewUnitList;

    public List<BOUnit> hasUnits { get; } = [];

    /// <summary>
    /// Normal units for which the room has no space: it holds <see cref="MostNormalUnits"/> at most. They are kept, and come in as
    /// merges make space, the highest grades first.
    /// </summary>
    public List<BOUnit> waitingUnits { get; } = [];

    /// <summary>The collection: every unit row that the player has ever held.</summary>
    public List<int> unLockUnitIDList { get; private set; } = [];

    /// <summary>The rows that joined the collection since the library was last closed.</summary>
    public List<int> newUnitList { get; } = [];

    public EquipUnitSlotInfo[] equipSlots { get; } =
        [new(0, openLv: 1), new(1, openLv: 1), new(2, openLv: 1), new(3, openLv: 1), new(4, openLv: 5), new(5, openLv: 20)];

    /// <summary>The normal units, equipped or not. Heroes take up no room.</summary>
    public int currentPopulation => hasUnits.Count(static unit => unit.rarity == Rarity.Normal);

    public int maxPopulation => (int)MathF.Floor(Temple.Bonus(TempleData.TempleType.Population));
    public bool isMaxPopulation => currentPopulation >= maxPopulation;

    public bool isNew
    {
        get => hasUnits.Exists(static unit => unit.isNew);
        set => hasUnits.ForEach(unit => unit.isNew = value);
    }

    public bool isNewUnit => newUnitList.Count > 0;
    public int collectionCount_Hero => CollectionCount(Rarity.Hero);
    public int collectionCount_Legend => CollectionCount(Rarity.Legend);
    public float collectionRate_Hero => CollectionRate(Rarity.Hero);
    public float collectionRate_Legend => CollectionRate(Rarity.Legend);

    /// <summary>A new player owns no unit: the first ones come from potions.</summary>
    public void Init()
    {
    }

    /// <summary>Adds the unit of a potion, unless the room is full.</summary>
    public bool CreateUnit(int grade)
    {
        if (isMaxPopulation || FirstRowOf(grade) is not { } row)
            return false;

        AddUnit(new BOUnit(row), isSave: true);
        OnChangeInven?.Invoke();
        return true;
    }

    /// <summary>Adds a unit. A hero who is owned already is reinforced instead.</summary>
    public void AddUnit(BOUnit unit, bool isSave)
    {
        if (hasUnits.Contains(unit))
            return;

        if (unit.grade > TopNormalGrade && FindUnit(unit.dataID) is { } owned)
        {
            owned.Reinforce(1);
            unit = owned;
        }
        else if (unit.rarity == Rarity.Normal && currentPopulation >= MostNormalUnits)
        {
            waitingUnits.Add(unit);
        }
        else
        {
            hasUnits.Add(unit);
        }

        RegesterUnlockUnit(unit);
        if (unit.grade > TopNormalGrade)
            ZNRecord.IncreaseRecord(RecordType.heroGet, 1);
        unit.isNew = true;
        if (isSave)
            SaveLater();
    }

    /// <summary>Grants units of a reward or a drop, even into a full room.</summary>
    public void AddUnit(UnitData unitData, int addCount, bool isSave)
    {
        Journal.Debug($"给奖励：{unitData.id}");
        for (int i = 0; i < addCount; i++)
            AddUnit(new BOUnit(unitData), isSave: false);
        if (isSave)
            SaveLater();
        OnChangeInven?.Invoke();
    }

    public void _RemoveUnit(BOUnit unit, bool isSave)
    {
        if (GetEquipedSlotIndex(unit) is >= 0 and int index)
        {
            equipSlots[index].EquipUnit(null);
            OnEquip?.Invoke(index, null);
        }

        hasUnits.Remove(unit);
        if (isSave)
            SaveLater();
    }

    /// <summary>Takes a row out of the collection, and its units out of the roster.</summary>
    public void RemoveUnit(UnitData unitData)
    {
        unLockUnitIDList.Remove(unitData.id);
        foreach (var unit in hasUnits.FindAll(unit => unit.unitData == unitData))
            _RemoveUnit(unit, isSave: false);
        SaveLater();
    }

    public void RemoveAllUnit()
    {
        foreach (var row in BODataTable.GetUnitDatas_Grade(RaceType.Human, 1, LegendGrade))
            RemoveUnit(row);
        OnChangeInven?.Invoke();
    }

    /// <summary>Puts a unit into an open slot, or empties it. A unit from another slot swaps with the one that was there.</summary>
    public bool Equip(int slotNum, BOUnit? unit)
    {
        if (equipSlots.ElementAtOrDefault(slotNum) is not { isOpen: true } slot)
            return false;

        int from = GetEquipedSlotIndex(unit);
        var former = slot.unit;
        slot.EquipUnit(unit);
        if (from >= 0 && from != slotNum)
        {
            equipSlots[from].EquipUnit(former);
            OnEquip?.Invoke(from, former);
        }

        OnEquip?.Invoke(slotNum, unit);
        OnChangeInven?.Invoke();
        SaveLater();
        return true;
    }

    /// <summary>Heals every unit once a second and stands the fallen up when their time is over.</summary>
    public void UpdateDeltaTime(float deltaTime)
    {
        if (waitingUnits.Count > 0)
            LetWaitingIn();

        recoveryCheckTimer += deltaTime;
        if (recoveryCheckTimer > 1)
        {
            recoveryCheckTimer -= 1;
            Recovery(Temple.Bonus(TempleData.TempleType.Recovery) / 100 + BaseRecovery);
        }

        for (int i = 0; i < hasUnits.Count; i++)
        {
            var unit = hasUnits[i];
            if (unit.unitState == BOUnit.UnitState.Idle)
                continue;

            unit.UpdateState(deltaTime);
            if (unit.unitState == BOUnit.UnitState.Idle && GetEquipedSlotIndex(unit) is >= 0 and int index)
                OnRevival?.Invoke(index, unit);
        }
    }

    public void Revival()
    {
        foreach (var unit in hasUnits)
            unit.SetState(BOUnit.UnitState.Idle);
    }

    public void Recovery(float percent)
    {
        foreach (var unit in hasUnits)
            unit.Recovery_Percent(percent);
    }

    public BOUnit? FindUnit(string? key) => FindByKey(hasUnits, key);

    /// <summary>The first unit of a row. An upgraded hero is found by both of its rows.</summary>
    public BOUnit? FindUnit(int unitID)
    {
        foreach (var unit in hasUnits)
        {
            if (IsOfRow(unit, unitID))
                return unit;
        }
        return null;
    }

    public List<BOUnit> FindUnits(int unitID) => hasUnits.FindAll(unit => IsOfRow(unit, unitID));

    /// <param name="isRoom">Whether to leave out the units in the battle slots.</param>
    public List<BOUnit> GetNormalUnits(bool isRoom) => hasUnits.FindAll(unit => unit.rarity == Rarity.Normal && !(isRoom && isEquip(unit)));

    /// <inheritdoc cref="GetNormalUnits"/>
    public List<BOUnit> GetHeroUnits(bool isRoom) => hasUnits.FindAll(unit => unit.rarity != Rarity.Normal && !(isRoom && isEquip(unit)));

    public bool isEquip(BOUnit? unit) => GetEquipedSlotIndex(unit) >= 0;

    public EquipUnitSlotInfo? GetEquipedSlot(BOUnit? unit) => equipSlots.ElementAtOrDefault(GetEquipedSlotIndex(unit));

    public int GetEquipedSlotIndex(BOUnit? unit)
    {
        for (int i = 0; unit is not null && i < equipSlots.Length; i++)
        {
            if (equipSlots[i].unitID == unit.key && equipSlots[i].unit == unit)
                return i;
        }
        return -1;
    }

    public int GetEquipUnitCount() => equipSlots.Count(static slot => slot.unit is not null);

    /// <summary>The first slot that is open and empty; -1 for none.</summary>
    public int GetEmptySlotIndex() => Array.FindIndex(equipSlots, static slot => slot.isOpen && slot.unit is null);

    public int GetTeamPower()
    {
        long power = 0;
        foreach (var slot in equipSlots)
            power += slot.unit?.power ?? 0;
        return int.CreateSaturating(power);
    }

    public bool IsUnlockUnit(UnitData unitData) => unLockUnitIDList.Contains(unitData.id);

    /// <summary>Adds the unit's row in effect to the collection.</summary>
    public void RegesterUnlockUnit(BOUnit unit)
    {
        var row = unit.unitData;
        if (IsUnlockUnit(row))
            return;

        unLockUnitIDList.Add(row.id);
        if (newUnitList.Contains(row.id))
            return;

        newUnitList.Add(row.id);
        OnChangeNewUnitList?.Invoke();
    }

    public void ClearNewUnit()
    {
        newUnitList.Clear();
        OnChangeNewUnitList?.Invoke();
    }

    public override JSONObject ExportData()
    {
        var json = SaveJson.Object(
            ("hasUnits", SaveJson.Array(hasUnits)),
            ("hasSummons", SaveJson.Array(hasSummons)),
            ("equipSlots", SaveJson.Array(equipSlots)),
            ("unLockUnitIDList", SaveJson.Array(unLockUnitIDList)),
            ("equipSummonSlots", SaveJson.Array(equipSummonSlots)));
        return waitingUnits.Count > 0 ? json.With(("waitingUnits", SaveJson.Array(waitingUnits))) : json;
    }

    public override void ImportData(JSONObject? data)
    {
        if (data is null)
            return;

        data.ImportOwned("hasUnits", hasUnits, json => new BOUnit(json), unit => unit.data is not null);
        data.ImportOwned("waitingUnits", waitingUnits, json => new BOUnit(json), unit => unit.data is not null);
        data.ImportOwned("hasSummons", hasSummons, json => new BOSummon(json), summon => summon.data is not null);
        data.ImportSlots("equipSlots", equipSlots);
        LeaveRoomFor(MostNormalUnits);
        if (data.GetIntList("unLockUnitIDList") is { } collection)
        {
            unLockUnitIDList = collection;
            ClearNewUnit();
        }
        data.ImportSlots("equipSummonSlots", equipSummonSlots);
    }

    /// <summary>
    /// Rewards may fill the room past its cap, one unit at a time, but a room holds no more than a player could ever gather: the
    /// units beyond that, the lowest grades and never one in a battle slot, wait until merges make space.
    /// </summary>
    void LeaveRoomFor(int most)
    {
        MergeHeroCopies();
        var beyond = hasUnits.Where(static unit => unit.rarity == Rarity.Normal)
            .OrderByDescending(unit => isEquip(unit))
            .ThenByDescending(static unit => unit.grade)
            .Skip(most)
            .ToList();
        if (beyond.Count == 0)
            return;

        Journal.Warning($"The saved room holds more than {most} units: {beyond.Count} wait until merges make space.");
        var leaving = beyond.ToHashSet();
        hasUnits.RemoveAll(leaving.Contains);
        waitingUnits.AddRange(beyond);
    }

    /// <summary>
    /// A hero is owned once: each further copy in a save reinforces the one kept, the one in a battle slot if any, as a copy that a
    /// reward or a merge brings would.
    /// </summary>
    void MergeHeroCopies()
    {
        var copies = hasUnits.Where(static unit => unit.rarity != Rarity.Normal)
            .GroupBy(static unit => unit.dataID)
            .Where(static row => row.Skip(1).Any())
            .ToList();
        foreach (var row in copies)
        {
            var kept = row.OrderByDescending(unit => isEquip(unit)).First();
            var extra = row.Where(unit => unit != kept).ToHashSet();
            kept.Reinforce(Math.Min(extra.Count, BOEntity.MAX_REINFORCE));
            hasUnits.RemoveAll(extra.Contains);
            Journal.Warning($"The save holds {row.Count()} copies of the hero {row.Key}: one is kept, reinforced to {kept.reinforce}.");
        }
    }

    /// <summary>Brings waiting units into the room while it has space, the highest grades first.</summary>
    void LetWaitingIn()
    {
        var space = MostNormalUnits - currentPopulation;
        if (space <= 0)
            return;

        foreach (var unit in waitingUnits.OrderByDescending(static unit => unit.grade).Take(space).ToList())
        {
            waitingUnits.Remove(unit);
            hasUnits.Add(unit);
            unit.isNew = true;
        }
        OnChangeInven?.Invoke();
        SaveLater();
    }

    static UnitData? FirstRowOf(int grade) => BODataTable.FindHumanUnitDatas(grade).FirstOrDefault();

    static bool IsOfRow(BOUnit unit, int unitID) => unit.dataID == unitID || unit.unitData.id == unitID;

    static T? FindByKey<T>(List<T> owned, string? key) where T : BOUnit
    {
        foreach (var unit in owned)
        {
            if (unit.key == key)
                return unit;
        }
        return null;
    }

    /// <summary>Walks the collection rather than listing table rows: an achievement reads it after every counted action.</summary>
    int CollectionCount(Rarity rarity)
    {
        int count = 0;
        foreach (int id in unLockUnitIDList)
        {
            if (BODataTable.GetUnitData(id) is { raceType: RaceType.Human } row && row.rarity == rarity)
                count++;
        }
        return count;
    }

    float CollectionRate(Rarity rarity) =>
        BODataTable.FindHumanUnitDatas(rarity).Count is > 0 and int rows ? CollectionCount(rarity) * 100 / rows : 0;
}

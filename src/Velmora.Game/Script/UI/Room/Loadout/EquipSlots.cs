namespace Velmora.UI;

/// <summary>Knows the unit slots, so that a tutorial can point at a free one.</summary>
public sealed class EquipSlots : PlumexSingleHostBehaviour<EquipSlots>
{
    public EquipUnitSlot[] equipUnitSlots = [];

    public EquipUnitSlot? Empty() => Array.Find(equipUnitSlots, static slot => slot.emptyObj.IsActive);
}

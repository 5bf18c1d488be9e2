/*
 * Builds the bar with the team's slots in its middle, the population at its left and the
 * population's change at its right. Build makes one EquipUnitSlot per index, lays them in a row
 * and gives the same array to EquipSlots. SlotArea works out a slot's place by arithmetic, without
 * the built objects, so it must keep using the same Pitch and SlotSize as the row.
 */
namespace Velmora.Templates;

/// <summary>The fighting team's six slots and the population, in the bar above the rooms.</summary>
static class UnitSlots
{
    /// <summary>
    /// With a pitch of 72, slots of 62 leave gaps of 10.
    /// </summary>
    const float SlotSize = 62;
    const float Pitch = 72;
    const float IconLift = 5;
    const float LevelSize = 14;
    const float LevelLift = 9;

    /// <summary>The bar's area, in design pixels from the screen's centre.</summary>
    public static readonly Rect Area = new(-568, -6, 1000, 70);

    /// <inheritdoc cref="Area"/>
    public static Rect SlotArea(int index) =>
        Rect.Around(Area.Center + new Vector2((index - ((UnitInventory.MAX_EQUIP_SLOT - 1) / 2f)) * Pitch, 0), new(SlotSize));

    public static EquipSlots Build()
    {
        var bar = Kit.Layer(Area.Size, LoungeLayout.UnitSlotsOrder, nameof(UnitSlots));
        // ToArray matters: a lazy query would build a second set of slots when read again, and
        // EquipSlots would then hold other slots than those in the row.
        var slots = Enumerable.Range(0, UnitInventory.MAX_EQUIP_SLOT).Select(Slot).ToArray();
        bar.PutRow([.. slots.Select(slot => slot.Node)], Pitch, At.Center());

        // Offsets count from the bar's centre, so the skull at -466 is near the left end of the
        // 1000 wide bar.
        var population = bar.Put(new PopulationUI(), At.Center());
        population.Node.Put(Kit.Icon("icon_skull", 36), At.Center(-466));
        population.label = population.Node.Put(Kit.Text(22, width: 200), At.Left(-440));
        population.overLabel = population.Node.Put(Kit.Text(15, Ink.Gold, 170), At.Left(-440, -22)).Hidden();
        population.changeLabel = population.Node.Put(Kit.Text(19, width: 240), At.Right(-484));
        return bar.Add(new EquipSlots { equipUnitSlots = slots });
    }

    static EquipUnitSlot Slot(int index)
    {
        var (frame, icon, level) = Kit.Cell(SlotSize);
        var node = frame.Node;
        (node.Name, node.Tag) = ($"UnitSlot{index}", EquipUnitSlot.Tag);
        node.Add<BoxCollider>();
        // The face sits above the level, and the level above the health.
        icon.Node.LocalPosition += new Vector3(0, IconLift, 0);
        (level.FontSize, level.Node.LocalPosition) = (LevelSize, level.Node.LocalPosition + new Vector3(0, LevelLift, 0));

        // The inner size is 54, which leaves a rim of 4 on each side for the frame to show around
        // the cover, the plus and the lock.
        var inner = new Vector2(SlotSize - 8);
        var slot = node.Add(new EquipUnitSlot { slotIndex = index, backFrame = frame, icon = icon, levelLabel = level });
        slot.blackFrame = node.Put(Kit.Frame("pill", inner, Color.Black.WithAlpha(0.7f)), At.Center());
        slot.blackFrame.Fill = FillDirection.Clockwise;
        slot.hpGauge = node.Put(Kit.Gauge(new(52, 10)), At.Bottom(1)).Slider;
        level.Depth = 1;
        slot.emptyObj = node.Put(Kit.Inset(inner), At.Center(), "Empty").Node;
        slot.emptyObj.Put(Kit.Icon("icon_plus", 22), At.Center()).Color = Ink.Muted;
        // The icon and label are children of lockObj, so switching that one object shows or hides
        // the whole lock.
        slot.lockObj = node.Put(Kit.Inset(inner), At.Center(), "Lock").Node;
        slot.lockObj.Put(Kit.Icon("icon_lock", 28), At.Top(5));
        slot.lockLabel = slot.lockObj.Put(Kit.Text(13, Ink.Muted), At.Bottom(3));
        return slot;
    }
}

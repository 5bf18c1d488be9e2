namespace Velmora.UI;

/// <summary>One of the six places in the fighting team. Its unit can be dragged back out as an avatar.</summary>
public sealed class EquipUnitSlot : UIParts, IAnswersLockedPress
{
    public const string Tag = "EquipSlot";

    /// <summary>An avatar pulled from a slot stays below this share of the screen's height, out of the battle.</summary>
    const float HighestDrag = 0.6f;

    static readonly Color OpenTint = Color.Hex(0xa8b3bb);
    static readonly Color LockedTint = Color.Hex(0xb8858f);

    public int slotIndex;
    public Sprite backFrame = null!;
    public Sprite icon = null!;
    public Label lockLabel = null!;
    public SceneObject lockObj = null!;
    public SceneObject emptyObj = null!;

    /// <summary>Covers a fallen unit and runs down until it rises again.</summary>
    public Sprite blackFrame = null!;

    public Slider hpGauge = null!;
    public Label levelLabel = null!;

    RoomUnit? m_roomUnit;

    public EquipUnitSlotInfo slot => ZNRecord.unitIven.equipSlots[slotIndex];

    public BOUnit? unit => slot.unit;

    public override void Refresh()
    {
        var shown = unit;
        lockLabel.Text = $"LV.{slot.openLv}";
        backFrame.Color = shown?.unitData.iconColor ?? (slot.isOpen ? OpenTint : LockedTint);
        icon.SpriteName = shown?.unitData.icon;
        levelLabel.Text = shown is null ? "" : $"LV.[b3f84e]{shown.level}[-]";
        icon.Node.SetActive(shown is not null);
        hpGauge.Node.SetActive(shown is not null);
        lockObj.SetActive(shown is null && !slot.isOpen);
        emptyObj.SetActive(shown is null && slot.isOpen);
        ShowCondition(shown);
    }

    public void StopDrag()
    {
        var avatar = m_roomUnit;
        m_roomUnit = null;
        avatar?.DragEnd();
    }

    /// <summary>A plain click means nothing here: a slot answers drags and long taps.</summary>
    public void OnClickSlot() { }

    /// <summary>How far, in screen pixels, a press may wander and still count as a press on a locked slot.</summary>
    const float PressSlack = 8;

    protected override void OnActivate()
    {
        var (gestures, inventory) = (Gestures.Current, ZNRecord.unitIven);
        Listen(On_TouchUp, h => gestures.TouchedUp += h, h => gestures.TouchedUp -= h);
        Listen(On_DragStart, h => gestures.DragStarted += h, h => gestures.DragStarted -= h);
        Listen(On_Drag, h => gestures.Dragged += h, h => gestures.Dragged -= h);
        Listen(On_LongTapStart, h => gestures.LongTapped += h, h => gestures.LongTapped -= h);
        Listen(Slot_OnEquip, h => inventory.OnEquip += h, h => inventory.OnEquip -= h);
        Listen(UnitIven_OnReinforce, h => inventory.OnReinforce += h, h => inventory.OnReinforce -= h);
        Listen((int _) => Refresh(), h => ZNRecord.userInfo.OnLevelUp += h, h => ZNRecord.userInfo.OnLevelUp -= h);
        Listen(Temple_OnIncreaseLevel, h => ZNRecord.temple.OnIncreaseLevel += h, h => ZNRecord.temple.OnIncreaseLevel -= h);
    }

    protected override void OnUpdate() => ShowCondition(unit);

    void ShowCondition(BOUnit? shown)
    {
        var hasFallen = shown is { unitState: BOUnit.UnitState.Die };
        blackFrame.Node.SetActive(hasFallen);
        blackFrame.FillAmount = (shown?.dieTimer ?? 0) / BOUnit.DIE_TIME;
        hpGauge.Value = hasFallen ? 0 : shown?.remain_HPGauge ?? 0;
    }

    void On_DragStart(Gesture gesture)
    {
        if (gesture.Picked != Node || Lounge.Instance.currentType != Lounge.LoungeType.Room || unit is not { } pulled)
            return;

        m_roomUnit = RoomUnit.Spawn(pulled, Vector3.Zero, null);
        m_roomUnit?.DragStart();
        On_Drag(gesture);
    }

    void On_Drag(Gesture gesture)
    {
        m_roomUnit?.MoveTo(gesture.Position, 0, HighestDrag);
        m_roomUnit?.Drag(gesture.Position);
    }

    void On_TouchUp(Gesture gesture)
    {
        StopDrag();
        if (gesture.Picked?.IsWithin(Node) == true && !slot.isOpen && Vector2.Distance(gesture.StartPosition, gesture.Position) <= PressSlack)
            DropRefusal.Instance?.Say(Terms.Format("Drop_SlotLocked", slot.openLv), Node);
    }

    void UnitIven_OnReinforce() => Refresh();

    /// <summary>Ends a drag as a lifted finger does. The slot listens to lifted fingers only, which end every drag.</summary>
    public void On_DragEnd(Gesture gesture) => StopDrag();

    void On_LongTapStart(Gesture gesture)
    {
        if (m_roomUnit is null && gesture.Picked == Node && unit is { } held)
            RoomUnit.OpenStatus(held);
    }

    void Slot_OnEquip(int index, BOUnit? equipped)
    {
        if (index == slotIndex)
            Refresh();
    }

    void Temple_OnIncreaseLevel(int id, int level)
    {
        if (unit?.dataID == id)
            Refresh();
    }
}

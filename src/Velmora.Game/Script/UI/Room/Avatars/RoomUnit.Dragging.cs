using static Velmora.UI.TutorialPage;

namespace Velmora.UI;

// Picking an avatar up, finding what it could merge with, and deciding what a release means.
public sealed partial class RoomUnit
{
    const int NoFinger = -1;

    /// <summary>A dragged avatar's feet keep this share of the screen's height away from its top and bottom.</summary>
    const float DragMargin = 0.1f;

    /// <summary>Touch circles while a drag runs, in model heights: a match is easier to hit than the rest.</summary>
    const float MatchTouchShare = 1.3f * 1.2f, OtherTouchShare = TouchShare * 1.2f;

    static readonly List<Collider> Hits = [];

    int fingerIndex = NoFinger;
    Vector3 deltaPosition;

    /// <summary>The screen's height when <see cref="deltaPosition"/> was taken: a world unit is fewer design pixels on a taller screen.</summary>
    float gripScreenHeight;

    /// <summary>Where the pointer was at the last move of a drag: a release is judged there, where the player aims, not by the figure.</summary>
    Vector2? pointerPoint;

    /// <summary>Where the avatar stood when the player took it out of the room, and whether a refused drop sends it back there.</summary>
    Vector3? grabbedAt;

    bool goesBack;

    public bool isOnDrag { get; private set; }

    /// <summary>After a refused drop: the spot of the room that the avatar walks back to, where it was taken from.</summary>
    public Vector3? ReturnSpot => goesBack ? grabbedAt : null;

    /// <summary>While dragged: the avatar under this one that it can merge with.</summary>
    public RoomUnit? mergeTarget { get; private set; }

    /// <summary>Whether the player may take hold of the avatar now.</summary>
    public bool IsAtEase => currentAction is ActionType.Idle or ActionType.Move;

    static UnitInventory Inventory => ZNRecord.unitIven;

    static bool IsInDungeon => ZNRecord.battleRecord.selectStageType == BattleRecord.StageType.Dungeon;

    public static void OpenStatus(BOUnit unit)
    {
        // Under a tutorial the popup could not be closed again.
        if (TutorialScreen.HasInstance || UIManager.Instance.CheckCurrentWindow(UIWindowType.StatusPopup))
            return;

        SoundManager.Click();
        UIManager.Open(UIWindowType.StatusPopup, unit.data);
    }

    public void DragStart()
    {
        (isOnDrag, pointerPoint, grabbedAt, goesBack) = (true, null, null, false);
        SetNextAction(ActionType.Drag);
        setSortingOrder(DraggedOrder);
        UpdatMergeTarget();
    }

    public void Drag() => UpdatMergeTarget();

    /// <summary>A move of the pointer that drags this avatar from elsewhere, as a slot does.</summary>
    public void Drag(Vector2 pointer)
    {
        pointerPoint = pointer;
        UpdatMergeTarget();
    }

    /// <summary>Puts the avatar's feet on a point of the screen, held between two heights that are given as shares of the screen's.</summary>
    public void MoveTo(Vector2 screenPoint, float lowest, float highest)
    {
        var y = Math.Clamp(screenPoint.Y, lowest * Screen.Height, highest * Screen.Height);
        Node.Position = UICamera.ScreenToWorld(screenPoint with { Y = y }, Node.Position.Z);
    }

    public void DragEnd()
    {
        if (!isOnDrag)
            return;

        (fingerIndex, isOnDrag) = (NoFinger, false);
        setSortingOrder(RestingOrder);
        _UpdateZPos();
        UpdatMergeTarget();
        if (CheckMerge())
            return;

        ExplainNoMerge();
        CheckEquip();
        if (Inventory.isEquip(unit))
            Hide();
        else if (isShow)
            SetNextAction(ActionType.Drop);
    }

    public void UpdatMergeTarget()
    {
        Picker.All(ScreenCenter, Hits, Layer);
        foreach (var hit in Hits)
        {
            // One that is still on its way back into the room would be stopped there, outside it.
            if (hit.Node.Get<RoomUnit>() is { } other && (other.IsAtEase || other == mergeTarget) && CanMergeWith(other))
            {
                SetMergeTarget(other);
                return;
            }
        }

        SetMergeTarget(null);
    }

    public void RefreshArrow()
    {
        if (arrowObj is null)
            return;

        var isMatch = dragUnit is { } dragged && CanMergeWith(dragged);
        arrowObj.SetActive(isMatch);
        if (model is not null)
            circleCollider2D.Radius = ModelHeight * (isMatch ? MatchTouchShare : OtherTouchShare) / 2;
    }

    /// <returns>Whether the release was on something that answers it, if only with a refusal.</returns>
    public bool CheckEquip()
    {
        // A figure taken by its hat hangs below the pointer: its middle may be in the room while the pointer is on a slot.
        var hit = Picker.Nearest(pointerPoint ?? ScreenCenter, Room.AreaLayer, UIRoot.DefaultLayer)?.Node;
        return hit?.Tag switch
        {
            Room.Tag when Lounge.Instance.currentType == Lounge.LoungeType.Room => DropInRoom(),
            EquipUnitSlot.Tag when !Inventory.isEquip(unit) => RefuseDead() || RefuseWithoutChange() || DropOnSlot(hit.Get<EquipUnitSlot>()),
            "BattleArea" when !Inventory.isEquip(unit) => RefuseDead() || (!TutorialScreen.HasInstance && (RefuseWithoutChange() || DropOnBattle())),
            EquipUnitSlot.Tag when hit.Get<EquipUnitSlot>()?.unit != unit => Explain(Terms.Get("Drop_SlotToSlot"), hit),
            _ => false,
        };
    }

    bool RefuseIf(bool condition, string term)
    {
        if (condition)
        {
            UIManager.Refuse(term);
            Shake();
            goesBack = true;
        }

        return condition;
    }

    /// <summary>
    /// Says at once why the figure goes back: by the one it was let go on, or by itself where it lands; clear of both.
    /// </summary>
    /// <returns>True: the release has been answered.</returns>
    bool Explain(string text, BOUnit? onto = null)
    {
        GoBack();
        DropRefusal.Instance?.Say(text, Node.Position, onto, unit);
        return true;
    }

    /// <summary>Says at once, by the slot that refused it and clear of the figure, why the figure goes back.</summary>
    bool Explain(string text, SceneObject slot)
    {
        GoBack();
        DropRefusal.Instance?.Say(text, slot, unit);
        return true;
    }

    /// <summary>Shakes the figure, which then flies back to where it was taken: the line says why, clear of its way.</summary>
    void GoBack()
    {
        Shake();
        goesBack = true;
    }

    /// <summary>A release on a figure that it can't merge with says why, and then counts as a drop into the room.</summary>
    void ExplainNoMerge()
    {
        Picker.All(ScreenCenter, Hits, Layer);
        if (Hits.Find(hit => hit.Node != Node) is not { } hit || hit.Node.Get<RoomUnit>() is not { unit: { } other } || unit is null)
            return;

        if (unit.rarity != Rarity.Normal || other.rarity != Rarity.Normal)
            Explain(Terms.Get("Drop_HeroesDontMerge"), other);
        else if (unit.grade != other.grade)
            Explain(Terms.Format("Drop_GradesDiffer", unit.grade, other.grade), other);
    }

    bool RefuseWithoutChange() => RefuseIf(IsInDungeon && ZNRecord.battleRecord.dungeonRemainChangeCount <= 0, "ShortChangeCount");

    static bool TutorialAcceptsSlot(int slotIndex) =>
        !TutorialScreen.HasInstance
        | (slotIndex == 0 && TutorialScreen.ActionCheck(TutorialPageType.UnitEquip))
        | TutorialScreen.ActionCheck(TutorialPageType.UnitEquip_Empty);

    bool RefuseDead() => RefuseIf(IsInDungeon && unit?.unitState == BOUnit.UnitState.Die, "DieUnitEquip");

    bool DropInRoom()
    {
        var slotIndex = Inventory.GetEquipedSlotIndex(unit);
        if (RoomWindow.currentRoom == parentRoom)
            parentRoom.AddRoomUnit(this);
        else if (roomType == Room.RoomType.Hero)
            UIManager.OpenOnce(UIWindowType.TextMessagePopup, Terms.Get("UnequipHero_Message"));

        if (slotIndex >= 0)
        {
            Inventory.Equip(slotIndex, null);
            SoundManager.Play("equip");
        }

        return true;
    }

    bool DropOnSlot(EquipUnitSlot? target)
    {
        if (target is { slot.isOpen: false })
            return Explain(Terms.Format("Drop_SlotLocked", target.slot.openLv), target.Node);
        if (target is null || !TutorialAcceptsSlot(target.slotIndex))
            return false;

        Journal.Debug("放上了");
        // A drop on a taken slot swaps the two, and says so: the one sent back may be the stronger, lying dark while it gets up.
        // Two of a grade only merge in the room, so a drop of one onto the other in the team says that instead.
        // The swap hides this avatar, and the room may take it up at once for the one sent back: what was dropped is kept aside.
        var (replaced, dropped, feet) = (target.unit, unit, Node.Position);
        var isTwin = replaced is { rarity: Rarity.Normal } && dropped is { rarity: Rarity.Normal } && replaced.grade == dropped.grade;
        Enlist(target.slotIndex);
        if (isTwin)
            DropRefusal.Instance?.Tell(Terms.Get("Drop_SwappedSameGrade"), feet, replaced);
        else if (replaced is not null && replaced != dropped)
            DropRefusal.Instance?.Tell(SentBackLine(replaced), feet, replaced);
        return true;
    }

    static string SentBackLine(BOUnit replaced) => replaced.rarity == Rarity.Normal
        ? Terms.Format("Drop_SentBack", replaced.unitData.name, replaced.grade)
        : Terms.Get("UnequipHero_Message");

    bool DropOnBattle() => Inventory.GetEmptySlotIndex() is >= 0 and var slotIndex ? Enlist(slotIndex) : Explain(Terms.Get("Drop_TeamFull"));

    bool Enlist(int slotIndex)
    {
        ZNRecord.battleRecord.SpendChangeCount();
        SoundManager.Play("equip");
        Inventory.Equip(slotIndex, unit);
        return true;
    }

    void SetMergeTarget(RoomUnit? target)
    {
        if (target == mergeTarget)
            return;

        if (mergeTarget is { nextAction: ActionType.Select })
            mergeTarget.SetNextAction(ActionType.Idle);
        mergeTarget = target;
        target?.SetNextAction(ActionType.Select);
    }

    void ListenToGestures()
    {
        var gestures = Gestures.Current;
        Listen(On_LongTapStart, h => gestures.LongTapped += h, h => gestures.LongTapped -= h);
        Listen(On_DragStart, h => gestures.DragStarted += h, h => gestures.DragStarted -= h);
        Listen(On_Drag, h => gestures.Dragged += h, h => gestures.Dragged -= h);
        Listen(On_DragEnd, h => gestures.DragEnded += h, h => gestures.DragEnded -= h);
        Listen(On_TouchUp, h => gestures.TouchedUp += h, h => gestures.TouchedUp -= h);
    }

    void On_LongTapStart(Gesture gesture)
    {
        if (gesture.Picked == Node && IsAtEase && unit is not null)
            OpenStatus(unit);
    }

    void On_DragStart(Gesture gesture)
    {
        if (gesture.Picked != Node || !IsAtEase || isOnDrag || parentRoom is not { roomStatus: Room.RoomStatus.Idle })
            return;

        fingerIndex = gesture.Finger;
        (deltaPosition, gripScreenHeight) = (UICamera.ScreenToWorld(gesture.Position) - Node.Position, Screen.Height);
        DragStart();
        grabbedAt = Node.Position;
    }

    void On_Drag(Gesture gesture)
    {
        if (gesture.Finger != fingerIndex || gesture.Picked != Node)
            return;

        // A window that changes its size under the drag keeps the grip as many pixels from the pointer.
        if (gripScreenHeight != Screen.Height)
            (deltaPosition, gripScreenHeight) = (deltaPosition * gripScreenHeight / Screen.Height, Screen.Height);

        MoveTo(UICamera.WorldToScreen(UICamera.ScreenToWorld(gesture.Position) - deltaPosition), DragMargin, 1 - DragMargin);
        Drag(gesture.Position);
    }

    /// <summary>The end of a drag lets go of the avatar as a lifted finger does; whichever comes first settles it.</summary>
    void On_DragEnd(Gesture gesture) => On_TouchUp(gesture);

    void On_TouchUp(Gesture gesture)
    {
        if (gesture.Finger == fingerIndex)
            DragEnd();
    }
}

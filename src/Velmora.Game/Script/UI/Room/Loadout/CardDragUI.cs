namespace Velmora.UI;

/// <summary>Lets a card be carried from its list onto a slot, which equips it, or from its slot back onto the list.</summary>
public sealed class CardDragUI : Draggable
{
    /// <summary>Carried by a card list and by its cards.</summary>
    public const string ListTag = "Iven";

    ICard? m_inventoryItem;

    /// <summary>Kept apart from the card shown, since a cell may be given another while the list scrolls under the drag.</summary>
    ICard? lifted;

    /// <summary>The slot that previews the card.</summary>
    EquipCardSlot? mTargetSlot;

    SceneObject? m_cachedTransform;

    bool m_isCheckDragStart;

    public SceneObject cachedTransform => m_cachedTransform ??= Node;

    public CardDragItemUI? dragTarget { get; private set; }

    public ICard? targetInventoryItem => m_inventoryItem;

    bool IsInList => Node.Tag == ListTag;

    /// <summary>A card held still lifts out of its list; one that moves first scrolls the list instead.</summary>
    protected override bool MayLiftByHolding
    {
        get => m_isCheckDragStart;
        set => m_isCheckDragStart = value;
    }

    public void SetDragTarget(CardDragItemUI? dragItem) => (dragTarget, Carried) = (dragItem, dragItem?.Node);

    /// <summary>Without a card there is nothing to lift, and every drag scrolls.</summary>
    public void SetInventoryItem(ICard? item) => (m_inventoryItem, Interactable) = (item, item is not null);

    protected override void OnDragDropStart()
    {
        lifted = m_inventoryItem;
        if (lifted is null)
            return;

        base.OnDragDropStart();
        dragTarget?.SetDragItem(lifted);
        MoveToPointer();
    }

    protected override void OnDrag(Vector2 delta)
    {
        if (lifted is null)
            return;

        MoveToPointer();
        if (IsInList)
            PreviewOn(SlotOf(SurfaceBeneath()));
    }

    protected override void OnDragDropRelease(SceneObject? surface)
    {
        if (lifted is not { } card)
            return;

        base.OnDragDropRelease(surface);
        PreviewOn(null);
        lifted = null;
        if (IsInList && SlotOf(surface) is { } slot && slot.Suits(card))
            Equip(slot, card);
        else if (SlotOf(Node) is { } ownSlot && surface?.Tag == ListTag)
            Equip(ownSlot, null);
        dragTarget?.HideUI();
    }

    static EquipCardSlot? SlotOf(SceneObject? node) => node?.Tag == EquipCardSlot.Tag ? node.Get<EquipCardSlot>() : null;

    static void Equip(EquipCardSlot slot, ICard? card)
    {
        SoundManager.Play("equip");
        slot.Equip(card);
    }

    void MoveToPointer()
    {
        if (Camera.Showing(Node.Layer) is { } camera)
            Carried.Position = camera.ScreenToWorld(Pointer.Position) with { Z = 0 };
    }

    void PreviewOn(EquipCardSlot? slot)
    {
        if (slot == mTargetSlot)
            return;

        mTargetSlot?.SetDragTarget(null);
        mTargetSlot = slot?.SetDragTarget(lifted) == true ? slot : null;
        dragTarget?.SetIconActive(mTargetSlot is null);
    }
}

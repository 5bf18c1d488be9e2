/*
 * Handles equipping from the card popup. OfferEquipping shows or hides the toggle, IsGet derives
 * its face and isWear from the slots, and EquipmentWear acts on isWear and then calls IsGet again
 * to flip the face. Summons and items have separate slot arrays, and changes go through the
 * EquipCardSlot view of a slot rather than the slot itself.
 */
namespace Velmora.UI;

public sealed partial class CardPopup
{
    /// <summary>Where <see cref="moveBtn"/> stands while the equip toggle is beside it.</summary>
    public const float AsideX = -128;

    /// <summary>The equip toggle. Its children are its faces: equip, unequip, not owned.</summary>
    public SceneObject? EquipmentWearBtn;

    public SceneObject? moveBtn;

    /// <summary>Whether the toggle equips, rather than unequips.</summary>
    bool isWear;

    /// <summary>
    /// The values are child indexes under EquipmentWearBtn, so their order must match the order of
    /// its children.
    /// </summary>
    enum ToggleFace
    {
        Equip,
        Unequip,
        NotOwned,
    }

    /// <summary>Puts the card into the first free slot, or takes it out of its own.</summary>
    public void EquipmentWear()
    {
        if (data is null)
            return;

        if (data.OwnedCard() is null)
        {
            LogTool.DebugLog(OwnershipNote(isOwned: false));
            return;
        }

        // isWear dates from the last IsGet, which Refresh calls whenever another card is selected.
        if (isWear)
            Equip(data.OwnedCard()!);
        else
            Unequip();
        IsGet();
    }

    void OfferEquipping(bool isOffered)
    {
        moveBtn?.LocalPosition = moveBtn.LocalPosition with { X = isOffered ? AsideX : 0 };
        EquipmentWearBtn?.SetActive(isOffered);
    }

    void IsGet()
    {
        if (data is null || EquipmentWearBtn is null)
            return;

        var isOwned = data.OwnedCard() is not null;
        LogTool.DebugLog(OwnershipNote(isOwned));
        // An unowned card also gets true here, but its face is chosen by ownership first and
        // EquipmentWear returns before using the flag.
        isWear = !Slots.Any(HoldsThisCard);
        var face = !isOwned ? ToggleFace.NotOwned : isWear ? ToggleFace.Equip : ToggleFace.Unequip;
        foreach (var (index, child) in EquipmentWearBtn.Children.Index())
            child.SetActive(index == (int)face);
    }

    void Equip(ICard card)
    {
        // The first open, empty slot is taken. The warning appears when there is none, and also
        // when no view in the scene shows that slot.
        if (ViewOf(Slots.FirstOrDefault(static slot => slot is { isOpen: true, Card: null })) is { } view)
        {
            SoundManager.Play("equip");
            view.Equip(card);
        }
        else
        {
            SoundManager.Refuse();
            UIManager.OpenOnce(UIWindowType.WarningMessagePopup, Terms.Get("Warning_SlotsFull"));
        }
    }

    void Unequip()
    {
        if (ViewOf(Slots.FirstOrDefault(HoldsThisCard)) is not { } view)
            return;

        SoundManager.Click();
        view.Equip(null);
    }

    CardSlot[] Slots => data is UnitData ? ZNRecord.unitIven.equipSummonSlots : ZNRecord.itemIven.equipSlots;

    /// <summary>
    /// Cards are matched by name, not by reference. An empty slot gives null, which differs from
    /// any row that has a name.
    /// </summary>
    bool HoldsThisCard(CardSlot slot) => slot.Card?.name == data?.name;

    static EquipCardSlot? ViewOf(CardSlot? slot) => Scene.FindAll<EquipCardSlot>().Find(view => view.Slot == slot);

    string OwnershipNote(bool isOwned) => (data is UnitData ? "怪物" : "道具") + (isOwned ? "已获得" : "未获得");
}

namespace Velmora.UI;

/// <summary>One kind of chest in the chest popup: how many chests and keys are held, and the way to open one.</summary>
public sealed class ChestInfo : UIParts
{
    public int chestID;
    public SkeletonView chest = null!;
    public Label quantityLabel = null!;
    public Label hasKeyLabel = null!;
    public Label? keyPieceLabel;

    /// <summary>Enabled while a chest can be opened.</summary>
    public Button? openBtn;

    /// <summary>The player asks to open a chest of this kind.</summary>
    public event Action<ChestInfo>? OnClick;

    /// <summary>Whether this panel has opened a chest.</summary>
    public bool isOpen { get; private set; }

    public ChestData chestData => (ChestData)ItemTable.GetItem(ItemTable.ItemType.Chest, chestID)!;

    public KeyData needKeyData => (KeyData)ItemTable.GetItem(ItemTable.ItemType.Key, chestData.needKey)!;

    BOChest? Chests => ZNRecord.itemIven.FindChest(chestID);

    BOKey? Keys => ZNRecord.itemIven.FindKey(chestData.needKey);

    bool CanOpen => Chests?.isOpen() == true;

    public override void Refresh()
    {
        RefreshCounts();
        chest.KeepLooping(CanOpen ? "ready" : "idle");
    }

    public void OnClickOpen()
    {
        if (!CanOpen)
            return;

        SoundManager.Play("card_start");
        PlumexAnalyticsManager.DesignEvent("Behavior", "Unlock", "Gravestone");
        OnClick?.Invoke(this);
    }

    /// <summary>Spends a chest and a key and grants what was inside. Empty when either is lacking.</summary>
    public List<DropResult> OpenChest()
    {
        if (Chests is not { } stack || !stack.isOpen())
            return [];

        var drops = stack.Open();
        isOpen = true;
        NamedEvents.Send("open_chest", ("chest_id", stack.logType));
        drops.ForEach(static drop => drop.AddIventory());
        RefreshCounts();
        chest.Play("open");
        return drops;
    }

    public void OnClickPlus()
    {
        SoundManager.Click();
        UIManager.Open(UIWindowType.KeyPopup, Keys);
    }

    public void OnClickHelp()
    {
        SoundManager.Click();
        UIManager.Open(UIWindowType.ChestInfoPopup, chestData);
    }

    void RefreshCounts()
    {
        quantityLabel.Text = $"{chestData.name} : {Chests?.quantity ?? 0}";
        hasKeyLabel.Text = $"{Keys?.quantity ?? 0}";
        keyPieceLabel?.Text = $"{ZNRecord.wealth.GetWealth(ZNWealth.WealthType.keyPiece)}/{needKeyData.needKeyPiece}";
        openBtn?.Interactable = CanOpen;
    }
}

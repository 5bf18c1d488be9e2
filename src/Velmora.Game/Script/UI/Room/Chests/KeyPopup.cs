/*
 * Lets the player choose how many keys to make from key pieces, and makes them. SetParam supplies
 * the key and a starting count; the plus, minus and max buttons go through Choose, which stores
 * the count and redraws. The setter of createCount keeps it between zero and what the pieces can
 * pay for, so the buttons need no checks of their own.
 */
namespace Velmora.UI;

/// <summary>Makes keys of one kind from key pieces.</summary>
public sealed class KeyPopup : UIPopup
{
    /// <summary>The free key pieces.</summary>
    public int m_productID = 508;

    public Sprite keyIcon = null!;
    public Label needLabel = null!;
    public Label hasCountLabel = null!;
    public Label createCountLabel = null!;
    public Button createBtn = null!;
    public SceneObject? adBtn;

    BOKey? hasKey;
    int m_createCount;

    public int createCount
    {
        get => m_createCount;
        set => m_createCount = Math.Clamp(value, 0, maxCreateCount);
    }

    /// <summary>
    /// Rounds down: 25 pieces at 10 a key allow 2. A missing key or a cost of zero gives 0, which
    /// avoids a division by zero, and the cap at int.MaxValue keeps the cast from overflowing.
    /// </summary>
    public int maxCreateCount => hasKey?.data is { needKeyPiece: > 0 } row ? (int)Math.Min(Pieces / row.needKeyPiece, int.MaxValue) : 0;

    static long Pieces => ZNRecord.wealth.GetWealth(ZNWealth.WealthType.keyPiece);

    public override void SetParam(object?[] datas)
    {
        hasKey = datas is [var first, ..] ? first as BOKey : hasKey;
        // Set after the key, because the setter clamps against that key's cost; with too few
        // pieces for one key it becomes 0.
        createCount = 1;
    }

    public override void Refresh()
    {
        keyIcon.SpriteName = hasKey?.data?.icon;
        needLabel.Text = $"{hasKey?.data?.needKeyPiece}";
        hasCountLabel.Text = $"{Pieces}";
        createCountLabel.Text = $"{createCount}";
        createBtn.Interactable = createCount > 0;
        adBtn?.SetActive(SideOffer.IsOnSale(m_productID));
    }

    public void OnClickPlusBtn() => Choose(createCount + 1, "btn_+");

    public void OnClickMaxBtn() => Choose(maxCreateCount, "btn_+");

    public void OnClickMinusBtn() => Choose(createCount - 1, "btn_-");

    public void OnClickCreateBtn()
    {
        var count = createCount;
        SoundManager.Click();
        if (hasKey?.Create(count) == true)
        {
            SoundManager.Play("droptem_get");
            UIManager.Open(UIWindowType.TextMessagePopup, Terms.Format("GetKeyMessage", hasKey.name, count), hasKey.data?.icon);
            NamedEvents.Send("create_key", ("key_id", hasKey.logType), ("create_count", count));
        }

        // Back to zero whether or not keys were made, so the create button stays off until a count
        // is chosen again.
        createCount = 0;
        Refresh();
    }

    public void OnClickADBtn() => SideOffer.Buy(m_productID, Refresh);

    public void OnClickCloseBtn() => ClickToClose();

    void Choose(int count, string sound)
    {
        SoundManager.Play(sound);
        createCount = count;
        Refresh();
    }
}

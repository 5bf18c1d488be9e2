/*
 * Builds the purchase dialogs, the gold hoard's offer and the coupon entry. Three of the purchase
 * windows share Dialog, which lays out the description, the price and the buy button, and takes a
 * function that adds the middle row: AddGives for a fixed grant, AddCount for a chosen amount. The
 * others have layouts of their own. Each builder fills the fields of its popup class with the
 * labels, icons and buttons it makes, and the popup's methods answer the clicks.
 */
namespace Velmora.Templates;

/// <summary>The dialogs that sell a single product.</summary>
static class BuyWindows
{
    const float Width = 560;

    static readonly Vector2 ButtonSize = new(210, 62);

    public static void Register(ResourceStore store)
    {
        // The height and the extra height go together: the extra is what the middle row takes from
        // the description, 66 for the 52 high row and 72 for the 56 high one.
        store.AddWindow(UIWindowType.BuyPopup, () => Dialog(360, AddGives, extraHeight: 66));
        store.AddWindow(UIWindowType.BuyPopup_Unit, () => Dialog(390, AddGives, extraHeight: 66));
        store.AddWindow(UIWindowType.BuyPopupExtra, () => Dialog(390, AddCount, extraHeight: 72));
        store.AddWindow(UIWindowType.BuyPopup_Unit_ad, FreeHorde);
        store.AddWindow(UIWindowType.GoldSPPopup, Hoard);
        store.AddWindow(UIWindowType.CouponPopup, Coupon);
    }

    static SceneObject Dialog(float height, Action<BuyPopup, SceneObject> addExtra, float extraHeight = 0) =>
        Kit.Popup<BuyPopup>("Shop_BuyTitle", new(Width, height), close: popup => popup.OnClickCloseBtn(), build: (popup, body) =>
        {
            // The description gets what is left of the height. For BuyPopup that is 360 - 140 - 66
            // = 154, and the paragraph inside is 24 narrower and 16 lower than its inset.
            var text = new Vector2(Width - 44, height - 140 - extraHeight);
            popup.descText = body.Put(Kit.Inset(text), At.Top()).Node.Put(Kit.Paragraph(text - new Vector2(24, 16), size: 23), At.Center());
            // Both kinds of row sit 78 above the bottom, clear of the 62 high buy button.
            addExtra(popup, body);
            var price = body.Put(Kit.Inset(new(250, 52)), At.BottomLeft(12, 6)).Node.Put(new SceneObject("Price"), At.Center(-22));
            popup.priceIcon = price.Put(Kit.Icon("", 40), At.Center(-32));
            popup.priceText = price.Put(Kit.Text(26, width: 136), At.Left(-3.6f));
            popup.buyBtn = body.Put(Kit.Button("Shop_Buy", Face.Yellow, popup.OnClickBuyBtn, ButtonSize), At.BottomRight(12)).Button;
        });

    /// <summary>What one purchase grants, where the dialog has no count to choose.</summary>
    static void AddGives(BuyPopup popup, SceneObject body)
    {
        var row = body.Put(Kit.Inset(new(Width - 68, 52)), At.Bottom(78), "Gives").Node;
        // The icon and the count are filled in under a centring AlignTools, so they are placed as
        // a pair and not each at a fixed spot. The popup keeps the aligner too, since the pair's
        // width depends on its content.
        popup.rewardAlign = row.Put(new AlignTools { defaultAlign = AlignTools.Align.Center, margin = 8 }, At.Center());
        (popup.rewardIcon, popup.buyCountText) = OfferButtons.FillPriceRow(popup.rewardAlign, "", 26);
    }

    /// <summary>
    /// Sets the same reward fields as AddGives, so BuyPopup finds them whichever row was built, and
    /// adds the buttons that change the count.
    /// </summary>
    static void AddCount(BuyPopup popup, SceneObject body)
    {
        var row = body.Put(Kit.Box(new(Width - 68, 56), "Count"), At.Bottom(78)).Node;
        row.Put(Kit.IconButton("icon_minus", Face.Blue, popup.OnClickMinusBtn), At.Left(), "Minus").Node.Tip("Tip_Fewer");
        var amount = row.Put(Kit.Inset(new(220, 50)), At.Left(66)).Node;
        popup.rewardAlign = amount.Put(new AlignTools { defaultAlign = AlignTools.Align.Center, margin = 8 }, At.Center());
        (popup.rewardIcon, popup.buyCountText) = OfferButtons.FillPriceRow(popup.rewardAlign, "", 26);
        // The amount spans 66 to 286, so plus at 296 leaves a gap of 10. The Max button, 124 wide
        // in a row of 492, begins at 368.
        row.Put(Kit.IconButton("icon_plus", Face.Blue, popup.OnClickPlusBtn), At.Left(296), "Plus").Node.Tip("Tip_More");
        row.Put(Kit.Button("Shop_Max", Face.Blue, popup.OnClickMaxBtn, new(124, 56)), At.Right());
    }

    /// <summary>
    /// The title, the description and the buy button each have two labels in one place: a first
    /// one, and a hidden one with a fixed caption. BuyPopup_ad holds both of each pair, and only
    /// one of a pair should show at a time or the texts would overlap.
    /// </summary>
    static SceneObject FreeHorde() =>
        Kit.Popup<BuyPopup_ad>("Shop_BuyTitle", new(660, 330), close: popup => popup.OnClickCloseBtn(), build: (popup, body) =>
        {
            var text = new Vector2(370, 130);
            body.Put(Kit.Stand(new(226, 266)), At.Left()).Node.Put(Kit.Icon("shop_horde", 200), At.Center());
            popup.titleText = Kit.TitleOf(body);
            // The second title goes under the first one's parent, so both share the title's place
            // and neither is the other's child; hiding one leaves the other alone.
            popup.titleText1 = popup.titleText.Node.Parent!.Put(Kit.Caption("Horde_Title", 25, width: 300), At.Center(y: 3)).Hidden();
            popup.descText = body.Put(Kit.Paragraph(text, size: 22), At.Center(120, 66));
            popup.descText1 = body.Put(Kit.Paragraph(text, "Horde_Desc", 22), At.Center(120, 66)).Hidden();

            // One line serves two fields: its name label becomes priceText and its value label
            // timeNum.
            var taken = body.Put(Kit.StatLine("Horde_Taken", 260, height: 40), At.Center(120, -30));
            (popup.priceText, popup.timeNum) = (taken.Name, taken.Value);
            var accept = body.Put(Kit.Button("Shop_Buy", Face.Green, popup.OnClickBuyBtn, ButtonSize), At.Bottom(0, 120));
            popup.buyBtnText = accept.Label;
            popup.buyBtnText1 = accept.Node.Put(Kit.Caption("ADFree", 24, width: 180), At.Center(y: 3)).Hidden();
        });

    static SceneObject Hoard() =>
        Kit.Popup<GoldSPPopup>("Hoard_Title", new(460, 470), close: popup => popup.OnClickCloseBtn(), build: (popup, body) =>
        {
            // The flag belongs to the window that encloses the body, so it is looked up among the
            // parents, and the builder relies on finding one.
            body.GetInParents<UIWindow>()!.sendMessage_UpdateAlpha = true;
            var stand = body.Put(Kit.Stand(new(416, 270)), At.Top()).Node;
            popup.goldBox = stand.Put(Kit.Figure("gold_hoard"), At.Center(y: 28));
            popup.descText = stand.Put(Kit.Text(38, Ink.Gold, 380), At.Bottom(10));
            popup.countLabel = body.Put(Kit.Text(22, Ink.Green, 300), At.Bottom(88));

            // The button is put together from a frame and a click handler because its face holds
            // an icon and a price, not a caption.
            var buy = Kit.Clickable(body.Put(Kit.Frame(Kit.SpriteOf(Face.Yellow), new(230, 70)), At.Bottom(), "Buy"), popup.OnClickBuyBtn);
            popup.priceAlign = buy.Node.Put(new AlignTools { defaultAlign = AlignTools.Align.Center, margin = 8 }, At.Center(y: 3));
            (popup.priceIcon, popup.priceText) = OfferButtons.FillPriceRow(popup.priceAlign, "", 30);
            popup.priceText.Outline = 0;
        });

    /// <summary>
    /// The popup is made without the usual close button, and one of its own is added at the end, so
    /// that it calls OnClickCloseButton and can be kept in closeBtn.
    /// </summary>
    static SceneObject Coupon() => Kit.Popup<CouponPopup>("Coupon_Title", new(Width, 290), closable: false, build: (popup, body) =>
    {
        body.Put(Kit.Caption("Coupon_Desc", 22, width: 480), At.Top(14));
        var well = body.Put(Kit.Inset(new(440, 56)), At.Top(66), "Code").Node;
        // The field sits on the well while its label is a child of it; a code may have at most 20
        // characters.
        popup.inputPopup = well.Add(new TextField { Label = well.Put(Kit.Text(26, width: 410), At.Center()), MaxLength = 20 });
        body.Put(Kit.Button("btn_confirm", Face.Green, popup.OnClickOK), At.Bottom());
        popup.closeBtn = body.Parent!.Put(Kit.CloseButton(popup.OnClickCloseButton), At.TopRight(-14, -14));
    });
}

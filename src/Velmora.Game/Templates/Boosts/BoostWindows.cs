/*
 * Registers and builds the popups that offer the speed, potion and gold boosts. Each builder goes
 * through Offer, which makes a popup of the common size, wires its close button and runs a
 * callback that fills the body. The callback stores in the popup the widgets it has to change
 * later. The Add helpers keep the shared pieces at the same place in the windows that use them.
 */
namespace Velmora.Templates;

/// <summary>The offers of the three boosts: a picture at the left, what it does at the right, and the two ways to get it below.</summary>
static class BoostWindows
{
    const float TextWidth = 412;

    static readonly Vector2 ButtonSize = new(200, 70);

    /// <summary>
    /// 412 - 200 puts the button 212 from the right edge, so it starts where the text column starts
    /// and leaves 12 before the buy button. ButtonSize must stay declared above this field: static
    /// fields are set in the order they are written, and its X would still be zero here.
    /// </summary>
    static readonly At FreeButtonPlace = At.BottomRight(TextWidth - ButtonSize.X);

    public static void Register(ResourceStore store)
    {
        // The methods are handed over, not called, so a popup is built when the store asks for it.
        store.AddWindow(UIWindowType.SpeedPopup, Speed);
        store.AddWindow(UIWindowType.PotionBoostPopup, Potions);
        store.AddWindow(UIWindowType.GoldBoostPopup, Gold);
    }

    static SceneObject Speed() => Offer<SpeedPopup>("SpeedPopup_Title", (popup, body) =>
    {
        popup.speedIcon = AddPicture(body, 190).Put(Kit.Figure("speed_arrows", 120, "off"), At.Center());
        // The right column stacks to the picture's height of 190: text down to 84, gauge from 96,
        // stat line from 144 with a height of 46.
        body.Put(Kit.Paragraph(new(TextWidth, 84), "SpeedPopup_Desc", 21), At.TopRight());
        (popup.remainTimeSlider, _, popup.remainTimelabel) = body.Put(Kit.Gauge(new(TextWidth, 36), Ink.Blue), At.TopRight(0, 96));
        popup.chargeTimelabel = body.Put(Kit.StatLine("SpeedPopup_Next", TextWidth, height: 46), At.TopRight(0, 144)).Value;

        // The button's label and its countdown are separate nodes, so the popup can swap one for
        // the other without hiding the button.
        var free = AddFreeButton(body, popup.OnClickAdBtn);
        (popup.adBtn, popup.adFreeObj) = (free.Button, free.Label.Node);
        popup.coolTimeLabel = free.Node.Put(Kit.Text(22, width: 130), At.Center(22, 3));
        popup.adFreeCoolTimeObj = popup.coolTimeLabel.Node;
        popup.buyBtn = AddBuyButton(body, popup.Price, popup.OnClickBuyBtn);
        popup.adDiaBtn = body.Put(Kit.GiftButton("Boost_FreeDiamonds", "icon_dia_l", popup.OnClickADDiaBtn, new(210, 70)), At.BottomLeft()).Node;
    });

    static SceneObject Potions() => Offer<PotionBoostPopup>("PotionBoost_Title", (popup, body) =>
    {
        AddPicture(body, 276).Put(Kit.Icon("potion_x2", 170), At.Center());
        body.Put(Kit.Paragraph(new(TextWidth, 130), "PotionBoost_Desc", 24), At.Center(112, 66));
        // The duration is a constant, so the text is written once. The gold window keeps its label
        // in applyTime instead, for the popup to fill.
        AddDuration(body).Text = CountdownText.Of(PotionBoostRecord.APPLY_TIME);
        popup.freeButton = AddFreeButton(body, popup.OnClickAdBtn).Node;
        AddBuyButton(body, popup.Price, popup.OnClickBuyBtn);
        popup.tutorial = AddFirstFreeHint(body, out popup.pointer);
    });

    static SceneObject Gold() => Offer<GoldBoostPopup>("GoldBoost_Title", (popup, body) =>
    {
        AddPicture(body, 276).Put(Kit.Figure("gold_bird", 190), At.Bottom(56, -8));
        popup.descLabel = body.Put(Kit.Paragraph(new(TextWidth, 130), size: 24), At.Center(112, 66));
        popup.applyTime = AddDuration(body);
        AddFreeButton(body, popup.OnClickAdBtn);
        popup.buyBtn = AddBuyButton(body, popup.Price, popup.OnClickBuyBtn);
    });

    static SceneObject Offer<T>(string title, Action<T, SceneObject> build) where T : BoostPopup, new() =>
        Kit.Popup(title, new(680, 340), build, close: popup => popup.OnClickCloseBtn());

    static SceneObject AddPicture(SceneObject body, float height) => body.Put(Kit.Stand(new(210, height)), At.TopLeft()).Node;

    /// <summary>The hand on the free button, and a line under what the boost does that says why the first one asks nothing.</summary>
    static SceneObject AddFirstFreeHint(SceneObject body, out SceneObject hand)
    {
        // The hint is as large as the body, so FreeButtonPlace means the same spot in both. Hiding
        // this one node hides the line and the hand together.
        var hint = body.Put(Kit.Box(body.Require<Widget>().Size, "FirstFree"), At.Center()).Node;
        hint.Put(Kit.Caption("PotionBoost_FirstFree", 20, Ink.Green, TextWidth), At.Center(112, 12));
        // An empty box lies exactly over the free button, so the hand's offset counts from the
        // button's centre.
        hand = hint.Put(Kit.Box(ButtonSize), FreeButtonPlace).Node.Put(GuideOverlay.TappingHand(), At.Center(-62, 18)).Node;
        return hint;
    }

    static Label AddDuration(SceneObject body) => body.Put(Kit.Counter("icon_clock", 140, 40), At.Center(112, -28)).Value;

    static ButtonPiece AddFreeButton(SceneObject body, Action clicked) =>
        body.Put(Kit.GiftButton("Boost_Free", "icon_free", clicked, ButtonSize), FreeButtonPlace);

    static Button AddBuyButton(SceneObject body, int price, Action clicked)
    {
        var button = body.Put(Kit.PriceButton("Boost_Buy", "icon_dia_l", Face.Blue, clicked, ButtonSize), At.BottomRight());
        // The price is read while the window is built, and this text does not follow a later
        // change.
        button.Price.Text = $"{price}";
        return button.Button;
    }
}

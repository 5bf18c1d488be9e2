/*
 * Builds the wheel button and three offer buttons and hands each to the lounge's top row. A
 * builder makes a box of the shared size, adds its button component, then calls AddFace for a
 * clickable frame and the pill-shaped tag at its foot. Pictures and dots go on the face, labels
 * and prices on the tag. AddPrice works on any OfferButton, so the horde and package offers share
 * it. No state is kept here: each call of AddTo builds new buttons.
 */
namespace Velmora.Templates;

/// <summary>The wheel and the offers along the top of the battle: a picture over a tag.</summary>
static class OfferButtons
{
    const float TagText = LoungeLayout.TopRowText;

    static readonly At PictureAt = At.Center(y: 9);

    /// <summary>
    /// The outer box and the face both take this size, so the face covers its box exactly.
    /// </summary>
    static Vector2 Size => LoungeLayout.Wheel.Size;

    public static void AddTo(SceneObject buttons)
    {
        LoungeLayout.InTopRow(buttons.Put(Wheel(), LoungeLayout.Wheel, "Wheel"));
        LoungeLayout.InTopRow(buttons.Put(Horde(), LoungeLayout.Offer(0), "HordeOffer"));
        LoungeLayout.InTopRow(buttons.Put(Diamonds(), LoungeLayout.Offer(1), "DiamondOffer"));
        LoungeLayout.InTopRow(buttons.Put(Package(), LoungeLayout.Offer(2), "PackageOffer"));
    }

    /// <summary>Gives a row an icon and an amount to lay out.</summary>
    public static (Sprite Icon, Label Amount) FillPriceRow(AlignTools row, string icon, float textSize)
    {
        // Both parts are put at the same centre and would overlap without the align items added
        // next. The icon is a fifth larger than the text: size 20 gives an icon of 24.
        var parts = (Icon: row.Node.Put(Kit.Icon(icon, textSize * 1.2f), At.Center()), Amount: row.Node.Put(Kit.Text(textSize), At.Center()));
        row.AlignItems = [parts.Icon.Node.Add<AlignItem>(), parts.Amount.Node.Add(new AlignItem { Type = AlignItem.ItemType.Label })];
        return parts;
    }

    static RouletteBtn Wheel()
    {
        var wheel = Kit.Box(Size).Node.Add(new RouletteBtn());
        (wheel.btnObj, var tag) = AddFace(wheel.Node, wheel.OnClickBtn, tip: "Tip_Wheel");
        wheel.icon = AddFigure(wheel.btnObj, "wheel_button");
        wheel.descLabel = tag.Put(Kit.Text(TagText, Ink.Green, 52), At.Center());
        wheel.RedSprite = AddDot(wheel.btnObj);
        return wheel;
    }

    static ProductBtn Horde()
    {
        var horde = Kit.Box(Size).Node.Add(new ProductBtn { productId = Purchases.HordeProduct });
        var (face, tag) = AddFace(horde.Node, horde.OnClickBtn, "Tip_Horde", "shop_horde");
        AddPrice(horde, tag);
        // Must follow AddPrice, which creates priceObj; until then the field has no node to put
        // the caption on.
        horde.ADText = horde.priceObj.Put(Kit.Caption("ADFree", TagText, Ink.Green, 52), At.Center()).Node;
        horde.RedSprite = AddDot(face);
        return horde;
    }

    static ADBtn Diamonds()
    {
        var gift = Kit.Box(Size).Node.Add(new ADBtn());
        (gift.btnObj, var tag) = AddFace(gift.Node, gift.OnClickBtn, "Tip_FreeDiamonds", "shop_diamonds");
        gift.rewardLabel = tag.Put(Kit.Text(TagText, Ink.Green, 52), At.Center());
        return gift;
    }

    static PackageBtn Package()
    {
        var package = Kit.Box(Size).Node.Add(new PackageBtn { packageInfos = [new(515, "starter"), new(516, "upgrade"), new(517, "weekly")] });
        var (face, tag) = AddFace(package.Node, package.OnClickBtn, "Tip_Package");
        package.icon = AddFigure(face, "package_button");
        AddPrice(package, tag);
        return package;
    }

    static (SceneObject Face, SceneObject Tag) AddFace(SceneObject parent, Action clicked, string tip, string? picture = null)
    {
        var face = Kit.Clickable(parent.Put(Kit.Frame("offer_button", Size), At.Center(), "Button"), clicked).Node.Tip(tip);
        // Wheel and Package pass no picture and put an animated figure at the same spot instead.
        if (picture is not null)
            face.Put(Kit.Icon(picture, 44), PictureAt);
        return (face, face.Put(Kit.Frame("pill", new(Size.X, 22), Ink.Outline), At.Bottom(3)).Node);
    }

    static SkeletonView AddFigure(SceneObject face, string skeleton)
    {
        var figure = face.Put(Kit.Figure(skeleton, 42), PictureAt);
        figure.SortingOrder = LoungeLayout.ButtonFigureOrder;
        return figure;
    }

    static SceneObject AddDot(SceneObject face) => face.Put(Kit.Badge(), At.TopRight(-5, -5)).Node;

    static void AddPrice(OfferButton button, SceneObject tag)
    {
        // The price and the sold-out caption are siblings centred in one tag, so either can be
        // hidden without the other, and showing both would overlap them.
        button.priceObj = tag.Put(new SceneObject("Price"), At.Center());
        button.align = button.priceObj.Put(new AlignTools { defaultAlign = AlignTools.Align.Center, margin = 1 }, At.Center());
        // Just the amount is kept in a field; the icon can still be reached through the row's
        // align items.
        button.priceLabel = FillPriceRow(button.align, "icon_dia_l", TagText).Amount;
        button.soldOutObj = tag.Put(Kit.Caption("Offer_Gone", TagText, Ink.Muted, 52), At.Center()).Node;
    }
}

/*
 * Builds the chest button of the main screen and the popups for opening chests, showing their odds
 * and making keys. Register gives the store a builder for each popup and a template for the result
 * card. The chest popup holds one panel for each kind of chest and a row of slots where results
 * appear, with the cards coming from a pool. That pool loads the template by name, so Register
 * must have run before the popup is built.
 */
using static Velmora.UI.ChestInfoPopup;

namespace Velmora.Templates;

/// <summary>The gravestones: their button on the main screen, and the windows that open them, give their odds and make their keys.</summary>
static class ChestWindows
{
    /// <summary>
    /// A panel's chestID is this value plus its kind, 0 to 2. The three chest values in LogType
    /// must therefore follow one another without a gap.
    /// </summary>
    const int FirstChest = (int)BOChest.LogType.Chest_BasicOpen;
    const int Kinds = 3;
    const int RevealSlots = 6;

    static readonly Vector2 CardSize = new(136, 140);

    public static void Register(ResourceStore store)
    {
        store.AddWindow(UIWindowType.ChestPopup, Chests);
        store.AddWindow(UIWindowType.ChestInfoPopup, Odds);
        store.AddWindow(UIWindowType.KeyPopup, Keys);
        // The name must be the one under which Chests loads the card for its pool.
        store.AddTemplate(ChestResult.poolName, ResultCard);
    }

    public static ChestUI Button(Vector2 size, int figureOrder)
    {
        var part = new ChestUI();
        var button = Kit.Button(null, Face.Brown, part.OnClickChestBtn, size).Node;
        button.Name = "Chests";
        button.Tip("Tip_Chests");
        part.chest = button.Put(Kit.Figure("grave_1", 36, "lock"), At.Center(y: 2));
        part.chest.SortingOrder = figureOrder;
        part.badge = button.Put(Kit.Badge(), At.TopRight(-5, -5)).Node;
        return button.Add(part);
    }

    static SceneObject Chests() => Kit.Popup<ChestPopup>("Chest_Title", new(940, 570), close: popup => popup.OnClickCloseBtn(), build: (popup, body) =>
    {
        // The panels are built once into the popup's own collection, and the row below places
        // those same objects. They are 290 wide at a pitch of 302, so 12 stays free between them.
        popup.chestInfos = [.. Enumerable.Range(0, Kinds).Select(ChestPanel)];
        body.PutRow([.. popup.chestInfos.Select(panel => panel.Node)], 302, At.Top());
        // The help button goes on the body's parent, so that it stands outside the body, at the
        // popup's corner. This relies on the body already having a parent.
        body.Parent!.Put(Kit.HelpButton(popup.OnClickHelp, 34), At.TopLeft(18, 8));

        // ToList matters: the slots are read several times below, and a lazy query would build six
        // new ones on each pass.
        var slots = Enumerable.Range(0, RevealSlots).Select(_ => Kit.Inset(CardSize).Node).ToList();
        body.PutRow(slots, 151, At.Bottom());
        slots.ForEach(slot => slot.Put(Kit.Icon("icon_skull", 44), At.Center()).Alpha = 0.1f);
        popup.resultParents = [.. slots];
        // The flashes follow the order of the slots, so resultEffects and resultParents share
        // their indexes.
        popup.resultEffects = [.. slots.Select(slot => slot.Put(Kit.Figure("chest_flash", animation: null), At.Center()))];
        // The pool makes cards ahead of the first opening. The null mark only quiets the compiler;
        // it does not check that the template was found.
        body.Put(new Pool(ChestResult.poolName), At.Center()).Preload(Assets.Load<Template>(ChestResult.poolName)!);
    });

    /// <summary>
    /// Names and pictures count from different starts: kind 0 gives the node Chest0, but the
    /// pictures grave_1 and key_1.
    /// </summary>
    static ChestInfo ChestPanel(int kind)
    {
        var plate = Kit.Plate(new(290, 352)).Node;
        plate.Name = $"Chest{kind}";
        var panel = plate.Add(new ChestInfo { chestID = FirstChest + kind });
        panel.quantityLabel = plate.Put(Kit.Text(20, width: 260), At.Top(12));
        var stage = plate.Put(Kit.Inset(new(262, 156)), At.Top(44));
        // The picture of the grave is a second way to open, with the same handler as the Open
        // button but without its feedback.
        Kit.Clickable(stage, panel.OnClickOpen).ShowsFeedback = false;
        panel.chest = stage.Node.Put(Kit.Figure($"grave_{kind + 1}", 110), At.Center());
        plate.Put(Kit.HelpButton(panel.OnClickHelp), At.TopRight(20, 50), "Odds");
        panel.hasKeyLabel = plate.Put(Kit.Counter($"key_{kind + 1}", 196, 34), At.TopLeft(14, 207)).Value;
        panel.keyPieceLabel = plate.Put(Kit.Counter("key_peace", 196, 34), At.TopLeft(14, 245)).Value;
        plate.Put(Kit.IconButton("icon_plus", Face.Green, panel.OnClickPlus, new(60, 72)), At.TopRight(14, 207), "MakeKeys");
        panel.openBtn = plate.Put(Kit.Button("Chest_Open", Face.Yellow, panel.OnClickOpen, new(262, 54)), At.Bottom(13)).Button;
        return panel;
    }

    static SceneObject ResultCard()
    {
        // The card has the size of a slot, so it covers the slot it is shown in.
        var card = Kit.Frame("item_frame_large", CardSize).Node;
        return card.Add(new ChestResult
        {
            icon = card.Put(Kit.Icon("", 88), At.Top(9)),
            label = card.Put(Kit.Paragraph(new(122, 44), size: 18), At.Center(y: -46)),
        }).Node;
    }

    static SceneObject Odds() => Kit.Popup<ChestInfoPopup>("ChestOdds_Title", new(560, 400), close: popup => popup.OnClickCloseButton(), build: (popup, body) =>
    {
        popup.descLabel = body.Put(Kit.Paragraph(new(510, 56)), At.Top());
        var lines = new[] { "gold", "cash", "potionPiece", "ChestOdds_Item", "ChestOdds_Summon" }.Select(term => Kit.StatLine(term, 516, height: 58)).ToList();
        // The labels are taken before a line is removed, so the list keeps all five and can still
        // be indexed by ValueLabelType. The potion piece's label exists but is not shown.
        popup.valueLabelList = [.. lines.Select(line => line.Value)];

        // No chest holds potion pieces, so their line stays out of the window.
        lines.RemoveAt((int)ValueLabelType.potionPiece);
        // Four lines remain, at 74, 140, 206 and 272. The last two are then the item and the
        // summon, which get the grade icons.
        for (var i = 0; i < lines.Count; i++)
            body.Put(lines[i], At.Top(74 + (i * 66)));
        (popup.accMinGradeIcon, popup.accMaxGradeIcon) = GradeRange(lines[^2].Node);
        (popup.summonMinGradeIcon, popup.summonMaxGradeIcon) = GradeRange(lines[^1].Node);
    });

    static (Sprite Lowest, Sprite Highest) GradeRange(SceneObject line)
    {
        // The arrow stands at 30, midway between the icons at -4 and 64.
        line.Put(Kit.Icon("icon_next", 16), At.Center(30));
        return (line.Put(Kit.Icon("", 36), At.Center(-4)), line.Put(Kit.Icon("", 36), At.Center(64)));
    }

    static SceneObject Keys() => Kit.Popup<KeyPopup>("Key_Title", new(640, 350), close: popup => popup.OnClickCloseBtn(), build: (popup, body) =>
    {
        popup.keyIcon = body.Put(Kit.Stand(new(200, 204)), At.TopLeft()).Node.Put(Kit.Icon("", 130), At.Center());
        popup.needLabel = body.Put(Kit.StatLine("Key_Need", 382, height: 50), At.TopRight()).Value;
        popup.hasCountLabel = body.Put(Kit.StatLine("Key_Have", 382, height: 50), At.TopRight(0, 58)).Value;

        // In the picker's 382 the count runs from 62 to 212, plus starts at 218, and the Max
        // button takes the last 100, from 282.
        var picker = body.Put(Kit.Box(new(382, 64)), At.TopRight(0, 132)).Node;
        picker.Put(Kit.IconButton("icon_minus", Face.Brown, popup.OnClickMinusBtn), At.Left());
        popup.createCountLabel = picker.Put(Kit.Inset(new(150, 54)), At.Left(62)).Node.Put(Kit.Text(30, Ink.Gold, 136), At.Center());
        picker.Put(Kit.IconButton("icon_plus", Face.Brown, popup.OnClickPlusBtn), At.Left(218));
        picker.Put(Kit.Button("Key_Max", Face.Brown, popup.OnClickMaxBtn, new(100, 56)), At.Right());

        popup.createBtn = body.Put(Kit.Button("Key_Make", Face.Blue, popup.OnClickCreateBtn, new(382, 66)), At.BottomRight()).Button;
        popup.adBtn = body.Put(Kit.GiftButton("Key_FreePieces", "key_peace", popup.OnClickADBtn, new(200, 66)), At.BottomLeft()).Node;
    });
}

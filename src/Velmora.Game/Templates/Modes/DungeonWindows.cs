/*
 * Hands the store seven window builders, keyed by window type. A builder lays out widgets, keeps
 * the changeable ones in the popup component's fields and binds buttons to the popup's methods, so
 * the popup can fill in values later without searching the scene. Entry, Exit and Result take
 * their shared run controls from RunParts, and the last two show the panel that Summary makes.
 * Marker draws the tier badge for both tier windows, and ChapterRow lays out a row of the chapter
 * list.
 */
namespace Velmora.Templates;

/// <summary>The dungeon's door, its help pages, and the windows that end a run.</summary>
static class DungeonWindows
{
    /// <summary>
    /// The stat lines and entry buttons share this width. With the 320 wide gate beside them they
    /// take 720 of the popup's 780, so a wider column needs a wider window.
    /// </summary>
    const float LineWidth = 400;
    const float SummaryWidth = 636;

    public static void Register(ResourceStore store)
    {
        // The builders are passed as methods, so registering creates no scene objects.
        store.AddWindow(UIWindowType.DungeonEnterPopup, Entry);
        store.AddWindow(UIWindowType.DungeonExit, Exit);
        store.AddWindow(UIWindowType.DungeonResult, Result);
        store.AddWindow(UIWindowType.TierIncreasePopup, TierUp);
        store.AddWindow(UIWindowType.TierInfoPopup, Tiers);
        store.AddWindow(UIWindowType.ResetTimeInfoPopup, ResetHelp);
        store.AddWindow(UIWindowType.DungeonPopup, Chapters);
    }

    static SceneObject Entry() => Kit.Popup<DungeonEnterPopup>("Dungeon_Title", new(780, 444), close: popup => popup.OnClickCloseBtn(), build: (popup, body) =>
    {
        var gate = body.Put(Kit.Frame("dungeon_gate", RunParts.PosterSize), At.Left()).Node;
        // The icon has no sprite name and the label no text yet; both are reached through the
        // popup's fields.
        popup.tierIcon = gate.Put(Kit.Icon("", 164), At.Center(y: 16));
        popup.tierlabel = gate.Put(Kit.Text(30, Ink.Gold, 200), At.Bottom(16));
        gate.Put(Kit.HelpButton(popup.OnClickHelp_Tier), At.BottomRight(14, 16), "TierHelp");

        body.Put(Kit.Paragraph(new(LineWidth - 12, 70), "Dungeon_Blurb", 19), At.TopRight(6));
        popup.floorLabel = AddLine(0, Kit.StatLine("Dungeon_Floor", LineWidth, height: 48));
        popup.enemyLvLabel = AddLine(1, Kit.StatLine("Run_Enemies", LineWidth, height: 48));
        popup.highScoreLabel = AddLine(2, Kit.StatLine("Run_HighScore", LineWidth, height: 48));
        popup.remainTimeLabel = AddLine(3, RunParts.HelpLine("Run_ResetsIn", new(LineWidth, 48), popup.OnClickHelp_Time, "ResetHelp"));
        RunParts.AddEntry(popup, body, LineWidth, popup.OnClickEnterBtn, popup.OnClickADBtn, popup.OnClickLeaderboard);

        // Lines are 48 high and 54 apart, which leaves gaps of 6: row 3 starts at 80 + 3 * 54 =
        // 242 and ends at 290. The value label is returned for the popup to write to, so plain
        // lines and the help line are handled alike.
        Label AddLine(int row, StatLinePiece line) => body.Put(line, At.TopRight(0, 80 + (row * 54))).Value;
    });

    static SceneObject Exit() => RunParts.Exit<DungeonExitPopup>(new(SummaryWidth + 44, 490), "Dungeon_LeaveHint", (popup, body) =>
        popup.summary = body.Put(Summary(), At.Top()));

    static SceneObject Result() => RunParts.Result<DungeonResultPopup>("Dungeon_ResultTitle", new(SummaryWidth + 44, 446), (popup, body) =>
    {
        popup.summary = body.Put(Summary(), At.Top());
        RunParts.Leaderboard(body, popup.OnClickLeaderboard);
    });

    /// <summary>
    /// Builds a new panel per call, so the exit and result windows never share labels. The
    /// component goes on the box itself, and its fields point at the children.
    /// </summary>
    static DungeonSummary Summary()
    {
        // The height is used up exactly: 156 for the head, a gap of 10, then two rows of plates,
        // the second from 166 + 74 = 240 to 240 + 66 = 306.
        var box = Kit.Box(new(SummaryWidth, 306), "Summary").Node;
        var head = box.Put(Kit.Inset(new(SummaryWidth, 156)), At.Top()).Node;
        head.Put(Kit.Glow(156, Ink.Green.WithAlpha(0.3f)), At.Left(14));
        return box.Add(new DungeonSummary
        {
            tierIcon = head.Put(Kit.Icon("", 140), At.Left(22)),
            tierlabel = head.Put(Kit.Text(32, Ink.Gold, 310), At.Left(186, 42)),
            floorLabel = head.Put(Kit.Text(22, width: 310), At.Left(186, -4)),
            scoreLabel = head.Put(Kit.Text(22, width: 310), At.Left(186, -40)),
            rewardGold = Booty(0, 0, RewardType.gold, "icon_gold_l"),
            rewardCash = Booty(1, 0, RewardType.cash, "icon_dia_l"),
            rewardKeyPiece = Booty(2, 0, RewardType.keyPiece, "key_peace"),
            rewardItem = Booty(0.5f, 1, RewardType.item, "btn_accessory"),
            rewardSummon = Booty(1.5f, 1, RewardType.summon, "btn_summon"),

            // No floor drops potion pieces.
            rewardPotionPiece = Kit.Unoffered(box).Put(Kit.Text(22), At.Center()),
        });

        // Plates are 206 wide and 215 apart, so three fill the row: 2 * 215 + 206 = 636, the
        // summary's width. Columns 0.5 and 1.5 centre the two plates of the second row, from 107.5
        // to 528.5. The caption's term is the name of the enum value, so renaming a RewardType
        // member changes the term asked for here.
        Label Booty(float column, int row, RewardType type, string icon)
        {
            var plate = box.Put(Kit.Plate(new(206, 66)), At.TopLeft(column * 215, 166 + (row * 74))).Node;
            plate.Put(Kit.Icon(icon, 46), At.Left(11, 2));
            plate.Put(Kit.Caption($"{type}", 15, width: 130), At.Left(66, 16));
            return plate.Put(Kit.Text(22, Ink.Gold, 130), At.Left(66, -8));
        }
    }

    static SceneObject TierUp() => Kit.Popup<TierIncreasePopup>("Tier_UpTitle", new(620, 330), close: popup => popup.OnClickCloseBtn(), build: (popup, body) =>
    {
        // Needs the UIWindow that stands on the popup's node, and hands it the popup's method as
        // the handler for the end of the transition.
        popup.Node.Require<UIWindow>().addTranstionComplete = popup.AddTransitionComplete;
        var well = body.Put(Kit.Inset(new(576, 266)), At.Center()).Node;
        // Both markers are built with tier 0, and the popup holds them as prevTier and nextTier.
        // The next one is larger, 190 against 130, and has the rays behind it. The arrow and rays
        // sit 14 above the centre because a marker's icon is above its name.
        popup.prevTier = well.Put(Marker(0, 130, 22), At.Center(-170));
        well.Put(Kit.Icon("icon_next", 56), At.Center(-26, 14));
        well.Put(Kit.Frame("rays", new(290), Ink.Gold), At.Center(140, 14));
        popup.nextTier = well.Put(Marker(0, 190, 30), At.Center(140));
    });

    static SceneObject Tiers() => Kit.Popup<UIPopup>("Tier_InfoTitle", new(1060, 420), (popup, body) =>
    {
        const float Pitch = 110;
        var well = body.Put(Kit.Inset(new(1016, 200)), At.Top()).Node;
        // The line runs from the first rung's centre to the last one's: tiers 0 to MaxDungeonTier
        // make one rung more than there are gaps. The well has room for nine rungs, 8 * 110 + 100
        // = 980 of 1016; a tenth would need 1090.
        well.Put(Kit.Frame("wave_line", new(BattleRecord.MaxDungeonTier * Pitch, 8)), At.Center(y: -62));
        well.PutRow([.. Enumerable.Range(0, BattleRecord.MaxDungeonTier + 1).Select(Rung)], Pitch, At.Center(y: 22));
        body.Put(Kit.Paragraph(new(900, 76), "Tier_Info"), At.Top(210));
        body.Put(Kit.Button("btn_confirm", Face.Green, popup.ClickToClose), At.Bottom());
    });

    static SceneObject Rung(int tier)
    {
        var marker = Marker(tier, 100, 17);
        // The dot hangs below the marker's box, on the wave line: the row is centred at 22, and 22
        // - 84 = -62, the line's own height. Move the row, the dot or the line and the others must
        // follow.
        marker.dotMark = marker.Node.Put(Kit.Icon("", 32), At.Center(y: -84));
        marker.arrowOffset = marker.Node.Put(Kit.Icon("icon_next", 14), At.Bottom(3));
        // The arrow's own node serves as the selection mark, so switching the mark switches the
        // arrow.
        marker.selectMark = marker.arrowOffset.Node;
        return marker.Node;
    }

    static DungeonTierUI Marker(int tier, float iconSize, float textSize)
    {
        // The name gets a strip of 1.4 times its text size under the icon, so the two do not
        // overlap: a rung with icon 100 and text 17 is 123.8 high. The name may be no wider than
        // the icon.
        var box = Kit.Box(new(iconSize, iconSize + (textSize * 1.4f)), "Tier").Node;
        return box.Add(new DungeonTierUI
        {
            tier = tier,
            selectColor = Ink.Green,
            defaultColor = Ink.Muted,
            gradeIcon = box.Put(Kit.Icon("", iconSize), At.Top()),
            nameLabel = box.Put(Kit.Text(textSize, width: iconSize), At.Bottom()),
        });
    }

    static SceneObject ResetHelp() => Kit.Guide(
        "DungeonHelp_Title",
        ("DungeonHelp_Free", RunParts.Pictured("dungeon_gate", "icon_free")),
        ("DungeonHelp_Retry", RunParts.Pictured("dungeon_gate", "icon_dia_l")),
        ("DungeonHelp_Reset", RunParts.Pictured("tier_icon_6", "icon_clock")));

    static SceneObject Chapters() => Kit.Popup<DungeonPopup>("Dungeon_Title", new(810, 560), close: popup => popup.OnClickCloseBtn(), build: (popup, body) =>
    {
        var pieces = body.Put(Kit.Counter("key_peace"), At.TopRight(6));
        // The WealthUI sits on the counter's own node and writes through a running number wrapped
        // around the counter's value label.
        popup.keyPieceUI = pieces.Node.Add(new WealthUI { welthType = ZNWealth.WealthType.keyPiece, lebel = Kit.RunningNumber(pieces.Value) });
        popup.scrollView = body.Put(Kit.List<DungeonScrollView, DungeonScrollItem>(new(756, 452), 112, ChapterRow), At.Bottom()).List;
    });

    static void ChapterRow(DungeonScrollItem item, SceneObject row)
    {
        // The plate is 106 high in a row of 112, which leaves 6 between neighbours. Change the two
        // heights together.
        var plate = row.Put(Kit.Plate(new(756, 106)), At.Center()).Node;
        item.bg = plate.Put(Kit.Icon("", 88), At.Left(10, 2));
        item.titleLabel = plate.Put(Kit.Text(22, Ink.Gold, 440), At.TopLeft(110, 12));
        item.descLabel = plate.Put(Kit.Paragraph(new(440, 48), size: 17, align: TextAlign.Left), At.Left(110, -16));
        item.needKeyLabel = plate.Put(Kit.PriceButton("Run_Enter", "key_peace", Face.Blue, item.OnClickEnter, new(170, 70)), At.Right(16, 2)).Price;
        RunParts.Leaderboard(plate, item.OnClickLeaderboard);
    }
}

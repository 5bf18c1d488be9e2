/*
 * Builds the windows around a challenge: the entry with its poster and difficulty tabs, the
 * question on leaving, the result, and two help guides. Register ties each builder to its window
 * type. A builder receives the popup's component and the body to fill, puts Kit and RunParts
 * pieces into the body, and stores in the popup's fields those that change with the challenge.
 * Buttons call the popup's own methods, so no game logic is kept here.
 */
namespace Velmora.Templates;

/// <summary>The challenges' posters, their help pages, and the windows that end a fight.</summary>
static class ChallengeWindows
{
    /// <summary>
    /// Sets the number of page dots under the poster, so it has to match the number of challenges
    /// that the arrows step through.
    /// </summary>
    const int Challenges = 5;
    /// <summary>
    /// The result window makes this many card icons in advance, and a prize with more kinds of
    /// cards would find no icon for the rest.
    /// </summary>
    const int CardSlots = 8;
    const float ColumnWidth = 520;

    /// <summary>
    /// Half of the right-hand column, less a gap: (520 - 8) / 2 = 256, so two lines and the 8
    /// between them fill the 520 exactly.
    /// </summary>
    static readonly Vector2 HalfLine = new((ColumnWidth - 8) / 2, 48);
    static readonly Vector2 RewardSize = new(596, 176);

    public static void Register(ResourceStore store)
    {
        store.AddWindow(UIWindowType.ChallengeEnterPopup, Entry);
        store.AddWindow(UIWindowType.ChallengeExit, Exit);
        store.AddWindow(UIWindowType.ChallengeResult, Result);
        store.AddWindow(UIWindowType.ChallengeClearCountHelp, ClearCountHelp);
        store.AddWindow(UIWindowType.ChallengeGuidePopup, Guide);
    }

    static SceneObject Entry() => Kit.Popup<ChallengeEnterPopup>("Challenge_Title", new(944, 470), close: popup => popup.OnClickCloseBtn(), build: (popup, body) =>
    {
        // Put on the body's parent, since the button sits over the window's corner, outside the
        // area of the content.
        body.Parent!.Put(Kit.HelpButton(popup.OnClickHelp_Guide, 40), At.TopLeft(-10, -10), "Guide");
        AddPoster(popup, body);

        var bill = body.Put(Kit.Inset(new(ColumnWidth, 136)), At.TopRight()).Node;
        popup.bossName = bill.Put(Kit.Text(32, Ink.Gold, ColumnWidth - 30), At.Top(14));
        popup.bossDesc = bill.Put(Kit.Paragraph(new(ColumnWidth - 40, 66)), At.Center(y: -24));

        // Difficulties run from 0 to MaxDifficulty inclusive, hence the one more. The tabs are
        // made without a parent, and the row below adopts them, so the array must be filled first.
        // At a pitch of 105 and a width of 100, five tabs take 4 * 105 + 100 = 520, the whole
        // column.
        popup.taps = [.. Enumerable.Range(0, BattleRecord.MaxDifficulty + 1).Select(difficulty => Tab(popup, difficulty))];
        body.Put(Kit.Box(new(ColumnWidth, 48)), At.TopRight(0, 152)).Node.PutRow([.. popup.taps.Select(tab => tab.Node)], 105, At.Center());

        popup.enemyLvLabel = AddLine(0, Kit.StatLine("Run_Enemies", HalfLine.X, height: HalfLine.Y));
        popup.highScoreLabel = AddLine(1, Kit.StatLine("Run_HighScore", HalfLine.X, height: HalfLine.Y));
        popup.remainCountLabel = AddLine(2, RunParts.HelpLine("Challenge_WinsLeft", HalfLine, popup.OnClickHelp_ClearCount, "WinsHelp"));
        popup.remainTimeLabel = AddLine(3, Kit.StatLine("Run_ResetsIn", HalfLine.X, height: HalfLine.Y));
        RunParts.AddEntry(popup, body, ColumnWidth, popup.OnClickEnterBtn, popup.OnClickADBtn, popup.OnClickLeaderboard);

        // Fills two columns row by row, measured from the top right. Even indices go left, 264
        // from the right edge, and odd ones go right, at 0. The integer division gives the row: 0
        // and 1 lie at 214, 2 and 3 at 270.
        Label AddLine(int index, StatLinePiece line) =>
            body.Put(line, At.TopRight((1 - (index % 2)) * (HalfLine.X + 8), 214 + (index / 2 * 56))).Value;
    });

    static void AddPoster(ChallengeEnterPopup popup, SceneObject body)
    {
        popup.bossIcon = body.Put(Kit.Frame("", RunParts.PosterSize), At.TopLeft(22), "Poster");
        var poster = popup.bossIcon.Node;
        // Laid before the arrows, so that they stay in view over the veil and a locked challenge
        // can still be paged past.
        popup.lockObj = poster.Put(Kit.Frame("pill", RunParts.PosterSize - new Vector2(14), Ink.Outline.WithAlpha(0.78f)), At.Center(), "Lock").Node;
        popup.lockObj.Put(Kit.Icon("icon_lock", 96), At.Center(y: 44));
        popup.lockObj.Put(Kit.Caption("Challenge_OpensAfter", 20, width: 230), At.Center(y: -30));
        popup.lockLabel = popup.lockObj.Put(Kit.Text(32, Ink.Gold, 230), At.Center(y: -66));

        poster.Put(Kit.IconButton("icon_previous", Face.Blue, popup.OnClickPrevArrow, new(52, 68)), At.Left(-24), "Previous").Node.Tip("Tip_Previous");
        poster.Put(Kit.IconButton("icon_next", Face.Blue, popup.OnClickNextArrow, new(52, 68)), At.Right(-24), "Next").Node.Tip("Tip_Next");
        // The icons have no parent until the row below takes them in; five dots of 20 at a pitch
        // of 26 span 124.
        popup.pageIcons = [.. Enumerable.Range(0, Challenges).Select(_ => Kit.Icon("", 20))];
        poster.PutRow([.. popup.pageIcons.Select(dot => dot.Node)], 26, At.Bottom(-27));
    }

    static ChallengeDifficultTap Tab(ChallengeEnterPopup popup, int difficulty)
    {
        var frame = Kit.Frame("level_black", new(100, 38));
        frame.Node.Name = $"Difficulty{difficulty}";
        // The tab knows its difficulty and its popup, so that a click can be passed on to the
        // window it belongs to.
        var tab = frame.Node.Add(new ChallengeDifficultTap { difficult = difficulty, parent = popup, frame = frame });
        Kit.Clickable(frame, tab.OnClickTap);
        tab.nameLabel = tab.Node.Put(Kit.Text(17, width: 88), At.Center());
        tab.nameLabel.Outline = 0;
        tab.lockObj = tab.Node.Put(Kit.Frame("pill", frame.Size, Ink.Outline.WithAlpha(0.6f)), At.Center(), "Lock").Node;
        tab.lockObj.Put(Kit.Icon("icon_lock", 22), At.TopRight(-2, -10));
        return tab;
    }

    static SceneObject Exit() => RunParts.Exit<ChallengeExit>(new(620, 370), "Challenge_LeaveHint", (popup, body) =>
    {
        var well = body.Put(Kit.Inset(new(576, 186)), At.Top()).Node;
        popup.bossIcon = well.Put(Kit.Icon("", 166), At.Left(6));
        // Centred 82 to the right with a width of 380, the text starts at -108, just clear of the
        // portrait, which ends at -116.
        popup.bossName = well.Put(Kit.Text(32, Ink.Gold, 380), At.Center(82, 22));
        popup.difficult = well.Put(Kit.Text(24, width: 380), At.Center(82, -26));
    });

    static SceneObject Result() => RunParts.Result<ChallengeResultPopup>(null, new(RewardSize.X + 44, 470), (popup, body) =>
    {
        // The window is opened without a title term, and its title label is handed to the popup to
        // be filled in with the outcome.
        popup.headLabel = Kit.TitleOf(body);
        var head = body.Put(Kit.Inset(RewardSize with { Y = 148 }), At.Top()).Node;
        popup.resultLabel = head.Put(Kit.Paragraph(new(320, 80)), At.Center(y: 24));
        popup.scoreLabel = head.Put(Kit.Text(28, Ink.Gold, 340), At.Bottom(16));

        // Shares its place and size with the NoPrize plate below, so only one of the two should be
        // on at a time. It starts at 158, 10 beneath the head's 148.
        popup.rewardObj = body.Put(Kit.Plate(RewardSize), At.Top(158), "Prize").Node;
        // At.Top takes the distance from the top first and the sideways shift second. The three
        // counters span -276 to -56, -37 to 113 and 131 to 281, within the plate's 298 on either
        // side.
        popup.rewardGold = popup.rewardObj.Put(Kit.Counter("icon_gold_l", 220, 42), At.Top(14, -166)).Value;
        popup.rewardCash = popup.rewardObj.Put(Kit.Counter("icon_dia_l", 150, 42), At.Top(14, 38)).Value;
        popup.rewardPowerStone = popup.rewardObj.Put(Kit.Counter("powerstone", 150, 42), At.Top(14, 206)).Value;
        popup.cardGrid = popup.rewardObj.Put(new Grid(), At.Center(y: -26));
        // Every icon starts at the middle of the grid, so their final places are left to the grid.
        popup.cards = [.. Enumerable.Range(0, CardSlots).Select(_ => popup.cardGrid.Node.Put(Kit.Icon("", 90), At.Center()))];

        popup.emptyRewardObj = body.Put(Kit.Plate(RewardSize), At.Top(158), "NoPrize").Node;
        popup.emptyRewardObj.Put(Kit.Icon("result_stone", 130), At.Left(30, 2));
        popup.emptyRewardObj.Put(Kit.Paragraph(new(380, 130), "Challenge_NoPrize"), At.Right(26));
        RunParts.Leaderboard(body, popup.OnClickLeaderboard);
    });

    /// <summary>
    /// Opened from the help button on the entry's line of wins left, and titled with that line's
    /// own term, so the two always read alike.
    /// </summary>
    static SceneObject ClearCountHelp() => Kit.Guide(
        "Challenge_WinsLeft",
        ("ChallengeHelp_Free", RunParts.Pictured("card_big_boss_1", "icon_free")),
        ("ChallengeHelp_Retry", RunParts.Pictured("card_big_boss_2", "icon_dia_l")),
        ("ChallengeHelp_Reset", RunParts.Pictured("card_big_boss_3", "icon_clock")));

    static SceneObject Guide() => Kit.Guide(
        "Challenge_Title",
        ("ChallengeGuide_Team", RunParts.Pictured("card_gravedigger", "icon_stats_att")),
        ("ChallengeGuide_Time", RunParts.Pictured("card_big_boss_1", "icon_clock")),
        ("ChallengeGuide_Prize", RunParts.Pictured("card_big_boss_5", "icon_up")));
}

/*
 * Builds the pieces that run windows have in common, generic over the popup type. Exit and Result
 * make the window, let the caller's build callback place its own content first, then add the
 * shared buttons and effects and bind them to the popup's base class. AddEntry and HelpLine are
 * called from within an entry window's own builder instead, and ExitButton makes a control that
 * stands outside the windows.
 */
namespace Velmora.Templates;

/// <summary>What the dungeon and the challenges share: the exit button, and the frames of their entry, exit and result windows.</summary>
static class RunParts
{
    public static readonly Vector2 PosterSize = new(320, 380);

    public static DungeonExitBtn ExitButton(Vector2 size)
    {
        // The component sits on the outer box and the button is a hidden child, so the component's
        // own object stays active while btnObj is switched on or off.
        var part = Kit.Box(size, "Run").Node.Add<DungeonExitBtn>();
        var button = part.Node.Put(Kit.Button(null, Face.Red, part.OnClickExitBtn, size), At.Center(), "LeaveRun").Hidden();
        // The icon takes 9 to 41 from the left edge. The label therefore gives up 56 of the
        // button's width and moves 20 to the right; it has no term, because it serves as the time
        // label.
        button.Node.Put(Kit.Icon("icon_exit", 32), At.Left(9, 3));
        (button.Label.Width, button.Label.Align) = (size.X - 56, TextAlign.Left);
        button.Label.Node.LocalPosition += new Vector3(20, 0, 0);
        (part.btnObj, part.timeLabel) = (button.Node, button.Label);
        return part;
    }

    /// <summary>The free entry and the paid retry, which take turns in the body's lower right corner.</summary>
    public static void AddEntry(RunEntryPopup popup, SceneObject body, float width, Action enter, Action retry, Action leaderboard)
    {
        // Both buttons have the same size and corner and neither is hidden here, so the popup has
        // to show one at a time through enterBtn and adBtn.
        popup.enterBtn = body.Put(Kit.Button("Run_Enter", Face.Green, enter, new(width, 74)), At.BottomRight()).Button;
        popup.enterBtn.DisabledTint = new Color(0.45f, 0.4f, 0.5f);
        var paid = body.Put(Kit.PriceButton("Run_Retry", "icon_dia_l", Face.Yellow, retry, new(width, 74)), At.BottomRight());
        (popup.adBtn, paid.Price.Text) = (paid.Button, $"{Runs.RetryPrice}");
        popup.rankIcon = Leaderboard(body, leaderboard);
    }

    /// <summary>A stat line whose value stands aside for a help button.</summary>
    public static StatLinePiece HelpLine(string term, Vector2 size, Action help, string helpName)
    {
        // The 34 kept free at the line's end hold the help button, which is 32 wide. The whole
        // piece is returned, so a caller reads its Value as it would a plain line's.
        var line = Kit.StatLine(term, size.X, gainWidth: 34, size.Y);
        line.Node.Put(Kit.HelpButton(help, 32), At.Right(8), helpName);
        return line;
    }

    public static SceneObject Exit<T>(Vector2 size, string hint, Action<T, SceneObject> build) where T : RunExitPopup, new() =>
        Kit.Popup<T>("Run_LeaveTitle", size, close: popup => popup.OnClickCloseBtn(), build: (popup, body) =>
        {
            build(popup, body);
            body.Put(Kit.Paragraph(new(size.X - 60, 36), hint, 17, Ink.Muted), At.Bottom(76));
            // Staying does the same as the window's close button; leaving the run takes the other
            // one. At 220 wide and 120 either side of the centre, the buttons are 20 apart.
            body.Put(Kit.Button("Run_Stay", Face.Green, popup.OnClickCloseBtn, new(220, 58)), At.Bottom(x: -120));
            body.Put(Kit.Button("Run_Leave", Face.Red, popup.OnClickExitBtn, new(220, 58)), At.Bottom(x: 120));
        });

    /// <summary>It has no close button, which would leave the finished run standing on the field.</summary>
    public static SceneObject Result<T>(string? title, Vector2 size, Action<T, SceneObject> build) where T : RunResultPopup, new() =>
        Kit.Popup<T>(title, size, closable: false, build: (popup, body) =>
        {
            build(popup, body);
            // A plain assignment that follows the callback: a handler that build had set on the
            // window would be replaced.
            popup.Node.Require<UIWindow>().addTranstionComplete = popup.AddTransitionComplete;
            popup.rewardEffect = body.Put(Kit.Figure("reward_shine", animation: null), At.Bottom(150));
            body.Put(Kit.Button("btn_confirm", Face.Green, popup.OnClickConfirmBtn, new(240, 60)), At.Bottom());

            var corner = At.TopRight(66, 52);
            // Stamp and glitter share one corner, so they move together, and both start hidden.
            popup.stamp = body.Put(Stamp(), corner).Hidden();
            popup.particle = body.Put(Glitter(), corner).Hidden();
        });

    public static Sprite Leaderboard(SceneObject body, Action clicked) =>
        Kit.Unoffered(body).Put(Kit.IconButton("btn_ranking", Face.Brown, clicked), At.Center()).Icon;

    /// <summary>A help page's picture: its subject, with an icon at the lower right.</summary>
    public static Action<SceneObject> Pictured(string subject, string icon) => picture =>
    {
        picture.Put(Kit.Icon(subject, 170), At.Center(-14, -2));
        picture.Put(Kit.Icon(icon, 80), At.Center(60, -50));
    };

    static SkeletonView Stamp()
    {
        var stamp = Kit.Figure("record_stamp", animation: null);
        // Children of the figure are measured in its units, so the offset of 78 and the caption's
        // scale are both multiplied by Rig.UnitSize. Change one alone and the caption no longer
        // fits the stamp.
        var caption = stamp.Node.Put(Kit.Caption("Run_NewRecord", 17, Ink.Gold, 124), At.Center(y: -78 * Rig.UnitSize));
        caption.Node.LocalScale = new(Rig.UnitSize);
        return stamp;
    }

    static ParticleEmitter Glitter() => new()
    {
        Sprites = [EffectKit.Glint],
        Colors = [Ink.Gold, Ink.White],
        Loop = true,
        Burst = 8,
        Rate = 6,
        Area = new(70),
        Lifetime = (0.5f, 0.9f),
        Speed = (20, 70),
        Size = (12, 24),
        SortingOrder = Kit.InnerOrder + 1,
    };
}

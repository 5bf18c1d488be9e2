namespace Velmora.Templates;

/// <summary>The celebration of a new level, and the welcome after time away.</summary>
static class RewardWindows
{
    public static void Register(ResourceStore store)
    {
        store.AddWindow(UIWindowType.UserLevelUPPopup, LevelUp);
        store.AddWindow(UIWindowType.OfflinePopup, Offline);
    }

    /// <summary>The crest's plate, from the wings' tips to the foot of the reward row, in design pixels around the screen's middle.</summary>
    static readonly Rect CrestPlate = Rect.Between(new(-236, -128), new(236, 204));

    /// <summary>
    /// Only the crest's plate takes a press, which ends the celebration early. The screen around it is dimmed lightly and lets presses
    /// through, so that a press the player aimed at a tab or a button as the crest came reaches it and the crest stays to be seen.
    /// </summary>
    static SceneObject LevelUp() => Kit.BarePopup<UserLevelUPPopup>((popup, content) =>
    {
        var window = popup.Node.Require<UIWindow>();
        (window.animateStartPosition, window.backLayAlpah) = (Vector2.Zero, 0.3f);

        popup.skeletal = content.Put(Kit.Figure("level_up_crest", animation: null), At.Center());
        var plate = content.Put(Kit.Box(CrestPlate.Size, "CrestPlate"), At.Center(CrestPlate.Center.X, CrestPlate.Center.Y));
        plate.Node.Add<BoxCollider>();
        Kit.Clickable(plate, popup.Dismiss).ShowsFeedback = false;

        var texts = content.Put(Kit.Layer(Screen.Design, 2, "Texts"), At.Center());
        popup.textPanel = texts.Require<Panel>();
        popup.textPanel.Alpha = 0;
        texts.Put(Kit.Caption("LevelUp_Title", 36, width: 270), At.Center(y: 42));
        popup.prevLv = texts.Put(Kit.Text(30, width: 130), At.Center(-92, -30));
        texts.Put(Kit.Icon("icon_next", 28), At.Center(y: -30));
        popup.currentLv = texts.Put(Kit.Text(36, width: 140), At.Center(96, -30));
        popup.goldLabel = texts.Put(Kit.Counter("icon_gold_l", 156, 40), At.Center(-84, -90)).Value;
        popup.diaLabel = texts.Put(Kit.Counter("icon_dia_l", 156, 40), At.Center(84, -90)).Value;
    }, backTakesPresses: false);

    static SceneObject Offline() => Kit.Popup<OfflinePopup>("Offline_Title", new(700, 380), (popup, body) =>
    {
        var stand = body.Put(Kit.Stand(new(230, 228), scale: 72), At.TopLeft());
        stand.ModelParent.Put(Kit.Figure("gravedigger", scale: 1), At.Center(-0.25f));
        stand.Node.Put(Kit.Icon("offline_heap", 110), At.BottomRight(4, 0));

        popup.timeLabel = body.Put(Kit.Box(new(400, 100)), At.TopRight()).Node.Put(Kit.Paragraph(new(400, 90), size: 24), At.Center());
        popup.rewardLabel = body.Put(Kit.Counter("icon_gold_l", 400, 56), At.TopRight(0, 106)).Value;
        popup.rewardKeyPieceLabel = body.Put(Kit.Counter("key_peace", 400, 56), At.TopRight(0, 172)).Value;

        body.Put(Kit.Button("Offline_Collect", Face.Yellow, popup.OnNoButtonPressed, new(230, 72)), At.BottomLeft(), "Collect");
        var bonus = body.Put(Kit.Button("Offline_Bonus", Face.Green, popup.OnOkButtonPressed, new(400, 72)), At.BottomRight(), "Bonus");
        bonus.Node.Put(Kit.Icon("icon_free", 52), At.Left(20, 3));
        bonus.Label.Width = 220;
        bonus.Node.Put(Kit.Text(26, Ink.Gold), At.Right(56, 1)).Text = "×";
        popup.increaseLabel = bonus.Node.Put(Kit.Text(42, Ink.Gold), At.Right(26, 3));
    }, close: popup => popup.OnNoButtonPressed());
}

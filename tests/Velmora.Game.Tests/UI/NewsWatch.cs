namespace Velmora.Game.Tests;

/// <summary>
/// The level-up popups and unlock lines that open, in order of opening, and each that was opened under the zombie in hand, covered,
/// or closed before it could be read.
/// </summary>
sealed class NewsWatch
{
    /// <summary>A level-up closed sooner than this was closed by something other than its own end or the player's press.</summary>
    const double ReadingSeconds = 3;

    readonly Dictionary<UIPopup, double> openAt = [];
    readonly bool levelUpsOnly;

    /// <param name="levelUpsOnly">
    /// Watch the level-ups alone; then any window over one counts as covering it, as nothing else is expected to come at that moment.
    /// </param>
    public NewsWatch(Player player, bool levelUpsOnly = false)
    {
        this.levelUpsOnly = levelUpsOnly;
        player.Stepped += Look;
    }

    public List<string> Shown { get; } = [];

    public List<string> Faults { get; } = [];

    static string TextOf(UIPopup popup) => Markup.Strip(popup switch
    {
        UserLevelUPPopup level => level.currentLv.Text,
        TextMessagePopup message => message.nameLabel?.Text ?? "",
        _ => "",
    });

    bool Watches(UIPopup popup) => popup is UserLevelUPPopup || (!levelUpsOnly && popup is TextMessagePopup);

    void Look()
    {
        foreach (var popup in Scene.FindAll<UIPopup>().Where(popup => Watches(popup) && !openAt.ContainsKey(popup)))
        {
            openAt[popup] = Clock.RealTime;
            Shown.Add(TextOf(popup));
            if (RoomUnit.dragUnit is not null)
                Faults.Add($"{TextOf(popup)} opened under the zombie in hand");
        }

        foreach (var (popup, since) in openAt.Where(pair => pair.Value >= 0).ToList())
        {
            var text = TextOf(popup);
            if (!popup.Exists() || popup.Node.Get<UIWindow>()?.IsClosing != false)
            {
                if (popup is UserLevelUPPopup && Clock.RealTime - since < ReadingSeconds)
                    Faults.Add($"{text} closed after {Clock.RealTime - since:0.0} s");
                openAt[popup] = -1;
            }
            else if (TutorialScreen.HasInstance || (levelUpsOnly && UIManager.Instance.PeekWindow() != popup.Node))
            {
                Faults.Add($"{text} under {(TutorialScreen.HasInstance ? "the lesson" : UIManager.Instance.PeekWindow()?.Name)}");
                openAt[popup] = -1;
            }
        }
    }
}

namespace Velmora.UI;

/// <summary>What the game remembers of the start tutorial, and when its later parts are due.</summary>
public static class TutorialProgress
{
    public const string FinishedKey = "TutorialFinish";
    public const string UpgradeFinishedKey = "ZombieUpgradeFinish";

    /// <summary>Set when part four could not start for want of an empty slot.</summary>
    public const string FourSkippedKey = "GradeFourFinishThenCanTipHand";

    const string DefeatsKey = "GradeFourFinish_FailTime";
    const int DefeatsBeforeUpgradePart = 3;

    public static bool IsPastPartFour => TutorialPart.Over(TutorialPart.Type.four) || Prefs.GetInt(FourSkippedKey) == 1;

    static bool AwaitsUpgradePart => IsPastPartFour && !TutorialPart.Over(TutorialPart.Type.upgrade);

    /// <summary>A lesson closes the popups, and without a run's result nothing would load the next stage.</summary>
    static bool WouldInterrupt => TutorialScreen.HasInstance
        || StageManager.Instance.currentState == StageManager.StageState.Intro
        || Scene.Find<RunResultPopup>() is not null;

    /// <summary>Counts a defeat on the player's furthest stage towards the lesson on upgrading.</summary>
    public static void CountDefeat()
    {
        if (!AwaitsUpgradePart)
            return;

        var defeats = Prefs.GetInt(DefeatsKey) + 1;
        Prefs.SetInt(DefeatsKey, defeats);
        Journal.Debug($"当前GradeFourFinish_FailTime：{defeats}");
    }

    public static void ForgetDefeats() => Prefs.SetInt(DefeatsKey, 0);

    /// <summary>Whether the lesson on upgrading is owed: it opens with the next rewarded level, once nothing would be cut short.</summary>
    public static bool IsUpgradePartDue => Prefs.GetInt(DefeatsKey) >= DefeatsBeforeUpgradePart && AwaitsUpgradePart;

    public static void OpenUpgradePartIfDue()
    {
        if (IsUpgradePartDue && !WouldInterrupt)
            Open(TutorialPart.Type.upgrade);
    }

    public static void Open(TutorialPart.Type type)
    {
        UIManager.Instance.CloseAllPopup();
        (TutorialScreen.part ??= new TutorialPart(type)).init(type);
        UIManager.Instance.SpawnUIScreen(UIWindowType.StartTutorial, false);
    }
}

namespace Velmora.Tools;

/// <summary>The short cut to the main screen that tests and the gallery take.</summary>
static class MainScreen
{
    public static void Enter(Player player, Action? arrange)
    {
        VelmoraGame.Start();
        ZNRecord.Init();
        ZNRecord.LoadData();
        SkipLessons();
        arrange?.Invoke();
        ZNRecord.introStep = Math.Max(ZNRecord.introStep, ZNRecord.battleRecord.currentChapterIndex);
        ZNRecord.SaveData();

        Scene.Load("Main");
        player.WaitUntil(() => UIManager.HasInstance && UIManager.Instance.CheckCurrentWindow(UIWindowType.Title));
        StartAtOnce(player);
    }

    /// <summary>The title's click, without the fades and the day's offers. Those are not made while a synopsis exists.</summary>
    static void StartAtOnce(Player player)
    {
        var ui = UIManager.Instance;
        var fadeSeconds = ui.fadeInDuration;
        var synopsis = Synopsis.Instance;
        ui.fadeInDuration = 0;
        player.Find<Title>().OnClickTitle();
        player.WaitUntil(() => GameSystem.Instance.gameStart);
        ui.fadeInDuration = fadeSeconds;
        synopsis.Node.DestroyNow();
        player.Step();
    }

    static void SkipLessons()
    {
        foreach (var tutorial in Enum.GetValues<TutorialRecord.TutorialType>())
            ZNRecord.tutorialRecord.TutorialComplete(tutorial);
        foreach (var part in Enum.GetValues<TutorialPart.Type>())
            new TutorialPart(part).over = 1;
        Prefs.SetInt(TutorialProgress.FinishedKey, 1);
        Prefs.SetInt(TutorialProgress.UpgradeFinishedKey, 1);
    }
}

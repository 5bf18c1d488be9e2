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
        ZNRecord.SaveData();

        Scene.Load("Main");
        player.WaitUntil(() => UIManager.HasInstance);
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

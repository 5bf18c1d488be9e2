/*
 * Fills one ResourceStore by passing it to the Register method of each template group in turn. It
 * adds no template itself: a group such as InterfaceEffects names its own templates and supplies
 * their builders.
 */
namespace Velmora.Templates;

/// <summary>Registers every template of the game under its resource path.</summary>
static class GameTemplates
{
    /// <summary>
    /// A new group needs its own call here to be registered along with the rest. The calls run one
    /// after another, so an exception in one group keeps those below it from registering.
    /// </summary>
    public static void Register(ResourceStore store)
    {
        PublisherTemplates.Register(store);
        SoundTemplates.Register(store);
        SplashScene.Register(store);
        MainScene.Register(store);
        TitleScreen.Register(store);
        LoadingOverlay.Register(store);
        LoungeScreen.Register(store);
        RewardWindows.Register(store);
        SettingsWindows.Register(store);
        DebugWindow.Register(store);
        Dialogs.Register(store);
        QuestWindows.Register(store);
        TutorialWindows.Register(store);
        BattleEffects.Register(store);
        InterfaceEffects.Register(store);
        ChestWindows.Register(store);
        BoostWindows.Register(store);
        MapTemplates.Register(store);
        FigureTemplates.Register(store);
        StoryWindows.Register(store);
        ArrivalWindows.Register(store);
        CardWindows.Register(store);
        StatusWindows.Register(store);
        LibraryWindows.Register(store);
        RoomTemplates.Register(store);
        DungeonWindows.Register(store);
        ChallengeWindows.Register(store);
        StageSelectWindow.Register(store);
        BuyWindows.Register(store);
        PackageWindows.Register(store);
        WheelWindows.Register(store);
    }
}

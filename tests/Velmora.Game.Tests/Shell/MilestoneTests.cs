/*
 * Clears chosen stages and checks which news, lessons and chapter stories follow, and in what
 * order they wait for one another. The tests write straight to the static records, which Fresh.Run
 * renews for each of them. Those about lessons first import a list of completed tutorials, because
 * that list decides which lesson a clear can still start. They then clear the stage, wait for the
 * lesson and play it by its pages.
 */
using static Velmora.Record.TutorialRecord;
using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests;

/// <summary>What the main screen tells and teaches when a stage is cleared for the first time.</summary>
public sealed class MilestoneTests
{
    /// <summary>High enough for every upgrade of the laboratory, and for no clear to bring a new level.</summary>
    const int Level = 100;

    [Fact]
    public void EveryUpgradeAndHeroIsAnnouncedByTheStageThatOpensIt() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            userInfo.userLv = Level;
            unitIven.CreateUnit(5);
            unitIven.Equip(0, unitIven.hasUnits[0]);
        });
        // OfType drops the types for which the table returns no row, so the projection below never
        // meets null.
        var upgrades = Enum.GetValues<TempleData.TempleType>().Select(TempleTable.GetData).OfType<TempleData>()
            .Select(row => (Stage: row.openCondition_Stage, Text: Terms.Format("LockOffTemple", row.name)));
        var heroes = BODataTable.GetUnitDatas_Grade(RaceType.Human, 11, 19)
            .Select(row => (Stage: row.openCondition_Stage, Text: Terms.Format("LockOffHero", row.name)));

        // Stages are cleared in rising order, and lines of one stage are grouped because a single
        // clear announces them together. Entries with stage 0 or less are left out, as no clear
        // opens them.
        foreach (var news in upgrades.Concat(heroes).Where(news => news.Stage > 0).OrderBy(news => news.Stage).GroupBy(news => news.Stage))
        {
            Clear(news.Key);
            var unread = news.Select(line => Markup.Strip(line.Text)).ToHashSet();
            // Looks once a second for up to 15 seconds and strikes off what is in view, since
            // several lines may appear one after another.
            for (var second = 0; second < 15 && unread.Count > 0; second++)
            {
                // A chapter's story holds the news back until it has been read.
                _ = player.TryClick("Intro/Skip") || player.TryClick("Synopsis/Skip");
                player.Wait(1);
                unread.RemoveWhere(text => player.Reads(text));
            }

            Assert.Empty(unread);
        }
    });

    [Theory]
    [InlineData(20, TutorialType.ItemTutorial, TutorialType.ChestTutorial)]
    [InlineData(25, TutorialType.SummonTutorial)]
    [InlineData(30, TutorialType.DungeonTutorial)]
    [InlineData(50, TutorialType.ChallengeTutorial)]
    [InlineData(105, TutorialType.SelectStageTutorial)]
    public void AStageOpensItsLessonsWhichCanBePlayedToTheEnd(int stage, params TutorialType[] lessons) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var known = Enum.GetValues<TutorialType>().Except(lessons).Select(lesson => (int)lesson);
        // All lessons but the expected ones count as done, so nothing else can step in. For stage
        // 20, only ItemTutorial and ChestTutorial are left open.
        tutorialRecord.ImportData(new JSONObject($$"""{"completeList": [{{string.Join(',', known)}}]}"""));

        Clear(stage);
        WaitForTheLesson(player);
        player.FollowTutorial();

        Assert.All(lessons, lesson => Assert.True(tutorialRecord.IsCompleteTutorial(lesson)));
        Assert.False(CutoutController.Instance.mask!.IsLive);
    });

    [Fact]
    public void TheNewsOfAClearWaitsForTheLessonThatItOpened() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var known = Enum.GetValues<TutorialType>().Where(lesson => lesson != TutorialType.SummonTutorial).Select(lesson => (int)lesson);
        tutorialRecord.ImportData(new JSONObject($$"""{"completeList": [{{string.Join(',', known)}}]}"""));
        var news = Markup.Strip(Terms.Get("LockOffSummonSlot"));

        Clear(25);
        WaitForTheLesson(player);
        // Two pages are turned one at a time, with 1.5 seconds after each in which the news could
        // wrongly slip in while the lesson is still running.
        for (var page = 0; page < 2; page++)
        {
            player.FollowTutorialPage();
            player.Wait(1.5f);
            Assert.True(TutorialScreen.HasInstance && !player.Reads(news));
        }

        player.FollowTutorial();
        player.WaitUntil(() => player.Reads(news), what: "the news of the summon slot");
    });

    [Fact]
    public void AChaptersStoryWaitsForTheLessonOfTheStageBeforeIt() => Fresh.Run(() =>
    {
        using var player = Fight.Begin(stage: BattleRecord.CHALLENGE_LOCK_OFF_STAGE);
        // Only the starting lesson is done, so the lesson opened by this clear is still due and
        // competes with the chapter's story.
        tutorialRecord.ImportData(new JSONObject($$"""{"completeList": [{{(int)TutorialType.StartTutorial}}]}"""));
        introStep = 1;

        Fight.Stage.StageClear();
        WaitForTheLesson(player);
        Assert.False(Intro.HasInstance);

        player.FollowTutorial();
        player.Wait(2);
        // The lesson ends with a popup open, and that too holds the story back; it comes only
        // after the popups are closed.
        Assert.True(player.Sees("ChallengeEnterPopup") && !Intro.HasInstance);

        UIManager.Instance.CloseAllPopup();
        player.WaitFor("Intro");
    });

    /// <summary>The clear raises a new player's level, and the lesson waits for the celebration to end.</summary>
    static void WaitForTheLesson(Player player) => player.WaitUntil(() => TutorialScreen.HasInstance, seconds: 15);

    static void Clear(int stage)
    {
        // ClearStage is not told the stage, so the selection has to come first.
        battleRecord.SelectManualStage(stage);
        battleRecord.ClearStage(0);
    }
}

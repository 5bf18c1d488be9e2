using Velmora.Tools.Gallery;
using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests;

public class TutorialTests
{
    [Fact]
    public void TheStartTutorialLeadsToTheFirstWin() => Fresh.Run(() =>
    {
        using var player = AtTheFirstLesson();

        player.FollowTutorial();
        Assert.Equal(3, unitIven.equipSlots[0].unit!.grade);
        Assert.False(player.CanReach("Potion"), "The first fight is watched.");

        player.WaitUntil(() => battleRecord.currentStage == 2, seconds: 60);
        Assert.False(CutoutController.Instance.noTouchPanel!.IsActive);
    });

    [Fact]
    public void APageThatWaitsForAMergeLeavesNoButtonOfTheGameInReach() => Fresh.Run(() =>
    {
        using var player = AtTheFirstMerge();

        Assert.DoesNotContain(Lounge.Instance.Node.GetAllInChildren<Button>(), button => player.CanReach(button));
    });

    [Fact]
    public void LosingTheFirstFightGivesThePointerBack() => Fresh.Run(() =>
    {
        using var player = AtTheFirstLesson();
        player.FollowTutorial();

        EventManager.DispatchEvent("Fail");

        Assert.True(player.CanReach("Potion"));
    });

    [Fact]
    public void TheWelcomeAfterASleepWaitsForTheLessonToEnd() => Fresh.Run(() =>
    {
        using var player = AtTheFirstLesson();
        var gold = wealth.GetWealth(ZNWealth.WealthType.gold);

        player.Sleep(TimeSpan.FromHours(2));
        Assert.True(wealth.GetWealth(ZNWealth.WealthType.gold) > gold);
        player.FollowTutorial();

        player.ClickAndWait("OfflinePopup/Collect");
    });

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(8)]
    public void SkippingLeavesAPlayableScreen(int page) => Fresh.Run(() =>
    {
        using var player = AtTheFirstLesson();
        while (TutorialScreen.Instance.currentIndex < page || player.Sees("GetUnitPopup"))
            player.FollowTutorialPage();

        player.ClickAndWait("Tutorial_Skip");

        Assert.False(TutorialScreen.HasInstance || HandGuide.Instance.hand!.IsActive || CutoutController.Instance.mask!.IsLive);
        Assert.True(player.CanReach("Potion"));
    });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void RandomClicksNeverTrapThePlayer(int seed) => Fresh.Run(() =>
    {
        using var player = AtTheFirstLesson();
        var random = new Random(seed);
        Vector2 Anywhere() => new(random.Next((int)Screen.Width), random.Next((int)Screen.Height - 70));

        for (var round = 0; round < 30 && TutorialScreen.HasInstance; round++)
        {
            for (var i = 0; i < 12; i++)
            {
                player.Drag(Anywhere(), Anywhere());
                player.RightClick(Anywhere());
                player.Click(Anywhere());
            }

            player.Wait(2);
            if (TutorialScreen.HasInstance)
                player.FollowTutorialPage();
        }

        Assert.False(TutorialScreen.HasInstance);
    });

    [Theory]
    [InlineData(TutorialPart.Type.four, 0)]
    [InlineData(TutorialPart.Type.upgrade, 0)]
    [InlineData(TutorialPart.Type.upgrade, 5000)]
    public void ALaterPartCanBePlayedToItsEnd(TutorialPart.Type part, int gold) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            new TutorialPart(part).over = 0;
            unitIven.CreateUnit(4);
            wealth.SetWealth(ZNWealth.WealthType.gold, gold);
        });
        TutorialProgress.Open(part);
        player.Wait(0.6f);

        player.FollowTutorial();

        Assert.True(TutorialPart.Over(part));
        Assert.Equal(gold > 0, achievementRecord.GetRecord(RecordType.unitLevelUP) > 0);
        Assert.Equal(Lounge.LoungeType.Room, Lounge.Instance.currentType);
    });

    /// <summary>A slow machine draws fewer frames in a second of holding, and buys as many levels in it: in the lesson and after it.</summary>
    [Theory]
    [InlineData(true, 60)]
    [InlineData(true, 8)]
    [InlineData(false, 60)]
    [InlineData(false, 8)]
    public void TheLevelUpButtonKeepsBuyingWhileHeldInTheLessonAndAfterItAtAnyFrameRate(bool inLesson, int framesPerSecond) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            new TutorialPart(TutorialPart.Type.upgrade).over = inLesson ? 0 : 1;
            unitIven.CreateUnit(4);
            wealth.SetWealth(ZNWealth.WealthType.gold, 1_000_000);
        });
        if (inLesson)
        {
            TutorialProgress.Open(TutorialPart.Type.upgrade);
            player.Wait(0.6f);
            while (TutorialScreen.Instance.currentPage.pageType != TutorialPage.TutorialPageType.UnitLevelUP)
                player.FollowTutorialPage();
        }
        else
        {
            player.Click("TempleTab");
            player.Wait(0.6f);
        }

        var page = inLesson ? TutorialScreen.Instance.currentPage : null;
        var button = player.FindAll("TempleWindow").SelectMany(tab => tab.GetAllInChildren<UpgradeButton>()).First();
        player.FrameSeconds = 1f / framesPerSecond;

        player.Hold(button, 2.5f);

        Assert.InRange(achievementRecord.GetRecord(RecordType.unitLevelUP), 5, 7);
        player.Wait(0.5f);
        if (inLesson)
            Assert.NotSame(page, TutorialScreen.Instance.currentPage);
    });

    [Fact]
    public void TheUpgradePartWaitsForTheResultOfARun() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        player.Open("Room_Dungeon");
        player.Click("Run_Enter");
        player.WaitForFight(BattleRecord.StageType.Dungeon);
        StageManager.Instance.GameOver(isTimeOut: false);
        player.WaitFor("DungeonResult");
        new TutorialPart(TutorialPart.Type.upgrade).over = 0;
        for (var defeat = 0; defeat < 3; defeat++)
            TutorialProgress.CountDefeat();

        TutorialProgress.OpenUpgradePartIfDue();
        player.Wait(1);
        player.Click("DungeonResult/btn_confirm");
        player.WaitForFight(BattleRecord.StageType.Normal);

        TutorialProgress.OpenUpgradePartIfDue();
        Assert.True(TutorialScreen.HasInstance);
    });

    /// <summary>
    /// On several worlds, whose figures pose and face each their own way: where another hides one of the pair, the hand shows another
    /// pair that merges as well.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheHandPointsWhereAPressTakesTheZombieToDragAndWaitsWhileAPopupCoversIt(int seed) => Fresh.Run(() =>
    {
        using var player = AtTheFirstMerge(seed);
        var pair = Habits.Avatars.ToArray();
        for (var i = 0; i < pair.Length; i++)
            unitIven.AddUnit(BODataTable.GetUnitData(1005 + i)!, 1, isSave: false);
        player.Wait(0.5f);
        var guide = HandGuide.Instance;

        // Each zombie to merge has one of another grade just in front of it, over the middle of its body, 40 pixels above its feet.
        var strangers = Habits.Avatars.Except(pair).ToArray();
        for (var i = 0; i < pair.Length; i++)
        {
            var at = pair[i].Node.LocalPosition + new Vector3(26, -6, 0);
            strangers[i].Node.LocalPosition = at with { Z = (at.Y / 100) - 10 };
        }

        player.Step();
        Assert.All(pair, avatar => Assert.Contains(Under(avatar.Node.Position + new Vector3(0, 40 / 320f, 0)), strangers));

        guide.setMoveStep(1);
        player.Step();
        Assert.True(guide.picture!.IsActiveInScene, "The hand waits, though zombies to merge stand in sight.");
        player.Press(Camera.Showing(guide.picture.Layer)!.WorldToScreen(guide.picture.Position));
        player.Glide(Pointer.Position + new Vector2(0, 40));
        Assert.Contains(RoomUnit.dragUnit, pair);
        player.Glide(Pointer.Position - new Vector2(0, 40));
        player.Release();
        player.WaitUntil(() => pair.All(avatar => avatar.IsAtEase));

        UIManager.Open(UIWindowType.SettingPopup);
        player.Wait(0.5f);
        Assert.False(guide.picture.IsActiveInScene);

        static RoomUnit? Under(Vector3 world) => Picker.Nearest(UIManager.Instance.uiCamera.WorldToScreen(world))?.Node.Get<RoomUnit>();
    });

    /// <summary>
    /// Every hand of the first lesson, on the potion, between the zombies to merge and on the way to the slot, keeps off the words and
    /// counts of the screen through the whole of its tap or glide.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void TheFirstLessonsHandsPointAtTheirControlsAndZombiesAndCoverNoLabel(int seed) => Fresh.Run(() =>
    {
        using var player = AtTheFirstLesson(seed);
        var faults = HandsOverLabels(player, () => TutorialScreen.Instance.currentPage.pageType != TutorialPage.TutorialPageType.None);
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    });

    /// <summary>A hand that would cover the words over a control, as a chest's keys or the wallet over the stage, points at it from below.</summary>
    [Theory]
    [InlineData(UIWindowType.ChestTutorial)]
    [InlineData(UIWindowType.DungeonTutorial)]
    [InlineData(UIWindowType.ChallengeTutorial)]
    [InlineData(UIWindowType.ItemTutorial)]
    [InlineData(UIWindowType.SummonTutorial)]
    [InlineData(UIWindowType.SelectStageTutorial)]
    public void TheLaterLessonsHandsCoverNoLabel(UIWindowType lesson) => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        UIManager.Instance.SpawnUIScreen(lesson, false);
        player.Wait(0.5f);
        Assert.Empty(HandsOverLabels(player, () => TutorialScreen.HasInstance));
    });

    /// <summary>Follows the lesson while it lasts, reading the screen ten times a second on each page.</summary>
    static List<string> HandsOverLabels(Player player, Func<bool> goOn)
    {
        var reader = new Proofreader("en");
        var faults = new List<string>();
        for (var pages = 0; goOn(); pages++)
        {
            Assert.True(pages < 20, "The lesson does not end.");
            var page = TutorialScreen.Instance.currentPage;
            player.WaitUntil(() => !page.isAnimated);
            for (var frame = 0; frame < 30; frame++)
            {
                player.Wait(0.1f);
                faults.AddRange(reader.Read(player.World).Where(fault => fault.Contains("guiding hand", StringComparison.Ordinal))
                    .Select(fault => $"page {TutorialScreen.Instance.currentIndex}: {fault}"));
            }

            player.FollowTutorialPage();
        }

        return [.. faults.Distinct()];
    }

    /// <summary>
    /// A zombie that could not be taken when the hand first looked for it, as while a page fades in over it, is pointed at in the middle
    /// of its body once it can, not at its feet.
    /// </summary>
    [Fact]
    public void TheHandFindsTheMiddleOfAZombieThatWasCoveredWhenItFirstLooked() => Fresh.Run(() =>
    {
        using var player = AtTheFirstMerge();
        var avatars = Habits.Avatars.ToArray();
        var middles = avatars.Select(avatar => new HoldPoint().Of(avatar)).ToArray();
        Assert.All(middles, middle => Assert.NotNull(middle));

        var points = avatars.Select(_ => new HoldPoint()).ToArray();
        UIManager.Open(UIWindowType.SettingPopup);
        player.Wait(0.5f);
        Assert.All(avatars.Zip(points), pair => Assert.Null(pair.Second.Of(pair.First)));
        UIManager.Instance.CloseAllPopup();
        player.Wait(0.5f);

        Assert.Equal(middles, avatars.Zip(points, (avatar, point) => point.Of(avatar)));
    });

    /// <summary>
    /// A level reached while the first lesson speaks, or while the zombie that a merge has just made is being shown, is celebrated once
    /// the screen is clear: each level by a popup of its own, in order, and no click meant for the lesson or for the new zombie closes it.
    /// </summary>
    [Fact]
    public void EveryLevelReachedAroundTheFirstLessonsIsCelebratedInTheClear() => Fresh.Run(() =>
    {
        using var player = AsANewcomer();
        var celebrations = new NewsWatch(player, levelUpsOnly: true);

        LevelUp();
        while (TutorialScreen.Instance.currentPage.pageType != TutorialPage.TutorialPageType.MergeUnit)
            player.FollowTutorialPage();
        LevelUp();
        player.FollowTutorial();

        // Brewing and merging as the lesson taught, until a zombie of a new grade comes out of a merge.
        while (!player.Sees("GetUnitPopup"))
        {
            Assert.True(Clock.RealTime < 600, "No zombie of a new grade came.");
            if (!player.Sees("UserLevelUPPopup") && !player.TryMerge())
                player.TryClick("Potion");
            player.Wait(0.5f);
        }

        LevelUp();
        var confirm = player.PointOf("GetUnitPopup/btn_confirm");
        for (var click = 0; player.Sees("GetUnitPopup"); click++)
        {
            Assert.True(click < 5, "The new zombie's popup does not close.");
            player.Wait(1.5f);
            player.Click(confirm);
        }

        player.FollowTutorial();
        player.WaitUntil(() => celebrations.Shown.Count == userInfo.userLv - 1 && !player.Sees("UserLevelUPPopup"), seconds: 30);

        Assert.Equal(Enumerable.Range(2, userInfo.userLv - 1).Select(level => $"LV.{level}"), celebrations.Shown);
        Assert.Empty(celebrations.Faults);

        static void LevelUp() => userInfo.IncreaseExp(userInfo.needUserExp - userInfo.userExp);
    });

    /// <summary>A new player who has clicked the title and skipped the story, at the first lesson's first page.</summary>
    static Player AsANewcomer()
    {
        var player = Player.Start();
        player.WaitForTitle();
        player.Click("Start");
        for (var tries = 0; !TutorialScreen.HasInstance; tries++)
        {
            Assert.True(tries < 60, "The story does not lead to the lesson.");
            _ = player.TryClick("Intro/Skip") || player.TryClick("Synopsis/Skip");
            player.Wait(0.5f);
        }

        player.Wait(0.5f);
        return player;
    }

    static Player AtTheFirstMerge(int seed = 1)
    {
        var player = AtTheFirstLesson(seed);
        while (TutorialScreen.Instance.currentPage.pageType != TutorialPage.TutorialPageType.MergeUnit)
            player.FollowTutorialPage();
        player.Wait(0.5f);
        return player;
    }

    static Player AtTheFirstLesson(int seed = 1)
    {
        var player = Player.OnMainScreen(computer: new Computer { Seed = seed });
        UIManager.Instance.SpawnUIScreen(UIWindowType.StartTutorial, false);
        player.Wait(0.1f);
        return player;
    }
}

/*
 * Checks the rules of progress on the static records: wallet limits, experience, stage positions,
 * dungeon and challenge runs, and upgrade prices. Test bodies run inside Fresh.Run and start a
 * world from the FixtureGame field, whose clock stands still unless a test moves it. Actions go
 * through the static Player helpers or straight to the records, and the results are read back from
 * the same records. The expected numbers depend on the fixture's tables and starting values, so a
 * change there shows up here.
 */
using Velmora.Game.Tests.Publisher;
using static Velmora.Game.Tests.Records.Player;
using static Velmora.Record.BattleRecord;
using static Velmora.Record.ZNRecord;
using static Velmora.Record.ZNWealth;

namespace Velmora.Game.Tests.Records;

public class ProgressTests
{
    readonly FixtureGame game = new();

    [Fact]
    public void TheWalletRefusesADebtAndStopsAtItsCap() => Fresh.Run(() =>
    {
        using var world = game.Start();
        List<long> announced = [];
        wealth.ChangeWealth += (_, amount) => announced.Add(amount);

        // The game starts with 5000 gold: one more is refused outright, and the exact amount
        // empties the wallet.
        Assert.False(wealth.SpendWealth(WealthType.gold, 5001));
        Assert.True(wealth.SpendWealth(WealthType.gold, 5000));
        // The balance is now 4 below the cap of 9,999,999,999, so adding 4 still fits and adding 5
        // overflows.
        wealth.IncreaseWealth(WealthType.gold, 9_999_999_995, callEvent: false);
        Assert.Equal((false, true), (wealth.CheckOverflow(WealthType.gold, 4), wealth.CheckOverflow(WealthType.gold, 5)));
        // The total does not fall with spending. The starting gold still counts in it, so it is
        // already at the cap while the balance is 4 short.
        Assert.Equal(9_999_999_999, wealth.GetTotalWealth(WealthType.gold));
        // A plain sum with this amount would wrap round to a negative number; the balance has to
        // stop at the cap instead.
        wealth.IncreaseWealth(WealthType.gold, long.MaxValue);

        // One entry comes from the successful spending and one from the capped gain. The refused
        // spending and the gain with callEvent off add none.
        Assert.Equal([0, 9_999_999_999], announced);
    });

    [Fact]
    public void ExperiencePaysEveryLevelPassedAndAnnouncesTheLast() => Fresh.Run(() =>
    {
        using var world = game.Start();
        List<string> events = [];
        userInfo.OnLevelUp += level => events.Add($"level {level} with {Gold}");
        userInfo.OnChangeExp += exp => events.Add($"exp {exp}");

        // A negative amount raises no event. The 350 that follow pay for levels 1 and 2 (100 +
        // 200) and leave 50; the level event comes once, for level 3, when the gold of both levels
        // is already in the wallet.
        userInfo.IncreaseExp(-1);
        userInfo.IncreaseExp(350);
        userInfo.userLv = 998;
        // Starts from the 50 left over: 200,050 less the 99,800 that level 998 costs leaves
        // 100,250. Level 999 is the last one, so the next 5 points raise no event.
        userInfo.IncreaseExp(200_000);
        userInfo.IncreaseExp(5);

        Assert.Equal(["level 3 with 6500", "exp 50", "level 999 with 6500", "exp 100250"], events);
        Assert.Equal((0, 1), (userInfo.needUserExp, userInfo.userExpGauge));
    });

    [Fact]
    public void APositionGivesItsRowsAndItsEnemyLevel() => Fresh.Run(() =>
    {
        // The enemy level equals the stage at 2, 51, 101, 150 and 551, and is ten higher at 0, 50
        // and 120. Chapter 6001 returns at stage 101, but there with row 3051.
        using var world = game.Start();
        (int Stage, int Chapter, int Row, int Level)[] positions =
        [
            (0, 6001, 3001, 10), (2, 6001, 3002, 2), (50, 6001, 3001, 60), (51, 6002, 3051, 51),
            (101, 6001, 3051, 101), (120, 6001, 3001, 130), (150, 6001, 3001, 150), (551, 6002, 3051, 551),
        ];
        foreach (var position in positions)
        {
            battleRecord.SelectStage(position.Stage);
            Assert.Equal(position, Position());
        }

        // Set before the change of stage type, so that the dungeon is entered at tier 1 and its
        // chapter is 6102.
        battleRecord.dungeonTier = 1;
        battleRecord.ChangeStageType(StageType.Dungeon);
        Assert.Equal((1, 6102, 3201, 20), Position());
        battleRecord.ChangeStageType(StageType.Challeng_1);
        Assert.Equal((0, 6201, 3301, 25), Position());
        // Levels rise over tiers 0 to 8; tier 9 lies past the last one and yields 0 instead of
        // failing.
        Assert.Equal(
            [39, 58, 88, 137, 177, 236, 286, 450, 730, 0],
            Enumerable.Range(0, 10).Select(tier => battleRecord.GetEnemyLevel(StageType.Dungeon, tier, 20)));

        static (int, int, int, int) Position() =>
            (battleRecord.currentStage, battleRecord.currentChapterData.id, battleRecord.currentStageData.id, battleRecord.GetEnemyLevel());
    });

    [Fact]
    public void ANormalClearPaysExperienceAndMovesOnUnlessItIsRepeated() => Fresh.Run(() =>
    {
        using var world = game.Start();
        // High enough that the 263 points earned below pass no level, so they can be read back
        // whole and the gold stays at 5000.
        userInfo.userLv = 50;
        ReachStage(10);

        battleRecord.ClearStage(buffPower: 25);
        Assert.Equal((11, 263, 5000), (battleRecord.currentStage, userInfo.userExp, Gold));

        battleRecord.SelectStage(3);
        battleRecord.IsRepeatStage = true;
        ClearStages(1);
        Assert.Equal(3, battleRecord.currentStage);
        // Repeating stage 3 leaves the best stage and its counter at 10, while stageClearCount
        // counts both clears.
        Assert.Equal((10, 10), (battleRecord.GetClearStage(StageType.Normal), Counted(RecordType.stageClear)));
        Assert.Equal((2, TimeSpan.FromHours(1)), (Counted(RecordType.stageClearCount), battleRecord.stageMoveCoolTime));
    });

    [Fact]
    public void OnlyFirstClearsOfMilestoneStagesAreReported() => Fresh.Run(() =>
    {
        using var world = game.Start();
        // Booted before the first clear, so that the calls are recorded from the start.
        var sdk = FakeSdk.Boot();

        ClearStages(100);
        // Clears stage 10 a second time; the list below must still hold Stage_10 once.
        battleRecord.SelectStage(10);
        ClearStages(1);

        var names = sdk.Calls.Select(call => call.Arguments[0]).OfType<string>().ToList();
        Assert.Equal(["Stage_10", "Stage_20", "Stage_30", "Stage_50", "Stage_100"], names.Where(name => name.StartsWith("Stage_")));
        // Level 23 is reached with four level_up calls, so not every level is reported.
        Assert.Equal((23, 4), (userInfo.userLv, names.Count(name => name == "level_up")));
    });

    [Fact]
    public void ADungeonRunAcrossMidnightRaisesTheTierOnce() => Fresh.Run(() =>
    {
        using var world = game.Start();
        var fallen = Give(1001);
        // Brings the unit down. Entering the dungeon has to put it back to Idle with its full 100
        // HP.
        fallen.Damage(1000);
        ReachStage(31);
        Assert.True(battleRecord.DungeonResetCheck());
        Assert.Equal([true, false], [battleRecord.SpendDungeonPlayCount(), battleRecord.SpendDungeonPlayCount()]);

        battleRecord.ChangeStageType(StageType.Dungeon);
        Assert.Equal((BOUnit.UnitState.Idle, 100), (fallen.unitState, fallen.remain_HP));
        // Counting runs SpendChangeCount eleven times, and the last try is refused because a day
        // holds ten.
        Assert.Equal(10, Enumerable.Range(0, 11).Count(_ => battleRecord.SpendChangeCount()));
        // Nineteen of the twenty floors are cleared, so the dungeon is not finished yet.
        ClearStages(19);
        Assert.False(battleRecord.ClearDungeon());
        game.GoTo(new DateTime(2024, 1, 11, 0, 0, 1));
        // The new day has begun, but the reset is held back while the run is still on. It goes
        // through below, once the stage type is Normal again.
        Assert.False(battleRecord.DungeonResetCheck());
        ClearStages(1);
        Assert.True(battleRecord.ClearDungeon());
        Assert.Equal(58_000, battleRecord.GetBattleBootyCount(RewardType.gold));

        battleRecord.ChangeStageType(StageType.Normal);
        Assert.True(battleRecord.DungeonResetCheck());
        Assert.Equal((31, 1, 1), (battleRecord.currentStage, battleRecord.dungeonTier, battleRecord.dungeonFloor));
        Assert.Equal(new TimeSpan(23, 59, 59), battleRecord.remainResetTime_dungeon);
    });

    [Fact]
    public void SpendingAChallengeRunSpendsTheDaysFreeDungeonRun() => Fresh.Run(() =>
    {
        using var world = game.Start();
        battleRecord.DungeonResetCheck();

        // The elements are evaluated from left to right. The first call uses up the single free
        // run, so the dungeon and the second challenge are both refused.
        Assert.Equal([true, false, false], [battleRecord.SpendChallengePlayCount(), battleRecord.SpendDungeonPlayCount(), battleRecord.SpendChallengePlayCount()]);
        Assert.Equal((0, 0), (battleRecord.dungeonRemainPlayCount, battleRecord.GetChallengePlayCount(StageType.Challeng_1)));
    });

    [Fact]
    public void AChallengeOffersOneDifficultyAboveItsBestAndKeepsTheBestScore() => Fresh.Run(() =>
    {
        using var world = game.Start();
        const StageType challenge = StageType.Challeng_1;
        // Nothing is cleared yet, so a request for difficulty 4 is cut down to 0.
        battleRecord.SetDifficult(challenge, 4);
        Assert.Equal((0, TimeSpan.FromHours(3)), (battleRecord.GetDifficult(challenge), battleRecord.remainResetTime_Challenge));

        foreach (long score in new long[] { 900, 400 })
        {
            battleRecord.ChangeStageType(challenge);
            // On the second pass this also shows that the booty of the first run is gone.
            Assert.Empty(battleRecord.battleBooty);
            ClearStages(1);
            battleRecord.AddScore(score);
            battleRecord.SubmitLeaderboardScore();
            battleRecord.ChangeStageType(StageType.Normal);
        }

        // After two cleared runs the same request is cut to 2. The score of 400 has not replaced
        // the 900.
        battleRecord.SetDifficult(challenge, 4);
        Assert.Equal((2, 180), (battleRecord.GetDifficult(challenge), battleRecord.GetEnemyLevel(challenge, 0, 0)));
        Assert.Equal((900, -1), (battleRecord.GetHighScore(challenge), battleRecord.GetClearStage(StageType.Challeng_2)));
    });

    [Fact]
    public void UnitLevelsFollowThePriceSteps() => Fresh.Run(() =>
    {
        using var world = game.Start();
        (int Level, long Normal, long Hero)[] prices =
        [
            (1, 100, 100), (2, 120, 139), (20, 3194, 3727), (21, 3833, 4472), (100, 26_965, 31_459), (101, 32_246, 36_852),
            (151, 110_834, 142_500), (201, 435_369, 544_211), (251, 1_496_410, 2_057_564), (300, 5_017_872, 6_899_574),
            (301, 5_000_000, 6_000_000),
        ];
        // Levels can only be raised here, so the rows must stay in ascending order. The difference
        // is the number of raises needed, which is zero for the first row.
        foreach (var price in prices)
        {
            RaiseLevel(1001, price.Level - temple.GetLevel(1001));
            RaiseLevel(1101, price.Level - temple.GetLevel(1101));
            Assert.Equal(price, (price.Level, temple.GetUpgradePrice(Row(1001)), temple.GetUpgradePrice(Row(1101))));
        }

        RaiseLevel(5001, 9);
        Assert.Equal(3250, temple.GetUpgradePrice(TempleTable.GetData(5001)!));
    });
}

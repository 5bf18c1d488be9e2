/*
 * Puts extreme or unknown values into an otherwise valid save and checks what the game makes of
 * them over several sittings. MidGame leaves a saved game on a Computer, which outlives each
 * Fresh.Run and carries the save to the next. Shape must run between Player.Start and PassTitle,
 * after which the records are loaded and Describe can read them. Player here is an object that
 * plays through the screens, not the static helper class of the Records namespace.
 */
using static Velmora.Record.ZNRecord;
using static Velmora.Record.ZNWealth;

namespace Velmora.Game.Tests;

/// <summary>Saves that pass their checksum but were edited by hand, with values that no play could have reached.</summary>
public sealed class ShapedSaveTests
{
    /// <summary>
    /// A case names the entry, its new content and the values expected after loading; the names in
    /// the last text choose what is read. The two time entries expect nothing special, only that
    /// the game plays on and saves.
    /// </summary>
    [Theory]
    [InlineData("QKWealth", "{'gold':'-100','cash':'99999999999999','keyPiece':'-9223372036854775808'}", "gold 0, cash 9999999999, key pieces 0")]
    [InlineData("UserInfo", "{'nickName':'x','userLv':-5,'userExp':-1}", "level 1, exp 0")]
    [InlineData("UserInfo", "{'nickName':'x','userLv':2147483647,'userExp':1.0E38}", "level 999, exp 0")]
    [InlineData("UserInfo", "{'nickName':'x','userLv':5,'userExp':1.0E38}", "level 5, exp 500")]
    [InlineData("ItemIven", "{'hasChests':[{'dataID':7001,'quantity':2147483647}],'hasKeys':[{'dataID':7101,'quantity':-7}]}", "chests 999999999, keys 0")]
    [InlineData("Temple", "{'levelInfos':[{'id':5001,'lv':2147483647},{'id':1001,'lv':-3}]}", "room 40, unit level 1")]
    [InlineData("UnitFactory", "{'potionQuantity':-3,'potionCreateTimer':-1.0E30,'autoMergeTimer':1.0E39}", "potions 0")]
    [InlineData("Boost", "{'remainTime':1000000000,'coolTime':-1.0E30,'chargeTime':3}", "boost minutes 80")]
    [InlineData("BOUnitIven", "many units", "units 200, waiting 2800")]
    [InlineData("BOUnitIven", "many heroes", "heroes 1, reinforce 20")]
    [InlineData("BOUnitIven", "{'hasUnits':[{'key':'h','dataID':1011,'reinforce':999},{'key':'z','dataID':1001,'reinforce':-4}]}", "heroes 1, reinforce 20, least reinforce 0")]
    [InlineData("BattleRecord", "{'selectStageType':0,'currentStage':-5,'selectStage':-5,'IsRepeatStage':2,'score':-9,'highScore':[{'id':1,'score':-3}],'clearStageDic':[{'id':0,'stage':2147483647}],'killCountDic':[{'id':1601,'count':2147483647}]}", "stage 1, cleared 999999, kills 999999999, score 0, best 0, repeat False")]
    [InlineData("BattleRecord", "{'selectStageType':1,'currentStage':500,'dungeonFloor':-2,'dungeonTier':99,'prevDungeonTier':-4,'dungeonRemainPlayCount':50,'dungeonRemainChangeCount':-1}", "floor 21, tier 8, previous tier 0, free runs 1, changes 0")]
    [InlineData("BattleRecord", "{'selectStageType':3,'currentStage':-7,'difficultInfo':[{'stageType':3,'value':99},{'stageType':77,'value':1}],'remainClearCount':[{'stageType':3,'value':-8}],'challengePlayCount':[{'stageType':4,'value':2147483647}]}", "difficulty 0, clears left 0, challenge plays 999999999")]
    [InlineData("QuestRecord", "{'achievements':[{'dataID':801,'progress':-50,'step':99}],'tutorialProgress':9999}", "achievement step 9, tutorial 40")]
    [InlineData("AchievementRecord", "{'kill':2147483647,'mixCount':-4}", "kill record 999999999, merge record 0")]
    [InlineData("PlayTime", "99991231235959", "")]
    [InlineData("LastPlayTimeUtc", "99991231235959", "")]
    public void AShapedValueIsBroughtIntoRangeAndTheGamePlaysOnAndSaves(string key, string shaped, string expected)
    {
        var computer = MidGame();

        var seen = "";
        // The first sitting loads the shaped entry, and the second loads what the first one saved
        // from it.
        for (var sitting = 0; sitting < 2; sitting++)
        {
            var first = sitting == 0;
            Fresh.Run(() =>
            {
                using var player = Player.Start(computer);
                if (first)
                    Shape(key, shaped);
                player.PassTitle();
                // Taken right after loading, before the play below changes chests and cash.
                if (first)
                    seen = Describe(expected);
                // Adds to values that some cases have already brought to their upper limit, so the
                // limits must also hold in play.
                itemIven.AddChest(ItemTable.GetItem(7001)!, 1, isSave: false);
                wealth.IncreaseWealth(WealthType.cash, 1);
                // One second more than the interval between saves, so that a timed save happens as
                // well as the one at quitting.
                player.Wait(PreferenceStore.SecondsBetweenSaves + 1);
                player.Quit();
            });
        }

        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// A saved room of 3,000 units, a thousand each of grades 1 to 3: the room takes the 200 highest, the rest wait and are saved,
    /// the player is told, and every merge, the player's or the automatic one, lets one in. Nothing is lost: only merges make the
    /// units fewer.
    /// </summary>
    [Fact]
    public void UnitsBeyondAFullRoomAreKeptAndComeInAsMergesMakeSpace()
    {
        var computer = MidGame();
        var seen = new List<(int In, int Waiting, int HighestWaiting, int Merges)>();
        for (var sitting = 0; sitting < 3; sitting++)
        {
            var first = sitting == 0;
            Fresh.Run(() =>
            {
                using var player = Player.Start(computer);
                if (first)
                    Shape("BOUnitIven", "many units");
                player.PassTitle();
                player.Wait(1);
                var waiting = unitIven.waitingUnits;
                // Recorded before this sitting's merges, so the difference between two records
                // covers the merges of the earlier sitting, including the automatic ones.
                seen.Add((unitIven.currentPopulation, waiting.Count, waiting.Max(unit => unit.grade), achievementRecord.GetRecord(RecordType.mixCount)));
                Assert.True(player.Reads(Terms.Format("Room_Waiting", UnitInventory.MostNormalUnits, waiting.Count)));

                for (var merge = 0; merge < 2; merge++)
                {
                    // Looked up anew for every merge, since the merge before it has changed the
                    // units in the room.
                    var (one, other) = unitIven.FindLowestPair()!.Value;
                    unitIven.Merge(one, other, callEvent: true);
                }
                player.Wait(PreferenceStore.SecondsBetweenSaves + 1);
                player.Quit();
            });
        }

        // The room takes 200 of the thousand units of grade 3, so 800 of them are still waiting
        // and the highest grade outside is 3.
        Assert.Equal((200, 2800, 3), (seen[0].In, seen[0].Waiting, seen[0].HighestWaiting));
        // Compares each sitting with the next: the first with the second, then the second with the
        // third.
        foreach (var (before, after) in seen.Zip(seen.Skip(1)))
        {
            Assert.Equal((200, 3), (after.In, after.HighestWaiting));
            // The player merges twice in a sitting; automatic merges may add to that, so the exact
            // number is not fixed.
            Assert.True(after.Merges - before.Merges >= 2);
            // A merge turns two units into one. After two merges, 3,000 units must therefore be
            // 2,998, counting the room and the queue together.
            Assert.Equal(before.In + before.Waiting - (after.Merges - before.Merges), after.In + after.Waiting);
        }
    }

    [Fact]
    public void MembersThatThisVersionDoesNotKnowAreWrittenBackAsTheyWere()
    {
        var computer = MidGame();

        for (var sitting = 0; sitting < 2; sitting++)
        {
            var first = sitting == 0;
            Fresh.Run(() =>
            {
                using var player = Player.Start(computer);
                if (first)
                {
                    // The member title is nested, so an object with its own text and number has to
                    // survive as well.
                    Shape("UserInfo", "{'nickName':'x','userLv':7,'userExp':0,'title':{'name':'Lord','since':3}}");
                    Prefs.SetText("LaterRecord", "kept");
                }
                player.PassTitle();
                // Changes the record, so that its entry has to be written anew with the unknown
                // member in it.
                userInfo.IncreaseExp(1);
                player.Quit();
            });
        }

        Fresh.Run(() =>
        {
            using var player = Player.Start(computer);
            // Reads the stored entry itself, before the title is passed. Level 7 shows that the
            // known members were saved beside the unknown one.
            var saved = ZNEntity.Unpack(Prefs.GetText("UserInfo"))!;
            Assert.Equal(("Lord", 3, 7), (saved.GetJSONObject("title")?.GetString("name"), saved.GetJSONObject("title")?.GetInt("since"), saved.GetInt("userLv")));
            Assert.Equal("kept", Prefs.GetText("LaterRecord"));
        });
    }

    /// <summary>A computer with a game of a few hours saved on it.</summary>
    static Computer MidGame()
    {
        var computer = new Computer();
        Fresh.Run(() =>
        {
            using var player = Player.InMidGame(computer);
            player.Quit();
        });
        return computer;
    }

    /// <summary>Sets a saved entry as a hand would, before the game loads its records.</summary>
    static void Shape(string key, string shaped)
    {
        // The two time entries are plain text and not packed JSON, so they are stored as they are.
        if (key is "PlayTime" or "LastPlayTimeUtc")
        {
            Prefs.SetText(key, shaped);
            return;
        }

        // The two large rooms are generated, with keys u0, u1 and so on. The row is 1001 plus the
        // remainder of i by 3, so u4 gets 1002 and each row comes a thousand times. The heroes
        // share the single row 1011.
        var json = shaped switch
        {
            "many units" => $"{{\"hasUnits\":[{string.Join(',', Enumerable.Range(0, 3000).Select(i => $"{{\"key\":\"u{i}\",\"dataID\":{1001 + (i % 3)}}}"))}]}}",
            "many heroes" => $"{{\"hasUnits\":[{string.Join(',', Enumerable.Range(0, 5000).Select(i => $"{{\"key\":\"h{i}\",\"dataID\":1011}}"))}]}}",
            _ => shaped.Replace('\'', '"'),
        };
        // Packed in the game's own way, so that the entry is accepted and its values are what gets
        // tested.
        Prefs.SetText(key, ZNEntity.Pack(new JSONObject(json)));
    }

    /// <summary>The values that the case speaks of, as they were loaded.</summary>
    static string Describe(string expected)
    {
        var chests = itemIven.FindChest(7001)?.quantity ?? 0;
        // The whole table is built for every case, so each of these reads has to work whichever
        // entry was shaped; Max and Min need at least one unit in the room. Both "stage" and
        // "difficulty" read currentStage, which holds the difficulty during a challenge.
        var values = new Dictionary<string, object>
        {
            ["gold"] = wealth.GetWealth(WealthType.gold),
            ["cash"] = wealth.GetWealth(WealthType.cash),
            ["key pieces"] = wealth.GetWealth(WealthType.keyPiece),
            ["keys"] = itemIven.hasKeys.Sum(keys => keys.quantity),
            ["level"] = userInfo.userLv,
            ["exp"] = userInfo.userExp,
            ["chests"] = chests,
            ["room"] = unitIven.maxPopulation,
            ["unit level"] = temple.GetLevel(1001),
            ["potions"] = factory.potionQuantity,
            ["boost minutes"] = MathF.Ceiling(boostRecord.remainTime / 60),
            ["units"] = unitIven.currentPopulation,
            ["waiting"] = unitIven.waitingUnits.Count,
            ["heroes"] = unitIven.GetHeroUnits(false).Count,
            ["reinforce"] = unitIven.hasUnits.Max(unit => unit.reinforce),
            ["least reinforce"] = unitIven.hasUnits.Min(unit => unit.reinforce),
            ["stage"] = battleRecord.currentStage,
            ["cleared"] = battleRecord.GetClearStage(BattleRecord.StageType.Normal),
            ["kills"] = battleRecord.GetKillCount(1601),
            ["score"] = battleRecord.score,
            ["best"] = battleRecord.GetHighScore(1),
            ["repeat"] = battleRecord.IsRepeatStage,
            ["floor"] = battleRecord.dungeonFloor,
            ["tier"] = battleRecord.dungeonTier,
            ["previous tier"] = battleRecord.prevDungeonTier,
            ["free runs"] = battleRecord.dungeonRemainPlayCount,
            ["changes"] = battleRecord.dungeonRemainChangeCount,
            ["difficulty"] = battleRecord.currentStage,
            ["clears left"] = battleRecord.GetRemainClearCount(BattleRecord.StageType.Challeng_2),
            ["challenge plays"] = battleRecord.GetChallengePlayCount(BattleRecord.StageType.Challeng_3),
            ["achievement step"] = questRecord.achievements.Single(achievement => achievement.dataID == 801).step,
            ["tutorial"] = questRecord.tutorialProgress,
            ["kill record"] = achievementRecord.GetRecord(RecordType.kill),
            ["merge record"] = achievementRecord.GetRecord(RecordType.mixCount),
        };
        // Rebuilds the expected text with the loaded values. The name ends at the last space,
        // since names may contain spaces themselves: "key pieces 0" gives "key pieces". An empty
        // text gives an empty result, and a name missing from the table throws.
        return string.Join(", ", expected.Split(", ", StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair[..pair.LastIndexOf(' ')])
            .Select(name => $"{name} {values[name]}"));
    }
}

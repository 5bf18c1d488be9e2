/*
 * Checks that saved records come back whole, keep their JSON form and survive damaged or outdated
 * entries. Most tests begin with SavePlayedGame, which touches the records, saves, quits and
 * returns the expected state; a second Fresh.Run on the same FixtureGame then stands for the
 * restart. Entries are Base64 text over JSON, stored under the record's key, and the entry
 * "Record" holds a snapshot to fall back on. The helpers at the end write, damage and reload such
 * entries.
 */
using System.Text;
using System.Text.RegularExpressions;
using static Velmora.Game.Tests.Records.Player;
using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests.Records;

public class SavingTests
{
    readonly FixtureGame game = new();

    [Fact]
    public void ARestartRestoresEveryRecordAndTheHub()
    {
        var saved = SavePlayedGame();

        Fresh.Run(() =>
        {
            using var world = game.Start();
            Assert.Equal(saved, State());
            // SavePlayedGame has cleared the list, so a warning found here would come from this
            // load.
            Assert.Empty(game.Warnings);
            Assert.Equal((3, 2, false), (playCount, introStep, IsPushOn));
            // Slots are saved with the ID of what they hold. Loading must resolve it to the very
            // object in the inventory; an equal copy would drift apart from it at the next hit or
            // level.
            Assert.Same(unitIven.FindUnit(1101), unitIven.equipSlots[0].unit);
            Assert.Same(unitIven.hasSummons[0], unitIven.equipSummonSlots[3].summon);
            Assert.Same(itemIven.hasItems[0], itemIven.equipSlots[0].item);
            Assert.False(unitIven.isNew || unitIven.isNewUnit || itemIven.isNew || unitIven.hasSummons[0].IsCool);
        });
    }

    [Fact]
    public void AKillIsSavedWithoutAFullSave()
    {
        Fresh.Run(() =>
        {
            using var world = game.Start();
            battleRecord.IncreaseKillCount(1501);
            // Read before quitting, so the entry can only have been written by the kill itself.
            Assert.Equal(ZNEntity.Pack(battleRecord.ExportData()), Prefs.GetText(battleRecord.key));
            world.Quit();
        });

        Fresh.Run(() =>
        {
            using var world = game.Start();
            Assert.Equal(1, battleRecord.GetKillCount(1501));
        });
    }

    [Fact]
    public void TheSavedJsonKeepsItsForm()
    {
        // Unit keys are 36-character identifiers that differ from run to run, so they are replaced
        // before comparing.
        var saved = SavePlayedGame().ToDictionary(entry => entry.Key, entry => Regex.Replace(entry.Value, "[0-9a-f-]{36}", "ID"));

        AssertJson("UserInfo", "{'nickName':'default','userLv':5,'userExp':262}");
        AssertJson("QKWealth", """
            {'gold':'7600','cash':'8999999605','keyPiece':'1300','potionPiece':'1000','powerStone':'0','ad':'0',
            'total_gold':'8700','total_cash':'9000000105','total_keyPiece':'1500','total_potionPiece':'1000',
            'total_powerStone':'0','total_ad':'0'}
            """);
        // The position in the normal stages (selectStage 7) is kept beside the current one:
        // currentStage 3 is the dungeon floor after two clears. Times are written as one number,
        // from the year's digits down to the seconds.
        AssertJson("BattleRecord", """
            {'killCountDic':[{'id':1501,'count':1}],'highScore':[{'id':1,'score':5000000000}],
            'clearStageDic':[{'id':0,'stage':6},{'id':101,'stage':1},{'id':102,'stage':2}],'clearChapter':[{'id':6001},{'id':6101}],
            'selectStageType':1,'selectStage':7,'stageMoveTime':20240110085000,'dungeonTier':0,'dungeonFloor':3,
            'dungeonCheckTime':20240109090000,'dungeonRemainPlayCount':1,'dungeonRemainChangeCount':10,'prevDungeonTier':0,'dungeonClear':0,
            'battleBooty':[{'rewardType':0,'rewardId':-1,'count':2200}],
            'difficultInfo':[{'stageType':0,'value':0},{'stageType':1,'value':0},{'stageType':2,'value':0},{'stageType':3,'value':0},
            {'stageType':4,'value':0},{'stageType':5,'value':0},{'stageType':6,'value':0}],
            'remainClearCount':[{'stageType':2,'value':1},{'stageType':3,'value':1},{'stageType':4,'value':1},{'stageType':5,'value':1},
            {'stageType':6,'value':1}],
            'challengePlayCount':[{'stageType':2,'value':0},{'stageType':3,'value':0},{'stageType':4,'value':0},{'stageType':5,'value':0},
            {'stageType':6,'value':0}],
            'challengeCheckTime':20240110090000,'score':5000000000,'prevClearStage':0,'IsRepeatStage':0,'currentStage':3}
            """);
        // The three summons added are saved as one entry with quantity 2, and slots refer to units
        // and summons by key, with an empty text for a free slot.
        AssertJson("BOUnitIven", """
            {'hasUnits':[{'key':'ID','dataID':1001,'reinforce':0,'quantity':0,'remain_HP':1100,'level':2,'levelType':0,'campType':0},
            {'key':'ID','dataID':1101,'reinforce':0,'quantity':0,'remain_HP':2000,'level':1,'levelType':0,'campType':0}],
            'hasSummons':[{'key':'ID','dataID':1701,'reinforce':0,'quantity':2,'remain_HP':100,'level':1,'levelType':2,'campType':0}],
            'equipSlots':[{'index':0,'unitID':'ID'},{'index':1,'unitID':''},{'index':2,'unitID':''},{'index':3,'unitID':''},
            {'index':4,'unitID':''},{'index':5,'unitID':''}],'unLockUnitIDList':[1001,1101],
            'equipSummonSlots':[{'index':0,'unitID':'','isBuy':1},{'index':1,'unitID':'','isBuy':1},{'index':2,'unitID':'','isBuy':1},
            {'index':3,'unitID':'ID','isBuy':1}]}
            """);
        AssertJson("ItemIven", """
            {'hasItems':[{'key':'7201','dataID':7201,'level':2,'quantity':1}],
            'hasChests':[{'key':'7001','dataID':7001,'quantity':0},{'key':'7002','dataID':7002,'quantity':0}],
            'hasKeys':[{'key':'7101','dataID':7101,'quantity':2},{'key':'7102','dataID':7102,'quantity':0}],
            'equipSlots':[
            {'index':0,'openLv':5,'itemID':'7201','isBuy':1,'price':0},{'index':1,'openLv':40,'itemID':'','isBuy':1,'price':0},
            {'index':2,'openLv':150,'itemID':'','isBuy':1,'price':0},{'index':3,'openLv':200,'itemID':'','isBuy':1,'price':0},
            {'index':4,'openLv':0,'itemID':'','isBuy':0,'price':500},{'index':5,'openLv':0,'itemID':'','isBuy':0,'price':1000}]}
            """);
        // One of five potions was used, and half a second has run on the two automatic timers.
        AssertJson("UnitFactory", """
            {'potionCreateTimer':4,'autoMergeTimer':0.5,'autoPotionTimer':0.5,'potionQuantity':4,
            'isOnAutoPostion':true,'isOnAutoMerge':true}
            """);
        AssertJson("Temple", "{'levelInfos':[{'id':1001,'lv':2}]}");
        AssertJson("OptionRecord", "{'isOnDamage':false}");
        AssertJson("TutorialRecord", "{'completeList':[3]}");
        AssertJson("GoldBoost", "{'remainTime':299.5,'coolTime':300}");
        AssertJson("PotionBoost", "{'remainTime':179.5,'coolTime':0}");
        // Matched by pattern because chargeTime is not a fixed number; 1199.5 is 1200 seconds less
        // the half second waited.
        Assert.Matches("""^\{"remainTime":1199.5,"coolTime":0,"chargeTime":\d+\}$""", saved["Boost"]);

        // Line breaks and single quotes serve only to make the expected text readable; both are
        // converted before the exact comparison.
        void AssertJson(string key, string expected) => Assert.Equal(expected.ReplaceLineEndings("").Replace('\'', '"'), saved[key]);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("cut Base64")]
    [InlineData("cut JSON")]
    [InlineData("empty")]
    [InlineData("no object")]
    [InlineData("no members")]
    [InlineData("wrong types")]
    public void ADamagedEntryComesFromTheSnapshotOrElseKeepsItsFirstStartValues(string damage)
    {
        var saved = SavePlayedGame();

        Fresh.Run(() =>
        {
            // The world is opened but not started, so that Init can run alone and the first-start
            // values be noted before any entry is loaded.
            using var world = game.Open();
            Init();
            // Brings the dated records up to today, so that the first-start state can be compared
            // with one taken after loading.
            CatchUpWithTheCalendar();
            var firstStart = State();
            string snapshot = Prefs.GetText("Record");
            foreach (string key in saved.Keys)
            {
                string intact = Prefs.GetText(key);
                Prefs.SetText(key, Damaged(intact, damage));
                // With one entry damaged and the snapshot intact, nothing may be lost, and a
                // warning must name the key.
                Assert.Equal(saved, LoadOver(firstStart));
                Assert.Contains(game.Warnings, warning => warning.Contains(key));

                // Now both sources of this record are damaged. The others must still load from
                // their own entries, and this one falls back to its first-start values.
                Prefs.SetText("Record", Damaged(snapshot, damage));
                var salvaged = LoadOver(firstStart);
                Assert.All(saved.Keys.Where(other => IsIndependent(other, of: key)), other => Assert.Equal(saved[other], salvaged[other]));
                // Quests are left out because their cumulative progress is taken from the lifetime
                // counters, which have loaded intact.
                if (key is not "QuestRecord")
                    Assert.Equal(firstStart[key], salvaged[key]);

                // Both entries are put back, so that the next key is again the only one damaged.
                Prefs.SetText(key, intact);
                Prefs.SetText("Record", snapshot);
            }
        });
    }

    [Fact]
    public void ABadFieldKeepsItsDefaultAndAnObjectWhoseRowIsGoneIsSkipped() => Fresh.Run(() =>
    {
        using var world = game.Open();
        // Gold cannot be read and keeps its 5000, while cash in the same entry is still taken as
        // 7.
        Store("QKWealth", "{'gold':'lots','cash':'7'}");
        // The time names a thirteenth month, so the default of ten minutes ago stays. The stage
        // type 9 is unknown and there is no selectStage, so currentStage 12 serves as the selected
        // stage.
        Store("BattleRecord", "{'stageMoveTime':20241340990000,'selectStageType':9,'currentStage':12}");
        // Row 1400 does not exist, so unit a is skipped and the slot that names it ends up empty.
        // The other unit has no key.
        Store("BOUnitIven", "{'hasUnits':[{'key':'a','dataID':1400},{'dataID':1002}],'equipSlots':[{'unitID':'a'},{},{},{},{},{},{}]}");
        // Item 7299 is skipped and level 150 is cut to 100. The key that the entry does not list
        // is appended with quantity 0.
        Store("ItemIven", "{'hasItems':[{'dataID':7299},{'dataID':7201,'level':150}],'hasKeys':[{'dataID':7102,'quantity':4}]}");
        Store("UnitFactory", "{'potionCreateTimer':1}");
        Store("Boost", "{'remainTime':-5}");
        Prefs.SetText("PlayTime", "yesterday");
        Init();
        LoadData();

        Assert.Equal((5000, 7), (Gold, wealth.GetWealth(ZNWealth.WealthType.cash)));
        Assert.Equal((12, Clock.Now.AddMinutes(-10)), (battleRecord.selectStage, battleRecord.stageMoveTime));
        Assert.Equal([2], Grades);
        Assert.Equal(0, unitIven.GetEquipUnitCount());
        // A unit that was saved without a key must still be equippable and be recognised as
        // equipped.
        Assert.True(unitIven.Equip(0, unitIven.hasUnits[0]) && unitIven.isEquip(unitIven.hasUnits[0]));
        Assert.Equal(100, Assert.Single(itemIven.hasItems).level);
        Assert.Equal([(7102, 4), (7101, 0)], itemIven.hasKeys.Select(keys => (keys.dataID, keys.quantity)));
        Assert.Equal((5, false, false), (factory.potionQuantity, factory.isOnAutoMerge, factory.isOnAutoPostion));
        Assert.Equal((0, 1.2f), (boostRecord.remainTime, VTime.timeScale));
        Assert.Equal(TimeSpan.Zero, realPlayTime);
        // Every value that could not be used has to be named in a warning.
        Assert.All(["lots", "20241340990000", "1400", "7299", "yesterday"], bad => Assert.Contains(bad, string.Concat(game.Warnings)));
    });

    [Fact]
    public void PlayTimeLosesNoFractionAndAnAbsenceIsReportedOnce() => Fresh.Run(() =>
    {
        using var world = game.Start();
        // Eight saves of 1.75 seconds make exactly 14; dropping the fraction at each save would
        // leave 8.
        for (int i = 0; i < 8; i++)
        {
            GameSystem.Instance.playTime += 1.75;
            SaveData();
        }
        Assert.Equal((14, 14), ((playTime - startTime).TotalSeconds, realPlayTime.TotalSeconds));

        // Marks the moment from which absence is counted. The first check reports the three hours
        // and uses them up, so the second gets zero.
        ApplyLastPlayTime();
        game.Clock.Advance(TimeSpan.FromHours(3));
        Assert.Equal([TimeSpan.FromHours(3), TimeSpan.Zero], [CheckUnconnectedReward(), CheckUnconnectedReward()]);
    });

    [Fact]
    public void TheTransferTextCarriesAGameToAnotherComputer()
    {
        var saved = SavePlayedGame();
        string text = Fresh.Run(() =>
        {
            using var world = game.Start();
            return ExportData();
        });

        Fresh.Run(() =>
        {
            using var world = FixtureGame.StartNew();
            ImportUserData($$"""{"ZNRecord":"{{text}}"}""");
            Assert.Equal(saved, State());
            // The play count travels with the text, but the intro step does not: it was 2 in the
            // saved game and is -1 here.
            Assert.Equal((3, -1), (playCount, introStep));
        });
    }

    static void CatchUpWithTheCalendar()
    {
        buyRecord.ResetCheck();
        questRecord.ResetCheck();
    }

    /// <summary>Units are saved with their temple level, and cumulative quests with their lifetime counter.</summary>
    static bool IsIndependent(string key, string of) =>
        key != of && (key, of) is not (("BOUnitIven", "Temple") or ("QuestRecord", "AchievementRecord"));

    /// <summary>
    /// Puts the records back to their first-start values before loading. Otherwise a record whose
    /// entry fails would keep what the previous load left and look as if it had been restored.
    /// </summary>
    static Dictionary<string, string> LoadOver(Dictionary<string, string> firstStart)
    {
        foreach (var record in entityDatas)
            record.ImportData(new JSONObject(firstStart[record.key]));
        LoadData();
        return State();
    }

    static string Encode(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    static void Store(string key, string json) => Prefs.SetText(key, Encode(json.Replace('\'', '"')));

    /// <summary>
    /// Returns the entry spoilt in the named way. Three characters less break the Base64 itself,
    /// while the other cuts are encoded again, so that they fail only at the JSON. A name not
    /// listed falls to the last arm, which changes the kind of each top-level member.
    /// </summary>
    static string Damaged(string entry, string damage)
    {
        string json = Encoding.UTF8.GetString(Convert.FromBase64String(entry));
        return damage switch
        {
            "garbage" => "?? not a save ??",
            "cut Base64" => entry[..^3],
            "cut JSON" => Encode(json[..^1]),
            "empty" => "",
            "no object" => Encode("[1,2]"),
            "no members" => Encode("{}"),
            _ => Encode(JSONObject.Serialize(new JSONObject(json).Data!.ToDictionary(member => member.Key, OfAnotherKind))),
        };

        // Numbers and flags become a text, and anything else becomes true, so no member keeps its
        // kind.
        static object? OfAnotherKind(KeyValuePair<string, object?> member) => member.Value is bool or int or long or double ? "x" : true;
    }

    /// <summary>
    /// Plays, saves and quits one game, and returns the state as it was just before the save.
    /// </summary>
    Dictionary<string, string> SavePlayedGame()
    {
        var saved = Fresh.Run(() =>
        {
            using var world = game.Start();
            var firstStart = State();
            TouchEveryRecord();
            // Fails when a record still has its first-start value, for such a record could not
            // show whether it was restored. A new record therefore needs an action in
            // TouchEveryRecord.
            Assert.All(State(), entry => Assert.NotEqual(firstStart[entry.Key], entry.Value));
            (playCount, introStep, IsPushOn) = (3, 2, false);
            var state = State();
            FixtureGame.SaveAndQuit();
            return state;
        });
        // The FixtureGame is shared with the restart that follows, so warnings of this first game
        // are removed.
        game.Warnings.Clear();
        return saved;
    }
}

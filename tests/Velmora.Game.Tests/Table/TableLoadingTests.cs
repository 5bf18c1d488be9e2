/*
 * Checks how tables are found, deciphered and parsed, and what a bad one reports. Most tests put
 * text into the fixture's Tables or into Assets.Store, then load everything with Start or
 * ZNRecord.Init, or one table with its LoadTable. Open prepares a world without loading the
 * tables, so a test can swap a table first and catch the exception itself. Two tests work with
 * temporary folders and delete them in a finally block, even when an assertion fails.
 */
namespace Velmora.Game.Tests.Tables;

public class TableLoadingTests
{
    /// <summary>
    /// Rows are counted from 1 without the header, so Bard is in row 2. Most cases give only the
    /// start of the message, up to the place. In the quest case one count faces two reward values,
    /// and the fault is put on checkCounts.
    /// </summary>
    [Theory]
    [InlineData("unit", "id|class\n1001|Warrior\n1002|Bard", "Table/unit, row 2, column \"class\": \"Bard\" is no ClassType.")]
    [InlineData("item", "id\n7201\n7201", "Table/item, row 2, column \"id\"")]
    [InlineData("fence", "id|iconColor\n1801|red", "Table/fence, row 1, column \"iconColor\"")]
    [InlineData("stage", "id|clearGold\n3001|5\n3002", "Table/stage, row 2: Field count must match header count.")]
    [InlineData("stage", "id|clearGold", "Table/stage: Must have header line.")]
    [InlineData("chapter", "id|boss_1|boss_1_dropList|boss_1_dropRatio\n6001|1|1|x", "Table/chapter, row 1, column \"boss_1_dropRatio\"")]
    [InlineData("drop", "id|dropType\n1|", "Table/drop, row 1, column \"dropType\"")]
    [InlineData("OtherAction", "id|key\n1|call", "Table/OtherAction, row 1, column \"actionType\"")]
    [InlineData("quest", "id|checkCounts|rewardTypes|rewardIDs|rewardVals\n1|5|gold|0|1/2", "Table/quest, row 1, column \"checkCounts\"")]
    [InlineData("product", "id|price_value|ChargeType\n501||Total", "Table/product, row 1, column \"price_value\"")]
    [InlineData("product", "id|price_value|ChargeType|saleStartDate\n501|1|Total|2024", "Table/product, row 1, column \"saleStartDate\"")]
    public void ABadTableStopsLoadingAndSaysWhere(string table, string text, string expected) => Fresh.Run(() =>
    {
        // The nested initializer replaces one entry and keeps the fixture's other tables, so the
        // fault can come only from the table under test.
        using var world = new FixtureGame { Tables = { [table] = FixtureGame.Table(text) } }.Open();

        Assert.StartsWith(expected, Assert.Throws<TableException>(ZNRecord.Init).Message);
        // A failed load must not leave the record marked as ready.
        Assert.False(ZNRecord.s_inited);
    });

    [Fact]
    public void AMissingOrUndecipherableTableIsNamed() => Fresh.Run(() =>
    {
        using var world = new FixtureGame().Open();
        // Plain text put straight into the store has not been encoded, so deciphering it fails
        // before there is a row to blame. That is why the message names the table alone.
        Assets.Store.Add("Table/stage", new TextFile("not a table"));

        Assert.Equal("Table/stage: The table does not decipher.", Assert.Throws<TableException>(StageTable.LoadTable).Message);
        Assert.Equal(
            "Table/gone: The table is missing.",
            Assert.Throws<TableException>(() => ItemTable.LoadTable("gone", ItemTable.ItemType.Item)).Message);
    });

    [Fact]
    public void ADamagedTableStopsTheStartWithItsName() => Fresh.Run(() =>
    {
        using var world = new FixtureGame().Open();
        Assets.Store.Add("Table/stage", new TextFile("not a table"));

        // Start turns the TableException into an InvalidDataException and sets its message in a
        // sentence meant for the player.
        Assert.Equal(
            "Velmora can't start: Table/stage: The table does not decipher. Reinstall the game.",
            Assert.Throws<InvalidDataException>(VelmoraGame.Start).Message);
    });

    [Fact]
    public void EachTableHasItsOwnRuleForARepeatedKey() => Fresh.Run(() =>
    {
        var game = new FixtureGame();
        // The second row for 3001 replaces the first as a whole. Its empty wave_2_unit therefore
        // leaves one wave, with unit 2, and nothing of the first row is merged in.
        game.Tables["stage"] = FixtureGame.Table("id|wave_1_unit|wave_2_unit", "3001|1|1", "3001|2|");
        // Here the first row wins, so drop 7 stays gold.
        game.Tables["drop"] = FixtureGame.Table("id|dropType", "7|gold", "7|cash");
        // A row without a key goes by its action type in lower case, so the second one is found as
        // "heal".
        game.Tables["OtherAction"] = FixtureGame.Table("key|actionType", "attack|Defence", "|Heal");
        // A row without a key adds its action to the skill above it. Row 1 has none above and is
        // dropped, row 3 joins A, and row 5 names A again and adds to it, which gives 2, 3 and 5.
        // The skill keeps the id of its first row.
        game.Tables["skill"] = FixtureGame.Table("id|key", "1|", "2|A", "3|", "4|B", "5|A");
        // Only 6001 is kept; 6000 is passed over without an error.
        game.Tables["chapter"] = FixtureGame.Table("id", "6000", "6001");
        using var world = game.Start();

        var stage = StageTable.GetStage(3001)!;
        Assert.Equal((1, 2), (stage.lastWave, Assert.Single(stage.waveInfos).GetUnitID(0)));
        Assert.Equal(RewardType.gold, DropTable.GetData(7)!.dropType);
        Assert.Equal(["attack", "heal", "burn"], ActionTable.actionDatas.Keys);
        Assert.Equal(ActionType.Defence, ActionTable.GetData("attack")!.actionType);
        Assert.Equal(["A", "B"], SkillTable.skillDatas.Keys);
        Assert.Equal([2, 3, 5], SkillTable.GetSkillData("A")!.skillActions.Select(action => action.id));
        Assert.Equal(2, SkillTable.GetSkillData("A")!.id);
        Assert.Equal([6001], ChapterTable.datas.Keys);
    });

    [Fact]
    public void AnOverrideReplacesTheShippedTableUnlessItIsUnreadable() => Fresh.Run(() =>
    {
        var cache = Directory.CreateTempSubdirectory();
        try
        {
            var game = new FixtureGame { CacheFolder = cache.FullName };
            using var world = game.Open();
            // The override lies under Assets/Table in the cache folder and has no file extension.
            var file = Path.Combine(cache.CreateSubdirectory("Assets/Table").FullName, "stage");

            File.WriteAllText(file, TableFile.Encode("""{"Table/stage":[{"id":3007}]}""", BuildSettings.Current));
            StageTable.LoadTable();
            // The override replaces the table entirely: none of the fixture's stages is left
            // beside 3007.
            Assert.Equal([3007], StageTable.stageDatas.Keys);

            // An unreadable override must not stop the game. The table from the store is loaded
            // again, and a warning names the one that was skipped.
            File.WriteAllText(file, "garbage");
            StageTable.LoadTable();
            Assert.Equal([3001, 3002, 3051, 3201, 3301], StageTable.stageDatas.Keys);
            Assert.Contains(game.Warnings, warning => warning.Contains("Table/stage"));
        }
        finally
        {
            cache.Delete(recursive: true);
        }
    });

    [Fact]
    public void ATableReadAheadGivesWayToTheTextTheGameFindsAndFailsAtItsPlace() => Fresh.Run(() =>
    {
        var content = Directory.CreateTempSubdirectory();
        try
        {
            using var world = new FixtureGame().Open();
            var folder = content.CreateSubdirectory("Table").FullName;
            // This text is valid but differs from the stage table in the store, so the rows read
            // ahead must not be used.
            File.WriteAllText(Path.Combine(folder, "stage.txt"), TableFile.Encode(FixtureGame.Table("id", "3999"), BuildSettings.Current));
            File.WriteAllText(Path.Combine(folder, "item.txt"), "not a table");
            // The store holds the same bad text as the folder, so the failure met while reading
            // ahead belongs to the table that is loaded later.
            Assets.Store.Add("Table/item", new TextFile("not a table"));

            // The broken item table must not throw here. Its error has to wait for LoadTable,
            // which can name the table.
            TableFile.ReadAhead(content.FullName, BuildSettings.Current);

            StageTable.LoadTable();
            Assert.Equal([3001, 3002, 3051, 3201, 3301], StageTable.stageDatas.Keys);
            Assert.Equal(
                "Table/item: The table does not decipher.",
                Assert.Throws<TableException>(() => ItemTable.LoadTable("item", ItemTable.ItemType.Item)).Message);
        }
        finally
        {
            content.Delete(recursive: true);
        }
    });
}

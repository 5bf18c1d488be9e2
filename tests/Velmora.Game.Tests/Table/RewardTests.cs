/*
 * Checks what rewards pay, how drops are rolled and that a mail pays a single time. The tests
 * build RewardData, DropData, DropInfo or ZNMessage by hand, run them in a fresh fixture world and
 * read the result from the wallet and inventories in ZNRecord.
 */
using static Velmora.Record.ZNWealth;

namespace Velmora.Game.Tests.Tables;

public class RewardTests
{
    /// <summary>
    /// The bonus is added once, after the count: 100 * 3 + 10 = 310. At level 3 one point of
    /// gold_sp is worth 4500 gold. The gains of 4,000,000,000 and 4,500,000,000 do not fit an int,
    /// so the sums must be done in long.
    /// </summary>
    [Theory]
    [InlineData(RewardType.gold, 100, 3, 10, WealthType.gold, 310)]
    [InlineData(RewardType.powerStone, 1, 2, 0, WealthType.powerStone, 2)]
    [InlineData(RewardType.gold_sp, 2, 1, 0, WealthType.gold, 9000)]
    [InlineData(RewardType.cash, 2_000_000_000, 2, 0, WealthType.cash, 4_000_000_000)]
    [InlineData(RewardType.gold_sp, 1_000_000, 1, 0, WealthType.gold, 4_500_000_000)]
    [InlineData(RewardType.drop, 1, 1, 0, WealthType.gold, 0)]
    public void ARewardPaysAtLevelThree(RewardType type, int value, int count, int bonus, WealthType currency, long gain) => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        ZNRecord.userInfo.userLv = 3;
        var before = ZNRecord.wealth.GetWealth(currency);

        new RewardData(type, 1, value).Payment(count, bonus);

        Assert.Equal(gain, ZNRecord.wealth.GetWealth(currency) - before);
    });

    [Fact]
    public void TheRowDecidesWhatAnItemRewardIsAndAMissingRowGrantsNothing() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();

        new RewardData(RewardType.chest, 7101, 2).Payment(1, 0);
        Assert.Equal(2, ZNRecord.itemIven.FindKey(7101)!.quantity);

        // The inventory is compared as exported text, so that a change to any exported field would
        // show, not just a new unit.
        var units = ZNRecord.unitIven.ExportData().ToString();
        var missing = new RewardData(RewardType.unit, 1499, 1);
        missing.Payment(1, 0);
        Assert.Equal(units, ZNRecord.unitIven.ExportData().ToString());
        // A reward without a row has an empty icon and message, but its name falls back to the
        // term for its type.
        Assert.Equal(("", "", Terms.Get("unit")), (missing.icon, missing.GetMessage(1, 0), missing.name));
    });

    /// <summary>
    /// The roll runs from 1 to 100, a span of 99, so the first grade loses one point: 50/30/20
    /// gives 49, 30 and 20 out of 99. A first weight of 0.5 lies below the lowest roll and is never
    /// hit.
    /// </summary>
    [Theory]
    [InlineData("50/30/20", 49 / 99.0, 30 / 99.0, 20 / 99.0)]
    [InlineData("50/0/50", 49 / 99.0, 0, 50 / 99.0)]
    [InlineData("0.5/99.5", 0, 1, 0)]
    public void GradesDropByWeightWithARollThatRunsFromOne(string weights, double first, double second, double third) => Fresh.Run(() =>
    {
        const int rolls = 10_000;
        using var world = FixtureGame.StartNew();
        var drop = new DropData(new JSONObject($$"""{"dropType":"unit","dropGrade":"1/2/3","dropRatio":"{{weights}}"}"""));

        var ids = Enumerable.Range(0, rolls).Select(_ => drop.Drop().dropID).ToList();

        // A share of 0 must hold exactly. For the others 0.02 is at least four standard deviations
        // at 10,000 rolls, so chance alone hardly ever fails the test.
        foreach (var (id, share) in new[] { (1001, first), (1002, second), (1003, third) })
            Assert.Equal(share, ids.Count(dropped => dropped == id) / (double)rolls, share == 0 ? 0 : 0.02);
    });

    [Fact]
    public void ADropListYieldsOneResultPerRollThatFindsARow() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();

        // 200 rolls are enough to see each count from 1 to 3.
        Assert.Equal([1, 2, 3], new DropInfo("4", "100", 200).Drop().Select(drop => drop.dropCount).Distinct().Order());
        Assert.Equal([10, 10], new DropInfo("1", "100", 2).Drop().Select(drop => drop.dropCount));
        Assert.Empty(new DropInfo("99", "100", 3).Drop());
        Assert.Empty(new DropInfo("1", "", 3).Drop());
        // The values are running sums: 10, 10 + 20 = 30, 30 + 30 = 60. The unknown id 99 is left
        // out, but its 20 still counts towards the sum of the row after it.
        Assert.Equal([(3, 10f), (1, 60f)], new DropInfo("3/99/1", "10/20/30", 1).GetDropData().Select(row => (row.Key.id, row.Value)));
    });

    [Fact]
    public void AMailPaysOnce() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        var mail = new ZNMessage(new JSONObject("""{"text":["a","b"],"itemType":1,"itemValue":50,"expireTime":"1/2/3/4"}"""));
        var answers = new List<bool>();

        mail.confirm(answers.Add);
        mail.confirm(answers.Add);

        Assert.Equal([true, false], answers);
        // Cash starts at 100, so 150 means that the 50 was paid once although confirm ran twice.
        Assert.Equal(150, ZNRecord.wealth.GetWealth(WealthType.cash));
        Assert.Equal(("b", new TimeSpan(1, 2, 3, 4), true), (mail.text, mail.expireTime, mail.accepted));
    });
}

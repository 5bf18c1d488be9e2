/*
 * Checks the small helpers for random draws, colours, enumerations, text, angles and the wall
 * clock, mostly by comparing a result with a worked value. Those that depend on a seed or the time
 * run in a World or Bench inside Fresh.Run, so that the numbers can be repeated.
 */
using System.Text;

namespace Velmora.Game.Tests.Framework;

public class UtilTests
{
    [Fact]
    public void DrawsCoverBothEndsEvenlyAndRepeatWithTheSeed()
    {
        var draws = Draws(seed: 1, withIdleDraws: false);

        Assert.Equal([-1, 0, 1, 2], draws.Distinct().Order());
        // 4,000 draws over four values give about 1,000 each, and the fixed seed keeps the counts
        // the same from run to run.
        Assert.All(draws.CountBy(draw => draw), count => Assert.InRange(count.Value, 900, 1100));
        // A draw from 0 to 0 has one possible result and must not use up a random number, or the
        // sequence would shift.
        Assert.Equal(draws, Draws(seed: 1, withIdleDraws: true));
        Assert.NotEqual(draws, Draws(seed: 2, withIdleDraws: false));
    }

    [Fact]
    public void ShufflingReachesEveryOrderAndLosesNothing() => Fresh.Run(() =>
    {
        using var world = new World();

        var orders = Enumerable.Range(0, 100).Select(_ => new string(Util.Shuffle("abc".ToCharArray()))).Distinct().Order();

        Assert.Equal(["abc", "acb", "bac", "bca", "cab", "cba"], orders);
        Assert.Empty(Util.Shuffle<int>([]));
    });

    /// <summary>
    /// Short text is filled with zeros on the left to six digits, or to eight if it has seven:
    /// 1020380 becomes 01020380, colour 010203 with alpha 80. Empty text gives white.
    /// </summary>
    [Theory]
    [InlineData("b3f84e", 0xb3f84e, 255)]
    [InlineData("#b3f84e", 0xb3f84e, 255)]
    [InlineData("1122", 0x001122, 255)]
    [InlineData("1020380", 0x010203, 0x80)]
    [InlineData("", 0xffffff, 255)]
    public void ColoursGetTheirLeadingZerosBack(string text, int rgb, int alpha) =>
        Assert.Equal(Color.Hex(rgb, alpha / 255f), Util.hexToColor(text));

    [Fact]
    public void EnumerationMembersParseInAnyCase()
    {
        Assert.Equal(DayOfWeek.Monday, Util.Parse<DayOfWeek>("MONDAY"));
        Assert.Equal("Input is undefined", Assert.Throws<ArgumentException>(() => Util.Parse<DayOfWeek>("")).Message);
        Assert.Throws<ArgumentException>(() => Util.Parse<DayOfWeek>("Caturday"));
    }

    [Fact]
    public void TextIsCutBetweenCharactersOnly()
    {
        // A Chinese character counts as two, so the whole text is 6 wide and fits the second limit
        // but not the first. The dots come on top of the limit.
        Assert.Equal("ab僵...", Util.CutLongText("ab僵尸", 5));
        Assert.Equal("ab僵尸", Util.CutLongText("ab僵尸", 6));
        // Both Chinese characters are cut by an edge of the range and are dropped whole.
        Assert.Equal("a", Util.SubStringB("僵a尸", 1, 5));
        Assert.Throws<FormatException>(() => Util.Base64Decode("{abcd", Encoding.UTF8));
    }

    /// <summary>
    /// The height of 5 must not matter, and a turn to the left gives 270, not -90.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 90)]
    [InlineData(-1, 0, 270)]
    [InlineData(0, 1, 0)]
    public void AnglesAboutTheUpAxisGoFullCircle(float x, float z, float degrees) =>
        Assert.Equal(degrees, Util.CalcAngle(Vector3.UnitZ, new Vector3(x, 5, z), 1), 0.01f);

    [Fact]
    public void TheWallClockRunsNineHoursBehindUntilItIsSet() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        bench.WallClock.AdjustTime(DateTimeOffset.UnixEpoch);
        // Nine hours are 32,400,000 milliseconds. The offset shows in timestamp but not in time.
        Assert.Equal(-32_400_000, Timef.timestamp);
        Assert.Equal(new DateTime(1970, 1, 1), Timef.time);

        Timef.timestamp = 5000;
        bench.WallClock.Advance(TimeSpan.FromSeconds(1));
        // Once set, the timestamp runs on from the given value with the clock: 5000 + 1000.
        Assert.Equal(6000, Timef.timestamp);
    });

    /// <summary>
    /// Makes a new world for each call, so equal seeds start from the same point. The idle draws
    /// add 0 and can show only through a shifted sequence.
    /// </summary>
    static int[] Draws(int seed, bool withIdleDraws) => Fresh.Run(() =>
    {
        using var world = new World(new WorldOptions { Seed = seed });
        return Enumerable.Range(0, 4000).Select(_ => Util.Rand(-1, 2) + (withIdleDraws ? Util.Rand(0, 0) : 0)).ToArray();
    });
}

using Velmora.Tools.Autoplay;
using static Velmora.Record.ZNWealth;

namespace Velmora.Game.Tests;

public sealed class WatchTests
{
    [Fact]
    public void AWalletBelowNothingForAMomentAndProgressLostAreFaults()
    {
        var report = new Report();
        Fresh.Run(() =>
        {
            using var player = Player.InMidGame();
            var watch = Watch.Over(player, report);
            player.Wait(5);
            watch.Inspect();
            Assert.Empty(report.Errors);

            ZNRecord.wealth.SetWealth(WealthType.cash, -1);
            ZNRecord.wealth.SetWealth(WealthType.cash, 10);
            ZNRecord.userInfo.userLv--;
            watch.Inspect();
        });

        Assert.Collection(
            report.Errors,
            fault => Assert.EndsWith(": An impossible amount of\ncash\n-1", fault),
            fault => Assert.Contains(": Progress was lost in\nlevel\n", fault));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void OnlyABattleThatStopsIsAStall(float clockScale, bool isStall)
    {
        var report = new Report();
        Fresh.Run(() =>
        {
            using var player = Player.InMidGame();
            var watch = Watch.Over(player, report);
            player.Wait(1);
            Clock.Scale = clockScale;
            player.Wait(Watch.StandstillSeconds + 5);
            watch.Inspect();
        });

        Assert.Equal(isStall, report.Stalls.Count > 0);
    }
}

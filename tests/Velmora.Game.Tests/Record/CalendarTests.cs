/*
 * Saves a game on one date, starts it on another and checks which purchase counts, popup marks and
 * quest progress were renewed. The FixtureGame lives outside both runs and carries the save and
 * the clock between them.
 */
using static Velmora.Game.Tests.Tables.ProductTests;

namespace Velmora.Game.Tests.Records;

public class CalendarTests
{
    /// <summary>
    /// Weeks turn on Sunday: 14 January 2024 starts one, while 29 December 2024 to 4 January 2025
    /// lies within a single week although month and year change. A start dated before the save
    /// renews nothing.
    /// </summary>
    [Theory]
    [InlineData("2024-01-10 00:00", "2024-01-10 23:59", "")]
    [InlineData("2024-01-10 23:59", "2024-01-11 00:00", "Daily")]
    [InlineData("2024-01-13", "2024-01-14", "Daily Weekly")]
    [InlineData("2024-01-10", "2024-01-17", "Daily Weekly")]
    [InlineData("2024-01-31", "2024-02-01", "Daily Monthly")]
    [InlineData("2024-12-29", "2025-01-04", "Daily Monthly")]
    [InlineData("2024-12-29", "2025-01-05", "Daily Weekly Monthly")]
    [InlineData("2024-12-30", "2026-01-01", "Daily Weekly Monthly")]
    [InlineData("2024-01-10", "2024-01-02", "")]
    public void ALaterStartRenewsThePeriodsThatEnded(string saved, string started, string ended)
    {
        var game = new FixtureGame();
        game.GoTo(DateTime.Parse(saved));
        Fresh.Run(() =>
        {
            using var world = game.Start();
            // Each record needs something other than 0 before saving, or a renewal could not be
            // told from an empty record.
            Buy(Product(502));
            ZNRecord.buyRecord.ShowPackagePopup(515);
            ZNRecord.IncreaseRecord(RecordType.kill, 1);
            FixtureGame.SaveAndQuit();
        });

        game.GoTo(DateTime.Parse(started));
        Fresh.Run(() =>
        {
            using var world = game.Start();
            var (purchases, quests) = (ZNRecord.buyRecord, ZNRecord.questRecord);

            // Total is among the periods looked at but in no expected text, so its count must
            // survive every date.
            var emptied = Enum.GetValues<BuyRecord.RecordType>().Where(period => purchases.GetBuyCount(period, Product(502)) == 0);
            Assert.Equal(ended, string.Join(' ', emptied));
            Assert.Equal(ended.Contains("Daily"), !purchases.IsShowPackagePopup(515));
            Assert.Equal(ended.Contains("Daily"), quests.dailyQuests[0].progress == 0);
            Assert.Equal(ended.Contains("Weekly"), quests.weeklyQuests[0].progress == 0);
            // The start has already done the renewal, so a further check must find nothing to do.
            Assert.False(purchases.ResetCheck() || quests.ResetCheck());
        });
    }
}

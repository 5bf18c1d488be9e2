using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using static Velmora.Record.ZNWealth;

namespace Velmora.Game.Tests;

public sealed class ClockChangeTests
{
    const int KeyPiecesPerHour = 60;

    /// <summary>
    /// Each move changes the computer's clock or time zone between two sittings. A sitting tells the hours of absence that it paid
    /// and what it renewed: the first login of the day (L), the daily quests (Q), the day's offers (P) and the day's free dungeon run
    /// (D). A clock set into the calendar's last year reads as the last day that a save can hold, which renews once.
    /// </summary>
    [Theory]
    [InlineData("+24h -24h +24h", "24h LQPD|0h|0h")]
    [InlineData("-24h +24h +24h", "0h|0h|24h LQPD")]
    [InlineData("tz:Pacific/Kiritimati tz:Etc/GMT+12 tz:UTC +24h", "0h LQPD|0h|0h|24h")]
    [InlineData("tz:Etc/GMT+12 tz:Pacific/Kiritimati tz:Etc/GMT+12 tz:Pacific/Kiritimati", "0h|0h LQPD|0h|0h")]
    [InlineData("-365d +365d +1h", "0h|0h|1h")]
    [InlineData("+365d -365d +365d -730d", "24h LQPD|0h|0h|0h")]
    [InlineData("on:9999-12-31 +1h tz:Pacific/Kiritimati", "24h LQPD|0h|0h")]
    public void EveryHourAndEveryDayIsPaidOnceWhateverTheClockDoes(string moves, string sittings)
    {
        // Noon in UTC is the next day in the easternmost time zone and the start of the same day in the westernmost.
        var computer = new Computer { WallClock = new FakeTimeProvider(new DateTimeOffset(2030, 1, 9, 12, 0, 0, TimeSpan.Zero)) };
        long keyPieces = 0;
        Fresh.Run(() =>
        {
            using var player = Player.InMidGame(computer);
            keyPieces = EndSitting(player);
        });

        var seen = new List<string>();
        foreach (var move in moves.Split(' '))
        {
            Move(computer.WallClock, move);
            seen.Add(Fresh.Run(() =>
            {
                using var player = Player.Start(computer);
                player.PassTitle();
                var hours = (ZNRecord.wealth.GetWealth(WealthType.keyPiece) - keyPieces) / KeyPiecesPerHour;
                var renewed = string.Concat(
                    Prefs.GetInt(LaunchChecks.FirstLoginTodayKey) == 1 ? "L" : "",
                    ZNRecord.questRecord.dailyQuests[0].progress == 0 ? "Q" : "",
                    ZNRecord.buyRecord.IsShowPackagePopup(GameSystem.StarterPackageID) ? "" : "P",
                    ZNRecord.battleRecord.dungeonRemainPlayCount > 0 ? "D" : "");
                keyPieces = EndSitting(player);
                return renewed.Length == 0 ? $"{hours}h" : $"{hours}h {renewed}";
            }));
        }

        Assert.Equal(sittings, string.Join('|', seen));
    }

    /// <summary>Leaves a mark that a renewal would wipe, and quits.</summary>
    static long EndSitting(Player player)
    {
        ZNRecord.IncreaseRecord(RecordType.kill, 1);
        ZNRecord.buyRecord.ShowPackagePopup(GameSystem.StarterPackageID);
        ZNRecord.battleRecord.SpendDungeonPlayCount();
        var keyPieces = ZNRecord.wealth.GetWealth(WealthType.keyPiece);
        player.Quit();
        return keyPieces;
    }

    static void Move(FakeTimeProvider clock, string move)
    {
        if (move.StartsWith("tz:", StringComparison.Ordinal))
        {
            clock.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById(move[3..]));
            return;
        }
        if (move.StartsWith("on:", StringComparison.Ordinal))
        {
            clock.AdjustTime(DateTimeOffset.ParseExact($"{move[3..]} 12:00 +00:00", "yyyy-MM-dd HH:mm zzz", CultureInfo.InvariantCulture));
            return;
        }

        var amount = int.Parse(move[..^1], CultureInfo.InvariantCulture);
        clock.AdjustTime(clock.GetUtcNow() + (move[^1] == 'd' ? TimeSpan.FromDays(amount) : TimeSpan.FromHours(amount)));
    }
}

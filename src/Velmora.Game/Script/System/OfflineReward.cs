/*
 * Turns time away into a reward by whole hours and the player's level, and pays it into the
 * player's wealth, multiplied if the caller asks.
 */
namespace Velmora.Shell;

/// <summary>What the zombies dig up in the whole hours that the player is away.</summary>
public readonly record struct OfflineReward(int Hours, int Gold, int KeyPieces)
{
    const int MaxHours = 24;
    const int GoldPerHour = 4000;
    const int GoldPerHourAndRank = 4800;
    const int LevelsPerRank = 5;
    const int KeyPiecesPerHour = 60;

    public static OfflineReward For(TimeSpan away)
    {
        // The cast drops the started hour, and the clamp turns a negative span into 0.
        var hours = (int)Math.Clamp(away.TotalHours, 0, MaxHours);
        // Integer division makes the rate rise every fifth level: level 12 gives 2 * 4800 + 4000 =
        // 13600 an hour.
        var goldPerHour = (ZNRecord.userInfo.userLv / LevelsPerRank * GoldPerHourAndRank) + GoldPerHour;
        return new(hours, goldPerHour * hours, KeyPiecesPerHour * hours);
    }

    public void Pay(int times, bool callEvent)
    {
        // Widened before multiplying, so that the product can't overflow an int.
        ZNRecord.wealth.IncreaseWealth(ZNWealth.WealthType.gold, (long)Gold * times, callEvent);
        ZNRecord.wealth.IncreaseWealth(ZNWealth.WealthType.keyPiece, (long)KeyPieces * times, callEvent);
    }
}

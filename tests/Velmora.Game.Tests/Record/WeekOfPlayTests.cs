/*
 * Plays four sittings on one fixture game and checks what purchases and quests keep or renew
 * between them. Play sets the clock, starts the game, runs the day's method and saves before the
 * world is disposed. Each day relies on the progress left by the earlier ones, so the days can't
 * be reordered or run alone.
 */
using static Velmora.Game.Tests.Tables.ProductTests;
using static Velmora.Record.ZNWealth;

namespace Velmora.Game.Tests.Records;

/// <summary>A new player's first days of shopping and quests, without screens and with a restart between them.</summary>
public class WeekOfPlayTests
{
    /// <summary>
    /// Shared by all four sittings, because it carries the clock and the saves from one to the
    /// next.
    /// </summary>
    readonly FixtureGame game = new();

    static QuestRecord Quests => ZNRecord.questRecord;

    [Fact]
    public void PurchasesAndQuestsCarryOverMidnightSundayAndNewYear()
    {
        Fresh.Run(() => Play(new DateTime(2024, 12, 27, 22, 0, 0), FirstEvening));
        Fresh.Run(() => Play(new DateTime(2024, 12, 28, 12, 0, 0), SaturdayNoon));
        Fresh.Run(() => Play(new DateTime(2024, 12, 29, 8, 0, 0), Sunday));
        Fresh.Run(() => Play(new DateTime(2025, 1, 3, 23, 0, 0), NewYear));
    }

    void FirstEvening()
    {
        ZNRecord.IncreaseRecord(RecordType.mixCount, 1);
        ZNRecord.IncreaseRecord(RecordType.potionUse, 2);
        Quests.AcceptReward(Quests.currentQuest!);
        Assert.True(Quests.currentQuest!.isAcceptReward, "A cumulative quest counts what was done before it was handed out.");
        Quests.AcceptReward(Quests.currentQuest);
        // Either id may be handed out here, so a range is checked.
        Assert.InRange(Quests.currentQuest.dataID, 201, 202);

        ZNRecord.IncreaseRecord(RecordType.kill, 60);
        Quests.dailyQuests.ForEach(quest => Assert.NotNull(Quests.AcceptReward(quest)));
        Buy(Product(515));
        Buy(Product(520));
        Buy(Product(521));
        Buy(Product(522));
        Buy(Product(504));
        Assert.Equal((11_000, 5), (Wallet(WealthType.gold), Wallet(WealthType.cash)));
        // One purchase has raised the price to 210; the reset brings it back to 100.
        Assert.Equal(210, Product(504).GetPrice());

        game.Clock.Advance(TimeSpan.FromHours(2));
        // The clock now stands at midnight. The single & runs both checks even if the first
        // returns false, so both records are reset.
        Assert.True(ZNRecord.buyRecord.ResetCheck() & Quests.ResetCheck());
        Assert.Equal((100, false), (Product(504).GetPrice(), Quests.dailyQuests[0].isComplete));
        ZNRecord.IncreaseRecord(RecordType.kill, 4);
    }

    void SaturdayNoon()
    {
        Assert.Equal((11_000, 5, 50), (Wallet(WealthType.gold), Wallet(WealthType.cash), Wallet(WealthType.powerStone)));
        Assert.True(ZNRecord.IsRemoveAD);
        Assert.NotNull(ZNRecord.unitIven.FindSummon(1701));
        // The daily quest holds only the 4 kills after midnight, the weekly one 60 + 4 = 64.
        Assert.Equal((2, 4, 64), (Quests.tutorialProgress, Quests.dailyQuests[0].progress, Quests.weeklyQuests[0].progress));
        Assert.True(Product(520).GetCurrentProduct().isSoldOut);
        Assert.NotNull(Quests.AcceptAchevementReward(Quests.achievements[0]));
    }

    void Sunday()
    {
        // Sunday begins a new week, so the weekly count is cleared along with the daily one, while
        // the achievement keeps its 64.
        Assert.Equal((0, 0), (Quests.dailyQuests[0].progress, Quests.weeklyQuests[0].progress));
        Assert.Equal((1, 64), (Quests.achievements[0].step, Quests.achievements[0].progress));
        Assert.Equal((false, true, true), (Product(520).isSoldOut, Product(522).isSoldOut, Product(515).isSaleProduct));
        ZNRecord.IncreaseRecord(RecordType.kill, 7);
    }

    void NewYear()
    {
        // Sunday's 7 kills still count on Friday, as the turn of the year doesn't split the week.
        Assert.Equal(7, Quests.weeklyQuests[0].progress);
        Assert.Equal((false, true, false), (Product(522).isSoldOut, Product(515).isSoldOut, Product(515).isSaleProduct));
    }

    void Play(DateTime start, Action day)
    {
        game.GoTo(start);
        using var world = game.Start();
        day();
        FixtureGame.SaveAndQuit();
    }
}

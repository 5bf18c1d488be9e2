/*
 * Prices a card's next level from its current one, in spare copies and gold, with both costs 0
 * from MaxLevel on.
 */
namespace Velmora.Record;

/// <summary>What the next level of a card costs.</summary>
static class CardCosts
{
    public const int MaxLevel = 100;

    const int LevelsPerExtraCopy = 3;
    const float FirstPrice = 1000;
    const float PriceGrowth = 1.11f;

    /// <summary>
    /// Integer division raises the need every three levels: 1 copy at levels 1 to 3, 2 at 4 to 6,
    /// 33 at 99.
    /// </summary>
    public static int Copies(int level) => level < MaxLevel ? (level - 1) / LevelsPerExtraCopy + 1 : 0;

    public static long Gold(int level) => level < MaxLevel ? (long)MathF.Floor(MathF.Pow(PriceGrowth, level - 1) * FirstPrice) : 0;

    public static bool CanPay(ICard card) =>
        !card.isMaxLevel && card.CheckQuantity() && ZNRecord.wealth.CheckWealth(ZNWealth.WealthType.gold, card.GetPrice_LevelUP());
}

/*
 * Gathers rewards through TryAdd and Roll, then credits the gathered currencies to the player's
 * wealth in Pay. Roll offers each drop to TryAdd first and puts what that refuses straight into
 * the inventory. Both paths also enter the reward in the battle's booty. Pay does not clear the
 * sums, so a second call would pay them again.
 */
using WealthType = Velmora.Record.ZNWealth.WealthType;

namespace Velmora.Battle;

/// <summary>
/// What one death or one clear pays. Currencies add up until <see cref="Pay"/>; anything else is granted as it is rolled.
/// </summary>
sealed class Loot
{
    const int MaxPops = 10;
    const int MaxPopsShown = 50;
    const int PiecesPerPop = 50;
    const float PopSeconds = 0.5f;
    const float Scatter = 0.06f;

    static readonly Currency[] Currencies =
    [
        new(RewardType.gold, WealthType.gold, "droptem_gold", PiecesPerPop),
        new(RewardType.cash, WealthType.cash, "droptem_dia", 1),
        new(RewardType.keyPiece, WealthType.keyPiece, "droptem_keypiece", PiecesPerPop),
        new(RewardType.potionPiece, WealthType.potionPiece, "droptem_potionpiece", PiecesPerPop),
    ];

    /// <summary>
    /// Runs parallel to Currencies: the same index means the same currency in both.
    /// </summary>
    readonly int[] amounts = new int[Currencies.Length];

    /// <summary>Where the loot is seen to fall; null to pay it unseen.</summary>
    public Vector3? Place { get; init; }

    /// <returns>False for a reward that is no currency.</returns>
    public bool TryAdd(RewardType type, int amount)
    {
        for (var i = 0; i < Currencies.Length; i++)
        {
            if (Currencies[i].Reward != type)
                continue;

            amounts[i] += amount;
            return true;
        }

        return false;
    }

    public void Roll(DropInfo? drops)
    {
        foreach (var result in drops?.Drop() ?? [])
        {
            if (TryAdd(result.dropType, result.dropCount))
                continue;

            // The effect is only for show; the item is granted below even when there is no place.
            if (Place is { } place)
                (StageEffects.Show("droptem_all", Near(place) + StageEffects.InFront) as DropEffect)?.StartDropItem(result);
            result.AddIventory();
            ZNRecord.battleRecord.AddBattleBooty(result.dropType, result.dropCount, result.dropID);
        }
    }

    public void Pay()
    {
        for (var i = 0; i < Currencies.Length; i++)
        {
            var currency = Currencies[i];
            // The boost is read at payment, not when the gold was added, and the doubled amount
            // goes to booty, wealth and pops alike.
            var amount = amounts[i] * (currency.Reward == RewardType.gold && ZNRecord.goldBoostRecord.isBoostOn ? 2 : 1);
            if (amount <= 0)
                continue;

            ZNRecord.battleRecord.AddBattleBooty(currency.Reward, amount);
            ZNRecord.wealth.IncreaseWealth(currency.Wealth, amount);
            if (Place is { } place)
                ShowPops(currency, amount, place);
        }
    }

    static Vector3 Near(Vector3 place) => place with { X = place.X + Util.RandFloat(-Scatter, Scatter) };

    static void ShowPops(Currency currency, int amount, Vector3 place)
    {
        // Rounds up, so that a partly filled pop still counts: 120 gold at 50 per pop gives 119 /
        // 50 + 1 = 3, and 25 cash at 1 per pop is capped at 10. The amount must be positive, as
        // Pay ensures; 0 gold would still give one pop.
        var count = Math.Min(((amount - 1) / currency.PerPop) + 1, MaxPops);
        var shown = EffectObjectPool.Instance.activeEffectDic;
        // The active count is read again before each pop, so a crowded screen ends the burst early
        // without changing what was paid.
        for (var i = 0; i < count && (shown.GetValueOrDefault(currency.Effect)?.Count ?? 0) <= MaxPopsShown; i++)
            (StageEffects.Show(currency.Effect, Near(place)) as PopEffect)?.StartDropItem(0, i * PopSeconds / amount / currency.PerPop);
    }

    sealed record Currency(RewardType Reward, WealthType Wealth, string Effect, int PerPop);
}

/*
 * Dresses a pooled loot skeleton for one drop, then runs the base class's hop, rest and
 * collection. The loot text waits for the collection, while the popup for a summon or a high grade
 * is queued as soon as the hop starts.
 */
namespace Velmora.UI;

/// <summary>A dropped summon, chest, key or item, in a look that tells its kind and worth.</summary>
public sealed class DropEffect : LootEffect
{
    const int FineGrade = 3;
    const int RareGrade = 5;

    public void StartDropItem(DropResult dropResult)
    {
        var (kind, grade) = Appraise(dropResult);
        // A chest of grade 4 gets "chest_2", and one of grade 5 or more "chest_3". Without a
        // grade, as for a unit, the skin is left alone.
        if (grade is not null)
            skeleton.Skin = $"{kind}_{(grade >= RareGrade ? 3 : grade >= FineGrade ? 2 : 1)}";

        SoundManager.Play(DropSound);
        // Halves only the first arc, so it peaks at half the jump force and the later bounces keep
        // their full height. Announce reads the node's position, so it must run before hiding
        // parks the effect.
        StartMotion(HopAndVanish(static (timer, jump) => timer <= FirstArc ? jump / 2 : jump, "droptem_get", () => Announce(dropResult)));
        // A null grade fails this comparison, so only a summon opens the popup without one.
        if (dropResult.dropType == RewardType.summon || grade >= RareGrade)
            UIManager.InTurnByItself(() => UIManager.Open(UIWindowType.GetRarePopup, dropResult));
    }

    /// <summary>Says by the battle's road what the drop put into the player's stores.</summary>
    void Announce(DropResult drop)
    {
        if (NameOf(drop) is { } name)
            UIManager.Instance.damageUI?.ShowLoot(Terms.Format("Loot_Gained", drop.dropCount, name), Node.Position);
    }

    static string? NameOf(DropResult drop) => drop.dropType switch
    {
        RewardType.summon => BODataTable.GetSummonData(drop.dropID)?.name,
        RewardType.chest or RewardType.key or RewardType.item => ItemTable.GetItem(drop.dropID)?.name,
        RewardType.unit => BODataTable.GetUnitData(drop.dropID)?.name,
        _ => null,
    };

    static (string? Kind, int? Grade) Appraise(DropResult drop) => drop.dropType switch
    {
        RewardType.summon => ("summon", BODataTable.GetSummonData(drop.dropID)?.grade),
        RewardType.chest => ("chest", ItemTable.GetItem(drop.dropID)?.grade),
        RewardType.key => ("key", ItemTable.GetItem(drop.dropID)?.grade),
        RewardType.item => ("acc", ItemTable.GetItem(drop.dropID)?.grade),
        _ => (null, null),
    };
}

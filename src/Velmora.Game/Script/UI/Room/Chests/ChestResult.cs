/*
 * Fills a pooled card with the picture and text of one drop. Spawn takes a card from the pool and
 * has Show fill it, or returns null when there is no pool or no card; Hide gives the card's node
 * back to that pool.
 */
namespace Velmora.UI;

/// <summary>The pooled card that shows one drop of a chest.</summary>
public sealed class ChestResult : Component
{
    /// <summary>Also the name of the template.</summary>
    public const string poolName = "ChestResult";

    public Sprite icon = null!;
    public Label label = null!;

    SceneObject? _cachedTransform;

    SceneObject cachedTransform => _cachedTransform ??= Node;

    public static ChestResult? Spawn(DropResult dropResult, SceneObject? parent)
    {
        var card = Pool.Named(poolName)?.Spawn(poolName, parent)?.Get<ChestResult>();
        card?.Show(dropResult);
        return card;
    }

    public void Show(DropResult dropResult)
    {
        var (id, count) = (dropResult.dropID, dropResult.dropCount);
        // A summon or unit whose row is missing falls through to the last arm, which looks its id
        // up as an item.
        var (picture, name) = dropResult.dropType switch
        {
            RewardType.gold => ("card_gold", null),
            RewardType.cash => ("card_dia", null),
            RewardType.keyPiece => ("card_key_piece", null),
            RewardType.potionPiece => ("card_potionpeace", null),
            RewardType.powerStone => ("powerstone", null),
            RewardType.summon when BODataTable.GetSummonData(id) is { } summon => (summon.card, summon.name),
            RewardType.unit when BODataTable.GetUnitData(id) is { } unit => (unit.card, unit.name),
            _ => (ItemTable.GetItem(id)?.card, ItemTable.GetItem(id)?.name),
        };

        icon.SpriteName = picture;
        // Without a name only the count shows, as in +5; with one, a count of 3 gives the name and
        // +3, and a count of 1 the name alone.
        label.Text = name is null ? $"+{count}" : count >= 2 ? $"{name} +{count}" : name;
    }

    public void Hide() => Pool.Named(poolName)?.Despawn(cachedTransform);
}

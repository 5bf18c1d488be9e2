namespace Velmora.Table;

/// <summary>What a reward or a drop grants. The member names are also terms and table cells.</summary>
public enum RewardType
{
    none = -1,
    gold,
    cash,
    keyPiece,
    potionPiece,
    summon,
    chest,
    key,
    item,
    unit,
    drop,
    removeAD,
    powerStone,
    gold_sp,
}

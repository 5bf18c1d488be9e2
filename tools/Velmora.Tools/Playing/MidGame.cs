/*
 * Writes a fixed, modest progress into the shared records of ZNRecord, which must be loaded before
 * Arrange runs. Units and cards come from the id lists below, and each id needs a row in its
 * table. The inventories are told not to save on each addition, so writing the result is left to
 * the caller. LateGame starts from these records and counts its stages on from ClearedStages.
 */
using static Velmora.Record.ZNRecord;

namespace Velmora.Tools;

/// <summary>The records of someone who has played for a few hours: a team, a busy room, some cards and something to spend.</summary>
public static class MidGame
{
    public const int ClearedStages = 46;

    const int TempleLevels = 6;

    static readonly int[] Team = [1012, 1011, 1010, 1009, 1008];
    static readonly int[] Room = [1001, 1001, 1002, 1003, 1003, 1004, 1005, 1006, 1007, 1013];
    static readonly int[] Summons = [1701, 1702, 1703, 1705, 1706];
    static readonly int[] Items = [7201, 7202, 7203, 7205, 7206, 7209];

    public static void Arrange()
    {
        userInfo.SetNickName("Mortimer");
        (userInfo.userLv, playCount) = (18, 2);
        // Reads needUserExp after the level is set, so keep this order; a need of 500 would give
        // 300.
        userInfo.userExp = userInfo.needUserExp * 0.6f;
        for (var stage = 0; stage < ClearedStages; stage++)
            battleRecord.ClearStage(0);

        wealth.SetWealth(ZNWealth.WealthType.gold, 184_500);
        wealth.SetWealth(ZNWealth.WealthType.cash, 1_260);
        wealth.SetWealth(ZNWealth.WealthType.keyPiece, 340);
        wealth.SetWealth(ZNWealth.WealthType.potionPiece, 85);
        wealth.SetWealth(ZNWealth.WealthType.powerStone, 24);
        RaiseTemple();
        GiveUnits();
        GiveCards();
    }

    static void RaiseTemple()
    {
        foreach (var row in TempleTable.datas.Values.Where(row => row.isOpen))
        {
            for (var level = 0; level < TempleLevels; level++)
                temple.IncreaseLevel(row.id);
        }
    }

    static void GiveUnits()
    {
        // A repeated id is added again: 1001 and 1003 come twice, which makes 15 calls. All are
        // added before the team is equipped, because FindUnit looks them up.
        foreach (var id in Room.Concat(Team))
            unitIven.AddUnit(BODataTable.GetUnitData(id)!, 1, isSave: false);
        foreach (var (slot, id) in Team.Index())
            unitIven.Equip(slot, unitIven.FindUnit(id));
        unitIven.ClearNewUnit();
    }

    static void GiveCards()
    {
        // Earlier ids get more copies: 1701 gets five, 1706 one. Items and chests count down the
        // same way.
        foreach (var (index, id) in Summons.Index())
            unitIven.AddSummon(BODataTable.GetUnitData(id)!, Summons.Length - index, isSave: false);
        foreach (var (index, id) in Items.Index())
            itemIven.AddItem(ItemTable.GetItem(id)!, Items.Length - index, isSave: false);
        foreach (var (index, chest) in itemIven.hasChests.Index())
            itemIven.AddChest(chest.data!, itemIven.hasChests.Count - index, isSave: false);
        itemIven.AddKey(itemIven.hasKeys[0].data!, 2, isSave: false);
        unitIven.EquipSummon(0, unitIven.hasSummons[0]);
        itemIven.Equip(0, itemIven.hasItems[0]);
    }
}

/*
 * Makes room moves one at a time, each decided from the records and carried out by clicks and
 * drags. TendRoom tries brewing, then merging, then enlisting, then fetching a twin, and starts
 * again from the first after a success, since a move can open another. DreamTeam is worked out
 * afresh on each try, so enlisting and fetching agree on who belongs in the slots. CallSummons is
 * a separate chore that works on the summon buttons.
 */
using static Velmora.Record.ZNRecord;

namespace Velmora.Tools.Autoplay;

// Brewing, merging and choosing the team.
sealed partial class AttentivePlayer
{
    /// <summary>
    /// Ends a visit even if moves keep succeeding, so that the other chores get their turn.
    /// </summary>
    const int MostMovesAVisit = 30;

    static RoomWindow Rooms => Lounge.Instance.roomWindow!;

    static bool IsMarching => battleRecord.selectStageType == BattleRecord.StageType.Normal;

    /// <summary>The best units. Of a grade of zombies it keeps two, and of the highest one, so that merging goes on.</summary>
    static List<BOUnit> DreamTeam()
    {
        // With no normal units this is the default grade. Normal grades 5, 5, 4, 4, 4, 3 and four
        // open slots give a team of 5, 4, 4, 3. Among equals the equipped come first, which keeps
        // a unit from being swapped for its peer.
        var highest = unitIven.GetNormalUnits(isRoom: false).Select(unit => unit.grade).DefaultIfEmpty().Max();
        return
        [
            .. unitIven.hasUnits
                .OrderByDescending(unit => unit.grade).ThenByDescending(unitIven.isEquip)
                .GroupBy(unit => unit.grade)
                .SelectMany(peers => peers.First().rarity != Rarity.Normal ? peers : peers.Take(peers.Key == highest ? 1 : 2))
                .Take(unitIven.equipSlots.Count(slot => slot.isOpen)),
        ];
    }

    static EquipUnitSlot ViewOf(EquipUnitSlotInfo slot) => EquipSlots.Instance.equipUnitSlots[slot.index];

    void TendRoom()
    {
        GoTo(Lounge.LoungeType.Room);
        EnterRoom(Room.RoomType.Normal);
        for (var moves = 0; moves < MostMovesAVisit && Ways.IsClear; moves++)
        {
            // The operators short-circuit, so a pass makes at most one successful move, and the
            // visit ends when none succeeds.
            if (!(TryBrew() || player.TryMerge() || (IsMarching && (TryEnlist() || TryFetchTwin()))))
                return;
        }
    }

    void EnterRoom(Room.RoomType room)
    {
        if (Rooms.currentType != room)
            player.ClickAndWait("RoomChange");
    }

    bool TryBrew()
    {
        if (factory.potionQuantity == 0 || unitIven.isMaxPopulation || !player.TryClick(PotionUI.Instance))
            return false;

        player.Wait(0.2f);
        return true;
    }

    bool TryEnlist()
    {
        var team = DreamTeam();
        if (team.Find(unit => !unitIven.isEquip(unit)) is not { } recruit)
            return false;

        // An empty slot counts as grade 0 and is filled before a weaker unit is replaced.
        var slot = unitIven.equipSlots.Where(slot => slot.isOpen && !team.Contains(slot.unit!)).MinBy(slot => slot.unit?.grade ?? 0)!;
        EnterRoom(recruit.rarity == Rarity.Normal ? Room.RoomType.Normal : Room.RoomType.Hero);
        // The avatar is looked for after the room change, because a hero and a normal unit are
        // reached in different rooms. The normal room is restored even when no avatar was found.
        var avatar = Habits.Avatars.Find(avatar => avatar.unit == recruit && player.CanReach(avatar));
        if (avatar is not null)
            player.Carry(avatar, ViewOf(slot));
        EnterRoom(Room.RoomType.Normal);
        return avatar is not null;
    }

    /// <summary>Takes a fighter off the team and merges it with a twin who is idle in the room.</summary>
    bool TryFetchTwin()
    {
        var team = DreamTeam();
        var idle = Habits.Avatars.Select(avatar => avatar.unit!).Where(unit => !team.Contains(unit) && !unitIven.isEquip(unit)).ToList();
        // An empty slot has no dataID and so matches nobody.
        if (unitIven.equipSlots.FirstOrDefault(slot => idle.Exists(unit => unit.dataID == slot.unit?.dataID)) is not { } twin)
            return false;

        player.Drag(ViewOf(twin), "NormalRoom/Floor");
        player.Wait(0.8f);
        // The result is ignored: taking the fighter off already counts as a move.
        player.TryMerge();
        return true;
    }

    void CallSummons()
    {
        if (StageManager.Instance.currentState != StageManager.StageState.Start)
            return;

        // The pattern also passes over buttons that have no summon.
        foreach (var button in Lounge.Instance.Node.GetAllInChildren<SummonBtn>().Where(button => button.summon is { IsCool: false }))
            player.TryClick(button.btnObj);
    }
}

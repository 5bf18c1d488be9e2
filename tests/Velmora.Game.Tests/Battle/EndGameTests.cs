/*
 * Plays the normal stage, the dungeon and each challenge at top difficulty, one after another on
 * one player, and expects the save to win all of them when raised to maximum and none otherwise.
 * The callback given to Player.OnMainScreen builds that save, and Wins then plays each fight to
 * its end. Normal stands first in the list because Wins enters no run for it and only waits for
 * its fight.
 */
using static Velmora.Record.BattleRecord;
using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests;

/// <summary>The shipped tables leave the hardest fights winnable, but not early.</summary>
public class EndGameTests
{
    const int LastStage = 500;

    static IEnumerable<StageType> Challenges => Enum.GetValues<StageType>().Where(IsChallenge);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAGreatTeamWinsTheHardestFights(bool isAtMaximum) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            MidGame.Arrange();
            while (battleRecord.currentStage < LastStage)
                battleRecord.ClearStage(0);
            OpenHardestChallenges();
            if (isAtMaximum)
                RaiseToMaximum();
        });
        player.FrameSeconds = 1f / 30;
        battleRecord.DungeonReset();
        (battleRecord.dungeonTier, battleRecord.dungeonFloor) = (MaxDungeonTier, DUNGEON_MAX_FLOOR);

        Assert.All([StageType.Normal, StageType.Dungeon, .. Challenges], fight => Assert.Equal(isAtMaximum, Wins(player, fight)));
    });

    static bool Wins(Player player, StageType fight)
    {
        var stage = StageManager.Instance;
        if (fight != StageType.Normal)
        {
            UIManager.Instance.CloseAllPopup();
            Runs.Enter(fight);
        }

        player.WaitForFight(fight);
        Assert.True(!IsChallenge(fight) || battleRecord.GetDifficult() == MaxDifficulty);
        var isWon = false;
        // Subscribed once the fight is up, so only a clear raised from here on counts. Reaching
        // StageEnd without one is a defeat. Each call has its own flag, which handlers from
        // earlier fights cannot set.
        battleRecord.OnClearStage += () => isWon = true;
        player.WaitUntil(() => stage.currentState == StageManager.StageState.StageEnd, seconds: 600);
        return isWon;
    }

    static void OpenHardestChallenges()
    {
        foreach (var challenge in Challenges)
        {
            battleRecord.selectStageType = challenge;
            for (var difficulty = 0; difficulty <= MaxDifficulty; difficulty++)
            {
                battleRecord.SetDifficult(difficulty);
                battleRecord.SetClearStage();
            }
        }

        // The loop leaves the last challenge selected, but the first fight played is a normal one.
        battleRecord.selectStageType = StageType.Normal;
    }

    static void RaiseToMaximum()
    {
        userInfo.userLv = UserInfo.MAX_LEVEL;
        LateGame.GiveHeroes(Temple.unitMaxlevel);
        foreach (var slot in unitIven.equipSlots)
            slot.unit!.Reinforce(BOEntity.MAX_REINFORCE);
        foreach (var row in TempleTable.datas.Values)
        {
            while (!row.isMaxlevel)
                temple.IncreaseLevel(row.id);
        }

        // Zip pairs by position and stops at the shorter list: three slots and five items would
        // equip the first three items.
        foreach (var (slot, item) in itemIven.equipSlots.Zip(itemIven.hasItems))
        {
            (slot.isBuy, item.level) = (true, BOItem.MAX_LEVEL);
            itemIven.Equip(slot.index, item);
        }
    }
}

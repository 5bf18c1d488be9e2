/*
 * Starts a dungeon or challenge run from the room tab. Both chores give up quietly unless a normal
 * stage is being fought and enough stages are cleared, so one run is not started on top of
 * another.
 */
using static Velmora.Record.BattleRecord;
using static Velmora.Record.ZNRecord;

namespace Velmora.Tools.Autoplay;

// The free entries to the dungeon and the challenges. The other chores go on during a run.
sealed partial class AttentivePlayer
{
    /// <summary>
    /// Play time let pass after the enter button, before the next chore acts.
    /// </summary>
    const float SecondsToEnter = 3;

    void EnterDungeon()
    {
        if (!IsMarching || ClearedStage < DUNGEON_LOCK_OFF_STAGE || battleRecord.dungeonClear || battleRecord.dungeonRemainPlayCount == 0)
            return;

        GoTo(Lounge.LoungeType.Room);
        player.ClickAndWait("Room_Dungeon");
        player.Click("Run_Enter");
        player.Wait(SecondsToEnter);
    }

    void EnterChallenge()
    {
        if (!IsMarching || ClearedStage < CHALLENGE_LOCK_OFF_STAGE)
            return;

        GoTo(Lounge.LoungeType.Room);
        player.ClickAndWait("Room_Challenge");
        var popup = player.Find<ChallengeEnterPopup>();
        // The loop variable only limits the turns to the number of bosses; Poster/Next does the
        // paging, and the same popup is read again after it.
        for (var boss = StageType.Challeng_1; boss <= StageType.Challeng_5; boss++)
        {
            if (popup.enterBtn.Interactable && player.CanReach("Run_Enter"))
            {
                player.ClickAndWait(popup.taps.Last(tap => !tap.isLock));
                player.Click("Run_Enter");
                player.Wait(SecondsToEnter);
                return;
            }

            player.ClickAndWait("Poster/Next");
        }
    }
}

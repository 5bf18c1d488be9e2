/*
 * Plays whole battles in simulated time to check how a stage ends and what follows: win, defeat,
 * revival, replay, challenge or dungeon. A test typically begins a battle, forces an event with
 * Kill, Restart or a direct Stage call, then waits on a condition with a time limit. Stage, the
 * record and UIManager.Instance are shared state, so the order of arranging, restarting and
 * reading values matters. Where loads are counted, the counter starts at a chosen moment and
 * covers what happens from there on.
 */
using static Velmora.Battle.StageManager;
using static Velmora.Game.Tests.Fight;
using StageType = Velmora.Record.BattleRecord.StageType;

namespace Velmora.Game.Tests;

public sealed class StageFlowTests
{
    static BattleRecord Progress => ZNRecord.battleRecord;

    [Theory]
    [InlineData(1.2f, 27)]
    [InlineData(2.4f, 27)]
    [InlineData(2.4f, 330)]
    public void LeftAloneForHalfAnHourTheBattleKeepsClearingOrReplaying(float speed, int stage) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            MidGame.Arrange();
            Progress.SelectManualStage(stage);
            ZNRecord.introStep = int.MaxValue;
        });
        player.FrameSeconds = 1f / 30;
        var loads = CountLoads();

        // Each pass waits for one more load within 180 seconds, so a battle that stalls is caught
        // long before the half hour ends. The end time is checked between loads, so the run may go
        // somewhat past it.
        for (var end = Clock.Time + (30 * 60); Clock.Time < end;)
        {
            var before = loads();
            player.WaitUntil(
                () =>
                {
                    // Set inside the condition so that the speed is applied again at each check,
                    // even if the game changes it in between.
                    VTime.timeScale = speed;
                    return loads() > before;
                },
                seconds: 180);
        }

        // Progress is required up to one stage past the cleared ones; a stage beyond that may be
        // replayed without advancing.
        Assert.True(Progress.currentStage > stage || stage > MidGame.ClearedStages + 1);
        // An upper bound on battle objects, inactive ones included, shows that half an hour of
        // loads does not pile them up.
        Assert.InRange(Stage.Node.GetAllInChildren<BattleObject>(includeInactive: true).Count, 1, 60);
    });

    [Fact]
    public void WavesAdvanceAndAWinPaysAndLeadsToTheNextStage() => Fresh.Run(() =>
    {
        using var player = Begin(Archer, stage: 3);
        var gold = ZNRecord.wealth.GetWealth(ZNWealth.WealthType.gold);

        player.WaitUntil(() => Stage.currentWave == 2, 30);
        // The nearest enemy of the new wave stands 24 units beyond the first enemy position,
        // measured as soon as the wave number changes.
        Assert.Equal(Stage.enemyObjectPos[0].Position.X + 24, Enemies.Min(enemy => enemy.Node.Position.X), 0.01f);
        Assert.Equal("wave_dot_2", player.Find("Waves/Wave2").Require<Sprite>().SpriteName);

        player.WaitUntil(() => player.Reads("STAGE 4") && Stage.IsPlaying, 40);
        // The gain must be at least 4 * 26 + 13 = 117 gold; more is accepted.
        Assert.True(ZNRecord.wealth.GetWealth(ZNWealth.WealthType.gold) >= gold + (4 * 26) + 13);
        Assert.Equal(1, Stage.currentWave);
    });

    [Fact]
    public void AReviveAfterTheLastEnemyHasFallenWinsTheStage() => Fresh.Run(() =>
    {
        using var player = Begin();
        Kill(Hero);
        player.WaitUntil(() => Stage.IsLost);
        // The enemies fall after the loss is already declared, so the win has to come from
        // Resurrection finding the field empty.
        Enemies.ForEach(Kill);
        player.Wait(1);

        Stage.Resurrection();
        player.WaitUntil(() => Progress.currentStage == 2, 2);
    });

    [Fact]
    public void WavesThatBringNobodyArePassed() => Fresh.Run(() =>
    {
        using var player = Begin(stage: 3);
        // Emptied before Restart, so the stage starts with no wave data and has to move from 3 to
        // 4 without a kill.
        Stage.currentChapter!.respawnDatas.Clear();
        Restart(StageType.Normal);
        player.WaitUntil(() => Progress.currentStage == 4, 2);
    });

    [Fact]
    public void ADefeatIsReplayedEvenWhileInvincibleAndOnlyADefeatCanBeRevived() => Fresh.Run(() =>
    {
        using var player = Begin();
        var loads = CountLoads();
        // Leaves the hero hurt but alive; Resurrection must then do nothing, which the gauge still
        // below 1 shows.
        Hero.Damage(10, hitMotion: false);
        Stage.Resurrection();
        Assert.True(Hero.data!.remain_HPGauge < 1);

        Kill(Hero);
        player.WaitUntil(() => Stage.IsLost);
        // Switched on after the loss, so it cannot prevent the death, and the replay must come
        // regardless.
        LOGManager.Instance.isInvincible = true;
        player.WaitUntil(() => loads() == 1 && Stage.IsPlaying, 6);
        Assert.Equal(1, Progress.currentStage);
    });

    [Fact]
    public void AReplayThatIsFadingInLeavesARunJustEnteredAlone() => Fresh.Run(() =>
    {
        using var player = Begin();
        Kill(Hero);
        player.WaitUntil(() => UIManager.Instance.IsFadingIngame);
        Restart(StageType.Dungeon);
        // Counting starts after Restart, so 0 means that the pending replay loaded nothing over
        // the dungeon.
        var loads = CountLoads();

        player.Wait(2);
        Assert.Equal((0, StageState.Start), (loads(), Stage.currentState));
    });

    [Fact]
    public void AClearDuringAnotherFadeStillLoadsTheNextStage() => Fresh.Run(() =>
    {
        using var player = Begin();
        var loads = CountLoads();
        // This fade carries no callbacks of its own and is still running when StageClear is
        // called, so the clear has to get its load done in spite of it.
        UIManager.Instance.FadeInOutIngameScreen(null, null);
        Stage.StageClear();
        player.WaitUntil(() => loads() == 1 && Stage.IsPlaying, 5);
    });

    /// <summary>
    /// The ways out of a stage that the scenery test runs through, each mapped to an action there.
    /// </summary>
    public enum Cut
    {
        Clear,
        Defeat,
        Replay,

        /// <summary>To a stage of the next chapter, which stands on another map.</summary>
        NewChapter,
    }

    [Theory]
    [InlineData(Cut.Clear)]
    [InlineData(Cut.Defeat)]
    [InlineData(Cut.Replay)]
    [InlineData(Cut.NewChapter)]
    public void FromAStagesEndToTheNextTheStripShowsItsSceneryNeverAPlainField(Cut cut) => Fresh.Run(() =>
    {
        using var player = Begin();
        var fade = UIManager.Instance.fadeIngameScreen;
        var strip = new Rect(0, Screen.Height - 256, Screen.Width, 256);
        var (picture, covered, plainFrames, loads, map) = (new DrawList(), false, 0, CountLoads(), Stage.mapObject!.mapType);

        Action end = cut switch
        {
            Cut.Clear => Stage.StageClear,
            Cut.Defeat => () => Kill(Hero),
            Cut.Replay => Stage.ReplayGame,
            _ => () =>
            {
                // Its story, read once, comes behind a fade of the whole screen.
                ZNRecord.introStep = int.MaxValue;
                // The stage is selected before ReplayGame, so the replay loads stage 51 and its
                // different map.
                Progress.SelectManualStage(51);
                Stage.ReplayGame();
            }
            ,
        };
        end();
        player.WaitUntil(
            () =>
            {
                // Popups are closed before each drawing, so that none is part of the picture being
                // judged.
                UIManager.Instance.CloseAllPopup();
                picture.Clear();
                player.World.Draw(picture);
                plainFrames += IsPlain(picture.Quads, strip) ? 1 : 0;
                covered |= fade.Alpha == 1;
                return loads() == 1 && Stage.IsPlaying && !UIManager.Instance.IsFadingIngame;
            },
            seconds: 12);

        // Without a moment of full fade the count of plain frames would prove little, since the
        // strip would not have been covered at all.
        Assert.True(covered);
        Assert.Equal(0, plainFrames);
        Assert.Equal(cut == Cut.NewChapter, Stage.mapObject!.mapType != map);
    });

    /// <summary>
    /// Whether the strip shows one field: over the last opaque picture that covers it (a fill, or a sky by itself), other pictures
    /// show on less than half of it.
    /// </summary>
    static bool IsPlain(ReadOnlySpan<Quad> quads, Rect strip)
    {
        // Shrinking to 90% allows a small gap at the edges: on a height of 256, a picture may fall
        // 12.8 short at top and bottom and still count as covering.
        var inner = Rect.Around(strip.Center, strip.Size * 0.9f);
        var last = -1;
        for (var i = 0; i < quads.Length; i++)
        {
            var shown = quads[i].Bounds.Intersect(quads[i].Clip);
            // The top byte of the color is its alpha, and 250 of 255 passes as opaque. Later quads
            // draw over earlier ones, so the last match hides all before it.
            if (shown.Contains(inner.Min) && shown.Contains(inner.Max) && quads[i].A.Color >> 24 >= 250)
                last = i;
        }

        if (last < 0)
            return true;

        var pictured = 0f;
        foreach (var quad in quads[(last + 1)..])
        {
            // Flat fills and quads under half opacity do not count as scenery. The rest add the
            // area of their visible part within the strip, so a strip 1000 wide needs 128000 in
            // total.
            if (!IsFlat(quad) && quad.A.Color >> 24 >= 128 && quad.Bounds.Intersect(quad.Clip).Intersect(strip) is { IsEmpty: false } part)
                pictured += part.Width * part.Height;
        }

        return pictured < strip.Width * strip.Height / 2;

        // A quad is flat if it spans under 32 texels of its texture both ways. A UV step of 0.25
        // on a 64-texel side is 16 texels, as when a small patch is stretched into a fill.
        static bool IsFlat(in Quad quad) =>
            Math.Abs(quad.C.Uv.X - quad.A.Uv.X) * quad.Texture.Width < 32 && Math.Abs(quad.C.Uv.Y - quad.A.Uv.Y) * quad.Texture.Height < 32;
    }

    [Fact]
    public void AUnitEquippedInPlaceOfTheLastDyingOneFightsOn() => Fresh.Run(() =>
    {
        using var player = Begin();
        Kill(Hero);
        // Three steps leave the hero still dying, so the replacement arrives before the defeat is
        // settled.
        player.Step(3);
        ZNRecord.unitIven.Equip(0, Recruit(Archer));
        Assert.False(Stage.isPause);
        player.WaitUntil(() => Progress.currentStage == 2, 20);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLastUnitMovedToAnEmptySlotOrAFallenOnesFightsOnAndOnlyOnce(bool isFallenOnes) => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        var units = ZNRecord.unitIven;
        // Leaves slots 0 and 1 filled for the fallen case, and slot 0 alone otherwise.
        for (var slot = isFallenOnes ? 2 : 1; slot < units.equipSlots.Length; slot++)
            units.Equip(slot, null);
        Restart(StageType.Dungeon);
        // Uses up the dungeon's changes, so the move below is made with none remaining.
        while (Progress.dungeonRemainChangeCount > 0)
            Progress.SpendChangeCount();
        if (isFallenOnes)
            Kill(Stage.playerUnits[1]!);
        // Holds at once for the empty slot; for the fallen unit it waits until the body has left
        // the field.
        player.WaitUntil(() => Stage.playerUnits[1] is null, 3);

        var moved = units.equipSlots[0].unit;
        // The unit is still in slot 0 here, so equipping it in slot 1 must also clear its old
        // place, or it would fight twice.
        units.Equip(1, moved);
        Assert.Equal([null, moved], Stage.playerUnits[..2].Select(shown => shown?.data));
        Assert.True(Stage.IsPlaying);
    });

    [Fact]
    public void AnEmptyFieldHoldsANormalStageButLosesAChallenge() => Fresh.Run(() =>
    {
        using var player = Begin();
        ZNRecord.unitIven.Equip(0, null);
        var (time, x) = (Stage.playTime, Enemies[0].Node.Position.X);
        player.Wait(3);
        // Neither the clock nor the enemy moved in three seconds: the stage is held, not lost.
        Assert.Equal((time, x, StageState.Start), (Stage.playTime, Enemies[0].Node.Position.X, Stage.currentState));

        Restart(StageType.Challeng_1);
        // Checked without a wait, so the challenge must end within the restart itself.
        Assert.Equal(StageState.StageEnd, Stage.currentState);
    });

    [Fact]
    public void AChallengeWonAtTheLastMomentStaysWonAndPaysNoKillLoot() => Fresh.Run(() =>
    {
        using var player = Begin(Legend);
        Restart(StageType.Challeng_1);
        // Read after Restart and before the kills, so any loot would show as a difference.
        var (gold, clears) = (ZNRecord.wealth.GetWealth(ZNWealth.WealthType.gold), Progress.GetRemainClearCount(StageType.Challeng_1));
        Enemies.ForEach(Kill);
        player.WaitUntil(() => player.Find<Lounge>().SuccessPanel.IsActive);
        Assert.Equal(gold, ZNRecord.wealth.GetWealth(ZNWealth.WealthType.gold));

        // Puts the clock at its limit after the win; a count lower by exactly one shows the clear
        // was neither lost nor booked twice.
        Stage.playTime = Stage.currentStage!.limitTime;
        player.Wait(1.2f);
        Assert.Equal(clears - 1, Progress.GetRemainClearCount(StageType.Challeng_1));
    });

    [Fact]
    public void AChallengeEndsWithItsBossWhoDropsNothingOfItsOwn() => Fresh.Run(() =>
    {
        using var player = Begin(Legend);
        Restart(StageType.Challeng_1);
        var boss = Stage.targetEnemy!;
        // Asks for the normal mode from within the boss's death event, and the stage must still
        // reach its end.
        boss.OnDie += _ => Stage.ComebackNormalMode();

        Kill(boss);
        player.WaitUntil(() => Stage.currentState == StageState.StageEnd, 2);
        Assert.NotEmpty(Enemies);
        // A missing pool entry counts as empty, so the check also holds if no such drop was ever
        // created.
        Assert.Empty(EffectObjectPool.Instance.activeEffectDic.GetValueOrDefault("droptem_gold") ?? []);
    });

    [Fact]
    public void ADungeonScoresKillsAndClearsByTierFloorAndTime() => Fresh.Run(() =>
    {
        using var player = Begin(Legend);
        (Progress.dungeonTier, Progress.dungeonFloor) = (2, 7);
        Restart(StageType.Dungeon);
        // The boss is left out, so the score comes from an ordinary kill: floor 7 * 20 = 140.
        Kill(Enemies.First(enemy => enemy is StageUnit { IsBoss: false }));
        player.WaitUntil(() => Stage.score > 0, 2);
        Assert.Equal(7 * 20, Stage.score);

        // Fixed before StageClear, so the time part of the clear score does not depend on how long
        // the kill took.
        Stage.playTime = 600;
        Stage.StageClear();
        // The stage's score is moved into the total: 140 + 25666 = 25806, which the screen shows
        // as 25.8k.
        Assert.Equal((0, 140 + 25666), (Stage.score, Stage.totalScore));
        player.WaitUntil(() => player.Reads("8F / 20F") && player.Reads("25.8k"));
    });

    [Fact]
    public void AChapterWithoutAMapIsPlayedAllTheSame() => Fresh.Run(() =>
    {
        using var player = Begin(Archer);
        // Replaces the chapter's data before Restart, which then finds no map for type 99 and must
        // leave mapObject null yet still place the enemies.
        Progress.currentChapterData.SetDatas(new JSONObject("""{"id": 6001, "mapType": 99, "unit_1": 1501}"""), false);
        Restart(StageType.Normal);
        Assert.Equal((null, 2), (Stage.mapObject, Enemies.Count));
        player.WaitUntil(() => Progress.currentStage == 2, 20);
    });
}

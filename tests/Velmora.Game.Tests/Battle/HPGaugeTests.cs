/*
 * Checks the HP gauge over a fighter: its fades, its fill, its look by camp or boss, and its
 * return to the pool. Each test begins a stage, pauses the fight, shows a gauge for a fighter and
 * steps the player frame by frame. Watch records the alphas and the moment of hiding, and At reads
 * that record by the second. The pause keeps blows from changing the HP under test, while the
 * gauge's own animation runs on.
 */
using static Velmora.Game.Tests.Fight;

namespace Velmora.Game.Tests;

public sealed class HPGaugeTests
{
    const float ShowTime = 3;

    static FollowHPManager Gauges => FollowHPManager.Instance;

    static HUDHPGauge Show(StageObject obj) => Gauges.ShowHPGauge(obj.gaugeTransform!, obj, ShowTime, true, true, null)!;

    static float Alpha(HUDHPGauge gauge) => gauge.widgets[0].Alpha;

    /// <summary>The gauge's alpha at the end of each frame for a while, and the second at which it was put away.</summary>
    static (List<float> Alphas, float? HiddenAt) Watch(Player player, HUDHPGauge gauge, float seconds)
    {
        List<float> alphas = [];
        for (var frame = 1; frame <= MathF.Round(seconds / player.FrameSeconds); frame++)
        {
            player.Step();
            // The frame on which the gauge is put away adds no alpha, so the last entry is what it
            // showed just before it vanished.
            if (!gauge.IsShown)
                return (alphas, frame * player.FrameSeconds);
            alphas.Add(Alpha(gauge));
        }

        return (alphas, null);
    }

    /// <summary>
    /// The list starts with the end of frame 1, hence the minus one: at 60 frames a second, 0.15 s
    /// is frame 9, index 8. The second must be at least one frame long.
    /// </summary>
    static float At(List<float> alphas, Player player, float second) => alphas[(int)MathF.Round(second / player.FrameSeconds) - 1];

    [Fact]
    public void AGaugeFadesInStaysAndFadesOutThenGoesBackToThePool() => Fresh.Run(() =>
    {
        using var player = Begin();
        Stage.AddPauseCount(1);
        var gauge = Show(Hero);
        Assert.Equal((1f, "hp_gauge"), (gauge.foreGround.FillAmount, gauge.foreGround.SpriteName));
        Assert.InRange(Alpha(gauge), 0, 0.1f);

        var (alphas, hiddenAt) = Watch(player, gauge, 5);

        Assert.Equal(0.5f, At(alphas, player, 0.15f), 0.07f);
        Assert.All(alphas.Skip(20).Take(170), alpha => Assert.Equal(1, alpha));
        Assert.Equal(0.5f, At(alphas, player, 3.45f), 0.07f);
        // 0.3 s of fading in, the 3 s of ShowTime and 0.3 s of fading out make 3.6 s, which is why
        // the alpha is half at 0.15 s and at 3.45 s.
        Assert.Equal(3.6f, hiddenAt!.Value, 0.05f);
        Assert.Equal((0f, false, new Vector3(0, 9999, 0)), (Alpha(gauge), gauge.Node.IsActive, gauge.Node.LocalPosition));
        Assert.Null(Gauges.GetTargetActive(Hero.gaugeTransform!));
    });

    /// <summary>
    /// Shown again at 1 s, the gauge is already full, so only the 3 s of ShowTime remain. At 3.45 s
    /// it is half faded out: it takes 0.15 s back up to 1, stays 3 s, and takes 0.15 s down to 0.5,
    /// 3.3 s in all.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1f, 3.0f, 0f)]
    [InlineData(3.45f, 0.5f, 3.3f, 0.15f)]
    public void AShowingAgainFadesInFromWhereItIsAndBackToThatBeforeItVanishes(float again, float from, float vanishAfter, float fade)
        => Fresh.Run(() =>
        {
            using var player = Begin();
            Stage.AddPauseCount(1);
            var gauge = Show(Hero);
            Watch(player, gauge, again);
            Assert.Equal(from, Alpha(gauge), 0.05f);

            Assert.Same(gauge, Show(Hero));
            var (alphas, hiddenAt) = Watch(player, gauge, 5);

            Assert.Equal(vanishAfter, hiddenAt!.Value, 0.05f);
            if (fade > 0)
            {
                Assert.Equal(1, At(alphas, player, fade + 0.02f));
                // It vanishes from the alpha at which it was shown again, not from 0.
                Assert.Equal(from, alphas[^1], 0.05f);
            }
            else
            {
                Assert.All(alphas, alpha => Assert.Equal(1, alpha));
            }
        });

    [Fact]
    public void ATargetKeepsOneGaugeThatRunsToTheNewShareAndPicksItsLookByCamp() => Fresh.Run(() =>
    {
        using var player = Begin();
        Stage.AddPauseCount(1);
        var enemy = Enemies[0];
        var gauge = Show(enemy);
        enemy.Damage(enemy.GetStatus(StatusItem.hp) / 4, hitMotion: false);
        Assert.Same(gauge, Show(enemy));
        // The fill runs to the new share over time, so it is read only after a second.
        player.Wait(1);

        Assert.Equal((0.75f, "hp_gauge_enemy"), (gauge.foreGround.FillAmount, gauge.foreGround.SpriteName));
        Assert.NotSame(gauge, Show(Hero));
    });

    [Fact]
    public void ABarLooksLikeItsCampOrItsBossAndHoldsItsShareBetweenEmptyAndFull() => Fresh.Run(() =>
    {
        using var player = Begin(Legend);
        Stage.AddPauseCount(1);
        var enemy = Enemies[0];
        // Shares beyond the range are held to it: 2 fills the bar to 1, and -1 empties it to 0.
        AssertBar(Hero, 2, "hp_gauge", 1);
        AssertBar(enemy, -1, "hp_gauge_enemy", 0);

        // A heal runs the same bar up.
        var gauge = AssertBar(Hero, 0.5f, "hp_gauge", 0.5f);
        Hero.Recovery(Hero.GetStatus(StatusItem.hp) / 4);
        player.Wait(1);
        Assert.Equal(0.75f, gauge.foreGround.FillAmount, 0.01f);
        Assert.Same(gauge, Gauges.GetTargetActive(Hero.gaugeTransform!));

        Restart(BattleRecord.StageType.Challeng_1);
        Stage.AddPauseCount(1);
        AssertBar((StageObject)Stage.targetEnemy!, 1, "hp_gauge_boss", 1);

        static HUDHPGauge AssertBar(StageObject obj, float share, string look, float fill)
        {
            // A gauge still showing would run to the new share. Hidden first, it starts at that
            // share, so the fill can be checked without a wait.
            Gauges.HideHPGaugeForTarget(obj.gaugeTransform!);
            obj.data!.remain_HP = share * obj.data.GetStatus(StatusItem.hp);
            var gauge = Show(obj);
            Assert.Equal((look, fill), (gauge.foreGround.SpriteName, gauge.foreGround.FillAmount));
            return gauge;
        }
    });

    [Fact]
    public void HidingWhatIsNotShownChangesNothing() => Fresh.Run(() =>
    {
        using var player = Begin();
        Stage.AddPauseCount(1);
        var gauge = Show(Hero);
        Gauges.HideHPGaugeForTarget(Hero.gaugeTransform!);
        // A mark that would be lost if either call below put the gauge away again, since that
        // leaves the alpha at 0.
        gauge.widgets[0].Alpha = 0.4f;

        gauge.HideObject();
        Gauges.HideHPGaugeForTarget(Hero.gaugeTransform!);

        Assert.Equal((0.4f, false), (Alpha(gauge), gauge.IsShown));
    });
}

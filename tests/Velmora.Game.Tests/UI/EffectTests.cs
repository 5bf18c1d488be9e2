/*
 * Checks how pooled effects are shown, hidden, reused and destroyed, and how particles, coins and
 * drops behave over time. ShowObject on the pool hands out an effect by name and HideObject makes
 * it idle again. Most tests hold a Bench and move time on with Play or World.Step, so an effect
 * ages by exactly the amount a test asks for. The jump curve is checked as a plain function
 * without a scene.
 */
namespace Velmora.Game.Tests.UI;

public class EffectTests
{
    static EffectObjectPool Pool => EffectObjectPool.Instance;

    [Fact]
    public void TheLongestIdleEffectIsReusedAndOneLeftIdleIsDestroyed() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var endings = 0;
        var first = Pool.ShowObject("status_stun", true, () => endings++)!;
        var second = Pool.ShowObject("status_stun")!;
        // Hidden before the first, so this one has been idle longest and is the one to be reused.
        second.HideObject();
        first.HideObject();
        // Hiding an idle effect again must do nothing; the end callback would otherwise raise
        // endings to 2.
        first.HideObject();
        Assert.Equal(1, endings);

        // The second effect is still there after 29 seconds. Two more bring the first to 31
        // seconds idle, and it is gone, so the idle limit lies between the two.
        bench.Play(29);
        Assert.Same(second, Pool.ShowObject("status_stun"));
        bench.Play(2);

        Assert.False(first.Exists());
        Assert.Equal([second], Pool.activeEffectDic["status_stun"]);
        // The only effect left under this name is in use, so without leave to create one the pool
        // has nothing to give.
        Assert.Null(Pool.ShowObject("status_stun", isCreate: false));
        Assert.Null(Pool.ShowObject("no_such_effect"));
    });

    [Fact]
    public void AnEffectThatDiesWithItsWindowLeavesThePool() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var window = Scene.Create("Window");
        var doomed = Pool.ShowObject("hero_10", window, Vector3.Zero, reverse: true)!;
        Assert.Equal(new Vector3(-1, 1, 1), doomed.Node.LocalScale);

        window.DestroyNow();
        // The node is already destroyed here, so hiding must cope with that and still take the
        // effect off the active list.
        doomed.HideObject();

        Assert.Empty(Pool.activeEffectDic["hero_10"]);
        Assert.True(Pool.ShowObject("hero_10").Exists());
    });

    [Fact]
    public void AnEarlierShowingOfParticlesDoesNotCutTheNextOneShort() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        // Emitting for 1 second with particles that live for 1 more makes a showing last 2
        // seconds. The second showing begins at 1.5: at 3.0 it is only 1.5 old and must stay, and
        // at 3.6 it is 2.1 old and must be gone.
        Assets.Store.AddTemplate("Effect/dust", () => new SceneObject().Add(new ParticleEmitter { Duration = 1, Lifetime = 1 }).Node);
        var dust = Pool.ShowObject("dust")!;
        bench.Play(1.5f);
        dust.HideObject();
        Pool.ShowObject("dust");

        bench.Play(1.5f);
        Assert.True(dust.isShow);
        bench.Play(0.6f);
        Assert.False(dust.isShow);
    });

    [Fact]
    public void EveryOneShotEffectHidesItselfOnlyAfterItsSparksHaveFlownAndDied() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var names = Assets.Store.TemplatesIn(EffectObject.TemplateFolder).Select(path => path[EffectObject.TemplateFolder.Length..]);
        var oneShots = names.Select(name => Pool.ShowObject(name)).OfType<SkeletalEffect>().Where(effect => !effect.isLoop).ToList();
        oneShots.Single(effect => effect.effectType == "energy_effect").PlayAnimation("3", isLoop: false, completeHide: true);
        // Holds the emitters that have not yet had a live particle. Each leaves the list once it
        // has sparked, so an empty list at the end proves that none stayed dark.
        var waiting = oneShots.SelectMany(effect => effect.Node.GetAllInChildren<ParticleEmitter>()).ToList();

        // 180 steps of a sixtieth make 3 seconds. Looking after each step catches an effect that
        // hides while sparks are alive, even if they die a moment later.
        for (var frame = 0; frame < 180; frame++)
        {
            bench.World.Step(1 / 60f);
            waiting.RemoveAll(emitter => emitter.Count > 0);
            Assert.Empty(oneShots.Where(effect => !effect.isShow && HasSparks(effect)).Select(effect => effect.effectType));
        }

        Assert.Empty(waiting);
        Assert.DoesNotContain(oneShots, effect => effect.isShow);
        Assert.Empty(Assets.Store.Missing);
    });

    [Fact]
    public void ACoinAppearsAfterItsDelayLandsAsideAndIsCollected() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var coin = (PopEffect)Pool.ShowObject("droptem_gold", null, new Vector3(10, 4, 0))!;
        coin.StartDropItem(startHeight: 0, delayShow: 0.5f);
        // The times add up against the 0.5 second delay: at 0.4 the coin has no size, at 0.75 it
        // is in the air, at 1.75 it lies at its starting height but more than 0.3 to the side, and
        // at 3.25 it has been collected.
        bench.Play(0.4f);
        Assert.Equal(Vector3.Zero, coin.Node.LocalScale);

        bench.Play(0.35f);
        Assert.Equal(Vector3.One, coin.Node.LocalScale);
        Assert.True(coin.Node.Position.Y > 4.5f);

        bench.Play(1);
        Assert.Equal(4, coin.Node.Position.Y, 0.03f);
        Assert.NotEqual(10, coin.Node.Position.X, 0.3f);
        bench.Play(1.5f);
        Assert.False(coin.isShow);
    });

    [Fact]
    public void ADropLooksLikeItsKindAndGradeAndARareOneIsAnnounced() => Fresh.Run(() =>
    {
        var game = new FixtureGame();
        game.Tables["key"] = FixtureGame.Table("id|grade", "7101|2", "7102|4", "7103|5");
        using var world = game.Start();
        var announcements = 0;
        Assets.Store.AddTemplate(UIManager.TemplatePath(UIWindowType.GetRarePopup), () =>
        {
            // Counts in the template's factory, so a popup that is only waiting its turn does not
            // add to the number.
            announcements++;
            return new SceneObject().Add<UIWindow>().Node;
        });

        (string, int) Drop(RewardType kind, int id)
        {
            var drop = (DropEffect)Pool.ShowObject("droptem_all")!;
            drop.StartDropItem(new DropResult { dropType = kind, dropID = id });
            return (drop.skeleton.Skin, announcements);
        }

        Assert.Equal(("chest_1", 0), Drop(RewardType.chest, 7002));
        Assert.Equal(("key_2", 0), Drop(RewardType.key, 7102));
        Assert.Equal(("default", 0), Drop(RewardType.item, 7299));
        Assert.Equal(("key_3", 1), Drop(RewardType.key, 7103));
        // The count stays at 1 because the popup for key 7103 is still open.
        Assert.Equal(("summon_1", 1), Drop(RewardType.summon, 1701));

        // The second find is announced once the first has been closed, not over it.
        UIManager.Instance.CloseAllPopup();
        world.Step(1f / 60);
        Assert.Equal(2, announcements);
    });

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.3f, 1)]
    [InlineData(0.5545f, 0)]
    [InlineData(0.3f + (0.7f * 6 / 11), 0.25f)]
    [InlineData(0.3f + (0.7f * 9 / 11), 0.0625f)]
    [InlineData(7, 0)]
    public void AJumpBouncesToAQuarterEachTime(float time, float height) => Assert.Equal(height, EffectObject._EaseJump(time), 0.001f);

    static bool HasSparks(EffectObject effect) => effect.Node.GetAllInChildren<ParticleEmitter>().Exists(emitter => emitter.Count > 0);
}

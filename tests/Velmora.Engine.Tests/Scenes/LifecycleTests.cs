/*
 * Checks the order of the callbacks in an object's life, from creation to destruction, also when a
 * callback itself hides, destroys or creates objects. Watched builds a probe that notes its
 * callbacks and enters the scene only when added; Living gives one already in the scene, past its
 * first frame and with the diary empty. Actions placed in On run inside the named callback.
 * Reading the diary empties it, so each expected string covers just the steps since the last
 * reading.
 */
namespace Velmora.Engine.Tests.Scenes;

public sealed class LifecycleTests : WorldTest
{
    [Fact]
    public void ATreeIsCreatedThenActivatedAtOnceAndHasItsFirstFrameLater()
    {
        var hidden = Watched("hidden");
        hidden.Node.SetActive(false);
        var parent = Watched("a", Watched("b").Node, hidden.Node);
        Play();
        Assert.Equal("", ReadDiary());

        Scene.Add(parent.Node);
        // The whole tree is created before any of it is activated, so an activation can rely on
        // the other visible objects. The hidden child is left out until it is shown.
        Assert.Equal("a.create b.create a.activate b.activate", ReadDiary());
        Play();
        Assert.Equal("a.first b.first a.update b.update a.late b.late", ReadDiary());
        hidden.Node.SetActive(true);
        Assert.Equal("hidden.create hidden.activate", ReadDiary());
    }

    [Fact]
    public void ActivationCascadesAndRepeatsWithoutDoublingUpdates()
    {
        var child = Watched("b");
        var parent = Living("a", child.Node);

        parent.Node.SetActive(false);
        // IsActive is the child's own setting, while IsActiveInScene also depends on its parents.
        Assert.Equal((true, false), (child.Node.IsActive, child.Node.IsActiveInScene));
        parent.Node.SetActive(true);
        Play();

        Assert.Equal("a.deactivate b.deactivate a.activate b.activate a.update b.update a.late b.late", ReadDiary());
    }

    [Fact]
    public void AnObjectThatHidesItselfOnCreationIsActivatedOnlyWhenShown()
    {
        var probe = Watched("a");
        probe.On["create"] = () => probe.Node.SetActive(false);
        Scene.Add(probe.Node);
        Play();
        // Hiding during creation holds back the activation and the first frame, and showing it
        // later does not create it twice.
        Assert.Equal("a.create", ReadDiary());

        probe.Node.SetActive(true);
        Play();
        Assert.Equal("a.activate a.first a.update a.late", ReadDiary());
    }

    [Fact]
    public void AnUpdateMayCreateHideAndDestroyOthers()
    {
        var (a, b, c, _) = (Living("a"), Living("b"), Living("c"), Living("d"));
        a.On["update"] = () =>
        {
            b.Node.SetActive(false);
            c.Node.DestroyNow();
            Scene.Add(Watched("e").Node);
        };
        Play();

        // The hidden and the destroyed object lose their turn although the frame has begun, and
        // "d" keeps its own. The newcomer has its first frame after the running updates, so it
        // gets a late update but no update.
        Assert.Equal("a.update b.deactivate c.deactivate c.destroy e.create e.activate d.update e.first a.late d.late e.late", ReadDiary());
    }

    [Fact]
    public void DestructionDeactivatesFirstAndHappensOnceHoweverOftenItIsAskedFor()
    {
        var (child, unborn) = (Watched("b"), Watched("unborn"));
        unborn.Node.SetActive(false);
        var parent = Living("a", child.Node, unborn.Node);
        // These two actions ask for destruction again in the middle of it, from child to parent
        // and back, and must cause neither recursion nor repeated callbacks.
        parent.On["deactivate"] = child.Node.DestroyNow;
        child.On["destroy"] = parent.Node.DestroyNow;

        parent.Node.Destroy();
        parent.Node.Destroy();
        // Destroy without a delay waits until the frame is over, unlike DestroyNow, so the updates
        // below still happen.
        Assert.True(child.Exists());
        Play(1);

        Assert.Equal("a.update b.update a.late b.late a.deactivate b.deactivate a.destroy b.destroy", ReadDiary());
        // "unborn" was never shown, so it notes nothing, but it is gone with its tree.
        Assert.All([parent, child, unborn], probe => Assert.Null(probe.OrNull()));
        Assert.Empty(Scene.TopLevel);
    }

    /// <summary>
    /// Callbacks come in matching pairs: "b" was created but not yet activated in the first case,
    /// so it is destroyed without being deactivated. In the second it was not even created and
    /// hears nothing.
    /// </summary>
    [Theory]
    [InlineData("activate", "a.create b.create a.activate a.deactivate a.destroy b.destroy")]
    [InlineData("create", "a.create a.destroy")]
    public void ATreeMayDestroyItselfWhileComingToLife(string callback, string expected)
    {
        var probe = Watched("a", Watched("b").Node);
        probe.On[callback] = probe.Node.DestroyNow;
        Scene.Add(probe.Node);
        Play();

        Assert.Equal(expected, ReadDiary());
    }

    [Fact]
    public void AChildThatDestroysItsParentOnDeactivationIsStillDeactivatedBeforeItIsDestroyed()
    {
        var (first, second) = (Watched("b"), Watched("c"));
        var parent = Living("a", first.Node, second.Node);
        first.On["deactivate"] = parent.Node.DestroyNow;

        parent.Node.SetActive(false);

        // The destruction asked for by "b" waits until the deactivation has also reached "c".
        Assert.Equal("a.deactivate b.deactivate c.deactivate a.destroy b.destroy c.destroy", ReadDiary());
    }

    [Fact]
    public void ADelayedDestructionFollowsEngineTime()
    {
        var node = Scene.Create("a");
        Clock.Scale = 0.5f;
        node.Destroy(delay: 1);

        // At half speed a delay of 1 takes 2 seconds of frames, so the object is still there one
        // frame earlier.
        Play(2 - FrameSeconds);
        Assert.True(node.Exists());
        Play();
        Assert.False(node.Exists());
    }

    [Fact]
    public void ASceneLoadReplacesAllButTheKeptAndNewcomersFindEachOther()
    {
        Assets.Store.AddTemplate("Scene/Next", () =>
        {
            var first = Watched("a");
            // Both newcomers are in the scene before the first creation callback, so "a" finds "b"
            // although it comes later.
            first.On["create"] = () => Assert.NotNull(Scene.Find("b"));
            return Watched("Next", first.Node, new SceneObject("b")).Node;
        });
        Scene.Create("old");
        // Keeping a child keeps the top-level object that holds it.
        Scene.Create("kept").AddChild("child").KeepAcrossScenes();

        Scene.Load("Next");
        // Load only asks for the change; the old scene stays until the next frame is played.
        Assert.NotNull(Scene.Find("old"));
        Play();

        // The children of the loaded root become top-level objects, and the root itself does not
        // remain.
        Assert.Equal(["kept", "a", "b"], Scene.TopLevel.Select(node => node.Name));
        Assert.Equal("a.create a.activate a.first", ReadDiary());
    }

    [Fact]
    public void EveryoneHearsOfTheQuitOnceBeforeAnythingIsDestroyed()
    {
        Living("a");
        Living("b");

        World.Quit();
        World.Quit();

        Assert.Equal("a.quit b.quit a.deactivate a.destroy b.deactivate b.destroy", ReadDiary());
    }

    [Fact]
    public void AFreezeHoldsAllButOneTreeUntilThatIsDestroyed()
    {
        var (held, card) = (Living("held"), Living("card"));
        held.CallAfter(FrameSeconds, () => Note("call"));
        var time = Clock.Time;

        World.Freeze(except: card.Node);
        Play();
        // The frozen clock stands still too, which also holds back the delayed call.
        Assert.Equal(("card.update card.late", time), (ReadDiary(), Clock.Time));

        card.Node.DestroyNow();
        Play();
        // Destroying the excepted tree ends the freeze by itself, and the call is made in the next
        // frame.
        Assert.Equal("card.deactivate card.destroy held.update call held.late", ReadDiary());
    }

    [Fact]
    public void AFaultyCallbackFailsAStrictWorldAndIsOnlyLoggedInAnother()
    {
        Living("a").On["update"] = () => throw new InvalidOperationException();
        Assert.Throws<InvalidOperationException>(() => Play());

        using var lenient = new World(new WorldOptions { Strict = false, Log = (level, _) => Note($"{level}") });
        var faulty = Watched("a", Watched("b").Node);
        faulty.On["update"] = () => throw new InvalidOperationException();
        Scene.Add(faulty.Node);
        lenient.Step(FrameSeconds);
        // The fault costs "a" only the rest of that callback: "b" is still updated and "a" has its
        // late update. Only the end is compared, as the diary still holds the earlier entries.
        Assert.EndsWith("a.update Error b.update a.late b.late", ReadDiary());
    }
}

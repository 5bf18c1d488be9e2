/*
 * Checks when the singleton bases find, create, replace and give up their instance, as nodes are
 * destroyed, scenes load and the game quits. The nested classes supply one bare subclass of each
 * base.
 */
namespace Velmora.Game.Tests.Framework;

public class SingletonTests
{
    [Fact]
    public void AManagerIsFoundOrCreatedUntilTheGameQuits() => Fresh.Run(() =>
    {
        using var world = new World();
        var placed = Scene.Create("Placed").Add<Manager>();
        // Adding the component does not register it; the first read of Instance finds it.
        Assert.False(Manager.HasInstance);
        Assert.Same(placed, Manager.Instance);

        placed.Node.DestroyNow();
        Assert.True(Manager.IsDestroyed);
        Assert.Equal(typeof(Manager).FullName, Manager.Instance.Node.Name);
        Assert.Same(Manager.Instance.Node, Assert.Single(Scene.TopLevel));

        world.Quit();
        Assert.Null(Manager.Instance);
        Assert.Empty(Scene.TopLevel);
    });

    [Fact]
    public void AScreenThatIsDestroyedLeavesItsSuccessorRegistered() => Fresh.Run(() =>
    {
        using var world = new World();
        var first = Scene.Create("First").Add<Page>();
        first.HideUI();
        // The first page still exists here and goes in the step below. Its late destruction must
        // not clear the registration the second has taken over.
        var second = Scene.Create("Second").Add<Page>();
        world.Step(0.1f);

        Assert.False(first.Exists());
        Assert.True(Page.HasInstance);
        Assert.Same(second, Page.Instance);
    });

    [Fact]
    public void OnlyAPublisherComponentThatHadToBeCreatedSurvivesASceneLoad() => Fresh.Run(() =>
    {
        using var world = new World();
        Assets.Store.AddTemplate("Scene/Empty", () => new SceneObject());
        Scene.Create("Placed").Add<Host>();

        // The calls run in order. The first gets the placed host, which the scene load destroys,
        // so the second read has to create one, and that one stays.
        Assert.Equal([false, true], [Survives(Host.Instance), Survives(Host.Instance)]);

        bool Survives(Host host)
        {
            Scene.Load("Empty");
            world.Step(0.1f);
            return host.Exists();
        }
    });

    sealed class Manager : Singleton<Manager>;

    sealed class Host : PlumexSingleHostBehaviour<Host>;

    sealed class Page : UI_Singleton<Page>
    {
        protected override void OnCreate() => _instance = this;
    }
}

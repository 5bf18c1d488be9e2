/*
 * Checks how a pool lends, takes back and culls copies of one template. Tests share a pool set to
 * cull above one idle copy after one second, and the diary shows when a watched copy is created,
 * activated and deactivated.
 */
namespace Velmora.Engine.Tests.Scenes;

public sealed class PoolTests : WorldTest
{
    readonly Pool pool;

    public PoolTests() => pool = Scene.Create("Pool").Add(new Pool("Effects") { CullAbove = 1, CullDelay = 1 });

    Template Spark => field ??= new Template("Spark", () => Watched("spark").Node);

    [Fact]
    public void PreloadedInstancesSleepUntilSpawnedAndAreLentOnceAtATime()
    {
        Pool.Named("Effects")!.Preload(Spark, 1);
        Assert.Equal("", ReadDiary());

        var first = pool.Spawn("Spark")!;
        pool.Despawn(first);
        // Returning it twice must not list it as idle twice, or the next two spawns would both
        // lend the same instance.
        pool.Despawn(first);

        Assert.Same(first, pool.Spawn(Spark));
        Assert.Equal("spark.create spark.activate spark.deactivate spark.activate", ReadDiary());
        Assert.NotSame(first, pool.Spawn(Spark));
    }

    [Fact]
    public void InstancesThatDiedWithTheirParentAreNeverLentAgain()
    {
        var parent = Scene.Create("Unit");
        var (idle, lent) = (pool.Spawn(Spark, parent), pool.Spawn(Spark, parent));
        pool.Despawn(idle);

        parent.DestroyNow();
        pool.Despawn(lent);

        Assert.True(pool.Spawn(Spark).IsActiveInScene);
    }

    [Fact]
    public void TheSurplusIsCulledAfterADelay()
    {
        SceneObject[] instances = [pool.Spawn(Spark), pool.Spawn(Spark), pool.Spawn(Spark)];
        Array.ForEach(instances, pool.Despawn);

        // Half a second is within the delay of 1; after a full second the three idle instances are
        // down to one.
        Play(0.5f);
        Assert.All(instances, instance => Assert.True(instance.Exists()));
        Play(0.5f);
        Assert.Single(instances, instance => instance.Exists());
    }
}

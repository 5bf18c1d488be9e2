/*
 * Checks the scene tree: world positions derived through parents, reparenting that keeps an object
 * in place, and lookups by component or path. Each test builds a small tree and compares what the
 * tree reports with values worked out by hand.
 */
namespace Velmora.Engine.Tests.Scenes;

public sealed class SceneObjectTests : WorldTest
{
    [Fact]
    public void AWorldPositionFollowsEveryChangeAboveIt()
    {
        var top = Scene.Create("top");
        var leaf = top.AddChild("middle").AddChild("leaf");
        leaf.LocalPosition = new(1, 0, 3);
        Assert.Equal(new(1, 0, 3), leaf.Position);

        (top.LocalPosition, top.LocalRotation, top.LocalScale) = (new(10, 10, 1), 90, new(-2, 2, 2));
        // Scale turns (1, 0, 3) into (-2, 0, 6), the quarter turn into (0, -2, 6), and the offset
        // into (10, 8, 7).
        Assert.Equal(new(10, 8, 7), leaf.Position);

        // Setting a world position runs the same steps backwards: (-6, -6, 4) from the top, (-6,
        // 6, 4) unturned, (3, 3, 2) unscaled.
        leaf.Position = new(4, 4, 5);
        Assert.Equal(new(3, 3, 2), leaf.LocalPosition);
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(-2, 3)]
    [InlineData(2, -3)]
    [InlineData(-2, -3)]
    public void ReparentingCanKeepThePlaceOnTheScreenAlsoBetweenMirroredParents(float oldScale, float newScale)
    {
        var (from, to) = (Scene.Create("from"), Scene.Create("to"));
        (from.LocalPosition, from.LocalRotation, from.LocalScale) = (new(5, 1, 0), 20, new(oldScale, 2, 1));
        (to.LocalPosition, to.LocalRotation, to.LocalScale) = (new(-3, 4, 2), 50, new(newScale, 3, 1));
        var node = from.AddChild("node");
        (node.LocalPosition, node.LocalRotation) = (new(1, 2, 3), 30);
        // A corner, unlike the origin, also shifts when rotation or mirroring is lost.
        var corner = node.ToWorld(Vector3.One);

        node.SetParent(to, keepWorldPose: true);

        Assert.Equal(0, Vector3.Distance(corner, node.ToWorld(Vector3.One)), 0.001);
    }

    [Fact]
    public void LookupsGoInHierarchyOrderAndSkipWhatIsHiddenUnlessAsked()
    {
        var hidden = Watched("hidden", Watched("below").Node);
        hidden.Node.SetActive(false);
        var top = Living("a", Watched("b", Watched("c").Node).Node, hidden.Node, Watched("d").Node).Node;

        Assert.Equal("a b c d", Names(Scene.FindAll<Probe>()));
        Assert.Equal("a b c hidden below d", Names(top.GetAllInChildren<Probe>(includeInactive: true)));
        Assert.Null(Scene.Find("below"));
        Assert.Same(hidden.Node, top.Find("hidden/below")!.Parent);
        // A parent can't move below its own descendant, which would close a loop.
        Assert.Throws<InvalidOperationException>(() => top.SetParent(hidden.Node));

        static string Names(List<Probe> probes) => string.Join(" ", probes.Select(probe => probe.Node.Name));
    }
}

/*
 * Checks how tweens move, replace one another, wait and complete on scene nodes. Each is a copy of
 * Second, a linear tween of one second, so its value after half a second is exactly halfway; Play
 * advances the world and the diary records completions.
 */
namespace Velmora.Engine.Tests.Tweens;

public sealed class TweenTests : WorldTest
{
    static readonly Tween Second = new(1) { Ease = t => t };

    readonly SceneObject node;

    public TweenTests() => node = Scene.Create("Node");

    [Fact]
    public void ATweenMovesOnlyItsAxesInItsSpaceAndEndsExactlyOnce()
    {
        // Under a parent scaled by 2, the local tween is at 4 halfway, while the global one is at
        // 4 in the world and so at 2 locally.
        node.LocalScale = new(2);
        var (local, global) = (node.AddChild("Local"), node.AddChild("Global"));
        local.MoveTo(Second with { X = 8, IsLocal = true, Completed = () => Note("done") });
        global.MoveTo(Second with { X = 8 });

        Play(0.5f);
        local.LocalPosition += Vector3.UnitY;
        Assert.Equal((4, 2), (local.LocalPosition.X, global.LocalPosition.X));
        Play(2);
        Assert.Equal((new Vector3(8, 1, 0), "done"), (local.LocalPosition, ReadDiary()));
    }

    [Fact]
    public void ADelayedTweenLetsARunningOneGoOnAndThenTakesOverFromThere()
    {
        node.MoveTo(Second with { X = 8, Completed = () => Note("replaced") });
        // It starts from where the first tween has come, 4, and ends at 4 - 10 = -6; the replaced
        // tween never completes.
        node.MoveBy(Second with { X = -10, Delay = 0.5f });

        Play(0.5f);
        Assert.Equal(4, node.Position.X);
        Play(1);
        Assert.Equal((-6, ""), (node.Position.X, ReadDiary()));
    }

    [Fact]
    public void OnlyRealTimeTweensRunWhileEngineTimeStandsStill()
    {
        Clock.Scale = 0;
        node.RotateTo(Second with { Z = 90 });
        node.ScaleFrom(Second with { X = 0, UsesRealTime = true });
        Assert.Equal(0, node.LocalScale.X);

        Play(0.5f);
        Assert.Equal((0, 0.5f), (node.LocalRotation, node.LocalScale.X));
    }

    [Fact]
    public void ACompletionMayStopTheOtherTweensAndStartANewOne()
    {
        node.TweenValue(0, 1, Second with { Completed = StartOver }, _ => { });
        // Stopped at one second, while still waiting, so X stays 0.
        node.MoveTo(Second with { X = 8, Delay = 1.5f });
        Play(3);

        Assert.Equal(new(0, 3, 0), node.Position);

        void StartOver()
        {
            node.StopTweens();
            node.MoveTo(Second with { Y = 3 });
        }
    }
}

/*
 * Steps easing functions and animating components through simulated time and checks where they
 * stand at chosen moments. A component test adds its component to a node, advances the world with
 * Play and compares position, scale, alpha or reported events with values worked out by hand.
 * xUnit builds a new instance per test case, so world and node start afresh and Dispose ends that
 * world; the fade test works on World.Current inside Fresh.Run instead.
 */
namespace Velmora.Game.Tests.UI;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Rises linearly from 0 to 1, so a curve's value equals the elapsed share of its time.
    /// </summary>
    static readonly Curve Ramp = new((0, 0), (1, 1));

    readonly World world = new();
    readonly SceneObject node = Scene.Create("Animated");

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Samples away from the middle tell the forms apart: Quadratic gives 0.25² = 0.0625 in, 1 −
    /// 0.75² = 0.4375 out, and 1 − 2 × 0.25² = 0.875 for in-out at 0.75.
    /// </summary>
    [Theory]
    [InlineData(EasingType.Step, 0, 0, 1)]
    [InlineData(EasingType.Sine, 0.0761f, 0.3827f, 0.8536f)]
    [InlineData(EasingType.Quadratic, 0.0625f, 0.4375f, 0.875f)]
    [InlineData(EasingType.Cubic, 0.0156f, 0.5781f, 0.9375f)]
    public void EasingFollowsItsType(EasingType type, float quarterIn, float quarterOut, float threeQuartersInOut)
    {
        Assert.Equal(quarterIn, Easing.EaseIn(0.25, type), 0.001f);
        Assert.Equal(quarterOut, Easing.EaseOut(0.25, type), 0.001f);
        Assert.Equal(threeQuartersInOut, Easing.EaseInOut(0.75, type), 0.001f);
    }

    [Fact]
    public void AnEasingTypeWithNoCurveIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Easing.EaseOut(0.5, EasingType.Quintic + 1));

    [Fact]
    public void AShakeStaysInRangeAndEndsExactlyAtRestEvenWhenRenewed()
    {
        var rest = node.LocalPosition = new Vector3(3, 4, 5);
        var shake = node.Add(new ShakeObject { shakeAmount = 5 });
        shake.shakeWithSpeed(5000);
        world.Play(1);
        Assert.InRange(Vector3.Distance(rest, node.LocalPosition), 0.01f, 0.26f);

        // Renewed while the node is displaced, so the exact return below needs the rest position
        // from before the first shake.
        shake.shakeWithDuration(0.2f);
        world.Play(0.3f);
        Assert.Equal(rest, node.LocalPosition);
    }

    [Fact]
    public void ALateMemberOfAFadeGroupFallsInWithTheFirst() => Fresh.Run(() =>
    {
        static Widget Fading() => Scene.Create("Icon").Add<Sprite>().Node
            .Add(new AutoAlphaAnimte { syncGroup = 1, isAuto = true, AnimationTIme = 4, curveAlpha = Ramp }).target;

        var first = Fading();
        World.Current.Play(1);
        var second = Fading();
        World.Current.Play(1);
        // Two of four seconds have passed for the first; on a clock of its own the second would
        // stand at 1/4 = 0.25.
        Assert.Equal(0.5f, first.Alpha, 0.01f);
        Assert.Equal(0.5f, second.Alpha, 0.03f);

        // The group's time must run on without its first member: 3 of 4 seconds gives 0.75.
        first.Node.SetActive(false);
        World.Current.Play(1);
        Assert.Equal(0.75f, second.Alpha, 0.03f);
    });

    [Fact]
    public void ASingleSwayAndPulseWaitToBePlayedAndThenStop()
    {
        var rest = new Vector3(7, 10, 0);
        var sway = node.Add(new AutoMoveAnimate { curveY = Ramp, curveYLength = 1, originalPosition = rest });
        sway.m_playMode = AutoMoveAnimate.PlayMode.Once;
        var pulse = node.Add(new AutoScaleAnimator { curveX = Ramp, isScaleSame = true, m_playMode = AutoScaleAnimator.PlayMode.Manual });
        world.Play(1);
        sway.Play();
        pulse.Play();
        world.Play(0.5f);
        Assert.Equal(0, Vector3.Distance(new Vector3(0, 13, 0), node.LocalPosition), 0.01f);
        Assert.Equal(0.5f, node.LocalScale.Y, 0.01f);

        world.Play(1);
        Assert.Equal((rest, false, false), (node.LocalPosition, sway.IsPlaying, pulse.IsPlaying));
    }

    [Fact]
    public void AFollowerKeepsToItsAxesAndItsArea()
    {
        var target = Scene.Create("Target");
        target.Position = new Vector3(50, 3, 1);
        node.Add(new ObjectFollow { followX = true, offset = Vector3.One, MoveArea = new Rect(-9, -9, 18, 18) }).StartFollow(target);
        world.Play(0.05f);
        // X would be 50 + 1 = 51 but stops at the area's edge, −9 + 18 = 9; Y is not followed; Z
        // becomes 1 + 1 = 2.
        Assert.Equal(new Vector3(9, 0, 2), node.Position);
    }

    [Fact]
    public void AManagedSkeletonReportsEventsAndItsEndAndHoldsWhilePaused()
    {
        var heard = new List<string>();
        node.Add(new SkeletonView(RigReader.Read("anim show 1; event .5 hit 3")));
        var manager = node.Add(new SkeletalAnimationManager
        {
            EventTrigger = (name, value) => heard.Add($"{name} {value}"),
            EndEventTrigger = () => heard.Add("end"),
        });
        Assert.False(manager.Play("fly", loop: false));
        Assert.True(manager.CrossFadeAuto("show", loop: false, speed: 2));
        // At speed 2 this covers 0.6 of the one-second animation, past the event at 0.5 but short
        // of the end.
        world.Play(0.3f);
        manager.Pause();
        manager.SetTimeScale(5);
        world.Play(1);
        Assert.Equal(["hit 3"], heard);
        Assert.True(manager.IsPlaying("show"));

        // Resumes at 0.6, so the end falls within the next half second; a restart from 0 would not
        // reach it.
        manager.Play(speed: 1);
        world.Play(0.5f);
        Assert.Equal(["hit 3", "end"], heard);
        Assert.False(manager.IsPlaying());
    }
}

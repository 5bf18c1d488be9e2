/*
 * Checks particle emitters and trails by playing whole frames and counting what is alive.
 * Lifetimes are chosen either to outlast a test, so that the count is all that was emitted, or to
 * run out within it.
 */
namespace Velmora.Engine.Tests.Particles;

public sealed class ParticleTests : WorldTest
{
    /// <summary>
    /// A round gives 3 + 4 * 1 = 7 particles, and three looped seconds give 21.
    /// </summary>
    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 21)]
    public void EachRoundEmitsItsBurstAndItsRate(bool loop, int expected)
    {
        var emitter = Scene.Create("Sparks").Add(new ParticleEmitter { Burst = 3, Rate = 4, Duration = 1, Lifetime = 9, Loop = loop });
        Play(3);

        Assert.Equal((expected, loop), (emitter.Count, emitter.IsEmitting));
    }

    [Fact]
    public void StoppingReachesTheEmittersBelowAndLetsTheirParticlesLiveOut()
    {
        var top = Scene.Create("Fire").Add(new ParticleEmitter());
        var smoke = top.Node.AddChild("Smoke").Add(new ParticleEmitter { Rate = 8, Loop = true, Lifetime = 1 });
        Play(0.5f);

        top.Stop();
        Play();
        // Half a second at a rate of 8 made 4, and the frame after the stop adds none.
        Assert.Equal(4, smoke.Count);
        Play(1);
        Assert.Equal(0, smoke.Count);
    }

    [Fact]
    public void AReusedEffectStartsAfresh()
    {
        var node = Scene.Create("Bolt");
        var (emitter, trail) = (node.Add(new ParticleEmitter { Burst = 5, Lifetime = 9 }), node.Add<Trail>());
        Play(2);

        node.SetActive(false);
        node.SetActive(true);
        Play();

        // Five rather than ten shows that the old particles went; the trail has just the point of
        // the new frame.
        Assert.Equal((5, 1), (emitter.Count, trail.Points.Count));
    }

    [Fact]
    public void ATrailKeepsItsLengthAlsoWhileTimeStandsStill()
    {
        var trail = Scene.Create("Arrow").Add(new Trail { Seconds = 2 * FrameSeconds });
        Play(1);
        Clock.Scale = 0;
        Play(1);

        // Two frames of length need three points, the current one and two before it.
        Assert.Equal(3, trail.Points.Count);
    }
}

/*
 * Plays a small text rig through a skeleton view and checks its cues, laps, queue, fades, bone
 * positions and drawn quads. The constructor sets up a world with a camera, the image the parts
 * name and one view, whose cues and completions go into one shared list, so their order can be
 * compared as text. Tests mostly move time by calling Advance on the view itself; the world is
 * stepped where a follower has to catch up.
 */
namespace Velmora.Engine.Tests.Skeletons;

public sealed class SkeletonViewTests : IDisposable
{
    /// <summary>
    /// The hand is listed before its parent arm, so order doesn't matter to the reader. Positions
    /// count from the root with y downwards: the hand at 100 -100 is 100 to the right and 100 up.
    /// Toss replays strike over 2 seconds with its cues renamed, so they fall at 0.5 and 2.
    /// </summary>
    const string Puppet = """
        bone hand arm 100 -100; bone arm root 0 -100; bone spark hand 100 -100 hidden glow
        part arm solid 0 -110 100 20; part hand solid 90 -110 20 20 gloved; part spark solid 90 -110 20 20
        anim idle 1
        anim strike 1
          arm rot linear 0 90; spark alpha step 0:0 .5:1
          event .25 hit; event 1 hit
        anim toss = strike 2 throw
        """;

    readonly World world = new();
    readonly DrawList list = new();
    readonly List<string> heard = [];
    readonly SkeletonView view;

    public SkeletonViewTests()
    {
        Assets.Store.Add("solid", SpriteImage.Solid);
        Scene.Add(new SceneObject()).Add<Camera>();
        view = Scene.Add(new SceneObject()).Add(new SkeletonView(RigReader.Read(Puppet)));
        view.Cued += (_, cue) => heard.Add($"{cue.Name}{cue.Value}");
        view.Completed += playback => heard.Add(playback.Animation.Name);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Toss ends at 2 seconds, strike laps at 3 and 4, and the last hit falls at 4.25, within the
    /// 4.5 played. One frame must report all of that just as a thousand do.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(1000)]
    public void EveryEventAndLapIsHeardInOrderHoweverLongTheFrames(int frames)
    {
        view.Play("toss");
        view.Queue("strike", loop: true);

        for (var frame = 0; frame < frames; frame++)
            view.Advance(4.5f / frames);

        Assert.Equal("throw2 throw2 toss hit2 hit2 strike hit2 hit2 strike hit2", string.Join(' ', heard));
    }

    /// <summary>
    /// Without a delay, toss starts when the second lap ends at 2, so at 2.5 it has played 0.5. A
    /// delay of 1.75 counts from the start of idle, so toss cuts that lap short and has played
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(0, "idle idle", 0.5f)]
    [InlineData(1.75f, "idle", 0.75f)]
    public void AQueuedAnimationWaitsForTheLapToEndOrForItsDelay(float delay, string laps, float played)
    {
        view.Play("idle", loop: true);
        view.Advance(1.5f);
        var queued = view.Queue("toss", delay: delay)!;

        view.Advance(1);

        Assert.Equal($"{laps} throw2", string.Join(' ', heard));
        Assert.Equal(played, queued.Time, 3);
    }

    [Fact]
    public void AHandlerMayChangeTheAnimationOrHideTheObject()
    {
        view.Play("strike")!.Cued += (_, _) => view.Play("toss")!.Cued += (_, _) => view.Node.SetActive(false);

        // One long advance reaches the first hit, whose handler swaps in toss, whose first cue
        // hides the object. The rest of the ten seconds must then bring no further cue or
        // completion.
        view.Advance(10);

        Assert.Equal(["hit2", "throw2"], heard);
    }

    [Fact]
    public void AOneShotCompletesOnceAndHoldsItsLastPoseWhichAFollowerTracks()
    {
        var follower = view.Node.AddChild("Hand").Add(new BoneFollower(view, "hand")).Node;
        view.FlipX = true;
        world.Step(0.01f);
        Assert.Equal(new Vector2(-100, 100), Vector2.Round(follower.Position.XY() * 100));

        view.Play("strike");
        view.Advance(5);
        world.Step(0.01f);

        // The arm ends turned by 90 degrees, which swings the hand from 100 beside the arm's joint
        // to 100 below it, the root itself.
        Assert.Equal(Vector2.Zero, Vector2.Round(follower.Position.XY() * 100));
        Assert.Single(heard, "strike");
    }

    /// <summary>
    /// Strike leaves the hand at x 0 and idle puts it at 100. Halfway through the fade the arm
    /// stands at 45 degrees, so x is 100 · cos 45° ≈ 71; after hiding there is no pose to fade from
    /// and x is 100 at once.
    /// </summary>
    [Theory]
    [InlineData(false, 71)]
    [InlineData(true, 100)]
    public void ItFadesFromThePoseBeforeUnlessItWasHiddenMeanwhile(bool wasHidden, int handX)
    {
        view.Play("strike");
        view.Advance(1);
        view.Node.SetActive(!wasHidden);
        view.Node.SetActive(true);

        view.Play("idle");
        view.Advance(view.FadeSeconds / 2);

        Assert.Equal(handX, MathF.Round(view.BonePosition(view.Rig.IndexOfBone("hand")).X * 100));
    }

    [Fact]
    public void ItDrawsThePartsOfItsSkinThatAreVisibleAndNothingFarAway()
    {
        world.Draw(list);
        // The hand part belongs to a skin not yet chosen and the spark bone starts hidden, which
        // leaves the arm.
        var arm = Assert.Single(list.Quads.ToArray());
        Assert.Equal(new Vector2(0, 110), Vector2.Round(arm.A.Position - Screen.Size / 2));

        view.Skin = "gloved";
        view.Tint = Color.Red;
        view.Play("strike");
        view.Advance(0.6f);
        world.Draw(list);
        // At 0.6 the spark's alpha has stepped to 1, so three quads appear. The glowing one keeps
        // the red tint but has zero in its alpha byte.
        Assert.Equal([0xff0000ff, 0xff0000ff, 0x000000ffu], list.Quads.ToArray().Select(quad => quad.A.Color));

        view.Node.LocalPosition = new Vector3(0, 9999, 0);
        world.Draw(list);
        Assert.Equal(0, list.Quads.Length);
    }

    [Fact]
    public void PlayingAndDrawingAllocateNothing()
    {
        // A view without listeners, because the strings that the shared view's handlers build
        // would be counted too.
        var quiet = Scene.Add(new SceneObject()).Add(new SkeletonView(view.Rig));
        quiet.Play("strike", loop: true);
        long BytesForFrames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 100; frame++)
            {
                quiet.Advance(0.1f);
                world.Draw(list);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // A runtime that compiles a method again may allocate once on this thread; an allocation of the view's own comes in every run.
        BytesForFrames();
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => BytesForFrames()));
    }

    [Fact]
    public void AMissingAnimationIsReportedAndChangesNothing()
    {
        var playing = view.Play("idle");

        Assert.Null(view.Play("dance"));
        // The failed request leaves the earlier playback running, and the name is noted as
        // missing.
        Assert.Same(playing, view.Current);
        Assert.Equal(["Animation: dance"], Assets.Store.Missing);
    }

    [Theory]
    [InlineData("anim a 1; leg rot 0 1", "no bone 'leg'")]
    [InlineData("anim a 1; root twist 0 1", "no channel 'twist'")]
    [InlineData("anim a 1; root rot .6:1 .2:0", "in order")]
    [InlineData("anim a 0", "length")]
    [InlineData("bone a b 0 0; bone b a 0 0", "hangs from itself")]
    public void AFaultyRigIsRefused(string rig, string reason) =>
        Assert.Contains(reason, Assert.Throws<FormatException>(() => RigReader.Read(rig)).Message);
}

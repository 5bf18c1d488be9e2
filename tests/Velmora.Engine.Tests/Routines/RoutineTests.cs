/*
 * Checks when routines and delayed calls resume, and what stops them. Steps writes the frame
 * number to the diary at its start and after each wait, so the expected strings are timetables.
 * ReadDiary also empties the diary, so each check sees only what is new. A frame lasts 1/8 second.
 */
namespace Velmora.Engine.Tests.Routines;

public sealed class RoutineTests : WorldTest
{
    readonly Owner owner;

    public RoutineTests() => owner = Scene.Create("Owner").Add<Owner>();

    [Fact]
    public void EachWaitTakesItsTime()
    {
        Clock.Scale = 0.5f;
        owner.Run(Steps(Wait.NextFrame, Wait.Seconds(0), Wait.Seconds(0.25f), Wait.RealSeconds(0.25f), Wait.EndOfFrame, Wait.EndOfFrame));
        Assert.Equal("0", ReadDiary());

        Play(2);
        // At half speed 0.25 engine seconds take four frames, from 2 to 6, while 0.25 real seconds
        // take two. The first end of frame falls within frame 8, the second needs the next frame.
        Assert.Equal("1 2 6 8 8 9", ReadDiary());
    }

    [Fact]
    public void ARoutineStartedInAnUpdateWaitsForTheNextFrame()
    {
        var probe = Living("a");
        probe.On["update"] = () => probe.Run(Steps(Wait.NextFrame, Wait.EndOfFrame));
        Play(2 * FrameSeconds);

        // The first wait resumes between update and late update, the end of the frame after the
        // late update.
        Assert.Equal("a.update 2 a.late a.update 3 a.late 3", ReadDiary());
    }

    [Fact]
    public void WaitingForOtherRoutinesLosesNoFrame()
    {
        var other = owner.CallAfter(3 * FrameSeconds, () => Note("other"));
        owner.Run(Steps(Wait.For(Steps(Wait.NextFrame)), Wait.For(other), Wait.For(other)));
        Play(1);

        // The outer routine goes on in the very frame in which the inner one or the call ends.
        // Waiting again for the finished call costs no time.
        Assert.Equal("0 0 1 1 other 3 3", ReadDiary());
    }

    [Fact]
    public void RoutinesStopByHandleByNameOrAllTogether()
    {
        Routine[] routines = [Start(null), Start("blink"), Start("blink"), Start("walk"), owner.CallAfter(9, () => { })];

        routines[0].Stop();
        owner.StopRoutine("blink");
        Assert.Equal([false, false, false, true, true], routines.Select(routine => routine.IsRunning));
        owner.StopRoutines();
        // Stopping all routines leaves the delayed call running, so that one needs its own handle.
        Assert.Equal([false, false, false, false, true], routines.Select(routine => routine.IsRunning));

        Routine Start(string? name) => owner.Run(Steps(Wait.NextFrame), name);
    }

    [Fact]
    public void ARoutineThatHidesItsObjectRunsToItsNextWaitAndNeverAgain()
    {
        owner.Run(HideAndGoOn());
        Play();
        // Showing the object again must not revive the routine, which was dropped at its second
        // wait.
        owner.Node.SetActive(true);
        Play(1);

        Assert.Equal("hidden", ReadDiary());

        IEnumerator<Wait> HideAndGoOn()
        {
            yield return Wait.NextFrame;
            owner.Node.SetActive(false);
            Note("hidden");
            yield return Wait.NextFrame;
            Note("undead");
        }
    }

    [Fact]
    public void AnInactiveObjectTakesDelayedCallsButNoRoutinesAndDestructionDropsBoth()
    {
        owner.Node.SetActive(false);
        // Even the first note of Steps is absent, so the routine does not start at all.
        owner.Run(Steps());
        owner.CallAfter(0.5f, () => Note("early"));
        owner.CallAfter(2, () => Note("late"));
        // Destruction after one second falls between the two calls, so only the earlier is made.
        owner.Node.Destroy(delay: 1);
        Play(3);

        Assert.Equal("early", ReadDiary());
    }

    /// <summary>Notes the frame at the start and after each wait.</summary>
    IEnumerator<Wait> Steps(params Wait[] waits)
    {
        Note($"{Clock.Frame}");
        foreach (var wait in waits)
        {
            yield return wait;
            Note($"{Clock.Frame}");
        }
    }

    sealed class Owner : Component;
}

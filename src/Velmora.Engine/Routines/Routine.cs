using static Velmora.Engine.Routines.Wait;

namespace Velmora.Engine.Routines;

/// <summary>A sequence that runs over many frames; the handle that <see cref="Component.Run"/> returns.</summary>
public sealed class Routine
{
    readonly Component owner;
    IEnumerator<Wait> steps;
    Stack<IEnumerator<Wait>>? callers;
    Wait wait;
    float waited;
    long waitingSince;

    internal Routine(Component owner, IEnumerator<Wait> steps, string? name, bool isDelayedCall)
    {
        this.owner = owner;
        this.steps = steps;
        Name = name;
        IsDelayedCall = isDelayedCall;
    }

    public bool IsRunning { get; private set; } = true;

    internal string? Name { get; }

    /// <summary>A delayed call outlives its object's deactivation; other routines do not.</summary>
    internal bool IsDelayedCall { get; }

    /// <summary>Ends the routine for good. One that stops itself runs on to its next wait.</summary>
    public void Stop()
    {
        if (IsRunning)
            owner.Forget(this);
        IsRunning = false;
    }

    internal void Step(bool isEndOfFrame)
    {
        if (IsRunning && isEndOfFrame == (wait.Kind == WaitKind.EndOfFrame) && owner.World.Runs(owner.Node) && WaitIsOver())
            Continue();
    }

    /// <summary>Runs to the next wait that takes time.</summary>
    internal void Continue()
    {
        try
        {
            while (IsRunning && !RunToNextWait())
            {
            }
        }
        catch (Exception error) when (owner.World.Survives(error))
        {
            Stop();
        }
    }

    /// <returns>False when the routine can go on at once.</returns>
    bool RunToNextWait()
    {
        if (!steps.MoveNext())
        {
            if (callers is { Count: > 0 })
                steps = callers.Pop();
            else
                Stop();
            return false;
        }

        wait = steps.Current;
        waited = 0;
        waitingSince = owner.World.Clock.Frame;
        if (wait.Target is IEnumerator<Wait> inner)
        {
            (callers ??= []).Push(steps);
            steps = inner;
            return false;
        }

        return wait.Target is not Routine { IsRunning: false };
    }

    bool WaitIsOver()
    {
        var clock = owner.World.Clock;
        return wait.Kind switch
        {
            WaitKind.EndOfFrame => true,
            WaitKind.Routine => wait.Target is Routine { IsRunning: false },
            _ when clock.Frame == waitingSince => false,
            WaitKind.RealSeconds => (waited += clock.RealDeltaTime) >= wait.Duration,
            _ => (waited += clock.DeltaTime) >= wait.Duration,
        };
    }
}

namespace Velmora.Engine.Routines;

/// <summary>Steps a world's routines in the order in which they were started.</summary>
sealed class RoutineRunner
{
    readonly List<Routine> routines = [];

    public void Add(Routine routine) => routines.Add(routine);

    public void Step() => Step(isEndOfFrame: false);

    public void StepEndOfFrame()
    {
        Step(isEndOfFrame: true);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    void Step(bool isEndOfFrame)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Step(isEndOfFrame);
    }
}

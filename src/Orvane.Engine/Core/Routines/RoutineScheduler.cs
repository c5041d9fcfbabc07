namespace Orvane.Engine;

/// <summary>Resumes waiting routines in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    readonly List<Routine> _waiting = [];

    public void Start(Routine routine)
    {
        routine.Start();
        if (!routine.IsDone)
            _waiting.Add(routine);
    }

    public void Resume(WaitPoint point)
    {
        for (int i = 0, count = _waiting.Count; i < count; i++)
            _waiting[i].Resume(point);
        _waiting.RemoveAll(static routine => routine.IsDone);
    }
}

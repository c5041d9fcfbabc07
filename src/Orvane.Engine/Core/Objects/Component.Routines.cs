namespace Orvane.Engine;

public abstract partial class Component
{
    List<Routine>? _routines;

    /// <summary>
    /// Runs the steps up to their first wait before returning. The routine ends when the object is switched off or
    /// destroyed; on an inactive object it never starts.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed || !Object.IsActiveInHierarchy)
        {
            EngineLog.Warning("A routine cannot start on an inactive object.", this);
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(static earlier => earlier.IsDone);
        _routines.Add(routine);
        World.Routines.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        if (_routines is null)
            return;
        foreach (var routine in _routines)
            routine.Stop();
        _routines.Clear();
    }
}

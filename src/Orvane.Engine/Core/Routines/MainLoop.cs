namespace Orvane.Engine;

/// <summary>Tasks on the main loop: waiting in game time, and handing slow work to other threads.</summary>
public static class MainLoop
{
    static readonly List<(Task Work, int Frame, Action Deliver)> Offloaded = [];
    static MainLoopContext _context = new();
    static int _mainThread = Environment.CurrentManagedThreadId;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == _mainThread;

    /// <summary>Whether any offloaded work has yet to be handed back.</summary>
    public static bool HasBackgroundWork => Offloaded.Count > 0;

    /// <summary>How many pieces of offloaded work are still running.</summary>
    public static int UnfinishedWork => Offloaded.Count(static job => !job.Work.IsCompleted);

    /// <summary>
    /// Makes tasks that start inside the scope continue on the main loop. A frame does this itself; code that calls
    /// into the game between frames needs it.
    /// </summary>
    public static Scope Enter()
    {
        _mainThread = Environment.CurrentManagedThreadId;
        var scope = new Scope(SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(_context);
        return scope;
    }

    /// <summary>Runs the action on the main loop, after the next frame callbacks. Callable from any thread.</summary>
    public static void Post(Action action) => _context.Post(static state => ((Action)state!)(), action);

    /// <summary>Calls the action after a wait that belongs to no object.</summary>
    public static Routine After(Wait wait, Action action)
    {
        var routine = new Routine(null, Steps(wait, action));
        World.Routines.Start(routine);
        return routine;

        static IEnumerator<Wait> Steps(Wait wait, Action action)
        {
            yield return wait;
            action();
        }
    }

    public static Task NextFrame(CancellationToken cancel = default) => WaitAsync(Wait.NextFrame, cancel);

    /// <summary>Waits in scaled time.</summary>
    public static Task Delay(float seconds, CancellationToken cancel = default) =>
        WaitAsync(Wait.Seconds(seconds), cancel);

    public static Task RealDelay(float seconds, CancellationToken cancel = default) =>
        WaitAsync(Wait.RealSeconds(seconds), cancel);

    /// <summary>Ends at once when the condition already holds, and fails if the condition throws.</summary>
    public static async Task Until(Func<bool> condition, CancellationToken cancel = default)
    {
        Task? failed = null;
        await WaitAsync(Wait.Until(HoldsOrFails), cancel);
        await (failed ?? Task.CompletedTask);

        bool HoldsOrFails()
        {
            try
            {
                return condition();
            }
            catch (Exception failure)
            {
                failed = Task.FromException(failure);
                return true;
            }
        }
    }

    public static async Task WaitAsync(Wait wait, CancellationToken cancel = default)
    {
        cancel.ThrowIfCancellationRequested();
        var done = new TaskCompletionSource();
        var routine = After(wait, () => done.TrySetResult());
        using var cancellation = cancel.Register(() =>
        {
            routine.Stop();
            done.TrySetCanceled(cancel);
        });
        await done.Task;
    }

    /// <summary>Runs work on the thread pool. Its outcome arrives on the main loop, in a later frame.</summary>
    public static Task<T> Offload<T>(Func<Task<T>> work)
    {
        var running = Task.Run(work);
        var delivered = new TaskCompletionSource<T>();
        Offloaded.Add((running, GameTime.Frame, () => delivered.SetFromTask(running)));
        return delivered.Task;
    }

    public static Task Offload(Func<Task> work) =>
        Offload(async () =>
        {
            await work();
            return true;
        });

    /// <summary>Blocks until all offloaded work has ended, which holds the game's clock for as long.</summary>
    /// <returns>False if the time ran out first.</returns>
    public static bool FinishBackgroundWork(TimeSpan timeout)
    {
        foreach (var job in Offloaded)
            if (Task.WaitAny([job.Work], timeout) < 0)
                return false;
        return true;
    }

    /// <summary>Ends with the task, and takes a cancellation for an ordinary end.</summary>
    public static async Task UntilCancelled(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>Lets a task run on unawaited. A failure other than cancellation is logged.</summary>
    public static void Forget(this Task task) => _ = LogFailureAsync(task);

    static async Task LogFailureAsync(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
        catch (Exception failure)
        {
            EngineLog.Exception(failure);
        }
    }

    internal static void Begin()
    {
        Offloaded.Clear();
        _context = new MainLoopContext();
        _mainThread = Environment.CurrentManagedThreadId;
    }

    internal static void RunContinuations()
    {
        for (var i = 0; i < Offloaded.Count; i++)
        {
            var job = Offloaded[i];
            if (job.Frame == GameTime.Frame || !job.Work.IsCompleted)
                continue;
            Offloaded.RemoveAt(i--);
            job.Deliver();
        }
        _context.RunPosted();
    }

    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(outer);
    }
}

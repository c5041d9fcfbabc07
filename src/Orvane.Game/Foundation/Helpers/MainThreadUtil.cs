namespace Orvane.Utilities;

/// <summary>Moves work from a service's callback thread onto the main loop.</summary>
public static class MainThreadUtil
{
    /// <summary>On the main thread, the action runs inside the call.</summary>
    public static Task RunOnMainThreadAsync(Action? action)
    {
        var done = new TaskCompletionSource();
        if (MainLoop.IsMainThread)
            Run();
        else
            MainLoop.Post(Run);
        return done.Task;

        void Run()
        {
            try
            {
                action?.Invoke();
                done.SetResult();
            }
            catch (Exception failure)
            {
                done.SetException(failure);
            }
        }
    }

    public static Task RunOnMainThreadAsync<T>(T value, Action<T>? action) =>
        RunOnMainThreadAsync(() => action?.Invoke(value));

    /// <summary>The code after the await runs on the main thread.</summary>
    public static MainThreadSwitch WaitMainThread() => default;
}

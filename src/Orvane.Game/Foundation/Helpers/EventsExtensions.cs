/*
 * Calls each handler of a multicast delegate separately and gathers the tasks. Invoking the
 * delegate directly would return only the last handler's task, leaving the others unawaited. With
 * no handlers, the task returned is already complete.
 */
namespace Orvane.ExtensionMethods;

/// <summary>Raises an event whose handlers return tasks: starts them in order, then waits for all of them.</summary>
public static class EventsExtensions
{
    public static Task InvokeAsync(this Func<Task>? handlers) => RunAll(handlers, static handler => handler());

    public static Task InvokeAsync<T>(this Func<T, Task>? handlers, T argument) =>
        RunAll(handlers, handler => handler(argument));

    public static Task InvokeAsync<T1, T2>(this Func<T1, T2, Task>? handlers, T1 first, T2 second) =>
        RunAll(handlers, handler => handler(first, second));

    public static Task InvokeAsync<T1, T2, T3, T4>(
        this Func<T1, T2, T3, T4, Task>? handlers,
        T1 first,
        T2 second,
        T3 third,
        T4 fourth
    ) => RunAll(handlers, handler => handler(first, second, third, fourth));

    static async Task RunAll<THandler>(THandler? handlers, Func<THandler, Task> start)
        where THandler : Delegate
    {
        // The handlers run here one after another up to their first real wait. One that throws
        // before it returns a task keeps the later ones from starting.
        if (handlers is not null)
            await Task.WhenAll(handlers.GetInvocationList().Cast<THandler>().Select(start).ToArray());
    }
}

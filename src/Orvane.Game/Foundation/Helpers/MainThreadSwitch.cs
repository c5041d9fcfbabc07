using System.Runtime.CompilerServices;

namespace Orvane.Utilities;

/// <summary>An awaiter of its own, because a task would resume wherever the awaiting code came from.</summary>
public readonly struct MainThreadSwitch : INotifyCompletion
{
    public bool IsCompleted => MainLoop.IsMainThread;

    public MainThreadSwitch GetAwaiter() => this;

    public void OnCompleted(Action continuation) => MainLoop.Post(continuation);

    public void GetResult() { }
}

/*
 * Drives an iterator of waits: it runs to the first wait that is not over, and the scheduler's
 * calls to Resume carry it on from there. Nested sequences share one loop and one stack, so an
 * exception in any of them ends the whole routine.
 */
namespace Orvane.Engine;

/// <summary>A sequence of steps that resumes across frames. A step that throws ends it, and is logged.</summary>
public sealed class Routine
{
    readonly Component? _owner;
    IEnumerator<Wait> _steps;
    /// <summary>
    /// Sequences suspended by a nested one, innermost on top.
    /// </summary>
    Stack<IEnumerator<Wait>>? _callers;
    Wait _wait;
    int _waitingSinceFrame;

    internal Routine(Component? owner, IEnumerator<Wait> steps) => (_owner, _steps) = (owner, steps);

    public bool IsDone { get; private set; }

    /// <summary>The remaining steps, <c>finally</c> blocks included, never run.</summary>
    public void Stop() => IsDone = true;

    internal void Start() => Run(isStarting: true);

    internal void Resume(WaitPoint point)
    {
        // A frame wait begun in frame 7 is first looked at in frame 8; physics and end-of-frame
        // waits may resume within the same frame.
        var isTooSoon = point == WaitPoint.Frame && _waitingSinceFrame == GameTime.Frame;
        if (!IsDone && _wait.Point == point && !isTooSoon)
            Run(isStarting: false);
    }

    void Run(bool isStarting)
    {
        try
        {
            if (isStarting || _wait.IsOver())
                RunToNextWait();
        }
        catch (Exception failure)
        {
            Stop();
            EngineLog.Exception(failure, _owner);
        }
    }

    void RunToNextWait()
    {
        while (!IsDone)
        {
            if (!_steps.MoveNext())
            {
                if (_callers is { Count: > 0 })
                    _steps = _callers.Pop();
                else
                    Stop();
            }
            else if (_steps.Current.Nested is { } nested)
            {
                (_callers ??= []).Push(_steps);
                _steps = nested;
            }
            else
            {
                _wait = _steps.Current.Begin();
                _waitingSinceFrame = GameTime.Frame;
                // A condition that already holds costs no frame, while Seconds(0) still returns
                // here and waits for a later one.
                if (!_wait.IsConditional || !_wait.IsOver())
                    return;
            }
        }
    }
}

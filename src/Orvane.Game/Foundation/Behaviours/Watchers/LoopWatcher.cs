namespace Orvane.Generic;

/// <summary>Notices a chosen moment of a looping effect, once in each cycle.</summary>
public abstract class LoopWatcher : Component
{
    internal float _delayForEvent = 0;
    internal bool _runInFirstLoop = false;

    float _current = -1;

    /// <summary>The moment has been signalled in this cycle.</summary>
    bool _loop;

    /// <summary>Starts over: whatever cycle is seen next counts as the first.</summary>
    public void InitializeValues() => (_loop, _current) = (!_runInFirstLoop, -1);

    protected override void OnCreate() => InitializeValues();

    protected override void OnDisable() => InitializeValues();

    /// <param name="time">The effect's time in its cycle.</param>
    protected bool IsMoment(float time)
    {
        if (time < _current)
            _loop = false;
        _current = time;
        return !_loop && (_loop = time > _delayForEvent);
    }
}

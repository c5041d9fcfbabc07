using Orvane.Data;
using Orvane.Data.Managers;
using Orvane.Engine.Animation;
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.Generic;

/// <summary>
/// Eases time to a scale until the run stops. It asks the time manager like everything else that slows time, so a
/// pause or a lesson that holds time always wins, and the slowest request is the one that counts.
/// </summary>
public sealed class TimeScaleModifier : Component
{
    /// <summary>From the seconds since a change began to the fraction of it that has been made.</summary>
    public required Curve _curve;

    internal int _targetFramerate = 60;
    internal bool _changeFixedTime = false;
    internal float _targetTimeStep = GameTime.DefaultPhysicsStep;

    Routine? _setTimeScaleCoroutine;
    GameManager? _gameManager;

    static TimeManager TimeManager => Manager.GetInstance<TimeManager>();

    /// <summary>This component's request. The scale in force is never above 1, nor above any other request.</summary>
    public float TimeScale
    {
        get;
        set
        {
            // Withdrawing a request that was never made would overrule whatever has set the scale by itself.
            var hadRequest = field != 1;
            field = value;
            Application.TargetFrameRate =
                value > float.Epsilon ? (int)MathF.Ceiling(_targetFramerate / value) : _targetFramerate;
            if (_changeFixedTime)
                GameTime.PhysicsStep = value * _targetTimeStep;
            if (hadRequest || value != 1)
                TimeManager.SetTimeScale(this, value);
        }
    } = 1;

    /// <summary>Moves to the scale along the curve. It will not stop time.</summary>
    public void SetTimeScale(float value)
    {
        if (value <= float.Epsilon)
            return;
        this.StopAndClearCoroutine(ref _setTimeScaleCoroutine);
        if (Object.IsActiveInHierarchy)
            _setTimeScaleCoroutine = StartRoutine(Transition(TimeScale, value));
        else
            TimeScale = value;
    }

    protected override void OnCreate()
    {
        _gameManager = Manager.Get<GameManager>();
        _gameManager?.OnStateChange += HandleStateChange;
    }

    protected override void OnDisable() => ResetTime();

    protected override void OnDestroy()
    {
        ResetTime();
        _gameManager?.OnStateChange -= HandleStateChange;
    }

    IEnumerator<Wait> Transition(float start, float end)
    {
        for (var elapsed = 0f; elapsed < _curve.Duration; )
        {
            if (GameTime.Scale <= float.Epsilon)
                Application.TargetFrameRate = _targetFramerate;
            else
                TimeScale = Maths.Lerp(start, end, _curve.Evaluate(elapsed += GameTime.Delta));
            yield return Wait.NextFrame;
        }
    }

    void HandleStateChange(GameStates state)
    {
        if (state is GameStates.GameOver or GameStates.ReviveAsk or GameStates.ResultScreen)
            ResetTime();
    }

    void ResetTime()
    {
        this.StopAndClearCoroutine(ref _setTimeScaleCoroutine);
        TimeScale = 1;
    }
}

using Orvane.Controllers;
using Orvane.Engine.Animation;
using Orvane.Engine.Physics;

namespace Orvane.Generic;

/// <summary>A zone that gives the run a new lane layout, and the camera the settings to go with it.</summary>
public sealed class LaneRunnerSetParameter : Component, ITriggerListener
{
    /// <summary>The zone makes a vehicle usable.</summary>
    public bool RequireVehicle;

    /// <summary>The number of lanes.</summary>
    internal int _lane = 3;
    internal float _width = 5;
    internal Vector2 _cameraClamp = new(97.5f, 102.5f);
    internal float _cameraBias = -0.25f;
    internal Vector3 _offset = new(0, 4.78f, -6);
    internal float _fieldOfView = 60;
    internal float _pitch = 15.505f;
    internal float _nearClipDistance = 0.1f;
    internal float _farClipDistance = 250;
    internal Vector3 _cameraRotation = default;
    internal Curve? _rotationCurve = null;
    internal LayerMask _mask = LayerMask.None;

    /// <summary>Applies even to a runner who is dead or flying.</summary>
    internal bool _forced = true;
    internal Action? _onTriggerEvent = null;

    public void OnTriggerEntered(Collider other)
    {
        if (Object.IsActive && _mask.Contains(other.Object.Layer))
            SetLaneParameter(other.Object.Get<RunnerController>());
    }

    public void SetLaneParameter(RunnerController? runner)
    {
        if (runner is null || (!_forced && (runner.IsDead || runner.IsInFlyMode)))
            return;
        runner.SetLaneRunnerParameter(
            _lane,
            _width,
            _cameraClamp,
            _cameraBias,
            _cameraRotation,
            _rotationCurve,
            _offset,
            _fieldOfView,
            _pitch,
            _nearClipDistance,
            _farClipDistance,
            _forced
        );
        _onTriggerEvent?.Invoke();
    }
}

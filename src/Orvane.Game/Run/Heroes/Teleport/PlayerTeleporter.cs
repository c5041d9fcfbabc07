using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Physics;

namespace Orvane.Generic;

/// <summary>Patrols between points, and asks for a teleport of the runner who touches it.</summary>
public sealed class PlayerTeleporter : Component, ITriggerListener
{
    /// <summary>Shown until it has been used.</summary>
    public required SceneObject _visible;
    public required LayerMask _playerMask;

    /// <summary>At least two local positions.</summary>
    public required Vector3[] _patrolPoint;

    /// <summary>In seconds per leg.</summary>
    public required float _patrolSpeed;
    public required Curve _patrolCurve;
    public required GameEvent _teleportEvent;
    public required Vector3Event _teleportToPositionEvent;

    /// <summary>One is drawn. Without any, the teleport finds a place of its own.</summary>
    internal Transform[] _destination = [];

    int _leg;
    float _legTime;

    public void OnTriggerEntered(Collider other)
    {
        if (!_playerMask.Contains(other.Object.Layer) || other.Object.Get<RunnerController>() is null)
            return;
        _visible.SetActive(false);
        if (_destination.Length == 0)
            _teleportEvent.Raise();
        else
            _teleportToPositionEvent.Raise(Rng.Pick(_destination).Position);
    }

    protected override void OnEnable()
    {
        _visible.SetActive(true);
        (_leg, _legTime) = (0, Rng.Value);
    }

    protected override void OnFrame()
    {
        var next = (_leg + 1) % _patrolPoint.Length;
        _legTime += GameTime.Delta / _patrolSpeed;
        Transform.LocalPosition = Maths.Lerp(_patrolPoint[_leg], _patrolPoint[next], _patrolCurve.Evaluate(_legTime));
        if (_legTime >= 1)
            (_leg, _legTime) = (next, 0);
    }
}

/*
 * Moves an enemy by probing for ground at its next step and then moving to the point found, so no
 * ground means no move. OnFrame asks NextX for the sideways part and GroundBelow for the landing
 * point, and limits the height change itself. Contacts and triggers go through DieIfIn to Death,
 * which switches off the parts under _obstacle.
 */
using Orvane.Engine.Physics;
using Orvane.Managers;

namespace Orvane.LevelGeneration.Obstacles;

/// <summary>An enemy that walks along the track, following the ground, and stops at a gap.</summary>
public sealed class MeleeObstacle : Component, ITriggerListener, IContactListener
{
    public required Collider _collider;
    public required ObstacleBase _obstacle;

    /// <summary>Its walking velocity.</summary>
    public required Vector3 _direction;

    /// <summary>What it walks on, and what keeps it from changing lane.</summary>
    public required LayerMask _mask;

    internal bool _killableByPlayer = false;
    internal float _climbSpeed = 0;
    internal float _gravity = 0;

    /// <summary>It drifts into the player's lane.</summary>
    internal bool _alwaysFacePlayer = false;
    internal float _laneChangeSpeed = 0;
    internal LayerMask _deathMask = LayerMask.None;
    internal LayerMask _playerLayer = LayerMask.None;
    internal float _rayLength = 4.5f;
    internal Vector3 _laneChangeRayDirection = default;
    internal Action? _onEnableEvent = null;
    internal Action? _deathEvent = null;

    /// <summary>Room for its own collider and the highest ground.</summary>
    readonly ProbeHit[] _hits = new ProbeHit[2];
    GameManager? _gameManager;

    public void Death()
    {
        // Listeners run while the parts are still active, because ToggleGroup comes second.
        _deathEvent?.Invoke();
        _obstacle.ToggleGroup(false);
    }

    public void OnContactBegan(in Contact contact)
    {
        if (_killableByPlayer)
            DieIfIn(_playerLayer, contact.Other);
    }

    public void OnTriggerEntered(Collider other) => DieIfIn(_deathMask, other);

    protected override void OnCreate() => _gameManager = Manager.Get<GameManager>();

    protected override void OnEnable()
    {
        // A reused enemy starts again at its parent's place, since walking has moved it away from
        // there.
        Transform.LocalPosition = Vector3.Zero;
        _onEnableEvent?.Invoke();
    }

    protected override void OnFrame()
    {
        if (_gameManager is { IsGamePaused: true })
            return;
        var here = Transform.Position;
        if (GroundBelow(here with { X = NextX(here) } + _direction * GameTime.Delta) is not { } ground)
            return;
        // The height changes at a limited rate, while x and z go straight to the probed point.
        // With a _climbSpeed of 5 and frames of 0.02 s, a step 0.3 high is climbed 0.1 at a time,
        // in three frames.
        var verticalSpeed = ground.Y < here.Y ? _gravity : _climbSpeed;
        Transform.Position = ground with { Y = Maths.MoveTowards(here.Y, ground.Y, verticalSpeed * GameTime.Delta) };
    }

    float NextX(Vector3 here)
    {
        // Equal x must leave early: CopySign would take a difference of zero as positive and probe
        // towards positive x.
        if (!_alwaysFacePlayer || _gameManager?.CurrentRunner is not { Position.X: var playerX } || playerX == here.X)
            return here.X;
        var sideways = new Vector3(
            MathF.CopySign(_laneChangeSpeed, playerX - here.X),
            _laneChangeRayDirection.Y,
            _direction.Z
        );
        var isBlocked = Probe.SolidRay(here + Vector3.Up, sideways, _rayLength, _mask, out _);
        return isBlocked ? here.X : Maths.MoveTowards(here.X, playerX, _laneChangeSpeed * GameTime.Delta);
    }

    Vector3? GroundBelow(Vector3 point)
    {
        // Starts _rayLength above the point and reaches as far below it, so at 4.5 ground is found
        // from 4.5 above to 4.5 below.
        var count = Probe.RayAll(
            point + Vector3.Up * _rayLength,
            Vector3.Down,
            2 * _rayLength,
            _mask,
            _hits,
            Triggers.Ignore
        );
        foreach (var hit in _hits.AsSpan(0, count))
            if (hit.Collider != _collider)
                return hit.Point;
        return null;
    }

    void DieIfIn(LayerMask layers, Collider other)
    {
        if (other.IsRunning && layers.Contains(other.Object.Layer))
            Death();
    }
}

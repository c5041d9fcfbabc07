/*
 * Turns a player's entry into its trigger into timed volleys. OnTriggerEntered stores the player's
 * collider, which Target exposes unless the game is paused; OnFrame turns the model towards it,
 * and OnPhysicsStep starts Shoot once the aim point is in the zone and the line from _eye is free.
 * Shoot runs as one routine of delays, volleys and cooldown, and _shooting keeps a second from
 * starting meanwhile. Fire places each projectile and hands it its heading.
 */
using Orvane.Engine.Physics;
using Orvane.Managers;

namespace Orvane.LevelGeneration.Obstacles;

/// <summary>A turret that fires volleys at a player inside its zone.</summary>
public sealed class RangedObstacle : Component, ITriggerListener, IContactListener
{
    /// <summary>The line of fire is tested up to this far short of the aim point, so that the player does not block it.</summary>
    const float AimClearance = 1;

    public required ObstacleBase _obstacle;
    public required Transform _eye;

    /// <summary>The zone in which the aim point must lie.</summary>
    public required Collider _loSTrigger;
    public required LayerMask _playerMask;

    /// <summary>The delay before each volley.</summary>
    public required float[] _firingSequence;

    /// <summary>Used in turn.</summary>
    public required TurretCannonGroup[] _cannonGroup;
    public required Template<RangedProjectile> _projectilePrefab;

    internal bool _killableByPlayer = false;
    internal bool _faceTarget = false;
    internal Transform? _visible = null;
    internal Vector3 _visibleDefaultAngle = default;
    internal float _visibleAngleLerp = 0;
    internal float _cooldown = 0;
    internal bool _shootHorizontal = false;
    internal Vector3 _lead = default;
    internal Vector3 _targetOffset = default;
    internal int _shootCount = 1;

    /// <summary>Half the spread of a volley, in degrees.</summary>
    internal float _shootArc = 0;

    /// <summary>What blocks its line of fire.</summary>
    internal LayerMask _rayMask = LayerMask.None;
    internal LayerMask _playerLayer = LayerMask.None;
    internal LayerMask _obstacleDestructionLayer = LayerMask.None;
    internal Action? _shootEvent = null;
    internal Action? _deathEvent = null;

    bool _targetAcquired;
    int _cannonIndex;
    Collider? _playerCollider;
    Routine? _shooting;
    GameManager? _gameManager;
    PoolManager? _poolManager;

    public Action? OnTargetAcquireEvent { get; set; }

    /// <summary>
    /// Null both without a player and during a pause, so callers need only one test. A sequence
    /// under way does not consult it.
    /// </summary>
    Transform? Target => _gameManager is { IsGamePaused: true } ? null : _playerCollider?.Transform;

    public void Death()
    {
        _deathEvent?.Invoke();
        _obstacle.ToggleGroup(false);
    }

    public void OnTriggerEntered(Collider other)
    {
        if (_playerMask.Contains(other.Object.Layer))
            Acquire(other);
        if (_obstacleDestructionLayer.Contains(other.Object.Layer))
            Death();
    }

    public void OnTriggerExited(Collider other)
    {
        // Another collider leaving must not drop the one being tracked.
        if (other == _playerCollider)
            _playerCollider = null;
    }

    public void OnContactBegan(in Contact contact)
    {
        if (_killableByPlayer && _playerLayer.Contains(contact.Other.Object.Layer))
            Death();
    }

    protected override void OnCreate() =>
        (_gameManager, _poolManager) = (Manager.Get<GameManager>(), Manager.Get<PoolManager>());

    protected override void OnEnable()
    {
        // A reused turret must not go on with its last sequence, nor aim at a player who has yet
        // to enter again.
        _shooting?.Stop();
        _playerCollider = null;
        _visible?.LocalEuler = _visibleDefaultAngle;
    }

    protected override void OnFrame()
    {
        if (!_faceTarget || _visible is null || Target is not { } player)
            return;
        var facing = Rotations.LookAlong(player.Position - Transform.Position);
        // The fraction is of the angle that remains: a _visibleAngleLerp of 5 over 0.02 s closes a
        // tenth of it. The clamp keeps a long frame from overshooting.
        _visible.Rotation = Quaternion.Slerp(
            _visible.Rotation,
            facing,
            Maths.Clamp01(_visibleAngleLerp * GameTime.Delta)
        );
    }

    protected override void OnPhysicsStep()
    {
        if (Target is not { } player || _shooting is { IsDone: false })
            return;
        var aimPoint = player.Position + _lead + _targetOffset;
        var aim = aimPoint - _eye.Position;
        var range = Math.Max(0, aim.Length() - AimClearance);
        // The direction is fixed here for the whole sequence, so a player who moves during the
        // delays is not followed.
        if (_loSTrigger.Bounds.Contains(aimPoint) && !Probe.SolidRay(_eye.Position, aim, range, _rayMask, out _))
            _shooting = StartRoutine(Shoot(aim.Normalized));
    }

    void Acquire(Collider player)
    {
        _playerCollider = player;
        if (_targetAcquired)
            return;
        _targetAcquired = true;
        OnTargetAcquireEvent?.Invoke();
    }

    IEnumerator<Wait> Shoot(Vector3 aim)
    {
        _cannonIndex = Rng.Range(0, _cannonGroup.Length);
        foreach (var delay in _firingSequence)
        {
            yield return Wait.Seconds(delay);
            FireVolley(aim);
        }
        // Being part of the routine, the cooldown holds back the next sequence through IsDone.
        yield return Wait.Seconds(_cooldown);
    }

    void FireVolley(Vector3 aim)
    {
        var straight = _shootHorizontal ? aim with { Y = 0 } : aim;
        for (var i = 0; i < _shootCount; i++)
        {
            // Spreads the shots evenly from edge to edge: three shots with an arc of 30 leave at
            // -30, 0 and 30 degrees. A single shot goes straight, which also avoids dividing zero
            // by zero.
            var yaw = _shootCount == 1 ? 0 : float.Lerp(-_shootArc, _shootArc, i / (_shootCount - 1f));
            Fire(_cannonGroup[_cannonIndex], Rotations.Euler(0, yaw, 0).Rotate(straight), aim);
            // Advances with each shot, not each volley, so the next volley of a sequence carries
            // on round the cannons.
            _cannonIndex = (_cannonIndex + 1) % _cannonGroup.Length;
        }
        _shootEvent?.Invoke();
    }

    void Fire(TurretCannonGroup cannon, Vector3 direction, Vector3 aim)
    {
        // Falls back to a new instance when there is no pool manager or it gives none.
        var projectile = _poolManager?.Get(PoolManager.PoolType.GameplaySpawn, _projectilePrefab)
            ?? World.Instantiate(_projectilePrefab);
        projectile.Transform.Position = cannon.Spawnpoint.Position;
        projectile.Initialize(direction, aim, _playerCollider?.Transform);
        cannon.OnShootEvent?.Invoke();
    }
}

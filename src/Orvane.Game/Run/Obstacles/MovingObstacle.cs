using Orvane.Controllers;

namespace Orvane.LevelGeneration.Obstacles;

/// <summary>
/// Slides along the track in step with the player's approach, so that it is at its own place exactly when he is.
/// </summary>
public sealed class MovingObstacle : Component
{
    /// <summary>How far it moves for each metre that the player does; negative to come towards him.</summary>
    public required float _ratio;

    internal float _activeRange = 60;

    /// <summary>It moves while the player is within this many metres of its place.</summary>
    internal float _maxDistance = 20;
    internal float _onApproachDistance = 0;
    internal Action? _onApproachEvent = null;
    internal Action? _onStartMovingEvent = null;

    Transform? _player;
    Vector3 _startPosition;
    bool _isPlaced;
    bool _hasTriggeredApproachEvent;
    bool _isMoving;
    bool _forcedStopMoving;

    Vector3 Anchor => Transform.Parent?.Position ?? Vector3.Zero;

    protected override void OnFirstFrame()
    {
        _player = World.FindAll<RunnerController>(includeInactive: true).FirstOrDefault()?.Transform;
        _startPosition = Transform.LocalPosition;
    }

    // A pooled obstacle is switched on before it is put in its place, so its first move waits for the next frame.
    protected override void OnEnable() =>
        _isPlaced = _hasTriggeredApproachEvent = _isMoving = _forcedStopMoving = false;

    protected override void OnFrame()
    {
        if (!_player.IsAlive())
            return;
        if (!_isPlaced)
            Move(_player, withEvents: false);
        else if (!_forcedStopMoving && Vector3.Distance(Anchor, _player.Position) < _activeRange)
            Move(_player, withEvents: true);
        _isPlaced = true;
    }

    void Move(Transform player, bool withEvents)
    {
        var approach = Math.Clamp(player.Position.Z - Anchor.Z - _startPosition.Z, -_maxDistance, _maxDistance);
        Transform.LocalPosition = _startPosition + Vector3.Forward * (approach * _ratio);
        if (withEvents && !_hasTriggeredApproachEvent && Math.Abs(approach * _ratio) < _onApproachDistance)
        {
            _hasTriggeredApproachEvent = true;
            _onApproachEvent?.Invoke();
        }
        if (!_isMoving && Math.Abs(approach) < _maxDistance)
        {
            _isMoving = true;
            _onStartMovingEvent?.Invoke();
        }
    }
}

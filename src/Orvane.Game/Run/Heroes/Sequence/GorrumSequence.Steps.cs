/*
 * Carries out one scripted step at a time for Perform, which waits on TakeStep before it goes on.
 * Begin raises the start event, starts the throws and picks the end point; Advance then moves the
 * hero toward it on each unpaused frame, at a pace taken from the runner's own movement. The end
 * point and the runner's last position are fields because origin shifts have to move them while
 * the routine waits. Throws run in a second routine, which stops when the step does.
 */
using Orvane.Controllers;
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.Generic;

// Moving through one step, and throwing things on the way.
public sealed partial class GorrumSequence
{
    /// <summary>A millimetre, squared: far down the track, floats are too coarse to come much nearer.</summary>
    const float Arrived = 1e-6f;

    /// <summary>
    /// Perform runs these in array order and reads the first before its loop, so there must be at
    /// least one.
    /// </summary>
    public required GorrumSequenceStep[] _step;

    /// <summary>The lanes, from the middle of the track.</summary>
    public required float[] _lane;
    internal float _worldOffsetX = 100;
    internal SceneObject[] _cameraFlip = [];
    internal SceneObject? _cameraRestore = null;

    readonly List<ThrownObject> _thrownObjects = [];
    Routine? _throwObjectsCoroutine;
    Vector3 _lastPlayerPosition;
    Vector3 _currentStepEndPosition;
    Quaternion _facing = Quaternion.Identity;
    bool _originReset;

    bool IsOnEndPoint => Vector3.DistanceSquared(Transform.Position, _currentStepEndPosition) < Arrived;

    float RandomLaneX() => _worldOffsetX + Rng.Pick(_lane);

    /// <summary>
    /// Once he is detached, he and both stored points shift together, or Advance would take the
    /// shift for ground that the runner had covered.
    /// </summary>
    void FollowOriginShift(Vector3 delta)
    {
        if (Object.Parent == _parent)
            return;
        Transform.Position -= delta;
        _lastPlayerPosition -= delta;
        _currentStepEndPosition -= delta;
        _originReset = true;
    }

    IEnumerator<Wait> TakeStep(GorrumSequenceStep step, RunnerController runner)
    {
        Begin(step, runner.Transform.Position);
        var duration = Rng.Range(step.MinMaxPhaseDuration.X, step.MinMaxPhaseDuration.Y);
        // Both conditions must be met: with a duration of 2 seconds and arrival after 1.5, the
        // step lasts another 0.5.
        for (var time = 0f; !IsOnEndPoint || time < duration; )
        {
            if (runner.IsOutOfReach())
            {
                Cancel();
                yield break;
            }
            // Movement and step time stand still during these waits. The next stride makes up for
            // them, since _lastPlayerPosition is not refreshed here.
            if (_originReset)
            {
                yield return Wait.PhysicsStep;
                yield return Wait.NextFrame;
                _originReset = false;
            }
            if (_gameManager is not { IsGamePaused: true })
            {
                time += GameTime.Delta;
                Advance(step, runner.Transform.Position);
            }
            yield return Wait.NextFrame;
            if (SkipSequence)
                break;
        }
        // Cleared after a normal end too, so that a late skip does not cut the next step short.
        SkipSequence = false;
        step.FinishedEvent?.Invoke();
        this.StopAndClearCoroutine(ref _throwObjectsCoroutine);
    }

    void Begin(GorrumSequenceStep step, Vector3 player)
    {
        step.StartEvent?.Invoke();
        if (step.ThrownObjectSequence.Length > 0)
            _throwObjectsCoroutine = StartRoutine(Throw(step.ThrownObjectSequence));
        foreach (var flipper in _cameraFlip)
            flipper.SetActive(step.CameraFlippers);
        _cameraRestore?.SetActive(step.CameraRestorer);

        var x =
            step.ChasePlayer ? player.X
            : step.StayInLane ? Transform.Position.X
            : RandomLaneX();
        // With the runner at z 500 and a Depth of 20, he heads for z 520.
        HeadFor(new Vector3(x, Transform.Position.Y, player.Z + step.Depth));
    }

    void HeadFor(Vector3 endPoint)
    {
        _currentStepEndPosition = endPoint;
        if (!IsOnEndPoint)
            _facing = Rotations.LookAlong(endPoint - Transform.Position);
    }

    /// <summary>He covers a multiple of what the runner has covered since the last time.</summary>
    void Advance(GorrumSequenceStep step, Vector3 player)
    {
        // At a RelativeMoveSpeed of 1.5, a runner who moved 0.2 gives a stride of 0.3; sideways
        // and vertical movement count too.
        var stride = step.RelativeMoveSpeed * Vector3.Distance(_lastPlayerPosition, player);
        _lastPlayerPosition = player;
        if (step.RecalculateZ)
            HeadFor(_currentStepEndPosition with { Z = player.Z + step.Depth });
        Transform.Position = Maths.MoveTowards(Transform.Position, _currentStepEndPosition, stride);
        Transform.Rotation = Rotations.TurnTowards(Transform.Rotation, _facing, step.RotationSpeed * GameTime.Delta);
    }

    IEnumerator<Wait> Throw(GorrumThrownObjectType[] throws)
    {
        _thrownObjects.Clear();
        foreach (var (timer, prefab) in throws)
        {
            // The delays add up: timers of 1 and 0.5 throw at 1 and 1.5 seconds.
            yield return Wait.Seconds(timer);
            var thrown = Manager.Require<PoolManager>().Get(PoolManager.PoolType.GameplaySpawn, prefab)
                ?? World.Instantiate(prefab);
            _thrownObjects.Add(thrown);
            thrown.Init(Transform);
        }
    }

    void TakeBackThrownObjects()
    {
        foreach (var thrown in _thrownObjects)
            if (thrown.IsAlive() && thrown.Object.IsActive)
                thrown.ReturnToPool();
        _thrownObjects.Clear();
    }
}

/*
 * Moves the runner's body to the destination at once and covers the jump with a short animation.
 * Both StartTeleportSequence overloads lead to Teleport, which takes control from the runner, lets
 * SinkAndRise move the double and the visible figure, waits for the lane runner and then gives
 * control back. The routine in _teleport doubles as the lock against a second request. The two
 * markers and the double are detached on the first frame, so FollowOriginShift has to move them
 * itself.
 */
using Orvane.Camera;
using Orvane.Controllers;
using Orvane.Engine.Endless;
using Orvane.Engine.Physics;
using Orvane.ExtensionMethods;

namespace Orvane.Generic;

/// <summary>
/// Teleports the runner: his double sinks where he was, he rises where he is sent, and there he waits for the lane
/// runner to catch up. A request during a teleport is ignored.
/// </summary>
public sealed partial class PlayerTeleportSequence : Component
{
    const float EffectSeconds = 5;

    public required RunnerController _runnerController;
    public required RunnerCameraController _runnerCamera;
    public required Transform _laneRunner;
    public required Collider _collider;
    public required Body _rigidbody;
    public required Transform _playerVisual;

    public required Transform _teleportStart;
    public required Transform _teleportEnd;
    public required Transform _double;
    public required SceneObject[] _visibleTeleports;

    /// <summary>The rise must take no longer than the sinking, for both stop when either is over.</summary>
    public required Vector3 _popOffset;
    public required float _popSpeed;
    public required Vector3 _fallOffset;
    public required float _fallSpeed;

    Routine? _teleport;
    Routine? _effectsTimer;

    public bool IsTeleporting => _teleport is { IsDone: false };

    /// <summary>To a free place ahead. Nothing happens without one, or without ground under the runner.</summary>
    public void StartTeleportSequence()
    {
        if (IsTeleporting || !FindSurface(_rigidbody.Position, _groundMask, out var ground))
            return;
        // Done before the search, so he is set on the ground even when no landing place is found.
        _rigidbody.Teleport(ground.Point);
        if (FindLanding(ground.Point) is not var (lane, surface))
            return;
        // Tilts the end marker from upright to the surface's normal, by 30 degrees on a 30-degree
        // slope.
        _teleportEnd.Rotation = Rotations.About(
            Vector3.Cross(Vector3.Up, surface.Normal),
            Vector3.Up.AngleTo(surface.Normal)
        );
        _teleport = StartRoutine(Teleport(surface.Point, lane));
    }

    public void StartTeleportSequence(Vector3 position)
    {
        if (!IsTeleporting)
            _teleport = StartRoutine(Teleport(position, NearestLane(position.X)));
    }

    protected override void OnCreate() => WorldOrigin.Shifted += FollowOriginShift;

    protected override void OnFirstFrame()
    {
        // Lane coordinates are added to this, so he has to stand in the middle of the track on the
        // first frame.
        _worldXOffset = _runnerController.Transform.Position.X;
        _teleportStart.Object.LeaveParent();
        _teleportEnd.Object.LeaveParent();
        _double.Object.LeaveParent();
    }

    protected override void OnDestroy() => WorldOrigin.Shifted -= FollowOriginShift;

    void FollowOriginShift(Vector3 delta)
    {
        _teleportStart.Position -= delta;
        _teleportEnd.Position -= delta;
        _double.Position -= delta;
    }

    /// <param name="lane">None keeps the runner's lane.</param>
    IEnumerator<Wait> Teleport(Vector3 destination, int? lane)
    {
        // Read before the body is moved below, while it still gives the place of departure.
        _teleportStart.Position = _double.Position = _rigidbody.Position;
        _teleportEnd.Position = destination;
        if (lane is { } landing)
            _runnerController.HardSetLane(landing);
        SetInControl(false);
        _runnerController.SetAnimatorsBool(RunnerAnimation.IsGrounded, false);
        // Without this, the timer of a teleport that ended 3 seconds ago would hide the new
        // effects after 2 more. Switching off and on again starts afresh those that are still
        // showing.
        _effectsTimer?.Stop();
        ShowEffects(false);
        ShowEffects(true);
        _rigidbody.Teleport(destination);

        yield return Wait.For(SinkAndRise());
        while (_laneRunner.Position.Z < _teleportEnd.Position.Z)
            yield return Wait.NextFrame;

        SetInControl(true);
        _runnerCamera.Enabled = true;
        _effectsTimer = this.Invoke(() => ShowEffects(false), EffectSeconds);
        yield return Wait.NextFrame;
        _runnerController.FreeJump(1);
    }

    IEnumerator<Wait> SinkAndRise()
    {
        _playerVisual.LocalPosition = _popOffset;
        // A rise of 2 at speed 4 ends the loop after half a second, even if the double is still
        // sinking. If either offset is zero, the loop is skipped.
        for (var sunk = Vector3.Zero; sunk != _fallOffset && _playerVisual.LocalPosition != Vector3.Zero; )
        {
            sunk = Maths.MoveTowards(sunk, _fallOffset, _fallSpeed * GameTime.Delta);
            // Measured from the start marker, which follows origin shifts, so a shift does not
            // disturb the sinking.
            _double.Position = _teleportStart.Position + sunk;
            _playerVisual.LocalPosition = Maths.MoveTowards(
                _playerVisual.LocalPosition,
                Vector3.Zero,
                _popSpeed * GameTime.Delta
            );
            yield return Wait.NextFrame;
        }
    }

    void SetInControl(bool inControl)
    {
        _runnerController.Enabled = _runnerController.CanChangeLane = inControl;
        _collider.Enabled = _rigidbody.UsesGravity = inControl;
        _rigidbody.IsKinematic = !inControl;
        // Zeroed both when control is taken and when it returns, so no speed from before the
        // teleport carries over.
        _rigidbody.Velocity = _rigidbody.AngularVelocity = Vector3.Zero;
        _double.Object.SetActive(!inControl);
    }

    void ShowEffects(bool shown)
    {
        foreach (var effect in _visibleTeleports)
            effect.SetActive(shown);
    }
}

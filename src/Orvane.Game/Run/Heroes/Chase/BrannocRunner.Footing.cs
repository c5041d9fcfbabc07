/*
 * Drives him on each physics step until he has died or begun to cheer. A step frees him if he is
 * stuck, keeps the marker of a running attack on the ground, tests his footing, jumps if something
 * is ahead, and counts down to the next attack. While he rises from a jump, the last three are
 * skipped.
 */
using Orvane.Engine.Physics;

namespace Orvane.Generic;

// Keeping his feet, and jumping what is in front of him.
public sealed partial class BrannocRunner
{
    const int MostHits = 5;

    static readonly Vector3 StuckCheckHalfSize = new(0.25f);

    public required LayerMask _groundLayer;

    /// <summary>What he stands on, and what he jumps over.</summary>
    public required LayerMask _jumpLayer;
    public required float _jumpForce;
    public required float _jumpRayLength;
    public required float _isGroundedRayLength;

    /// <summary>Where every ray starts, from the body.</summary>
    public required Vector3 _jumpRayOffset;
    internal PushMode _jumpForceMode = PushMode.Impulse;
    internal string _jumpTrigger = "doJump";
    internal string _isGroundedBool = "isGrounded";

    readonly Collider[] _overlapColliders = new Collider[MostHits];
    bool _isGrounded;
    bool _isJumpAscending;
    bool _ignoreNextLandEvent;

    protected override void OnPhysicsStep()
    {
        if (HasStopped)
            return;
        // Lifts him by one unit a step, for as long as he stays both grounded and stuck.
        if (_isGrounded && IsStuck())
            _rigidbody.Position += Vector3.Up;
        if (_isLaneChanging || _isLaneBlasting)
            PlaceOnGround(_isLaneChanging ? _laneChangeForeshadow : _laneBlast);
        if (_isJumpAscending)
        {
            // Ends the ascent once he falls. Without this flag, the ground ray could still reach
            // the ground just after take-off and count as a landing.
            _isJumpAscending = _rigidbody.Velocity.Y >= 0;
            return;
        }

        CheckGround();
        if (_isGrounded && Feels(Transform.Forward, _jumpRayLength, _jumpLayer))
            Jump();
        CountDownToAttack();
    }

    bool IsStuck()
    {
        var chest = ConvexShape.Box(
            _rigidbody.Position + Vector3.Up,
            StuckCheckHalfSize,
            _rigidbody.Transform.Rotation
        );
        // One overlap is tolerated; he is stuck only when two ground colliders reach into the
        // half-unit box, centred one unit above the body.
        return Probe.Overlap(chest, _groundLayer, _overlapColliders, Triggers.Ignore) >= 2;
    }

    void CheckGround()
    {
        var wasGrounded = _isGrounded;
        _isGrounded = Feels(Vector3.Down, _isGroundedRayLength, _jumpLayer);
        _animator.SetBool(_isGroundedBool, _isGrounded);
        if (_isGrounded && !wasGrounded)
            TouchDown();
        else if (wasGrounded && !_isGrounded)
            _localEvents.OnRunEnd?.Invoke();
    }

    /// <summary>
    /// The first touch after arrival raises no OnLand. If it comes during the intro, it raises no
    /// OnRunStart either, as Land does so when the intro ends.
    /// </summary>
    void TouchDown()
    {
        if (!_ignoreNextLandEvent)
            _localEvents.OnLand?.Invoke();
        _ignoreNextLandEvent = false;
        if (!_isIntroLanding)
            _localEvents.OnRunStart?.Invoke();
    }

    void Jump()
    {
        // The footing is cleared here, so CheckGround will not see him leave the ground; that is
        // why OnRunEnd is raised here too.
        _rigidbody.Push(Vector3.Up * _jumpForce, _jumpForceMode);
        (_isGrounded, _isJumpAscending) = (false, true);
        _localEvents.OnRunEnd?.Invoke();
        _animator.SetTrigger(_jumpTrigger);
        _animator.SetBool(_isGroundedBool, false);
        _localEvents.OnJump?.Invoke();
    }

    bool Feels(Vector3 direction, float length, LayerMask layers) =>
        Probe.SolidRay(_rigidbody.Position + _jumpRayOffset, direction, length, layers, out _);
}

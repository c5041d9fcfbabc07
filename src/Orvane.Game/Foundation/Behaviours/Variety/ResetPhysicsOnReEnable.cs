/*
 * The first enabling records the body, the local pose and the child colliders. Each later one puts
 * the piece back at that pose, still and kinematic, with its colliders off for a while. In
 * between, a piece that is already loose frees the pieces it touches, so a break spreads by
 * contact.
 */
using Orvane.Engine.Physics;

namespace Orvane.Generic;

/// <summary>A piece of a breakable prop: it rests until it is hit, and is back in place when the prop is reused.</summary>
public sealed class ResetPhysicsOnReEnable : Component, IContactListener
{
    /// <summary>How long a piece that was put back stays untouchable.</summary>
    internal float _disableDuration = 1;

    readonly List<Collider> _colliders = [];
    Body? _rigidbody;
    Vector3 _localPosition;
    Quaternion _localRotation;

    public void OnContactBegan(in Contact contact)
    {
        var other = contact.Other.Object;
        // A kinematic piece passes nothing on, so resting pieces that touch each other stay at
        // rest.
        if (_rigidbody is { IsKinematic: false } && other.Get<ResetPhysicsOnReEnable>() is not null)
            other.Get<Body>()?.IsKinematic = false;
    }

    protected override void OnEnable()
    {
        // The body doubles as the mark that the rest pose is known.
        if (_rigidbody is null)
            RememberRest();
        else
            ReturnToRest(_rigidbody);
    }

    /// <summary>
    /// Turns the colliders on even if the untouchable time has not run out.
    /// </summary>
    protected override void OnDisable() => SetColliders(true);

    void RememberRest()
    {
        _rigidbody = Object.Require<Body>();
        (_localPosition, _localRotation) = (Transform.LocalPosition, Transform.LocalRotation);
        Object.GetAllInChildren(into: _colliders);
    }

    void ReturnToRest(Body body)
    {
        StartRoutine(StayUntouchable());
        (body.Velocity, body.AngularVelocity, body.IsKinematic) = (Vector3.Zero, Vector3.Zero, true);
        (Transform.LocalPosition, Transform.LocalRotation) = (_localPosition, _localRotation);
    }

    IEnumerator<Wait> StayUntouchable()
    {
        SetColliders(false);
        yield return Wait.Seconds(_disableDuration);
        SetColliders(true);
    }

    void SetColliders(bool enabled)
    {
        foreach (var collider in _colliders)
            collider.Enabled = enabled;
    }
}

using Orvane.Engine.Physics;

namespace Orvane.Generic;

/// <summary>Knocks loose the resting pieces that it touches, each with a push and a spin of its own.</summary>
public sealed class ApplyRandomForces : Component, ITriggerListener, IContactListener
{
    public required LayerMask _mask;
    internal (Vector3 Min, Vector3 Max) _minMaxForce = default;
    internal (Vector3 Min, Vector3 Max) _minMaxTorque = default;
    internal PushMode _forceMode = PushMode.Impulse;

    /// <summary>The last push given.</summary>
    internal Vector3 _force;

    /// <summary>The last spin given.</summary>
    internal Vector3 _torque;

    public void OnContactBegan(in Contact contact) => OnTriggerEntered(contact.Other);

    public void OnTriggerEntered(Collider other)
    {
        if (
            !_mask.Contains(other.Object.Layer)
            || other.Object.GetInParents<Body>() is not { } body
            || other.Object.GetInParents<ResetPhysicsOnReEnable>() is null
        )
            return;
        body.IsKinematic = false;
        (_force, _torque) = (Draw(_minMaxForce), Draw(_minMaxTorque));
        body.Push(_force, _forceMode);
        body.Spin(_torque, _forceMode);
    }

    static Vector3 Draw((Vector3 Min, Vector3 Max) range) =>
        Vector3.Lerp(range.Min, range.Max, new Vector3(Rng.Value, Rng.Value, Rng.Value));
}

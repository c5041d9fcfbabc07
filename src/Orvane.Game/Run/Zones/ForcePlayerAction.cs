using Orvane.Controllers;
using Orvane.Engine.Physics;

namespace Orvane.Generic;

/// <summary>Makes the runner who touches it act: a spring pad, a turntable.</summary>
public sealed class ForcePlayerAction : Component, ITriggerListener, IContactListener
{
    public required PlayerActionType _action;
    public required LayerMask _mask;
    internal bool _onCollision = false;
    internal bool _onTrigger = false;

    /// <summary>A jump peaks at <see cref="_jumpForce"/> metres instead of its usual height.</summary>
    internal bool _jumpOverride = false;
    internal float _jumpForce = 0;

    public void OnTriggerEntered(Collider other) => ForceIf(_onTrigger, other);

    public void OnContactBegan(in Contact contact) => ForceIf(_onCollision, contact.Other);

    void ForceIf(bool counts, Collider other)
    {
        if (counts && _mask.Contains(other.Object.Layer))
            other.Object.Get<RunnerController>()?.ForcedAction(_action, _jumpOverride, _jumpForce);
    }
}

/*
 * Sends triggers and contacts alike through Touch, which passes on only colliders that are active
 * and on a death layer; the runner's DoDeathByCollision then decides whether he dies of them.
 */
using Orvane.Engine.Physics;

namespace Orvane.Generic;

/// <summary>Tells the chasing hero of whatever deadly thing he touches.</summary>
public sealed class BrannocCollider : Component, ITriggerListener, IContactListener
{
    public required BrannocRunner _brannocRunner;
    public required LayerMask _deathLayer;

    public void OnTriggerEntered(Collider other) => Touch(other);

    public void OnContactBegan(in Contact contact) => Touch(contact.Other);

    void Touch(Collider other)
    {
        if (other.Object.IsActiveInHierarchy && _deathLayer.Contains(other.Object.Layer))
            _brannocRunner.DoDeathByCollision(other);
    }
}

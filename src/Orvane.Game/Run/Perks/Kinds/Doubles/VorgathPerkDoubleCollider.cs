using Orvane.Engine.Effects;
using Orvane.Engine.Physics;
using Orvane.LevelGeneration.Obstacles;

namespace Orvane.Player.Perks;

/// <summary>Smashes what a double runs into, at a cost to the double.</summary>
public sealed class VorgathPerkDoubleCollider : Component, IContactListener, ITriggerListener
{
    public required LayerMask _obstacleLayer;
    public required LayerMask _instaDeathLayer;

    /// <summary>Not on the double, which the hit may hide.</summary>
    public required ParticleEffect _smashParticles;

    VorgathPerkDouble Double => field ??= Object.GetInParents<VorgathPerkDouble>()!;

    /// <returns>Whether it was a hit.</returns>
    public bool OnCheckCollider(Collider other)
    {
        var isObstacle = _obstacleLayer.Contains(other.Object.Layer);
        if (!isObstacle && !_instaDeathLayer.Contains(other.Object.Layer))
            return false;
        Double.DoDeathCheck(instaDeath: !isObstacle);
        if (isObstacle)
            other.Object.GetInParents<ObstacleBase>()?.ToggleGroup(false);
        return true;
    }

    public void OnContactBegan(in Contact contact)
    {
        if (OnCheckCollider(contact.Other))
            _smashParticles.PlayAt(contact.Point);
    }

    public void OnTriggerEntered(Collider other)
    {
        if (OnCheckCollider(other))
            _smashParticles.PlayAt(Transform.Position);
    }
}

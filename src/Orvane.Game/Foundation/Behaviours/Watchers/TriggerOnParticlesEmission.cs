/*
 * Collects its effects at creation, then checks them each frame and raises the event when they go
 * from no particles at all to some.
 */
using Orvane.Engine.Effects;

namespace Orvane.Generic;

/// <summary>Signals the first particle of each burst, so that a sound can go with it.</summary>
public sealed class TriggerOnParticlesEmission : Component
{
    internal bool _allChildren = false;
    internal Action? _onParticleEmittedEvent = null;

    readonly List<ParticleEffect> _particleSystems = [];
    bool _emissionDetected;

    protected override void OnCreate()
    {
        if (_allChildren)
            Object.GetAllInChildren(includeInactive: true, _particleSystems);
        else if (Object.Get<ParticleEffect>() is { } own)
            _particleSystems.Add(own);
    }

    protected override void OnFrame()
    {
        var wasDetected = _emissionDetected;
        // The effects count as one: if the first goes from 0 to 3 the event is raised, but a
        // second one starting while those 3 live is silent.
        _emissionDetected = _particleSystems.Exists(static effect => effect.Count > 0);
        if (_emissionDetected && !wasDetected)
            _onParticleEmittedEvent?.Invoke();
    }
}

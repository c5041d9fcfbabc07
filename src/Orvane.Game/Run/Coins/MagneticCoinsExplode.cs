/*
 * Plays the burst, lets it scatter for _delay seconds, then moves the particles towards the target
 * frame by frame and raises the coin event for each one captured. OnCoinsExplode starts it for a
 * given target; with _autoInitialize it starts itself on the first frame, aimed at the current
 * runner.
 */
using Orvane.Data;
using Orvane.Engine.Effects;
using Orvane.Managers;

namespace Orvane.Generic;

/// <summary>A burst of coin particles that fly to the villain and count one coin each.</summary>
public sealed class MagneticCoinsExplode : Component
{
    /// <summary>In world space.</summary>
    public required ParticleEffect _particles;
    public required IntEvent _onCoinsCollected;
    public required float _magnetism;
    public required float _captureDistance;

    /// <summary>How long the coins scatter before they turn to the villain.</summary>
    internal float _delay = 0;
    internal Vector3 _offset = default;
    internal bool _autoInitialize = false;

    public void OnCoinsExplode(Transform villain) => StartRoutine(Burst(villain));

    protected override void OnFirstFrame()
    {
        if (_autoInitialize && Manager.Get<GameManager>()?.CurrentRunner is { } runner)
            OnCoinsExplode(runner);
    }

    IEnumerator<Wait> Burst(Transform villain)
    {
        _particles.Play();
        yield return Wait.Seconds(_delay);
        // If the target goes first, the particles left over are neither pulled nor counted.
        while (_particles.Count > 0 && villain.IsAlive())
        {
            PullTowards(villain.Position + _offset);
            yield return Wait.NextFrame;
        }
    }

    void PullTowards(Vector3 target)
    {
        // Taken by reference, so that the move and the end reach the element and not a local copy.
        foreach (ref var coin in _particles.Particles)
        {
            coin.Position = Maths.MoveTowards(coin.Position, target, _magnetism * GameTime.Delta);
            // A particle that has already ended must not be counted again.
            if (!coin.IsAlive || Vector3.Distance(coin.Position, target) >= _captureDistance)
                continue;
            coin.End();
            _onCoinsCollected.Raise(1);
        }
    }
}

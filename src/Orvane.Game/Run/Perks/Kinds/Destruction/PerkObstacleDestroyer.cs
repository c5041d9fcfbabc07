using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.Physics;
using Orvane.LevelGeneration.Obstacles;

namespace Orvane.Player.Perks;

/// <summary>
/// Knocks obstacles out: with a growing wave when it is activated, or all at once within its range, which is how other
/// perks use one.
/// </summary>
public sealed class PerkObstacleDestroyer() : PerkBase(PerkTypes.ObstacleDestroyer), ITriggerListener
{
    public required LayerMask _layerMask;
    public required ParticleEffect _obstacleParticles;
    public required GameEvent _obstacleDestroyEvent;
    public Action? OnObstacleDestroyed;

    /// <summary>The wave's greatest scale, and the radius of a sweep.</summary>
    internal float _range = 40;

    /// <summary>The wave's size over seconds. Its last key ends the wave.</summary>
    internal Curve _sizeCurve = Curve.Constant(0);
    internal Transform? _colliderGroup;

    /// <summary>Is never removed. Without one, neither is a danger that belongs to no obstacle, as lava does not.</summary>
    internal ObstacleBase? _obstacleSelf = null;

    readonly Collider[] _inRange = new Collider[32];
    RunnerController? _player;
    Routine? _destructionWave;

    public override void Activate()
    {
        if (!IsPerkActive && _colliderGroup is { } volume)
        {
            _destructionWave?.Stop();
            _destructionWave = StartRoutine(Wave(volume));
        }
        base.Activate();
    }

    public void DestroyObstaclesInRange()
    {
        _player ??= World.Find<RunnerController>();
        var reach = ConvexShape.Sphere((_player?.Transform ?? Transform).Position, _range);
        foreach (var collider in _inRange.AsSpan(0, Probe.Overlap(reach, _layerMask, _inRange, Triggers.Ignore)))
            if (collider.IsRunning)
                RemoveObstacle(collider.Object);
    }

    public void RemoveObstacle(SceneObject target)
    {
        var obstacle = target.GetInParents<ObstacleBase>();
        if (obstacle == _obstacleSelf)
            return;
        if (obstacle is null)
        {
            target.SetActive(false);
            return;
        }
        obstacle.ToggleGroup(false);
        _obstacleDestroyEvent.Raise();
        OnObstacleDestroyed?.Invoke();
        _obstacleParticles.PlayAt(target.Transform.Position);
    }

    public void OnTriggerEntered(Collider other)
    {
        if (_colliderGroup?.Object.IsActive == true && other.IsRunning && _layerMask.Contains(other.Object.Layer))
            RemoveObstacle(other.Object);
    }

    public void OnTriggerStayed(Collider other) => OnTriggerEntered(other);

    IEnumerator<Wait> Wave(Transform volume)
    {
        volume.Object.SetActive(true);
        for (var timer = 0f; timer < _sizeCurve.Duration; )
        {
            timer += GameTime.Delta;
            volume.LocalScale = new Vector3(_sizeCurve.Evaluate(timer) * _range);
            yield return Wait.NextFrame;
        }
        volume.Object.SetActive(false);
    }
}

/*
 * Sweeps a box down the track from the point where the beam was fired. Activate starts Beam, which
 * at each physics step reads both ends from the curves, has Stretch draw them and Burn clear what
 * lies between. Both place their points through Along, measured from _origin. Burn passes each
 * newly met collider to RemoveObstacle, which decides between a death and a plain removal.
 */
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.Endless;
using Orvane.Engine.Physics;
using Orvane.LevelGeneration.Obstacles;

namespace Orvane.Player.Perks;

/// <summary>A beam that travels down the lane in which it was fired, wherever the runner goes afterwards.</summary>
public sealed class PerkDestroyingLaser() : PerkBase(PerkTypes.DestroyingLaser)
{
    const int LinePoints = 40;
    const float HalfWidth = 1;

    static readonly Quaternion Roll = Rotations.Euler(0, 0, 1);

    /// <summary>Of one beam.</summary>
    public required float _duration;

    /// <summary>The beam's near and far end as fractions of the range, over times from 0 to 1.</summary>
    public required Curve _lengthMinCurve;
    public required Curve _lengthMaxCurve;

    /// <summary>How far above and below itself the beam reaches.</summary>
    public required float _overlapBoxHeight;
    public required float _groundRayLength;

    /// <summary>An enemy further away only vanishes, without dying and dropping anything.</summary>
    public required float _enemyCoinDropMaxDistance;
    public required LayerMask _layerMask;
    public required LayerMask _groundMask;
    public required ParticleEffect _obstacleParticles;
    public required ParticleEffect _shootParticles;
    public required ParticleEffect _dustParticles;
    public required Line _lineRenderer;
    public required Transform _laserBase;
    public required Transform _laserTip;
    internal float _range = 40;
    internal Action? _obstacleDestroyEvent;

    readonly Collider[] _inBeam = new Collider[32];
    readonly HashSet<Collider> _alreadyHit = [];
    Vector3 _origin;
    Routine? _laserCoroutine;

    public override void Activate()
    {
        if (!IsPerkActive)
        {
            _laserCoroutine?.Stop();
            _laserCoroutine = StartRoutine(Beam());
        }
        base.Activate();
    }

    /// <summary>
    /// _origin is a stored world position that no parent carries along, so without this a shift
    /// would displace the beam.
    /// </summary>
    public void OnOriginReset(Vector3 delta) => _origin -= delta;

    public void RemoveObstacle(SceneObject target)
    {
        var (melee, ranged) = (target.GetInParents<MeleeObstacle>(), target.GetInParents<RangedObstacle>());
        var obstacle = target.GetInParents<ObstacleBase>();
        var isEnemy = melee is not null || ranged is not null;
        if (!isEnemy && obstacle is null)
            return;

        _obstacleDestroyEvent?.Invoke();
        // Event and particles come before the removal, and also for an obstacle that is
        // indestructible and stays.
        _obstacleParticles.PlayAt(target.Transform.Position);
        if (isEnemy && Vector3.Distance(target.Transform.Position, Transform.Position) < _enemyCoinDropMaxDistance)
        {
            melee?.Death();
            ranged?.Death();
        }
        else
            obstacle?.ToggleGroup(false);
    }

    protected override void OnFirstFrame()
    {
        ShowBeam(false);
        WorldOrigin.Shifted += OnOriginReset;
    }

    protected override void OnDestroy() => WorldOrigin.Shifted -= OnOriginReset;

    IEnumerator<Wait> Beam()
    {
        _origin = _laserBase.Position;
        _alreadyHit.Clear();
        ShowBeam(true);
        _shootParticles.PlayAt(_origin);
        _dustParticles.Play();
        for (var timer = 0f; timer < _duration; )
        {
            // Advancing first makes the last step reach the end. With a duration of 0.05 and steps
            // of 0.02 the fractions are 0.4, 0.8 and 1.2, so the curves can be read past 1.
            timer += GameTime.PhysicsStep;
            var near = _lengthMinCurve.Evaluate(timer / _duration) * _range;
            var far = _lengthMaxCurve.Evaluate(timer / _duration) * _range;
            Stretch(near, far);
            Burn(near, far);
            yield return Wait.PhysicsStep;
        }
        ShowBeam(false);
        _dustParticles.Stop();
    }

    void Stretch(float near, float far)
    {
        _laserTip.Position = Along(far);
        _lineRenderer.Points.Clear();
        // Starting at 1 leaves out the near end and puts the last point on the far one: from 0 to
        // 40, the points lie at 1, 2 and so on up to 40.
        for (var point = 1f; point <= LinePoints; point++)
            _lineRenderer.Points.Add(Along(float.Lerp(near, far, point / LinePoints)));

        // Half the ray lies above the beam and half below. Over a gap the dust stays where it last
        // was.
        var above = Along(far) + Vector3.Up * _groundRayLength / 2;
        if (Probe.SolidRay(above, Vector3.Down, _groundRayLength, _groundMask, out var ground))
            _dustParticles.Transform.Position = ground.Point;
    }

    void Burn(float near, float far)
    {
        // The sizes are halves: near 10 and far 30 give a centre at 20 and a half depth of 10.
        var volume = ConvexShape.Box(
            Along((near + far) / 2),
            new(HalfWidth, _overlapBoxHeight, (far - near) / 2),
            Roll
        );
        // IsRunning is tested first, so a collider that fails it is not recorded and can still be
        // hit at a later step. The buffer limits a step to 32 colliders.
        foreach (var collider in _inBeam.AsSpan(0, Probe.Overlap(volume, _layerMask, _inBeam)))
            if (collider.IsRunning && _alreadyHit.Add(collider))
                RemoveObstacle(collider.Object);
    }

    Vector3 Along(float distance) => _origin + Vector3.Forward * distance;

    void ShowBeam(bool shown)
    {
        _lineRenderer.Enabled = shown;
        _laserTip.Object.SetActive(shown);
    }
}

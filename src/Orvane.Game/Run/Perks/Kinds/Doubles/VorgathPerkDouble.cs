using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Physics;

namespace Orvane.Player.Perks;

/// <summary>A double of the runner. It keeps pace with him in a lane of its own, and leaves its height to physics.</summary>
public sealed class VorgathPerkDouble : Component
{
    const float GroundRayLift = 1;
    const float GroundRayLength = 2;

    public required RunnerConfig _runnerConfig;
    public required LayerMask _groundLayer;
    public required Body _rigidbody;
    internal int _hitPoints = 1;
    internal float _laneChangeSpeed;

    /// <summary>Of the runner's jump height.</summary>
    internal float _jumpMultiplier = 1;

    /// <summary>The x of the track's middle.</summary>
    internal float _worldOffset = 100;

    /// <summary>How far it runs ahead of him.</summary>
    internal float _zOffset;

    /// <summary>For this long after it has appeared, hits cost it nothing.</summary>
    internal float _invincibilityDuration = 1;

    float _laneXPosition;
    float _invincibilityTimer;
    RunnerController _runnerController = null!;

    /// <summary>Counted from 1.</summary>
    public int Lane
    {
        get;
        set
        {
            field = value;
            var lanes = _runnerController.GetLaneRunner;
            var fromMiddle = value - 1 + (1 - lanes.LaneCount) / 2;
            _laneXPosition = _worldOffset + lanes.Width / Math.Max(lanes.LaneCount - 1, 1) * fromMiddle;
        }
    }

    public void Initialize(int lane, RunnerController runner)
    {
        (_invincibilityTimer, _runnerController) = (0, runner);
        Lane = lane;
        KeepPace(_laneXPosition);
    }

    public void DoDeathCheck(bool instaDeath)
    {
        if (_invincibilityTimer > _invincibilityDuration)
            _hitPoints--;
        if (instaDeath || _hitPoints <= 0)
            Object.SetActive(false);
    }

    public void OnJump()
    {
        var origin = _rigidbody.Position + Vector3.Up * GroundRayLift;
        if (!Probe.Ray(origin, Vector3.Down, GroundRayLength, _groundLayer, out _))
            return;
        var height = _runnerConfig.JumpHeight * _jumpMultiplier;
        var takeOff = MathF.Sqrt(2 * PhysicsWorld.Current.Gravity.Length() * height);
        _rigidbody.Velocity = _rigidbody.Velocity with { Y = takeOff };
    }

    protected override void OnEnable() => _invincibilityTimer = 0;

    protected override void OnFrame()
    {
        _invincibilityTimer += GameTime.Delta;
        KeepPace(Maths.MoveTowards(Transform.Position.X, _laneXPosition, _laneChangeSpeed * GameTime.Delta));
    }

    void KeepPace(float x) =>
        Transform.Position = new Vector3(x, Transform.Position.Y, _runnerController.Transform.Position.Z + _zOffset);
}

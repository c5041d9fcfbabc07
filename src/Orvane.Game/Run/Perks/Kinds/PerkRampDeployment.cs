using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Engine.Physics;

namespace Orvane.Player.Perks;

/// <summary>Raises a ramp at the foot of whatever wall stands ahead. Only climbing one spends an activation.</summary>
public sealed partial class PerkRampDeployment() : PerkBase(PerkTypes.RampDeployment)
{
    /// <summary>Allows for the rounding of an origin shift.</summary>
    const float Stillness = 1e-3f;

    /// <summary>Both stand at the wall's foot, one unit high, and are scaled to the wall.</summary>
    public required SceneObject _deployedRamp;
    public required SceneObject _deployedStairs;

    /// <summary>The steps, bottom first.</summary>
    public required SceneObject[] _staircase;
    public required float _rampRaiseSpeed;

    /// <summary>How long a climb lasts, and the wall is harmless.</summary>
    public required float _rampUseDuration;

    /// <summary>Half the width and half the depth of what is harmless during a climb.</summary>
    public required Vector2 _colliderDisableBoxSize;
    public required LayerMask _obstacleMask;
    internal Action? _onRampSpawned;
    internal Action? _rampUseEvent;

    readonly Collider[] _deathTriggers = new Collider[10];
    bool _enabled;
    bool _rampInUse;

    /// <summary>From minus the ramp's height, when it is sunk, to 0.</summary>
    float _rampRaise;
    Vector3 _wallBase;
    Collider? _currentCollider;
    Vector3 _lastColliderPosition;

    RunnerController Runner => field ??= Object.GetInParents<RunnerController>()!;

    public override void SetPerkStateBasedOnActivationCount(int count)
    {
        base.SetPerkStateBasedOnActivationCount(count);
        _enabled = Activations > 0;
        HideWhenSpent();
    }

    public void OnRampClimb()
    {
        if (!_rampInUse)
            StartRoutine(Climb());
    }

    public void DoDeploymentCheck()
    {
        if (!_enabled || _rampInUse || Runner.IsDead || Runner.IsOriginReset)
            return;
        if (FindWall() is { } wall)
            Deploy(wall);
        else
            SetRampCheck(false);
    }

    public void SetRampCheck(bool state)
    {
        if (!state)
            _currentCollider = null;
        if (state == _deployedRamp.IsActive)
            return;
        _deployedRamp.SetActive(state);
        _deployedStairs.SetActive(state);
        UpdateStaircase(0);
        if (state)
            _onRampSpawned?.Invoke();
    }

    public void UpdateStaircase(float ratio)
    {
        for (var i = 0; i < _staircase.Length; i++)
            _staircase[i].SetActive((float)i / _staircase.Length < ratio);
    }

    protected override void OnFirstFrame()
    {
        _deployedRamp.SetParent(Object.Root);
        _deployedStairs.SetParent(Object.Root);
        SetRampCheck(false);
        WorldOrigin.Shifted += FollowOriginShift;
    }

    protected override void OnFrame() => DoDeploymentCheck();

    protected override void OnDestroy() => WorldOrigin.Shifted -= FollowOriginShift;

    /// <summary>A wall that is new or has moved starts the ramp from below the ground again.</summary>
    void Deploy(Wall wall)
    {
        var position = wall.Collider.Transform.Position;
        var isSame = wall.Collider == _currentCollider && Vector3.Distance(position, _lastColliderPosition) < Stillness;
        _rampRaise = isSame ? Math.Clamp(_rampRaise + _rampRaiseSpeed * GameTime.Delta, -wall.Height, 0) : -wall.Height;
        (_currentCollider, _lastColliderPosition, _wallBase) = (wall.Collider, position, wall.Foot);

        var foot = _wallBase with { X = Transform.Position.X };
        _deployedStairs.Transform.Position = foot;
        _deployedRamp.Transform.Position = foot + Vector3.Up * _rampRaise;
        _deployedStairs.Transform.LocalScale = _deployedRamp.Transform.LocalScale = new(1, wall.Height, wall.Height);
        UpdateStaircase(_rampRaise / wall.Height + 1);
        SetRampCheck(true);
    }

    IEnumerator<Wait> Climb()
    {
        Activate();
        _enabled = --Activations > 0;
        _rampInUse = true;
        _rampUseEvent?.Invoke();

        var hazards = -_rampRaise < _raycastVerticalIncrement ? FindHazards() : 0;
        SwitchHazards(hazards, false);
        yield return Wait.Seconds(_rampUseDuration);
        SwitchHazards(hazards, true);

        _rampInUse = false;
        HideWhenSpent();
    }

    int FindHazards()
    {
        var half = new Vector3(_colliderDisableBoxSize.X, _maxRampHeight / 2, _colliderDisableBoxSize.Y);
        return Probe.Overlap(ConvexShape.Box(_wallBase + Vector3.Up * half.Y, half), _obstacleMask, _deathTriggers);
    }

    void SwitchHazards(int count, bool on)
    {
        foreach (var hazard in _deathTriggers.AsSpan(0, count))
            hazard.Enabled = on;
    }

    /// <summary>A ramp left standing would be met again once the world's origin has shifted.</summary>
    void HideWhenSpent()
    {
        if (!_enabled && !_rampInUse)
            SetRampCheck(false);
    }

    void FollowOriginShift(Vector3 delta)
    {
        _deployedRamp.Transform.Position -= delta;
        _deployedStairs.Transform.Position -= delta;
        (_wallBase, _lastColliderPosition) = (_wallBase - delta, _lastColliderPosition - delta);
    }
}

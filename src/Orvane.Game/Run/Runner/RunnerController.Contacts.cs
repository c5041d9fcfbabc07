using Orvane.Engine.Physics;
using DeathReason = Orvane.Managers.GameManager.LastRoundDeathReasonEnum;

namespace Orvane.Controllers;

// Which touches hurt. That depends on the other object's layer and tag, never on its components.
public sealed partial class RunnerController : IContactListener, ITriggerListener
{
    const float ChestHeight = 1;

    readonly ProbeHit[] _deadlyFloorHits = new ProbeHit[2];
    int _collisionStayCounter;

    /// <summary>The collider's object, or nothing when ground lies between it and his chest.</summary>
    public SceneObject? DoDeadlyFloorCheck(Collider collider, bool isTrigger)
    {
        if (Config.GroundLayer.Contains(collider.Object.Layer))
            return collider.Object;

        var chest = _rb.Position + Vector3.Up * ChestHeight;
        var count = Probe.RayAll(
            chest,
            collider.ClosestPoint(chest) - chest,
            _gameData.FloorDetectionRayLength,
            Config.GroundLayer | Config.ObstaclesLayer | Config.InstaDeathLayer,
            _deadlyFloorHits,
            isTrigger ? Triggers.Include : Triggers.Ignore
        );
        var isCovered = count > 1 && Config.GroundLayer.Contains(_deadlyFloorHits[0].Collider.Object.Layer);
        return isCovered ? null : collider.Object;
    }

    public void OnContactBegan(in Contact contact)
    {
        if (Felt(contact.Other) is not { } other)
            return;
        ShowFooting(other);
        if (Config.InstaDeathLayer.Contains(other.Layer))
        {
            HitInstaDeath(contact.Other);
            return;
        }

        if (IsHurtBy(other))
        {
            if (!IsFromAbove(other, contact.Point))
                RunInto(contact.Other);
            else if (IsOnVehicle)
                return;
            else
                FallOnObstacle(other);
        }
        ReleaseQueuedJump();
    }

    /// <summary>Now and then a lasting contact counts anew, so that an obstacle outlasts an immunity.</summary>
    public void OnContactStayed(in Contact contact)
    {
        if (++_collisionStayCounter <= _gameData.CollisionStayCheckCount)
            return;
        _collisionStayCounter = 0;
        OnContactBegan(contact);
    }

    /// <summary>How far above the top of what kills him in a pit he is held, which is still below the pit's rim.</summary>
    const float PitCatchRise = 1;

    public void OnTriggerEntered(Collider collider)
    {
        if (Felt(collider) is not { } other)
            return;
        if (Config.InstaDeathLayer.Contains(other.Layer))
            HitInstaDeath(collider);
        if (!IsHurtBy(other))
            return;

        var isFromAbove = IsFromAbove(other, other.Transform.Position);
        if (isFromAbove)
        {
            if (IsOnVehicle || TryWalkOverHazard())
                return;
            _localEvents.OnFallOnObstacle?.Invoke();
            if (IsInFlyMode)
                return;
        }
        HitObstacle(other, isFromAbove);
    }

    /// <summary>A pit that he entered while he felt nothing, as in an origin shift, must still catch him.</summary>
    public void OnTriggerStayed(Collider collider)
    {
        if (Config.InstaDeathLayer.Contains(collider.Object.Layer))
            OnTriggerEntered(collider);
    }

    SceneObject? Felt(Collider collider)
    {
        var isNumb = _isReviving || _isAscendingToFly || IsOriginReset || IsDead;
        return isNumb || !collider.IsRunning ? null : DoDeadlyFloorCheck(collider, collider.IsTrigger);
    }

    bool IsHurtBy(SceneObject other) => !_isInvincible && !_isImmune && Config.ObstaclesLayer.Contains(other.Layer);

    bool IsFromAbove(SceneObject other, Vector3 point) =>
        IsLava(other) || point.Y < _rb.Position.Y + _capsuleCollider.Radius / 2;

    void FallOnObstacle(SceneObject other)
    {
        if (TryWalkOverHazard())
            return;
        _localEvents.OnFallOnObstacle?.Invoke();
        HitObstacle(other, fromAbove: true);
    }

    /// <summary>
    /// How far short of the face that he runs into his tumble begins. He stops where his body touches it, and the
    /// tumble throws his legs and cape forward over his head, which would sink them into the face.
    /// </summary>
    const float TumbleRoom = 1.2f;

    /// <summary>A crash into the face of an obstacle bounces him back off it, so that his tumble is seen whole.</summary>
    void RunInto(Collider obstacle)
    {
        HitObstacle(obstacle.Object, fromAbove: false);
        var face = obstacle.Bounds.Min.Z;
        if (IsDead && _rb.Position.Z < face && _rb.Position.Z > face - TumbleRoom)
            _rb.Position = _rb.Position with { Z = face - TumbleRoom };
    }

    /// <summary>The last obstacle that hurt him, for what shows of the blow.</summary>
    public SceneObject? LastObstacle { get; private set; }

    /// <summary>Whether he came down on <see cref="LastObstacle"/>, rather than ran into it.</summary>
    public bool WasHitFromAbove { get; private set; }

    void HitObstacle(SceneObject obstacle, bool fromAbove)
    {
        (LastObstacle, WasHitFromAbove) = (obstacle, fromAbove);
        _localEvents.OnCollideWithObstacle?.Invoke();
        if (_gameManager is { } game)
            (game.LastRoundDeathReason, game.LastRoundDiedInLava) = (DeathReason.Obstacle, IsLava(obstacle));
        DoDeathCheck(instaDeath: false);
    }

    void HitInstaDeath(Collider pit)
    {
        _localEvents.OnFallOnObstacle?.Invoke();
        if (_gameManager is { } game)
            (game.LastRoundDeathReason, game.LastRoundDiedInLava) = (DeathReason.Fall, IsLava(pit.Object));
        DoDeathCheck(instaDeath: true);
        if (IsDead)
            CatchInPit(pit);
    }

    /// <summary>
    /// What kills him in a pit lies well below its rim, and the camera does not follow him down. So a pit that he falls
    /// into throws him back up to just under its rim and holds him there, where his tumble is seen, instead of letting
    /// him drop out of sight before the run ends. Whatever else kills him holds him where he is.
    /// </summary>
    void CatchInPit(Collider pit)
    {
        var top = pit.Bounds.Max.Y;
        if (_rb.Velocity.Y < 0 && _rb.Position.Y <= top)
            _rb.Position = _rb.Position with { Y = top + PitCatchRise };
        HoldStill();
    }
}

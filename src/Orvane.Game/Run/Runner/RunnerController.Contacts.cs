using Orvane.Engine.Physics;
using Orvane.Engine.Rendering;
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
                FallOnObstacle(contact.Other);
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
        HitObstacle(collider, isFromAbove);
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

    void FallOnObstacle(Collider other)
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

    /// <summary>A sprawl from a jump throws him further forward than a tumble does.</summary>
    const float SprawlRoom = 2;

    /// <summary>
    /// How far into something from its front a death may come and still be stepped back from. Beyond it he has come
    /// down on a long top, such as a bench's, and lies on it.
    /// </summary>
    const float StepBackDepth = 3;

    void RunInto(Collider obstacle) => HitObstacle(obstacle, fromAbove: false);

    /// <summary>
    /// A death is seen in front of what caused it, where the camera sees it: a crash into a face bounces him back off
    /// it, and so does a jump that comes down into something or onto its top, from behind whose lip the camera would
    /// see only his feet. The face is that of its looks, which stand out past its colliders, spikes and all.
    /// </summary>
    void StepBackFrom(Collider obstacle, bool fromAbove)
    {
        var looks = LooksOf(obstacle);
        var face = looks.Min.Z - (fromAbove ? SprawlRoom : TumbleRoom);
        var position = _rb.Position;
        if (position.Z > face && position.Z < looks.Min.Z + StepBackDepth)
            _rb.Teleport(position with { Z = face });
    }

    /// <summary>The colliders and the models of the obstacle that the collider belongs to.</summary>
    static Bounds LooksOf(Collider obstacle)
    {
        var bounds = obstacle.Bounds;
        var body = obstacle.Object.Parent ?? obstacle.Object;
        foreach (var part in body.GetAllInChildren<MeshRenderer>())
            if (part.IsRunning && part.Bounds.Overlaps(bounds with { Min = bounds.Min - Vector3.UnitZ * TumbleRoom }))
                bounds = bounds.Including(part.Bounds);
        return bounds;
    }

    /// <summary>The last obstacle that hurt him, for what shows of the blow.</summary>
    public SceneObject? LastObstacle { get; private set; }

    /// <summary>Whether he came down on <see cref="LastObstacle"/>, rather than ran into it.</summary>
    public bool WasHitFromAbove { get; private set; }

    void HitObstacle(Collider obstacle, bool fromAbove)
    {
        (LastObstacle, WasHitFromAbove) = (obstacle.Object, fromAbove);
        _localEvents.OnCollideWithObstacle?.Invoke();
        if (_gameManager is { } game)
            (game.LastRoundDeathReason, game.LastRoundDiedInLava) = (DeathReason.Obstacle, IsLava(obstacle.Object));
        DoDeathCheck(instaDeath: false);
        // What he only passes through, such as a shot, has no face to stand in front of.
        if (IsDead && !IsLava(obstacle.Object) && !obstacle.IsTrigger)
            StepBackFrom(obstacle, fromAbove);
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

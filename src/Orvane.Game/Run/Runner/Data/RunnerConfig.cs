using Orvane.Engine.Animation;

namespace Orvane.Data;

/// <summary>The tuning of one of the runner's visual states, in metres, seconds and degrees.</summary>
public sealed class RunnerConfig
{
    public LayerMask GroundLayer;
    public LayerMask ObstaclesLayer;

    /// <summary>Walls that bounce a lane change back.</summary>
    public LayerMask BounceLayer;

    public LayerMask InstaDeathLayer;

    /// <summary>What counts as being stood on, deadly or not.</summary>
    public LayerMask IsGroundedLayer;

    public float MaxClimbAngle = 80;

    /// <summary>The highest single step up, and the largest ordinary correction toward the ground.</summary>
    public float SnapUpMax = 0.08f;

    public float MaxSweepStep = 0.5f;
    public int ResolveIterations = 2;

    /// <summary>A runner this far behind the lane runner is put back on the ground beneath it.</summary>
    public float SafetyRepositioningDistance = 6;

    public float SafetyRepositioningRayLength = 6;

    public float RunningSpeed = 17;
    public float MaxRunningSpeedToIncreaseOverTime = 23;
    public float SecondsToReachMaxSpeed;

    /// <summary>From the starting speed (0) to the top speed (1), over times from 0 to 1.</summary>
    public Curve AnimationCurveSpeedOverTime = Curve.Constant(0);

    /// <summary>Lane validators beside the runner forbid a change toward them.</summary>
    public bool BlockLaneChanges;

    public bool CopyYawFromTarget;

    /// <summary>The time between two footsteps.</summary>
    public float StepInterval = 0.2f;

    /// <summary>The animator's run variants for slippery ground, of which one is drawn; at least one.</summary>
    public float[] AlternateRunSliding = [];

    /// <summary>The same for lava.</summary>
    public float[] AlternateRunLava = [];

    public float JumpHeight;
    public bool CanFastFall;
    public float FastFallForce;
    public bool CanSlide;
    public float SlideDuration;

    /// <summary>Asking for a slide during one restarts its timer.</summary>
    public bool CanSpamSlide;

    /// <summary>The hits that the health perk absorbs.</summary>
    public int Health = 1;

    public float ImmunityPeriod = 1;

    public float RunnerColliderHeightDefault;
    public float RunnerColliderHeightWhileSliding;
    public Vector3 RunnerColliderCenterDefault;
    public Vector3 RunnerColliderCenterWhileSliding;
    public float FragileObstacleDestroyerColliderRatio;

    /// <summary>Switched by the wall-run perk.</summary>
    public bool CanWallRun;

    public bool CanWallJump;

    /// <summary>A wall run that runs out of wall changes lane over its top.</summary>
    public bool CanWallClimb;

    /// <summary>Height over time. The last key ends the wall run.</summary>
    public Curve WallRunCurve = Curve.Constant(0);

    public float WallRunDistanceFromWall;
    public LayerMask WallRunSurfaceMask;
    public float WallRunXPositionLerp;
    public float WallRunRaycastLength = 3;
    public float WallRunTilt;
    public float WallRunTiltSpeed;
    public float WallRunMinimalHeight;
    public string? NoWallRunTag;
}

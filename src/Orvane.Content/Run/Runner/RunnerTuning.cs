using Orvane.Data;
using Orvane.Engine.Animation;

namespace Orvane.Content.Run;

/// <summary>
/// How Vorgath handles. A jump hangs for 0.86 s, which is 15 m at the starting speed and 20 m at the top speed, long
/// enough to leave room for a late take-off; a slide takes 0.7 s and a lane change 0.14 s. Every segment is laid out for
/// these figures.
/// </summary>
public static class RunnerTuning
{
    public const float TrackX = 100;
    public const float TrackWidth = 5;
    public const float LaneSwitchesPerSecond = 7.2f;
    public const float Gravity = 28;
    public const float Radius = 0.4f;

    const float Height = 1.7f;
    const float SlidingHeight = 0.8f;

    public static RunnerConfig Config => World.Once(static () => OnFoot());

    /// <summary>On the beetle. Its jump clears 3 m and takes 0.97 s, and a lane change toward a wall runs along it.</summary>
    public static RunnerConfig Mounted =>
        World.Once(static () =>
        {
            var config = OnFoot();
            (config.JumpHeight, config.CanWallRun, config.StepInterval) = (3.3f, true, 0.11f);
            return config;
        });

    static RunnerConfig OnFoot() =>
        new()
        {
            GroundLayer = LayerMask.Of(Layers.Ground, Layers.DeployedRamp),
            ObstaclesLayer = LayerMask.Of(Layers.Obstacles),
            BounceLayer = LayerMask.Of(Layers.Ground, Layers.Bounce),
            InstaDeathLayer = LayerMask.Of(Layers.InstaDeath),
            IsGroundedLayer = LayerMask.Of(Layers.Ground, Layers.DeployedRamp, Layers.Obstacles),

            // He counts as landed 0.3 m above the ground, and would float down from there with a shorter snap.
            SnapUpMax = 0.35f,
            SecondsToReachMaxSpeed = 120,
            AnimationCurveSpeedOverTime = Curve.Linear((0, 0), (0.15f, 0.08f), (1, 1)),
            BlockLaneChanges = true,
            StepInterval = 0.19f,
            AlternateRunSliding = [VorgathAnimators.IceRun],
            AlternateRunLava = [VorgathAnimators.LavaRun],

            JumpHeight = 2.6f,
            CanFastFall = true,
            FastFallForce = 32,
            CanSlide = true,
            SlideDuration = 0.7f,
            CanSpamSlide = true,

            RunnerColliderHeightDefault = Height,
            RunnerColliderCenterDefault = Vector3.Up * Height / 2,
            RunnerColliderHeightWhileSliding = SlidingHeight,
            RunnerColliderCenterWhileSliding = Vector3.Up * SlidingHeight / 2,
            FragileObstacleDestroyerColliderRatio = 1.3f,

            CanWallJump = true,
            CanWallClimb = true,
            WallRunCurve = Curve.Smooth((0, 0.2f), (0.35f, 1.7f), (0.9f, 2.1f), (1.4f, 0.6f)),
            WallRunDistanceFromWall = 0.5f,
            WallRunSurfaceMask = LayerMask.Of(Layers.Ground, Layers.Bounce),
            WallRunXPositionLerp = 18,
            WallRunRaycastLength = 2.4f,
            WallRunTilt = 40,
            WallRunTiltSpeed = 360,
            WallRunMinimalHeight = 1,
            NoWallRunTag = Tags.NoWallRun,
        };
}

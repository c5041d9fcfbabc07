using Orvane.Camera;
using Orvane.Data;
using Orvane.Engine.Audio;
using Orvane.Engine.Cameras;
using Orvane.Engine.Rendering;

namespace Orvane.Content.Run;

/// <summary>The run's real camera and the two virtual ones that drive it.</summary>
public sealed class RunCameraRig
{
    public const float FieldOfView = 60;
    public const float Pitch = 15.505f;
    public const float NearClip = 0.1f;
    public const float FarClip = 250;

    /// <summary>The camera goes three quarters of the way into a side lane, which keeps the far lane in view.</summary>
    public const float Bias = -0.25f;

    /// <summary>The most that the camera may be above its usual height, so that he stays in the picture as he falls.</summary>
    public const float DropLag = 0.4f;

    /// <summary>How far the camera keeps from an overhang that it ducks under, such as the perk choice's arch.</summary>
    public const float CeilingReach = 1.2f;

    /// <summary>How high over his feet the camera stays to see him from above, even when it ducks under an overhang.</summary>
    public const float Headroom = 2;

    public static readonly Vector3 Offset = new(0, 4.78f, -6);
    public static readonly Vector2 XClamp = new(97.5f, 102.5f);

    readonly CameraSmoothFollow _focus = new() { _cameraConfig = Config };

    public RunCameraRig()
    {
        var running = new VirtualCamera { BlendSeconds = 0.4f };
        Controller = BuildController(running);
        StartPose = new SceneObject("Run camera target")
            .At(Offset with { X = RunnerTuning.TrackX })
            .Turned(Pitch, 0, 0)
            .Transform;
        var runningObject = new SceneObject("Running camera")
            .At(StartPose.LocalPosition)
            .Turned(Pitch, 0, 0)
            .With(running, Controller);

        var focus = new SceneObject("Villains camera focus").With(_focus);
        var villains = new VirtualCamera
        {
            Follow = focus.Transform,
            LookAt = focus.Transform,
            FieldOfView = FieldOfView,
            NearClip = NearClip,
            FarClip = FarClip,
            BlendSeconds = 0.5f,
        };
        var villainsObject = new SceneObject("Villains camera") { IsActive = false }.With(villains);

        var camera = new SceneCamera();
        Lens = new SceneObject("Lens").With(camera, new AudioListener());
        MainCamera = new SceneObject("Main camera", Lens) { IsActive = false }.With(
            new CameraDirector { Camera = camera }
        );

        Root = new SceneObject("Run cameras", MainCamera, runningObject, villainsObject, focus, StartPose.Object).With(
            new CameraController
            {
                _cameraConfig = Config,
                _mainCamera = MainCamera,
                _runningCamera = running,
                _villiansCamera = villains,
            }
        );
    }

    public SceneObject Root { get; }

    /// <summary>Switched off until the run's intro.</summary>
    public SceneObject MainCamera { get; }

    /// <summary>The real camera itself, which nothing else moves, so it is free to shake.</summary>
    public SceneObject Lens { get; }

    public RunnerCameraController Controller { get; }

    /// <summary>The view behind a runner who stands on the starting line.</summary>
    public Transform StartPose { get; }

    /// <summary>
    /// The perk choice looks at him from behind and lower than the run does, with the whole of him below the cards:
    /// any closer and he fills the screen behind them, dimmed and cut off, with whatever he holds.
    /// </summary>
    static CameraConfig Config =>
        World.Once(static () =>
            new CameraConfig
            {
                SmoothSpeed = new(0.4f, 0.4f, 1),
                VilliansCamFollowOffset = new(0, 2, -7.6f),
                VilliansCamScreenPosition = new(0, -0.31f, 0),
                VilliansCamTargetOffset = Vector3.Zero,
                VilliansCamDamping = Vector2.Zero,
            }
        );

    public void FocusOn(Transform runner) => _focus._target = runner;

    static RunnerCameraController BuildController(VirtualCamera camera) =>
        new()
        {
            _virtualCamera = camera,
            _followOffset = Offset,
            _foV = FieldOfView,
            _pitch = Pitch,
            _nearClipDistance = NearClip,
            _farClipDistance = FarClip,
            _xClamp = XClamp,
            _horizontalBiasOffset = RunnerTuning.TrackX,
            _horizontalBiasFactor = Bias,

            // Always well above him, so that at the top of a jump he does not hide what is coming.
            _minMaxVerticalClamp = new(-3.8f, Offset.Y + DropLag),
            _lerp = 4,
            _yLerp = 9,
            _zSpeed = 120,
            _blockCheckRadius = 0.3f,
            _blockCheckBuffer = 0.5f,
            _blockCheckMask = LayerMask.Of(Layers.CameraBlocker),
            _solidMask = LayerMask.Of(Layers.Ground, Layers.Obstacles, Layers.Bounce),
            _ceilingReach = CeilingReach,
            _headroom = Headroom,
            _closestCeilingReach = 0.85f,
            _crampedBiasFactor = -0.6f,

            _followOffsetWhileFlying = new(0, 4, -6.4f),
            _foVWhileFlying = 72,
            _followTargetsLerp = 4,
            _followTargetsLerpDuration = 1,
            _addTargetEvent = RunnerEvents.AddCameraTarget,
            _removeTargetEvent = RunnerEvents.RemoveCameraTarget,
        };
}

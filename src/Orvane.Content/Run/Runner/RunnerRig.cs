/*
 * Assembles the runner's object tree and connects its events once, in the constructor; after that,
 * control flows only through event handlers. The property initialisers make the lane runner, the
 * cameras and the flight reach first, because BuildRunner hands them on to the controller. Key and
 * touch events then meet in one set of gesture handlers, which call the controller and report to
 * the tutorial. In the other direction, the runner's local events switch the flight reach and the
 * animator layer, and his death and the end of a revive are passed on to the run-wide
 * RunnerEvents.
 */
using Orvane.Camera;
using Orvane.Content.RunUI;
using Orvane.Content.Shell;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Endless;
using Orvane.Engine.Physics;
using Orvane.Engine.Rendering;
using Orvane.Generic;

namespace Orvane.Content.Run;

/// <summary>
/// The runner, the lane runner that he chases and the cameras that follow him, wired together and to the player's
/// input. The track starts at z = 0, and he makes his entrance from just behind the camera.
/// </summary>
public sealed class RunnerRig
{
    const float EntranceZ = -5;

    readonly RunCameraRig _cameras = new();

    public RunnerRig(GameData gameData)
    {
        // Both settings belong to the current physics world, so they act on all its bodies, not
        // just on the runner's.
        Layers.ApplyCollisionMatrix(PhysicsWorld.Current);
        PhysicsWorld.Current.Gravity = Vector3.Down * RunnerTuning.Gravity;

        // Must be set before the wiring below, which reads Runner and its local events.
        Runner = BuildRunner(gameData);
        var (keys, touch) = (Runner.Object.Add(new KeyboardInput()), Runner.Object.Add(new TouchInput()));
        WireKeys(keys._keyboardInputEvents);
        WireSwipes(touch._touchInputEvents);
        Runner.Object.Add(new InputGate(keys, touch));
        // Handlers run in the order they are added, so on a death the base layer is back and the
        // flight reach is off before RunnerEvents.Died tells the rest of the run.
        WireFlightLayer(Runner._localEvents);
        WireFlightReach(Runner._localEvents);
        Runner._localEvents.OnPlayerDeath += RunnerEvents.Died.Raise;
        Runner._localEvents.OnReviveEnd += RunnerEvents.ReviveEnded.Raise;
        RunnerEffects.AddTo(Runner, _cameras.Lens);
        DeathBeat.AddTo(Runner, _cameras.Controller);
        RunnerSounds.AddTo(Runner);
        _cameras.FocusOn(Runner.Transform);

        // The lanes stand at the same x as the runner, TrackX, so that the two line up.
        var lanes = new SceneObject("Lane runner").At(RunnerTuning.TrackX, 0, 0).With(LaneRunner);
        Root = new SceneObject("Runner rig", lanes, Runner.Object, _cameras.Root);
    }

    public SceneObject Root { get; }
    public RunnerController Runner { get; }

    /// <summary>
    /// The same instance goes to the controller and into the scene, so the lanes he steers by are
    /// the ones in the rig. At 7.2 switches a second, one lane change takes 1 / 7.2, about 0.14 s.
    /// </summary>
    public LaneRunner LaneRunner { get; } =
        new() { Width = RunnerTuning.TrackWidth, SwitchSpeed = RunnerTuning.LaneSwitchesPerSecond };

    public RunnerCameraController Camera => _cameras.Controller;

    /// <summary>The real camera, for what must stay in its view.</summary>
    public SceneObject Lens => _cameras.Lens;

    /// <summary>Switched off until the run's intro.</summary>
    public SceneObject CameraObject => _cameras.MainCamera;

    /// <summary>Where the camera stands during the intro.</summary>
    public Transform CameraTarget => _cameras.StartPose;

    /// <summary>
    /// Builds the tree from the inside out and returns the controller, through which the
    /// constructor reaches the object and its events. It needs LaneRunner, FlightReach and the
    /// cameras to exist already.
    /// </summary>
    RunnerController BuildRunner(GameData gameData)
    {
        var config = RunnerTuning.Config;
        var visuals = new SceneObject("Visuals");
        var visible = new SceneObject("Visible", visuals);
        var perks = new PerksController { _villainsConfigData = Cast.Villains };
        var smasher = Capsule(config, config.FragileObstacleDestroyerColliderRatio);
        smasher.IsTrigger = true;

        var root = new SceneObject(
            "Vorgath",
            visible,
            new SceneObject("Perks").With(perks),
            new SceneObject("Fragile obstacle destroyer") { Layer = Layers.PlayerReach }.With(
                new Body { IsKinematic = true },
                smasher,
                Breakables.Shove()
            ),
            FlightReach
        )
        {
            // Pickups look for this layer in their player mask, so he could not collect them from
            // a layer outside it.
            Layer = Layers.Player,
            Tag = Tags.Player,
        };
        // The shadow falls on whatever he can stand on, obstacles and deployed ramps included,
        // because it shares the mask of the grounded check.
        root.At(RunnerTuning.TrackX, 0, EntranceZ).Add(new BlobShadow(0.75f) { Ground = config.IsGroundedLayer });
        // The initialiser is evaluated before the outer Add, so the body and the capsule are
        // already on the object when the controller joins it.
        return root.Add(
            new RunnerController
            {
                _gameData = gameData,
                _stateComponents = [new() { Visible = visible, RunnerConfig = config }],
                _laneRunner = LaneRunner,
                _perksController = perks,
                _cameraController = Camera,
                _rb = root.Add(new Body()),
                _capsuleCollider = root.Add(Capsule(config, 1)),
                _fragileObstacleDestroyer = smasher,
                _visualsParent = visuals,
                _defaultSkinID = VorgathSkins.DefaultId,
                // He makes his entrance in the look he wears, not in the classic one.
                _introVorgathPrefab = Wardrobe.WornEntrance,
                _introSwapStartDelay = 0.3f,
                _heroConfigInitializeEvent = RunnerEvents.HeroConfigInitialize,
                _instaKillEvent = RunnerEvents.InstaKill,
                _reviveGrantedEvent = RunUiEvents.ReviveTick,
                _animatorLayerEvent = RunnerEvents.AnimatorLayer,
            }
        );
    }

    /// <summary>In flight the coins of the lanes beside him come to him, since he cannot see them from above.</summary>
    SceneObject FlightReach { get; } =
        new SceneObject("Flight reach") { Layer = Layers.PlayerReach, IsActive = false }
            .At(0, Coins.Height, 0)
            .With(
                new Body { IsKinematic = true },
                new SphereCollider { Radius = Track.LaneWidth + 0.5f, IsTrigger = true },
                new CoinAttractor()
            );

    /// <summary>
    /// Scales the centre along with the height, so that the foot of the capsule stays on the ground
    /// at any scale. At 1.3 the radius is 0.52, the height 2.21 and the centre 1.105 up, which puts
    /// the lower end at 0.
    /// </summary>
    static CapsuleCollider Capsule(RunnerConfig config, float scale) =>
        new()
        {
            Radius = RunnerTuning.Radius * scale,
            Height = config.RunnerColliderHeightDefault * scale,
            Center = config.RunnerColliderCenterDefault * scale,
        };

    void WireKeys(KeyboardInputEvents keys)
    {
        keys.OnVerticalPositive += Up;
        keys.OnVerticalNegative += Down;
        keys.OnHorizontalNegative += () => Sideways(right: false);
        keys.OnHorizontalPositive += () => Sideways(right: true);
        keys.OnSpacebar += DoubleTap;
    }

    void WireSwipes(TouchInputEvents swipes)
    {
        swipes.OnSwipeUp += Up;
        swipes.OnSwipeDown += Down;
        swipes.OnSwipeLeft += () => Sideways(right: false);
        swipes.OnSwipeRight += () => Sideways(right: true);
        swipes.OnDoubleTap += DoubleTap;
    }

    /// <summary>
    /// The reach starts inactive and works from take-off to landing. Death switches it off too,
    /// since a runner who dies in flight may never land.
    /// </summary>
    void WireFlightReach(RunnerLocalEvents events)
    {
        events.OnFlyModeStartAscent += () => FlightReach.SetActive(true);
        events.OnLandAfterFlyMode += () => FlightReach.SetActive(false);
        events.OnPlayerDeath += () => FlightReach.SetActive(false);
    }

    static void WireFlightLayer(RunnerLocalEvents events)
    {
        events.OnFlyModeStartAscent += () => RunnerEvents.AnimatorLayer.Raise(RunnerAnimation.FlightLayerIndex);
        events.OnLandAfterFlyMode += ShowBaseLayer;
        events.OnPlayerDeath += ShowBaseLayer;

        static void ShowBaseLayer() => RunnerEvents.AnimatorLayer.Raise(RunnerAnimation.BaseLayerIndex);
    }

    // The action comes before the tutorial hears of it, since the tutorial may answer by changing what is allowed.
    void Up()
    {
        // Read before the move, so that it describes the moment of the gesture, whatever the move
        // changes. The jump is requested even when it is held back; nothing here blocks it.
        var isTooSoon = Runner.IsHeldBackForLesson(FtueGesturesTypes.Up);
        Runner.Jump(1);
        Report(FtueGesturesTypes.Up, isTooSoon);
    }

    void Down()
    {
        var isTooSoon = Runner.IsHeldBackForLesson(FtueGesturesTypes.Down);
        Runner.HandleSwipeDownAction();
        Report(FtueGesturesTypes.Down, isTooSoon);
    }

    /// <summary>
    /// Left and right count as one gesture, Sides, both for the lesson's hold and for the report.
    /// </summary>
    void Sideways(bool right)
    {
        var isTooSoon = Runner.IsHeldBackForLesson(FtueGesturesTypes.Sides);
        Runner.AttemptChangeLane(right);
        Report(FtueGesturesTypes.Sides, isTooSoon);
    }

    /// <summary>
    /// Has no check for a lesson's hold, so a double tap never raises MoveTooSoon.
    /// </summary>
    void DoubleTap()
    {
        Runner.HandleDoubleTap();
        Report(FtueGesturesTypes.DoubleTap);
    }

    /// <summary>
    /// Sends the gesture whether or not it came too soon; MoveTooSoon follows as an extra signal.
    /// </summary>
    void Report(FtueGesturesTypes gesture, bool isTooSoon = false)
    {
        Runner.SendFtuePlayerGesturePerformed((int)gesture);
        if (isTooSoon)
            TutorialEvents.MoveTooSoon.Raise();
    }
}

/*
 * Wires the parts that lay the track to one another and to the runner, then hangs them under one
 * root. The segment pool feeds the generator, the orchestrator holds the generator, and the
 * generator in turn asks the orchestrator whether it may begin. What the runner does reaches the
 * orchestrator through shared tutorial events, which Announce raises and BuildOrchestrator plugs
 * in. The constructor's order matters, as each step uses what earlier ones have made.
 */
using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.LevelGeneration;
using Orvane.Managers;
using static Orvane.Managers.PoolManager;

namespace Orvane.Content.Run;

/// <summary>
/// Everything that lays a track for a runner: generator, orchestrator, pools and environment. It starts with the
/// opening level in its list, and lays nothing until <see cref="LevelGenerator.Begin"/>.
/// </summary>
public sealed class LevelRig
{
    /// <summary>Far enough back that the camera never sees where the track begins.</summary>
    internal const float TrackStartZ = -20;

    public LevelRig(GameData gameData, RunnerRig runner)
    {
        SegmentPool = new SegmentPoolController
        {
            _type = PoolType.Segment,
            _maxSize = 2,
            _onPCMTriggeredEvent = GameEvents.PerkChoiceTriggered,
        };
        // The pool must exist by now, as it is the generator's source of segments. Sight is the
        // camera's far clip, which ties the length of track laid ahead to how far the camera can
        // see.
        Generator = new LevelGenerator
        {
            Runner = runner.LaneRunner,
            Source = SegmentPool,
            Levels = [Levels.Start],
            Sight = RunCameraRig.FarClip,
        };
        // BuildOrchestrator reads the Generator property, so it would pass on null if it were
        // called any earlier.
        Orchestrator = BuildOrchestrator(gameData, runner.Runner);
        // Generator and orchestrator need each other, so this link is added once both exist. The
        // lambda reads the state anew on each call, and so notices when the biome has settled.
        Generator.CanBegin = () => Orchestrator.IsBiomeSettled;
        // The environment hangs its glow on the runner's lens, outside this rig's root; the rest
        // of it joins the root below.
        var environment = new EnvironmentRig(runner.Lens);
        Environment = environment.Controller;
        Announce(runner.Runner._localEvents);
        // The sparkle belongs to the runner's own object and so travels with him, not with the
        // track.
        runner.Runner.Object.AddChild(Coins.Sparkle());

        // The pool, generator and orchestrator mounted here are the instances wired above. The
        // tutorial level goes to the OrchestratorManager, while the generator's own list holds
        // just the start. The pools of segments and of obstacles are given the perk-choice event;
        // the one for coins and shots is not.
        Root = new SceneObject(
            "Level",
            new SceneObject("Managers").With(
                new PoolManager(),
                new OrchestratorManager { FTUELevel = Levels.Tutorial },
                Orchestrator
            ),
            new SceneObject("Track").At(RunnerTuning.TrackX, 0, TrackStartZ).With(SegmentPool, Generator),
            new SceneObject("Obstacles and scenery").With(
                new ObstaclePoolController
                {
                    _type = PoolType.RecurrentAsset,
                    _maxSize = 64,
                    _onPCMTriggeredEvent = GameEvents.PerkChoiceTriggered,
                }
            ),
            new SceneObject("Coins and shots").With(
                new GameplayPoolController { _type = PoolType.GameplaySpawn, _maxSize = 256 }
            ),
            new SceneObject("Sounds")
                .Sounding(TrackSounds.Cannon, LevelEvents.CannonFired)
                .Sounding(TrackSounds.HeavyLanding, LevelEvents.DeadweightLanded),
            environment.Root
        );
    }

    public SceneObject Root { get; }
    public LevelGenerator Generator { get; }
    public OrchestratorController Orchestrator { get; }
    public SegmentPoolController SegmentPool { get; }
    public EnvironmentController Environment { get; }

    /// <summary>
    /// Passes the runner's local events on to the shared ones. A jump, for example, raises
    /// TutorialEvents.Jumped, which the orchestrator holds as its _jumpEvent. Call it once for each
    /// runner, as a second call would raise everything twice.
    /// </summary>
    static void Announce(RunnerLocalEvents runner)
    {
        runner.OnLaneChangeLeft += TutorialEvents.WentLeft.Raise;
        runner.OnLaneChangeRight += TutorialEvents.WentRight.Raise;
        runner.OnJumpPerformed += TutorialEvents.Jumped.Raise;
        runner.OnPlayerSlide += TutorialEvents.Slid.Raise;
        runner.OnLandAfterFlyMode += LevelEvents.ShowCeilings.Raise;
    }

    /// <summary>
    /// The first group of settings is the run itself, the second the segments and events for perk
    /// choices and flights, and the last the tutorial. The four movement events at the end must be
    /// the same ones that Announce raises, or the tutorial would not hear of the runner's moves.
    /// </summary>
    OrchestratorController BuildOrchestrator(GameData gameData, RunnerController runner) =>
        new()
        {
            _gameData = gameData,
            _levelGenerator = Generator,
            _runnerController = runner,
            _packagedBiomes = Biomes.Packaged,

            _pcmSegment = StockSegments.PerkChoice,
            _onConditionMetForPCMEvent = LevelEvents.PerkChoiceDue,
            _emptySegment = StockSegments.Empty,
            _onEnterEmptySegment = LevelEvents.EmptySegmentEntered,
            _flymodeExtensionEvent = LevelEvents.FlightExtended,

            _onFTUEStep = TutorialEvents.NextMovement,
            _ftueStepActionEvent = TutorialEvents.FirstRunStep,
            _ftueActionDoneEvent = TutorialEvents.ActionDone,
            _ftueJumpStateEvent = TutorialEvents.JumpsAllowed,
            _ftueResetDifficulty = TutorialEvents.MultiplyDifficulty,
            _lineChangedLeft = TutorialEvents.WentLeft,
            _lineChangedRight = TutorialEvents.WentRight,
            _jumpEvent = TutorialEvents.Jumped,
            _slideEvent = TutorialEvents.Slid,
        };
}

/*
 * Assembles a run from a runner rig and a level rig, then lets HeroRig and PerkRig add to them.
 * Director passes parts of both rigs, the run's events and the intro to the GameSceneController.
 * The rigs are locals of Build, so a new call makes a new pair.
 */
using Orvane.Content.Run;
using Orvane.Content.RunUI;
using Orvane.Controllers;
using Orvane.Data.Enums;
using Orvane.Managers;

namespace Orvane.Content.Shell;

/// <summary>
/// The run's world, built anew after every run. It lies unseen while the menu shows the scene "Meme". Whatever needs
/// the runner or the track, as perks and heroes do, is wired to the two rigs here.
/// </summary>
static class GameScene
{
    public static IEnumerable<SceneObject> Build()
    {
        // The order matters: the level is built on the runner, heroes need both rigs, and perks
        // need the runner.
        var runner = new RunnerRig(GameConfig.GameData);
        var level = new LevelRig(GameConfig.GameData, runner);
        HeroRig.AddTo(runner, level);
        PerkRig.AddTo(runner);
        return
        [
            runner.Root,
            level.Root,
            Director(runner, level),
            DeveloperTools.TraceRun(),
            RunOverlays.Build(runner.Runner),
            new SceneObject("Supplies").With(new RunRasters(), new RunSegments()),
        ];
    }

    static SceneObject Director(RunnerRig runner, LevelRig level)
    {
        var intro = RunIntro.Build(GameConfig.GameData, runner.CameraTarget);
        // The manager for the first hero run is looked up when the event fires, not here. If there
        // is none, the null-conditional skips the rest of the chain, Forget included.
        var controller = new GameSceneController
        {
            _gameData = GameConfig.GameData,
            _villainsConfigData = Cast.Villains,
            _heroesConfigData = Cast.Heroes,

            _levelGenerator = level.Generator,
            _levels = [Levels.Default],
            _laneRunner = runner.LaneRunner,
            _vorgathRunnerController = runner.Runner,
            _mainCameraGame = runner.CameraObject,
            _mainCameraController = runner.Camera,
            _runGameCameraTarget = runner.CameraTarget,
            _runIntroSeamlessSequencer = intro,

            _onSetRunType = RunEvents.RunType,
            _triggerOriginResetEvent = RunEvents.TriggerOriginReset,
            _onConditionMetForPCMEvent = LevelEvents.PerkChoiceDue,
            _onNewPerkUnlocked = RunEvents.PerkUnlocked,
            _onMeterPercentageUpdate = RunEvents.MeterPercentage,
            _onNewHeroRunUnlocked = RunEvents.HeroRunUnlocked,
            _onHeroRunInitialized = RunnerEvents.HeroConfigInitialize,
            _onHeroRunStarted = RunEvents.HeroRunStarted,
            _firstHeroRunEvent = () =>
                Manager
                    .Get<ContextualFTUEManager>()
                    ?.TryShowGameEventAsync(ContextualFTUEId.GameEventFirstHeroRun)
                    .Forget(),
        };
        // The controller needs the level's generator, so this link back can only be made once the
        // controller exists. The lambda reads controller.Hero at each call, so the environment
        // sees the current hero and not the one at build time.
        level.Environment._gameSceneController = () => controller.Hero;

        var bank = new SaveCoinsPCMController { _coinCollectedEvent = LevelEvents.CoinsCollected };
        return new SceneObject("Director", intro.Object).With(controller, bank);
    }
}

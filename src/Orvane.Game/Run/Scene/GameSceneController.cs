/*
 * Follows the game manager's states through HandleStateChange. MemeDisplay chooses the levels and
 * begins laying track, MemeTransition plays the intro, the first Running starts the run, and
 * GameOver closes it. Run Again does its own setup and waits for the track and the comic scene
 * before it goes on. The flags for the track, the comic and the kind of run are shared by these
 * steps, so setup has to come before the intro and the start.
 */
using Orvane.Animation;
using Orvane.Camera;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Managers;

namespace Orvane.Controllers;

/// <summary>
/// Turns the game's states into a run: it chooses the kind of run and its levels, plays the intro, starts the run and
/// closes it. Its scene is built anew after every run, so one controller sees one run at most.
/// </summary>
public sealed partial class GameSceneController : Component
{
    const string MemeScene = nameof(SceneList.SceneNames.Meme);

    public required GameData _gameData;
    public required VillainsConfigData _villainsConfigData;
    public required HeroesConfigData _heroesConfigData;

    /// <summary>Its first level is the lead-in, which the run's own levels follow.</summary>
    public required LevelGenerator _levelGenerator;

    /// <summary>The first is the level of a normal run.</summary>
    public required List<EndlessLevel> _levels;
    public required LaneRunner _laneRunner;
    public required RunnerController _vorgathRunnerController;
    public required SceneObject _mainCameraGame;
    public required RunnerCameraController _mainCameraController;
    public required RunIntroSeamlessSequencer _runIntroSeamlessSequencer;
    public required Transform _runGameCameraTarget;

    public required GameEvent _onConditionMetForPCMEvent;
    public required FloatEvent _onMeterPercentageUpdate;
    public required HeroConfigEvent _onHeroRunStarted;
    public required HeroConfigEvent _onHeroRunInitialized;
    public required IntEvent _onSetRunType;
    public required VillainConfigEvent _onNewPerkUnlocked;
    public required HeroConfigEvent _onNewHeroRunUnlocked;
    internal GameEvent? _triggerOriginResetEvent;

    /// <summary>Invoked as each run is set up.</summary>
    internal Action? _initializeEvent = null;

    /// <summary>Invoked once on a device, in its first hero run: the place for the tip about hero runs.</summary>
    internal Action? _firstHeroRunEvent = null;

    GameManager _gameManager = null!;
    SceneLoadingManager _sceneLoadingManager = null!;
    RoundAnalytics _analytics = null!;
    /// <summary>
    /// Set when the comic scene is found or reported loaded, and cleared when StartRun unloads it;
    /// Run Again waits for it before looking for the comic.
    /// </summary>
    bool _isMemeSceneLoaded;

    public void TriggerPCM() => _gameManager.ChangeState(GameStates.PCM);

    /// <summary>
    /// Raises the same event as the perk-choice timer but leaves that timer alone, so the choice
    /// already drawn still comes at its time.
    /// </summary>
    public void TriggerPCMSegment() => _onConditionMetForPCMEvent.Raise();

    protected override void OnCreate()
    {
        _gameManager = Manager.Require<GameManager>();
        _gameManager.OnStateChange += HandleStateChange;
        _gameManager.OnRunAgainStartRequested += StartRunFromSecondMemePanel;
        _gameManager.CurrentRunner = _vorgathRunnerController.Transform;
        // Read back from the device, so a hero run earned earlier is still due in a newly built
        // scene.
        _gameManager.IsHeroRunReady = RunSettings.IsHeroRunReady;

        _sceneLoadingManager = Manager.Require<SceneLoadingManager>();
        _sceneLoadingManager.OnSceneLoaded += HandleSceneLoaded;
        _triggerOriginResetEvent?.Subscribe(_levelGenerator.ShiftOrigin);
        _analytics = new RoundAnalytics(_gameManager, Manager.Require<NakamaManager>(), Manager.Get<SatoriManager>());

        // Setup adds the run's levels behind the lead-in, so whatever else the list holds goes
        // first: of three levels, two are removed from index 1.
        if (_levelGenerator.Levels is { Count: > 1 } levels)
            levels.RemoveRange(1, levels.Count - 1);
    }

    protected override void OnFirstFrame()
    {
        // A comic that is already there would send no new load event, so it is looked for first;
        // otherwise HandleSceneLoaded sets the flag later.
        _isMemeSceneLoaded = _sceneLoadingManager.ContainScene(MemeScene);
        if (!_isMemeSceneLoaded)
            _sceneLoadingManager.LoadSceneAdditive(MemeScene);
        if (_gameManager.TakeMenuOnSceneLoad())
            _gameManager.ChangeState(GameStates.MainMenu);
        _onNewPerkUnlocked.Subscribe(SetPerkRun);
        _onNewHeroRunUnlocked.Subscribe(SetHeroRunReady);
    }

    protected override void OnFrame()
    {
        // Both clocks stand still in every other state, the hero's reveal included.
        if (_gameManager.CurrentGameState != GameStates.Running)
            return;
        if (!_isPerkRun)
            AdvancePerkChoiceTimer();
        // A hero run does not fill the meter, which EndRun empties afterwards.
        if (!_isHeroRun)
            AdvanceHeroRunMeter();
    }

    protected override void OnDestroy()
    {
        // A manager that kept these handlers would go on calling a destroyed controller beside the
        // next one.
        _gameManager.OnStateChange -= HandleStateChange;
        _gameManager.OnRunAgainStartRequested -= StartRunFromSecondMemePanel;
        _gameManager.CurrentRunner = null;
        _sceneLoadingManager.OnSceneLoaded -= HandleSceneLoaded;
        _triggerOriginResetEvent?.Unsubscribe(_levelGenerator.ShiftOrigin);
        _onNewPerkUnlocked.Unsubscribe(SetPerkRun);
        _onNewHeroRunUnlocked.Unsubscribe(SetHeroRunReady);
    }

    void HandleStateChange(GameStates state)
    {
        switch (state)
        {
            case GameStates.MemeDisplay:
                SetUpRun();
                break;
            case GameStates.MemeTransition:
                AnnounceRunType();
                StartRoutine(PlayIntro());
                break;
            // Running is entered again after a hero's reveal. Without the guard the round start
            // would be reported twice and the clocks set anew.
            case GameStates.Running when !_isRunStarted:
                StartRun();
                break;
            case GameStates.GameOver:
                EndRun();
                break;
        }
    }

    /// <summary>
    /// Or-ing keeps the flag when some other scene loads after the comic.
    /// </summary>
    void HandleSceneLoaded(SceneList.SceneNames scene) => _isMemeSceneLoaded |= scene == SceneList.SceneNames.Meme;
}

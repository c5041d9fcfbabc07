using Orvane.Camera;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Endless;
using Orvane.Engine.Physics;
using Orvane.Managers;

namespace Orvane.Controllers;

/// <summary>
/// The player's character. The lane runner decides where along and across the track he ought to be; his body chases
/// that point each physics step and keeps only its height to itself. This file holds his life from state to state.
/// </summary>
public sealed partial class RunnerController : Component
{
    public required GameData _gameData;
    public required RunnerStateComponents[] _stateComponents;
    public required LaneRunner _laneRunner;
    public required PerksController _perksController;
    public required RunnerCameraController _cameraController;
    public required Body _rb;
    public required CapsuleCollider _capsuleCollider;
    internal RunnerLocalEvents _localEvents = new();
    internal CapsuleCollider? _fragileObstacleDestroyer;
    internal SceneObject? _frozenEffects;
    internal SceneObject? _backFogEffects;
    internal HeroConfigEvent? _heroConfigInitializeEvent;
    internal GameEvent? _instaKillEvent;

    /// <summary>Raised as the count back into the run begins, and at each of its numbers: a revive has been granted.</summary>
    internal GameEvent? _reviveGrantedEvent;
    internal IntEvent? _animatorLayerEvent;

    // Switches for development.
    public bool GetInfinitePerks;
    internal bool _isInvincible;

    /// <summary>The runner starts by himself, and his death reloads the scene.</summary>
    internal bool _isTestScene;

    GameManager? _gameManager;
    RunnerState _runnerState;
    bool _runStart = true;

    /// <summary>Also before the run has begun and after it has ended.</summary>
    public bool IsDead { get; private set; } = true;

    public int CurrentRunnerLane => _laneRunner.Lane;
    public int CurrentRunnerLaneCount => _laneRunner.LaneCount;
    public LaneRunner GetLaneRunner => _laneRunner;

    public bool IsOnVehicle
    {
        get;
        set
        {
            field = value;
            ApplyBodyConstraints();
        }
    }

    internal RunnerConfig Config => CurrentState.RunnerConfig;
    bool IsGameRunning => _isTestScene || _gameManager?.CurrentGameState == GameStates.Running;

    public void InitializeHeroConfig(HeroConfig? heroConfig) =>
        _runnerState = heroConfig?.RunnerState ?? RunnerState.Normal;

    public void SendFtuePlayerGesturePerformed(int ftueGestureTypeIndex) =>
        _gameManager?.OnPlayerGesturePerformed?.Invoke((FtueGesturesTypes)ftueGestureTypeIndex);

    public void SetBackFogState(bool state) => _backFogEffects?.SetActive(state);

    protected override void OnCreate()
    {
        _gameManager = Manager.Get<GameManager>();
        _gameManager?.CurrentRun.ResetValues();
        _gameManager?.OnStateChange += HandleStateChange;

        var touchInput = Object.Get<TouchInput>();
        touchInput?.SetSwipeThreshold(_gameData.SwipeThreshold);
        touchInput?.SetDoubleTapMinDelay(_gameData.DoubleTapMinDelay);

        _defaultLaneSwitchSpeed = _laneRunner.SwitchSpeed;
        _frozenEffects?.SetActive(false);
        SetPhysical(false);

        WorldOrigin.Shifted += OnOriginReset;
        _heroConfigInitializeEvent?.Subscribe(InitializeHeroConfig);
        _instaKillEvent?.Subscribe(Death);
        _reviveGrantedEvent?.Subscribe(StepOutOfTheFire);
        _animatorLayerEvent?.Subscribe(SetAnimatorsLayer);
    }

    protected override void OnFirstFrame()
    {
        _rb.Interpolates = true;
        ApplyBodyConstraints();
        CurrentRunnerState = 0;
        if (!_isTestScene)
            return;
        PutOnSelectedSkin();
        _cameraController.Init(this);
        HandleStateChange(GameStates.Running);
    }

    protected override void OnFrame()
    {
        RecordProgress();
        if (IsGameRunning)
            RaiseFootsteps();
    }

    protected override void OnDestroy()
    {
        _gameManager?.OnStateChange -= HandleStateChange;
        WorldOrigin.Shifted -= OnOriginReset;
        _heroConfigInitializeEvent?.Unsubscribe(InitializeHeroConfig);
        _instaKillEvent?.Unsubscribe(Death);
        _reviveGrantedEvent?.Unsubscribe(StepOutOfTheFire);
        _animatorLayerEvent?.Unsubscribe(SetAnimatorsLayer);
    }

    void HandleStateChange(GameStates newState)
    {
        switch (newState)
        {
            case GameStates.HeroIntro or GameStates.PCM:
                _laneRunner.IsFollowing = false;
                break;
            case GameStates.MemeTransition:
                EnterTheTrack();
                break;
            case GameStates.Running:
                Run();
                break;
            case GameStates.ReviveAsk:
                PrepareRevive();
                break;
            case GameStates.GameOver:
                Retire();
                break;
        }
    }

    void Run()
    {
        if (_runStart)
            StartRoutine(SwapCharacter());
        SetPhysical(true);

        var place = _laneRunner.Transform.Position;
        if (_isReviving && IsDead)
        {
            // A revive sets off from where he fell, in sight: not from the lane runner, which is already inside
            // whatever he ran into, nor down at the level of the track when he fell on a roof.
            _laneRunner.Transform.Position = place with { Z = RevivalZ() };
            place = _laneRunner.Transform.Position with { Y = Math.Max(place.Y, _rb.Position.Y) };
        }
        // A perk choice in mid-flight must not drop him among the obstacles below.
        else if (IsInFlyMode)
            place.Y = _rb.Position.Y;
        _rb.Teleport(place);
        if (_isReviving && IsDead)
            BeginRevive();

        IsDead = false;
        _gameManager?.IsRunnerReviving = _isReviving;
        _laneRunner.IsFollowing = !_isRisingInPlace;

        if (!_runStart)
            return;
        _runStart = false;
        _laneRunner.FollowSpeed = Config.RunningSpeed;
        StartRoutine(GatherSpeed());
        _gameManager?.RunProgress.Time = 0;
    }

    /// <summary>After a quit he must neither add to the run's record nor die and ask for a revive.</summary>
    void Retire()
    {
        IsDead = true;
        _isRisingInPlace = false;
        _deathRoutine?.Stop();
        _wallRunRoutine?.Stop();
        SetPhysical(false);
    }

    void SetPhysical(bool physical)
    {
        _rb.IsKinematic = !physical;
        _capsuleCollider.Enabled = physical;
    }

    void HoldStill()
    {
        _rb.Velocity = Vector3.Zero;
        SetPhysical(false);
    }

    void ApplyBodyConstraints()
    {
        _rb.FrozenRotation = _isWallRunning ? Axes.All : Axes.X | Axes.Z;
        _rb.FrozenPosition = (_isWallRunning ? Axes.Y : Axes.None) | (IsOnVehicle ? Axes.Z : Axes.None);
    }

    bool HasPerk(PerkTypes perk) => _perksController.IsPerkActive(perk);
}

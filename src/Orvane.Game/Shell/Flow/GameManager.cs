/*
 * Ties the game's flow to the managers and shared events around it for as long as this object
 * lives. OnCreate initialises the data, looks the managers up and subscribes; the first frame
 * starts the loading of game and interface, and each frame follows other devices and samples the
 * frame rate. OnDestroy takes the same subscriptions back and releases assets. The handlers and
 * helpers share the manager fields, so FindManagers has to run before anything that uses what it
 * sets.
 */
using Orvane.Clients.Http;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Interfaces;
using Orvane.Data.Managers;

namespace Orvane.Managers;

/// <summary>
/// The game's flow: it starts the game up, holds its one global state, brackets each run, and carries what the run
/// and the screens need to know of each other. This file holds its wiring and its life; each concern has its own.
/// </summary>
public sealed partial class GameManager : Manager
{
    const int FpsWindow = 200;

    internal int _targetFPS = 60;
    /// <summary>
    /// Initialised in list order before the managers are looked up, so an entry cannot count on
    /// this object's manager fields.
    /// </summary>
    internal List<IInitialize> _dataToInitialize = [];
    public required GameData _gameData;
    public required FeatureFlagsData _featureFlagsData;
    public required HeroesConfigData _heroesConfigData;
    public required VillainsConfigData _villainsConfigData;
    public required SkinsAndPropsData _skinsAndPropsData;
    public required DuskspireData _duskspireData;
    public required FTUEStepData _ftueStepData;
    public required LocalNotificationsData? _localNotificationsData;
    public required AddressablesRuntimeCdnConfig _addressablesRuntimeCdnConfig;

    public required GameEvent _gameStartEvent;
    public required GameEvent _mainMenuEvent;
    public required GameEvent _introToMemeEvent;
    public required GameEvent _battlePassMenuEvent;
    public required GameEvent _onPCMTriggeredEvent;
    public required GameEvent _onPCMSelectionEndedEvent;

    readonly FpsTracker _fpsTracker = new(FpsWindow);
    readonly TimeManager _timeManager = GetInstance<TimeManager>();

    /// <summary>
    /// These start as null in spite of their types, so using one before it is assigned throws.
    /// FindManagers sets all of this group but _uiManager.
    /// </summary>
    NakamaManager _nakamaManager = null!;
    SatoriManager _satoriManager = null!;
    SceneLoadingManager _sceneLoadingManager = null!;
    AddressablesDownloaderManager _addressablesDownloaderManager = null!;
    UIManager _uiManager = null!;
    /// <summary>
    /// These may stay null, so calls on them need a null check, as Report does.
    /// </summary>
    AudioManager? _audioManager;
    BacktraceManager? _backtraceManager;
    SingularManager? _singularManager;
    FirebaseManager? _firebaseManager;
    MemeManager? _memeManager;
    NotificationManager? _notificationManager;

    /// <summary>A feature switch has got its value: the feature's id, and whether it is on.</summary>
    public Action<string, bool>? OnFeatureFlagUpdated;

    public FeatureFlagsData FeatureFlagsData => _featureFlagsData;

    /// <summary>No value until the server's availability is known; true only while the device is online too.</summary>
    public bool? IsNakamaServerAvailable =>
        _nakamaManager.IsServerAvailable == true ? Reachability.IsReachable : _nakamaManager.IsServerAvailable;

    /// <summary>
    /// The four readings are copied from the tracker after each sample and are zero until the first
    /// one.
    /// </summary>
    public float CurrentFPS { get; private set; }
    public float AverageFPS { get; private set; }
    public float MinFPS { get; private set; }
    public float MaxFPS { get; private set; }

    /// <summary>
    /// Folds three states into two: an availability not known yet (null) counts as offline, just as
    /// false does.
    /// </summary>
    bool IsOnline => IsNakamaServerAvailable == true;

    public bool IsFeatureFlagEnabled(FeatureFlagTypes feature) => _featureFlagsData.IsFeatureEnabled(feature);

    public bool IsDebugMenuFlagEnabled() => _satoriManager.DebugMenuFlag;

    public void CloseAllPopups() => _uiManager.CloseAllPopups();

    /// <summary>Asks the server for the wallet, which renews the session, unless the game is online already.</summary>
    public Task RetryConnectionAsync() => IsOnline ? Task.CompletedTask : RefreshEconomyAsync();

    protected override void OnCreate()
    {
        // Read before the data is initialised, so the time which that takes falls after the
        // recorded launch.
        _appLaunchRealtime = GameTime.RealNow;
        foreach (var data in _dataToInitialize)
            data.Initialize();
        // Has to precede the subscriptions below, which dereference the managers found here.
        FindManagers();
        Application.KeepScreenAwake = true;
        Application.TargetFrameRate = _targetFPS;
        BeginSession();
        CurrentRunMeterValue = RunSettings.HeroRunMeter;

        // Each subscription from here on has its counterpart in OnDestroy; one added without it
        // would go on calling a destroyed object.
        _nakamaManager.OnSystemsInitialized += NakamaSystemsInitialized;
        _nakamaManager.OnAccountDeletedElsewhere += SayAccountDeletedElsewhere;
        _sceneLoadingManager.OnSceneLoaded += HandleSceneLoaded;
        // Handlers run in the order they are added, so the connection type is updated before the
        // launch event is sent.
        _satoriManager.OnSatoriInitialized += UpdateConnectionType;
        _satoriManager.OnSatoriInitialized += SendAppLaunchedSatoriEvent;
        _satoriManager.OnSatoriProperties += CheckSessionsForRetentionAnalytic;
        _onPCMTriggeredEvent.Subscribe(HandlePCMTriggered);
        _onPCMSelectionEndedEvent.Subscribe(HandlePCMEnded);
        _gameStartEvent.Subscribe(CloseAllPopups);
    }

    protected override void OnFirstFrame() => LoadGameAndUI().Forget();

    protected override void OnFrame()
    {
        // Stands before the check on the delta, so it runs even in a frame that took no measurable
        // time.
        FollowOtherDevicesWhileIdle();
        // A delta of zero would give an infinite rate and spoil the average, so such a frame adds
        // no sample.
        if (GameTime.UnscaledDelta <= 0)
            return;
        // A frame of 0.02 seconds counts as 50 frames per second. The unscaled delta keeps slowed
        // game time out of the figure.
        _fpsTracker.AddSample(1 / GameTime.UnscaledDelta);
        (CurrentFPS, AverageFPS) = (_fpsTracker.Current, _fpsTracker.Average);
        (MinFPS, MaxFPS) = (_fpsTracker.Min, _fpsTracker.Max);
    }

    protected override void OnDestroy()
    {
        _nakamaManager.OnSystemsInitialized -= NakamaSystemsInitialized;
        _nakamaManager.OnAccountDeletedElsewhere -= SayAccountDeletedElsewhere;
        _sceneLoadingManager.OnSceneLoaded -= HandleSceneLoaded;
        _satoriManager.OnSatoriInitialized -= UpdateConnectionType;
        _satoriManager.OnSatoriInitialized -= SendAppLaunchedSatoriEvent;
        _satoriManager.OnSatoriProperties -= CheckSessionsForRetentionAnalytic;
        _onPCMTriggeredEvent.Unsubscribe(HandlePCMTriggered);
        _onPCMSelectionEndedEvent.Unsubscribe(HandlePCMEnded);
        _gameStartEvent.Unsubscribe(CloseAllPopups);

        // There is a source to cancel only if a pause has created one.
        _pauseCTS?.Cancel();
        _timeManager.Remove(this);
        CleanupDataForLocalization();
        _skinsAndPropsData.ReleaseAssets();
        _duskspireData.ReleaseAssets();
    }

    /// <summary>
    /// What Get returns goes into nullable fields, as such a manager may be absent; Require fills
    /// the fields that the rest of the class uses unchecked.
    /// </summary>
    void FindManagers()
    {
        _backtraceManager = Get<BacktraceManager>();
        _singularManager = Get<SingularManager>();
        _firebaseManager = Get<FirebaseManager>();
        _memeManager = Get<MemeManager>();
        _audioManager = Get<AudioManager>();
        _nakamaManager = Require<NakamaManager>();
        _satoriManager = Require<SatoriManager>();
        _addressablesDownloaderManager = Require<AddressablesDownloaderManager>();
        _sceneLoadingManager = Require<SceneLoadingManager>();
    }

    /// <summary>
    /// Without an economy system this completes at once, so callers can await it unchecked, but
    /// completion does not prove that a refresh took place.
    /// </summary>
    Task RefreshEconomyAsync() => _nakamaManager.EconomySystem?.RefreshAsync() ?? Task.CompletedTask;

    Task RefreshInventoryAsync() => _nakamaManager.InventorySystem?.RefreshAsync() ?? Task.CompletedTask;

    /// <summary>
    /// Without a Backtrace manager the failure is dropped here, with no log entry.
    /// </summary>
    void Report(Exception failure) => _backtraceManager?.LogException(failure);
}

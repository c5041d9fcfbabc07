using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Performance;
using Orvane.Utilities;
using Events = AnalyticsEventCatalog.Events;

namespace Orvane.Managers;

public sealed partial class GameManager
{
    /// <summary>How long, in seconds of the game running, start-up waits for a service before it gives up.</summary>
    internal const float ServiceTimeout = 45;

    bool _isUISceneLoaded;
    bool _isFirstBootThisSession;

    /// <summary>Reads what the player owns, once the metagame systems are there.</summary>
    Task? _playerDataLoad;

    /// <summary>Start-up has handed over to the game, the consent screen or the no-internet popup.</summary>
    public event Action? OnFinishLoadGameAndUI;

    public bool AreNakamaSystemsInitialized { get; private set; }

    /// <summary>Records whether the player has been through the first boot's consent and login.</summary>
    public void SetSuccessfulLogin(bool value) => DeviceSettings.SaveInt(Info.FIRST_TIME, value ? 0 : 1);

    public void CacheFirstBootState() => _isFirstBootThisSession = DeviceSettings.GetInt(Info.FIRST_TIME, 1) == 1;

    /// <summary>Takes the game from the boot scene to the consent screen, or to the loading of its content.</summary>
    async Task LoadGameAndUI()
    {
        _backtraceManager?.LogBreadcrumbs("Loading Game and UI");
        _sceneLoadingManager.LoadSceneAdditive(nameof(SceneList.SceneNames.UI));
        await MainLoop.Until(() => _isUISceneLoaded, Destroyed);
        _uiManager = Require<UIManager>();
        ChangeState(GameStates.Loading);
        await OrGiveUp(ConnectAsync);
    }

    async Task ConnectAsync()
    {
        // How long each stage of connecting took, in the log, for a launch that feels slow. Each checkpoint names the
        // stage that starts there; the first, the health check, is the stopwatch's start.
        var stages = new CheckpointsStopWatch("Start-up", 6);
        stages.Start();
        if (!await RunHealthCheckAsync())
            return;
        stages.Checkpoint("Game server");
        StartWarmUp();
        _notificationManager = Get<NotificationManager>();
        // A launch is a return too, although no change of focus announces it.
        if (Application.HasFocus)
            ClearAllNotifications();
        await WaitForNakamaServiceAsync();
        stages.Checkpoint("Flags");

        if (StoredLogin.IsAccountDeleted)
        {
            await SayAccountDeletedAsync();
            return;
        }
        if (StoredLogin.IsPlayerMissing)
        {
            await ShowProgressMissingAsync();
            return;
        }
        if (!IsOnline)
        {
            foreach (var feature in _featureFlagsData.Features)
                OnFeatureFlagUpdated?.Invoke(feature.FeatureId, false);
            _uiManager.SetPopupActive(GamePopupType.NoInternet, true);
        }
        else if (await WaitForFlagAsync(_satoriManager.CheckKillVersionFeatureFlagASync()))
        {
            await ShowStorePopupAsync(GamePopupType.KillVersion, _titleKillVersionPopUp, _messageKillVersionPopUp);
            return;
        }
        else
        {
            ApplyEnabledFeatures(await _satoriManager.GetEnabledFeaturesFlagAsync());
            ApplyGameData(await _satoriManager.GetGameDataConfigFlagsAsync());
            stages.Checkpoint("Unlocks");
            // The inventory may have arrived before the tuning that says what has to be unlocked.
            await UpdateUnlocksAsync();
            stages.Checkpoint("Handed over");
            AskConsentOrStart();
        }
        stages.Print("Connected:");
        OnFinishLoadGameAndUI?.Invoke();
    }

    /// <summary>Also while the game runs: what it shows of the account is gone, and nothing that it sends can land.</summary>
    void SayAccountDeletedElsewhere()
    {
        _satoriManager.NoteAccountDeleted();
        SayAccountDeletedAsync().Forget();
    }

    /// <summary>
    /// The player deleted this device's account on another one: the device has forgotten it, and says so once
    /// before it starts over as a new player's.
    /// </summary>
    async Task SayAccountDeletedAsync()
    {
        const GamePopupType Type = GamePopupType.AccountDeleted;
        GameLog.Debug(GameLogCategory.General).Log("The account of this device was deleted: starting anew.");
        StoredLogin.ForgetDeletedAccount();
        var popup = _uiManager.OpenGenericPopup(Type);
        popup?.Initialize(
            Type,
            new LocalizedString("account_deleted_title").Get(),
            new LocalizedString("account_deleted_body").Get(),
            new LocalizedString("account_deleted_start").Get(),
            popup.CloseWithUIManager
        );
        if (popup is not null)
            await UntilClosed(Type);
        Require<AccountManager>().RestartApp();
    }

    /// <summary>The game cannot go on: it would be a new player's, in place of the one that the server has lost.</summary>
    Task ShowProgressMissingAsync()
    {
        const GamePopupType Type = GamePopupType.ProgressMissing;
        GameLog
            .Error(GameLogCategory.General)
            .Log("The server does not know the player that it confirmed to this device.");
        var (title, message) = (
            new LocalizedString("progress_missing_title"),
            new LocalizedString("progress_missing_body")
        );
        var popup = _uiManager.OpenGenericPopup(Type);
        popup?.Initialize(
            Type,
            title.Get(),
            message.Get(),
            new LocalizedString("no_internet_quit").Get(),
            Application.Quit,
            false
        );
        return popup is null ? Task.CompletedTask : UntilClosed(Type);
    }

    /// <summary>Runs a stage of start-up. A failure is reported and shown, so that the loading screen never just hangs.</summary>
    async Task OrGiveUp(Func<Task> stage)
    {
        try
        {
            await stage();
        }
        catch (Exception failure) when (this.IsAlive() && !IsTornDown(failure))
        {
            Report(failure);
            GameLog.Error(GameLogCategory.General).Log($"Start-up failed: {failure}");
            _uiManager.SetPopupActive(GamePopupType.NoInternet, true);
        }
    }

    /// <summary>Quitting cancels the waits of the managers that are destroyed first. A timeout has an inner cause.</summary>
    static bool IsTornDown(Exception failure) => failure is OperationCanceledException { InnerException: null };

    async Task WaitForNakamaServiceAsync()
    {
        try
        {
            await WaitForServiceAsync("The game server and live operations", () =>
                _nakamaManager.IsServerAvailable is { } available && (!available || _satoriManager.SatoriInitialized)
            );
        }
        catch (TimeoutException failure)
        {
            throw new InvalidOperationException("Wait for Nakama Service Failed", failure);
        }
    }

    /// <summary>
    /// Counts only the time that the game runs: a minimised game runs no frames, so its answers wait with it, and an
    /// absence must not use up the time that they are given.
    /// </summary>
    async Task WaitForServiceAsync(string service, Func<bool> isReady)
    {
        var deadline = GameTime.UnscaledNow + ServiceTimeout;
        await MainLoop.Until(() => isReady() || GameTime.UnscaledNow >= deadline, Destroyed);
        if (!isReady())
            throw new TimeoutException($"{service} did not become ready within {ServiceTimeout} seconds.");
    }

    /// <summary>A flag's reader waits for the flags without limit, which start-up must not.</summary>
    async Task<T> WaitForFlagAsync<T>(Task<T> reading)
    {
        await WaitForServiceAsync("The live-operations flags", () => reading.IsCompleted);
        return await reading;
    }

    void StartWarmUp() =>
        Reported(async () =>
            {
                try
                {
                    await WarmUpAsync();
                }
                catch (Exception failure) when (failure is not OperationCanceledException)
                {
                    throw new InvalidOperationException("Warm Up Failed", failure);
                }
            })
            .Forget();

    async Task WarmUpAsync()
    {
        // A recorded collection that fits this device stands in for the warm-up scene. It is replayed here when its
        // manager has not done so yet, so that the first run draws nothing that is still cold.
        if (Get<GraphicsStateWarmupManager>() is { } replay && replay.IsOrWillWarmup())
        {
            if (!replay.IsWarmedUp())
                replay.WarmUpMatchingCollection();
            return;
        }
        const string Warmup = nameof(SceneList.SceneNames.Warmup);
        _sceneLoadingManager.LoadSceneAdditive(Warmup);
        await MainLoop.Until(() => _sceneLoadingManager.ContainScene(Warmup), Destroyed);
        await MainLoop.Until(() => !_sceneLoadingManager.ContainScene(Warmup), Destroyed);
        GC.Collect();

        // A run scene that has arrived meanwhile stays the active one, or what it spawns would outlive it.
        if (!_sceneLoadingManager.ContainScene(nameof(SceneList.SceneNames.Game)))
            _sceneLoadingManager.UpdateActiveScene(nameof(SceneList.SceneNames.Application));
    }

    void ApplyEnabledFeatures(string? flag)
    {
        if (string.IsNullOrEmpty(flag))
            return;
        _featureFlagsData.Features = NakamaManager.Deserialize<FeatureFlagsData>(flag)?.Features ?? [];

        var logs = IsFeatureFlagEnabled(FeatureFlagTypes.Logs_On_QA_Prod_build);
        GameLog.Debug(GameLogCategory.General).Log($"[LOGS] logs are enabled? {logs}");
        DeviceSettings.SaveInt(Info.SHOW_LOGS_ON_QA_PROD, logs ? 1 : 0);
        GameLog.SetCategoryFullyEnabled(GameLogCategory.All, logs);

        foreach (var feature in _featureFlagsData.Features)
            OnFeatureFlagUpdated?.Invoke(feature.FeatureId, feature.IsEnabled);
    }

    void ApplyGameData(string? flag)
    {
        if (!string.IsNullOrEmpty(flag) && NakamaManager.Deserialize<GameDataDto>(flag) is { } settings)
            _gameData.PopulateWithDto(settings);
    }

    void AskConsentOrStart()
    {
        CacheFirstBootState();
        var hasConsented = DeviceSettings.GetInt(Info.USER_TRAKING_CONSENT) != 0;
        if (_isFirstBootThisSession && !hasConsented && IsFeatureFlagEnabled(FeatureFlagTypes.Consent))
        {
            ChangeState(GameStates.ConsentScreen);
            return;
        }

        // A player who consented and then quit at the login screen is not asked again, so the first boot ends here.
        if (_isFirstBootThisSession && hasConsented)
            SetSuccessfulLogin(true);
        Track(Events.ProfileStarted, "", "events");
        StartGameAsync().Forget();
    }

    void NakamaSystemsInitialized()
    {
        _playerDataLoad = NakamaSystemsInitializedAsync();
        _playerDataLoad.Forget();
    }

    async Task NakamaSystemsInitializedAsync()
    {
        AreNakamaSystemsInitialized = true;
        await RefreshInventoryAsync();
        await UpdateUnlocksAsync();
        await _nakamaManager.GetProgressStorageAsync(true);
    }
}

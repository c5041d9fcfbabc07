using Orvane.Data;
using Orvane.Data.Styles;
using Orvane.Engine.Rendering;
using Orvane.Payload;

namespace Orvane.Managers;

public sealed partial class GameManager
{
    /// <summary>Downloadable content is in place.</summary>
    public Action? OnAddressablesLoaded;

    Task? _gameStart;
    bool _isStarted;

    public bool AddressablesLoaded { get; private set; }
    public RateTheAppSettingsPayload? RateTheAppSettings { get; set; }

    /// <summary>
    /// Loads the content and then, the first time, the run scene. A call while another is under way joins that one.
    /// </summary>
    public Task StartGameAsync() =>
        _gameStart is { IsCompleted: false } ? _gameStart : _gameStart = OrGiveUp(LoadContentAndGameAsync);

    /// <summary>False when the game is offline and has never downloaded its content.</summary>
    public async Task<bool> LoadAddressableAsync()
    {
        if (!IsOnline)
        {
            await InitializeNeededDataForLocalization();
            if (DeviceSettings.GetInt(Info.HAS_ADDRESSABLE) != 1)
                return false;
            await ApplyLastDownloadedMemesJsonAsync(Destroyed);
            return true;
        }

        await WaitForServiceAsync("The metagame systems", () => _playerDataLoad is not null);
        await _playerDataLoad!;

        var signedQuery = await GetSignedQueryAsync();
        await DownloadAndApplyLocalizationJsonAsync(Info.Platform, signedQuery, Destroyed);
        await DownloadAndApplyMemesJsonAsync(Info.Platform, signedQuery, Destroyed);
        await InitializeNeededDataForLocalization();
        // The interface sets the address too as it is created; the download does not rely on that scene being first.
        InitializeAddressables();
        await _addressablesDownloaderManager.DownloadIfNeeded(_addressablesRuntimeCdnConfig.LabelsToDownloadInCache);
        await _skinsAndPropsData.InitializeAsync();
        await _duskspireData.InitializeAsync();
        await PopulateWithServerDataAsync();
        await UpdateStorageDataAsync();
        return true;
    }

    /// <summary>Builds the lair from the server's catalogue and opens the player's session there.</summary>
    public async Task PopulateWithServerDataAsync()
    {
        var config = await _nakamaManager.GetConfigsDataAsync();
        await RefreshEconomyAsync();
        DuskspireDataImporter.PopulateDuskspireDataFromMetaJson(
            _duskspireData,
            _nakamaManager.EconomySystem!.StoreItems.ToDictionary(item => item.Id),
            _nakamaManager.InventorySystem!.Codex.ToDictionary(item => item.Id)
        );
        _duskspireData.MetaConstants = config?.Constants;

        await StorePendingEventRewardsAsync();
        await RefreshEconomyAsync();
    }

    public Task InitializeNeededDataForLocalization() =>
        Task.WhenAll([
            .. _villainsConfigData.VillainsData.Select(villain => villain.InitializeAsync()),
            .. _heroesConfigData.HeroesData.Select(hero => hero.InitializeAsync()),
        ]);

    /// <summary>Stops the configuration's texts from following the language.</summary>
    public void CleanupDataForLocalization()
    {
        foreach (var puzzle in _duskspireData.Rooms.SelectMany(room => room.RoomPieces))
            puzzle.Cleanup();
        _villainsConfigData.VillainsData.ForEach(villain => villain.Cleanup());
        _heroesConfigData.HeroesData.ForEach(hero => hero.Cleanup());
    }

    /// <summary>The sprite's own region, as a texture that can be saved.</summary>
    public static Texture MakeSpriteReadable(Sprite sprite) => sprite.ToTexture();

    public void InitializeAddressables() => CdnAddress.Apply(_addressablesRuntimeCdnConfig);

    async Task LoadContentAndGameAsync()
    {
        await MainLoop.NextFrame(Destroyed);
        _backtraceManager?.LogBreadcrumbs("Game Start");
        // Only the run scene's arrival leads out of the loading screen, and that happens once.
        if (!_isStarted)
            ChangeState(GameStates.Loading);

        await LoadAddressableAsync();
        AddressablesLoaded = true;
        OnAddressablesLoaded?.Invoke();
        if (!_isStarted)
            await EnterGameAsync();
    }

    async Task EnterGameAsync()
    {
        LoadSkinSelection();
        await LoadingPicture.RefreshAsync(await GetInstanceAsync<StyleSystem<SeasonStyle>>());
        _isStarted = true;

        var loadMetadata = SendLoadStartedAnalytics();
        await MainLoop.NextFrame(Destroyed);
        // Reading a flag is a request, whose failure would end an offline start here.
        if (IsOnline)
            CurrentFTUEVersion = await WaitForFlagAsync(_satoriManager.GetFtueVersionFlagsAsync());
        GameLog.Debug(GameLogCategory.General).Log($"FTUE version: {CurrentFTUEVersion}");
        _sceneLoadingManager.LoadSceneAdditive(nameof(SceneList.SceneNames.Game));
        SendLoadCompleteAnalytics(loadMetadata);

        if (_satoriManager.SatoriSystem is { } liveOps)
            Get<SatoriMessagesManager>()?.Initialize(liveOps.Client, liveOps.Session).Forget();
        await Reported(ReadRateTheAppSettingsAsync);
    }

    async Task<string> GetSignedQueryAsync()
    {
        if (!SignedCdnUrlCache.HasSignature() && await _nakamaManager.GetSignedURL() is { Length: > 0 } query)
            SignedCdnUrlCache.Set(query);
        return SignedCdnUrlCache.SignedQuery ?? "";
    }

    async Task StorePendingEventRewardsAsync()
    {
        try
        {
            if (await _nakamaManager.SendInitSessionAsync() is not { Length: > 0 } rewards)
                return;
            DeviceSettings.SaveString(Info.PLAYER_PREF_PENDING_EVENT_REWARDS, rewards);
        }
        catch (Exception failure)
        {
            GameLog.Error(GameLogCategory.General).Log($"[Game Manager] Error with SendInitSession: {failure.Message}");
        }
    }

    async Task ReadRateTheAppSettingsAsync()
    {
        var flag = await _satoriManager.GetRateTheAppSettingsAsync();
        RateTheAppSettings = NakamaManager.Deserialize<RateTheAppSettingsPayload>(flag);
        GameLog.Debug(GameLogCategory.General).Log($"RateTheAppSettings: {flag}");
    }
}

using Orvane.Clients.LiveOps;
using Orvane.Data;

namespace Orvane.Managers;

/// <summary>The game's one road to live operations: flags, the player's properties and analytics events.</summary>
public sealed partial class SatoriManager : Manager
{
    bool _nakamaInitialized;

    /// <summary>Set once the client may be called, which is just before the rest of the game is told so.</summary>
    LiveOpsSystem? _ready;

    /// <summary>Raised just before <see cref="SatoriInitialized"/> reads true.</summary>
    public event Action? OnSatoriInitialized;

    public bool SatoriInitialized { get; private set; }

    /// <summary>Absent until the initialisation.</summary>
    public LiveOpsSystem? SatoriSystem { get; private set; }

    /// <summary>The player has not allowed analytics. Every event and property update reads it anew from the settings.</summary>
    public bool OnlyEssentials { get; set; }

    /// <summary>A metadata value that needs the player's consent: empty without it.</summary>
    public string Optional(string? value) => OnlyEssentials ? "" : value ?? "";

    /// <summary>Waits for the game server, without limit, and makes the client ready. A failure is reported.</summary>
    public async Task<bool> InitializeAsync()
    {
        await MainLoop.Until(() => _nakamaInitialized, Destroyed);
        if (_ready is not null)
            return true;

        try
        {
            SatoriSystem = Require<NakamaCoordinator>().Systems.Get<LiveOpsSystem>();
            await NakamaManager.SystemInitilizationCheckAsync(SatoriSystem);
            if (_ready is null)
                BecomeReady(SatoriSystem);
            return true;
        }
        catch (Exception failure)
        {
            ServiceLog.Report(failure);
            return false;
        }
    }

    protected override void OnCreate() => Info.OnNakamaInitialized += StartSatoriClientInitialization;

    protected override void OnDestroy()
    {
        Info.OnNakamaInitialized -= StartSatoriClientInitialization;
        SendSessionEnd();
    }

    void StartSatoriClientInitialization(bool isInitialized)
    {
        _nakamaInitialized = isInitialized;
        if (isInitialized && _ready is null)
            StartAsync().Forget();
    }

    async Task StartAsync()
    {
        await InitializeAsync();
        await ReadFirstFlagsAsync();
        OnSatoriFeatureFlags?.Invoke(_featureFlags);
        await GetPropertiesAsync();
    }

    void BecomeReady(LiveOpsSystem system)
    {
        _ready = system;
        try
        {
            OnSatoriInitialized?.Invoke();
        }
        finally
        {
            // Start-up waits for this without a limit, so a listener's fault must not hold it back.
            SatoriInitialized = true;
            SendSatoriEventQueueAsync().Forget();
            SendPropertiesQueueAsync().Forget();
        }
    }

    async Task<LiveOpsSystem?> ReadyOrNull() => _ready ?? (await InitializeAsync() ? _ready : null);

    /// <summary>A player who has not yet been asked counts as having refused.</summary>
    void ReadConsent() => OnlyEssentials = DeviceSettings.GetInt(Info.PLAYER_PREF_ONLY_ESSENTIALS, 1) == 1;

    /// <summary>Sends what waited for the client, in order. A message that fails is logged and does not stop the rest.</summary>
    static async Task FlushAsync<T>(Queue<T> queue, Func<T, Task> send)
    {
        while (queue.TryDequeue(out var message))
        {
            try
            {
                await send(message);
            }
            catch (Exception failure)
            {
                ServiceLog.Exception(failure);
            }
        }
    }
}

using Orvane.Clients.GameServer;
using Orvane.Clients.Metagame;
using Orvane.Clients.Services;
using Orvane.Data;

namespace Orvane.Managers;

/// <summary>
/// The game's one road to the game server: its calls, and a mirror of the player's balances and stats. It sits on the
/// same object as the <see cref="NakamaCoordinator"/>.
/// </summary>
public sealed partial class NakamaManager : Manager
{
    NakamaCoordinator _nakamaCoordinator = null!;

    public event Action? OnSystemsInitialized;
    public event Action<bool>? OnConnectivityChanged;

    /// <summary>No value until the backend's start-up has ended; from then on it follows the connection.</summary>
    public bool? IsServerAvailable { get; private set; }
    public bool IsNakamaInitialized { get; private set; }

    // The systems are absent until the set-up, and stay absent when the server could not be reached.
    public GameServerSystem? NakamaSystem { get; private set; }
    public EconomySystem? EconomySystem { get; private set; }
    public InventorySystem? InventorySystem { get; private set; }
    public AchievementsSystem? AchievementsSystem { get; private set; }
    public StatsSystem? StatsSystem { get; private set; }

    GameServerSystem Server => Connected(NakamaSystem);

    /// <summary>Renews the session if need be, then reads the wallet, stats, inventory and achievements again.</summary>
    public async Task RefreshAsync()
    {
        await Server.RefreshAsync();
        await Task.WhenAll(
            Connected(EconomySystem).RefreshAsync(),
            Connected(StatsSystem).RefreshAsync(),
            Connected(InventorySystem).RefreshAsync(),
            Connected(AchievementsSystem).RefreshAsync()
        );
    }

    public static Task SystemInitilizationCheckAsync(ServiceSystem? system) =>
        system is { IsInitialized: false } ? system.InitializeAsync() : Task.CompletedTask;

    protected override void OnCreate()
    {
        _nakamaCoordinator = Object.Require<NakamaCoordinator>();
        Info.OnNakamaInitialized += Initialize;
    }

    protected override void OnDestroy()
    {
        Info.OnNakamaInitialized -= Initialize;
        if (IsNakamaInitialized)
            _nakamaCoordinator.Monitor.ConnectivityChanged -= ConnectivityChanged;
    }

    void Initialize(bool initialized) => InitilizeAsync(initialized).Forget();

    async Task InitilizeAsync(bool initialized)
    {
        IsNakamaInitialized = initialized;
        if (!initialized)
        {
            IsServerAvailable = false;
            return;
        }

        var monitor = _nakamaCoordinator.Monitor;
        try
        {
            await TakeSystemsAsync(_nakamaCoordinator.Systems);
        }
        catch
        {
            IsServerAvailable = false;
            throw;
        }

        monitor.ConnectivityChanged += ConnectivityChanged;
        IsServerAvailable = monitor.Online;
        OnSystemsInitialized?.Invoke();
    }

    async Task TakeSystemsAsync(ServiceSystems systems)
    {
        NakamaSystem = systems.Get<GameServerSystem>();
        await SystemInitilizationCheckAsync(NakamaSystem);
        Server.Session.SignInAgain = ReplaceRevokedSessionAsync;
        await RefreshSessionAsync(false);

        EconomySystem = systems.Get<EconomySystem>();
        InventorySystem = systems.Get<InventorySystem>();
        StatsSystem = systems.Get<StatsSystem>();
        AchievementsSystem = systems.Get<AchievementsSystem>();

        EconomySystem.AddObserver(MirrorWallet);
        InventorySystem.AddObserver(MirrorReviveTokens);
        StatsSystem.AddObserver(() => MirrorStatsAsync(StatsSystem).Forget());
        GetInstance<BattlePassAchievementManager>().Initialize();
    }

    void ConnectivityChanged(bool online)
    {
        IsServerAvailable = online;
        OnConnectivityChanged?.Invoke(online);
        ServiceLog.Debug($"Network is online: {online}");
    }

    static T Connected<T>(T? system)
        where T : ServiceSystem => system ?? throw new InvalidOperationException("The game server is not connected.");
}

using Microsoft.Extensions.Time.Testing;
using Orvane.Clients.Crashes;
using Orvane.Clients.Services;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;

namespace Orvane.Testing;

/// <summary>
/// The real game against a real server of its own, with no window, on a clock that only the driver moves. A logged
/// error, crash report or missing text key fails the frame it happens in, unless <see cref="AllowError"/> allows it.
/// </summary>
/// <example>
/// <code>
/// using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 3 });
/// game.Tap("Play");
/// game.WaitFor(GameStates.Running);
/// </code>
/// </example>
public sealed partial class GameDriver : IDisposable
{
    const int Seed = 1;

    /// <summary>Where <see cref="Clock"/> starts, unless the launch names another time.</summary>
    public static readonly DateTimeOffset StartTime = new(2027, 1, 6, 12, 0, 0, TimeSpan.Zero);

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("orvane-");
    readonly FaultWatch _faults = new();
    readonly ServerOptions _serverOptions;
    readonly Template? _only;
    OrvaneServer _server;
    GameManager? _watched;

    GameDriver(Func<ServerOptions, ServerOptions>? configure, Template? only, DateTimeOffset startTime)
    {
        Clock = new(startTime);
        var options = new ServerOptions
        {
            DataFolder = Path.Combine(_folder.FullName, "server"),
            Time = Clock,
            RandomSeed = Seed,
            OnFault = _faults.NoteServerFault,
        }
        // A bundle that pops up over the menu would stand in the way of every other test; those of the bundles
        // switch them on.
        .WithFeature(FeatureFlagTypes.Limited_Bundles, false);
        _serverOptions = configure?.Invoke(options) ?? options;
        _only = only;
        _server = StartServer();
    }

    /// <summary>The wall clock of the game and of the server. Advance it to let days pass.</summary>
    public FakeTimeProvider Clock { get; }
    public NetworkControl Network { get; } = new();
    public BackOffice BackOffice => _server.BackOffice;
    public string DataFolder => _folder.FullName;

    /// <summary>What the server knows of the player at this moment.</summary>
    public PlayerSnapshot Server => BackOffice.Inspect(Info.NakamaUserId);

    public GameManager Manager => Get<GameManager>();
    public UIManager UI => Get<UIManager>();

    /// <summary>None until the managers have been loaded.</summary>
    public GameStates? State => Managers.Manager.Get<GameManager>()?.CurrentGameState;

    /// <summary>Every state that has been announced, in order. A test may clear it.</summary>
    public List<GameStates> States { get; } = [];

    /// <summary>Every error that has been logged, the allowed ones included.</summary>
    public IReadOnlyList<string> Errors => _faults.All;

    /// <summary>The pages that the game has asked the browser to show.</summary>
    public List<Uri> OpenedPages { get; } = [];

    /// <summary>Whether the pages in <see cref="OpenedPages"/> were shown; false plays a machine without a browser.</summary>
    public bool HasBrowser { get; set; } = true;

    /// <summary>Starts the game and plays until it has left the loading screen and come to rest.</summary>
    /// <param name="player">A returning player, unless another is given.</param>
    /// <param name="server">Changes the server's flags, health document, inbox or catalogue.</param>
    public static GameDriver Boot(TestPlayer? player = null, Func<ServerOptions, ServerOptions>? server = null)
    {
        var game = Launch(player, server);
        try
        {
            game.FinishLoading();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Starts the game but runs none of its frames, for tests of what happens on the way to the menu.</summary>
    /// <param name="only">Objects to bring to life in place of the game's scenes.</param>
    /// <param name="startTime">Where the clock starts, in place of <see cref="StartTime"/>.</param>
    public static GameDriver Launch(
        TestPlayer? player = null,
        Func<ServerOptions, ServerOptions>? server = null,
        Template? only = null,
        DateTimeOffset? startTime = null
    )
    {
        var game = new GameDriver(server, only, startTime ?? StartTime);
        game.BeginWorld();
        (player ?? TestPlayer.Returning).Install(game, game._server);
        game.StartGame();
        return game;
    }

    /// <summary>Plays until the loading screen has gone, agreeing to any download, and the requests have ended.</summary>
    public void FinishLoading()
    {
        WaitUntil(HasLoaded, what: "the loading screen to go");
        Settle();

        bool HasLoaded()
        {
            if (IsOpen(GamePopupType.DownloadAddressablesAsk))
                Do(() => UI.SetPopupActive(GamePopupType.DownloadAddressablesAsk, false));
            return State is not (null or GameStates.Loading);
        }
    }

    /// <summary>Quits and starts again, on the same device and server. Like <see cref="Launch"/>, it runs no frames.</summary>
    /// <param name="restartServer">Also stops the server, and starts it again on its data.</param>
    /// <param name="emptyServer">Also stops the server, and starts it again with none of its data.</param>
    /// <param name="asNewDevice">Forgets everything that the device kept, as another device starts, against the same server.</param>
    public void Relaunch(bool restartServer = false, bool emptyServer = false, bool asNewDevice = false)
    {
        Quit();
        if (asNewDevice)
            DeviceSettings.DeleteAll();
        if (restartServer || emptyServer)
        {
            _server.Dispose();
            if (emptyServer)
                Directory.Delete(_serverOptions.DataFolder, recursive: true);
            _server = StartServer();
        }
        States.Clear();
        BeginWorld();
        StartGame();
    }

    /// <summary>Cuts every request and waits until the game has noticed. Errors are allowed from then on.</summary>
    public void LoseConnection()
    {
        AllowError("");
        Network.Cut();
        Do(() => Get<NakamaManager>().RefreshAsync().Forget());
        WaitUntil(() => Manager.IsNakamaServerAvailable == false);
    }

    public T Get<T>()
        where T : Component => Managers.Manager.Require<T>();

    public bool IsOpen(GamePopupType popup) => Managers.Manager.Get<UIManager>()?.IsPopupActive(popup) == true;

    /// <summary>From now on, errors that contain the fragment do not fail the test. "" allows them all.</summary>
    public void AllowError(string fragment) => _faults.Allow(fragment);

    public void Dispose()
    {
        Quit();
        World.Reset();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    void BeginWorld()
    {
        World.Reset();
        Application.DataFolder = DataFolder;
        DeviceFacts.Current = DeviceFacts.Current with { Locale = "en", MemoryMb = 8192 };
        GameTime.Clock = Clock;
        Rng.Seed(Seed);
        WebOpener.Browser = page =>
        {
            OpenedPages.Add(page);
            return Task.FromResult(HasBrowser);
        };
        Scenes.Loaded += _ => WatchManagers();
        Network.Attach();
        _faults.Listen();
    }

    OrvaneServer StartServer() => OrvaneServer.StartAsync(_serverOptions).GetAwaiter().GetResult();

    void StartGame()
    {
        using var onMainLoop = MainLoop.Enter();
        var services = ServiceSettings.At(_server.Address, _server.Keys) with
        {
            Vendors = new Dictionary<string, string> { [IdentityService.ClientIdSetting] = _server.IdentityClientId },
        };
        if (_only is null)
        {
            GameBoot.Start(services);
            return;
        }
        ServiceSettings.Current = services;
        World.Instantiate(_only);
    }

    void WatchManagers()
    {
        if (Managers.Manager.Get<GameManager>() is not { } manager || manager == _watched)
            return;
        _watched = manager;
        manager.OnStateChange += States.Add;
        _faults.Listen(Get<CrashClient>());
    }

    void Quit()
    {
        Network.DropHeld();
        Do(Application.End);
        FinishBackgroundWork();
        Network.DropHeld();
    }

    /// <summary>What is on screen, for a failure's message.</summary>
    public string Describe()
    {
        var popups = Enum.GetValues<GamePopupType>().Where(IsOpen);
        return $"State: {State}. Popups: [{string.Join(", ", popups)}]. Texts: [{string.Join(" | ", Texts)}].";
    }
}

using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Hosting.Internal;

namespace Orvane.Server;

/// <summary>The game server, live operations, the identity service and the content network, on one loopback port.</summary>
public sealed class OrvaneServer : IDisposable, IAsyncDisposable
{
    static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(2);

    readonly WebApplication _app;
    readonly Services _services;
    int _disposed;

    OrvaneServer(WebApplication app, Services services)
    {
        _app = app;
        _services = services;
        Address = new Uri(app.Urls.Single());
        services.Address = Address;
    }

    public Uri Address { get; }

    /// <summary>What a client needs, besides the address, to talk to this installation.</summary>
    public ServiceKeys Keys => _services.Keys.Client;

    /// <summary>The identity service's client id: the aud of its tokens, and what its clients send as client_id.</summary>
    public string IdentityClientId => _services.IdentityKeys.ClientId;

    /// <summary>Direct access to the players' data, for whoever hosts the server.</summary>
    public BackOffice BackOffice => new(_services);

    /// <summary>Runs on the thread pool, so any thread may block on the result.</summary>
    /// <exception cref="ServerDataException">The database, the key file or the catalogue is damaged.</exception>
    public static Task<OrvaneServer> StartAsync(ServerOptions options) =>
        Task.Run(async () =>
        {
            var opening = Task.Run(() => new Services(options));
            var app = BuildHost(options.Port);
            Services? services = null;
            try
            {
                services = await opening;
                MapRoutes(app, services);
                await app.StartAsync();
                return new OrvaneServer(app, services);
            }
            catch
            {
                await app.DisposeAsync();
                services?.Dispose();
                throw;
            }
        });

    /// <summary>Lets the calls under way finish, then closes the database.</summary>
    public ValueTask DisposeAsync() => new(Task.Run(StopAsync));

    public void Dispose() => Task.Run(StopAsync).GetAwaiter().GetResult();

    /// <summary>Completes on Ctrl+C or a termination signal; for a process that is only the server.</summary>
    internal async Task WaitForInterruptAsync()
    {
        using var signals = ActivatorUtilities.CreateInstance<ConsoleLifetime>(_app.Services);
        await signals.WaitForStartAsync(CancellationToken.None);
        await _app.WaitForShutdownAsync();
    }

    static WebApplication BuildHost(int port)
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        return builder.Build();
    }

    static void MapRoutes(WebApplication app, Services services)
    {
        app.Use(new ErrorResponses(services.Options.OnFault).InvokeAsync);

        var game = new Api(app, services, Service.Game);
        var rpc = new RpcTable(game);
        SessionEndpoints.Map(game);
        AccountEndpoints.Map(game, rpc);
        EconomyEndpoints.Map(game);
        AchievementEndpoints.Map(game, rpc);
        RunEndpoints.Map(rpc);
        LairEndpoints.Map(rpc);
        NewsEndpoints.Map(rpc);
        LiveOpsEndpoints.Map(new Api(app, services, Service.LiveOps));
        ContentEndpoints.Map(app, rpc, services);
        IdentityEndpoints.Map(app, services);
        LocalSocialIssuer.Map(game);
    }

    async Task StopAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 1)
            return;

        using var timeout = new CancellationTokenSource(StopTimeout);
        await _app.StopAsync(timeout.Token);
        await _app.DisposeAsync();
        _services.Dispose();
    }

    /// <summary>Inside the game's process the server leaves Ctrl+C and the other signals to its host.</summary>
    sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}

using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Orvane.Server.Tests;

/// <summary>A real server on its own port, folder and clock. A fault of the server's own fails the test.</summary>
sealed class TestServer : IDisposable
{
    static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    readonly ConcurrentQueue<Exception> _faults = [];
    OrvaneServer _server;

    public TestServer(Func<ServerOptions, ServerOptions>? configure = null)
    {
        var options = new ServerOptions
        {
            DataFolder = Directory.CreateTempSubdirectory("orvane-server-").FullName,
            Time = Time,
            RandomSeed = 7,
            OnFault = _faults.Enqueue,
            OnImplausibleReport = Doubts.Enqueue,
        };
        Options = configure?.Invoke(options) ?? options;
        _server = OrvaneServer.StartAsync(Options).GetAwaiter().GetResult();
    }

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2031, 5, 6, 8, 0, 0, TimeSpan.Zero));

    /// <summary>The runs whose reports the server did not believe.</summary>
    public ConcurrentQueue<string> Doubts { get; } = [];
    public ServerOptions Options { get; }
    public Uri Address => _server.Address;
    public ServiceKeys Keys => _server.Keys;
    public BackOffice BackOffice => _server.BackOffice;
    public string IdentityClientId => _server.IdentityClientId;

    /// <summary>A form POST, as the login library sends to the identity service.</summary>
    public async Task<Answer> SendForm(string path, params (string Name, string Value)[] fields)
    {
        using var content = new FormUrlEncodedContent(
            fields.Select(field => KeyValuePair.Create(field.Name, field.Value))
        );
        using var response = await Http.PostAsync(Address + path[1..], content);
        return new Answer(response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public void Stop() => _server.Dispose();

    /// <summary>The faults reported so far, which then no longer fail the test.</summary>
    public List<Exception> TakeFaults()
    {
        List<Exception> taken = [];
        while (_faults.TryDequeue(out var fault))
            taken.Add(fault);
        return taken;
    }

    /// <summary>Lets as much time pass as a run needs to cover the distance.</summary>
    public void LetRun(int meters) =>
        Time.Advance(TimeSpan.FromSeconds(Math.Ceiling(meters / (Options.Catalog ?? Catalog.Shipped).Runs.TopSpeed)));

    /// <summary>Leaves the files as a killed process would: the database's log not yet folded in.</summary>
    public void Kill()
    {
        var left = Directory.GetFiles(Options.DataFolder).ToDictionary(path => path, File.ReadAllBytes);
        Stop();
        foreach (var path in Directory.GetFiles(Options.DataFolder))
            File.Delete(path);
        foreach (var (path, bytes) in left)
            File.WriteAllBytes(path, bytes);
    }

    public async Task Restart()
    {
        Stop();
        _server = await OrvaneServer.StartAsync(Options);
    }

    public async Task<TestPlayer> NewPlayer(long coins = 0, long dust = 0)
    {
        var player = new TestPlayer(this, Guid.NewGuid().ToString());
        await player.SignIn();
        // Exactly what the test gives, whatever a new account's gift holds.
        BackOffice.SetHoldings(player.UserId, new() { [Ids.Coins] = coins, [Ids.Dust] = dust }, []);
        return player;
    }

    /// <summary>A GET without a body and a POST with one. Text is sent as it is, and so is the path.</summary>
    public async Task<Answer> Send(
        string path,
        object? body = null,
        string? token = null,
        string? key = null,
        HttpMethod? method = null
    )
    {
        var address = new Uri(
            path.StartsWith('/') ? Address + path[1..] : path,
            new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }
        );
        using var request = new HttpRequestMessage(
            method ?? (body is null ? HttpMethod.Get : HttpMethod.Post),
            address
        );
        if (body is not null)
            request.Content = new StringContent(body as string ?? Wire.Write(body));
        if (token is not null)
            request.Headers.Authorization = new("Bearer", token);
        if (key is not null)
            request.Headers.Add(Routes.KeyHeader, key);

        using var response = await Http.SendAsync(request);
        return new Answer(response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public void Dispose()
    {
        Stop();
        Directory.Delete(Options.DataFolder, recursive: true);
        Assert.Empty(_faults);
    }
}

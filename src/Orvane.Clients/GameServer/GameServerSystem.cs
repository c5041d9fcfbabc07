using Orvane.Clients.Services;
using Orvane.Protocol;

namespace Orvane.Clients.GameServer;

/// <summary>Holds the game-server client and the player's session, which it gets from the authorizer.</summary>
public sealed class GameServerSystem : ServiceSystem
{
    readonly Func<GameServerClient, Task<Session>> _authorize;
    Session? _session;

    public GameServerSystem(
        GameServerClient client,
        Func<GameServerClient, Task<Session>> authorize,
        NetworkMonitor monitor
    )
    {
        Client = client;
        _authorize = authorize;
        client.RequestEnded += monitor.NoteRequest;
    }

    /// <summary>An answer has told what the player now has, which concerns more than the system that asked.</summary>
    internal event Action<Holdings>? HoldingsChanged;

    public GameServerClient Client { get; }
    public Session Session => _session ?? throw new InvalidOperationException("The player has not signed in.");

    /// <summary>Empty before the player has signed in.</summary>
    public string UserId => _session?.UserId ?? "";

    /// <summary>Renews the session if it is about to expire.</summary>
    public Task RefreshAsync() => Client.EnsureFreshAsync(Session);

    internal void Announce(Holdings holdings) => HoldingsChanged?.Invoke(holdings);

    protected override async Task LoadAsync() => _session = await _authorize(Client);
}

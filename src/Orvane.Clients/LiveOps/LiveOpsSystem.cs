using Orvane.Clients.Services;

namespace Orvane.Clients.LiveOps;

/// <summary>Holds the live-operations client and the player's session there, which it gets from the authorizer.</summary>
public sealed class LiveOpsSystem(LiveOpsClient client, Func<LiveOpsClient, Task<Session>> authorize) : ServiceSystem
{
    Session? _session;

    public LiveOpsClient Client { get; } = client;
    public Session Session => _session ?? throw new InvalidOperationException("The player has not signed in.");

    protected override async Task LoadAsync()
    {
        _session = await authorize(Client);
        _session.SignInAgain = () => authorize(Client);
    }
}

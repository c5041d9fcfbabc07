namespace Orvane.Clients.Services;

/// <summary>The systems of one connection. The first signs the player in, and the others build on it.</summary>
public sealed class ServiceSystems(NetworkMonitor monitor, params ServiceSystem[] systems)
{
    public NetworkMonitor Monitor { get; } = monitor;

    public T Get<T>()
        where T : ServiceSystem => systems.OfType<T>().First();

    public async Task InitializeAsync()
    {
        await systems[0].InitializeAsync();
        await Task.WhenAll(systems.Skip(1).Select(system => system.InitializeAsync()));
    }
}

namespace Orvane.Clients.Services;

/// <summary>One facility of the hosted services, which must be initialised before it is used.</summary>
public abstract class ServiceSystem
{
    Task? _initialization;

    public bool IsInitialized { get; private set; }

    /// <summary>Signs in or loads, also when it has done so before. Simultaneous callers share one attempt.</summary>
    public Task InitializeAsync() =>
        _initialization is { IsCompleted: false } running ? running : _initialization = StartAsync();

    protected abstract Task LoadAsync();

    async Task StartAsync()
    {
        await LoadAsync();
        IsInitialized = true;
    }
}

namespace Orvane.Clients.Services;

/// <summary>Owns the systems: builds and initialises them when it is created, and watches the connection while it lives.</summary>
public abstract class ServiceCoordinator : Component
{
    public ServiceSystems Systems { get; private set; } = null!;

    protected abstract Task<ServiceSystems> CreateSystemsAsync();

    protected abstract void SystemsInitializeCompleted();

    protected abstract Task SystemsInitializeFailed(Exception failure);

    protected override void OnCreate() => StartAsync().Forget();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            Systems.Monitor.CheckSoon();
    }

    /// <summary>One attempt, with one of the two outcomes; a coordinator destroyed meanwhile reports neither.</summary>
    protected async Task InitializeSystemsAsync()
    {
        try
        {
            await Systems.InitializeAsync();
        }
        catch (Exception failure)
        {
            if (this.IsAlive())
                await SystemsInitializeFailed(failure);
            return;
        }

        if (this.IsAlive())
            SystemsInitializeCompleted();
    }

    async Task StartAsync()
    {
        Systems = await CreateSystemsAsync();
        await Systems.Monitor.CheckAsync(Destroyed);
        Systems.Monitor.WatchAsync(Destroyed).Forget();
        await InitializeSystemsAsync();
    }
}

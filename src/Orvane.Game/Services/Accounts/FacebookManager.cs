using Orvane.Clients.Accounts;
using Orvane.Utilities;

namespace Orvane.Managers;

/// <summary>Starts the social sign-in once the player's consent is known.</summary>
public sealed class FacebookManager : Manager
{
    public required ISocialSignIn _service;

    Action? _onInitialized;

    /// <param name="onComplete">Runs once the service has started, and replaces a callback that is still waiting.</param>
    public void InitializeFacebook(Action? onComplete)
    {
        _onInitialized = onComplete;
        ServiceLog.Debug("[FB] Initializing Facebook SDK");
        InitializeAsync().Forget();
    }

    async Task InitializeAsync()
    {
        if (!_service.IsStarted)
            await _service.StartAsync(isGameShown => GameTime.Scale = isGameShown ? 1 : 0);
        // The service may finish on a thread of its own, and the callback starts the attribution service.
        await MainThreadUtil.WaitMainThread();
        if (!_service.IsStarted)
        {
            ServiceLog.Debug("Failed to Initialize the Facebook SDK");
            return;
        }

        _service.ReportActivation();
        Interlocked.Exchange(ref _onInitialized, null)?.Invoke();
        if (await _service.FetchDeferredLinkAsync() is { } link)
            ServiceLog.Debug(Describe(link));
    }

    static string Describe(DeferredLink link) =>
        link switch
        {
            { Error.Length: > 0 } => $"[Deeplink] FB deeplink with error {link.Error}",
            { Target.Length: > 0 } => $"[Deeplink] link target: {link.Target}",
            _ => "[Deeplink] No deferred deep link found",
        };
}

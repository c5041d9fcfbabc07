namespace Orvane.Clients.Accounts;

/// <summary>Has no network behind it: it starts at once, reports to nobody and knows of no link.</summary>
public sealed class LocalSocialSignIn : ISocialSignIn
{
    public bool IsStarted { get; private set; }

    public Task StartAsync(Action<bool> gameShown)
    {
        IsStarted = true;
        return Task.CompletedTask;
    }

    public void ReportActivation() { }

    public Task<DeferredLink?> FetchDeferredLinkAsync() => Task.FromResult<DeferredLink?>(new DeferredLink("", null));
}

using Orvane.Clients.Accounts;
using Orvane.Data;
using Orvane.Utilities;
using Events = AnalyticsEventCatalog.Events;

namespace Orvane.Managers;

/// <summary>
/// Starts the social network's service once the player's consent is known, signs the player in with it and has the
/// account manager link the account, and logs it out again.
/// </summary>
public sealed class FacebookManager : Manager
{
    public required ISocialSignIn _service;
    public required ISocialAccounts _accounts;

    readonly IReadOnlyList<string> _readPermissions = ["public_profile"];
    AccountManager? _accountManager;
    Action? _onInitialized;
    Action? _callback;

    protected override void OnFirstFrame() => _accountManager = Get<AccountManager>();

    /// <summary>Signs in and links; the callback runs once, when the flow ends.</summary>
    public void AuthCall(Action? callback) => AuthCallAsync(callback).Forget();

    /// <summary>Forgets the sign-in on this device, and unlinks it without waiting.</summary>
    public void LogOut()
    {
        Info.FacebookId = "";
        Accounts.UnlinkAccountAsync(ProviderList.Facebook, GetAuthToken()).Forget();
        _accounts.SignOut();
        RunCallback();
    }

    /// <summary>Signs out on this device only, as once the account's link has ended elsewhere.</summary>
    public void SignOutHere()
    {
        Info.FacebookId = "";
        _accounts.SignOut();
    }

    /// <summary>The current sign-in's token; empty when there is none.</summary>
    public string GetAuthToken() => _accounts.Current?.IdToken ?? "";

    async Task AuthCallAsync(Action? callback)
    {
        _callback = callback;
        var user = await _accounts.SignInAsync(_readPermissions);
        var linkSource = AccountManager.LinkSource();
        if (user is null)
        {
            ServiceLog.Warning("USER CANCEL LOGIN");
            RunCallback();
            return;
        }

        Get<SatoriManager>()
            ?.SendSatoriEvent(Events.LinkScreenEntered, "facebook", "events", new() { ["linkSource"] = linkSource })
            .Forget();
        // Only the network's id of the player goes into the settings, never its token.
        Info.FacebookId = user.UserId;
        if (await Accounts.LinkAccountAsync(ProviderList.Facebook, GetAuthToken(), linkSource) == LinkStatus.Fail)
        {
            LogOut();
            return;
        }

        Get<SatoriManager>()
            ?.UpdateCustomPropertiesAsync(null, new() { ["loginTypeFacebookFlag"] = "1" }, recompute: true)
            .Forget();
        RunCallback();
    }

    AccountManager Accounts => _accountManager ??= Require<AccountManager>();

    void RunCallback() => Interlocked.Exchange(ref _callback, null)?.Invoke();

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

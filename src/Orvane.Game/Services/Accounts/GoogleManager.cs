using Orvane.Clients.Accounts;
using Orvane.Data;
using Orvane.Utilities;
using Events = AnalyticsEventCatalog.Events;

namespace Orvane.Managers;

/// <summary>Signs the player in with their social account and has the account manager link it; logs it out again.</summary>
public sealed class GoogleManager : Manager
{
    public required ISocialAccounts _service;

    AccountManager? _accountManager;
    Action? _callback;

    /// <summary>The web client id that the sign-in asks tokens for.</summary>
    public string WebClientId { get; private set; } = "";

    protected override void OnCreate()
    {
        _accountManager = Get<AccountManager>();
        WebClientId = Info.GoogleWebId;
    }

    /// <param name="callback">Runs once, when the flow ends.</param>
    public void OnSignIn(Action? callback) => SignInAsync(callback).Forget();

    /// <summary>Signs in again for a fresh identity token, unlinks with it and signs out.</summary>
    /// <param name="callback">Replaces the waiting callback when given.</param>
    public void LogOut(Action? callback = null) => LogOutAsync(callback).Forget();

    /// <summary>Signs out on this device only, as once the account's link has ended elsewhere.</summary>
    public void SignOutHere()
    {
        Info.GoogleId = "";
        _service.SignOut();
    }

    async Task SignInAsync(Action? callback)
    {
        _callback = callback;
        var user = await _service.SignInAsync();
        if (user is null)
        {
            RunCallback();
            GameLog.Debug(GameLogCategory.Services).Log("The sign-in was cancelled or failed.");
            return;
        }

        await MainThreadUtil.WaitMainThread();
        var linkSource = AccountManager.LinkSource();
        Info.GoogleId = user.UserId;
        await (
            Get<SatoriManager>()
                ?.SendSatoriEvent(
                    Events.LinkScreenEntered,
                    user.UserId,
                    "events",
                    new() { ["linkSource"] = linkSource }
                )
            ?? Task.CompletedTask
        );
        var result = await Accounts.LinkAccountAsync(ProviderList.Google, user.IdToken, linkSource);
        if (result == LinkStatus.Fail)
            LogOut();
        RunCallback();
    }

    async Task LogOutAsync(Action? callback)
    {
        if (callback is not null)
            _callback = callback;
        var user = await _service.SignInSilentlyAsync();
        if (user is null)
            return;

        GameLog.Debug(GameLogCategory.Services).Log(user.UserId);
        await Accounts.UnlinkAccountAsync(ProviderList.Google, user.IdToken);
        await MainThreadUtil.WaitMainThread();
        SignOutHere();
        RunCallback();
    }

    AccountManager Accounts => _accountManager ??= Require<AccountManager>();

    void RunCallback() => Interlocked.Exchange(ref _callback, null)?.Invoke();
}

using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Protocol;
using Orvane.Utilities;
using Events = AnalyticsEventCatalog.Events;

namespace Orvane.Managers;

public sealed partial class AccountManager
{
    /// <param name="token">The credential; the provider's stored id when none is given.</param>
    public async Task<LinkStatus> LinkAccountAsync(
        ProviderList provider,
        string? token = null,
        string? linkSource = null
    )
    {
        linkSource ??= LinkSource();
        Send(Events.LinkAttempted, $"{provider}", Source(linkSource));
        var credential = token ?? GetIdByProvider(provider);
        if (credential is null)
        {
            Send(Events.LinkAttemptFailed, $"{provider}", Source(linkSource));
            return LinkStatus.Fail;
        }

        var answer = await Nakama.LinkAccountAsync(provider, credential);
        if (answer is { Success: true })
        {
            await SaveCredential(provider);
            OnLinkAccount?.Invoke(provider);
            Send(Events.LinkAttemptSucceeded, $"{provider}", Source(linkSource));
            return LinkStatus.Linked;
        }
        if (answer?.Error?.code == ResponseCodes.ALREADY_EXISTS)
        {
            MultipleLinkAsync(credential, provider).Forget();
            return LinkStatus.MultipleLink;
        }

        Send(Events.LinkAttemptFailed, $"{provider}", Source(linkSource));
        ServiceLog.Debug(
            $"Error in linking account {(answer?.Error is { } error ? $"{error.code}" : "")} {answer?.Error?.message}"
        );
        return LinkStatus.Fail;
    }

    /// <summary>Looks up both accounts and hands them to the account screen. A failure is only logged.</summary>
    public async Task MultipleLinkAsync(string credential, ProviderList provider)
    {
        try
        {
            var sessions = await Nakama.GetBothAccountsAsync(credential, provider);
            OnMultipleAccounts?.Invoke(new MultipleLinkEvent(sessions, provider, credential));
        }
        catch (Exception failure)
        {
            ServiceLog.Debug($"The accounts of the {provider} link could not be looked up: {failure.Message}");
        }
    }

    /// <summary>True when the server unlinked the provider, or had nothing of it linked.</summary>
    public async Task<bool> UnlinkAccountAsync(ProviderList provider, string? credential = null)
    {
        Send(Events.UnlinkAttempted, $"{provider}");
        credential ??= GetIdByProvider(provider);
        if (credential is null)
        {
            Send(Events.UnlinkAttemptFailed, $"{provider}");
            return false;
        }

        var answer = await Nakama.UnlinkAccountAsync(provider, credential);
        Send(answer is { Success: true } ? Events.UnlinkAttemptSucceeded : Events.UnlinkAttemptFailed, $"{provider}");
        return answer is { Success: true } || answer?.Error?.code == ResponseCodes.NOT_FOUND;
    }

    /// <summary>Unlinks the provider and signs it out on this device; the callback runs where the provider's flow ends.</summary>
    public void LogOutAsync(ProviderList provider, Action? callback = null) =>
        LogOutFlowAsync(provider, callback).Forget();

    async Task LogOutFlowAsync(ProviderList provider, Action? callback)
    {
        if (!await UnlinkAccountAsync(provider))
        {
            // The panel has closed and the row still shows the link: without a word, the tap seems lost.
            Get<UINotice>()?.Show(LogOutFailed);
            return;
        }

        switch (provider)
        {
            case ProviderList.Facebook:
                var facebook = _facebookManager ?? Require<FacebookManager>();
                await UnlinkAccountAsync(ProviderList.Facebook, facebook.GetAuthToken());
                facebook.LogOut();
                break;
            case ProviderList.Google:
                (_googleManager ?? Require<GoogleManager>()).LogOut(callback);
                Info.GoogleId = "";
                break;
            case ProviderList.Quillon:
                await UnlinkAccountAsync(ProviderList.Quillon);
                (_quillonManager ?? Require<QuillonManager>()).LogOut(callback);
                Info.QuillonId = "";
                break;
        }
        await SaveCredential(provider);
        // The row's new state alone is easily missed, and the player wants to hear that the progress is kept.
        SayAboutAccount("logged_out_title", "logged_out_body", NameOf(provider));
    }

    static readonly LocalizedString LogOutFailed = "logout_failed";

    /// <summary>
    /// Makes this device's markers follow the account's links on the server, since the devices of an account share
    /// them: a log-out on another device unlinks the provider for every device, and a sign-in there links it again
    /// for every device. The rows follow, and the player is told, since nothing was done here. Nothing changes when
    /// the account cannot be read.
    /// </summary>
    public async Task FollowLinksOfTheAccountAsync()
    {
        if (
            !Nakama.IsNakamaInitialized
            || Nakama.IsServerAvailable != true
            || await Nakama.GetOwnAccountAsync() is not { } account
        )
            return;
        await MainThreadUtil.WaitMainThread();
        ProviderList[] providers = [ProviderList.Quillon, ProviderList.Google, ProviderList.Facebook];
        List<ProviderList> loggedOut = [],
            signedIn = [];
        foreach (var provider in providers)
        {
            var linkedThere = account.Links.Contains($"{provider}");
            if (IsLinked(provider) && !linkedThere)
            {
                await ForgetLinkAsync(provider);
                loggedOut.Add(provider);
            }
            else if (!IsLinked(provider) && linkedThere)
            {
                AdoptLink(provider);
                signedIn.Add(provider);
            }
        }
        FollowMakerAddress(account);
        if (loggedOut.Count > 0)
            SayChangedElsewhere("elsewhere_logged_out_title", "elsewhere_logged_out_body", loggedOut);
        else if (signedIn.Count > 0)
            SayChangedElsewhere("elsewhere_signed_in_title", "elsewhere_signed_in_body", signedIn);
    }

    /// <summary>
    /// The linked maker account's address as the server last gave it, and whether it was confirmed then; null while
    /// none is linked or before the account was read. Unlike the sign-in's own profile, it is known on every device
    /// of the account, and it learns of a confirmation made since the sign-in.
    /// </summary>
    public (string Address, bool Confirmed)? LinkedMakerAddress { get; private set; }

    void FollowMakerAddress(AccountData account)
    {
        (string, bool)? address = account.MakerAddress is { } text ? (text, account.MakerAddressConfirmed) : null;
        if (address == LinkedMakerAddress)
            return;
        LinkedMakerAddress = address;
        OnLoginUpdate?.Invoke();
    }

    /// <summary>
    /// Names the providers that another device of the account logged out or signed in. The player did nothing here,
    /// and this window may have stood unwatched while they played on the other device: the message waits for their
    /// first touch here, lets that touch lead where it was aimed, and comes once their hands have been still a moment.
    /// </summary>
    void SayChangedElsewhere(string title, string body, List<ProviderList> providers) =>
        SayWhenAtRestAsync(title, body, string.Join(", ", providers.Select(NameOf))).Forget();

    async Task SayWhenAtRestAsync(string title, string body, string names)
    {
        var (learnt, ui, game) = (GameTime.UnscaledNow, Require<UIManager>(), Require<GameManager>());
        await MainLoop.Until(
            () =>
                UiSystem.Current.LastStirred > learnt - WatchedSeconds
                && ui.HasRestedSince(learnt)
                && game.IsBetweenRuns,
            Destroyed
        );
        SayAboutAccount(title, body, names);
    }

    /// <summary>A window touched this shortly before the news came, as by the tap that opened the account screen, is watched.</summary>
    const float WatchedSeconds = 3;

    /// <summary>The provider's name as its row shows it.</summary>
    public string NameOf(ProviderList provider) =>
        GetLoginMethodData(provider) is { } data ? Localization.Find(data.Name) ?? data.Name : $"{provider}";

    /// <summary>A message about the account, over whatever screen is open, with the given text in its body.</summary>
    public void SayAboutAccount(string title, string body, string names)
    {
        const GamePopupType Type = GamePopupType.AccountNotice;
        var popup = Require<UIManager>().OpenGenericPopup(Type);
        popup?.Initialize(
            Type,
            new LocalizedString(title).Get(),
            string.Format(new LocalizedString(body).Get(), names),
            new LocalizedString("common_ok").Get(),
            popup.CloseWithUIManager
        );
    }

    /// <summary>
    /// Ends this device's sign-in of a provider that another device has logged out, as a log-out here would have
    /// ended it. The server has unlinked it already, so nothing is sent.
    /// </summary>
    async Task ForgetLinkAsync(ProviderList provider)
    {
        switch (provider)
        {
            case ProviderList.Quillon:
                (_quillonManager ?? Require<QuillonManager>()).LogOut();
                Info.QuillonId = "";
                break;
            case ProviderList.Google:
                (_googleManager ?? Require<GoogleManager>()).SignOutHere();
                break;
            case ProviderList.Facebook:
                (_facebookManager ?? Require<FacebookManager>()).SignOutHere();
                break;
        }
        await SaveCredential(provider);
    }

    /// <summary>
    /// Linked from another device, whose sign-in this one does not hold: the marker says only that the account is
    /// linked, and a log-out from here unlinks it as one from there would.
    /// </summary>
    void AdoptLink(ProviderList provider)
    {
        DeviceSettings.SaveString(
            GetPrefId(provider),
            MarkerValue(provider) is { Length: > 0 } id ? id : LinkedElsewhere
        );
        OnLoginUpdate?.Invoke();
    }

    const string LinkedElsewhere = "linked elsewhere";

    /// <summary>
    /// Deletes the player's account. Only once the server has done so is the device wiped and the session ended; a
    /// deletion that failed keeps everything and gives false, so that the player can try again.
    /// </summary>
    public async Task<bool> DeleteAccountAsync()
    {
        var answer = await Nakama.DeleteAccountAsync();
        if (answer is not { Success: true })
        {
            Send(Events.AccountDeleteAttemptFailed, "");
            ServiceLog.Report(
                $"The account {Info.NakamaUserId} request the delete but it cannot be processed. {answer?.GetType().Name}"
            );
            return false;
        }

        Get<SatoriManager>()?.NoteAccountDeleted();
        Send(Events.AccountDeleteAttemptSucceeded, "");
        DeviceSettings.DeleteAll();
        (_singularManager ?? Get<SingularManager>())?.RemoveUserId();
        try
        {
            await Nakama.LogoutAsync();
        }
        catch (Exception failure)
        {
            ServiceLog.Report(failure);
        }
        return true;
    }
}

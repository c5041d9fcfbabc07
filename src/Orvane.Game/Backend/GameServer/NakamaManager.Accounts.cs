using Orvane.Clients.Http;
using Orvane.Clients.LiveOps;
using Orvane.Clients.Services;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Utilities;

namespace Orvane.Managers;

// The account calls: link, unlink, delete, the switch from a guest to the account that a provider is linked to, and
// the look-ups around it. A provider account is proven by its identity token; for the maker's account, whose
// credential is its id, the token is the login library's own, found when the caller gives none.
public sealed partial class NakamaManager
{
    public const string ACTUAL_SESSION = "actualSession";
    public const string LINKED_SESSION = "linked";

    Task _sessionSwitch = Task.CompletedTask;

    /// <summary>Ends once a switch of accounts has stored the new account's tokens, or has failed to.</summary>
    public Task SessionSwitchStored => _sessionSwitch;

    public async Task<GenericResponse> LinkAccountAsync(
        ProviderList provider,
        string credential,
        string? idToken = null
    )
    {
        await MainThreadUtil.WaitMainThread();
        var link = new LinkAccount($"{provider}", credential, ProofOf(provider, idToken));
        try
        {
            await RefreshSessionAsync(false);
            return Parse<GenericResponse>(await Server.Client.RpcAsync(Server.Session, link.RpcName, Serialize(link)));
        }
        catch (Exception failure)
        {
            ServiceLog.Error(failure.Message);
            ServiceLog.Report(failure);
            return GenericResponse.GetUnknownResponse();
        }
    }

    /// <summary>Names the user of the session held before the check, even when the check signs the device in again.</summary>
    public async Task<GenericResponse> UnlinkAccountAsync(ProviderList provider, string credential)
    {
        await MainThreadUtil.WaitMainThread();
        try
        {
            var unlink = new UnlinkAccount(Server.UserId, $"{provider}", credential);
            await RefreshSessionAsync(false);
            return Parse<GenericResponse>(
                await Server.Client.RpcAsync(Server.Session, unlink.RpcName, Serialize(unlink))
            );
        }
        catch (Exception failure)
        {
            ServiceLog.Report(failure);
            return GenericResponse.GetUnknownResponse();
        }
    }

    /// <summary>The account was deleted from this device, which quits: the calls still under way may be refused.</summary>
    bool _deletedHere;

    /// <summary>After the server has deleted the account, the cached progress is forgotten; after a failure it stays.</summary>
    public async Task<GenericResponse> DeleteAccountAsync()
    {
        try
        {
            var answer = Parse<GenericResponse>(await SendWithoutBodyAsync(new DeleteAccount()));
            if (answer.Success)
            {
                ResetNakamaManager();
                _deletedHere = true;
            }
            return answer;
        }
        catch (Exception failure)
        {
            ServiceLog.Report(failure);
            return GenericResponse.GetUnknownResponse();
        }
    }

    /// <summary>Deletes the guest and moves this device to the target account, which the token must prove.</summary>
    public async Task<bool> DeleteGuestAndLinkToAccountAsync(
        string requestUserId,
        string targetUserId,
        string token,
        ProviderList provider,
        string? idToken = null
    )
    {
        try
        {
            var device = ProtectedStorage.Get(Info.PLAYER_PREF_DEVICE_ID) ?? "";
            var change = new ChangeAccountLink(
                requestUserId,
                device,
                targetUserId,
                token,
                $"{provider}",
                ProofOf(provider, idToken)
            );
            await RefreshSessionAsync(false);
            var answer = await Server.Client.RpcAsync(Server.Session, change.RpcName, Serialize(change));
            var result = Parse<ChangeAccountLinkResponse>(answer);
            ServiceLog.Debug($"[CHOOSE ACCOUNT] result rpc: {answer}");
            return result.Success;
        }
        catch (Exception failure)
        {
            ServiceLog.Report(failure);
            return false;
        }
    }

    /// <summary>Asks for the maker account's validation mail again; null after a failure.</summary>
    public async Task<ReSendEmailResponse?> ReSendQuillonValidationEmail(string auth)
    {
        var resend = new ReSendEmail(auth);
        return await AnswerOrNull<ReSendEmailResponse>(CallAsync(resend.RpcName, Serialize(resend)));
    }

    /// <summary>
    /// The session of the account that owns the credential, found without creating one; none for a provider that
    /// signs nobody in. It is only looked at: nothing of it is stored. Failures reach the caller.
    /// </summary>
    public async Task<Session?> GetLinkedSessionAsync(string token, ProviderList provider, string? idToken = null)
    {
        await RefreshSessionAsync(false);
        return provider switch
        {
            ProviderList.Quillon or ProviderList.Google or ProviderList.Facebook or ProviderList.Apple =>
                await Server.Client.AuthenticateProviderAsync(provider, token, ProofOf(provider, idToken)),
            _ => null,
        };
    }

    /// <summary>The held session as <see cref="ACTUAL_SESSION"/>, and the linked account's as <see cref="LINKED_SESSION"/> when there is one.</summary>
    public async Task<Dictionary<string, Session>> GetBothAccountsAsync(string id, ProviderList provider)
    {
        var sessions = new Dictionary<string, Session> { [ACTUAL_SESSION] = Server.Session };
        if (await GetLinkedSessionAsync(id, provider) is { } linked)
            sessions[LINKED_SESSION] = linked;
        return sessions;
    }

    /// <summary>The account that this device plays, read as <see cref="GetAccountAsync"/> reads any.</summary>
    public Task<AccountData?> GetOwnAccountAsync() => GetAccountAsync(Server.Session);

    /// <summary>The villainy, coins and times of any session's account; null after a failure, which is reported.</summary>
    public async Task<AccountData?> GetAccountAsync(Session session)
    {
        try
        {
            await RefreshSessionAsync(false);
            await SystemInitilizationCheckAsync(NakamaSystem);
            var account = await Server.Client.GetAccountAsync(session);
            var (villainy, coins) = Figures(account);
            return new AccountData
            {
                Username = account.Username,
                Metadata = new Metadata { Villainy = villainy },
                Wallet = new Wallet { Vaduvazid = coins },
                CreateTime = account.CreateTime,
                UpdateTime = account.UpdateTime,
                Links = [.. account.Links ?? []],
                MakerAddress = account.MakerAddress,
                MakerAddressConfirmed = account.MakerAddressConfirmed,
            };
        }
        catch (Exception failure)
        {
            ServiceLog.Report(failure);
            return null;
        }
    }

    /// <summary>The record whose texts were read last, and what they held: the same record comes back while unchanged.</summary>
    (Orvane.Protocol.AccountRecord Record, long Villainy, long Coins)? _accountFigures;

    (long Villainy, long Coins) Figures(Orvane.Protocol.AccountRecord account)
    {
        if (_accountFigures is { } held && ReferenceEquals(held.Record, account))
            return (held.Villainy, held.Coins);
        var stats = Deserialize<Dictionary<string, Stats>>(account.Metadata)?.GetValueOrDefault("stats") ?? new();
        var coins = (Deserialize<Wallet>(account.Wallet) ?? new()).Vaduvazid;
        _accountFigures = (account, stats.Villainy.Value, coins);
        return (stats.Villainy.Value, coins);
    }

    /// <summary>
    /// Ends the held session on the server. Never fails: a failure is only logged, and one that says the session has
    /// ended already, as it has with a deleted account, is no failure.
    /// </summary>
    public async Task LogoutAsync()
    {
        try
        {
            await Server.Client.LogOutAsync(Server.Session);
        }
        catch (WebRequestException ended) when (ended.IsUnauthorized)
        {
            ServiceLog.Debug($"The session had ended already: {ended.Message}");
        }
        catch (Exception failure)
        {
            GameLog.Exception(GameLogCategory.General, failure);
        }
    }

    /// <summary>
    /// Moves the game onto the account that the server has just given this device. The new tokens are stored before
    /// anything else can read the old ones: a restart meanwhile waits on <see cref="SessionSwitchStored"/>.
    /// </summary>
    public Task ChangeSessionAfterLinkToNewOneAsync()
    {
        var stored = SwitchSessionAsync();
        _sessionSwitch = stored;
        return RefreshAfterSwitchAsync(stored);
    }

    async Task SwitchSessionAsync()
    {
        // The guest's tokens name an account that no longer exists.
        StoredLogin.DropTokens();
        ServiceLog.Debug("[SWITCH ACCOUNT] Logging off");
        try
        {
            await Server.Client.LogOutAsync(Server.Session);
        }
        catch (Exception failure)
        {
            ServiceLog.Debug($"[SWITCH ACCOUNT] LOGOUT FAIL DUE {failure.Message}");
        }

        try
        {
            ServiceLog.Debug("[SWITCH ACCOUNT] Auth!");
            var session = await AuthenticateWithDeviceAsync();
            ServiceLog.Debug($"[SWITCH ACCOUNT] new session {session.UserId}");
            Server.Session.Update(session.Token, session.RefreshToken);
            StoredLogin.Keep(session);
            // The live-operations session was the guest's, and went with it.
            if (_nakamaCoordinator.Systems.Get<LiveOpsSystem>() is { IsInitialized: true } liveOps)
                await liveOps.InitializeAsync();
        }
        catch (Exception failure)
        {
            ServiceLog.Debug($"[SWITCH ACCOUNT] authenticate fail due {failure.Message}");
        }
    }

    async Task RefreshAfterSwitchAsync(Task stored)
    {
        await stored;
        ServiceLog.Debug("[SWITCH ACCOUNT] Everything good (?)");
        if (!this.IsAlive())
            return;
        await RefreshSessionAsync(true);
        await RefreshAsync();
        ServiceLog.Debug("[SWITCH ACCOUNT] Refreshed");
    }

    /// <summary>The maker account's credential is its id, so its proof is the login library's identity token.</summary>
    static string? ProofOf(ProviderList provider, string? idToken) =>
        idToken
        ?? (
            provider == ProviderList.Quillon
                ? Get<QuillonManager>()?.GetIdentityToken() is { Length: > 0 } held
                    ? held
                    : null
                : null
        );
}

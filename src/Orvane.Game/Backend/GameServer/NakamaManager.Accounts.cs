using Orvane.Clients.Services;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Utilities;

namespace Orvane.Managers;

public sealed partial class NakamaManager
{
    /// <summary>What the account chooser shows of a session's account; null after a failure.</summary>
    public async Task<AccountData?> GetAccountAsync(Session session)
    {
        try
        {
            await RefreshSessionAsync(false);
            await SystemInitilizationCheckAsync(NakamaSystem);
            var account = await Server.Client.GetAccountAsync(session);
            var stats = Deserialize<Dictionary<string, Stats>>(account.Metadata)?.GetValueOrDefault("stats");
            return new AccountData
            {
                Metadata = new Metadata { Villainy = stats?.Villainy.Value ?? 0 },
                Wallet = Deserialize<Wallet>(account.Wallet),
                CreateTime = account.CreateTime,
                UpdateTime = account.UpdateTime,
            };
        }
        catch (Exception failure)
        {
            ServiceLog.Report(failure);
            return null;
        }
    }

    public async Task<GenericResponse> LinkAccountAsync(ProviderList provider, string credential)
    {
        await MainThreadUtil.WaitMainThread();
        return await AnswerOrNull<GenericResponse>(
            SendPayloadAsync(new LinkAccount($"{provider}", credential)),
            failure => ServiceLog.Error(failure.Message)
        ) ?? new GenericResponse().GetUnknownResponse();
    }

    public async Task<GenericResponse> UnlinkAccountAsync(ProviderList provider, string credential)
    {
        await MainThreadUtil.WaitMainThread();
        var unlink = new UnlinkAccount(NakamaSystem?.UserId, $"{provider}", credential);
        return await AnswerOrNull<GenericResponse>(SendPayloadAsync(unlink))
            ?? new GenericResponse().GetUnknownResponse();
    }

    public async Task<GenericResponse> DeleteAccountAsync()
    {
        if (await AnswerOrNull<GenericResponse>(SendWithoutBodyAsync(new DeleteAccount())) is not { } answer)
            return new GenericResponse().GetUnknownResponse();
        ResetNakamaManager();
        return answer;
    }

    /// <summary>Deletes the guest account and moves this device to the account that the provider is linked to.</summary>
    public async Task<bool> DeleteGuestAndLinkToAccountAsync(
        string requestUserId,
        string targetUserId,
        string token,
        ProviderList provider
    )
    {
        return await AnswerOrNull<ChangeAccountLinkResponse>(Call()) is { Success: true };

        async Task<string> Call()
        {
            var device = ProtectedStorage.Get(Info.PLAYER_PREF_DEVICE_ID) ?? "";
            var answer = await SendPayloadAsync(
                new ChangeAccountLink(requestUserId, device, targetUserId, token, $"{provider}")
            );
            ServiceLog.Debug($"[CHOOSE ACCOUNT] result rpc: {answer}");
            return answer;
        }
    }

    public Task<ReSendEmailResponse?> ReSendQuillonValidationEmail(string auth) =>
        AnswerOrNull<ReSendEmailResponse>(SendPayloadAsync(new ReSendEmail(auth)));

    /// <summary>A session of the account that the provider is linked to. It is only looked at, and never stored.</summary>
    public async Task<Session?> GetLinkedSessionAsync(string token, ProviderList provider)
    {
        await RefreshSessionAsync(false);
        return provider is ProviderList.Quillon or ProviderList.Google or ProviderList.Facebook or ProviderList.Apple
            ? await Server.Client.AuthenticateProviderAsync(provider, token)
            : null;
    }

    public async Task<Dictionary<string, Session?>> GetBothAccountsAsync(string id, ProviderList provider) =>
        new() { ["actualSession"] = Server.Session, ["linked"] = await GetLinkedSessionAsync(id, provider) };

    /// <summary>Signs in again once the server has moved this device to another account.</summary>
    public async Task ChangeSessionAfterLinkToNewOneAsync()
    {
        Log("Logging off");
        try
        {
            await Server.Client.LogOutAsync(Server.Session);
        }
        catch (Exception failure)
        {
            Log($"LOGOUT FAIL DUE {failure.Message}");
        }

        try
        {
            Log("Auth!");
            var session = await AuthenticateWithDeviceAsync();
            Log($"new session {session.UserId}");
            Server.Session.Update(session.Token, session.RefreshToken);
        }
        catch (Exception failure)
        {
            Log($"authenticate fail due {failure.Message}");
        }

        Log("Everything good (?)");
        await RefreshSessionAsync(true);
        await RefreshAsync();
        Log("Refreshed");

        static void Log(string step) => ServiceLog.Debug($"[SWITCH ACCOUNT] {step}");
    }
}

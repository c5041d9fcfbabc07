using Orvane.Clients.Http;
using Orvane.Clients.Services;
using Orvane.Data;
using Orvane.Protocol;

namespace Orvane.Clients.GameServer;

/// <summary>Sessions, the account, storage and the game's own calls.</summary>
public sealed class GameServerClient(string origin, string key) : ServiceClient(origin, key, Routes.Game.Refresh)
{
    /// <param name="create">Creates the account when the device has none.</param>
    public Task<Session> AuthenticateDeviceAsync(string deviceId, bool create = true) =>
        SignInAsync(Routes.Game.SignInDevice, new DeviceSignIn(deviceId, create));

    /// <summary>
    /// The session of the account that a provider account is linked to. It never creates an account, and fails when
    /// none is linked.
    /// </summary>
    /// <param name="idToken">The provider's identity token, where the credential is not that token itself.</param>
    public Task<Session> AuthenticateProviderAsync(ProviderList provider, string credential, string? idToken = null) =>
        SignInAsync(Routes.Game.SignInProvider, new ProviderSignIn($"{provider}", credential, idToken));

    readonly Lock _heldAccountLock = new();

    /// <summary>The account's answer last read, and the record read from it, for the session that it was read for.</summary>
    (Session Session, PooledAnswer Answer, AccountRecord Record)? _heldAccount;

    /// <summary>
    /// The account of the session given, which need not be the player's own. The game reads its own every few seconds,
    /// and an answer the same as the last is not read again: the record read from it comes back.
    /// </summary>
    public async Task<AccountRecord> GetAccountAsync(Session session)
    {
        var answer = await GetBytesAsync(session, Routes.Game.Account);
        lock (_heldAccountLock)
            if (_heldAccount is { } held && held.Session == session && answer.Bytes.SequenceEqual(held.Answer.Bytes))
            {
                answer.Return();
                return held.Record;
            }
        AccountRecord record;
        try
        {
            record = Parse<AccountRecord>(answer.Text);
        }
        catch
        {
            answer.Return();
            throw;
        }
        lock (_heldAccountLock)
        {
            _heldAccount?.Answer.Return();
            _heldAccount = (session, answer, record);
        }
        return record;
    }

    public Task LogOutAsync(Session session)
    {
        session.IsLoggedOut = true;
        return PostWithKeyAsync(Routes.Game.LogOut, new SessionReference(session.RefreshToken));
    }

    public Task<List<StorageObject>> ReadStorageAsync(Session session, params StorageObjectId[] ids) =>
        PostAsync<List<StorageObject>>(session, Routes.Game.Storage, new StorageRead(ids));

    /// <returns>The answer's text, which may be empty.</returns>
    public Task<string> RpcAsync(Session session, string id, string? payload = null) =>
        CallAsync(session, HttpMethod.Post, Routes.Game.Rpc + Uri.EscapeDataString(id), payload);
}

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

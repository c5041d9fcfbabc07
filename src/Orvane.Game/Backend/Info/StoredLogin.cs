using System.Security.Cryptography;
using System.Text;
using Orvane.Clients.Services;

namespace Orvane.Data;

/// <summary>The player's login, in protected storage. Nothing here but <see cref="PublicDeviceId"/> may be logged or reported.</summary>
public static class StoredLogin
{
    const int DeviceIdLength = 64;

    /// <summary>Tells devices apart in analytics without giving the login away.</summary>
    public static string PublicDeviceId => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(DeviceId)));

    /// <summary>The login secret. It is made and stored on first use, so a lost answer cannot orphan an account.</summary>
    internal static string DeviceId
    {
        get
        {
            if (ProtectedStorage.Get(Info.PLAYER_PREF_DEVICE_ID) is { Length: > 0 } stored)
                return stored;
            var created = RandomNumberGenerator.GetHexString(DeviceIdLength, lowercase: true);
            ProtectedStorage.Set(Info.PLAYER_PREF_DEVICE_ID, created);
            return created;
        }
    }

    internal static Session? RestoreSession() =>
        Session.Restore(
            ProtectedStorage.Get(Info.PLAYER_PREF_NAKAMA_AUTH_TOKEN),
            ProtectedStorage.Get(Info.PLAYER_PREF_NAKAMA_REFRESH_TOKEN)
        );

    /// <summary>Stores the session's tokens and makes its user the current player.</summary>
    internal static void Keep(Session session)
    {
        ProtectedStorage.Set(Info.PLAYER_PREF_NAKAMA_AUTH_TOKEN, session.Token);
        ProtectedStorage.Set(Info.PLAYER_PREF_NAKAMA_REFRESH_TOKEN, session.RefreshToken);
        Info.NakamaUserId = session.UserId;
    }

    internal static void DropTokens()
    {
        ProtectedStorage.Delete(Info.PLAYER_PREF_NAKAMA_AUTH_TOKEN);
        ProtectedStorage.Delete(Info.PLAYER_PREF_NAKAMA_REFRESH_TOKEN);
    }
}

using System.Net;
using System.Security.Cryptography;
using System.Text;
using Orvane.Clients.GameServer;
using Orvane.Clients.Http;
using Orvane.Clients.Services;
using Orvane.Managers;

namespace Orvane.Data;

/// <summary>The player's login, in protected storage. Nothing here but <see cref="PublicDeviceId"/> may be logged or reported.</summary>
public static class StoredLogin
{
    const int DeviceIdLength = 64;
    const int NotFound = (int)HttpStatusCode.NotFound;
    const int Gone = (int)HttpStatusCode.Gone;

    static StoredLogin() =>
        StaticState.OnReset(() => (IsPlayerMissing, IsAccountDeleted, IsAccountGone) = (false, false, false));

    /// <summary>
    /// The server has confirmed a player to this device before, but does not know them now: it has lost their
    /// progress, or this device its login. The game must say so, and must not start a new player in their place.
    /// </summary>
    public static bool IsPlayerMissing { get; private set; }

    /// <summary>
    /// The player deleted the account of this device on another one. Nothing of it is left here either: the game
    /// must start again, as for a new player.
    /// </summary>
    public static bool IsAccountDeleted { get; private set; }

    /// <summary>
    /// From the server's word that the account is gone until the device holds another one: the server refuses what
    /// is still sent for it meanwhile, as it should.
    /// </summary>
    public static bool IsAccountGone { get; private set; }

    /// <summary>Read once the game has started over.</summary>
    public static void ForgetDeletedAccount() => IsAccountDeleted = false;

    /// <summary>Kept in the settings, apart from the login, so that losing either one is noticed.</summary>
    static bool HasHadPlayer => DeviceSettings.GetString(Info.CONFIRMED_PLAYER, "").Length > 0;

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

    /// <summary>Signs the device in. Only a device that has never been confirmed a player is given a new one.</summary>
    internal static async Task<Session> SignInDeviceAsync(GameServerClient client)
    {
        var hadPlayer = HasHadPlayer;
        try
        {
            var session = await client.AuthenticateDeviceAsync(DeviceId, create: !hadPlayer);
            if (session.Created)
                ServiceLog.Debug($"New user account '{session.UserId}' created.");
            Keep(session);
            return session;
        }
        catch (WebRequestException failure) when (hadPlayer && failure.Status == NotFound)
        {
            IsPlayerMissing = true;
            throw;
        }
        catch (WebRequestException failure) when (IsGone(failure))
        {
            NoteAccountGone();
            throw;
        }
    }

    /// <summary>The server's answer to a device whose account was deleted, on another device or on this one.</summary>
    internal static bool IsGone(WebRequestException failure) => failure.Status == Gone;

    /// <summary>The server has said that this device's account was deleted: the device forgets it too.</summary>
    internal static void NoteAccountGone()
    {
        (IsAccountDeleted, IsAccountGone) = (true, true);
        DeviceSettings.DeleteAll();
    }

    /// <summary>Stores the session's tokens and makes its user the current player.</summary>
    internal static void Keep(Session session)
    {
        ProtectedStorage.Set(Info.PLAYER_PREF_NAKAMA_AUTH_TOKEN, session.Token);
        ProtectedStorage.Set(Info.PLAYER_PREF_NAKAMA_REFRESH_TOKEN, session.RefreshToken);
        IsAccountGone = false;
        Confirm(session.UserId);
    }

    /// <summary>Makes the server's user the current player, and remembers that this device has one.</summary>
    internal static void Confirm(string userId)
    {
        Info.NakamaUserId = userId;
        if (DeviceSettings.GetString(Info.CONFIRMED_PLAYER, "") != userId)
            DeviceSettings.SaveString(Info.CONFIRMED_PLAYER, userId);
    }

    internal static void DropTokens()
    {
        ProtectedStorage.Delete(Info.PLAYER_PREF_NAKAMA_AUTH_TOKEN);
        ProtectedStorage.Delete(Info.PLAYER_PREF_NAKAMA_REFRESH_TOKEN);
    }
}

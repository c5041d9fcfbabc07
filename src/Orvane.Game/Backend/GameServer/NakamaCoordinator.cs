using Orvane.Clients.GameServer;
using Orvane.Clients.Http;
using Orvane.Clients.LiveOps;
using Orvane.Clients.Metagame;
using Orvane.Clients.Services;
using Orvane.Data;
using Orvane.Protocol;

namespace Orvane.Managers;

/// <summary>Connects the game to its hosted services, and raises <see cref="Info.OnNakamaInitialized"/> once.</summary>
public sealed class NakamaCoordinator : ServiceCoordinator
{
    const int ProbeRetries = 4;
    static readonly TimeSpan ProbeInterval = TimeSpan.FromSeconds(60);

    bool _retry;

    public NetworkMonitor Monitor => Systems.Monitor;

    /// <summary>Uses the stored session while it is good, or while there is no other to be had; else the device id.</summary>
    public static Func<GameServerClient, Task<Session>> NakamaAuthorizerFunc(NetworkMonitor monitor) =>
        async client =>
        {
            client.SessionUpdated -= KeepRenewedTokens;
            client.SessionUpdated += KeepRenewedTokens;

            var soon = GameTime.Clock.GetUtcNow().AddHours(Info.TOKEN_REFRESH_VALIDATION_HOURS);
            if (StoredLogin.RestoreSession() is { } stored && (!monitor.Online || !stored.HasRefreshExpired(soon)))
            {
                StoredLogin.Confirm(stored.UserId);
                return stored;
            }
            return await StoredLogin.SignInDeviceAsync(client);
        };

    /// <summary>Signs in to live operations as the game server's user.</summary>
    public static Func<LiveOpsClient, Task<Session>> SatoriAuthorizerFunc(GameServerSystem nakamaSystem) =>
        async client =>
        {
            client.SessionUpdated -= LogLiveOpsRenewal;
            client.SessionUpdated += LogLiveOpsRenewal;

            await nakamaSystem.RefreshAsync();
            try
            {
                return await SignIn();
            }
            catch (WebRequestException ended) when (ended.IsUnauthorized)
            {
                // The game server has ended the session that vouches for this one, as it does for an account deleted
                // on another device: renewing that session finds out what became of the account, and vouches anew.
                await nakamaSystem.Client.RefreshSessionAsync(nakamaSystem.Session);
                return await SignIn();
            }

            Task<Session> SignIn() =>
                client.AuthenticateAsync(
                    new LiveSignIn(nakamaSystem.UserId, nakamaSystem.Session.Token, DefaultIdentity(), CustomIdentity())
                );
        };

    protected override Task<ServiceSystems> CreateSystemsAsync()
    {
        var gameOrigin = ServiceSettings.Origin(Info.NakamaScheme, Info.NakamaURL, Info.NakamaPort);
        var liveOpsOrigin = ServiceSettings.Origin(Info.NakamaScheme, Info.SatoriURL, Info.NakamaPort);

        var monitor = new NetworkMonitor(new ServerProbe(gameOrigin, ProbeInterval, ProbeRetries));
        var client = new GameServerClient(gameOrigin, Info.NakamaSecret) { ReadRetries = ProbeRetries };
        var server = new GameServerSystem(client, NakamaAuthorizerFunc(monitor), monitor);
        var liveOpsClient = new LiveOpsClient(liveOpsOrigin, Info.SatoriAPI) { ReadRetries = ProbeRetries };
        return Task.FromResult(
            new ServiceSystems(
                monitor,
                server,
                new LiveOpsSystem(liveOpsClient, SatoriAuthorizerFunc(server)),
                new EconomySystem(server),
                new InventorySystem(server),
                new StatsSystem(server),
                new AchievementsSystem(server)
            )
        );
    }

    protected override void SystemsInitializeCompleted()
    {
        ServiceLog.Debug("NAKAMA WAS INITIALIZED!");
        Info.RaiseNakamaInitialized(true);
    }

    protected override async Task SystemsInitializeFailed(Exception failure)
    {
        // Tokens that the server has rejected would fail every attempt at every start.
        if (failure is WebRequestException { IsUnauthorized: true })
            StoredLogin.DropTokens();

        if (_retry)
        {
            Info.RaiseNakamaInitialized(false);
        }
        else
        {
            _retry = true;
            await InitializeSystemsAsync();
        }
        ServiceLog.Exception(failure);
    }

    /// <summary>The client also renews sessions that are only being looked at, such as a linked account's.</summary>
    static void KeepRenewedTokens(Session session)
    {
        if (session.UserId == Info.NakamaUserId)
            StoredLogin.Keep(session);
    }

    static void LogLiveOpsRenewal(Session session) =>
        ServiceLog.Debug($"The live-operations session of '{session.UserId}' was updated.");

    static Dictionary<string, string> DefaultIdentity() =>
        new()
        {
            ["platform"] = DeviceFacts.Current.Platform,
            ["language"] = EnglishNameOf(DeviceFacts.Current.Language),
            ["client_version"] = Info.Version,
            ["version"] = Info.Version,
            ["buildNumber"] = Info.BuildNumber,
        };

    static Dictionary<string, string> CustomIdentity() =>
        new()
        {
            ["deviceOS"] = Info.OSVersion,
            ["deviceType"] = Info.Model,
            ["gameID"] = "orvane",
            ["adsConsentFlag"] = $"{Info.AdsConsentFlag}",
            ["analyticsConsentFlag"] = $"{Info.AnalyticsConsentFlag}",
        };

    /// <summary>The game ships without culture data, so it knows only the common languages by name.</summary>
    static string EnglishNameOf(string languageCode) =>
        languageCode switch
        {
            "en" => "English",
            "es" => "Spanish",
            "fr" => "French",
            "de" => "German",
            "it" => "Italian",
            "pt" => "Portuguese",
            "ru" => "Russian",
            "ja" => "Japanese",
            "ko" => "Korean",
            "zh" => "Chinese",
            _ => "Unknown",
        };
}

using Orvane.Clients.Crashes;
using Orvane.Content.Backend;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;

namespace Orvane.Game.Tests.Backend;

/// <summary>The backend's managers and the crash reporter against a real server, without the rest of the game.</summary>
static class BackendOnly
{
    /// <summary>
    /// Runs no frames, so the test can act before the first request. The texts are read, as the game reads them
    /// first, since the lair's catalogue names its items with them.
    /// </summary>
    public static GameDriver Launch(TestPlayer? player = null, Func<ServerOptions, ServerOptions>? server = null) =>
        GameDriver.Launch(player, server, only: () =>
        {
            Content.Kit.TextTables.Install();
            return BackendRig.Build().With(new CrashClient(), new BacktraceManager());
        });

    public static GameDriver Boot(TestPlayer? player = null, Func<ServerOptions, ServerOptions>? server = null) =>
        Launch(player, server).Connect();

    extension(GameDriver game)
    {
        public NakamaManager Nakama => game.Get<NakamaManager>();
        public SatoriManager Satori => game.Get<SatoriManager>();

        /// <summary>How many failures have been reported; each report is mirrored as an analytics event.</summary>
        public int Reports => game.Events(AnalyticsEventCatalog.Events.Error).Count;

        /// <summary>Plays until the backend's start-up has ended, one way or the other.</summary>
        public GameDriver Connect()
        {
            game.WaitUntil(() => game.Nakama.IsServerAvailable.HasValue);
            game.Settle();
            return game;
        }

        /// <summary>The events of this name that the server has received, once all requests have ended.</summary>
        public List<AnalyticsEvent> Events(string name)
        {
            game.Settle();
            return [.. game.Server.Events.Where(each => each.Name == name)];
        }

        public int CountRequests(string fragment) => game.Network.RequestsTo(fragment).Count;

        public long OpenRunOnServer() => long.Parse(game.Await(() => game.Nakama.SendStartRunAsync("")));
    }
}

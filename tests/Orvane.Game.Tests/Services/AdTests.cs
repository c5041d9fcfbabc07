/*
 * Checks when an advertisement request is answered and with which state. Requests go through
 * ShowAdController, and every answer is appended to one list, so comparing the whole list checks
 * number and order together. Three tests use the game's own ad card and move time on by running
 * the game or setting its clock. The last one swaps in FlakyAds, whose units fail on demand,
 * before loading finishes.
 */
using Orvane.Clients.Ads;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Managers;
using Orvane.Managers;

namespace Orvane.Game.Tests.Services;

public sealed class AdTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the list starts empty every time.
    /// </summary>
    readonly List<AdCallbackStates> _answers = [];

    [Fact]
    public void A_rewarded_card_pays_only_when_watched_out_and_only_once_it_is_closed()
    {
        using var game = GameDriver.Boot();
        // Game time stands still here, yet the card must still become collectable, so its wait
        // cannot depend on the scaled time.
        game.Do(() => GameTime.Scale = 0);
        var audio = game.Get<AudioManager>();

        AskForRewarded(game);
        game.Run(1);
        Assert.False(game.CanTap("ad_collect") || game.CanTap("Play"));
        // Enter collects as the button does: not before the card has been watched out.
        game.Press(Key.Enter);
        game.Step(2);
        Assert.Empty(_answers);
        Assert.True(audio.Muted);
        game.Tap("Close");
        // Closing before the wait is over counts as Failed, and the sound comes back.
        Assert.Equal([AdCallbackStates.Failed], _answers);
        Assert.False(audio.Muted);

        AskForRewarded(game);
        game.Run(5.1f);
        // The one answer is still the earlier Failed: watching to the end pays nothing until the
        // card is closed.
        Assert.Single(_answers);
        game.Press(Key.Enter);
        game.Settle();
        Assert.Equal([AdCallbackStates.Failed, AdCallbackStates.Success], _answers);
        // Two cards were shown, but Single allows just one impression event between them.
        var impression = game.Server.Events.Single(each => each.Name == "adImpression").Metadata!;
        Assert.Equal(
            ("rv_revive", "reviveScreen", "rewarded"),
            (impression["placementId"], impression["featureSource"], impression["adFormat"])
        );
    }

    [Fact]
    public void The_daily_limit_survives_a_restart_and_ends_after_a_whole_day()
    {
        using var game = GameDriver.Boot(server: server =>
            server.WithFlag("AdsSettings", """{"Interstitial":{"PerDay":1}}""")
        );
        // An unreadable stored limit must neither stop the game nor block the first advertisement.
        DeviceSettings.SetString(Info.ADS_LIMIT, "{ not json");
        // Taken before the advertisement is shown, so that the end of the day can be tested to the
        // second.
        var start = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        game.Do(() =>
            game.Get<ShowAdController>().ShowInterstitial(AdPlacements.inter_endrun, "reviveScreen", _answers.Add)
        );
        game.Tap("Close");
        AskForRewarded(game);
        Assert.Equal([AdCallbackStates.Success, AdCallbackStates.NoAd], _answers);

        game.Relaunch();
        game.FinishLoading();
        game.Clock.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(start + Info.DAY_SECONDS));
        // At exactly start + DAY_SECONDS the limit still holds; one second later it is lifted.
        Assert.False(game.Get<AdMediationManager>().CanShowAd(AdTypes.Interstitial));
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(game.Get<AdMediationManager>().CanShowAd(AdTypes.Interstitial));
    }

    [Fact]
    public void Reward_on_close_is_granted_after_its_delay()
    {
        // The grant waits two seconds after collecting: nothing has come at 1.5 seconds, and the
        // answer is there at 2.5.
        const string Settings = """{"Rewarded":{"PerDay":5,"AndroidRewardOnClose":true,"TimeBeforeGrant":2}}""";
        using var game = GameDriver.Boot(server: server => server.WithFlag("AdsSettings", Settings));
        AskForRewarded(game);
        game.Run(5.1f);
        game.Tap("ad_collect");
        game.Run(1.5f);
        Assert.Empty(_answers);
        game.Run(1);
        Assert.Equal([AdCallbackStates.Success], _answers);
    }

    [Fact]
    public void A_failed_load_or_display_does_not_end_advertisements_for_good()
    {
        // Launch leaves the loading to the test, so the service can be replaced before
        // FinishLoading.
        using var game = GameDriver.Launch();
        game.AllowError("[ADS_LOGS]");
        var service = new FlakyAds();
        game.WaitFor<AdMediationManager>()._service = service;
        game.FinishLoading();
        AskForRewarded(game);

        service.CanLoad = true;
        // Loading now works but showing fails. Asking twice shows that one failed display does not
        // block the next request.
        AskForRewarded(game);
        AskForRewarded(game);
        Assert.Equal([AdCallbackStates.NoAd, AdCallbackStates.Failed, AdCallbackStates.Failed], _answers);
    }

    void AskForRewarded(GameDriver game) =>
        game.Do(() => game.Get<ShowAdController>().ShowRewarded(AdPlacements.rv_revive, "reviveScreen", _answers.Add));

    /// <summary>Loads only when told that it can, and never manages to display.</summary>
    sealed class FlakyAds : IAdService
    {
        /// <summary>
        /// Units read this through their service at each use, so a change also reaches units that
        /// already exist.
        /// </summary>
        public bool CanLoad { get; set; }
        public AdPrivacy Privacy { get; } = new();

        public Task StartAsync(string appKey, string userId) => Task.CompletedTask;

        public IAdUnit CreateUnit(string id, bool isRewarded) => new Unit(this);

        sealed class Unit(FlakyAds service) : IAdUnit
        {
            static readonly AdError Error = new(1, "No fill", "unit", null);

            public event Action? Loaded;
            public event Action<AdError>? LoadFailed;
            public event Action<AdInfo, AdError>? DisplayFailed;
#pragma warning disable CS0067 // Never raised.
            public event Action<AdInfo>? Displayed,
                Rewarded,
                Closed;
#pragma warning restore CS0067

            public bool IsReady => service.CanLoad;

            /// <summary>
            /// The event is raised inside the call itself, so a listener must subscribe before
            /// calling Load.
            /// </summary>
            public void Load()
            {
                if (IsReady)
                    Loaded?.Invoke();
                else
                    LoadFailed?.Invoke(Error);
            }

            /// <summary>
            /// Reports only the failure; Displayed, Rewarded and Closed do not follow, so the
            /// caller has to finish the request from this event alone.
            /// </summary>
            public void Show(string placement) =>
                DisplayFailed?.Invoke(new AdInfo(placement, "", "", "", "", null, null, null), Error);

            public void Dispose() { }
        }
    }
}

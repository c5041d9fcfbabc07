/*
 * Builds named events from the game's and the server's current figures and hands them to live
 * operations through Send. Round starts and ends go by way of SendRound, which gives the server's
 * multiplier as the event's value. Figures are read at the moment of the call, so a round has to
 * be reported before its values are reset. The first-run marks come from a routine that the scene
 * controller starts once the run is open.
 */
using Orvane.Data;
using Orvane.Managers;
using Orvane.Protocol;
using Events = AnalyticsEventCatalog.Events;
using Keys = AnalyticsEventCatalog.Metadata;

namespace Orvane.Controllers;

/// <summary>Reports a round to live operations. Nothing waits for the sender, and without one nothing is sent.</summary>
sealed class RoundAnalytics(GameManager game, NakamaManager server, SatoriManager? liveOps)
{
    /// <summary>Each event is sent before its wait, so it leaves earlier than its name says.</summary>
    static readonly (string Name, float Wait)[] FirstRunMarks =
    [
        (Events.Tutorialround1time05s, 5),
        (Events.Tutorialround1time10s, 5),
        (Events.Tutorialround1time15s, 5),
        (Events.Tutorialround1time30s, 15),
        (Events.Tutorialround1time40s, 10),
        (Events.Tutorialround1time50s, 10),
        (Events.Tutorialround1time60s, 10),
    ];

    public void SendRoundStart(bool isHeroRun, HeroConfig? hero)
    {
        if (isHeroRun)
            SendRound(Events.RoundSpecialStarted, (Keys.FeatureID, "run"), (Keys.FeatureSource, NameOf(hero)));
        else
            SendRound(Events.RoundStarted);
    }

    /// <summary>
    /// A hero run opens with RoundSpecialStarted in place of RoundStarted, but EndRun closes it
    /// with both this event and RoundFinished.
    /// </summary>
    public void SendSpecialRoundEnd(HeroConfig? hero) =>
        SendRound(
            Events.RoundSpecialFinished,
            (Keys.FeatureID, "run"),
            (Keys.Multiplier, server.Multiplier),
            (Keys.FeatureSource, NameOf(hero))
        );

    public void SendRoundEnd(bool isHeroRun) =>
        SendRound(Events.RoundFinished, [(Keys.FeatureID, "run"), .. Figures(isHeroRun)]);

    /// <summary>The run goes on after a revive.</summary>
    public void SendRoundContinued() =>
        Send(Events.RoundContinued, $"{game.CurrentRun.Attempt}", Figures(game.IsHeroRunActive));

    /// <summary>A revive has taken the player's last tokens.</summary>
    public void SendOutOfTokens(string screen) =>
        Send(
            Events.OutOfCurrency,
            "",
            (Keys.FeatureID, screen),
            (Keys.FeatureSource, "revivesByToken"),
            (Keys.CurrencyID, Currencies.Revive_Token)
        );

    /// <summary>Tells how long a new player stays in their very first run.</summary>
    public IEnumerator<Wait> ReportFirstRunTimes(Func<bool> isWanted)
    {
        // Counted from the start of the routine, the events leave at 0, 5, 10, 15, 30, 40 and 50
        // seconds; the last wait has nothing after it.
        foreach (var (name, wait) in FirstRunMarks)
        {
            // Asked afresh at each mark. A false answer skips that event alone, while the waits go
            // on and keep the later marks on time.
            if (isWanted())
                SendFirstRunMark(name);
            yield return Wait.Seconds(wait);
        }
    }

    /// <summary>
    /// A missing hero or name is sent as UnknownHero, so the source is not left blank.
    /// </summary>
    static string NameOf(HeroConfig? hero) => hero?.Name ?? "UnknownHero";

    (string Key, object? Value)[] Figures(bool isHeroRun)
    {
        // Distance goes out twice, as distanceTotal and as runScore. The high-score test is
        // strict, so a run that only equals the old score reports False.
        var run = game.RunProgress;
        // Read once so that the separate counts and the total agree: two revives by token and one
        // by ad give a total of 3.
        var (byToken, byAd) = (game.RevivesByToken, game.RevivesByAd);
        return
        [
            ("activeEventFlag", game.IsEventRunActive ? 1 : 0),
            ("roundSpecialFlag", isHeroRun ? 1 : 0),
            ("roundSpecialName", run.HeroRun),
            ("distanceTotal", run.Distance),
            ("roundDurationSeconds", (int)run.Time),
            ("obstaclesCleared", run.ObstaclesCleared),
            ("enemiesDefeated", run.EnemiesDefeated),
            ("endReason", game.LastRoundEndReason),
            ("segmentId", Manager.Get<OrchestratorManager>()?.DebugData?.Name),
            ("deathReason", game.LastRoundDeathReason),
            ("runScore", run.Distance),
            ("villainyScore", server.Villainy),
            ("runnerSpeed", game.LatestRunnerSpeed),
            ("currencyGrantedTotal", $"{{coins: {run.Coins}}}"),
            ("currencySpentTotal", $"{{revive tokens: {byToken}}}"),
            ("heroicInterventionTotal", game.GetHeroicInterventionsCountJson()),
            ("perksGrantedTotal", game.GetLastRoundPerksCountJson()),
            ("revivesByAd", byAd),
            ("revivesByToken", byToken),
            (
                "totalRevives",
                Wire.Write(
                    new
                    {
                        Total = byToken + byAd,
                        Token = byToken,
                        Ad = byAd,
                    }
                )
            ),
            ("infamyScore", game.LastRunInfamyValue),
            ("newHighScore", game.HighScoreBeforeRun < run.Distance),
        ];
    }

    /// <summary>
    /// The frame rate comes from the latest frame alone, not an average: a delta of 0.02 seconds
    /// gives 50. A delta of zero is sent as 0, since dividing by it would give infinity.
    /// </summary>
    void SendFirstRunMark(string name) =>
        Send(
            name,
            $"{game.CurrentFTUEStep}",
            ("stepNumber", (int)game.CurrentFTUEStep),
            ("deviceID", StoredLogin.PublicDeviceId),
            ("deviceOS", DeviceFacts.Current.Platform),
            ("deviceType", "Desktop"),
            ("installSource", Info.Platform.ToLowerInvariant() == "ios" ? "appStore" : "googlePlay"),
            (Keys.FPS, GameTime.Delta > 0 ? (int)MathF.Round(1 / GameTime.Delta) : 0)
        );

    /// <summary>
    /// The metadata array is passed on as it is, so each pair stays an entry of its own.
    /// </summary>
    void SendRound(string name, params (string Key, object? Value)[] metadata) =>
        Send(name, $"{server.Multiplier}", metadata);

    /// <summary>
    /// Keys must differ within one event, as ToDictionary throws on a duplicate. Values become text
    /// here, and a null one turns into an empty string before Optional sees it. Without live
    /// operations the whole chain is skipped, the dictionary included.
    /// </summary>
    void Send(string name, string value, params (string Key, object? Value)[] metadata) =>
        liveOps
            ?.SendSatoriEvent(
                name,
                value,
                "events",
                metadata.ToDictionary(each => each.Key, each => liveOps.Optional($"{each.Value}"))
            )
            .Forget();
}

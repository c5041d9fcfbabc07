/*
 * Builds two analytics events for the revive offer and hands them to SatoriManager. Each sender
 * collects its values as loose objects under fixed keys, and Track turns them into text and sends
 * them without waiting for the result. Without a SatoriManager, Track returns and the event is
 * dropped.
 */
using Newtonsoft.Json;
using Orvane.Data;
using Orvane.Managers;

namespace Orvane.UI;

public sealed partial class UIRevivePopup
{
    /// <summary>None of the values is essential, so all go out empty without the player's consent.</summary>
    static void Track(string name, string value, Dictionary<string, object?> metadata)
    {
        if (Manager.Get<SatoriManager>() is not { } satori)
            return;
        // A null value, such as a missing segment name, becomes empty text here, so its key still
        // goes out. Numbers are formatted in the current culture.
        var texts = metadata.ToDictionary(entry => entry.Key, entry => satori.Optional($"{entry.Value}"));
        satori.SendSatoriEvent(name, value, "events", texts).Forget();
    }

    static void SendOutOfCurrency() =>
        Track(
            AnalyticsEventCatalog.Events.OutOfCurrency,
            "",
            new()
            {
                ["featureID"] = FeatureId,
                ["featureSource"] = "revivesByToken",
                ["currencyID"] = Currencies.Revive_Token,
            }
        );

    void SendRoundContinued()
    {
        var (game, run) = (_gameManager, _gameManager.RunProgress);
        // The property names become the JSON keys of totalRevives, so renaming one changes what is
        // sent: one revive by advertisement and two by token give {"Total":3,"Token":2,"Ad":1}.
        var revives = new
        {
            Total = game.RevivesByAd + game.RevivesByToken,
            Token = game.RevivesByToken,
            Ad = game.RevivesByAd,
        };
        // The event's value is the attempt number. The cast drops part seconds, so 59.9 is sent as
        // 59, and newHighScore needs a distance beyond the old record: equalling it does not
        // count.
        Track(
            AnalyticsEventCatalog.Events.RoundContinued,
            $"{game.CurrentRun.Attempt}",
            new()
            {
                ["activeEventFlag"] = game.IsEventRunActive ? 1 : 0,
                ["roundSpecialFlag"] = game.IsHeroRunActive ? 1 : 0,
                ["roundSpecialName"] = run.HeroRun,
                ["distanceTotal"] = run.Distance,
                ["roundDurationSeconds"] = (int)run.Time,
                ["obstaclesCleared"] = run.ObstaclesCleared,
                ["enemiesDefeated"] = run.EnemiesDefeated,
                ["endReason"] = game.LastRoundEndReason,
                ["segmentId"] = Manager.Get<OrchestratorManager>()?.DebugData?.Name,
                ["deathReason"] = game.LastRoundDeathReason,
                ["runScore"] = run.Distance,
                ["villainyScore"] = _nakamaManager.Villainy,
                ["runnerSpeed"] = game.LatestRunnerSpeed,
                ["currencyGrantedTotal"] = $"{{coins: {run.Coins}}}",
                ["currencySpentTotal"] = $"{{revive tokens: {game.RevivesByToken}}}",
                ["heroicInterventionTotal"] = game.GetHeroicInterventionsCountJson(),
                ["perksGrantedTotal"] = game.GetLastRoundPerksCountJson(),
                ["revivesByAd"] = game.RevivesByAd,
                ["revivesByToken"] = game.RevivesByToken,
                ["totalRevives"] = JsonConvert.SerializeObject(revives),
                ["infamyScore"] = game.LastRunInfamyValue,
                ["newHighScore"] = game.HighScoreBeforeRun < run.Distance,
            }
        );
    }
}

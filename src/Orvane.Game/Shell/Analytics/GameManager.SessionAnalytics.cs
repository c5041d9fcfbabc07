/*
 * Times play sessions and reports pauses, resumes and run figures to analytics. BeginSession sets
 * _sessionStartUtc and SendSessionDurationEvent clears it, so one start yields at most one length.
 * The pause and resume reports work as a pair through device settings: the pause stores the clock
 * there, and the resume subtracts it to find how long the player was away. Both build their
 * metadata in RunMetadata, which lays the figures of the run over the device flags.
 */
using Orvane.Data;
using Orvane.Protocol;
using Events = AnalyticsEventCatalog.Events;
using Keys = AnalyticsEventCatalog.Metadata;

namespace Orvane.Managers;

public sealed partial class GameManager
{
    const string PauseTimeKey = "PauseTime";

    /// <summary>A longer absence, in seconds, ends the play session.</summary>
    const float LongestBreak = 600;

    DateTime? _sessionStartUtc;

    /// <summary>Ends the play session, if one is in progress, and reports its length.</summary>
    public void SendSessionDurationEvent()
    {
        if (_sessionStartUtc is not { } start)
            return;
        // Cleared before the report goes out, so that a second call finds no session and sends
        // nothing.
        _sessionStartUtc = null;
        _singularManager?.SendNewEvent(
            Events.SingularSessionEnd,
            new() { [Keys.SngAttScore] = (GameTime.UtcNow - start).TotalSeconds }
        );
    }

    /// <summary>
    /// A start already set is kept, so calling this again in mid-session does not shorten the
    /// reported length.
    /// </summary>
    void BeginSession() => _sessionStartUtc ??= GameTime.UtcNow;

    void SendPauseAnalytics(string? segment)
    {
        DeviceSettings.SaveFloat(PauseTimeKey, GameTime.RealNow);

        var fps = new
        {
            currentFPS = $"{CurrentFPS}",
            minFPS = $"{MinFPS}",
            maxFPS = $"{MaxFPS}",
            averageFPS = $"{AverageFPS}",
        };
        var metadata = RunMetadata(ReadDeviceFlags(), segment);
        metadata[Keys.FPS] = Wire.WriteIndented(fps);
        Track(Events.AppPaused, $"{GameTime.Now}", "session", metadata);
    }

    void SendResumeAnalytics(string? segment)
    {
        // With no pause stored the default of -1 applies, so at a RealNow of 50 the player counts
        // as 51 seconds away.
        var away = GameTime.RealNow - DeviceSettings.GetFloat(PauseTimeKey, -1);
        var flags = new DeviceFlags(1, 1, 1);
        // Exactly 600 seconds is not yet a long break. Past that, SessionEnd goes out before
        // AppResume, and both carry the flags chosen here instead of the fixed ones above.
        if (away > LongestBreak)
        {
            flags =
                DeviceSettings.GetInt(Info.PLAYER_PREF_ONLY_ESSENTIALS) == 1
                    ? default
                    : ReadDeviceFlags(whenAbsent: true);
            Track(Events.SessionEnd, $"{GameTime.Now}", "session", MetadataOf(flags));
        }
        Track(Events.AppResume, $"{away}", "session", RunMetadata(flags, segment));
    }

    Dictionary<string, string> RunMetadata(DeviceFlags flags, string? segment)
    {
        var revives = new
        {
            Total = RevivesByAd + RevivesByToken,
            Token = RevivesByToken,
            Ad = RevivesByAd,
        };
        // Copies the flag metadata and then sets keys by indexer, so a key present in both takes
        // the run's value instead of throwing. The cast cuts the seconds, 59.9 to 59, and a
        // distance that only equals the high score is not a new one.
        return new(MetadataOf(flags))
        {
            ["activeEventFlag"] = IfAllowed(Bit(IsEventRunActive)),
            ["roundSpecialFlag"] = IfAllowed(Bit(IsHeroRunActive)),
            ["roundSpecialName"] = IfAllowed(RunProgress.HeroRun),
            ["distanceTotal"] = IfAllowed(RunProgress.Distance),
            ["roundDurationSeconds"] = IfAllowed((int)RunProgress.Time),
            ["obstaclesCleared"] = IfAllowed(RunProgress.ObstaclesCleared),
            ["enemiesDefeated"] = IfAllowed(RunProgress.EnemiesDefeated),
            ["endReason"] = IfAllowed(LastRoundEndReason),
            ["segmentId"] = IfAllowed(segment),
            ["deathReason"] = IfAllowed(LastRoundDeathReason),
            ["runScore"] = IfAllowed(RunProgress.Distance),
            ["villainyScore"] = IfAllowed(_nakamaManager.Villainy),
            ["runnerSpeed"] = IfAllowed(LatestRunnerSpeed),
            ["currencyGrantedTotal"] = IfAllowed($"{{coins: {RunProgress.Coins}}}"),
            ["currencySpentTotal"] = IfAllowed($"{{revive tokens: {RevivesByToken}}}"),
            ["heroicInterventionTotal"] = IfAllowed(GetHeroicInterventionsCountJson()),
            ["perksGrantedTotal"] = IfAllowed(GetLastRoundPerksCountJson()),
            ["revivesByAd"] = IfAllowed(RevivesByAd),
            ["revivesByToken"] = $"{RevivesByToken}",
            ["totalRevives"] = IfAllowed(Wire.Write(revives)),
            ["infamyScore"] = IfAllowed(LastRunInfamyValue),
            ["newHighScore"] = IfAllowed(_nakamaManager.PersonalHighScore < RunProgress.Distance),
        };
    }
}

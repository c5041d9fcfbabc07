using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.Endless;

namespace Orvane.Managers;

// The run scene is rebuilt for every run, so whatever must outlast a run, or reach the screens, is kept here.
public sealed partial class GameManager
{
    public enum LastRoundEndReasonEnum
    {
        Death = 0,
        Completed = 1,
        AppClosed = 3,
    }

    public enum LastRoundDeathReasonEnum
    {
        Fall = 0,
        Obstacle = 2,
    }

    public Action? OnNewRunSetupDone { get; set; }

    public IProgress RunProgress { get; set; } = new Progress();
    public CurrentRun CurrentRun { get; } = new();
    public RunType CurrentRunType { get; set; }
    public int RoundID { get; set; }

    /// <summary>The record to beat. The player's own may already have risen by the time the results are shown.</summary>
    public long HighScoreBeforeRun { get; private set; }

    /// <summary>The wallet as the run began, from which the results count up.</summary>
    public long CoinsBeforeRun { get; private set; }

    public Transform? CurrentRunner { get; set; }

    /// <summary>The lair's next opening shows its vault first, and clears this: the news sends the player there.</summary>
    public bool OpenDuskspireWithVaultFirst { get; set; }

    /// <summary>The lair's next opening shows its Dust store, where a pack was bought, and clears this.</summary>
    public bool OpenDuskspireAtDustStore { get; set; }

    /// <summary>The room that the lair's next opening brings into view, instead of the tower's top; cleared there.</summary>
    public string? OpenDuskspireAtRoom { get; set; }

    /// <summary>The runner's <see cref="RunnerState"/>, as a number.</summary>
    public int CurrentRunnerState { get; set; }
    public float LatestRunnerSpeed { get; set; }
    public LastRoundDeathReasonEnum LastRoundDeathReason { get; set; } = LastRoundDeathReasonEnum.Obstacle;

    /// <summary>Whether the obstacle that ended the last round was lava, which the death reason counts as any other.</summary>
    public bool LastRoundDiedInLava { get; set; }
    public LastRoundEndReasonEnum LastRoundEndReason { get; set; } = LastRoundEndReasonEnum.AppClosed;

    /// <summary>Whether a death in this run offers a revive.</summary>
    public bool IsReviveActive { get; set; }

    /// <summary>Whether this run's death went unoffered its revive because the server could not be reached.</summary>
    public bool ReviveMissedOffline { get; private set; }

    /// <summary>Whether the run ended in a crash that it gives no revive for: the tutorial's run and an accomplice's trial.</summary>
    public bool EndedWithoutRevive => LastRoundEndReason == LastRoundEndReasonEnum.Death && !IsReviveActive;

    /// <summary>The new accomplice whose first run this is, played without revives; none in any other run.</summary>
    public VillainConfig? AccompliceOnTrial { get; set; }

    /// <summary>
    /// The accomplice whose trial ended in a crash without a revive; none where that crash ended the training run,
    /// which has no revive either, and none after a run that offered one. What the fall and the results say rests on it.
    /// </summary>
    public VillainConfig? TrialEndedWithoutRevive =>
        EndedWithoutRevive && CurrentFTUEStep != FTUEStep.None ? AccompliceOnTrial : null;
    public bool IsRunnerReviving { get; set; }
    public int RevivesByAd { get; set; }
    public int RevivesByToken { get; set; }

    /// <summary>The hero of the current hero run.</summary>
    public HeroConfig? HeroConfig { get; set; }

    /// <summary>The hero-run meter, from 0 to 1.</summary>
    public float CurrentRunMeterValue { get; set; }
    public float LastRunMeterValue { get; set; }
    public bool IsHeroRunReady { get; set; }
    public bool IsHeroRunActive { get; set; }
    public List<HeroConfig> HeroicInterventions { get; } = [];

    /// <summary>Whether this run offers the perk choice.</summary>
    public bool ShowPCM { get; set; } = true;

    /// <summary>The perk-choice segment.</summary>
    public Template<Segment>? PCMLevel { get; set; }

    /// <summary>A villain that the next perk choice must offer.</summary>
    public VillainConfig? ForcedVillainConfigForPCM { get; set; }
    public List<VillainConfig> LastRoundPerks { get; } = [];

    public int LastRunInfamyValue { get; set; }
    public int TotalInfamyValue { get; set; }

    /// <summary>The live event whose run is being played; it goes with the start-run call.</summary>
    public string? CurrentActiveEventRun { get; set; }
    public string? CurrentActiveEventId { get; set; }
    public int XpPerEventAction { get; set; }

    /// <summary>
    /// Whether the run whose results are on show was a live event's. The run's own flags are cleared as its results
    /// open, and this says, until the next run starts, what they were.
    /// </summary>
    public bool WasEventRun { get; private set; }

    /// <summary>
    /// What the run on show earned its live event as the server counted it once the run had settled: the points of the
    /// event's steps then, less those as the run began. Null when the event could not be read both times, or the run
    /// was not an event's.
    /// </summary>
    public long? EventPointsCredited { get; private set; }

    long? _eventPointsBeforeRun;

    /// <summary>Setting it also counts one more event run on this device.</summary>
    public bool IsEventRunActive
    {
        get;
        set
        {
            field = value;
            if (value)
                DeviceSettings.SetInt(
                    Info.ACTIVE_EVENT_RUNS_COUNT,
                    DeviceSettings.GetInt(Info.ACTIVE_EVENT_RUNS_COUNT) + 1
                );
        }
    }

    public NewsOfTheDayConfig[]? NewsOfTheDayConfigsAvailable { get; set; }

    /// <summary>
    /// For the whole launch: the game that starts again on another account, after a switch or a deletion elsewhere,
    /// does not bring the news up again.
    /// </summary>
    public bool NewsOfTheDayShownForSession
    {
        get => _newsShownThisLaunch;
        set => _newsShownThisLaunch = value;
    }

    static bool _newsShownThisLaunch;

    static GameManager() => StaticState.OnReset(() => _newsShownThisLaunch = false);
}

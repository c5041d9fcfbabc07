/*
 * Carries tuning values that GameData.PopulateWithDto copies over its own. Each section is copied
 * whole when present, but the two durations at the top level are copied every time, so leaving
 * them out sets them to 0.
 */
namespace Orvane.Data;

/// <summary>The flag "GameDataSettings". A missing section changes nothing; a missing value reads as 0 or false.</summary>
public sealed class GameDataDto
{
    public float MemeToRunSequenceDuration;
    public float MemeToRunCameraLerpDuration;
    public PerksDto? Perks;
    public HeroRunsDto? HeroRuns;
    public OrchestratorDto? Orchestrator;
    public RunnerConfigDto? Runner;
}

public sealed class PerksDto
{
    public bool ShowOnlyUnlockedPerks;
}

public sealed class HeroRunsDto
{
    public bool ShowOnlyUnlockedHeroRuns;
    /// <summary>
    /// A section that omits this value turns the default of 20 seconds into 0.
    /// </summary>
    public float TimeToFillHeroRunMeter;
}

public sealed class OrchestratorDto
{
    public float StartingDifficulty;
    public float DifficultyIncreasePerSecond;
    public float DifficultyIncreasePerCycle;
}

public sealed class RunnerConfigDto
{
    public float ReviveFlyModeDuration;
    public float FlyHeight;
    public float FlyVerticalSpeed;
    public float ReviveSpeedMultiplier;
    public float SwipeThreshold;
    public float DoubleTapMinDelay;
    public float WallDetectAngleThreshold;
}

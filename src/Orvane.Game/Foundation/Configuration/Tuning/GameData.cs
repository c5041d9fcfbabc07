using Orvane.Engine.Animation;

namespace Orvane.Data;

/// <summary>The run's tuning, in seconds and world units. Live operations can overwrite part of it at start-up.</summary>
public sealed class GameData
{
    public float MemeToRunSequenceDuration;
    public float MemeToRunCameraLerpDuration;

    /// <summary>Whether perks have to be unlocked by lair rooms.</summary>
    public bool ShowOnlyUnlockedPerks;
    public bool ShowOnlyUnlockedHeroRuns;
    public float TimeToFillHeroRunMeter = 20;

    public float StartingDifficulty;
    public float DifficultyIncreasePerSecond = 0.001f;

    /// <summary>The offset added for each whole unit of difficulty.</summary>
    public float DifficultyIncreasePerCycle = 0.05f;

    /// <summary>Maps difficulty to the choice of obstacles.</summary>
    public CurveRange DifficultyCurve = 0;

    public float ReviveFlyModeDuration = 4;
    public float FlyHeight = 6;
    public float FlyVerticalSpeed = 10;

    /// <summary>How near its height a flight counts as having reached it.</summary>
    public float FlyHoverThreshold = 0.05f;
    public float ReviveSpeedMultiplier = 2;

    /// <summary>The least travel of a swipe, in pixels.</summary>
    public float SwipeThreshold = 75;

    /// <summary>The longest gap between the taps of a double tap.</summary>
    public float DoubleTapMinDelay = 0.3f;

    /// <summary>The least angle, in degrees, between the running direction and the normal of a wall.</summary>
    public float WallDetectAngleThreshold = 150;

    /// <summary>How many steps in a row a contact must last to count.</summary>
    public int CollisionStayCheckCount = 5;
    public float FloorDetectionRayLength = 2;
    public float BounceRayHeight = 0.51f;

    internal List<string> _biomes = [];
    int _biomeIndex = -1;

    /// <summary>Each read moves on to the next biome, so read it once per run.</summary>
    public string StartingBiome => _biomes[_biomeIndex = (_biomeIndex + 1) % _biomes.Count];

    public void PopulateWithDto(GameDataDto dto)
    {
        MemeToRunSequenceDuration = dto.MemeToRunSequenceDuration;
        MemeToRunCameraLerpDuration = dto.MemeToRunCameraLerpDuration;
        if (dto.Perks is { } perks)
            ShowOnlyUnlockedPerks = perks.ShowOnlyUnlockedPerks;
        if (dto.HeroRuns is { } heroRuns)
        {
            ShowOnlyUnlockedHeroRuns = heroRuns.ShowOnlyUnlockedHeroRuns;
            TimeToFillHeroRunMeter = heroRuns.TimeToFillHeroRunMeter;
        }
        if (dto.Orchestrator is { } orchestrator)
        {
            StartingDifficulty = orchestrator.StartingDifficulty;
            DifficultyIncreasePerSecond = orchestrator.DifficultyIncreasePerSecond;
            DifficultyIncreasePerCycle = orchestrator.DifficultyIncreasePerCycle;
        }
        if (dto.Runner is { } runner)
        {
            ReviveFlyModeDuration = runner.ReviveFlyModeDuration;
            FlyHeight = runner.FlyHeight;
            FlyVerticalSpeed = runner.FlyVerticalSpeed;
            ReviveSpeedMultiplier = runner.ReviveSpeedMultiplier;
            SwipeThreshold = runner.SwipeThreshold;
            DoubleTapMinDelay = runner.DoubleTapMinDelay;
            WallDetectAngleThreshold = runner.WallDetectAngleThreshold;
        }
    }
}

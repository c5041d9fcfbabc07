using Orvane.Engine.Endless;
using Orvane.LevelGeneration;

namespace Orvane.Managers;

/// <summary>How the rest of the game reaches the level orchestrator, and learns where the runner is.</summary>
public sealed class OrchestratorManager : Manager
{
    /// <summary>The last segment entered; none before the first.</summary>
    public SegmentDebugData? DebugData { get; set; }

    public IOrchestratorController? Orchestrator { get; set; }

    /// <summary>The level of the first run's tutorial.</summary>
    public EndlessLevel? FTUELevel { get; set; }

    /// <param name="ObstacleDifficulty">The share of the obstacle places that the difficulty asked for.</param>
    public sealed record SegmentDebugData(
        string Name,
        float Difficulty,
        float ObstacleDifficulty,
        int ObstaclesCount,
        int MaxObstaclesCount
    );
}

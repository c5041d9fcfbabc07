using Orvane.Data;

namespace Orvane.Content.RunUI;

/// <summary>The moments of the run's screens that deserve a sound or an effect.</summary>
public static class RunUiEvents
{
    /// <summary>Each number of the count from a pause back into the run.</summary>
    public static GameEvent ResumeTick => World.Once(static () => new GameEvent());

    public static GameEvent DistanceRewardReached => World.Once(static () => new GameEvent());

    /// <summary>The offer of a revive is made, or starts over.</summary>
    public static GameEvent ReviveOffered => World.Once(static () => new GameEvent());

    /// <summary>Each second of the time to decide on a revive.</summary>
    public static GameEvent DecisionTick => World.Once(static () => new GameEvent());

    /// <summary>Each number of the count from a revive back into the run.</summary>
    public static GameEvent ReviveTick => World.Once(static () => new GameEvent());

    public static GameEvent Revived => World.Once(static () => new GameEvent());

    /// <summary>The key to revive with tokens was pressed while too few are held.</summary>
    public static GameEvent ReviveTokensShort => World.Once(static () => new GameEvent());

    public static GameEvent MissionCardShown => World.Once(static () => new GameEvent());

    public static GameEvent ResultsShown => World.Once(static () => new GameEvent());

    public static GameEvent HighScoreShown => World.Once(static () => new GameEvent());

    public static GameEvent HeroMeterFilled => World.Once(static () => new GameEvent());

    /// <summary>The reward panel or the rewards popup has opened.</summary>
    public static GameEvent RewardShown => World.Once(static () => new GameEvent());
}

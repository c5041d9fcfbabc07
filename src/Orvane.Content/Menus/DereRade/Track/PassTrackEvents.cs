using Orvane.Data;

namespace Orvane.Content.Menus;

/// <summary>The moments of the pass's reward track that deserve a sound.</summary>
public static class PassTrackEvents
{
    /// <summary>A reward other than coins is claimed from the track.</summary>
    public static GameEvent RewardClaimed => World.Once(static () => new GameEvent());

    public static GameEvent CoinsClaimed => World.Once(static () => new GameEvent());
}

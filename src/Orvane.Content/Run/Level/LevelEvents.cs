using Orvane.Data;

namespace Orvane.Content.Run;

/// <summary>The event assets that tie the track to the rest of the run.</summary>
public static class LevelEvents
{
    /// <summary>Raised with the worth of each coin that is picked up.</summary>
    public static IntEvent CoinsCollected => World.Once(static () => new IntEvent());

    /// <summary>0 for plain coins, 1 for double ones.</summary>
    public static IntEvent CoinLevel => World.Once(static () => new IntEvent());

    /// <summary>Asks for a perk-choice segment at the end of the track.</summary>
    public static GameEvent PerkChoiceDue => World.Once(static () => new GameEvent());

    /// <summary>Raised with the segment on which a flight will end, just before it is laid.</summary>
    public static TransformEvent EmptySegmentLaid => World.Once(static () => new TransformEvent());

    public static GameEvent EmptySegmentEntered => World.Once(static () => new GameEvent());

    /// <summary>Asks for one more empty segment.</summary>
    public static GameEvent FlightExtended => World.Once(static () => new GameEvent());

    /// <summary>Brings back what was hidden to make way for a flight.</summary>
    public static GameEvent ShowCeilings => World.Once(static () => new GameEvent());

    /// <summary>Raised with how loudly the shot is heard where the camera is.</summary>
    public static FloatEvent CannonFired => World.Once(static () => new FloatEvent());
    public static GameEvent DeadweightLanded => World.Once(static () => new GameEvent());
}

using Orvane.Content.Kit;

namespace Orvane.Content.Lair;

/// <summary>What the lair's moments sound like, each named once here, where the lair's own sounds will go.</summary>
public static class LairSounds
{
    /// <summary>A piece of an item leaves for the item's bar.</summary>
    public static Sound PieceFlies => InterfaceSounds.Card;

    /// <summary>A piece lands in the bar.</summary>
    public static Sound PieceLands => InterfaceSounds.Coins;

    public static Sound ItemCompleted => InterfaceSounds.Milestone;

    /// <summary>An item is put into a room's slot.</summary>
    public static Sound ItemPlaced => InterfaceSounds.Click;

    public static Sound ScoreCounts => InterfaceSounds.CountUp;

    public static Sound CollectorLevelPassed => InterfaceSounds.MeterFull;

    public static Sound RoomUnlocked => InterfaceSounds.Reward;

    /// <summary>The rubble before a bought room tumbles away.</summary>
    public static Sound RubbleFalls => InterfaceSounds.PopupClose;

    /// <summary>A room comes into view and settles into place.</summary>
    public static Sound RoomShows => InterfaceSounds.PopupOpen;
}

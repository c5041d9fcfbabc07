using Orvane.Content.Kit;
using Orvane.Data;

namespace Orvane.Content.Lair;

/// <summary>What the lair's moments sound like, each named once here.</summary>
public static class LairSounds
{
    /// <summary>The lair's own popups, which open with its own whoosh.</summary>
    public static readonly IReadOnlySet<GamePopupType> Popups = new HashSet<GamePopupType>
    {
        GamePopupType.SwapPuzzlesPopup,
        GamePopupType.PurchaseRoomPopup,
        GamePopupType.RoomUnlockedPopup,
        GamePopupType.CollectionLevelPopup,
        GamePopupType.PuzzlePieceHighlightPopup,
    };

    /// <summary>A piece of an item leaves for the item's bar.</summary>
    public static Sound PieceFlies => TowerSounds.PieceFlies;

    /// <summary>A piece lands in the bar.</summary>
    public static Sound PieceLands => TowerSounds.PieceLands;

    public static Sound ItemCompleted => TowerSounds.ItemCompleted;

    /// <summary>An item is put into a room's slot.</summary>
    public static Sound ItemPlaced => TowerSounds.ItemPlaced;

    public static Sound ScoreCounts => TowerSounds.ScoreCounts;

    public static Sound CollectorLevelPassed => TowerSounds.CollectorLevelPassed;

    public static Sound RoomUnlocked => TowerSounds.RoomUnlocked;

    /// <summary>The hero's card comes up in the room-unlocked popup.</summary>
    public static Sound HeroIntro => TowerSounds.HeroIntro;

    /// <summary>The rubble before a bought room tumbles away.</summary>
    public static Sound RubbleFalls => TowerSounds.RubbleFalls;

    /// <summary>A room comes into view and settles into place.</summary>
    public static Sound RoomShows => TowerSounds.RoomShows;

    public static Sound PopupOpens => TowerSounds.PopupOpens;

    /// <summary>The button for the next floor springs into view.</summary>
    public static Sound NextFloorShown => TowerSounds.NextFloorShown;

    /// <summary>The server has taken the coins for a room.</summary>
    public static Sound Paid => TowerSounds.Paid;

    public static Sound LevelUp => TowerSounds.LevelUp;

    public static Sound PurchaseConfirmed => TowerSounds.PurchaseConfirmed;

    public static Sound PurchaseCancelled => TowerSounds.PurchaseCancelled;

    /// <summary>A room or its level costs more coins than the player has.</summary>
    public static Sound NotEnoughCoins => TowerSounds.NotEnoughCoins;
}

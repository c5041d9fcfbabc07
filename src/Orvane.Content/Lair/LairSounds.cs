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

    /// <summary>A room is being bought, and the tower winds up to raise it.</summary>
    public static Sound WorksWound => TowerSounds.WorksWound;

    /// <summary>Vorgath gloats over the new lodger just before it is presented.</summary>
    public static Sound NewLodger => VorgathSounds.Cackle;

    /// <summary>The server has taken the coins for a room.</summary>
    public static Sound Paid => TowerSounds.Paid;

    /// <summary>The level-up button is pressed.</summary>
    public static Sound LevelUpStruck => TowerSounds.LevelUpStruck;

    /// <summary>The server has granted a room its next level.</summary>
    public static Sound LevelUp => TowerSounds.LevelUp;

    public static Sound PurchaseConfirmed => TowerSounds.PurchaseConfirmed;

    public static Sound PurchaseCancelled => TowerSounds.PurchaseCancelled;

    /// <summary>A room or its level costs more coins than the player has.</summary>
    public static Sound NotEnoughCoins => TowerSounds.NotEnoughCoins;

    public static Sound PackShakes => PackSounds.PackShakes;

    public static Sound PackBursts => PackSounds.PackBursts;

    public static Sound CardsFly => PackSounds.CardsFly;

    /// <summary>Each card of a pack as it lands face up.</summary>
    public static Sound CardLands => PackSounds.CardLands;

    /// <summary>One reward of a pack is presented.</summary>
    public static Sound CardShown => PackSounds.CardShown;

    /// <summary>An item's bar fills with what a pack gave it.</summary>
    public static Sound ShardsFill => PackSounds.ShardsFill;

    /// <summary>The item still lacks pieces after the pack.</summary>
    public static Sound StillLocked => PackSounds.StillLocked;

    /// <summary>The banner for an item the player did not have.</summary>
    public static Sound NewItem => PackSounds.NewItem;

    /// <summary>The page that sums the Dust of a pack's spare pieces.</summary>
    public static Sound DustGained => PackSounds.DustGained;

    /// <summary>The prompt that a room has the items it needs.</summary>
    public static Sound RoomReady => PackSounds.RoomReady;

    public static Sound VaultTab => PackSounds.VaultTab;

    /// <summary>An item is taken out of a room's slot.</summary>
    public static Sound ItemRemoved => PackSounds.ItemRemoved;

    public static Sound ItemUpgraded => PackSounds.ItemUpgraded;

    /// <summary>The server has taken the Dust for a pack.</summary>
    public static Sound PackBought => PackSounds.PackBought;

    public static Sound NotEnoughDust => PackSounds.NotEnoughDust;
}

using Orvane.Engine;
using Orvane.Engine.Endless;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;

namespace Orvane.Data;

/// <summary>The levels, pictures and texts of the live events that have runs of their own.</summary>
public sealed class ActiveEventsData
{
    public List<ActiveEvent> ActiveEvents = [];

    /// <summary>The countdown's words; "%b" stands for the time left.</summary>
    public string RewardTimerPrefixText = "Ends in: %b";
    public LocalizedString? RewardTimerPrefixLocalizedString;

    /// <summary>What the popup says when a run costs more tokens than the player holds and no bundle is on offer.</summary>
    public LocalizedString? NotEnoughCurrencyTitle;
    public LocalizedString? NotEnoughCurrencyDescription;
    public LocalizedString? NotEnoughCurrencyButtonText;

    public ActiveEvent? Find(string? ldKey) => ActiveEvents.Find(each => each.ldKey == ldKey);

    public sealed class ActiveEvent
    {
        /// <summary>The event's level key, as the server names it in "ld_to_load". It also names the event's biome.</summary>
        public required string ldKey;

        /// <summary>The endless level of the event's runs.</summary>
        public EndlessLevel? ForeverLevelReference;

        public Sprite? ActiveEventIcon;
        public Sprite? CharacterPopupIcon;
        public Sprite? BackgroundPopup;
        public Sprite? BackgroundBanner;

        /// <summary>Extra decoration laid over the event's popup, if any.</summary>
        public Template? ActiveEventPopUpDecoration;
        public bool EnableStars;

        /// <summary>Keeps the segment pool from being emptied at the first perk choice.</summary>
        public bool AvoidClearSegments;

        public string TitleText = "";
        public LocalizedString? TitleLocalizedString;
        public string DescriptionText = "";
        public LocalizedString? DescriptionLocalizedString;
    }
}

using Orvane.Engine.Endless;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;

namespace Orvane.Data;

/// <summary>The levels, pictures and texts of the live events that have runs of their own.</summary>
public sealed class ActiveEventsData
{
    public List<ActiveEvent> ActiveEvents = [];

    /// <summary>The countdown when the localised one is empty. "%b" stands for the time left.</summary>
    public string RewardTimerPrefixText = "Ends in: %b";
    public LocalizedString? RewardTimerPrefixLocalizedString;
    public LocalizedString? NotEnoughCurrencyTitle;
    public LocalizedString? NotEnoughCurrencyDescription;
    public LocalizedString? NotEnoughCurrencyButtonText;

    public sealed class ActiveEvent
    {
        /// <summary>The live event's id.</summary>
        public required string ldKey;
        public EndlessLevel? ForeverLevelReference;
        public Sprite? ActiveEventIcon;
        public Sprite? CharacterPopupIcon;
        public Sprite? BackgroundPopup;
        public Sprite? BackgroundBanner;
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

using Orvane.Content.Lair;
using Orvane.Content.Menus;
using Orvane.Content.RunUI;
using Orvane.Content.Services;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;

namespace Orvane.Content.Shell;

/// <summary>
/// Which template each screen and popup is made from. A kind that is not listed here never opens, and asking for it
/// logs a warning; the tests fail for every kind that neither has a row nor is named in <see cref="Unlisted"/>.
/// </summary>
static class ScreenTable
{
    /// <summary>Popups lie above every screen, also above one that opens after them.</summary>
    public const int PopupOrder = 100;

    /// <summary>Over whatever started the request, below an alert that the request may bring.</summary>
    public const int BlockerOrder = AlertOrder - 10;

    /// <summary>For popups that end the game, which nothing may cover.</summary>
    public const int AlertOrder = 300;

    /// <summary>Over the maker-account popup whose failure it tells.</summary>
    const int WarningOrder = PopupOrder + 10;

    /// <summary>Over the mask that dims all but the slot being filled, which the swap popup raises.</summary>
    const int SwapOrder = TutorialOverlay.SortingOrder + 10;

    const string Later = "kept for a later issue";
    const string NoOpener = "nothing in the game opens it";

    /// <summary>The kinds that have no row, and why. A kind leaves this list in the change that gives it its row.</summary>
    public static readonly IReadOnlyDictionary<Enum, string> Unlisted = new Dictionary<Enum, string>
    {
        [GameScreenType.Pause] = "the pause menu is the settings popup",
        [GameScreenType.GameOver] = "the run's display stays until the results take over",
        [GamePopupType.RefundPopup] = Later,
        [GamePopupType.LimitedBundleVertical] = NoOpener,
        [GamePopupType.PurchaseInProgressPopup] = NoOpener,
    };

    public static GameScreensData[] Screens() =>
        [
            Screen(GameScreenType.Preloading, GameStates.Preloading, StartUpScreens.Preloading),
            Screen(GameScreenType.Loading, GameStates.Loading, StartUpScreens.Loading),
            Screen(GameScreenType.Consent, GameStates.ConsentScreen, AgeGate.Build),
            Screen(GameScreenType.LoginScreen, GameStates.LoginScreen, AccountScreen.FirstBoot),
            Screen(GameScreenType.MainMenu, GameStates.MainMenu, MainMenuScreen.Build, builtAhead: true),
            Screen(GameScreenType.Duskspire, GameStates.Duskspire, LairScreen.Build, builtAhead: true),
            Screen(
                GameScreenType.PackOpening,
                GameStates.PackOpeningSequence,
                PackOpeningScreen.Build,
                builtAhead: true
            ),
            Screen(GameScreenType.BattlePass, GameStates.BattlePass, PassScreen.Build, builtAhead: true),
            Screen(GameScreenType.Profile, GameStates.ProfileScreen, ProfileScreen.Build, builtAhead: true),
            Screen(GameScreenType.BP3dRewardPopup, GameStates.Reward3dScreen, Reward3dScreen.Build),
            Screen(
                GameScreenType.RunningUI,
                GameStates.Running,
                HeadUpDisplay.Build,
                // A run ends on its results, or on the lair when the pack that it found sends the player there first.
                closingStates: [GameStates.ResultScreen, GameStates.Duskspire]
            ),
            Screen(GameScreenType.PCM, GameStates.PCM, PerkChoiceScreen.Build),
            Screen(GameScreenType.HeroIntro, GameStates.HeroIntro, HeroRevealScreen.Build),
            Screen(GameScreenType.Revive, GameStates.ReviveAsk, RevivePopup.Build),
            Screen(GameScreenType.Results, GameStates.ResultScreen, ResultsScreen.Build),
        ];

    public static PopupData[] Popups() =>
        [
            Popup(GamePopupType.ConnectionBlocker, ConnectionBlocker.Build, BlockerOrder),
            Popup(GamePopupType.Settings, SettingsPopup.Build, builtAhead: true),
            Popup(GamePopupType.PurchaseRoomPopup, PurchasePopup.Build, builtAhead: true),
            Popup(GamePopupType.ShopPopUp, ShopPopup.Build, builtAhead: true),
            Popup(GamePopupType.Credits, MenuPopups.Credits, builtAhead: true),
            Popup(GamePopupType.RateTheAppPopup, MenuPopups.RateTheApp),
            Popup(GamePopupType.DownloadAddressablesAsk, StartUpScreens.Download),
            Popup(GamePopupType.FeatureFlagsOverridePopup, DeveloperTools.Features),
            Popup(GamePopupType.NoInternet, StartUpScreens.NoInternet, AlertOrder),
            Popup(GamePopupType.ProgressMissing, MessagePopup.Binding, AlertOrder),
            Popup(GamePopupType.AccountDeleted, MessagePopup.Binding, AlertOrder),
            Popup(GamePopupType.AccountNotice, MessagePopup.Dismissible),
            Popup(GamePopupType.MinVersion, MessagePopup.Binding, AlertOrder),
            Popup(GamePopupType.KillVersion, MessagePopup.Binding, AlertOrder),
            Popup(GamePopupType.CurrentMaintenance, MessagePopup.Binding, AlertOrder),
            Popup(GamePopupType.NoAdWarn, MessagePopup.Binding),
            Popup(GamePopupType.NoConnectionOnReviveScreen, MessagePopup.Dismissible),
            Popup(GamePopupType.RevivePaymentFailed, MessagePopup.Binding),
            Popup(GamePopupType.ContextualFTUEGameEvent, TipPopups.GameEvent, builtAhead: true),
            Popup(GamePopupType.ContextualFTUEHero, TipPopups.Hero, builtAhead: true),
            Popup(GamePopupType.ContextualFTUEPerk, TipPopups.Perk, builtAhead: true),
            Popup(GamePopupType.RewardPopUp, RewardScreens.Popup, builtAhead: true),
            Popup(GamePopupType.Maintenance, MessagePopup.Dismissible),
            Popup(GamePopupType.RoomUnlockedPopup, RoomUnlocked.Popup, builtAhead: true),
            Popup(GamePopupType.CollectionLevelPopup, CollectorScore.LevelPopup, builtAhead: true),
            Popup(GamePopupType.PuzzlePieceHighlightPopup, HighlightPopup.Build, builtAhead: true),
            Popup(GamePopupType.SwapPuzzlesPopup, SwapPopup.Build, SwapOrder, builtAhead: true),
            Popup(GamePopupType.LimitedBundle, BundlePopups.Parent, builtAhead: true),
            Popup(GamePopupType.ActiveEventPopup, ActiveEventPopups.Popup, builtAhead: true),
            Popup(GamePopupType.DereRadePurchasePopup, PassPurchasePopups.Parent, builtAhead: true),
            Popup(GamePopupType.ProfileStatsPopup, ProfileStats.Popup, builtAhead: true),
            Popup(GamePopupType.NewsOfTheDayPopup, NewsPopup.Build, builtAhead: true),
            Popup(GamePopupType.LoginPopup, AccountScreen.Popup),
            Popup(GamePopupType.QuillonLogin, MakerAccountPopup.Build),
            Popup(GamePopupType.QuillonWarnPopup, MessagePopup.Dismissible, WarningOrder),
        ];

    /// <param name="closingStates">Keep the screen open beside later ones until one of these states comes.</param>
    /// <param name="builtAhead">A screen of the metagame, built while the player lingers so that it opens at once.</param>
    static GameScreensData Screen(
        GameScreenType type,
        GameStates state,
        Template<GameScreen> template,
        GameStates[]? closingStates = null,
        bool builtAhead = false
    ) =>
        new()
        {
            GameScreenType = type,
            Reference = template,
            IsBuiltAhead = builtAhead,
            OpenWithGameState = true,
            GameStateToOpen = state,
            CloseWithGameStateOnly = closingStates is not null,
            GameStateToClose = closingStates is [var first, ..] ? first : default,
            AlsoClosedBy = closingStates is [_, .. var others] ? others : [],
        };

    /// <summary>No delay: it would run on scaled time, and openers fill a popup as soon as they have asked for it.</summary>
    static PopupData Popup(
        GamePopupType type,
        Template<GameScreen> template,
        int order = PopupOrder,
        bool builtAhead = false
    ) =>
        new()
        {
            GamePopupType = type,
            IsBuiltAhead = builtAhead,
            Reference = () =>
            {
                var popup = template();
                var canvas = popup.Object.Root.AddOrGetComponent<Canvas>();
                (canvas.OverrideSorting, canvas.SortingOrder) = (true, order);
                return popup;
            },
        };
}

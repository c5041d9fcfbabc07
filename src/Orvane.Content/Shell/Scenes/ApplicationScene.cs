/*
 * Builds the scene objects that carry the managers and hands each manager its data and events.
 * Some objects come from rigs such as BackendRig and AudioRig, the others from the small methods
 * below. Data comes from catalogues such as GameConfig, Cast and Wardrobe, and the events from
 * GameEvents, through which other scenes reach the same signals.
 */
using Orvane.Clients.Crashes;
using Orvane.Content.Backend;
using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Content.Progression;
using Orvane.Content.RunUI;
using Orvane.Content.Services;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Managers;
using Orvane.Performance;

namespace Orvane.Content.Shell;

/// <summary>Every long-lived manager. They are created in the order in which they are listed.</summary>
static class ApplicationScene
{
    /// <summary>
    /// The collection expression calls these methods from top to bottom and fills the whole list
    /// before Build returns, so moving a line changes when its managers are constructed.
    /// </summary>
    public static IEnumerable<SceneObject> Build() =>
        [
            CrashReports(),
            BackendRig.Build(),
            AudioRig.Build(),
            Device(),
            ServicesRig.Build(),
            AccountsRig.Build(),
            GraphicsTrace(),
            Flow(),
            RewardsRig.Build(),
            Tips(),
            Languages(),
        ];

    /// <summary>
    /// Standing first in the list, these two are constructed before the managers of the other
    /// objects.
    /// </summary>
    static SceneObject CrashReports() =>
        new SceneObject("Crash reports").With(new CrashClient(), new BacktraceManager());

    static SceneObject Device() =>
        new SceneObject("Device").With(
            new DeviceQualitySettingsManager(),
            new GraphicsStateWarmupManager(),
            new HapticsManager(),
            new SettingsManager(),
            new TweenCapacityManager(),
            new AutoPlayManager()
        );

    static SceneObject GraphicsTrace() =>
        new SceneObject("Graphics trace").With(
            new GraphicsStateCollectorManager(),
            new GraphicsStateCollectorWarmupRun()
        );

    /// <summary>
    /// The downloader is given GameEvents.DownloadProgress, so a listener has to take the event
    /// from that same property to hear of progress.
    /// </summary>
    static SceneObject Flow() =>
        new SceneObject("Flow").With(
            new SceneLoadingManager(),
            new AddressablesDownloaderManager { _addressableDownloadProgressEvent = GameEvents.DownloadProgress },
            GameManager(),
            new SpriteLocalizationManager
            {
                _localizedSpriteDatabaseReference = new("localized-sprites", LocalizedPictures.Database),
            }
        );

    static SceneObject Tips() =>
        new SceneObject("Tips").With(
            new ContextualFTUEManager { _contextualFTUEConfig = TipCatalog.All, _pauseGame = true }
        );

    static SceneObject Languages() =>
        new SceneObject("Languages").With(
            new LocalizationManager { _fontFallbackSettings = TextTables.FontFallbacks },
            new MemeManager { _memeData = GameConfig.Memes }
        );

    /// <summary>
    /// The initialisers read the catalogues as the manager is constructed, so this call can set off
    /// real work: reading RewardPictures.Currencies runs its factory if that has not yet happened,
    /// which initialises the currency map and hands the pack textures to RasterStock. The events
    /// must be the ones other scenes use. For example, MemeScene's readout starts on
    /// GameEvents.IntroToMeme, so a new GameEvent here would leave the comic waiting. The texts are
    /// ids, with a title and a message for each of the four startup popups.
    /// </summary>
    static GameManager GameManager() =>
        new()
        {
            _dataToInitialize = [RewardPictures.Currencies],
            _gameData = GameConfig.GameData,
            _featureFlagsData = GameConfig.Features,
            _ftueStepData = GameConfig.TutorialSteps,
            _localNotificationsData = GameConfig.ReturnNotifications,
            _addressablesRuntimeCdnConfig = BackendRig.RemoteContent,
            _heroesConfigData = Cast.Heroes,
            _villainsConfigData = Cast.Villains,
            _skinsAndPropsData = Wardrobe.SkinsAndProps,
            _duskspireData = LairRooms.Catalog,

            _gameStartEvent = GameEvents.GameStart,
            _mainMenuEvent = GameEvents.MainMenu,
            _introToMemeEvent = GameEvents.IntroToMeme,
            _battlePassMenuEvent = GameEvents.BattlePassMenu,
            _onPCMTriggeredEvent = GameEvents.PerkChoiceTriggered,
            _onPCMSelectionEndedEvent = GameEvents.PerkChoiceEnded,

            _titleMinVersionPopUp = "startup_min_version_title",
            _messageMinVersionPopUp = "startup_min_version_message",
            _titleKillVersionPopUp = "startup_kill_version_title",
            _messageKillVersionPopUp = "startup_kill_version_message",
            _titleMaintenancePopUp = "startup_maintenance_title",
            _messageMaintenancePopUp = "startup_maintenance_message",
            _titleCurrentMaintenancePopUp = "startup_current_maintenance_title",
            _messageCurrentMaintenancePopUp = "startup_current_maintenance_message",
            _goToStoreText = "startup_go_to_store",
        };
}

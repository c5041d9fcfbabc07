/*
 * Builds the loading screen, the preloading screen, the download prompt and the no-internet
 * notice. Each public method lays out its widgets first, then adds a component that holds
 * references to them, and returns that component. Click handlers are joined last, since they call
 * methods of the component, which in turn needs the finished dialog. No state is kept here, so
 * each call builds its interface anew.
 */
using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Menus;

/// <summary>What the player sees while the game starts.</summary>
public static class StartUpScreens
{
    public static UILoadingScreen Loading()
    {
        var picture = Ui.Picture(SeasonStyles.DefaultLoadingPicture).Inset();
        // Takes the pointer over the whole picture, so that presses do not reach what lies behind
        // it.
        picture.BlocksPointer = true;
        var (status, details, version) = (Ui.Heading(size: 46), Ui.Heading(size: 32), Ui.Heading(size: 30));
        var bar = Ui.Bar(Theme.Ember, 60);
        // The bar starts hidden inside a group with a fixed height of 60, so its place in the
        // column is kept and the texts do not shift when it appears. The details have a fixed
        // height too, and wrap downwards from the top.
        var foot = Ui.Column(
            Ui.Row(Ui.Spinner(72), status),
            Ui.Group(bar.Object.Hidden()).Sized(0, 60),
            details.Wrapping().Sized(0, 80).Aligned(Anchor.Top)
        );

        var screen = Ui.Screen(
            "Loading",
            picture,
            foot.Spaced(18).Docked(Anchor.Bottom, new Insets(80, 50)),
            version.Tinted(Theme.MutedText).Anchored(Anchor.BottomRight, -24, 16)
        );
        return screen.Add(
            new UILoadingScreen
            {
                _root = screen.Root,
                _addressableDownloadProgressEvent = GameEvents.DownloadProgress,
                _loadingImage = picture,
                _progressSlider = bar,
                _loadingObjects = [bar.Object],
                _statusText = status,
                _detailsText = details,
                _version = version,
                _loadingText = "loading_start",
                _notNeededText = "loading_not_needed",
                _remainingText = "loading_remaining",
                _checkingText = Variants("loading_checking", 3),
                _downloadText = Variants("loading_downloading", 3),
                _completedText = Variants("loading_completed", 2),
                _downloadFailedText = Variants("loading_failed", 2),
            }
        );
    }

    public static UiPreloadingScreen Preloading()
    {
        var screen = Ui.Screen("Preloading");
        return screen.Add(new UiPreloadingScreen { _root = screen.Root });
    }

    public static DownloadInfoPopup Download()
    {
        // The size text is made without words, because the popup below receives it together with
        // the key "download_size".
        var (size, start) = (
            Ui.Body().Tinted(Theme.Gold),
            Ui.Button("download_start", ButtonLook.Primary).GoingBack().TakingEnter()
        );
        var dialog = Ui.Dialog("download_title", Emblem("download"), Ui.Body("download_body"), size, start);
        var popup = dialog.Add(
            new DownloadInfoPopup
            {
                _root = dialog.Root,
                _addressableDownloadProgressEvent = GameEvents.DownloadProgress,
                _descriptionText = size,
                _description = "download_size",
            }
        );
        start.Clicked += popup.CloseWithUIManager;
        return popup;
    }

    public static NoInternetPopup NoInternet()
    {
        var quit = Ui.Button("no_internet_quit", ButtonLook.Primary).TakingEnter();
        var dialog = Ui.Dialog("no_internet_title", Emblem("offline"), Ui.Body("no_internet_body"), quit);
        var popup = dialog.Add(new NoInternetPopup { _root = dialog.Root });
        quit.Clicked += popup.CloseButtonAction;
        return popup;
    }

    static Image Emblem(string icon) => Ui.Icon(Pictures.Get($"icons/{icon}"), 220);

    /// <summary>
    /// Numbers run from 1 to the count inclusive: "loading_checking" with 3 gives
    /// loading_checking_1, loading_checking_2 and loading_checking_3. A count must therefore match
    /// the numbered texts that exist; zero gives an empty list, and a negative one throws.
    /// </summary>
    static LocalizedStringList Variants(string key, int count) =>
        new() { Items = [.. Enumerable.Range(1, count).Select(number => new LocalizedString($"{key}_{number}"))] };
}

using System.Numerics;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>
/// The news that the server has for this player, one slide at a time in the order of their kinds. Each slide that the
/// player moves past or acts on is reported as seen.
/// </summary>
public sealed partial class UINewsOfTheDay : GameScreen
{
    public const string LOCALIZATION_TABLE_NAME = Localization.DefaultTable;
    static readonly Vector2 OFFSET_ACTIVE_EVENTS_CONTENT = new(0, -200);
    static readonly Vector2 OFFSET_LIMITED_BUNDLES_CONTENT = new(0, -150);

    public required Template<UISlideNewsOfTheDay> _slidePrefab;
    public required SceneObject _container;
    public required NewsOfTheDayStyleData _newsOfTheDayStyleData;
    public required ActiveEventsData _activeEventsData;

    /// <summary>Without it, event news is skipped.</summary>
    internal Template<UIActiveEventsPopupContent>? _activeEventsPopupContentPrefab;

    /// <summary>Fits an embedded offer or event card into the slides' place.</summary>
    internal Action<SceneObject>? _fitEmbedded;

    /// <summary>Plays as each slide comes into view.</summary>
    internal Action? _onSlideShown;

    readonly OrderedDictionary<string, SceneObject> _slidesToShow = [];
    GameManager _gameManager = null!;
    UIManager _uiManager = null!;
    NakamaManager _nakamaManager = null!;
    LimitedBundlesManager? _limitedBundlesManager;
    NewsOfTheDayConfig? _currentNewsOfTheDayConfig;
    int _currentSlideIndex;

    public int SlideCount => _slidesToShow.Count;
    public int CurrentSlideIndex => _currentSlideIndex;
    public NewsOfTheDayConfig? CurrentNews => _currentNewsOfTheDayConfig;

    /// <summary>When no slide can be built, the popup closes again with the failure logged.</summary>
    public override void Open()
    {
        base.Open();
        try
        {
            SetupSlidesButtons();
            ShowNextMessage(startFromZero: true);
            SendScreenViewedEvent();
        }
        catch (Exception failure)
        {
            CloseWithUIManager();
            GameLog.Error(GameLogCategory.General).Log($"The news of the day could not be shown: {failure.Message}");
        }
    }

    /// <summary>The "next" button: the slide on show counts as seen, and the last one closes the popup.</summary>
    public void TryShowNextSlide()
    {
        SaveSlideSeen();
        if (_currentSlideIndex + 1 < _slidesToShow.Count)
            ShowNextMessage(startFromZero: false);
        else
            CloseWithUIManager();
    }

    /// <summary>
    /// The cross and the back key: the slide on show counts as seen, and the popup closes. The slides not yet shown are
    /// not reported, so the server offers them again at the next launch.
    /// </summary>
    public void Dismiss()
    {
        SaveSlideSeen();
        CloseWithUIManager();
    }

    /// <summary>Throws when there is no slide at the index, as when none could be built.</summary>
    public void ShowNextMessage(bool startFromZero)
    {
        _currentSlideIndex = startFromZero ? 0 : _currentSlideIndex + 1;
        foreach (var slide in _slidesToShow.Values)
            slide.SetActive(false);
        var (id, shown) = _slidesToShow.GetAt(_currentSlideIndex);
        _currentNewsOfTheDayConfig = Array.Find(_gameManager.NewsOfTheDayConfigsAvailable ?? [], each => each.id == id)
            ?? _currentNewsOfTheDayConfig;
        shown.SetActive(true);
        // An event's card is built while hidden behind the first slide, so its bar fills when it comes on show.
        shown.GetInChildren<UIActiveEventsPopupContent>()?.FillProgressBar();
        _onSlideShown?.Invoke();
    }

    /// <summary>Sent without waiting: the popup goes on whatever the answer.</summary>
    public void SaveSlideSeen()
    {
        if (_currentNewsOfTheDayConfig?.id is not { } id)
            return;
        _nakamaManager.SendPayloadAsync(new NewsOfTheDaySeenPayload([id])).Forget();
    }

    /// <summary>The tips about features keep away for a while after the news, so that one does not follow on its heels.</summary>
    public void CloseWithUIManager()
    {
        _uiManager.SetPopupActive(GamePopupType.NewsOfTheDayPopup, false);
        Manager.Get<ContextualFTUEManager>()?.NoteInterruption();
    }

    public void SendScreenViewedEvent() =>
        Manager.Get<SatoriManager>()?.SendSatoriEvent("screenViewed", "newsOfTheDay", "events").Forget();

    /// <summary>A kind that does not parse, or is not defined, orders after every other.</summary>
    public static int GetNotificationTypeOrder(NewsOfTheDayConfig config) =>
        TryParseKind(config.notificationType, ignoreCase: true, out var kind) ? (int)kind : int.MaxValue;

    /// <summary>A kind is named, never numbered: a number that happens to be a kind's value is no kind.</summary>
    static bool TryParseKind(string? name, bool ignoreCase, out NewsOfTheDayTypes kind) =>
        Enum.TryParse(name, ignoreCase, out kind) && Enum.IsDefined(kind) && !int.TryParse(name, out _);

    /// <summary>An entry that is absent, empty or shows the table's mark for a missing text.</summary>
    public static bool IsMissingLocalization(string? text) =>
        string.IsNullOrEmpty(text) || text.Contains(Localization.MissingEntry, StringComparison.Ordinal);

    public static void ApplyFallbacks(ref string? title, ref string? body, string defaultTitle, string defaultBody)
    {
        if (IsMissingLocalization(title))
            title = defaultTitle;
        if (IsMissingLocalization(body))
            body = defaultBody;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _gameManager = Manager.Require<GameManager>();
        _uiManager = Manager.Require<UIManager>();
        _nakamaManager = Manager.Require<NakamaManager>();
        _limitedBundlesManager = Manager.Get<LimitedBundlesManager>();
    }
}

using System.Globalization;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>
/// The head-up display. It stays open from the start of a run to its results, and it is what counts the run's coins.
/// This file holds the score and the coins; pausing and the tutorial's prompts have their own.
/// </summary>
public sealed partial class RunningUI : GameScreen
{
    const int CurrentRunType = -1;
    const int Million = 1_000_000;
    const int LongestScore = 24;

    public required RunningUICurrencyCounter[] _currencyCounter;
    public required GameEventWithData<int> _runTypeSet;
    public required SceneObject _scoreTitleText;
    public required SceneObject _eventXPTitleText;
    public required SceneObject _runMultiplier;
    public required Label _scoreText;
    public required Label _eventXPText;
    public required Label _multiplierText;
    internal float _updateIntervalForScore = 0.25f;

    /// <summary>In an event's run, the event's own picture beside its points, so that they read as the event's.</summary>
    internal Image? _eventIcon;

    internal ActiveEventsData? _activeEventsData;

    /// <summary>
    /// Told how much event experience the run has just earned, each time its figure goes up, and by what: the id of
    /// the ability or collect that earned it last.
    /// </summary>
    internal Action<int, string?>? _onEventXPGained;

    int _shownEventXP;

    GameManager _gameManager = null!;
    NakamaManager _nakamaManager = null!;
    UIManager _uiManager = null!;
    Routine? _updateScoreCoroutine;

    /// <summary>One for each counter, in the same order.</summary>
    Action<int>[] _collects = [];
    bool _isOpen;

    /// <summary>Writes the score into the buffer and gives the part that it fills.</summary>
    public static ReadOnlySpan<char> FormatScore(int score, Span<char> buffer) =>
        score < Million ? Format(score, "000,000", buffer) : Format((float)score / Million, "0.00000M", buffer);

    public static ReadOnlySpan<char> FormatEventXP(int eventXP, Span<char> buffer) => Format(eventXP, "N0", buffer);

    /// <summary>Running is announced again in mid-run, as after a perk choice without perks. That changes nothing here.</summary>
    public override void Open()
    {
        if (_isOpen)
            return;
        _isOpen = true;
        base.Open();
        _gameManager.OnUnPauseCountDown += CountDownAsync;
        _ftueStep = 0;
        InitUIElements(CurrentRunType);
    }

    public override void Close()
    {
        _isOpen = false;
        base.Close();
        _gameManager.OnUnPauseCountDown -= CountDownAsync;
    }

    /// <summary>Prepares the display for a run, which zeroes its coins. -1 stands for the current run's type.</summary>
    public void InitUIElements(int runTypeIndex)
    {
        var runType = runTypeIndex == CurrentRunType ? _gameManager.CurrentRunType : (RunType)runTypeIndex;
        foreach (var counter in _currencyCounter)
        {
            counter.Visible.SetActive(counter.RunType.Contains(runType));
            counter.DisplayOffset = counter.ServesNormalRuns ? _gameManager.RunAgainVisualCoinBonus : 0;
            counter.CurrentCollected = 0;
        }
        HandleCoinsCollected(0);

        _scoreText.SetText(FormatScore(0, stackalloc char[LongestScore]));
        _multiplierText.SetNumber(_nakamaManager.Multiplier, prefix: "<size=70>x</size>");
        ShowEventXP(_gameManager.IsEventRunActive);
        _shownEventXP = _gameManager.RunProgress.EarnedForEvent();
        this.StopAndClearCoroutine(ref _updateScoreCoroutine);
        _updateScoreCoroutine = StartRoutine(UpdateScore());
    }

    /// <summary>
    /// Counts a counter's coins, and copies those of normal runs into the run's record, until the run has ended. The
    /// record goes to the server then, and the display keeps showing it: a coin that lands later, such as one of a burst
    /// still in the air at a quit, is neither paid nor shown.
    /// </summary>
    void Collect(RunningUICurrencyCounter counter, int coinsCollected)
    {
        if (HasRunEnded)
            return;
        counter.HandleCollected(coinsCollected);
        if (counter.ServesNormalRuns)
            HandleCoinsCollected(coinsCollected);
    }

    /// <summary>Copies the count into the run's record. Of several counters for normal runs, the last one counts.</summary>
    public void HandleCoinsCollected(int coinsCollected)
    {
        foreach (var counter in _currencyCounter)
            if (counter.ServesNormalRuns)
                _gameManager.RunProgress.Coins = counter.CurrentCollected;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _gameManager = Manager.Require<GameManager>();
        _nakamaManager = Manager.Require<NakamaManager>();
        _uiManager = Manager.Require<UIManager>();
        _runTypeSet.Subscribe(InitUIElements);
        _collects = Array.ConvertAll(_currencyCounter, counter => (Action<int>)(coins => Collect(counter, coins)));
        foreach (var (counter, collect) in _currencyCounter.Zip(_collects))
            counter.OnCollectedEvent.Subscribe(collect);
        InitUIElements(CurrentRunType);
        SubscribeToTutorial();
    }

    protected override void OnDestroy()
    {
        _gameManager.OnUnPauseCountDown -= CountDownAsync;
        _runTypeSet.Unsubscribe(InitUIElements);
        foreach (var (counter, collect) in _currencyCounter.Zip(_collects))
            counter.OnCollectedEvent.Unsubscribe(collect);
        UnsubscribeFromTutorial();
    }

    /// <summary>Grouped as the player's language groups its thousands, as every other figure on screen is.</summary>
    static ReadOnlySpan<char> Format<T>(T number, string format, Span<char> buffer)
        where T : ISpanFormattable
    {
        number.TryFormat(buffer, out var length, format, CultureInfo.CurrentCulture);
        return buffer[..length];
    }

    void ShowEventXP(bool isEventRun)
    {
        _scoreTitleText.SetActive(!isEventRun);
        _scoreText.Object.SetActive(!isEventRun);
        _runMultiplier.SetActive(!isEventRun);
        _eventXPTitleText.SetActive(isEventRun);
        _eventXPText.Object.SetActive(isEventRun);
        if (_eventIcon is null)
            return;
        var icon = isEventRun ? _activeEventsData?.Find(_gameManager.CurrentActiveEventId)?.ActiveEventIcon : null;
        _eventIcon.Sprite = icon;
        _eventIcon.Object.SetActive(icon is not null);
    }

    IEnumerator<Wait> UpdateScore()
    {
        while (true)
        {
            ShowScore();
            yield return Wait.Seconds(_updateIntervalForScore);
        }
    }

    void ShowScore()
    {
        Span<char> buffer = stackalloc char[LongestScore];
        if (_gameManager.IsEventRunActive)
        {
            var progress = _gameManager.RunProgress;
            var earned = progress.EarnedForEvent();
            if (earned > _shownEventXP)
                _onEventXPGained?.Invoke(earned - _shownEventXP, progress.LastEarnedFor());
            _shownEventXP = earned;
            _eventXPText.SetText(FormatEventXP(earned, buffer));
        }
        else
            _scoreText.SetText(FormatScore(_gameManager.RunProgress.Distance, buffer));
    }
}

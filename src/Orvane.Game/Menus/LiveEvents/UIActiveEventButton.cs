using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Utilities;

namespace Orvane.UI;

/// <summary>
/// One active event's button on the menu: its banner, icon and title, the time it has left and the progress of its
/// current step towards that step's reward. It opens the event's popup, and goes when the event ends or has no step
/// left to claim.
/// </summary>
public sealed class UIActiveEventButton : Component
{
    public const string ID_TO_LOAD_ADDITIONAL_PROPERTY = ActiveEventSteps.ID_TO_LOAD_ADDITIONAL_PROPERTY;
    public const string ORDER_ADDITIONAL_PROPERTY = ActiveEventSteps.ORDER_ADDITIONAL_PROPERTY;
    const int UnitLetterSize = 75;

    public required ActiveEventsData _activeEventsData;
    public required Button _actionButton;
    public required Image _activeEventIcon;
    public required Label _timerText;
    public required Label _activeEventTitle;
    public required Image _nextRewardIcon;
    public required Slider _progressSlider;
    internal Image? _background;

    /// <summary>The step's progress in figures, and the player's tokens for the event, where the template shows them.</summary>
    internal Label? _progressText;

    internal Image? _tokenIcon;
    internal Label? _tokenText;

    /// <summary>Told whether the tokens fall short of a run, as the event's popup would say on its Play.</summary>
    internal Action<bool>? _onTokensShort;

    /// <summary>A mark while the current step is full, so that the player knows the popup pays it.</summary>
    internal SceneObject? _stepCompletePip;
    internal CurrencyMapData? _currencyMapData;

    /// <summary>
    /// What runs have added to the event since the menu last showed it: the bar fills from where it stood, under a
    /// chip with the points gained, so that the player sees where the event run's points went. The chip names every
    /// point gained, those that overflowed into the steps after this one included, as the run's results did.
    /// </summary>
    internal Label? _gainText;

    internal SceneObject? _gainChip;
    internal Action? _onGainFilling;
    internal Action? _onStepFilled;
    internal float _gainFillSeconds = 1.2f;

    /// <summary>The step, its count and the event's points that each event's bar last showed, for the whole launch.</summary>
    static readonly Dictionary<string, (string Step, long Count, long Points)> _lastShown = [];

    static UIActiveEventButton() => StaticState.OnReset(_lastShown.Clear);

    Routine? _gainFill;
    internal Achievement? _activeEvent;
    internal SubAchievement? _currentSelectedSubAchievement;

    UIManager _uiManager = null!;
    NakamaManager _nakamaManager = null!;
    RewardsManager _rewardsManager = null!;
    Routine? _activeEventTimer;
    ActiveEventsData.ActiveEvent? _entry;

    public Achievement? ActiveEvent => _activeEvent;

    public void Initialize(Achievement activeEvent)
    {
        _activeEvent = activeEvent;
        if (!ContainsValidSubAchievement())
        {
            Object.Destroy();
            return;
        }
        _actionButton.RemoveAllListeners();
        var entry = _activeEventsData.Find(ActiveEventSteps.LevelKey(activeEvent));
        if (!TimeUtils.TryCalculateTime(activeEvent.EndTimeSec, out var end) || entry is null)
        {
            Object.Destroy();
            return;
        }
        if (_background is not null && entry.BackgroundBanner is { } banner)
            _background.Sprite = banner;
        _activeEventTimer?.Stop();
        _activeEventTimer = StartRoutine(UpdateTimerCoroutine(end));
        _activeEventIcon.Sprite = entry.ActiveEventIcon;
        _entry = entry;
        ShowTitle();
        RefreshSelectedSubAchievement(activeEvent);
        if (_tokenIcon is not null && _currencyMapData?.GetSprite(ActiveEventSteps.LevelKey(activeEvent)) is { } token)
            _tokenIcon.Sprite = token;
        UpdateTokens();
        _actionButton.AddListener(() => OpenActiveEventsPopup(activeEvent));
    }

    void ShowTitle()
    {
        if (_entry is { } entry)
            _activeEventTitle.Text = entry.TitleLocalizedString is { IsEmpty: false } title
                ? title.Get()
                : entry.TitleText;
    }

    /// <summary>A new language renames the event and writes its figures in its own way at once.</summary>
    void ShowInLanguage(Locale _)
    {
        ShowTitle();
        if (_currentSelectedSubAchievement is { } step && _gainFill is null)
            _progressText?.Text = ActiveEventSteps.Figures(Math.Min(step.Count, step.MaxCount), step.MaxCount);
    }

    void UpdateTokens()
    {
        if (_tokenText is null || _activeEvent is null)
            return;
        var tokenId = _activeEvent.AdditionalProperties.GetValueOrDefault(TokenProperty) ?? "";
        var balance = _nakamaManager.EconomySystem?.Wallet.GetValueOrDefault(tokenId) ?? 0;
        _tokenText.SetNumber(balance);
        _onTokensShort?.Invoke(balance < ActiveEventSteps.Number(_activeEvent, RunCostProperty));
    }

    const string RunCostProperty = UIActiveEventsPopupContent.RUN_COST_ADDITIONAL_PROPERTY;

    const string TokenProperty = UIActiveEventsPopupContent.ACTIVE_TOKEN_ID_ADDITIONAL_PROPERTY;

    public bool ContainsValidSubAchievement() => ActiveEventSteps.HasUnclaimedStep(_activeEvent);

    public void RefreshSelectedSubAchievement(Achievement activeEvent)
    {
        _currentSelectedSubAchievement = ActiveEventSteps.Current(activeEvent);
        var guaranteed = _currentSelectedSubAchievement?.AvailableRewards.Guaranteed;
        if (_currentSelectedSubAchievement is not { } step || !guaranteed.TryParseReward(out _))
        {
            GameLog
                .Error(GameLogCategory.UI)
                .Log(
                    _currentSelectedSubAchievement is null
                        ? "[Active Events] No valid SubAchievement"
                        : "[Active Events] Reward Is Missing"
                );
            return;
        }
        _progressSlider.MaxValue = step.MaxCount;
        var count = Math.Min(step.Count, step.MaxCount);
        var points = ActiveEventSteps.Points(activeEvent);
        var gained = _lastShown.TryGetValue(activeEvent.Id, out var last) ? Math.Max(0, points - last.Points) : 0;
        // A step that has only just become current holds at most what was gained; it fills from nothing.
        var from = Math.Clamp(last.Step == step.Id ? last.Count : count - gained, 0, count);
        _lastShown[activeEvent.Id] = (step.Id, count, points);
        this.StopAndClearCoroutine(ref _gainFill);
        _gainChip?.SetActive(false);
        ShowProgress(from, step.MaxCount);
        if (gained > 0)
            _gainFill = StartRoutine(FillGain(from, count, step.MaxCount, gained));
        var rewardId = guaranteed!.Items.Keys.FirstOrDefault() ?? guaranteed.Currencies.Keys.FirstOrDefault() ?? "";
        _nextRewardIcon.Sprite = _rewardsManager.GetRewardSprite(rewardId);
    }

    void ShowProgress(long count, long max)
    {
        _progressSlider.Value = count;
        _progressText?.Text = ActiveEventSteps.Figures(count, max);
        _stepCompletePip?.SetActive(count >= max);
    }

    /// <summary>Waits until nothing stands over the menu, then fills the bar from what it showed to what it holds now.</summary>
    IEnumerator<Wait> FillGain(long from, long to, long max, long gained)
    {
        yield return Wait.Until(() => _uiManager.ActivePopupCount == 0);
        yield return Wait.Seconds(0.4f);
        _gainText?.Text = $"+{gained:N0}";
        _gainChip?.SetActive(true);
        _onGainFilling?.Invoke();
        var written = from;
        for (var elapsed = 0f; elapsed < _gainFillSeconds; elapsed += GameTime.Delta)
        {
            _progressSlider.Value = from + (to - from) * (elapsed / _gainFillSeconds);
            if ((long)_progressSlider.Value != written)
                _progressText?.Text = ActiveEventSteps.Figures(written = (long)_progressSlider.Value, max);
            yield return Wait.NextFrame;
        }
        ShowProgress(to, max);
        if (to >= max)
            _onStepFilled?.Invoke();
        yield return Wait.Seconds(2);
        _gainChip?.SetActive(false);
        _gainFill = null;
    }

    /// <summary>
    /// Reads the event again once its popup has closed, so that the bar, its figures and the reward's icon show the
    /// step that is current now, after any claim made in the popup, and the way into the popup opens that state.
    /// </summary>
    public void Refresh()
    {
        _actionButton.RemoveAllListeners();
        _activeEvent = _activeEvent is null
            ? null
            : _nakamaManager.AchievementsSystem?.GetAchievementById(_activeEvent.Id);
        if (!ContainsValidSubAchievement())
        {
            Object.Destroy();
            return;
        }
        var updated = _activeEvent!;
        RefreshSelectedSubAchievement(updated);
        _actionButton.AddListener(() => OpenActiveEventsPopup(updated));
    }

    public void OnPopupClosed(GamePopupType type)
    {
        if (type == GamePopupType.ActiveEventPopup)
            Refresh();
    }

    public void OpenActiveEventsPopup(Achievement activeEvent)
    {
        _uiManager.SetPopupActive(GamePopupType.ActiveEventPopup, true);
        if (
            _uiManager.TryGetScreenInstance(GamePopupType.ActiveEventPopup, out var screen)
            && screen is UIActiveEventsPopup popup
        )
            popup.Initialize(activeEvent);
    }

    /// <summary>Ends while the button is hidden, keeping its last text.</summary>
    public IEnumerator<Wait> UpdateTimerCoroutine(DateTime target)
    {
        while (Object.IsActiveInHierarchy)
        {
            var remaining = target - GameTime.LocalNow;
            if (remaining <= TimeSpan.Zero)
            {
                Object.Destroy();
                yield break;
            }
            _timerText.Text = remaining.ToUIString(UnitLetterSize, true);
            yield return Wait.RealSeconds(1);
        }
    }

    protected override void OnCreate()
    {
        _uiManager = Manager.Require<UIManager>();
        _nakamaManager = Manager.Require<NakamaManager>();
        _rewardsManager = Manager.Require<RewardsManager>();
        _uiManager.OnPopupClosed += OnPopupClosed;
        _nakamaManager.OnEconomySystemUpdated += UpdateTokens;
        Localization.SelectedChanged += ShowInLanguage;
    }

    protected override void OnDestroy()
    {
        _activeEventTimer?.Stop();
        _uiManager.OnPopupClosed -= OnPopupClosed;
        _nakamaManager.OnEconomySystemUpdated -= UpdateTokens;
        Localization.SelectedChanged -= ShowInLanguage;
    }
}

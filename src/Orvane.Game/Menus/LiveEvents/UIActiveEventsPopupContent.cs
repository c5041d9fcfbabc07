using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Endless;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Utilities;

namespace Orvane.UI;

/// <summary>
/// One active event: its art and texts, the player's tokens against a run's cost, the time left, the progress towards
/// the next reward and the lair items it highlights. Play starts an event run. A step that is already full is claimed
/// by itself after a pause, and its reward shown. The news embeds the same content with its close button hidden.
/// </summary>
public sealed partial class UIActiveEventsPopupContent : Component
{
    public const string CATEGORY_PUZZLE_ITEM = "puzzle_item";
    public const string ORDER_ADDITIONAL_PROPERTY = ActiveEventSteps.ORDER_ADDITIONAL_PROPERTY;
    public const string ID_TO_LOAD_ADDITIONAL_PROPERTY = ActiveEventSteps.ID_TO_LOAD_ADDITIONAL_PROPERTY;
    public const string ACTIVE_TOKEN_ID_ADDITIONAL_PROPERTY = "active_token_id";
    public const string XP_PER_ACTION_ADDITIONAL_PROPERTY = "xp_per_action";
    public const string RUN_COST_ADDITIONAL_PROPERTY = "cost";
    public const string HIGHLIGHT_ITEM_01 = "highlight_01";
    public const string HIGHLIGHT_ITEM_02 = "highlight_02";
    public const string HIGHLIGHT_ITEM_03 = "highlight_03";
    public const string PROTEIN_LD_ID = "proteinld";
    public const float SLIDER_ANIM_DURATION = 1;
    const string TimePlaceholder = "%b";

    /// <summary>Longer than the gap between the taps of a player who taps on and on, even slowly.</summary>
    const float TapRestSeconds = 1.5f;

    const float ClaimingPlayAlpha = 0.35f;

    public required DuskspireData _duskspireData;
    public required ActiveEventsData _activeEventsData;
    public required CurrencyMapData _currencyMapData;
    public required GameEvent _startGameEvent;
    public required GameEvent _menuToMemeGameEvent;
    public required Image _characterIcon;
    public required Image _bgPopupImage;
    public required Image _uiCurrencyIcon;

    /// <summary>The token beside the run's cost on Play, if the template shows one.</summary>
    internal Image? _costTokenIcon;
    public required Button _closeButton;
    public required Label _uiCurrencyText;
    public required Label _activeEventTitle;
    public required Label _activeEventDescription;
    public required Label _activeEventTimer;
    public required Label _costTokensText;

    /// <summary>What a run takes of the tokens held, beside them, so that the count reads as the runs it pays for.</summary>
    internal Label? _costPerRunText;
    internal LocalizedString _costPerRunFormat = "active_event_cost_per_run";

    /// <summary>
    /// Play's own words, and those it takes while the tokens fall short of a run and it leads to a bundle: what the
    /// bundle sells before the token, and its price after it.
    /// </summary>
    internal LocalizedTMPText? _playText;
    internal LocalizedString? _playLocalizedText;
    internal TokenOfferWords? _tokenOfferWords;
    internal Label? _offerPriceText;

    /// <summary>Told whether Play starts a run, each time the balance is shown: false while the tokens fall short.</summary>
    internal Action<bool>? _onPlayStartsRun;

    /// <summary>Said as a claimed step's reward goes to its counter, with the event's title, once the popup has gone.</summary>
    internal LocalizedString _stepWonFormat = "active_event_step_won";

    /// <summary>"{0} step won: {1}", with the event's title and what the step paid, for a currency that flies off.</summary>
    internal LocalizedString _stepPrizeFormat = "active_event_step_prize";
    internal Greyscale? _playGreyed;

    /// <summary>Fades Play back while a full step pays out by itself, if the template has it.</summary>
    internal CanvasGroup? _playFade;

    /// <summary>What the claim is not about, faded back with Play while a full step pays out, so that the win stands out.</summary>
    internal CanvasGroup[] _standBackWhileClaiming = [];
    internal float _standBackAlpha = ClaimingPlayAlpha;

    /// <summary>What a won step's words take the place of while it pays out: hidden, so that nothing lies over it.</summary>
    internal CanvasGroup[] _giveWayWhileClaiming = [];
    public required Slider _progressSlider;

    /// <summary>The step's progress in figures, if the template shows them.</summary>
    internal Label? _progressText;

    /// <summary>Which of the event's steps is on show and how many it has, if the template shows it.</summary>
    internal Label? _stepPlaceText;
    internal LocalizedString _stepPlaceFormat = "active_event_step_place";

    /// <summary>What the bar is towards while the step fills, and what says that a full one pays now.</summary>
    internal SceneObject? _nextRewardHeading;
    internal SceneObject? _stepCompleteHeading;

    /// <summary>
    /// The words of a full step, if the template writes them here: what it has won, in full ("Step won! Yours: +500
    /// Dust"), or that it is complete where nothing names its reward. The name under the reward then gives way.
    /// </summary>
    internal Label? _stepCompleteText;
    internal LocalizedString _stepCompleteWords = "active_event_step_complete";
    internal LocalizedString _stepYoursFormat = "active_event_step_yours";

    /// <summary>
    /// Under a won step's words, the steps after it that the points have filled too, if the template shows them: the
    /// popup pays one step each time it opens, so the player is told that the others wait for the next.
    /// </summary>
    internal Label? _moreStepsWonText;
    internal LocalizedString _oneMoreStepWon = "active_event_one_more_step_won";
    internal LocalizedString _moreStepsWon = "active_event_more_steps_won";

    /// <summary>How much of the next reward the step grants, if the template shows it; its holder shows for more than one.</summary>
    internal Label? _nextRewardAmount;
    internal SceneObject? _nextRewardAmountHolder;

    /// <summary>What the next reward is called, if the template names it; hidden for a reward that nothing names.</summary>
    internal Label? _nextRewardName;
    public required SceneObject _nextReward;
    public required Image _nextRewardIcon;
    internal SceneObject? _starsVfxContainer;

    /// <summary>Every step of the event, paid, under way and ahead, if the template shows them.</summary>
    internal UIActiveEventStepRoad? _stepRoad;
    public required SceneObject _popUpRoot;
    public required PuzzleItemController _puzzleItemsHighlight01;
    public required PuzzleItemController _puzzleItemsHighlight02;
    public required PuzzleItemController _puzzleItemsHighlight03;
    internal int _autoClaimRewardDisplayDelay = 3000;
    internal Action? _barFillBumpStartEvent;
    internal Action? _barFillBumpEndEvent;
    internal Action? _barFullEvent;
    internal Action? _autoClaimReachedEvent;

    /// <summary>
    /// Told each frame of the pause before a full step's claim the seconds left and the whole pause's, on the clock that
    /// the claim waits on, so that what counts the pause down never runs ahead of the claim or behind it.
    /// </summary>
    internal Action<float, float>? _autoClaimCountdown;

    /// <summary>A claim that failed: what counted down to it goes, for nothing is collected now.</summary>
    internal Action? _autoClaimMissedEvent;

    GameManager _gameManager = null!;
    UIManager _uiManager = null!;
    NakamaManager _nakamaManager = null!;
    RewardsManager _rewardsManager = null!;
    Routine? _timerCoroutine;
    DateTime _timerTarget;
    EndlessLevel? _foreverLevelReference;
    SubAchievement? _currentSelectedSubAchievement;
    Action? _onClosePopup;
    Achievement? _currentActiveEvent;
    string _rewardTimerPrefix = "";
    string _activeTokenId = "";
    string _currentActiveEventId = "";
    string _ldToLoad = "";
    int _xpPerAction;
    int _eventRunCost;

    public Achievement? CurrentActiveEvent => _currentActiveEvent;

    static GameLog.LogEmitter ErrorLog => GameLog.Error(GameLogCategory.UI);

    public void Initialize(Achievement currentActiveEvent, Action? onClosePopup, bool forceDisableCloseButton)
    {
        _activeTokenId = "";
        _currentActiveEvent = currentActiveEvent;
        if (forceDisableCloseButton)
            _closeButton.Object.SetActive(false);
        _onClosePopup = onClosePopup + (() => _timerCoroutine = null);

        var properties = currentActiveEvent.AdditionalProperties;
        _activeTokenId = properties.GetValueOrDefault(ACTIVE_TOKEN_ID_ADDITIONAL_PROPERTY) ?? "";
        _ldToLoad = ActiveEventSteps.LevelKey(currentActiveEvent);
        _eventRunCost = ActiveEventSteps.Number(currentActiveEvent, RUN_COST_ADDITIONAL_PROPERTY);
        _xpPerAction = ActiveEventSteps.Number(currentActiveEvent, XP_PER_ACTION_ADDITIONAL_PROPERTY);
        _currentActiveEventId = currentActiveEvent.Id;
        _costTokensText.Text = $"x{_eventRunCost}";
        _costPerRunText?.Text = _costPerRunFormat.Get($"{_eventRunCost:N0}");

        // The prefix is read before the countdown writes its first text.
        var entry = _activeEventsData.Find(_ldToLoad);
        _rewardTimerPrefix = Localized(
            _activeEventsData.RewardTimerPrefixLocalizedString,
            _activeEventsData.RewardTimerPrefixText
        );
        if (TimeUtils.TryCalculateTime(currentActiveEvent.EndTimeSec, out var end))
            StartCountdown(end);

        _currentSelectedSubAchievement = ActiveEventSteps.Current(currentActiveEvent);
        _stepRoad?.Show(currentActiveEvent);
        if (_currentSelectedSubAchievement is not { } step)
        {
            ErrorLog.Log("[Active Events] No valid SubAchievement");
            return;
        }
        var guaranteed = step.AvailableRewards.Guaranteed;
        if (!guaranteed.TryParseReward(out _))
        {
            ErrorLog.Log("[Active Events] Reward Is Missing");
            return;
        }
        if (entry is null)
        {
            ErrorLog.Log("[Active Events] ActiveEventData not found with key " + _ldToLoad);
            return;
        }

        Present(entry);
        _progressSlider.MaxValue = step.MaxCount;
        _progressSlider.Value = step.Count;
        _progressText?.Text = ActiveEventSteps.Figures(Math.Min(step.Count, step.MaxCount), step.MaxCount);
        var (place, steps) = ActiveEventSteps.Place(currentActiveEvent, step);
        _stepPlaceText?.Text = _stepPlaceFormat.Get(place, steps);
        var isFull = step.Count >= step.MaxCount;
        _nextRewardHeading?.SetActive(!isFull);
        _stepCompleteHeading?.SetActive(isFull);
        InitializeItemHighlight(properties.GetValueOrDefault(HIGHLIGHT_ITEM_01), _puzzleItemsHighlight01);
        InitializeItemHighlight(properties.GetValueOrDefault(HIGHLIGHT_ITEM_02), _puzzleItemsHighlight02);
        InitializeItemHighlight(properties.GetValueOrDefault(HIGHLIGHT_ITEM_03), _puzzleItemsHighlight03);

        var (rewardId, quantity) = NextReward(guaranteed);
        var rewardSprite = _rewardsManager.GetRewardSprite(rewardId);
        _nextRewardIcon.Sprite = rewardSprite;
        _nextReward.SetActive(rewardSprite is not null);
        var amount = AmountShown(guaranteed);
        _nextRewardAmount?.SetNumber(amount, "N0");
        _nextRewardAmountHolder?.SetActive(amount > 1);
        if (_nextRewardName is { } name)
        {
            name.Text = _rewardsManager.GetRewardName(rewardId);
            var namedAbove = isFull && _stepCompleteText is not null;
            name.Object.SetActive(rewardSprite is not null && name.Text.Length > 0 && !namedAbove);
        }
        if (isFull)
            _stepCompleteText?.Text = WonWords(rewardId, amount);
        ShowMoreStepsWon(isFull ? ActiveEventSteps.FullUnclaimed(currentActiveEvent) - 1 : 0);

        if (step.Count < step.MaxCount)
        {
            AnimateSlider(0, step.Count, SLIDER_ANIM_DURATION).Forget();
            return;
        }
        AnimateSlider(0, step.MaxCount, SLIDER_ANIM_DURATION).Forget();
        if (rewardId.Length > 0)
            AutoClaimAsync(step.Id, rewardId, quantity).Forget();
    }

    /// <summary>Fills the bar again from empty up to the current step's count, as it filled at initialisation.</summary>
    public void FillProgressBar()
    {
        if (_currentSelectedSubAchievement is { } step && Object.IsActiveInHierarchy)
            AnimateSlider(0, Math.Min(step.Count, step.MaxCount), SLIDER_ANIM_DURATION).Forget();
    }

    /// <summary>The close button's action.</summary>
    public void ClosePopup() => _onClosePopup?.Invoke();

    public void UpdateCurrencyText()
    {
        if (_activeTokenId.Length == 0)
            return;
        if (_nakamaManager.EconomySystem?.Wallet.TryGetValue(_activeTokenId, out var amount) != true)
            return;
        // The balance in plain digits, as the tokens are counted on the event's button.
        _uiCurrencyText.SetNumber(amount);
        // Too few tokens for a run: Play opens the offer of tokens, and says so instead of offering to spend them;
        // with no offer on sale it only says that the tokens are out, and is greyed.
        var isShort = amount < _eventRunCost;
        var bundle = isShort ? TokenOffer() : null;
        var offers = bundle is not null;
        _playText?.UpdateLocalizedString(
            bundle is not null && _tokenOfferWords is { } words
                ? words.Goods(bundle, RewardsManager.RunningEventToken)
                : _playLocalizedText
        );
        _costTokensText.Object.SetActive(!offers);
        _tokenOfferWords?.ShowPrice(_offerPriceText, bundle);
        _playGreyed?.Enabled = isShort && !offers;
        _onPlayStartsRun?.Invoke(!isShort);
    }

    /// <summary>Whether Play would open the offer of tokens rather than start a run.</summary>
    public bool OffersTokens => !_costTokensText.Object.IsActive;

    static LimitedBundle? TokenOffer() =>
        Manager
            .Get<LimitedBundlesManager>()
            ?.GetBundleByCondition(BundleConditions.OUT_CURRENCY, BundleSubConditions.ACTIVE_TOKENS);

    public void InitializeItemHighlight(string? itemId, PuzzleItemController tile)
    {
        var puzzle = _duskspireData.GetPuzzleById(itemId);
        var definition = puzzle is null
            ? null
            : _nakamaManager.InventorySystem?.Codex.FirstOrDefault(item =>
                item.Category == CATEGORY_PUZZLE_ITEM && string.Equals(item.Id, itemId, StringComparison.Ordinal)
            );
        if (puzzle is null || definition is null)
        {
            tile.Object.SetActive(false);
            return;
        }
        var roomIcon = _duskspireData.GetRoomByPuzzleId(puzzle.Id)?.RoomIconImage?.Object;
        var rarityIcon = _duskspireData.GetRarityIconByRarityIndex(puzzle.Rarity);
        var level = (int)(definition.Number(DuskspireItemsData.NumericProperties.Level) ?? 0);
        var score = (int)(definition.Number(DuskspireItemsData.NumericProperties.CollectorPoints) ?? 0);
        tile.Init(puzzle, roomIcon, rarityIcon, puzzle.RequiredShardToUnlock, level, score, true, null);
        tile.Object.SetActive(true);
    }

    /// <summary>Ends where the bar stands, without its closing signals, when the content is hidden or goes.</summary>
    public async Task AnimateSlider(float initialValue, float targetValue, float duration)
    {
        _barFillBumpStartEvent?.Invoke();
        var elapsed = 0f;
        while (elapsed < duration)
        {
            if (!this.IsAlive() || !Object.IsActiveInHierarchy)
                return;
            elapsed += GameTime.Delta;
            _progressSlider.Value = initialValue + (targetValue - initialValue) * Math.Clamp(elapsed / duration, 0, 1);
            await MainLoop.NextFrame();
        }
        if (!this.IsAlive())
            return;
        _barFillBumpEndEvent?.Invoke();
        _progressSlider.Value = targetValue;
        if (targetValue >= 1)
            _barFullEvent?.Invoke();
    }

    /// <summary>
    /// Claims a full step after a pause, then shows its reward and closes. The blocker comes down on every way out, a
    /// failed claim or refresh included; a failed claim grants nothing and leaves the popup open.
    /// </summary>
    public async Task AutoClaimAsync(string subAchievementId, string rewardId, int quantity)
    {
        if (!_closeButton.Object.IsActiveInHierarchy)
            return;
        _uiManager.ConnectionBlockerSetActive(true);
        _autoClaimReachedEvent?.Invoke();
        // Nothing is asked of the player while the step pays out: Play fades back until the popup goes.
        StandBack(true);
        bool claimed;
        try
        {
            await PauseBeforeClaimAsync();
            _uiManager.ConnectionBlockerSetActive(true);
            claimed = await ClaimAsync(subAchievementId);
            await RefreshAsync();
        }
        catch (OperationCanceledException)
        {
            return;
        }
        finally
        {
            _uiManager.ConnectionBlockerSetActive(false);
        }
        if (!this.IsAlive())
            return;
        if (!claimed)
        {
            StandBack(false);
            _autoClaimMissedEvent?.Invoke();
            if (_currentActiveEvent is { } unchanged)
                _stepRoad?.Show(unchanged);
            return;
        }
        var shown = _rewardsManager.GrantRewardAsync(
            rewardId,
            quantity,
            _nextRewardIcon.Transform,
            GameStates.MainMenu,
            source: StepWon(rewardId)
        );
        var flies = _currentSelectedSubAchievement?.AvailableRewards.Guaranteed.Items.Count == 0;
        _onClosePopup?.Invoke();
        if (flies)
            HoldTapsUntilLandedAsync(shown, _uiManager).Forget();
        else
            shown.Forget();
    }

    void StandBack(bool claiming)
    {
        _playFade?.Alpha = claiming ? ClaimingPlayAlpha : 1;
        foreach (var fade in _standBackWhileClaiming)
            fade.Alpha = claiming ? _standBackAlpha : 1;
        foreach (var fade in _giveWayWhileClaiming)
            fade.Alpha = claiming ? 0 : 1;
    }

    void ShowMoreStepsWon(int more)
    {
        if (_moreStepsWonText is not { } text)
            return;
        text.Object.SetActive(more > 0);
        text.Text = more switch
        {
            <= 0 => "",
            1 => _oneMoreStepWon.Get(),
            _ => _moreStepsWon.Get(more),
        };
    }

    /// <summary>The pause before a claim, in the game's scaled time, frame by frame.</summary>
    async Task PauseBeforeClaimAsync()
    {
        var pause = _autoClaimRewardDisplayDelay / 1000f;
        var marked = false;
        for (var waited = 0f; waited < pause; waited += GameTime.Delta)
        {
            // The step's place on the road is ticked as the bar comes full and the prize rises.
            if (!marked && waited >= SLIDER_ANIM_DURATION && _currentSelectedSubAchievement is { } step)
            {
                marked = true;
                _stepRoad?.MarkWon(step);
            }
            _autoClaimCountdown?.Invoke(pause - waited, pause);
            await MainLoop.NextFrame(Destroyed);
        }
        _autoClaimCountdown?.Invoke(0, pause);
    }

    /// <summary>
    /// A currency flies from the reward's icon, where the popup stood, for a while after the popup has gone. A player
    /// who taps at the reward then aims at it, not at the menu's tile that lies under it, and goes on tapping until
    /// something answers: the menu takes no tap until it has landed and the finger has rested a moment. Any other
    /// reward has a screen of its own, which takes the taps.
    /// </summary>
    static async Task HoldTapsUntilLandedAsync(Task flight, UIManager uiManager)
    {
        uiManager.ConnectionBlockerSetActive(true);
        try
        {
            await flight;
            for (var rested = 0f; rested < TapRestSeconds; rested += GameTime.UnscaledDelta)
            {
                if (PlayerInput.Current.IsFingerDown)
                    rested = 0;
                await MainLoop.NextFrame();
            }
        }
        finally
        {
            uiManager.ConnectionBlockerSetActive(false);
        }
    }

    async Task<bool> ClaimAsync(string subAchievementId)
    {
        try
        {
            var achievements = _nakamaManager.AchievementsSystem
                ?? throw new InvalidOperationException("the achievements are not set up");
            await achievements.ClaimAchievementsAsync(subAchievementId);
            return true;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            ErrorLog.Log("[Active Events] Error at claim " + failure.Message);
            return false;
        }
    }

    /// <summary>The claim's answer already holds the achievements, so a refresh that fails costs nothing but a log.</summary>
    async Task RefreshAsync()
    {
        try
        {
            if (_nakamaManager.AchievementsSystem is { } achievements)
                await achievements.RefreshAsync();
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            ErrorLog.Log("[Active Events] Error at refresh " + failure.Message);
        }
    }

    /// <summary>
    /// Has the character and backdrop of each event that the menu offers now painted at the sizes that this shows them
    /// at: the backdrops are large, and those of events that are not on have no place on the atlas's pages.
    /// </summary>
    public void SketchEachEventsArt()
    {
        foreach (var button in World.FindAll<UIActiveEventButton>())
        {
            if (
                button.ActiveEvent is not { } offered
                || _activeEventsData.Find(ActiveEventSteps.LevelKey(offered)) is not { } entry
            )
                continue;
            if (entry.CharacterPopupIcon is { } character)
                RasterStock.Sketch(_characterIcon, character);
            if (entry.BackgroundPopup is { } background)
                RasterStock.Sketch(_bgPopupImage, background);
            _stepRoad?.SketchPrizes(offered);
        }
    }

    void Present(ActiveEventsData.ActiveEvent entry)
    {
        _foreverLevelReference = entry.ForeverLevelReference;
        _activeEventTitle.Text = Localized(entry.TitleLocalizedString, entry.TitleText);
        _activeEventDescription.Text = Localized(entry.DescriptionLocalizedString, entry.DescriptionText);
        // The template's own art stays where an event has none of its own.
        if (entry.CharacterPopupIcon is { } character)
            _characterIcon.Sprite = character;
        if (entry.BackgroundPopup is { } background)
            _bgPopupImage.Sprite = background;
        _starsVfxContainer?.SetActive(entry.EnableStars);
        if (_currencyMapData.GetSprite(_ldToLoad) is { } token)
        {
            _uiCurrencyIcon.Sprite = token;
            _costTokenIcon?.Sprite = token;
        }
        UpdateCurrencyText();
        if (entry.ActiveEventPopUpDecoration is { } decoration)
            World.Instantiate(decoration, _popUpRoot);
    }

    /// <summary>An item is named with the least that the step grants; a currency with no amount.</summary>
    static (string Id, int Quantity) NextReward(RewardContents guaranteed) =>
        guaranteed.Items.FirstOrDefault() is (var item, { } amount)
            ? (item, (int)amount.Count.Min)
            : (guaranteed.Currencies.Keys.FirstOrDefault() ?? "", 0);

    /// <summary>The word at the foot as the step pays: what it paid, where that is a count that flies to its counter.</summary>
    string StepWon(string rewardId) =>
        _currentSelectedSubAchievement?.AvailableRewards.Guaranteed is { } guaranteed
        && _rewardsManager.CountedPrize(rewardId, AmountShown(guaranteed)) is { } prize
            ? _stepPrizeFormat.Get(_activeEventTitle.Text, prize)
            : _stepWonFormat.Get(_activeEventTitle.Text);

    string WonWords(string rewardId, long amount) =>
        (_rewardsManager.CountedPrize(rewardId, amount) ?? _rewardsManager.GetRewardName(rewardId))
            is { Length: > 0 } won
            ? _stepYoursFormat.Get(won)
            : _stepCompleteWords.Get();

    /// <summary>The least that the step grants of the reward whose picture is shown.</summary>
    static long AmountShown(RewardContents guaranteed) => ActiveEventSteps.Prize(guaranteed).Amount;

    static string Localized(LocalizedString? text, string fallback) =>
        text is { IsEmpty: false } ? text.Get() : fallback;

    protected override void OnCreate()
    {
        _gameManager = Manager.Require<GameManager>();
        _uiManager = Manager.Require<UIManager>();
        _nakamaManager = Manager.Require<NakamaManager>();
        _rewardsManager = Manager.Require<RewardsManager>();
        _foreverLevelReference = null;
        _nakamaManager.OnEconomySystemUpdated += UpdateCurrencyText;
    }

    protected override void OnEnable()
    {
        if (_currentActiveEvent is not null && _timerCoroutine is not null)
            StartCountdown(_timerTarget);
    }

    protected override void OnDestroy()
    {
        _timerCoroutine?.Stop();
        _nakamaManager.OnEconomySystemUpdated -= UpdateCurrencyText;
        _onClosePopup = null;
    }
}

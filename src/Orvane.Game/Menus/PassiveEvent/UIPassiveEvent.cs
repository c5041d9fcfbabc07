using Orvane.Clients.Metagame;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Utilities;

namespace Orvane.UI;

/// <summary>
/// The menu's panel of the running weekly event: its current mission with progress, reward, difficulty and time left.
/// A mission that is complete is claimed by the panel itself, which then moves on to the next.
/// </summary>
public sealed partial class UIPassiveEvent : Component
{
    public const string ACHIEVEMENT_CATEGORY = "passive_event";
    public const string MISSION_DIFFICULTY = "difficulty";
    public const string SPRITE = "sprite";
    static readonly Color NoDifficultyGlow = new(0, 1, 0, 1);

    /// <summary>After a read of the events that failed, how long the panel waits before it reads them again.</summary>
    const float SecondsBeforeReadingAgain = 30;

    /// <summary>An event's end is the last second of its window; the next begins after it.</summary>
    static readonly TimeSpan WindowsLastSecond = TimeSpan.FromSeconds(1);

    /// <summary>In milliseconds of game time.</summary>
    internal int _delayToAutoClaim = 1;
    public required MissionDecorationData _missionDecorationData;
    public required FeatureFlagsData _featureFlagsData;
    public required SceneObject _content;
    public required Image _icon;
    public required Image _iconBackground;
    public required Label _missionDescriptionLabel;
    public required Slider _xpSlider;
    public required Label _sliderText;
    public required Image _rewardIcon;
    public required SceneObject _rewardQuantityHolder;
    public required Label _rewardQuantityLabel;
    public required SceneObject _timerContainer;
    public required Label _timerLabel;
    public required LocalizedString _rewardTimerText;

    /// <summary>"Weekly goal won: {0}", with the mission, for the page of a prize that it gives without a tap.</summary>
    internal LocalizedString _wonFormat = "passive_event_won";

    /// <summary>The notice of a goal won, with the mission and what it paid, for a currency that flies to its counter.</summary>
    internal LocalizedString _prizeFormat = "passive_event_prize";
    internal Image[] _glows = [];

    /// <summary>Says that the mission on show is done and its reward on its way, while the claim waits; if set.</summary>
    internal SceneObject? _completeMark;

    /// <summary>The mission's difficulty in a word, in its decoration's colour, by the same index as the decorations.</summary>
    internal Label? _difficultyLabel;

    /// <summary>What holds the word, shown with it; the word alone when not set.</summary>
    internal SceneObject? _difficultyHolder;

    internal LocalizedString[] _difficultyNames = [];
    internal Action? _onClaimed;

    /// <summary>
    /// The prize in words, if the template has a place for them, for a prize that is not a count of coins, Dust or the
    /// like: a pack or a lair item's pieces, whose picture alone does not say what it is.
    /// </summary>
    internal Label? _rewardNameLabel;

    /// <summary>
    /// The word for a prize of a lair item's pieces, beside their number, if the template has a place for it, so that
    /// the item's name over the mission does not read as the whole item.
    /// </summary>
    internal Label? _rewardUnitLabel;

    /// <summary>The word that calls the prize a prize, which gives the pieces' word its room beside their number.</summary>
    internal SceneObject? _rewardWord;
    internal LocalizedString _pieceWord = "passive_event_prize_piece";
    internal LocalizedString _piecesWord = "passive_event_prize_pieces";
    internal DuskspireData? _duskspireData;
    string _shownRewardId = "";

    /// <summary>Which of the week's missions is on show and how many there are, if the template names them.</summary>
    internal Label? _missionPlaceLabel;
    internal LocalizedString _missionPlaceFormat = "passive_event_title_place";

    RewardsManager _rewardsManager = null!;
    AchievementsSystem? _achievementsSystem;
    NakamaManager _nakamaManager = null!;
    UIManager _uiManager = null!;
    GameManager _gameManager = null!;
    AchievementManager? _achievementManager;
    string? _rewardID;
    CancellationTokenSource? _cts;
    bool _claimingReward;
    bool _canClaim;

    /// <summary>What the panel shows, so that a new language can write it anew.</summary>
    SubAchievement? _shownMission;
    (int Number, int Count) _shownPlace;
    int _shownQuantity;
    DateTime? _shownEnd;

    bool _readingNextWeek;
    IDisposable? _eventsObserver;

    /// <summary>The start of the week for which the events were last read again.</summary>
    DateTime? _weekReadFor;

    /// <summary>Set by a claim that the server refused; the panel then waits to be shown again before it tries again.</summary>
    bool _claimRefused;

    public string? RewardId => _rewardID;
    public bool IsShowing => _content.IsActive;
    public bool IsClaiming => _claimingReward;

    /// <summary>
    /// Whether the panel is still busy with a mission that runs completed: filling its bar, waiting to claim it or
    /// claiming it.
    /// </summary>
    public bool IsSettling => IsShowingGain || _claimsWaiting > 0 || _claimingReward;

    int _claimsWaiting;

    public void Populate()
    {
        if (_claimingReward)
            return;
        if (!IsTutorialDone() || !FindsSystem() || !IsFeatureOn())
        {
            _content.SetActive(false);
            return;
        }
        if (CurrentEvent() is not { } passiveEvent)
        {
            Hide("No passive event is running.");
            return;
        }
        if (EndedSinceRead(passiveEvent) is { } ended)
        {
            // Listed before its week ended, as when the menu comes back after the end: the next week is read first.
            _content.SetActive(false);
            ShowNextWeekAsync(ended + WindowsLastSecond, _cts?.Token ?? Destroyed).Forget();
            return;
        }
        var missions = AchievementManager.OrderListByName([.. passiveEvent.SubAchievements.Values]);
        ShowPrizesClaimedElsewhere(missions);
        if (missions.Find(each => each.ClaimTimeSec <= 0) is not { } mission)
        {
            // A player who has claimed the whole week has nothing more to see until the next one.
            _content.SetActive(false);
            return;
        }
        if (!mission.AvailableRewards.Guaranteed.TryParseReward(out var reward) || reward.Id is not { } rewardId)
        {
            Hide($"The passive event's mission {mission.Id} has no reward.");
            return;
        }

        _rewardID = mission.Id;
        _shownPlace = (missions.IndexOf(mission) + 1, missions.Count);
        ShowPlace();
        ShowMission(mission, rewardId, reward.Count);
        Decorate(mission);
        _shownEnd = null;
        if (TimeUtils.TryCalculateTime(passiveEvent.EndTimeSec, out var end))
        {
            _shownEnd = end;
            CountDownTimerLabelAsync(end, _cts?.Token ?? Destroyed).Forget();
        }
        ShowTime(passiveEvent.EndTimeSec > 0);
        _content.SetActive(true);

        if (_nakamaManager.GetRunCount() > 1)
            OfferTipAsync(_cts?.Token ?? Destroyed).Forget();
        if (_canClaim && !_claimRefused)
            AutoClaimAsync(_rewardID, rewardId, reward.Count).Forget();
    }

    public void SetGlows(bool isActive, Color color)
    {
        foreach (var glow in _glows)
        {
            glow.Object.SetActive(isActive);
            glow.Color = color;
        }
    }

    /// <summary>
    /// Ends when cancelled. When the event is over the panel hides, and shows the next week's event once the server
    /// has been asked for it again as it begins: the events are listed with the server's time of their reading.
    /// </summary>
    public async Task CountDownTimerLabelAsync(DateTime target, CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            var remaining = target - GameTime.LocalNow;
            if (remaining <= TimeSpan.Zero)
            {
                _content.SetActive(false);
                await ShowNextWeekAsync(target + WindowsLastSecond, token).UntilCancelled();
                return;
            }
            ShowTimeLeft(remaining);
            await MainLoop.Delay(1, token).UntilCancelled();
        }
    }

    /// <summary>Each filling of the panel counts down to the same end, and the first to get there reads for them all.</summary>
    async Task ShowNextWeekAsync(DateTime nextStart, CancellationToken token)
    {
        if (_readingNextWeek)
            return;
        _readingNextWeek = true;
        try
        {
            // A list read since that still runs the week that is over came from a server whose clock is behind.
            if (nextStart == _weekReadFor)
                await MainLoop.Delay(SecondsBeforeReadingAgain, token);
            await MainLoop.Until(() => GameTime.LocalNow >= nextStart, token);
            _weekReadFor = nextStart;
            while (!await ReadEventsAgainAsync())
                await MainLoop.Delay(SecondsBeforeReadingAgain, token);
        }
        finally
        {
            _readingNextWeek = false;
        }
        if (!token.IsCancellationRequested && this.IsAlive())
            Populate();
    }

    async Task<bool> ReadEventsAgainAsync()
    {
        try
        {
            await _achievementsSystem!.RefreshAsync();
            return true;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            GameLog.Warning(GameLogCategory.UI).Log("The next weekly event could not be read: " + failure.Message);
            return false;
        }
    }

    void ShowTimeLeft(TimeSpan remaining) =>
        _timerLabel.Text = _rewardTimerText.Get() + remaining.ToUIString(-6, false);

    void ShowPlace() => _missionPlaceLabel?.Text = _missionPlaceFormat.Get(_shownPlace.Number, _shownPlace.Count);

    /// <summary>A new language writes the mission, its figures and the time left in its own words at once.</summary>
    void ShowInLanguage(Locale _)
    {
        if (_shownMission is not { } mission || !_content.IsActive)
            return;
        _missionDescriptionLabel.Text = Describe(mission);
        ShowPlace();
        if (_gainFill is null)
            WriteFigures();
        _rewardQuantityLabel.Text = $"{_shownQuantity:N0}";
        NameReward(_shownRewardId);
        Decorate(mission);
        if (_shownEnd is { } end && end > GameTime.LocalNow)
            ShowTimeLeft(end - GameTime.LocalNow);
    }

    /// <summary>
    /// The weekly event's tip waits for the menu itself, clear of popups: over an offer it would read as the offer's
    /// own, and the menu may be made ready while loot is still being opened. It waits, too, for a tip that is on its way
    /// or on show, such as the boosters' one that the results leave to the menu, which would have it refused.
    /// </summary>
    async Task OfferTipAsync(CancellationToken token)
    {
        var tips = Manager.Get<ContextualFTUEManager>();
        await MainLoop
            .Until(
                () =>
                    _gameManager.CurrentGameState == GameStates.MainMenu
                    && Object.IsActiveInHierarchy
                    && _uiManager.ActivePopupCount == 0
                    && tips?.IsShowing != true,
                token
            )
            .UntilCancelled();
        if (!token.IsCancellationRequested && this.IsAlive())
            tips?.TryShowGameEventAsync(ContextualFTUEId.GameEventWeeklyEvent).Forget();
    }

    protected override void OnCreate()
    {
        _rewardsManager = Manager.Require<RewardsManager>();
        _nakamaManager = Manager.Require<NakamaManager>();
        _uiManager = Manager.Require<UIManager>();
        _gameManager = Manager.Require<GameManager>();
        _achievementManager = Manager.Get<AchievementManager>();
        _achievementsSystem = _nakamaManager.AchievementsSystem;
        Localization.SelectedChanged += ShowInLanguage;
    }

    protected override void OnDestroy() => Localization.SelectedChanged -= ShowInLanguage;

    protected override void OnEnable()
    {
        _cts = new CancellationTokenSource();
        _claimRefused = false;
        Populate();
        _eventsObserver = FindsSystem() ? _achievementsSystem!.AddObserver(FollowEvents) : null;
    }

    protected override void OnDisable()
    {
        StopGain();
        _eventsObserver?.Dispose();
        _eventsObserver = null;
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = null;
    }

    /// <summary>
    /// The events have been read again, after a run here or because another device of the account may have moved the
    /// week on: the panel is filled anew when the mission that it would show, or its progress, is not what it shows.
    /// </summary>
    void FollowEvents()
    {
        var mission =
            CurrentEvent() is { } passiveEvent && EndedSinceRead(passiveEvent) is null
                ? AchievementManager
                    .OrderListByName([.. passiveEvent.SubAchievements.Values])
                    .Find(each => each.ClaimTimeSec <= 0)
                : null;
        if (mission?.Id != _shownMission?.Id || mission?.Count != _shownMission?.Count)
            Populate();
    }

    /// <summary>The steps numbered after the last are the overlays' sub-steps, which come in the middle of the tutorial.</summary>
    bool IsTutorialDone() => _gameManager.CurrentFTUEStep == FTUEStep.Done;

    bool FindsSystem() => (_achievementsSystem ??= _nakamaManager.AchievementsSystem) is not null;

    bool IsFeatureOn() => _featureFlagsData.IsFeatureEnabled(FeatureFlagTypes.Passive_Event);

    Achievement? CurrentEvent() =>
        _achievementsSystem!
            .GetAchievements(ACHIEVEMENT_CATEGORY)
            .FirstOrDefault(each => each.StartTimeSec <= each.CurrentTimeSec && each.CurrentTimeSec < each.EndTimeSec);

    /// <summary>The local time at which the event ended, when the clock has passed it since the server's reading.</summary>
    static DateTime? EndedSinceRead(Achievement passiveEvent) =>
        TimeUtils.TryCalculateTime(passiveEvent.EndTimeSec, out var end) && end <= GameTime.LocalNow ? end : null;

    void Hide(string reason)
    {
        GameLog.Error(GameLogCategory.UI).Log(reason);
        _content.SetActive(false);
    }

    void ShowMission(SubAchievement mission, string rewardId, int quantity)
    {
        (_shownMission, _shownQuantity) = (mission, quantity);
        _missionDescriptionLabel.Text = Describe(mission);
        _xpSlider.MaxValue = mission.MaxCount;
        ShowProgress(mission);
        _rewardsManager.TryGetSprite(rewardId, out var sprite);
        _rewardIcon.Sprite = sprite;
        _canClaim = mission.Count >= mission.MaxCount;
        // Ticked once the bar has filled with what runs added, not while it still shows less.
        _completeMark?.SetActive(_canClaim && !IsShowingGain);
        _rewardQuantityHolder.SetActive(quantity > 1);
        _rewardQuantityLabel.Text = $"{quantity:N0}";
        _shownRewardId = rewardId;
        NameReward(rewardId);
    }

    void NameReward(string rewardId)
    {
        var name = _rewardsManager.IsCounted(rewardId) ? "" : _rewardsManager.GetRewardName(rewardId);
        if (_rewardNameLabel is { } label)
        {
            label.Text = name;
            label.Object.SetActive(name.Length > 0);
        }
        if (_rewardUnitLabel is { } unit)
        {
            var pieces = name.Length > 0 && _duskspireData?.TryGetRoomPuzzle(rewardId, out _) == true;
            unit.Text = pieces ? (_shownQuantity == 1 ? _pieceWord : _piecesWord).Get() : "";
            unit.Object.SetActive(pieces);
            _rewardWord?.SetActive(!pieces);
        }
    }

    /// <summary>A description that has no configured text is read as a text key of its own.</summary>
    string Describe(SubAchievement mission) =>
        _achievementManager?.GetAchievementLocalizedDescription(mission)
        ?? (Localization.Find(mission.Description) is { } text ? string.Format(text, $"{mission.MaxCount:N0}") : "");

    /// <summary>A difficulty outside the decorations shows none, as one that is not a number does.</summary>
    void Decorate(SubAchievement mission)
    {
        var holder = _difficultyHolder ?? _difficultyLabel?.Object;
        holder?.SetActive(false);
        if (!mission.AdditionalProperties.TryGetValue(MISSION_DIFFICULTY, out var difficulty))
        {
            SetGlows(_canClaim, NoDifficultyGlow);
            return;
        }
        if (!int.TryParse(difficulty, out var index) || index < 0 || index >= _missionDecorationData.Count)
            return;
        var decoration = _missionDecorationData[index];
        _icon.Sprite = decoration.Sprite;
        _iconBackground.Color = decoration.Color;
        SetGlows(_canClaim, decoration.Color);
        if (_difficultyLabel is { } label && index < _difficultyNames.Length)
        {
            label.Text = _difficultyNames[index].Get();
            label.Color = decoration.Color;
            holder?.SetActive(true);
        }
    }
}

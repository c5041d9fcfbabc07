using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;

namespace Orvane.UI;

/// <summary>
/// What the run came to, and the ways on from it. This file holds the score and the tutorial; the coins, the hero
/// meter and the reward for running again have their own.
/// </summary>
public sealed partial class UIResultsScreen : GameScreen
{
    const int RunsBeforeBoosterTip = 3;
    const string BoosterPrefix = "perk_";

    public required RollingNumber _totalScore;
    public required Label _collectionMultiplierText;

    /// <summary>
    /// The distance that the score is made of, before the multiplier, as the run's display showed it as its score: the
    /// figure that the player saw during the run stands in the sum that makes the larger one. Takes the distance.
    /// </summary>
    internal Label? _scoreDistanceText;
    internal LocalizedString? _scoreDistanceFormat;
    internal SceneObject? _newHighScoreLabel;

    /// <summary>
    /// The badge's words. The record is the distance, as the server keeps it and the menu shows it, while the figure
    /// above the badge is the score: so the badge always names its own figure, and reads the same once the
    /// collection's multiplier has made the score another figure.
    /// </summary>
    internal Label? _newHighScoreText;

    /// <summary>Takes the distance as its one argument.</summary>
    internal LocalizedString? _newHighScoreWithFigure;
    internal SceneObject? _runAgainContainer;

    /// <summary>
    /// The run-again button's caption. Running again never spends another token, so after a live event's run it says
    /// that the next run is a normal one.
    /// </summary>
    internal LocalizedTMPText? _runAgainCaption;
    internal LocalizedString? _runAgainPlain;
    internal LocalizedString? _runAgainAfterEvent;

    /// <summary>The button's words when running again leads to a hero's run.</summary>
    internal LocalizedString? _runAgainHeroRun;

    /// <summary>
    /// The button's words when running again leads to a new accomplice's trial, which has no revives: a caption of
    /// "normal run" there, after an event's run, would promise what the next death does not keep. Takes the name.
    /// </summary>
    internal LocalizedString? _runAgainTrial;

    /// <summary>What the results of the very first run leave out.</summary>
    internal SceneObject[] _ftueFirstRunDisabled = [];
    internal Action? OnScreenShow;

    /// <summary>
    /// The title, said by how the run ended: given up, ended by the hero of a hero run, past the best distance, or by
    /// what he died of: a crash, a pit or lava.
    /// </summary>
    internal LocalizedTMPText? _title;
    internal LocalizedString? _titleEnded;

    /// <summary>Taken in turn, run by run, in place of the plain title, so that the same words do not greet every crash.</summary>
    internal LocalizedString[] _titlesEnded = [];
    internal LocalizedString? _titleGivenUp;
    internal LocalizedString? _titleHeroRun;
    internal LocalizedString? _titleRecord;
    internal LocalizedString? _titleFell;
    internal LocalizedString? _titleLava;

    /// <summary>
    /// Says why a death went straight to the results: the tutorial's run and a new accomplice's first run offer no
    /// revive, and none is offered while the server is away. Hidden after any other run.
    /// </summary>
    internal Label? _noReviveNote;

    /// <summary>Why the tutorial's run had no revive.</summary>
    internal LocalizedString? _noReviveInTutorial;

    /// <summary>Why a new accomplice's first run had none; placeholder: the accomplice's name.</summary>
    internal LocalizedString? _noReviveOnTrial;

    /// <summary>Why a run that has revives offered none: the server, which pays for them, could not be reached.</summary>
    internal LocalizedString? _noReviveOffline;

    /// <summary>
    /// After a live event's run, what it earned the event, under the score, as the server counted it when it can be
    /// read, which is what the event's button on the menu then names; hidden after any other.
    /// </summary>
    internal Label? _eventXPText;

    /// <summary>What is shown or hidden with the event's line, if more than the line itself, and the event's picture in it.</summary>
    internal SceneObject? _eventXPGroup;
    internal Image? _eventIcon;

    /// <summary>Placeholder: the event experience earned.</summary>
    internal LocalizedString? _eventXPFormat;

    /// <summary>Placeholders: the event experience earned, and the event's name, so that the player sees what it counts for.</summary>
    internal LocalizedString? _eventXPNamedFormat;

    /// <summary>The live events' names, by their level's key.</summary>
    internal ActiveEventsData? _activeEventsData;

    /// <summary>
    /// The event's tokens that the player still holds, which is what another of its runs takes from the menu: words,
    /// the token's picture and the count, or words alone that none is left and when more come. Hidden when the wallet
    /// does not say.
    /// </summary>
    internal Label? _eventTokensWords;

    internal Label? _eventTokensCount;
    internal SceneObject? _eventTokensGroup;
    internal Image? _eventTokenIcon;
    internal CurrencyMapData? _currencyMapData;
    internal LocalizedString? _eventTokensLeft;
    internal LocalizedString? _eventOutOfTokens;

    /// <summary>The event's steps as the run left them, those that it filled popping as won, if the template shows them.</summary>
    internal UIActiveEventStepRoad? _eventStepRoad;

    /// <summary>Says how many steps the run filled, which the event's popup pays; hidden when it filled none.</summary>
    internal Label? _eventStepsWonText;
    internal LocalizedString? _eventStepWon;
    internal LocalizedString? _eventStepsWon;

    GameManager _gameManager = null!;
    NakamaManager _nakamaManager = null!;

    IProgress Run => _gameManager.RunProgress;
    bool IsTutorialDone => _gameManager.CurrentFTUEStep == FTUEStep.Done;

    public override void Open()
    {
        base.Open();
        // The bonus that running again promised is the one that the server pays for the second or tenth run, however
        // the run was started, so it is named the same way in either case.
        _completedRunVisualCoinBonus = _gameManager.ConsumeRunAgainVisualCoinBonus();
        var (paid, reason) = PaidIncentive();
        if (_completedRunVisualCoinBonus == 0)
            _completedRunVisualCoinBonus = paid;
        _bonusReason = paid == _completedRunVisualCoinBonus ? reason : null;
        NameWhatTheServerPaid();
        _nextRunVisualCoinBonus = 0;
        OnScreenShow?.Invoke();

        _title?.UpdateLocalizedString(Title());
        ShowWhyNoRevive();
        SetRunAgainAvailability();
        ShowCoins();
        ShowNextRun();
        ShowRunningMeter();
        ShowInfamy();
        ShowScore();
        ShowEventXP();
        ShowIncentiveReward();
        TryShowBoostersFTUE();
        AdvanceTutorial();
        HideInfamyOfHeroRun();
    }

    LocalizedString? Title() =>
        _gameManager.LastRoundEndReason == GameManager.LastRoundEndReasonEnum.Completed ? _titleGivenUp
        : _gameManager.IsHeroRunActive ? _titleHeroRun
        : IsRecord ? _titleRecord ?? _titleEnded
        : _gameManager.LastRoundDeathReason == GameManager.LastRoundDeathReasonEnum.Fall ? _titleFell ?? _titleEnded
        : _gameManager.LastRoundDiedInLava ? _titleLava ?? _titleEnded
        : PlainTitle();

    LocalizedString? PlainTitle() =>
        _titlesEnded.Length == 0 ? _titleEnded : _titlesEnded[_nakamaManager.GetRunCount() % _titlesEnded.Length];

    void ShowWhyNoRevive()
    {
        if (_noReviveNote is null)
            return;
        var why =
            _gameManager.LastRoundEndReason != GameManager.LastRoundEndReasonEnum.Death ? null
            : _gameManager.ReviveMissedOffline ? _noReviveOffline?.Get()
            : !_gameManager.EndedWithoutRevive ? null
            : _gameManager.TrialEndedWithoutRevive is { } accomplice ? _noReviveOnTrial?.Get(accomplice.VillainName)
            : _noReviveInTutorial?.Get();
        _noReviveNote.Object.SetActive(why is not null);
        _noReviveNote.Text = why ?? "";
    }

    bool IsRecord =>
        _gameManager.IsNakamaServerAvailable == true
        && _gameManager.IsFeatureFlagEnabled(FeatureFlagTypes.Solo_High_Score)
        && _gameManager.HighScoreBeforeRun < Run.Distance;

    public void RestartGame() => _gameManager.RestartGame();

    public void RunAgain()
    {
        _gameManager.SetRunAgainVisualCoinBonus(_nextRunVisualCoinBonus);
        _gameManager.RunAgain();
    }

    /// <summary>The score is the plain distance until the screen's presentation calls this.</summary>
    public void IncreaseWithMultiplier()
    {
        _totalScore.RollTo((int)(_nakamaManager.Multiplier * Run.Distance));
        _multiplierShown = true;
        RefreshNewHighScoreLabel();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _gameManager = Manager.Require<GameManager>();
        _nakamaManager = Manager.Require<NakamaManager>();
        _txtRunAgainReward?.Object.SetActive(false);
        _runAgainRewardCoin?.SetActive(false);
    }

    void SetRunAgainAvailability()
    {
        _runAgainContainer?.SetActive(IsTutorialDone && _gameManager.IsFeatureFlagEnabled(FeatureFlagTypes.Run_Again));
        _runAgainCaption?.UpdateLocalizedString(
            _gameManager.AccompliceOnTrialNext is { } accomplice ? Trial(accomplice)
            : IsHeroRunNext ? _runAgainHeroRun
            : _gameManager.WasEventRun ? _runAgainAfterEvent
            : _runAgainPlain
        );
    }

    LocalizedString? Trial(VillainConfig accomplice)
    {
        if (_runAgainTrial is null)
            return _runAgainPlain;
        _runAgainTrial.Arguments = [accomplice.VillainName];
        _runAgainTrial.Refresh();
        return _runAgainTrial;
    }

    void ShowScore()
    {
        _collectionMultiplierText.SetNumber(_nakamaManager.Multiplier, "F2");
        _scoreDistanceText?.Text = _scoreDistanceFormat?.Get($"{Run.Distance:N0}") ?? "";
        _totalScore.RollTo(Run.Distance);
        RefreshNewHighScoreLabel();
        GameLog.Debug(GameLogCategory.UI).Log($"MULTIPLIER: {_nakamaManager.Multiplier}");
    }

    void ShowEventXP()
    {
        if (_eventXPText is null)
            return;
        (_eventXPGroup ?? _eventXPText.Object).SetActive(_gameManager.WasEventRun);
        if (!_gameManager.WasEventRun)
            return;
        var icon = _activeEventsData?.Find(_gameManager.CurrentActiveEventId)?.ActiveEventIcon;
        _eventIcon?.Sprite = icon;
        _eventIcon?.Object.SetActive(icon is not null);
        var gained = _gameManager.EventPointsCredited ?? Run.EarnedForEvent();
        var earned = $"{gained:N0}";
        var name = EventName();
        if (name.Length > 0 && _eventXPNamedFormat is { } named)
            _eventXPText.Text = named.Get(earned, name);
        else if (_eventXPFormat is { } format)
            _eventXPText.Text = format.Get(earned);
        ShowEventTokens();
        ShowEventSteps();
    }

    /// <summary>
    /// Only points that the server credited to the event fill its steps: a run that it did not settle filled none, and
    /// its own count of points would reach back over steps filled before it.
    /// </summary>
    void ShowEventSteps()
    {
        var gained = _gameManager.EventPointsCredited ?? 0;
        var activeEvent = RunEvent(_gameManager.CurrentActiveEventId ?? "");
        _eventStepRoad?.Object.SetActive(activeEvent is not null);
        if (activeEvent is not null)
            _eventStepRoad?.Show(activeEvent, gained);
        if (_eventStepsWonText is null)
            return;
        var won = activeEvent is null ? 0 : ActiveEventSteps.FilledBy(activeEvent, gained).Count;
        _eventStepsWonText.Object.SetActive(won > 0);
        _eventStepsWonText.Text = (won == 1 ? _eventStepWon?.Get() : _eventStepsWon?.Get(won)) ?? "";
    }

    void ShowEventTokens()
    {
        if (_eventTokensWords is null)
            return;
        var levelKey = _gameManager.CurrentActiveEventId ?? "";
        var left = EventTokensLeft(levelKey);
        (_eventTokensGroup ?? _eventTokensWords.Object).SetActive(left is not null);
        if (left is not { } tokens)
            return;
        var icon = _currencyMapData?.GetSprite(levelKey);
        _eventTokenIcon?.Sprite = icon;
        _eventTokenIcon?.Object.SetActive(icon is not null && tokens > 0);
        _eventTokensCount?.Object.SetActive(tokens > 0);
        _eventTokensCount?.SetNumber(tokens);
        _eventTokensWords.Text = (tokens > 0 ? _eventTokensLeft : _eventOutOfTokens)?.Get() ?? "";
    }

    /// <summary>The wallet's count of the token of the running event that is played on the given level, if it holds one.</summary>
    long? EventTokensLeft(string levelKey)
    {
        var tokenId = RunEvent(levelKey)
            ?.AdditionalProperties.GetValueOrDefault(UIActiveEventsPopupContent.ACTIVE_TOKEN_ID_ADDITIONAL_PROPERTY);
        return tokenId is not null && _nakamaManager.EconomySystem?.Wallet.TryGetValue(tokenId, out var balance) == true
            ? balance
            : null;
    }

    /// <summary>The running event that is played on the given level, as the run's end left it.</summary>
    Achievement? RunEvent(string levelKey) =>
        _nakamaManager
            .AchievementsSystem?.GetAvailableAchievements(UIActiveEventOverlay.CATEGORY)
            .FirstOrDefault(each => ActiveEventSteps.LevelKey(each) == levelKey);

    string EventName() =>
        _activeEventsData?.Find(_gameManager.CurrentActiveEventId) switch
        {
            null => "",
            { TitleLocalizedString: { IsEmpty: false } title } => title.Get(),
            var entry => entry.TitleText,
        };

    void RefreshNewHighScoreLabel()
    {
        if (_newHighScoreText is { } text)
            text.Text = _newHighScoreWithFigure?.Get($"{Run.Distance:N0}") ?? "";
        _newHighScoreLabel?.SetActive(IsRecord);
    }

    /// <summary>
    /// Asked for as the screen opens. The tip itself waits for the menu that the results lead to, rather than lie over
    /// the run's figures (<see cref="ContextualFTUEManager"/>).
    /// </summary>
    void TryShowBoostersFTUE()
    {
        if (
            _nakamaManager.GetRunCount() <= RunsBeforeBoosterTip
            || !_gameManager.IsFeatureFlagEnabled(FeatureFlagTypes.Booster)
        )
            return;
        var hasBooster = _nakamaManager.InventorySystem?.Items.Any(item =>
            item.Count > 0 && item.Id.StartsWith(BoosterPrefix, StringComparison.OrdinalIgnoreCase)
        );
        if (hasBooster == false)
            Manager.Get<ContextualFTUEManager>()?.TryShowGameEventAsync(ContextualFTUEId.GameEventBoosters).Forget();
    }

    void AdvanceTutorial()
    {
        var step = _gameManager.CurrentFTUEStep;
        foreach (var part in _ftueFirstRunDisabled)
            part.SetActive(step != FTUEStep.None);
        if (step == FTUEStep.None || step.IsRun())
            _gameManager.IncreaseFTUEAsync().Forget();
    }
}

using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Managers;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>
/// The offer made after a death: pay tokens, watch an advertisement, or give up. This file holds the offer and its
/// countdowns; the ways to pay and the interstitial have their own.
/// </summary>
public sealed partial class UIRevivePopup : GameScreen
{
    public const string ADS_REVIVE = "ADS";
    public const string TOKEN_REVIVE = "TOKEN";

    const string FeatureId = "reviveScreen";
    static readonly string TokenId = StoreItemRewardType.revive_token.ToString();
    const int ONE_SEC = 1000;

    public required SceneObject _popupContainer;
    public required SceneObject _countDownContainer;
    public required SceneObject _selectCountDownContainer;
    public required Button _reviveWithAdsButton;

    /// <summary>
    /// Keeps the advertisement button's place for as long as an advertisement may yet be offered in this opening, so
    /// that the token button does not move under a click when the advertisement comes in during the countdown.
    /// </summary>
    internal SceneObject? _reviveWithAdsPlace;

    /// <summary>
    /// Stands in the advertisement's place once the run's advertisement revive is spent, so that at a later death the
    /// buttons below stay where they were and a click meant for the advertisement does not land on the decline.
    /// </summary>
    internal SceneObject? _adSpentNote;
    public required Label _counterLabel;
    public required Label _selectCounterLabel;
    public required Label _tokenLeftLabel;
    public required Label _nextReviveCostLabel;

    /// <summary>
    /// Why the price is what it is: the price doubles with each revive that tokens pay for in the run, which a player
    /// who sees 1, then 2, then 4 is otherwise left to guess.
    /// </summary>
    internal Label? _priceRuleLabel;

    /// <summary>
    /// What a revive keeps: the run's distance and coins, which carry on from where he fell. Takes the distance and the
    /// coins, each grouped.
    /// </summary>
    internal Label? _stakesLabel;
    internal LocalizedString? _stakesFormat;

    /// <summary>The same for a run that has no coins yet, which are left unsaid. Takes the distance.</summary>
    internal LocalizedString? _stakesWithoutCoinsFormat;

    internal LocalizedString? _priceRuleFirst;

    /// <summary>Placeholder: the revives that tokens have paid for in the run.</summary>
    internal LocalizedString? _priceRuleNext;

    /// <summary>
    /// In the rule's place while the tokens held do not pay for the revive and an advertisement is on offer: what a
    /// token costs means nothing to a player who has none, and the free way back is what he needs to hear of.
    /// </summary>
    internal LocalizedString? _priceRuleShortWithAd;

    public required SceneObject _achievementFlyoutBox;
    public required RunwayFlyoutView _achievementFlyoutView;
    public required FeatureFlagsData _featureFlagsData;

    /// <summary>Shown while the balance does not cover the price.</summary>
    internal SceneObject? _shortOfTokens;

    /// <summary>
    /// Its words: short of tokens with a bundle on offer, the token button leads to it; with none, the player is told
    /// where tokens are to be had, so that a button that cannot revive does not look like the end of the road.
    /// </summary>
    internal LocalizedTMPText? _shortOfTokensText;

    internal LocalizedString? _shortText;
    internal LocalizedString? _shortWithoutBundleText;

    /// <summary>Off while the balance does not cover the price and no bundle of tokens is on offer to make it up.</summary>
    internal Button? _reviveWithTokensButton;

    /// <summary>
    /// The token button's words: it revives, or, short of tokens with a bundle on offer, opens that bundle, and then says
    /// what the bundle sells and for how much.
    /// </summary>
    internal LocalizedTMPText? _reviveWithTokensText;

    internal LocalizedString? _reviveText;
    internal TokenOfferWords? _tokenOfferWords;

    /// <summary>On the token button after the token, in place of the revive's price while it leads to a bundle.</summary>
    internal Label? _offerPriceLabel;

    /// <summary>Whether the tokens held pay for the revive on offer, without a purchase first.</summary>
    public bool TokensCoverRevive => _currentTokens >= _currentReviveTokenCost;

    /// <summary>The key named on the token button, shown only while the key revives at once.</summary>
    internal SceneObject? _tokenKeyName;

    /// <summary>Raised when the token key is pressed while the tokens held do not pay for the revive.</summary>
    internal GameEvent? _tokensShortEvent;

    /// <summary>The first number of the count back into the run.</summary>
    internal int _waitUntilRevive = 5;

    /// <summary>Milliseconds for each number of the count back into the run.</summary>
    internal int _delay = 333;

    /// <summary>The seconds that the player has to decide.</summary>
    internal int _waitUntilSelect = 10;

    public required GameEvent _reviveScreenEvent;
    public required GameEvent _countdownTickEvent;
    public required GameEvent _countdownReviveEvent;
    public required GameEvent _reviveEvent;

    public required LocalizedString _noAdWarnTitle;
    public required LocalizedString _noAdWarnBody;
    public required LocalizedString _noAdWarnOkButon;
    public required LocalizedString _noConnectionTitle;
    public required LocalizedString _noConnectionBody;

    /// <summary>Says, before the run ends, that a revive that could not be paid cost nothing.</summary>
    public required LocalizedString _unpaidTitle;
    public required LocalizedString _unpaidBody;

    GameManager _gameManager = null!;
    UIManager _uiManager = null!;
    NakamaManager _nakamaManager = null!;
    AdMediationManager _adMediationManager = null!;
    ShowAdController _showAdController = null!;
    RoundAnalytics _analytics = null!;

    Routine? _selectCountDown;
    int _currentTokens;
    long _currentReviveTokenCost;
    bool _canReviveWithAds;

    /// <summary>A revive button has been tapped, and further taps are ignored.</summary>
    bool _isReviving;

    /// <summary>A revive is being paid for or under way, or the offer has been declined: there is no declining now.</summary>
    bool _isDecided;

    /// <summary>
    /// A revive was asked for while the server was away: revive taps are ignored for the rest of this opening, so the
    /// revive buttons show that they take none, and no key is named on them.
    /// </summary>
    bool _isCutOff;

    /// <summary>Whether a tap on a revive button would be taken at this moment.</summary>
    public bool TakesRevives => !_isCutOff;

    /// <summary>The price doubles with every revive that tokens have paid for in the run.</summary>
    public static long GetReviveTokenCost(int tryNumber) => 1L << Math.Clamp(tryNumber, 0, 62);

    public override void Open()
    {
        base.Open();
        ResetConfig();
        // The run itself may have won a token. The countdown shows the fresh balance at its next second.
        RefreshInventoryAsync().Forget();
    }

    /// <param name="reviveType"><see cref="ADS_REVIVE"/> or <see cref="TOKEN_REVIVE"/>.</param>
    public void Revive(string reviveType)
    {
        LogAsk($"{reviveType} chosen{(_isReviving ? ", ignored: a choice is under way" : "")}");
        if (_isReviving)
            return;
        _isReviving = true;
        if (reviveType == ADS_REVIVE)
            AdSelected();
        else if (reviveType == TOKEN_REVIVE)
            UseReviveTokensAsync().Forget();
    }

    /// <summary>
    /// The token key, short of tokens: it opens no paid offer, which a key pressed in the heat of a run should not,
    /// but it answers, so that the player sees why no revive came.
    /// </summary>
    public void OnTokenKeyShort()
    {
        if (!_isDecided)
            _tokensShortEvent?.Raise();
    }

    /// <summary>Closing the offer is the same as turning it down.</summary>
    public void SkipReviveScreen() => Decline("closed");

    public void OnDeclineSelected() => Decline("declined");

    void Decline(string why)
    {
        LogAsk($"{why}{(_isDecided ? ", ignored: a choice is under way" : "")}");
        if (_isDecided)
            return;
        Decide();
        ShowInterstitialIfRequired();
        _gameManager.ChangeState(GameStates.GameOver);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _gameManager = Manager.Require<GameManager>();
        _uiManager = Manager.Require<UIManager>();
        _nakamaManager = Manager.Require<NakamaManager>();
        _adMediationManager = Manager.Require<AdMediationManager>();
        _showAdController = Manager.Require<ShowAdController>();
        _analytics = new RoundAnalytics(_gameManager, _nakamaManager, Manager.Get<SatoriManager>());
    }

    protected override void OnDestroy() => _uiManager.OnPopupClosed -= OnPopupClosed;

    void ResetConfig()
    {
        (_isReviving, _isDecided, _isCutOff) = (false, false, false);
        StopSelectCountDown();
        _reviveScreenEvent.Raise();
        _popupContainer.SetActive(true);
        _countDownContainer.SetActive(false);

        _currentReviveTokenCost = GetReviveTokenCost(_gameManager.CurrentRun.TimesRevivedWithTokens);
        _nextReviveCostLabel.SetNumber(_currentReviveTokenCost, "N0");
        UpdateCanReviveWithAds();
        PopulateMissionFlyout();
        ShowStakes();
        LogAsk(
            $"offered for {_currentReviveTokenCost} tokens of {_nakamaManager.GetCurrency(Currencies.Revive_Token)}, advertisement {(_canReviveWithAds ? "offered" : "not offered")}"
        );
        _selectCountDown = StartRoutine(SelectCountDown());
    }

    void ShowStakes()
    {
        var run = _gameManager.RunProgress;
        var distance = $"{run.Distance:N0}";
        // The coins as the run's counter shows them, with the bonus that running again promised, which the record
        // leaves out: the offer must not name fewer than he has just seen.
        var coins = run.Coins + _gameManager.RunAgainVisualCoinBonus;
        _stakesLabel?.Text = (
            coins == 0 && _stakesWithoutCoinsFormat is { } distanceOnly
                ? distanceOnly.Get(distance)
                : _stakesFormat?.Get(distance, $"{coins:N0}")
        ) ?? "";
    }

    /// <summary>Read again with the balance each second, and written only when it changes.</summary>
    void ShowPriceRule()
    {
        if (_priceRuleLabel is null)
            return;
        var paid = _gameManager.CurrentRun.TimesRevivedWithTokens;
        var rule =
            !TokensCoverRevive && _canReviveWithAds && _priceRuleShortWithAd is { } free
                ? free.Get()
                : (paid == 0 ? _priceRuleFirst?.Get() : _priceRuleNext?.Get($"{paid:N0}")) ?? "";
        if (_priceRuleLabel.Text != rule)
            _priceRuleLabel.Text = rule;
    }

    void UpdateTokensLeft()
    {
        _currentTokens = _nakamaManager.GetCurrency(Currencies.Revive_Token);
        _tokenLeftLabel.SetNumber(_currentTokens, "N0");
        var isShort = _currentTokens < _currentReviveTokenCost;
        _shortOfTokens?.SetActive(isShort);
        _tokenKeyName?.SetActive(!isShort && !_isCutOff);
        var bundle = isShort ? FindTokenBundle() : null;
        var offersBundle = bundle is not null;
        _reviveWithTokensButton?.Interactable = (!isShort || offersBundle) && !_isCutOff;
        _reviveWithAdsButton.Interactable = !_isCutOff;
        _reviveWithTokensText?.UpdateLocalizedString(
            bundle is not null && _tokenOfferWords is { } words ? words.Goods(bundle, TokenId) : _reviveText
        );
        _nextReviveCostLabel.Object.SetActive(!offersBundle);
        _tokenOfferWords?.ShowPrice(_offerPriceLabel, bundle);
        if (offersBundle)
            ShowShortfallPrice();
        _shortOfTokensText?.UpdateLocalizedString(offersBundle ? _shortText : _shortWithoutBundleText);
    }

    /// <summary>
    /// While the token button leads to a bundle it no longer shows the revive's price, so the shortfall names it: a
    /// player who holds none is told how many he would need.
    /// </summary>
    void ShowShortfallPrice()
    {
        var price = $"{_currentReviveTokenCost:N0}";
        if (_shortText is null || _shortText.Arguments is [string shown] && shown == price)
            return;
        _shortText.Arguments = [price];
        _shortText.Refresh();
    }

    void UpdateCanReviveWithAds()
    {
        // The run's count and the tutorial hold for the whole opening; only the advertisement itself may come later.
        var isTutorialDone = _gameManager.CurrentFTUEStep == FTUEStep.Done;
        var mayBeOffered = _gameManager.CurrentRun.CanReviveWithAds() && isTutorialDone;
        _canReviveWithAds = mayBeOffered && _adMediationManager.CanShowAd(AdTypes.Rewarded);
        _reviveWithAdsPlace?.SetActive(isTutorialDone);
        _adSpentNote?.SetActive(isTutorialDone && !mayBeOffered && _gameManager.CurrentRun.HasRevivedWithAds);
        _reviveWithAdsButton.Object.SetActive(_canReviveWithAds);
    }

    void PopulateMissionFlyout()
    {
        var leg = Manager.Require<RunwayManager>().RunwayThresholdData;
        _achievementFlyoutBox.SetActive(leg is not null);
        if (leg is null)
            return;
        var amount = long.TryParse(leg.RewardQty, out var parsed) ? parsed : 0;
        _achievementFlyoutView.Populate(new(leg.RewardDecoration, amount, leg.Threshold, leg.CurrentDistance));
    }

    IEnumerator<Wait> SelectCountDown()
    {
        _selectCountDownContainer.SetActive(true);
        for (var seconds = _waitUntilSelect; seconds > 0; seconds--)
        {
            UpdateTokensLeft();
            if (!_canReviveWithAds)
                UpdateCanReviveWithAds();
            ShowPriceRule();
            _selectCounterLabel.SetNumber(seconds);
            _countdownTickEvent.Raise();
            // Each second is one that the offer was on screen for: a stalled frame must not eat the player's time.
            yield return Wait.UnscaledSeconds(1);
        }
        Decline("the time ran out");
    }

    void StopSelectCountDown()
    {
        this.StopAndClearCoroutine(ref _selectCountDown);
        _selectCountDownContainer.SetActive(false);
    }

    void Decide()
    {
        _isDecided = true;
        StopSelectCountDown();
    }

    async Task ContinueAsync()
    {
        _popupContainer.SetActive(false);
        _countDownContainer.SetActive(true);
        for (var number = _waitUntilRevive; number > 0; number--)
        {
            _counterLabel.SetNumber(number);
            _countdownReviveEvent.Raise();
            // Counted in frames' time, as the offer is: a frame that stalls would show its digit only for a glimpse.
            await MainLoop.WaitAsync(Wait.UnscaledSeconds((float)_delay / ONE_SEC), Destroyed);
        }

        _gameManager.ChangeState(GameStates.Running);
        _reviveEvent.Raise();
        _analytics.SendRoundContinued();
        _gameManager.CurrentRun.IncreaseAttempt();
        RefreshInventoryAsync().Forget();
    }

    /// <summary>Each step of the offer, from its opening to its answer, so that a run that ended unasked can be traced.</summary>
    static void LogAsk(string step) => GameLog.Debug(GameLogCategory.UI).Log($"[REVIVE] {step}");

    /// <summary>A balance that cannot be refreshed stays as it was: the server checks every payment anyway.</summary>
    async Task RefreshInventoryAsync()
    {
        try
        {
            await (_nakamaManager.InventorySystem?.RefreshAsync() ?? Task.CompletedTask);
        }
        catch (Exception failure)
        {
            Manager.Get<BacktraceManager>()?.LogException(failure);
        }
    }
}

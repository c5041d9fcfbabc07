using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Managers;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Utilities;

namespace Orvane.UI;

public sealed partial class UIResultsScreen
{
    const string FeatureId = "resultsScreen";
    const int FlyingCoins = 14;
    const float SecondsBetweenCoins = 0.03f;

    /// <summary>Seconds from the opening until the coins set off for the wallet.</summary>
    const float PayoutDelay = 0.9f;

    /// <summary>Seconds from setting off until the wallet starts to count.</summary>
    const float FlightSeconds = 0.85f;

    public required RollingNumber _coinsText;

    /// <summary>
    /// Where the coins set off for the wallet: the row's coin. The offer to double them stands between the row and
    /// the wallet's side, so they go round by the other side.
    /// </summary>
    internal Transform? _coinsFlightOrigin;

    /// <summary>The wallet.</summary>
    public required RollingNumber _currentCoinsText;

    /// <summary>What the advertisement would add.</summary>
    public required Label _adCoinText;
    public required Button _adButton;

    /// <summary>The offer on the button, which gives way to <see cref="_adClaimedMark"/> once the coins are doubled.</summary>
    internal SceneObject? _adOffer;
    internal SceneObject? _adClaimedMark;

    /// <summary>Says which part of the loot the run found, which is what doubling doubles, and which the bonus.</summary>
    internal Label? _lootPartsText;

    /// <summary>
    /// Holds the note at the height it first took, so that shorter words once the coins are doubled do not draw the
    /// panel up under the pointer.
    /// </summary>
    internal ClampedSizeFitter? _lootPartsHeight;

    /// <summary>Placeholders: the run's coins, then the bonus.</summary>
    internal LocalizedString? _lootParts;

    /// <summary>
    /// The two once the run's part is doubled, with what it came to. The line stays, so that nothing below it moves
    /// up under the pointer, and no longer offers what has been done. Placeholders: the run's coins, the bonus, and
    /// the run's coins doubled.
    /// </summary>
    internal LocalizedString? _lootPartsDoubled;

    /// <summary>Which run earned the bonus that the server paid for coming back. Placeholder: the bonus.</summary>
    internal LocalizedString? _bonusForSecondRun;
    internal LocalizedString? _bonusForTenthRun;
    LocalizedString? _bonusReason;

    /// <summary>
    /// The coins that the distance rewards paid during the run, which the wallet counts on top of the loot. Hidden when
    /// they paid none.
    /// </summary>
    internal Label? _distanceRewardsText;

    /// <summary>Placeholder: the coins.</summary>
    internal LocalizedString? _distanceRewardsFormat;

    /// <summary>The bonus for coming back that the server paid with the run, and that the run's counter started at.</summary>
    int _completedRunVisualCoinBonus;
    bool _adWatched;

    public void WatchAd()
    {
        if (!_adWatched)
            Manager
                .Require<ShowAdController>()
                .ShowRewarded(AdPlacements.rv_coinMultiplier, FeatureId, state => SendCoinRewardAsync(state).Forget());
    }

    void ShowCoins()
    {
        _adWatched = false;
        _adButton.Object.SetActive(Manager.Require<AdMediationManager>().IsRewardedLoaded && IsTutorialDone);
        // The server doubles the last run that it settled, which must not be an earlier one.
        _adButton.Interactable = Run.Coins > 0 && _nakamaManager.SettledSeed == Run.Seed;
        _adCoinText.SetNumber(Run.Coins, "N0", "+");
        ShowOffer(isClaimed: false);
        ShowLoot(Run.Coins);
        ShowDistanceRewards();
        _currentCoinsText.Set(_gameManager.CoinsBeforeRun);
        _payOut = StartRoutine(PayOut());
    }

    /// <summary>
    /// The coins set off for the wallet once the advertisement that the end of the run may have brought up over it has
    /// been closed, so that they are seen landing.
    /// </summary>
    IEnumerator<Wait> PayOut()
    {
        yield return Wait.NextFrame;
        var ads = Manager.Get<AdMediationManager>();
        yield return Wait.Until(() => ads is not { IsShowingInterstitial: true });
        yield return Wait.RealSeconds(PayoutDelay);
        if (!_adWatched)
            ShowBalance(_nakamaManager.Vaduvazid);
    }

    /// <summary>Coins fly only when the server has really paid some.</summary>
    void ShowBalance(long balance)
    {
        _flight = balance > _currentCoinsText.Value ? StartRoutine(StreamCoins()) : null;
        _currentCoinsText.RollTo(balance, FlightSeconds);
    }

    /// <param name="found">The coins of the run itself; the bonus for running again is never doubled.</param>
    void ShowLoot(long found, bool doubled = false)
    {
        var shown = doubled ? 2 * found : found;
        _coinsText.RollTo(shown + _completedRunVisualCoinBonus);
        var format = doubled ? _lootPartsDoubled : _lootParts;
        var parts = _completedRunVisualCoinBonus > 0 && format is not null;
        if (_lootPartsText is not { } note)
            return;
        if (_lootPartsHeight is { } height && note.Object.IsActive)
            height.sizeMin.Y = Math.Max(height.sizeMin.Y, note.RectTransform.Size.Y);
        note.Object.SetActive(parts);
        if (parts && format is not null)
            note.Text = format.Get(found.ToString("N0"), BonusShown(), shown.ToString("N0"));
    }

    string BonusShown()
    {
        var bonus = _completedRunVisualCoinBonus.ToString("N0");
        return _bonusReason?.Get(bonus) ?? bonus;
    }

    /// <summary>The coins of the distance rewards whose claims the server took during the run.</summary>
    static long DistanceRewardCoins => Manager.Get<RunwayManager>()?.CoinsClaimed ?? 0;

    void ShowDistanceRewards()
    {
        var coins = DistanceRewardCoins;
        _distanceRewardsText?.Object.SetActive(coins > 0 && _distanceRewardsFormat is not null);
        if (coins > 0 && _distanceRewardsFormat is { } format)
            _distanceRewardsText?.Text = format.Get(coins.ToString("N0"));
    }

    void ShowOffer(bool isClaimed)
    {
        _adOffer?.SetActive(!isClaimed);
        _adClaimedMark?.SetActive(isClaimed);
    }

    /// <summary>Ends when the last coin has landed.</summary>
    IEnumerator<Wait> StreamCoins()
    {
        var trail = Manager.Require<RewardTrailCoordinator>();
        Task? last = null;
        for (var i = 0; i < FlyingCoins; i++)
        {
            last = trail.ShowRewardTrailAsync(
                Currencies.Vaduvazid.ToServerID(),
                _coinsFlightOrigin ?? _coinsText.Transform,
                _currentCoinsText.Transform,
                1,
                roundsFarSide: true
            );
            last.Forget();
            yield return Wait.RealSeconds(SecondsBetweenCoins);
        }
        if (last is not null)
            yield return Wait.For(last);
    }

    /// <summary>There is one claim for each run, even if the server refuses it.</summary>
    async Task SendCoinRewardAsync(AdCallbackStates state)
    {
        if (state is AdCallbackStates.Failed or AdCallbackStates.NoAd)
            return;
        _adWatched = true;
        _adButton.Interactable = false;
        var (coins, balance) = (Run.Coins, _nakamaManager.Vaduvazid);
        var ui = Manager.Require<UIManager>();
        ui.ConnectionBlockerSetActive(true);
        bool isClaimed;
        try
        {
            isClaimed = await _nakamaManager.ClaimDoubleCoinsAdAsync();
        }
        finally
        {
            ui.ConnectionBlockerSetActive(false);
        }
        if (!isClaimed)
            return;

        _nakamaManager.EconomySystem?.RefreshAsync().Forget();
        Destroyed.ThrowIfCancellationRequested();
        ShowBalance(balance + coins);
        ShowLoot(coins, doubled: true);
        ShowOffer(isClaimed: true);
    }
}

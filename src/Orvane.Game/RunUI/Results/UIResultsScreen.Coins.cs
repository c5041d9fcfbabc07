using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Managers;
using Orvane.Engine.UI;
using Orvane.Managers;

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

    /// <summary>The wallet.</summary>
    public required RollingNumber _currentCoinsText;

    /// <summary>What the advertisement would add.</summary>
    public required Label _adCoinText;
    public required Button _adButton;

    /// <summary>The reward for having run again, which the server paid with the run.</summary>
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
        _coinsText.RollTo(Run.Coins + _completedRunVisualCoinBonus);
        _currentCoinsText.Set(_gameManager.CoinsBeforeRun);
        StartRoutine(PayOut());
    }

    IEnumerator<Wait> PayOut()
    {
        yield return Wait.RealSeconds(PayoutDelay);
        if (!_adWatched)
            ShowBalance(_nakamaManager.Vaduvazid);
    }

    /// <summary>Coins fly only when the server has really paid some.</summary>
    void ShowBalance(long balance)
    {
        if (balance > _currentCoinsText.Value)
            StartRoutine(StreamCoins());
        _currentCoinsText.RollTo(balance, FlightSeconds);
    }

    IEnumerator<Wait> StreamCoins()
    {
        var trail = Manager.Require<RewardTrailCoordinator>();
        for (var i = 0; i < FlyingCoins; i++)
        {
            trail
                .ShowRewardTrailAsync(
                    Currencies.Vaduvazid.ToServerID(),
                    _coinsText.Transform,
                    _currentCoinsText.Transform,
                    1
                )
                .Forget();
            yield return Wait.RealSeconds(SecondsBetweenCoins);
        }
    }

    /// <summary>There is one claim for each run, even if the server refuses it.</summary>
    async Task SendCoinRewardAsync(AdCallbackStates state)
    {
        if (state is AdCallbackStates.Failed or AdCallbackStates.NoAd)
            return;
        _adWatched = true;
        _adButton.Interactable = false;
        var (coins, balance) = (Run.Coins, _nakamaManager.Vaduvazid);
        if (!await _nakamaManager.ClaimDoubleCoinsAdAsync())
            return;

        _nakamaManager.EconomySystem?.RefreshAsync().Forget();
        Destroyed.ThrowIfCancellationRequested();
        ShowBalance(balance + coins);
        _coinsText.RollTo(2 * coins + _completedRunVisualCoinBonus);
        _adCoinText.Text = "0";
    }
}

using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Managers;

namespace Orvane.UI;

public sealed partial class UIRevivePopup
{
    public void ContinueGameAfterAd(AdCallbackStates state)
    {
        LogAsk($"the advertisement answered {state}");
        if (!this.IsAlive())
            return;
        switch (state)
        {
            case AdCallbackStates.Success:
                _gameManager.CurrentRun.IncreaseTimeRevivedWithAds();
                _gameManager.RevivesByAd++;
                CountAdReviveAsync().Forget();
                ContinueAsync().Forget();
                break;
            case AdCallbackStates.Failed:
                ResetConfig();
                break;
            case AdCallbackStates.NoAd:
                Warn(GamePopupType.NoAdWarn, _noAdWarnTitle, _noAdWarnBody, ResetConfig);
                break;
        }
    }

    /// <summary>
    /// The revive goes ahead whatever the server answers; it is told of it for a run that it knows of, so that a later
    /// revive paid with tokens is not refused for a run that it never heard of.
    /// </summary>
    async Task CountAdReviveAsync()
    {
        await _gameManager.EnsureRunOpenedAsync();
        await _nakamaManager.ReviveWithAd();
    }

    /// <summary>
    /// The offer starts over once the player has seen, and perhaps bought, the bundle of tokens, and has read what a
    /// purchase gave: that panel covers the offer, whose seconds would otherwise run out unseen beneath it.
    /// </summary>
    public async Task OnOutOfTokensPopupClosedAsync(GamePopupType type)
    {
        if (type != GamePopupType.LimitedBundle)
            return;
        _uiManager.OnPopupClosed -= OnPopupClosed;
        await RefreshInventoryAsync();
        await MainLoop.Until(() => !_uiManager.IsPopupActive(GamePopupType.RewardPopUp), Destroyed);
        if (this.IsAlive() && !_isDecided)
            ResetConfig();
    }

    void OnPopupClosed(GamePopupType type) => OnOutOfTokensPopupClosedAsync(type).Forget();

    void AdSelected()
    {
        if (!CheckConnection())
            return;
        Decide();
        _showAdController.ShowRewarded(AdPlacements.rv_revive, FeatureId, ContinueGameAfterAd);
    }

    /// <summary>
    /// The server decides whether the balance covers the price, for a run that it knows of: one that began while it was
    /// away is opened first. A refusal, or a payment that never reached it, ends the run once the player has read that
    /// no token was spent; it is logged with its reason.
    /// </summary>
    async Task UseReviveTokensAsync()
    {
        if (
            !CheckConnection()
            || (_currentReviveTokenCost > _currentTokens && (TryOfferTokenBundle() || OfferHasGone()))
        )
            return;
        Decide();
        await _gameManager.EnsureRunOpenedAsync();
        Destroyed.ThrowIfCancellationRequested();
        var isPaid = await _nakamaManager.ConsumeReviveTokenAsync(_currentReviveTokenCost);
        LogAsk($"the payment of {_currentReviveTokenCost} tokens was {(isPaid ? "taken" : "not taken")}");
        Destroyed.ThrowIfCancellationRequested();
        if (!isPaid)
        {
            if (!Warn(GamePopupType.RevivePaymentFailed, _unpaidTitle, _unpaidBody, EndUnpaid))
                EndUnpaid();
            return;
        }

        _gameManager.RevivesByToken++;
        _gameManager.CurrentRun.IncreaseTimeRevivedWithTokens();
        ReportWhenOutOfTokensAsync().Forget();
        await ContinueAsync();
    }

    /// <summary>Goes by the balance that the server holds after the payment, whatever was bought meanwhile.</summary>
    async Task ReportWhenOutOfTokensAsync()
    {
        await RefreshInventoryAsync();
        if (_nakamaManager.GetReviveTokens() <= 0)
            _analytics.SendOutOfTokens(FeatureId);
    }

    void EndUnpaid()
    {
        _isDecided = false;
        Decline("the run ends unpaid");
    }

    /// <summary>
    /// The button led to a bundle that has gone since the countdown's last second, as its window closed: the click
    /// was meant for the bundle, not for a revive that the balance cannot pay, so the offer stays and says so at once.
    /// </summary>
    bool OfferHasGone()
    {
        if (_reviveWithTokensButton is not { Interactable: true })
            return false;
        LogAsk("the bundle of tokens is no longer on offer");
        _isReviving = false;
        UpdateTokensLeft();
        return true;
    }

    bool TryOfferTokenBundle()
    {
        if (FindTokenBundle() is not { } bundle)
            return false;
        StopSelectCountDown();
        _uiManager.OnPopupClosed += OnPopupClosed;
        Manager.Require<LimitedBundlesManager>().OpenLimitedBundlePopUp(bundle, cameUnasked: true);
        return true;
    }

    static LimitedBundle? FindTokenBundle() =>
        Manager
            .Require<LimitedBundlesManager>()
            .GetBundleByCondition(BundleConditions.OUT_CURRENCY, BundleSubConditions.REVIVE_TOKENS);

    bool CheckConnection()
    {
        var isOnline = _gameManager.IsNakamaServerAvailable == true;
        if (isOnline)
            return true;
        _isCutOff = true;
        UpdateTokensLeft();
        Warn(GamePopupType.NoConnectionOnReviveScreen, _noConnectionTitle, _noConnectionBody);
        return false;
    }

    /// <returns>False when the message could not be shown.</returns>
    bool Warn(GamePopupType type, LocalizedString title, LocalizedString body, Action? confirmed = null)
    {
        var popup = _uiManager.OpenGenericPopup(type);
        popup?.Initialize(type, title.Get(), body.Get(), _noAdWarnOkButon.Get(), confirmed + popup.CloseWithUIManager);
        return popup is not null;
    }
}

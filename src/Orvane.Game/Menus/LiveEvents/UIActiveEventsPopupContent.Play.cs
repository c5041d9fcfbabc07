using Orvane.Controllers;
using Orvane.Data;
using Orvane.Managers;
using Orvane.Utilities;

namespace Orvane.UI;

// Play, with the tokens that a run costs, and the countdown to the event's end.
public sealed partial class UIActiveEventsPopupContent
{
    /// <summary>
    /// Starts an event run when the player holds enough tokens, and otherwise offers the tokens' bundle or says that
    /// there are too few. The run's start call spends them.
    /// </summary>
    public void StartLevel()
    {
        if (_gameManager.CurrentGameState != GameStates.MainMenu)
            return;
        if (
            _activeTokenId.Length == 0
            || _nakamaManager.EconomySystem?.Wallet.TryGetValue(_activeTokenId, out var balance) != true
        )
            return;
        if (balance < _eventRunCost)
        {
            OfferTokens();
            return;
        }
        if (_foreverLevelReference is not { } level)
            return;

        Manager.Get<GameSceneController>()?.ForceLoadForeverLevelAndStartGame(level);
        _gameManager.CurrentActiveEventRun = _currentActiveEventId;
        _gameManager.CurrentActiveEventId = _ldToLoad;
        _gameManager.IsEventRunActive = true;
        _gameManager.CurrentRunType = _ldToLoad == PROTEIN_LD_ID ? RunType.MemeRun : RunType.Normal;
        _gameManager.XpPerEventAction = _xpPerAction;
        _startGameEvent.Raise();
        _menuToMemeGameEvent.Raise();
        _onClosePopup?.Invoke();
    }

    void OfferTokens()
    {
        if (TokenOffer() is { } bundle)
        {
            // The news shows this content with its close button hidden, and goes on with its own slides.
            var returns = _closeButton.Object.IsActiveInHierarchy;
            _onClosePopup?.Invoke();
            Manager.Require<LimitedBundlesManager>().OpenLimitedBundlePopUp(bundle, cameUnasked: true);
            if (returns)
                ReturnAfterOffer(_uiManager, _currentActiveEventId);
            return;
        }
        const GamePopupType Message = GamePopupType.CurrentMaintenance;
        var popup = _uiManager.OpenGenericPopup(Message);
        popup?.Initialize(
            Message,
            _activeEventsData.NotEnoughCurrencyTitle?.Get() ?? "",
            _activeEventsData.NotEnoughCurrencyDescription?.Get() ?? "",
            _activeEventsData.NotEnoughCurrencyButtonText?.Get() ?? "",
            popup.CloseWithUIManager,
            doesButtonCloseApp: false,
            isDismissible: true
        );
        // The event's own token, of which the pockets are empty.
        popup?.ShowPicture(_currencyMapData.GetSprite(_ldToLoad));
    }

    /// <summary>
    /// The offer of tokens stands in for the event's popup, as a page opened from it: once the offer has gone, by its
    /// cross, the back key or a purchase whose rewards have been shown, the player is back at the event, to play it.
    /// </summary>
    static void ReturnAfterOffer(UIManager uiManager, string eventId)
    {
        var offerClosed = false;
        void OnClosed(GamePopupType type)
        {
            offerClosed |= type == GamePopupType.LimitedBundle;
            if (!offerClosed || uiManager.ActivePopupTypes.Any(open => open != GamePopupType.ConnectionBlocker))
                return;
            uiManager.OnPopupClosed -= OnClosed;
            if (Manager.Get<GameManager>()?.CurrentGameState != GameStates.MainMenu)
                return;
            if (Manager.Get<NakamaManager>()?.AchievementsSystem?.GetAchievementById(eventId) is not { } activeEvent)
                return;
            uiManager.SetPopupActive(GamePopupType.ActiveEventPopup, true);
            if (
                uiManager.TryGetScreenInstance(GamePopupType.ActiveEventPopup, out var screen)
                && screen is UIActiveEventsPopup popup
            )
                popup.Initialize(activeEvent);
        }
        uiManager.OnPopupClosed += OnClosed;
    }

    void StartCountdown(DateTime target)
    {
        _timerCoroutine?.Stop();
        _timerTarget = target;
        _timerCoroutine = StartRoutine(UpdateTimerCoroutine(target));
    }

    public IEnumerator<Wait> UpdateTimerCoroutine(DateTime target)
    {
        _activeEventTimer.Text = _rewardTimerPrefix.Replace(TimePlaceholder, "");
        while (Object.IsActiveInHierarchy)
        {
            var remaining = target - GameTime.LocalNow;
            if (remaining <= TimeSpan.Zero)
            {
                _onClosePopup?.Invoke();
                yield break;
            }
            _activeEventTimer.Text = _rewardTimerPrefix.Replace(TimePlaceholder, remaining.ToUIStringWithSeconds());
            yield return Wait.RealSeconds(1);
        }
    }
}

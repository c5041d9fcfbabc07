using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Protocol;

namespace Orvane.Managers;

// Activation, the menu's pop-ups, and what a purchase does to a bundle's achievement. Updates are not serialised: each
// refills the list and runs its own pass, so a pass walks a copy of the list.
public sealed partial class LimitedBundlesManager
{
    async Task DisplayPassAsync()
    {
        // A new player meets no offer during the tutorial; the pass is made on the first menu after it.
        _passAwaitsTutorial = _gameManager?.CurrentFTUEStep != FTUEStep.Done;
        if (_passAwaitsTutorial || _gameManager is null)
            return;

        var activated = false;
        foreach (var bundle in Bundles.ToList())
        {
            if (bundle.Achievement is not { } achievement)
                continue;
            var now = Now;
            var (claimed, onTime, isActivated) = (
                achievement.ClaimTimeSec > 0,
                IsOnTime(achievement, now),
                achievement.Count > 0
            );
            GameLog
                .Debug(GameLogCategory.General)
                .Log(
                    $"[LIMITED_BUNDLES] Validating {bundle.AchievementId} is on time {onTime} and is active {isActivated} is completed {claimed}"
                );
            if (claimed || !onTime || isActivated)
                continue;
            if (!ConditionHolds(bundle))
            {
                bundle.Active = false;
                continue;
            }
            if (!TakeActivationTry(bundle))
                continue;
            await Require<NakamaManager>().UpdateStoreAchievement(bundle.AchievementId);
            activated = true;
        }

        if (activated)
        {
            UpdateLimitedBundlesAsync().Forget();
            return;
        }
        ListPopUps();
        OnBundlesUpdated?.Invoke();
        if (_gameManager.CurrentGameState == GameStates.MainMenu)
            PopUpOnMainMenuSoon().Forget();
    }

    /// <summary>Counts one more try, and says whether the bundle may still be tried in this launch.</summary>
    bool TakeActivationTry(LimitedBundle bundle)
    {
        var tries = _activationTries.GetValueOrDefault(bundle.AchievementId);
        if (tries >= ActivationTries)
            return false;
        _activationTries[bundle.AchievementId] = tries + 1;
        return true;
    }

    bool ConditionHolds(LimitedBundle bundle) =>
        bundle.Condition != BundleConditions.RUNS || Require<NakamaManager>().GetRunCount() > bundle.Qty;

    /// <summary>
    /// The activated bundles that ask to pop up at the start, in the flag's order, until one of them has popped up in
    /// this launch: the player who comes back to the menu later is not offered one again unasked.
    /// </summary>
    void ListPopUps()
    {
        _bundlesToDisplayPopUp.Clear();
        if (_hasPoppedAtStart)
            return;
        _bundlesToDisplayPopUp.AddRange(
            Bundles.Where(bundle =>
                bundle.ShowSettings.PopsAtStart && bundle.Achievement?.Count > 0 && IsOnSale(bundle)
            )
        );
    }

    void OnStateChange(GameStates state)
    {
        if (state != GameStates.MainMenu || !_isInitialized)
            return;
        if (_passAwaitsTutorial && _gameManager?.CurrentFTUEStep == FTUEStep.Done)
        {
            _passAwaitsTutorial = false;
            UpdateLimitedBundlesAsync().Forget();
            return;
        }
        PopUpOnMainMenuSoon().Forget();
    }

    /// <summary>
    /// The player sees the menu before an offer comes over it; by then the news of the launch, which opens a second
    /// after the menu, is up, and the offer waits for it to close.
    /// </summary>
    async Task PopUpOnMainMenuSoon()
    {
        try
        {
            await MainLoop.Delay(SecondsBeforePopUp, Destroyed);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (_gameManager?.CurrentGameState == GameStates.MainMenu)
            PopUpOnMainMenu();
    }

    /// <summary>An offer that the news of this launch has shown on a slide of its own does not pop up again after it.</summary>
    bool WasInTheNews(LimitedBundle bundle) =>
        _gameManager is { NewsOfTheDayShownForSession: true, NewsOfTheDayConfigsAvailable: { } news }
        && news.Any(item =>
            item.notificationType == nameof(NewsOfTheDayTypes.limited_bundles)
            && item.referenceId?.Contains(bundle.Id, StringComparison.Ordinal) == true
        );

    /// <summary>
    /// The first bundle whose cooldown allows it pops up, and no other. One popup stands at a time: while the news,
    /// the shop or any other popup is up, the bundle waits for it to close, and then passes over the bundles that the
    /// news has shown.
    /// </summary>
    void PopUpOnMainMenu()
    {
        var ui = Require<UIManager>();
        if (ui.ActivePopupCount > 0)
        {
            ui.OnPopupClosed -= PopUpOncePopupsClose;
            ui.OnPopupClosed += PopUpOncePopupsClose;
            return;
        }
        foreach (var bundle in _bundlesToDisplayPopUp.ToList())
        {
            if (!CooldownAllows(bundle) || WasInTheNews(bundle))
                continue;
            _hasPoppedAtStart = true;
            _bundlesToDisplayPopUp.Clear();
            var next = Now + bundle.ShowSettings.Cooldown;
            GameLog.Debug(GameLogCategory.General).Log($"[Limited bundles] saving {bundle.CooldownKey} - {next}");
            DeviceSettings.SaveString(bundle.CooldownKey, $"{next}");
            if (bundle.SubCondition == BundleSubConditions.DISPLAY_BATTLE_PASS)
                Require<UIManager>().SetPopupActive(GamePopupType.DereRadePurchasePopup, true);
            else
                OpenLimitedBundlePopUp(bundle, cameUnasked: true);
            return;
        }
    }

    /// <summary>
    /// A popup may close because it leads on, as a slide of the news does to an event run or the lair, whose state
    /// comes a moment later: the offer waits as it does for the menu, and pops up only if the menu still stands.
    /// </summary>
    void PopUpOncePopupsClose(GamePopupType closed)
    {
        var ui = Require<UIManager>();
        if (ui.ActivePopupCount > 0)
            return;
        ui.OnPopupClosed -= PopUpOncePopupsClose;
        if (_gameManager?.CurrentGameState == GameStates.MainMenu)
            PopUpOnMainMenuSoon().Forget();
    }

    static bool CooldownAllows(LimitedBundle bundle)
    {
        var now = Now;
        var value = DeviceSettings.GetString(bundle.CooldownKey, "0");
        GameLog
            .Debug(GameLogCategory.General)
            .Log($"[Limited bundles] Loading {bundle.CooldownKey} - {value}. at time: {now}");
        if (!long.TryParse(value, out var until))
            return true;
        GameLog.Debug(GameLogCategory.General).Log($"[Limited bundle] calculating the cooldown string {value}");
        GameLog
            .Debug(GameLogCategory.General)
            .Log(
                $"[Limited bundle] Popup main menu {bundle.Id} needs {Math.Max(until - now, 0)} seconds to show up again"
            );
        return now > until;
    }

    void OnPurchaseConfirmed(IAPItem item) => OnPurchaseAsync(item).Forget();

    /// <summary>Every confirmed purchase and free claim comes here, also those confirmed before the bundles were read.</summary>
    async Task OnPurchaseAsync(IAPItem item)
    {
        if (!_isInitialized)
        {
            _purchasePending.Add(item);
            return;
        }
        if (Bundles.Find(bundle => bundle.IAPItem?.Sku == item.Sku) is not { Achievement: { } achievement } bought)
            return;

        // The buttons go until the update below has read the new counts.
        Bundles.Clear();
        OnBundlesUpdated?.Invoke();
        if (bought.PurchaseLimit != 0)
        {
            var (count, maxCount) = (achievement.Count, achievement.MaxCount);
            try
            {
                await AdvanceAndClaimAsync(bought);
            }
            catch (Exception failure)
            {
                ReportClaimFailure(failure);
                // Only a purchase that reached the limit has a claim that matters.
                if (count >= maxCount - 1)
                    _missingClaimBundles.Add(bought);
            }
        }
        await UpdateLimitedBundlesAsync();
    }

    async Task AdvanceAndClaimAsync(LimitedBundle bundle)
    {
        var nakama = Require<NakamaManager>();
        await nakama.UpdateStoreAchievement(bundle.AchievementId);
        var achievements = nakama.AchievementsSystem
            ?? throw new InvalidOperationException("The game server is not connected.");
        await achievements.ClaimAchievementsAsync(bundle.AchievementId);
    }

    static void ReportClaimFailure(Exception failure) =>
        Get<BacktraceManager>()
            ?.LogException(new InvalidOperationException($"[Limited bundle update] {failure}", failure));

    /// <summary>One bundle whose claim failed is tried again each second of game time.</summary>
    IEnumerator<Wait> RetryClaims()
    {
        while (true)
        {
            if (_missingClaimBundles.Count > 0)
            {
                var bundle = _missingClaimBundles[0];
                _missingClaimBundles.RemoveAt(0);
                RetryClaimAsync(bundle).Forget();
            }
            yield return Wait.Seconds(SecondsBetweenClaimRetries);
        }
    }

    async Task RetryClaimAsync(LimitedBundle bundle)
    {
        try
        {
            await AdvanceAndClaimAsync(bundle);
        }
        catch (Exception failure)
        {
            ReportClaimFailure(failure);
            _missingClaimBundles.Add(bundle);
        }
        await UpdateLimitedBundlesAsync();
    }
}

using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.UI;
using Orvane.Managers;
using static Orvane.Data.DuskspireItemsData;

namespace Orvane.UI;

// The first-run tutorial's steps in the lair, and the one-time tips that the lair offers.
public sealed partial class DuskspireController
{
    public async Task FTUEFLowAsync()
    {
        try
        {
            _canOpenCollection = false;
            SetNextRoomCostFtue();
            var step = _gameManager.CurrentFTUEStep;
            if (step.IsUnlock())
            {
                var roomId = _nextRoomToUnlock?.Id;
                var isFirstUnlock = step == FTUEStep.UnlockVillain1;
                // The tips before it wait a calm moment, in which a tap may have opened the vault or the Dust store:
                // the hand points at a button of the tower, which must be in view to be tapped.
                if (_currentView != CollectionView.Duskspire)
                    ShowView(CollectionView.Duskspire);
                await _uiManager.ShowBtnFTUEAsync(step, _unlockNextRoomButton, _unlockNextRoomRect);

                // The purchase that the tap began keeps the blocker up until its room is presented: that one is
                // not ours to lower.
                var blockedByPurchase = _uiManager.IsPopupActive(GamePopupType.ConnectionBlocker);
                _uiManager.ConnectionBlockerSetActive(true);
                try
                {
                    await _gameManager.IncreaseFTUEAsync();
                }
                finally
                {
                    if (!blockedByPurchase)
                        _uiManager.ConnectionBlockerSetActive(false);
                }

                await MainLoop.Until(() => _uiManager.IsPopupActive(GamePopupType.RoomUnlockedPopup), Destroyed);
                await MainLoop.Until(() => !_uiManager.IsPopupActive(GamePopupType.RoomUnlockedPopup), Destroyed);
                await WhileTheRoomsTipIsShownAsync();
                // A player who has left the lair meanwhile has done what the outro asks: pointing at its close button,
                // gone with it, would hold the menu under a hand that nothing can answer.
                if (isFirstUnlock && _gameManager.CurrentGameState == GameStates.Duskspire)
                    await _uiManager.ShowBtnFTUEAsync(FTUEStep.UnlockVillain1Outro, _closeButton);
                await TryShowContextualFTUEForRoomAsync(roomId);
            }
            if (_gameManager.CurrentFTUEStep == FTUEStep.DustTutorial)
                await DustTutorial();
        }
        finally
        {
            _inFTUE = false;
            _canOpenCollection = true;
        }
    }

    /// <summary>
    /// The purchase shows the room's tip as its popup closes. The way out waits for the player to close the tip, or
    /// the overlay would hold every control of the tip under it.
    /// </summary>
    async Task WhileTheRoomsTipIsShownAsync()
    {
        await MainLoop.NextFrame(Destroyed);
        await MainLoop.Until(() => _contextualFTUEManager?.IsShowing != true, Destroyed);
    }

    /// <summary>Not while the Dust store has no button shown, or the overlay would wait for a tap that cannot come.</summary>
    public async Task DustTutorial()
    {
        if (_itemCollectionButton is null || _dustShopButton is not { Object.IsActive: true })
            return;
        await _uiManager.ShowBtnFTUEAsync(FTUEStep.DustTutorial, _itemCollectionButton);
        await _uiManager.ShowBtnFTUEAsync(FTUEStep.DustOpenDust, _dustShopButton);
    }

    /// <summary>The first room is a gift, so the tutorial shows no price for it.</summary>
    public void SetNextRoomCostFtue()
    {
        if (_gameManager.CurrentFTUEStep == FTUEStep.UnlockVillain1 && _localizedStringGetText is { } gift)
        {
            _nextRoomCostText.Alignment = Anchor.Center;
            _nextRoomCostText.Text = gift.Get();
            _nextRoomCostCurrencyIcon.Object.SetActive(false);
            return;
        }
        GameLog.Debug(GameLogCategory.UI).Log($"[DUSKSPIRE] next room null ? {_nextRoomToUnlock is null}");
        GameLog.Debug(GameLogCategory.UI).Log($"[DUSKSPIRE] at build with {_nextRoomToUnlock?.Id}");
        if (_nextRoomToUnlock is { } room)
            ShowNextRoomCost(room.Cost);
    }

    /// <summary>
    /// A room that costs nothing says so in the words of the tutorial's gift, from the moment its button is shown,
    /// rather than wear a price of 0 until the tutorial comes to it.
    /// </summary>
    void ShowNextRoomCost(int cost)
    {
        var isFree = cost <= 0 && _localizedStringGetText is not null;
        _nextRoomCostText.Alignment = isFree ? Anchor.Center : Anchor.Left;
        if (isFree)
            _nextRoomCostText.Text = _localizedStringGetText!.Get();
        else
            _nextRoomCostText.SetNumber(cost, "N0");
        _nextRoomCostCurrencyIcon.Object.SetActive(!isFree);
    }

    public async Task TryShowContextualFTUEForRoomAsync(string? roomId)
    {
        if (string.IsNullOrWhiteSpace(roomId))
            return;
        _contextualFTUEManager ??= Manager.Get<ContextualFTUEManager>();
        if (_contextualFTUEManager is not { } tips)
            return;
        if (_villainsConfigData.GetVillainConfigByPartialId(roomId) is { } villain)
            await tips.TryShowPerkAsync(villain.Id);
        else if (_heroesConfigData.GetHeroConfigByPartialId(roomId) is { UnlockWithDSRoom: true } hero)
            await tips.TryShowHeroAsync(hero.Id);
    }

    public Task TryShowRoomUpgradeFTUEIfAvailableAsync() =>
        TryShowRoomUpgradeFTUEIfAvailableAsync(_nakamaManager.Vaduvazid);

    public async Task TryShowItemUpgradeFTUEIfAvailableAsync()
    {
        if (_contextualGameEventsReady && _hasUpgradeableItem && _contextualFTUEManager is { } tips)
            await tips.TryShowGameEventAsync(ContextualFTUEId.GameEventItemUpgrade);
    }

    public bool HasUpgradeableRoom() => HasUpgradeableRoom(_nakamaManager.Vaduvazid);

    async Task TryShowRoomUpgradeFTUEIfAvailableAsync(long coins)
    {
        if (_contextualGameEventsReady && HasUpgradeableRoom(coins) && _contextualFTUEManager is { } tips)
            await tips.TryShowGameEventAsync(ContextualFTUEId.GameEventRoomUpgrade);
    }

    bool HasUpgradeableRoom(long coins) =>
        _duskspireManager.RoomsInInventory.Exists(item =>
            item.Number(NumericProperties.Level) is < DuskspireRoomController.MaxLevel
            && item.Number(NumericProperties.UpgradeCost) is { } cost
            && cost <= coins
            && item.Number(NumericProperties.ItemsRequired) is { } required
            && _duskspireManager.GetRoomFromInventoryItem(item) is { } room
            && required <= _duskspireManager.CountCompletedItemsFromRoom(room)
        );
}

using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.ExtensionMethods;
using Orvane.Managers;
using static Orvane.Data.DuskspireItemsData;

namespace Orvane.UI;

// Buying a room with coins, and levelling one up. The connection blocker keeps the player's hands off meanwhile.
public sealed partial class DuskspireController
{
    /// <summary>How long the view takes to rise by one floor to a new one; farther takes longer, up to the bound.</summary>
    const float RiseSeconds = 0.45f;
    const float RiseSecondsAtMost = 1.2f;

    /// <summary>How long after the bought room has been presented the tower's figures and the next price change.</summary>
    const float NewPricesAfterSeconds = 0.6f;

    static readonly LocalizedString BuyVillainLead = "duskspire_buy_villain";
    static readonly LocalizedString BuyHeroLead = "duskspire_buy_hero";

    public void OpenPurchasePopupUI(string roomId)
    {
        if (!_canInteract || _duskspireData.GetRoomById(roomId) is not { } room)
            return;
        if (_nakamaManager.Vaduvazid < room.Cost)
        {
            SendNotEnoughCurrency(room);
            OfferMoreCoins(room.Cost);
            return;
        }
        if (_gameManager.CurrentFTUEStep.IsUnlock())
        {
            UnlockRoom(roomId);
            return;
        }

        _uiManager.SetPopupActive(GamePopupType.PurchaseRoomPopup, true);
        if (
            _uiManager.TryGetScreenInstance(GamePopupType.PurchaseRoomPopup, out var screen)
            && screen is PurchasePopupController popup
        )
        {
            popup.Init(
                room.Id,
                room.Cost,
                Currencies.Vaduvazid,
                room.RoomTitleImage?.Object,
                () => UnlockRoom(roomId),
                ClosePurchasePopupUI
            );
            ShowWhatTheRoomGives(popup, room);
        }
    }

    /// <summary>The question names who moves in and what the player's runs get from it: a perk, or a hero's run.</summary>
    void ShowWhatTheRoomGives(PurchasePopupController popup, DuskspireRoom room)
    {
        var villain = _villainsConfigData.GetVillainConfigByPartialId(room.Id);
        var hero = _heroesConfigData.GetHeroConfigByPartialId(room.Id);
        var (characterName, perkName, perkDescription) = Texts(room, villain, hero);
        if (villain is not null)
            popup.ShowGift(BuyVillainLead.Get(characterName), GiftIcon(room), perkName, perkDescription);
        else if (hero is { UnlockWithDSRoom: true })
            popup.ShowGift(BuyHeroLead.Get(characterName), GiftIcon(room), "", perkDescription);
    }

    /// <summary>The picture of what the room gives the player's runs: its villain's perk, or its hero's run.</summary>
    public Sprite? GiftIcon(DuskspireRoom room) =>
        _villainsConfigData.GetVillainConfigByPartialId(room.Id)?.PerkIcon
        ?? (
            _heroesConfigData.GetHeroConfigByPartialId(room.Id) is { UnlockWithDSRoom: true } hero
                ? hero.PortraitImage
                : null
        );

    public void UnlockRoom(string roomId)
    {
        if (_canInteract)
            UnlockRoomAsync(roomId).Forget();
    }

    public void ClosePurchasePopupUI() => _uiManager.SetPopupActive(GamePopupType.PurchaseRoomPopup, false);

    /// <summary>A failure ends it where it stands: the blocker goes down and the player may try again.</summary>
    public async Task UnlockRoomAsync(string roomId)
    {
        if (!_nakamaManager.IsNakamaInitialized || _nakamaManager.IsServerAvailable != true || !_canInteract)
            return;
        _uiManager.ConnectionBlockerSetActive(true);
        ClosePurchasePopupUI();
        _onCollectionAssamble?.Raise();
        _canInteract = false;
        try
        {
            var room = _duskspireData.GetRoomById(roomId);
            var purchase = await _nakamaManager.PurchaseItemAsync(GetRoomInventoryId(roomId));
            if (purchase.Reward?.Items is not { Count: > 0 } || room is null)
            {
                // Nothing was granted, so nothing is presented and nothing was spent.
                UnlockNextRoomSetup();
                _uiManager.ConnectionBlockerSetActive(false);
                return;
            }

            ReportPurchase(room);
            HoldNewPrices();
            _onPurchaseSuccessfullyEvent?.Raise();
            await Task.WhenAll(
                _nakamaManager.StatsSystem?.RefreshAsync() ?? Task.CompletedTask,
                _nakamaManager.InventorySystem?.RefreshAsync() ?? Task.CompletedTask,
                _gameManager.UpdateStorageDataAsync()
            );
            await _gameManager.UpdatePerksUnlockedAsync();
            await _gameManager.UpdateHeroRunsUnlockedAsync();
            _duskspireManager.RefreshRoomsInInventory();

            await RiseToNewFloorAsync();
            RowAtTop()?.CallOnRoomBought();
            await PresentUnlockAsync(roomId);
            await MainLoop.Until(() => !_uiManager.IsPopupActive(GamePopupType.RoomUnlockedPopup), Destroyed);
            // The room's tip, and the tutorial's way out of the lair, come at once; a tip that holds the game still
            // holds the new figures back with it, until the player has read it.
            StartRoutine(CoroutineExtensions.ActionDelayed(NewPricesAfterSeconds, ShowNewPrices));
            await TryShowContextualFTUEForRoomAsync(roomId);
        }
        catch
        {
            _uiManager.ConnectionBlockerSetActive(false);
            throw;
        }
        finally
        {
            ShowNewPrices();
            _canInteract = true;
        }
    }

    /// <summary>
    /// A room bought is paid, built and presented before anything else in the tower changes: the villainy that it
    /// brings and the next room's button with its price wait until then.
    /// </summary>
    void HoldNewPrices()
    {
        _holdsNewPrices = true;
        _unlockNextRoomButton.Object.SetActive(false);
    }

    void ShowNewPrices()
    {
        if (!_holdsNewPrices)
            return;
        _holdsNewPrices = false;
        if (_heldVillainy is { } villainy)
            UpdateVillainyText(villainy);
        _heldVillainy = null;
        if (_nextRoomToUnlock is null)
            return;
        _unlockNextRoomButton.Object.SetActive(true);
        NextFloorButtonAppear();
    }

    /// <summary>
    /// The new floor goes on top of the tower, under its roof. Nothing in view moves as it is added: the floor first
    /// stands where the scaffold of the next floor was, and then sinks into its place with the rooms under it, while
    /// the view scrolls up to it, the quicker the nearer. The new floor stands behind its rubble as soon as it is drawn.
    /// </summary>
    async Task RiseToNewFloorAsync()
    {
        _isRising = true;
        try
        {
            await RiseAsync();
        }
        finally
        {
            _isRising = false;
        }
    }

    async Task RiseAsync()
    {
        var from = _scrollRect.Offset;
        // The first room is bought into the floor that stood in its rubble already: nothing is pushed down.
        var pushed = _totalCount > 0 ? Step : 0;
        RebuildUnlockedRoomIndices();
        RebuildContentHeight();
        _scrollRect.StopMovement();
        from = Math.Clamp(from, 0, _scrollRect.MaxOffset);
        _sinking = pushed;
        _scrollRect.Offset = from;
        _currentTopIndex = -1;
        UpdateVisibleItems(true);
        var prepared = PrepareNewFloorIfDrawn(null);
        // The floor above the new one is a bare scaffold until the new one has been presented: the price of the
        // room just bought must not linger on it while the view rises, nor the next one come before its time.
        UnlockNextRoomSetup();
        var seconds = Math.Clamp(
            RiseSeconds * MathF.Sqrt(Math.Max(from, pushed) / Math.Max(Step, 1)),
            0,
            RiseSecondsAtMost
        );
        for (var elapsed = 0f; elapsed < seconds; )
        {
            await MainLoop.NextFrame(Destroyed);
            elapsed += GameTime.Delta;
            var left = 1 - Ease.InOutCubic(Math.Min(elapsed / seconds, 1));
            _scrollRect.StopMovement();
            SinkTo(pushed * left);
            _scrollRect.Offset = from * left;
            prepared = PrepareNewFloorIfDrawn(prepared);
        }
        SinkTo(0);
        _scrollRect.Offset = 0;
        PrepareNewFloorIfDrawn(prepared);
    }

    /// <summary>Stands the rows and the foundry this far above their places, and draws the rows that come into view.</summary>
    void SinkTo(float height)
    {
        _sinking = height;
        PlaceTowerBase();
        UpdateVisibleItems(false);
        if (_firstRoomActive && _firstRoomRow.CurrentIndex >= 0)
            Place(_firstRoomRow, _firstRoomRow.CurrentIndex);
    }

    /// <summary>Puts the row that draws the new floor in its look before the purchase, once, when it is drawn.</summary>
    DuskspireRoomController? PrepareNewFloorIfDrawn(DuskspireRoomController? prepared)
    {
        var drawn = _firstRoomActive && _firstRoomRow.CurrentIndex == 0 || Array.IndexOf(_visibleDataIndices, 0) >= 0;
        if (!drawn || RowAtTop() is not { } row || row == prepared)
            return prepared;
        row.CallRoomPrepareToBuy();
        return row;
    }

    /// <summary>What the room unlocks: a villain's perk, a hero's run, or nothing worth a popup.</summary>
    async Task PresentUnlockAsync(string roomId)
    {
        var villain = _villainsConfigData.GetVillainConfigByPartialId(roomId);
        var hero = villain is null ? _heroesConfigData.GetHeroConfigByPartialId(roomId) : null;
        if (villain is not null)
            _onPerkUnlockedByRoomEvent?.Raise(villain);
        else if (hero is { UnlockWithDSRoom: true })
            _onHeroRunUnlockedByRoomEvent?.Raise(hero);

        await MainLoop.Delay(_delayBeforeShowingUnlockedPerkPopup, Destroyed);
        if (villain is null && hero is not { UnlockWithDSRoom: true })
        {
            RowAtTop()?.CallResumeAfterBuySequence();
            _uiManager.ConnectionBlockerSetActive(false);
            return;
        }

        _onHeroUnlockEvent?.Raise();
        _uiManager.SetPopupActive(GamePopupType.RoomUnlockedPopup, true);
        if (
            _uiManager.TryGetScreenInstance(GamePopupType.RoomUnlockedPopup, out var screen)
            && screen is IRoomUnlockedPopup popup
        )
        {
            if (villain is not null)
                popup.SetupUnlockPerkElements(villain);
            else if (hero is not null)
                popup.SetupUnlockHeroRunElements(hero);
        }
        _uiManager.ConnectionBlockerSetActive(false);
    }

    /// <summary>The rows' level-up action. The room's latest state decides, not the one it was drawn with.</summary>
    public bool TryRequestRoomLevelUp(
        string roomItemId,
        int position,
        DuskspireRoomController row,
        DuskspireRoom room,
        VillainConfig? villain,
        HeroConfig? hero,
        string perkDescription
    )
    {
        if (string.IsNullOrEmpty(roomItemId))
            return false;
        var item = _duskspireManager.GetRoomInventoryItem(roomItemId);
        if (
            item?.Number(NumericProperties.UpgradeCost) is { } cost
            && cost <= _nakamaManager.GetCurrency(Currencies.Vaduvazid)
        )
        {
            if (!_nakamaManager.IsNakamaInitialized || _nakamaManager.IsServerAvailable != true)
                return false;
            _onRoomLevelUpPressed?.Invoke();
            RequestRoomLevelUp(roomItemId, position, row, room, villain, hero, perkDescription, (int)cost).Forget();
            return true;
        }
        // Only a price beyond the purse is a reason to offer coins: a room item not read yet is no shortage.
        if (item?.Number(NumericProperties.UpgradeCost) is { } price)
            OfferMoreCoins((long)Math.Ceiling(price));
        return false;
    }

    public async Task RequestRoomLevelUp(
        string roomItemId,
        int position,
        DuskspireRoomController row,
        DuskspireRoom room,
        VillainConfig? villain,
        HeroConfig? hero,
        string perkDescription,
        int cost
    )
    {
        _raisedRow = row;
        _uiManager.ConnectionBlockerSetActive(true);
        try
        {
            if (await _nakamaManager.UpgradeDuskspireRoomAsync(roomItemId) is null)
            {
                // A refusal has brought the wallet up to date: a purse that another device has spent says so.
                if (_nakamaManager.Vaduvazid < cost)
                    OfferMoreCoins(cost);
                return;
            }
            SendProgression(room, "upgradeRoom", $"{cost}");
            await Task.WhenAll(
                _nakamaManager.InventorySystem?.RefreshAsync() ?? Task.CompletedTask,
                _nakamaManager.EconomySystem?.RefreshAsync() ?? Task.CompletedTask,
                _nakamaManager.StatsSystem?.RefreshAsync() ?? Task.CompletedTask
            );
            _duskspireManager.RefreshPuzzlesInInventory();
            _duskspireManager.RefreshRoomsInInventory();
            if (row.IsAlive() && row.Object.IsActiveInHierarchy && row.CurrentIndex == position)
                InitRoomProgressionUI(position, row, room, villain, hero, perkDescription);
        }
        finally
        {
            _uiManager.ConnectionBlockerSetActive(false);
        }
    }

    /// <summary>Sounds and says the shortage, then offers the way to more coins; nothing while the purse holds the price.</summary>
    public void OfferMoreCoins(long price)
    {
        if (CoinOffer.OfferMoreCoins(_notEnoughCoinsText, price))
            _onNotEnoughCoins?.Invoke();
    }
}

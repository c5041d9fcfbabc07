/*
 * InitAsync drives an opening in two stages: ReadLairAsync under the connection blocker, then the
 * tips and tutorial once the blocker is down. The read refreshes the inventory first, since the
 * owned rooms, the content height and the room for sale are worked out from it in turn, and the
 * rows are filled last. Rows are created on the first successful opening and reused later, with
 * _initialized telling the two apart. UnlockNextRoomSetup also serves the purchase code, which
 * calls it again after buying.
 */
using System.Globalization;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Managers;
using static Orvane.Data.DuskspireItemsData;

namespace Orvane.UI;

// Reading the player's lair from the server and setting up the tower and the room for sale.
public sealed partial class DuskspireController
{
    /// <summary>Nothing awaits it: a failure is logged, the blocker goes down, and the screen stays as far as it got.</summary>
    async Task InitAsync()
    {
        await MainLoop.Until(() => _isAwakeSetupFinished, Destroyed);
        if (!_nakamaManager.IsNakamaInitialized)
            return;

        // Stays hidden if the read fails early; UnlockNextRoomSetup shows it again only when a
        // room is left to buy.
        _unlockNextRoomRect.Object.SetActive(false);
        _uiManager.ConnectionBlockerSetActive(true);
        try
        {
            await ReadLairAsync();
        }
        finally
        {
            _uiManager.ConnectionBlockerSetActive(false);
        }
        await ShowTipsAndTutorialAsync();
    }

    async Task ReadLairAsync()
    {
        if (_initialized)
            foreach (var row in _visibleItems)
                row?.ShowLoadingGameObject();
        _firstRoomRow.Object.SetActive(false);
        ShowVillainy(_nakamaManager.Villainy);

        // Both awaits must finish before the manager's Refresh calls below. The stats refresh is
        // not awaited, so nothing after it may count on fresh stats.
        await (_nakamaManager.InventorySystem?.RefreshAsync() ?? Task.CompletedTask);
        await _gameManager.UpdateStorageDataAsync();
        (_nakamaManager.StatsSystem?.RefreshAsync() ?? Task.CompletedTask).Forget();

        _duskspireManager.RefreshPuzzlesInInventory();
        _duskspireManager.RefreshRoomsInInventory();
        _duskspireManager.RefreshAllPuzzlesInInventory();

        // The order matters: the content height is computed from the _totalCount set here, and the
        // next-room setup picks its position and heading by that count.
        RebuildUnlockedRoomIndices();
        RebuildContentHeight();
        UnlockNextRoomSetup();
        _itemCollectionController?.Initialize(
            _duskspireManager.PuzzlesInInventory,
            _duskspireManager.AllPuzzlesInInventory
        );
        RefreshItemUpgradeNotifications();

        if (!_initialized)
            CreateRows();

        await MainLoop.NextFrame(Destroyed);
        // A negative index counts as unset, so UpdateVisibleItems takes the top row afresh from
        // the scroll offset and refills all the rows instead of rotating one.
        _currentTopIndex = -1;
        UpdateVisibleItems(true);

        await MainLoop.NextFrame(Destroyed);
        _scrollRect.Progress = 0;
        ScrollToRequestedRoom();
        UpdateVisibleItems(false);

        if (!_initialized)
        {
            foreach (var row in _visibleItems)
                row?.CallRoomRedrawOnOpen();
            if (_totalCount > 0)
                _firstRoomRow.CallRoomRedrawOnOpen();
        }

        _initialized = _canInteract = _canOpenCollection = true;
        // The vault wins when both requests are set. Both are cleared, so a request serves a
        // single opening.
        var view =
            _gameManager.OpenDuskspireWithVaultFirst ? CollectionView.ItemCollection
            : _gameManager.OpenDuskspireAtDustStore ? CollectionView.DustStore
            : CollectionView.Duskspire;
        (_gameManager.OpenDuskspireWithVaultFirst, _gameManager.OpenDuskspireAtDustStore) = (false, false);
        ShowView(view);
        // The vault holds the completed items whenever it is first seen.
        _itemCollectionController?.PopulateItemCollectionCompleteItems();
    }

    /// <summary>Brings the room that was asked for to the middle of the view, as near as the tower's ends allow.</summary>
    void ScrollToRequestedRoom()
    {
        if (_gameManager.OpenDuskspireAtRoom is not { } id)
            return;
        // Cleared before the search, so a request for a room that isn't owned is dropped, not kept
        // for the next opening.
        _gameManager.OpenDuskspireAtRoom = null;
        var position = _unlockedRoomIndices.FindIndex(index => _duskspireData.AvailableRooms[index]?.Id == id);
        if (position < 0)
            return;
        // With padding 100, step 220, row height 200 and a view of 1000, position 5 gives 100 +
        // 1100 - 400 = 800. Position 0 gives -300, which the clamp turns into 0.
        var centred = _topPadding + Step * position - (_viewport.Size.Y - _itemHeight) / 2;
        _scrollRect.Offset = Math.Clamp(centred, 0, _scrollRect.MaxOffset);
    }

    async Task ShowTipsAndTutorialAsync()
    {
        _contextualGameEventsReady = false;
        _contextualFTUEManager ??= Manager.Get<ContextualFTUEManager>();
        if (_contextualFTUEManager is { } tips)
            await tips.TryShowGameEventAsync(ContextualFTUEId.GameEventDuskspire);
        _contextualGameEventsReady = true;

        await TryShowRoomUpgradeFTUEIfAvailableAsync();
        if (_currentView == CollectionView.ItemCollection)
            await TryShowItemUpgradeFTUEIfAvailableAsync();

        if (!_inFTUE)
        {
            // Set before the await, so another opening that gets here meanwhile does not start the
            // flow again.
            _inFTUE = true;
            await FTUEFLowAsync();
        }
    }

    void CreateRows()
    {
        UpdateRoomCostWithStoreData();
        for (var i = 0; i < ITEMS_TO_SHOW; i++)
        {
            // Prebuilt rows fill the first slots and clones the rest: with three built, slots 3
            // and 4 are instantiated.
            _visibleItems[i] =
                i < _builtRows.Length ? Shown(_builtRows[i]) : World.Instantiate(_roomRowTemplate, _content.Object);
            _visibleDataIndices[i] = -1;
        }
        _firstRoomRow.Object.SetParent(_content.Object, keepWorldPose: false);
        _firstRoomRow.Object.SetActive(false);
        // Subscribed without being removed here, so a second call would make each scroll update
        // the rows twice.
        _scrollRect.Scrolled += () => UpdateVisibleItems(false);
    }

    static DuskspireRoomController Shown(DuskspireRoomController row)
    {
        row.Object.SetActive(true);
        return row;
    }

    /// <summary>Offers the first room of the catalogue's order that the player does not own.</summary>
    void UnlockNextRoomSetup()
    {
        // This runs repeatedly, and a listener left from an earlier run would still open the popup
        // for the previous room.
        _unlockNextRoomButton.RemoveAllListeners();
        _nextRoomToUnlock = _duskspireManager.NextRoomToUnlock;
        if (_nextRoomToUnlock is { } room)
        {
            _topPadding = _initialTopPaddingValue;
            ShowNextRoomCost(room.Cost);
            _unlockNextRoomButton.AddListener(() => OpenPurchasePopupUI(room.Id));
            var position = _unlockNextRoomRect.AnchoredPosition;
            _unlockNextRoomRect.AnchoredPosition = position with
            {
                Y = _totalCount > 0 ? _yPosRegular : _yPosIfNoRooms,
            };
            if (_nextFloorHeading is { } heading && _firstFloorText is { } first && _nextFloorText is { } next)
                heading.UpdateLocalizedString(_totalCount > 0 ? next : first);
            _unlockNextRoomRect.Object.SetActive(true);
            ShowNextRoomAffordable(_nakamaManager.Vaduvazid);
            // During a purchase the button's entrance is left to ShowNewPrices, after the new room
            // has been presented.
            if (!_holdsNewPrices)
                NextFloorButtonAppear();
        }
        else
        {
            _unlockNextRoomRect.Object.SetActive(false);
            _topPadding = _topPaddingWhenFinalRoom;
        }
        // The padding may just have changed, and the base's place is computed from it.
        PlaceTowerBase();
    }

    /// <summary>Relies on no room id occurring inside another room's item id.</summary>
    public bool IsRoomUnlocked(string roomId) => _duskspireManager.OwnsRoom(roomId);

    /// <summary>The store's prices are the ones that the server charges.</summary>
    void UpdateRoomCostWithStoreData()
    {
        foreach (var item in _nakamaManager.EconomySystem?.StoreItems ?? [])
        {
            if (item.Category != RoomCategory || _duskspireData.GetRoomById(GetRoomId(item.Id)) is not { } room)
                continue;
            // A missing price, or one that doesn't parse as a plain integer, becomes 0: "1500"
            // gives 1500, "1,500" gives 0. Rooms without a store item keep the cost they had.
            room.Cost = int.TryParse(
                item.Cost?.Currencies?.GetValueOrDefault(VADUVAZID),
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out var price
            )
                ? price
                : 0;
        }
    }
}

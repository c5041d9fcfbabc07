using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Engine.Rendering;
using Orvane.Managers;
using Orvane.Protocol;
using static Orvane.Data.DuskspireItemsData;

namespace Orvane.UI;

// What the popup asks of the server: the choice as it closes, and an upgrade at once. A change that the server does
// not confirm is taken back on the screen, so that the slot shows what the server holds.
public sealed partial class SwapPuzzleItemsController
{
    /// <returns>The item placed or taken out, as the server now holds it; none when nothing was changed.</returns>
    public async Task<InventoryItemDto?> ClosePuzzleItemsSwap()
    {
        _uiManager.DisableMask();
        _uiManager.ConnectionBlockerSetActive(true);
        try
        {
            foreach (var entry in _entries)
                entry.Object.Destroy();
            _entries.Clear();
            _pointsIn.Clear();
            _upgradeButton.RemoveAllListeners();
            _isInitialized = false;
            base.Close();

            if (_targetSlot is not { } slot || !_selectionPerformed)
                return null;
            var answer = _chosenPuzzle is { } chosen ? await PlaceAsync(slot, chosen) : await RemoveAsync(slot);
            _onClose?.Invoke();
            return answer;
        }
        finally
        {
            (_targetSlot, _chosenPuzzle, _onClose, _onItemUpdated) = (null, null, null, null);
            _selectionPerformed = false;
            _uiManager.ConnectionBlockerSetActive(false);
        }
    }

    async Task<InventoryItemDto?> RemoveAsync(PuzzleSlotController slot)
    {
        var former = Owned(slot.PuzzleId);
        var formerId = slot.PuzzleId;
        ShowInSlot(slot, null);
        var pointsOut = former is null ? 0 : PointsInSlot(former);
        var answer = await _nakamaManager.RemoveCollectionItem(formerId);
        if (answer is not null)
        {
            _onItemUpdated?.Invoke(answer);
            if (slot.IsAlive())
                slot.ShowScoreChange(-pointsOut);
        }
        else
            ShowInSlot(slot, former);
        return answer;
    }

    /// <summary>The server sends whatever stood in the slot back to the vault; here it is only shown so at once.</summary>
    async Task<InventoryItemDto?> PlaceAsync(PuzzleSlotController slot, DuskspireRoomPuzzle chosen)
    {
        var former = Owned(slot.PuzzleId);
        var pointsOut = former is null ? 0 : PointsInSlot(former);
        if (former is not null)
            _onItemUpdated?.Invoke(Unplaced(former));

        slot.SetPuzzleData(chosen, null, 0, 0);
        SetPicture(slot, chosen);
        if (slot.PuzzleId.Length == 0)
            return null;

        var answer = await _nakamaManager.PlaceCollectionItem(slot.PuzzleId, slot.RoomId, slot.SlotIndex);
        if (answer is not null)
        {
            _onItemUpdated?.Invoke(answer);
            UpdateTargetSlotWithInventoryItem(answer);
            if (slot.IsAlive())
                slot.ShowScoreChange(PointsInSlot(answer) - pointsOut);
            return answer;
        }
        if (former is not null)
            _onItemUpdated?.Invoke(former);
        ShowInSlot(slot, former);
        return null;
    }

    /// <summary>Shows the item as the server holds it, with its level and points, in the slot and the upgrade block.</summary>
    public void UpdateTargetSlotWithInventoryItem(InventoryItemDto item)
    {
        if (_targetSlot is { } slot)
            ShowInSlot(slot, item);
        // A placement is answered after the popup has gone.
        if (this.IsAlive())
        {
            ShowLevelAndCost(item);
            ShowSlotItem(item);
        }
    }

    /// <summary>None shows the slot empty, with its plus sign.</summary>
    void ShowInSlot(PuzzleSlotController slot, InventoryItemDto? item)
    {
        if (!slot.IsAlive())
            return;
        if (item is null || _duskspireData?.GetPuzzleById(item.Id) is not { } puzzle)
        {
            slot.SetPuzzleData(null, null, 0, 0);
            slot.ShowBonus(false);
            slot.SetSlotImage(null, null);
            return;
        }
        var home = _duskspireData.GetRoomByPuzzleId(puzzle.Id);
        var bonus = _duskspireData.GetRoomById(slot.RoomId)?.RoomPieces.Contains(puzzle) == true;
        var points = item.Number(bonus ? NumericProperties.CollectorPointsBonus : NumericProperties.CollectorPoints);
        slot.SetPuzzleData(
            puzzle,
            home?.RoomIconImage?.Object,
            (int)(item.Number(NumericProperties.Level) ?? 0),
            (int)(points ?? 0)
        );
        slot.ShowBonus(bonus);
        SetPicture(slot, puzzle);
    }

    /// <summary>As the room's row draws it: an item whose picture is not drawn yet shows its room's icon.</summary>
    void SetPicture(PuzzleSlotController slot, DuskspireRoomPuzzle puzzle)
    {
        if (!slot.IsAlive())
            return;
        var picture = puzzle.PuzzleImage?.Object ?? _duskspireData?.GetRoomByPuzzleId(puzzle.Id)?.RoomIconImage?.Object;
        slot.SetSlotImage(picture, _duskspireData?.GetRarityIconByRarityIndex(puzzle.Rarity));
    }

    /// <summary>A failed call is reported where it is made, and leaves the button idle until the popup opens again.</summary>
    async Task UpgradeItemAsync(string puzzleId, int cost, string roomId)
    {
        if (_isUpgradingItem)
            return;
        if (_nakamaManager.Vaduvazid < cost)
        {
            World.Find<DuskspireController>()?.OfferMoreCoins(cost);
            return;
        }

        _isUpgradingItem = true;
        _uiManager.ConnectionBlockerSetActive(true);
        try
        {
            if (await _nakamaManager.UpgradeCollectionItem(puzzleId, cost, roomId) is not { } item)
                return;
            if (this.IsAlive())
                _onItemUpgraded?.Invoke();
            UpdateTargetSlotWithInventoryItem(item);
            _onItemUpdated?.Invoke(item);
            await Task.WhenAll(
                _nakamaManager.EconomySystem?.RefreshAsync() ?? Task.CompletedTask,
                _nakamaManager.StatsSystem?.RefreshAsync() ?? Task.CompletedTask
            );
            // The next level has a price of its own, or there is none; and the item that leaves the slot now takes
            // more points with it.
            if (_targetSlot is { } slot)
            {
                _owned = [.. _owned.Where(each => each.Id != item.Id), item];
                SetUpUpgrade(slot, item);
                ShowChanges();
            }
            _isUpgradingItem = false;
            LairSpendReports.Used("upgradeItem", "vorgCoins", "VorgcoinAdjustment", cost, adjustmentAlways: true);
        }
        finally
        {
            _uiManager.ConnectionBlockerSetActive(false);
        }
    }

    InventoryItemDto? Owned(string puzzleId) =>
        puzzleId.Length == 0 ? null : _owned.FirstOrDefault(item => item.Id == puzzleId);

    /// <summary>A copy that stands in no room, leaving the item as the server described it untouched.</summary>
    static InventoryItemDto Unplaced(InventoryItemDto item)
    {
        var copy = Wire.Read<InventoryItemDto>(Wire.Write(item))!;
        copy.StringProperties[StringPropertiesSet[StringProperties.RoomId]] = "";
        return copy;
    }
}

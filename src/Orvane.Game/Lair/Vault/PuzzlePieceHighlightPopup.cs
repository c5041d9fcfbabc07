using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;
using static Orvane.Data.DuskspireItemsData;

namespace Orvane.UI;

/// <summary>
/// One item shown large with its level and the price of its next level, and, for a complete item below the top level
/// once the tutorial is over, the button that pays the coins for it.
/// </summary>
public sealed class PuzzlePieceHighlightPopup : GameScreen
{
    public required DuskspireData _duskspireData;
    public required PuzzleItemController _puzzleItemController;
    public required Label _puzzleName;
    public required Button _upgradeButton;
    public required Label _currentLevelText;
    public required Label _currentCostText;

    /// <summary>Tells the player that the upgrade costs more coins than they have.</summary>
    internal LocalizedString? _notEnoughCoinsText;
    internal Action? _onNotEnoughCoins;

    /// <summary>For a complete item: the points that it counts in its own room's slot, "{0}", and in any other, "{1}".</summary>
    internal Label? _homePointsText;
    internal LocalizedString? _homePointsFormat;
    internal Action? _onItemUpgraded;

    /// <summary>
    /// For a complete item: the room whose slot shows it off, "{0}" its owner's name, or the word that it waits for a
    /// slot. Told whether it is placed, for the look of the line.
    /// </summary>
    internal Label? _placementText;

    /// <summary>What the next level brings, over the button that buys it: "At LV.{0}: {1} points, {2} in its own room".</summary>
    internal Label? _upgradeGainText;
    internal LocalizedString? _upgradeGainFormat;
    internal LocalizedString? _placedInFormat;
    internal LocalizedString? _notPlacedText;
    internal Action<bool>? _onPlacementShown;

    /// <summary>
    /// Told whether the coins pay for the next level, for the look of the button, which a tap reaches all the same to
    /// offer more coins.
    /// </summary>
    internal Action<bool>? _onUpgradeAffordable;

    /// <summary>The item's picture cut into its pieces, over the tile's own, and the last piece found.</summary>
    internal GridSelectionController? _cellsPicture;

    /// <summary>For an item still short of pieces: how many are held of how many, and where the rest come from.</summary>
    internal Label? _piecesHint;

    /// <summary>The row of the pieces' bar and the last piece found, which a complete item does without.</summary>
    internal SceneObject? _piecesRow;
    internal LocalizedString _piecesHintFormat = "vault_pieces_hint";
    internal PuzzlePieceRawImageController? _lastPiece;

    /// <summary>The names of the rarities, Common first, said beside the gem that the item's picture wears.</summary>
    internal LocalizedString[] _rarityNames = [];
    internal Label? _rarityText;

    /// <summary>Told the rarity shown, for the colour of the word's chip.</summary>
    internal Action<int>? _onRarityShown;

    NakamaManager? _nakamaManager;
    GameManager? _gameManager;
    DuskspireManager? _duskspireManager;
    Action? _onItemUpdated;
    DuskspireRoomPuzzle? _data;
    bool _isUpgradingItem;

    public DuskspireRoomPuzzle? Data => _data;

    public bool IsUpgradingItem => _isUpgradingItem;

    /// <summary>
    /// A tap on a tile of the vault's listing opens it here, so the items listed now are the ones made ready; before the
    /// lair has listed any, those that it lists first as it opens. A player who goes straight to the vault taps an item
    /// before the lair has rested once, and its picture and gem were made as the popup opened.
    /// </summary>
    public override void SketchAhead()
    {
        var listed = World.Find<ItemCollectionController>() is { Items.Count: > 0 } vault
            ? vault.Items.Take(vault._tilesAtOnce).Select(tile => _duskspireData.GetPuzzleById(tile.PuzzleId))
            : ItemCollectionController.FirstListed(
                _duskspireData,
                Manager.Get<DuskspireManager>()?.PuzzlesInInventoryNow ?? []
            );
        foreach (var puzzle in listed)
            if (puzzle is not null)
                _puzzleItemController.SketchAhead(_duskspireData, puzzle);
    }

    public void Initialize(DuskspireRoomPuzzle data, bool isCompleted, Action? onUpdate)
    {
        _nakamaManager = Manager.Get<NakamaManager>();
        _gameManager = Manager.Get<GameManager>();
        _duskspireManager = Manager.Get<DuskspireManager>();
        _onItemUpdated = onUpdate;
        _data = data;
        var owned = _duskspireManager?.PuzzlesInInventory.Find(item =>
            string.Equals(item.Id, data.Id, StringComparison.Ordinal)
        );
        InitWithUpdatedData(owned);
        _puzzleName.Text = data.Name;
        if (_rarityText is not null && (uint)data.Rarity < (uint)_rarityNames.Length)
        {
            _rarityText.Text = _rarityNames[data.Rarity].Get();
            _onRarityShown?.Invoke(data.Rarity);
        }

        var canUpgrade = owned is not null && _gameManager?.CurrentFTUEStep == FTUEStep.Done && isCompleted;
        OfferUpgrade(canUpgrade ? owned : null);
        if (canUpgrade)
            _isUpgradingItem = false;
        Open();
    }

    public void InitWithUpdatedData(InventoryItemDto? item)
    {
        if (item is null || _data is not { } data)
            return;
        var cost = item.Number(NumericProperties.UpgradeCost) ?? 0;
        _currentCostText.SetNumber((long)cost, "N0");
        _onUpgradeAffordable?.Invoke(cost <= (_nakamaManager?.Vaduvazid ?? 0));
        _currentLevelText.Text = $"{LevelTextPrefix}{item.Number(NumericProperties.Level) ?? 0}";
        var complete = item.Count >= item.MaxCount;
        _puzzleItemController.Show(_duskspireData, data, item, complete, null);
        var (points, atHome) = (
            item.Number(NumericProperties.CollectorPoints) ?? 0,
            item.Number(NumericProperties.CollectorPointsBonus) ?? 0
        );
        if (_homePointsText is { } home && _homePointsFormat is not null)
        {
            home.Object.SetActive(complete && atHome > points);
            home.Text = _homePointsFormat.Get($"{atHome:N0}", $"{points:N0}");
        }
        ShowPlacement(item, complete);
        _piecesRow?.SetActive(!complete);
        if (_piecesHint is not null)
        {
            _piecesHint.Object.SetActive(!complete);
            _piecesHint.Text = complete
                ? ""
                : _piecesHintFormat.Get(item.Count, item.MaxCount, item.MaxCount - item.Count);
        }
        var rarity = _duskspireData.GetRarityIconByRarityIndex(data.Rarity);
        ItemPieces.ShowAsync(_cellsPicture, _lastPiece, data, (int)item.Count, complete, rarity).Forget();
    }

    /// <summary>
    /// The server charges its own price. While the call is out a second click does nothing. A call that gives no
    /// answer may still have been carried out, so the item and the coins are then shown as the server holds them.
    /// </summary>
    public async Task UpgradeItemAsync(InventoryItemDto item)
    {
        if (_isUpgradingItem || _nakamaManager is not { } nakama)
            return;
        var cost = item.Number(NumericProperties.UpgradeCost) ?? 0;
        var room = item.Text(StringProperties.RoomId);
        if (cost > nakama.Vaduvazid)
        {
            if (CoinOffer.OfferMoreCoins(_notEnoughCoinsText, (long)Math.Ceiling(cost)))
                _onNotEnoughCoins?.Invoke();
            return;
        }

        _isUpgradingItem = true;
        var ui = Manager.Get<UIManager>();
        ui?.ConnectionBlockerSetActive(true);
        try
        {
            if (await nakama.UpgradeCollectionItem(item.Id, (int)cost, room) is not { } upgraded)
            {
                if (await ReadBackAsync(nakama, item.Id) is { } stored)
                    Adopt(stored);
                return;
            }
            _onItemUpgraded?.Invoke();
            Adopt(upgraded);
            await Task.WhenAll(
                nakama.EconomySystem?.RefreshAsync() ?? Task.CompletedTask,
                nakama.StatsSystem?.RefreshAsync() ?? Task.CompletedTask
            );
            if (this.IsAlive())
                _onUpgradeAffordable?.Invoke((upgraded.Number(NumericProperties.UpgradeCost) ?? 0) <= nakama.Vaduvazid);
            LairSpendReports.Used("upgradeItem", "vorgCoins", "VorgcoinAdjustment", (int)cost, adjustmentAlways: true);
        }
        finally
        {
            _isUpgradingItem = false;
            ui?.ConnectionBlockerSetActive(false);
        }
    }

    public void RequestClose() =>
        Manager.Get<UIManager>()?.SetPopupActive(GamePopupType.PuzzlePieceHighlightPopup, false);

    protected override void OnDisable() => _upgradeButton.RemoveAllListeners();

    /// <summary>Shows the item as it now stands, and tells the lair and the vault.</summary>
    void Adopt(InventoryItemDto item)
    {
        if (this.IsAlive())
        {
            InitWithUpdatedData(item);
            // The next level costs more: the button pays for the item as it now stands.
            OfferUpgrade(item);
        }
        World.Find<DuskspireController>()?.OnInventoryItemUpdated(item);
        _onItemUpdated?.Invoke();
    }

    void ShowPlacement(InventoryItemDto item, bool complete)
    {
        if (_placementText is not { } line)
            return;
        var room = _duskspireData.PlacedRoom(item);
        var text = room is not null
            ? _placedInFormat?.Get(ServerIdDisplayHelper.GetDisplayName(room.Id))
            : _notPlacedText?.Get();
        line.Object.SetActive(complete && text is not null);
        line.Text = text ?? "";
        _onPlacementShown?.Invoke(room is not null);
    }

    /// <summary>The server names no price for an item at the top level, which has no level to rise to.</summary>
    void OfferUpgrade(InventoryItemDto? item)
    {
        var offered = item?.Number(NumericProperties.UpgradeCost) is not null;
        _upgradeButton.Object.SetActive(offered);
        _upgradeButton.RemoveAllListeners();
        if (offered)
            _upgradeButton.AddListener(() => UpgradeItemAsync(item!).Forget());
        ShowUpgradeGain(offered ? item : null);
    }

    /// <summary>An item's points grow in step with its level, so the next level's are its points per level once more.</summary>
    void ShowUpgradeGain(InventoryItemDto? item)
    {
        if (_upgradeGainText is not { } line)
            return;
        var level = item?.Number(NumericProperties.Level) ?? 0;
        line.Object.SetActive(level > 0 && _upgradeGainFormat is not null);
        if (level <= 0 || _upgradeGainFormat is null)
            return;
        double Next(NumericProperties points) => Math.Round((item!.Number(points) ?? 0) * (level + 1) / level);
        line.Text = _upgradeGainFormat.Get(
            $"{level + 1:N0}",
            $"{Next(NumericProperties.CollectorPoints):N0}",
            $"{Next(NumericProperties.CollectorPointsBonus):N0}"
        );
    }

    /// <summary>Null when the server cannot be asked either.</summary>
    static async Task<InventoryItemDto?> ReadBackAsync(NakamaManager nakama, string itemId)
    {
        try
        {
            await Task.WhenAll(
                nakama.InventorySystem?.RefreshAsync() ?? Task.CompletedTask,
                nakama.EconomySystem?.RefreshAsync() ?? Task.CompletedTask
            );
            return nakama.InventorySystem?.Find(itemId);
        }
        catch (Exception failure)
        {
            ServiceLog.Warning($"[VAULT] The item could not be read back: {failure.Message}");
            return null;
        }
    }
}

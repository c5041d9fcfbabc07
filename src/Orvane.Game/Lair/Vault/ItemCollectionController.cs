using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using static Orvane.Data.DuskspireItemsData;

namespace Orvane.UI;

/// <summary>
/// The vault: a tile for each item the player has completed, or for each one still short of pieces followed by a
/// locked tile for each item not found yet. A tile opens the item's highlight popup. A long listing is made a few
/// rows at a time, the rows in sight first, so that no frame of it is long.
/// </summary>
public sealed class ItemCollectionController : Component
{
    public required DuskspireData _duskspireData;
    public required Template<PuzzleItemController> _itemPrefab;

    /// <summary>Its first child is not a tile, and stays.</summary>
    public required SceneObject _itemContainer;

    readonly List<PuzzleItemController> _itemsVault = [];
    readonly Dictionary<string, InventoryItemDto> _puzzlesInInventory = [];
    readonly Dictionary<string, InventoryItemDto> _puzzlesInCompleteInventory = [];
    readonly List<InventoryItemDto> _ownedOrder = [];
    readonly List<InventoryItemDto> _codexOrder = [];
    readonly Queue<PendingTile> _pending = [];

    /// <summary>Tiles made in the frame of a listing, enough to fill the view, and in each frame after it.</summary>
    internal int _tilesAtOnce = TilesAtOnce;

    internal const int TilesAtOnce = 12;
    internal int _tilesPerFrame = 4;

    /// <summary>Shown while the completed items, or the others, make no tile: what the tab holds, and how to fill it.</summary>
    internal SceneObject? _noCompleteItems;
    internal SceneObject? _noIncompleteItems;

    /// <summary>Shown under a listing of a few tiles, no more than <see cref="_fewTiles"/>: what the vault is for.</summary>
    internal SceneObject? _purposeNote;
    internal int _fewTiles = 3;

    /// <summary>Written on the note: how many of all the items are finished, "{0} of {1}".</summary>
    internal Label? _countText;
    internal LocalizedString? _countFormat;

    /// <summary>Told of each item the player owns as the lists are kept, so that its tile's picture is made ahead.</summary>
    internal Action<DuskspireRoomPuzzle>? _onItemOwned;

    /// <summary>Told whether the completed items are listed, each time the tiles are listed.</summary>
    internal Action<bool>? _onItemsShown;

    /// <summary>Told, each time the tiles are listed, how many items are finished and how many are begun but not.</summary>
    internal Action<int, int>? _onCountsShown;

    GameManager? _gameManager;
    UIManager? _uiManager;

    /// <summary>The tiles shown, in order.</summary>
    public IReadOnlyList<PuzzleItemController> Items => _itemsVault;

    /// <summary>Whether the tiles shown are the completed items.</summary>
    public bool ShowsCompleteItems { get; private set; }

    /// <summary>Tiles of the listing shown are still to be made.</summary>
    public bool IsFilling => _pending.Count > 0;

    /// <summary>Keeps the lists for the next listing; the tiles shown stay as they are. An id listed twice throws.</summary>
    public void Initialize(
        IReadOnlyList<InventoryItemDto> puzzlesInInventory,
        IReadOnlyList<InventoryItemDto> allPuzzlesAvailableInventory
    )
    {
        _gameManager = Manager.Get<GameManager>();
        _uiManager = Manager.Get<UIManager>();
        Fill(_puzzlesInInventory, _ownedOrder, puzzlesInInventory);
        Fill(_puzzlesInCompleteInventory, _codexOrder, allPuzzlesAvailableInventory);
        if (_onItemOwned is { } owned)
            foreach (var item in _ownedOrder)
                if (_duskspireData.GetPuzzleById(item.Id) is { } puzzle)
                    owned(puzzle);
    }

    public void PopulateItemCollectionCompleteItems()
    {
        ClearItemCollection();
        ShowItems(true);
    }

    public void PopulateItemCollectionIncompleteItems()
    {
        ClearItemCollection();
        ShowItems(false);
    }

    /// <summary>Lists the tab shown again, with the items as they now stand; the tower changes them meanwhile.</summary>
    public void PopulateShownItems()
    {
        if (ShowsCompleteItems)
            PopulateItemCollectionCompleteItems();
        else
            PopulateItemCollectionIncompleteItems();
    }

    public void ShowItems(bool showOnlyCompleteItems)
    {
        ShowsCompleteItems = showOnlyCompleteItems;
        _onItemsShown?.Invoke(showOnlyCompleteItems);
        _pending.Clear();
        if (_ownedOrder.Count > 0)
        {
            foreach (var item in _ownedOrder)
                if (
                    _duskspireData.GetPuzzleById(item.Id) is { } puzzle
                    && IsComplete(item, puzzle) == showOnlyCompleteItems
                )
                    _pending.Enqueue(new(item, puzzle, showOnlyCompleteItems, Locked: false));
            if (!showOnlyCompleteItems)
                foreach (var item in _codexOrder)
                    if (
                        !_puzzlesInInventory.ContainsKey(item.Id) && _duskspireData.GetPuzzleById(item.Id) is { } puzzle
                    )
                        _pending.Enqueue(new(item, puzzle, Completed: false, Locked: true));
        }
        _noCompleteItems?.SetActive(showOnlyCompleteItems && _pending.Count == 0);
        _noIncompleteItems?.SetActive(!showOnlyCompleteItems && _pending.Count == 0);
        _purposeNote?.SetActive(_pending.Count > 0 && _pending.Count <= _fewTiles);
        var (finished, begun) = CountOwned();
        if (_countFormat is not null)
            _countText?.Text = _countFormat.Get(
                finished,
                _codexOrder.Count(item => _duskspireData.GetPuzzleById(item.Id) is not null)
            );
        _onCountsShown?.Invoke(finished, begun);
        MakeTiles(_tilesAtOnce);
    }

    /// <summary>
    /// The items whose tiles the vault makes first as the lair opens, when it lists the completed ones, from the items
    /// of which the player holds pieces in the lair's order.
    /// </summary>
    public static IEnumerable<DuskspireRoomPuzzle> FirstListed(
        DuskspireData catalogue,
        IEnumerable<InventoryItemDto> owned
    ) =>
        owned
            .Select(item => (Item: item, Puzzle: catalogue.GetPuzzleById(item.Id)))
            .Where(each => each.Puzzle is not null && IsComplete(each.Item, each.Puzzle))
            .Select(each => each.Puzzle!)
            .Take(TilesAtOnce);

    (int Finished, int Begun) CountOwned()
    {
        var (finished, begun) = (0, 0);
        foreach (var item in _ownedOrder)
        {
            if (_duskspireData.GetPuzzleById(item.Id) is not { } puzzle)
                continue;
            if (IsComplete(item, puzzle))
                finished++;
            else
                begun++;
        }
        return (finished, begun);
    }

    public void ClearItemCollection()
    {
        var children = _itemContainer.Children;
        for (var i = children.Count - 1; i >= 1; i--)
            children[i].Destroy();
        _itemsVault.Clear();
        _pending.Clear();
    }

    public void OpenPuzzleHighlightPopup(DuskspireRoomPuzzle data, bool isCompleted)
    {
        if (_uiManager is null)
            return;
        _uiManager.SetPopupActive(GamePopupType.PuzzlePieceHighlightPopup, true);
        if (
            _uiManager.TryGetScreenInstance(GamePopupType.PuzzlePieceHighlightPopup, out var screen)
            && screen is PuzzlePieceHighlightPopup popup
        )
            popup.Initialize(data, isCompleted, PopulateItemCollectionCompleteItems);
    }

    /// <summary>Marks the tiles of complete items, placed in a room, that the coins can raise.</summary>
    public void RefreshPuzzleUpgradeNotifications(long availableVaduvazid)
    {
        foreach (var tile in _itemsVault)
            tile.SetUpgradeNotificationActive(
                IsPuzzleUpgradeAvailable(
                    _puzzlesInInventory.GetValueOrDefault(tile.PuzzleId),
                    _duskspireData,
                    availableVaduvazid,
                    requireAssignedRoom: true
                )
            );
    }

    public void ReturnToMainMenu() => _gameManager?.ChangeState(GameStates.MainMenu);

    protected override void OnFrame() => MakeTiles(_tilesPerFrame);

    void MakeTiles(int count)
    {
        if (_pending.Count == 0)
            return;
        var coins = Manager.Get<NakamaManager>()?.Vaduvazid ?? 0;
        for (var i = 0; i < count && _pending.TryDequeue(out var tile); i++)
            CreateTile(tile.Item, tile.Puzzle, tile.Completed, tile.Locked, coins);
    }

    void CreateTile(InventoryItemDto item, DuskspireRoomPuzzle puzzle, bool completed, bool locked, long coins)
    {
        var tile = World.Instantiate(_itemPrefab, _itemContainer);
        if (locked)
            tile.InitAsInvalid();
        else
        {
            tile.Show(_duskspireData, puzzle, item, completed, () => OpenPuzzleHighlightPopup(puzzle, completed));
            if (tile.Object.GetInChildren<GridSelectionController>(includeInactive: true) is { } cells)
                ItemPieces
                    .ShowAsync(
                        cells,
                        null,
                        puzzle,
                        (int)item.Count,
                        completed,
                        _duskspireData.GetRarityIconByRarityIndex(puzzle.Rarity)
                    )
                    .Forget();
            if (completed)
                tile.ShowPlacement(IsPlaced(item), _duskspireData.PlacedRoom(item)?.RoomIconImage?.Object);
            tile.SetUpgradeNotificationActive(
                IsPuzzleUpgradeAvailable(item, _duskspireData, coins, requireAssignedRoom: true)
            );
        }
        _itemsVault.Add(tile);
    }

    readonly record struct PendingTile(InventoryItemDto Item, DuskspireRoomPuzzle Puzzle, bool Completed, bool Locked);

    static bool IsComplete(InventoryItemDto item, DuskspireRoomPuzzle puzzle) =>
        item.Count >= puzzle.RequiredShardToUnlock;

    static void Fill(
        Dictionary<string, InventoryItemDto> map,
        List<InventoryItemDto> order,
        IReadOnlyList<InventoryItemDto> items
    )
    {
        map.Clear();
        order.Clear();
        foreach (var item in items)
        {
            map.Add(item.Id, item);
            order.Add(item);
        }
    }
}

static class VaultTiles
{
    /// <summary>The room whose slot holds the item, or null while it stands in none.</summary>
    public static DuskspireRoom? PlacedRoom(this DuskspireData catalogue, InventoryItemDto item) =>
        IsPlaced(item) ? catalogue.GetRoomById(GetRoomId(item.Text(StringProperties.RoomId))) : null;

    /// <summary>Fills a tile with the item as the player owns it: its pieces, level and collector points.</summary>
    public static void Show(
        this PuzzleItemController tile,
        DuskspireData catalogue,
        DuskspireRoomPuzzle puzzle,
        InventoryItemDto item,
        bool isCompleted,
        Action? onClick
    ) =>
        tile.Init(
            puzzle,
            catalogue.GetRoomByPuzzleId(puzzle.Id)?.RoomIconImage?.Object,
            catalogue.GetRarityIconByRarityIndex(puzzle.Rarity),
            (int)item.Count,
            (int)(item.Number(NumericProperties.Level) ?? 0),
            (int)(item.Number(NumericProperties.CollectorPoints) ?? 0),
            isCompleted,
            onClick
        );

    /// <summary>Has the pictures that <see cref="Show"/> would give the tile for the item painted at the sizes that it shows them.</summary>
    public static void SketchAhead(this PuzzleItemController tile, DuskspireData catalogue, DuskspireRoomPuzzle puzzle)
    {
        if (puzzle.PuzzleImage?.Object is { } picture)
        {
            RasterStock.Sketch(tile._puzzleImage, picture);
            if (tile._puzzleImageGlow is { } glow)
                RasterStock.Sketch(glow, picture);
        }
        if (catalogue.GetRarityIconByRarityIndex(puzzle.Rarity) is { } rarity)
            RasterStock.Sketch(tile._rarityImage, rarity);
        if (catalogue.GetRoomByPuzzleId(puzzle.Id)?.RoomIconImage?.Object is { } room)
            RasterStock.Sketch(tile._roomIconImage, room);
    }
}

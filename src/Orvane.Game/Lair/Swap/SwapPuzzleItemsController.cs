using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.Managers;
using static Orvane.Data.DuskspireItemsData;

namespace Orvane.UI;

/// <summary>
/// The strip that opens by a tapped slot of a room: the completed items that stand in no room, the choice that empties
/// the slot, and the upgrade of the item in it. A choice is carried out on the server only when the popup closes.
/// </summary>
public sealed partial class SwapPuzzleItemsController : GameScreen
{
    /// <summary>The gap between the slot and the panel, in parts of the canvas's height.</summary>
    const float GapToSlot = 0.03f;

    public required RectTransform _overlaySwapItems;
    public required ScrollView _scrollRect;
    public required RectTransform _content;
    public required Template<PuzzleSwapItemController> _entryTemplate;
    public required Button _upgradeButton;
    public required Label _currentLevelText;
    public required Label _currentCostText;
    public required SceneObject _emptyWarningText;

    /// <summary>
    /// How much of the top of the screen the panel keeps clear, in canvas units: the screen's top bar, and the room that
    /// its title and cross take above its own top edge.
    /// </summary>
    internal float _keepClearAbove;

    /// <summary>Says what the bonus points are, while some choice shows them.</summary>
    internal SceneObject? _bonusHint;

    /// <summary>What is shown and hidden with the upgrade; the button alone when not set.</summary>
    internal SceneObject? _upgradeRoot = null;

    /// <summary>Names the item that stands in the slot, with what it gives there; shown only while one does.</summary>
    internal SceneObject? _slotItemRoot;
    internal Label? _slotItemName;
    internal Label? _slotItemPoints;
    internal Action? _onDisappearEvent = null;
    internal Action? _onItemUpgraded = null;
    internal float _onSelectionAnimationDelay = 0.33f;
    internal float _onPanelDisappearAnimationDelay = 0.33f;

    NakamaManager _nakamaManager = null!;
    UIManager _uiManager = null!;
    GameManager _gameManager = null!;

    DuskspireData? _duskspireData;
    PuzzleSlotController? _targetSlot;
    DuskspireRoomPuzzle? _chosenPuzzle;
    IReadOnlyList<InventoryItemDto> _owned = [];
    Rect _slotRect;
    bool _isInitialized;
    bool _selectionPerformed;
    bool _isUpgradingItem;
    bool _isSelectionInProgress;
    bool _closing;
    Action? _onClose;
    Action<InventoryItemDto>? _onItemUpdated;
    readonly List<PuzzleSwapItemController> _entries = [];

    /// <summary>The points that each choice would bring to the slot; none for the one that empties it.</summary>
    readonly Dictionary<PuzzleSwapItemController, int> _pointsIn = [];

    /// <summary>The choices made from their template before the tap, for the opening to fill and bring to life.</summary>
    internal readonly CopiesAhead _ahead = new();

    /// <summary>The choices of the strip, in their order.</summary>
    public IReadOnlyList<PuzzleSwapItemController> Entries => _entries;

    public void OpenPuzzleItemsSwap(
        DuskspireData data,
        PuzzleSlotController slot,
        IReadOnlyList<InventoryItemDto> ownedPuzzles,
        Action onClose,
        Action<InventoryItemDto> onItemUpdated
    )
    {
        _duskspireData = data;
        InitAsync(slot, ownedPuzzles, onClose).Forget();
        _onItemUpdated = onItemUpdated;
    }

    /// <summary>
    /// Makes the choices that the strip would show now, which its opening made in the frame of the tap: one for each
    /// completed item that stands in no room, and the one that empties the slot. The inventory is read as the client
    /// holds it, since the copy may be built before the lair has read it.
    /// </summary>
    public override void PrepareAhead()
    {
        if (
            Manager.Get<DuskspireManager>()?._duskspireData is not { } data
            || Manager.Get<NakamaManager>()?.InventorySystem?.Items is not { } items
        )
            return;
        var choices = 0;
        foreach (var item in items)
            if (item.Category == DuskspireManager.PUZZLE_ITEM_CATEGORY && Choosable(data, item) is not null)
                choices++;
        _ahead.Make(_entryTemplate, choices + 1);
    }

    /// <summary>Carries out the choice, if one was made, as the popup manager closes the popup.</summary>
    public override void Close()
    {
        if (_closing)
            return;
        _closing = true;
        ClosePuzzleItemsSwap().Forget();
    }

    public void PlayDisappearEvent() => _onDisappearEvent?.Invoke();

    /// <summary>A tap beside the panel, or the back key. While a choice plays out, the popup closes by itself.</summary>
    public void TapOutside()
    {
        if (!_isSelectionInProgress)
            RequestClose();
    }

    /// <summary>
    /// Where the panel's centre stands, in canvas units from the middle: below a slot in the upper half of the screen,
    /// above one in the lower half, and in the middle where it would not fit. The room ends at the foot of the screen
    /// and, at the top, where the screen keeps clear for its top bar.
    /// </summary>
    /// <param name="slot">The slot in fractions of the window, from its lower left corner.</param>
    /// <param name="keepClearAbove">What the panel leaves free at the top of the screen, as for a top bar.</param>
    public static float GetAnchoredYFromMask(Rect slot, float panelHeight, float keepClearAbove = 0)
    {
        var half = Canvas.ReferenceSize.Y / 2;
        var gap = GapToSlot * Canvas.ReferenceSize.Y;
        var bottom = Canvas.FromPixels(slot.Min * Application.ScreenSize).Y;
        var top = Canvas.FromPixels(slot.Max * Application.ScreenSize).Y;
        var y = (bottom + top) / 2 < 0 ? top + gap + panelHeight / 2 : bottom - gap - panelHeight / 2;
        return y - panelHeight / 2 >= -half && y + panelHeight / 2 <= half - keepClearAbove ? y : 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _nakamaManager = Manager.Require<NakamaManager>();
        _uiManager = Manager.Require<UIManager>();
        _gameManager = Manager.Require<GameManager>();
    }

    async Task InitAsync(PuzzleSlotController slot, IReadOnlyList<InventoryItemDto> ownedPuzzles, Action onClose)
    {
        _slotRect = _uiManager.EnableMask(slot.SlotRectTransform);
        if (_isInitialized)
            return;

        (_onClose, _isInitialized, _owned, _targetSlot) = (onClose, true, ownedPuzzles, slot);
        SetUpUpgrade(slot, ownedPuzzles.FirstOrDefault(item => item.Id == slot.PuzzleId));

        var anyBonus = false;
        foreach (var item in ownedPuzzles)
            if (ChoiceFor(item, slot) is { } entry)
            {
                _entries.Add(entry);
                anyBonus |=
                    _duskspireData?.GetRoomById(slot.RoomId)?.RoomPieces.Exists(piece => piece.Id == item.Id) == true;
            }
        _bonusHint?.SetActive(anyBonus);
        if (slot.PuzzleId.Length > 0)
        {
            var empty = _ahead.Instantiate(_entryTemplate, _content.Object);
            empty.Init(null, null, null, 0, 0, false, entry => PuzzleSwapSelected(entry, null).Forget());
            _entries.Add(empty);
        }
        _ahead.Clear();
        ShowChanges();
        _emptyWarningText.SetActive(_entries.Count == 0);
        // Placed once its upgrade is shown or hidden, which changes its height.
        _overlaySwapItems.AnchoredPosition = _overlaySwapItems.AnchoredPosition with
        {
            Y = GetAnchoredYFromMask(_slotRect, _overlaySwapItems.Size.Y, _keepClearAbove),
        };

        await MainLoop.NextFrame(Destroyed);
        _scrollRect.Progress = 0;
        Open();
    }

    /// <summary>Only an item at a level that can still rise, and only once the tutorial is over.</summary>
    void SetUpUpgrade(PuzzleSlotController slot, InventoryItemDto? current)
    {
        ShowSlotItem(current);
        var cost = current?.Number(NumericProperties.UpgradeCost);
        var shown = cost is not null && _gameManager.CurrentFTUEStep == FTUEStep.Done;
        (_upgradeRoot ?? _upgradeButton.Object).SetActive(shown);
        _upgradeButton.RemoveAllListeners();
        if (!shown || current is null)
            return;
        ShowLevelAndCost(current);
        var puzzleId = slot.PuzzleId;
        var room = current.Text(StringProperties.RoomId) ?? "";
        _upgradeButton.AddListener(() => UpgradeItemAsync(puzzleId, (int)cost!.Value, room).Forget());
        _isUpgradingItem = false;
    }

    /// <summary>A choice for a completed item that stands in no room; none for any other.</summary>
    PuzzleSwapItemController? ChoiceFor(InventoryItemDto item, PuzzleSlotController slot)
    {
        if (_duskspireData is null || Choosable(_duskspireData, item) is not { } puzzle)
            return null;

        var home = _duskspireData.GetRoomByPuzzleId(puzzle.Id);
        var bonus = _duskspireData.GetRoomById(slot.RoomId)?.RoomPieces.Contains(puzzle) == true;
        var points = item.Number(bonus ? NumericProperties.CollectorPointsBonus : NumericProperties.CollectorPoints);
        var entry = _ahead.Instantiate(_entryTemplate, _content.Object);
        _pointsIn[entry] = (int)(points ?? 0);
        entry.Init(
            puzzle,
            _duskspireData.GetRarityIconByRarityIndex((int)(item.Number(NumericProperties.Rarity) ?? 0)),
            home?.RoomIconImage?.Object,
            (int)(item.Number(NumericProperties.Level) ?? 0),
            (int)(points ?? 0),
            bonus,
            chosen => PuzzleSwapSelected(chosen, puzzle).Forget()
        );
        return entry;
    }

    /// <summary>
    /// The catalogue's item that the strip offers for an owned one: completed and standing in no room. An item that the
    /// catalogue does not know has no picture or room to show, and is left out.
    /// </summary>
    static DuskspireRoomPuzzle? Choosable(DuskspireData data, InventoryItemDto item) =>
        data.GetPuzzleById(item.Id) is { } puzzle && !IsPlaced(item) && item.Count >= puzzle.RequiredShardToUnlock
            ? puzzle
            : null;

    /// <summary>Each popup takes one choice: the rest of the strip falls away, and then the popup closes.</summary>
    async Task PuzzleSwapSelected(PuzzleSwapItemController entry, DuskspireRoomPuzzle? puzzle)
    {
        if (_isSelectionInProgress)
            return;
        _isSelectionInProgress = true;
        var cancel = Destroyed;
        (_chosenPuzzle, _selectionPerformed) = (puzzle, true);

        foreach (var other in _entries)
            if (other != entry)
                other.PlayDisappearEvent();
        entry.PlaySelectEvent();
        try
        {
            await MainLoop.Delay(_onSelectionAnimationDelay, cancel);
            PlayDisappearEvent();
            await MainLoop.Delay(_onPanelDisappearAnimationDelay, cancel);
        }
        catch (OperationCanceledException)
        {
            // Closed some other way meanwhile; the close has carried the choice out, so this is only a warning.
            GameLog
                .Warning(GameLogCategory.UI)
                .Log(
                    "Puzzle swap selection was cancelled, likely due to the object being destroyed. This currently could happen by closing the UI before the animation finishes."
                );
            return;
        }
        RequestClose();
    }

    void RequestClose() => _uiManager.SetPopupActive(GamePopupType.SwapPuzzlesPopup, false);

    /// <summary>The item in the slot by name, with its level and what it adds to the collector score there.</summary>
    void ShowSlotItem(InventoryItemDto? item)
    {
        var puzzle = item is null ? null : _duskspireData?.GetPuzzleById(item.Id);
        _slotItemRoot?.SetActive(puzzle is not null);
        if (item is null || puzzle is null)
            return;
        _slotItemName?.Text = puzzle.Name;
        _slotItemPoints?.SetNumber(PointsInSlot(item));
        _currentLevelText.Text = LevelTextPrefix + (int)(item.Number(NumericProperties.Level) ?? 0);
    }

    /// <summary>What the item adds to the collector score in the target slot: with the bonus in its own room.</summary>
    int PointsInSlot(InventoryItemDto item)
    {
        var home =
            _targetSlot is { } slot
            && _duskspireData?.GetRoomById(slot.RoomId) is { } room
            && room.RoomPieces.Exists(piece => piece.Id == item.Id);
        return (int)(
            item.Number(home ? NumericProperties.CollectorPointsBonus : NumericProperties.CollectorPoints) ?? 0
        );
    }

    /// <summary>
    /// Each choice says, before it is taken, what it does to the collector score and level: the item that leaves the
    /// slot takes its points with it, and the one that comes in brings its own.
    /// </summary>
    void ShowChanges()
    {
        if (_duskspireData is null || _targetSlot is not { } slot)
            return;
        var current = _owned.FirstOrDefault(item => item.Id == slot.PuzzleId);
        var pointsOut = slot.PuzzleId.Length > 0 && current is not null ? PointsInSlot(current) : 0;
        var score = (int)_nakamaManager.CollectorScore;
        var level = _duskspireData.GetCollectionLevelBasedOnScore(score);
        foreach (var entry in _entries)
        {
            var change = _pointsIn.GetValueOrDefault(entry) - pointsOut;
            entry.ShowChange(change, level, _duskspireData.GetCollectionLevelBasedOnScore(score + change));
        }
    }

    void ShowLevelAndCost(InventoryItemDto item)
    {
        _currentCostText.SetNumber((long)(item.Number(NumericProperties.UpgradeCost) ?? 0), "N0");
        _currentLevelText.Text = LevelTextPrefix + (int)(item.Number(NumericProperties.Level) ?? 0);
    }
}

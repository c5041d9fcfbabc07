using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.UI;

namespace Orvane.UI;

// The tower of owned rooms, drawn by five pooled rows that move and refill as it scrolls. The last position, the first
// room the player ever owned, is drawn by a row of its own.
public sealed partial class DuskspireController
{
    readonly DuskspireRoomController?[] _visibleItems = new DuskspireRoomController?[ITEMS_TO_SHOW];
    readonly int[] _visibleDataIndices = [-1, -1, -1, -1, -1];
    List<int> _unlockedRoomIndices = [];
    int _totalCount;
    float _contentHeight;
    int _currentTopIndex = -1;
    int _hiddenSlotForFirstRoom = -1;
    int _lastFirstRoomDataIndex = -1;
    int _lastHiddenSlotForFirstRoom = -1;
    bool _firstRoomActive;

    /// <summary>How far the rows stand above their places while a new floor pushes them down.</summary>
    float _sinking;

    /// <summary>
    /// The rooms that stood in view as every row is refilled at once. The list moves them to other rows, as a floor
    /// built on top pushes them down, but they do not come into view again.
    /// </summary>
    readonly List<DuskspireRoom> _roomsInView = [];

    /// <summary>
    /// While the view rises to a floor just built, the rooms that it passes are the tower going by, not rooms coming
    /// into view: none of them fades in, which would show the sky through the tower.
    /// </summary>
    bool _isRising;

    float Step => _itemHeight + _spacing;

    /// <summary>The number of owned rooms in the tower.</summary>
    public int TotalCount => _totalCount;

    public void RebuildUnlockedRoomIndices()
    {
        _unlockedRoomIndices.Clear();
        var rooms = _duskspireData.AvailableRooms;
        for (var i = 0; i < rooms.Count; i++)
            if (rooms[i] is { } room && IsRoomUnlocked(room.Id))
                _unlockedRoomIndices.Add(i);
        if (_showInReversedOrder)
            _unlockedRoomIndices.Reverse();
        _totalCount = _unlockedRoomIndices.Count;
    }

    public void RebuildContentHeight()
    {
        if (_totalCount == 0)
            return;
        _contentHeight = Math.Max(_viewport.Size.Y, _topPadding + Step * _totalCount);
        _content.SizeDelta = _content.SizeDelta with { Y = _contentHeight + _bottomPadding };
        PlaceTowerBase();
    }

    /// <summary>The foundry stands right under the lowest room, wherever the padding above the rows puts them.</summary>
    void PlaceTowerBase() =>
        _towerBase?.AnchoredPosition = new Vector2(0, _sinking - (_topPadding + Step * _totalCount));

    public void UpdateVisibleItems(bool forceFullRefresh)
    {
        if (!_initialized && _visibleItems[0] is null)
            return;
        if (_totalCount == 0)
        {
            foreach (var row in _visibleItems)
                row?.Object.SetActive(false);
            ShowFirstRoomWhenEmpty();
            return;
        }

        var offset = Math.Max(0, _content.AnchoredPosition.Y + _sinking - _topPadding);
        var top = Math.Clamp((int)MathF.Floor(offset / Step), 0, Math.Max(0, _totalCount - ITEMS_TO_SHOW));
        if (_currentTopIndex < 0)
        {
            _currentTopIndex = top;
            NoteRoomsInView();
            FullRefresh();
        }
        else
        {
            var diff = top - _currentTopIndex;
            if (diff == 0 && !forceFullRefresh)
                RepositionAll();
            else if (Math.Abs(diff) > 1 || forceFullRefresh)
            {
                _currentTopIndex = top;
                NoteRoomsInView();
                FullRefresh();
            }
            else if (diff == 1)
            {
                _currentTopIndex = top;
                RotateDown();
            }
            else
            {
                _currentTopIndex = top;
                RotateUp();
            }
        }
        UpdateFirstRoomOverlay();
        _roomsInView.Clear();
    }

    /// <summary>Fills one row for a list position, unless the row has since been asked to draw another.</summary>
    public void LoadAndShowRoomData(int position, DuskspireRoomController row)
    {
        row.ShowLoadingGameObject();
        if (position < 0 || position != row.CurrentIndex || position >= _totalCount)
            return;

        var room = _duskspireData.AvailableRooms[_unlockedRoomIndices[position]];
        var villain = _villainsConfigData.GetVillainConfigByPartialId(room.Id);
        var hero = _heroesConfigData.GetHeroConfigByPartialId(room.Id);
        var (characterName, perkName, perkDescription) = Texts(room, villain, hero);

        if (row.Room != room && (_isRising || _roomsInView.Contains(room)))
            row.TakeOverShownRoom();
        row.Init(
            _duskspireData,
            room,
            _duskspireManager.PuzzlesInInventory,
            characterName,
            perkName,
            perkDescription,
            unlocked: true,
            OpenPurchasePopupUI,
            _uiManager.IsListed(GamePopupType.SwapPuzzlesPopup) ? OpenSwapItemsUI : null
        );
        row.ShowPortraitIfMissing(villain?.PortraitImage ?? hero?.PortraitImage);
        InitRoomProgressionUI(position, row, room, villain, hero, perkDescription);
        row.ShowContent();
    }

    /// <summary>
    /// The rows' slot-click action, which opens the swap popup over the slot. Until the screen table lists that popup,
    /// the rows are handed no slot-click action at all, and their slots stay plain frames.
    /// </summary>
    public void OpenSwapItemsUI(PuzzleSlotController slot)
    {
        if (!_canInteract || _duskspireData.GetRoomById(slot.RoomId) is not { RoomPieces.Count: > 0 })
            return;
        _uiManager.SetPopupActive(GamePopupType.SwapPuzzlesPopup, true);
        if (_uiManager.TryGetScreenInstance(GamePopupType.SwapPuzzlesPopup, out var screen))
            (screen as SwapPuzzleItemsController)?.OpenPuzzleItemsSwap(
                _duskspireData,
                slot,
                _duskspireManager.PuzzlesInInventory,
                RefreshAfterSwapItems,
                OnInventoryItemUpdated
            );
    }

    public void InitRoomProgressionUI(
        int position,
        DuskspireRoomController row,
        DuskspireRoom room,
        VillainConfig? villain,
        HeroConfig? hero,
        string perkDescription
    )
    {
        var item = _duskspireManager.GetRoomInventoryItem(room.Id);
        row.InitProgressionUI(item, room, villain, hero, perkDescription, itemId =>
            TryRequestRoomLevelUp(itemId, position, row, room, villain, hero, perkDescription)
        );
    }

    /// <summary>The row that draws the top of the tower, where a room just bought appears.</summary>
    public DuskspireRoomController? RowAtTop()
    {
        if (_firstRoomActive && _firstRoomRow.CurrentIndex == 0)
            return _firstRoomRow;
        var slot = Array.IndexOf(_visibleDataIndices, 0);
        return slot >= 0 && _visibleItems[slot] is { } row && row.IsAlive() ? row : _firstRoomRow;
    }

    static (string Character, string Perk, string Description) Texts(
        DuskspireRoom room,
        VillainConfig? villain,
        HeroConfig? hero
    )
    {
        if (villain is not null)
            return (villain.VillainName, villain.PerkName, PlainDescription(villain));
        if (hero is null)
            return (room.Name, "", room.Name);
        var description = hero.DescriptionLocalization?.Get() is { Length: > 0 } text ? text : room.Name;
        return (hero.Name.Length > 0 ? hero.Name : room.Name, hero.Name, description);
    }

    /// <summary>What the perk does at its first level: its description with the figure of one grant filled in.</summary>
    static string PlainDescription(VillainConfig villain) =>
        villain.PerkLocalizedDescription is { IsEmpty: false } description
            ? description.Get(
                PerksController.UsesRuntimeDuration(villain.PerkType)
                    ? villain.EffectiveDuration
                    : villain.EffectivePerkBoost
            )
            : villain.PerkDescription;

    void ResetListState()
    {
        _initialized = false;
        _currentTopIndex = -1;
        _hiddenSlotForFirstRoom = -1;
        _firstRoomActive = false;
        _unlockedRoomIndices ??= [];
        _unlockedRoomIndices.Clear();
    }

    void FullRefresh()
    {
        for (var i = 0; i < ITEMS_TO_SHOW; i++)
        {
            if (_visibleItems[i] is not { } row)
                continue;
            var position = _currentTopIndex + i;
            if (position < 0 || position >= _totalCount)
            {
                row.Object.SetActive(false);
                _visibleDataIndices[i] = -1;
                continue;
            }
            row.Object.SetActive(true);
            _visibleDataIndices[i] = row.CurrentIndex = position;
            Place(row, position);
            LoadAndShowRoomData(position, row);
        }
    }

    void NoteRoomsInView()
    {
        _roomsInView.Clear();
        var view = _viewport.WorldRect;
        foreach (var row in _visibleItems)
            NoteIfInView(row, view);
        if (_firstRoomActive)
            NoteIfInView(_firstRoomRow, view);
    }

    void NoteIfInView(DuskspireRoomController? row, Rect view)
    {
        if (
            row is { Room: { } room, ShowsLocked: false }
            && row.IsAlive()
            && row._contentRoot.IsActiveInHierarchy
            && !view.Intersect(row.Object.Require<RectTransform>().WorldRect).IsEmpty
        )
            _roomsInView.Add(room);
    }

    void RepositionAll()
    {
        for (var i = 0; i < ITEMS_TO_SHOW; i++)
            if (_visibleDataIndices[i] >= 0 && _visibleItems[i] is { } row && row.IsAlive())
                Place(row, _visibleDataIndices[i]);
    }

    void RotateDown()
    {
        var leaving = _visibleItems[0];
        Array.Copy(_visibleItems, 1, _visibleItems, 0, ITEMS_TO_SHOW - 1);
        Array.Copy(_visibleDataIndices, 1, _visibleDataIndices, 0, ITEMS_TO_SHOW - 1);
        _visibleItems[^1] = leaving;
        _visibleDataIndices[^1] = _currentTopIndex + ITEMS_TO_SHOW - 1;
        ShiftSlotOfFirstRoom(-1);
        PlaceOrHideAll();
        if (leaving is not null)
            Reload(leaving, _currentTopIndex + ITEMS_TO_SHOW - 1);
    }

    void RotateUp()
    {
        var leaving = _visibleItems[^1];
        Array.Copy(_visibleItems, 0, _visibleItems, 1, ITEMS_TO_SHOW - 1);
        Array.Copy(_visibleDataIndices, 0, _visibleDataIndices, 1, ITEMS_TO_SHOW - 1);
        _visibleItems[0] = leaving;
        _visibleDataIndices[0] = _currentTopIndex;
        ShiftSlotOfFirstRoom(+1);
        PlaceOrHideAll();
        if (leaving is not null)
            Reload(leaving, _currentTopIndex);
    }

    /// <summary>The slot that the first-room row hides moves with its row object, so that it is not drawn again.</summary>
    void ShiftSlotOfFirstRoom(int by)
    {
        if (_hiddenSlotForFirstRoom >= 0)
            _hiddenSlotForFirstRoom = (_hiddenSlotForFirstRoom + by + ITEMS_TO_SHOW) % ITEMS_TO_SHOW;
        if (_lastHiddenSlotForFirstRoom >= 0)
            _lastHiddenSlotForFirstRoom = (_lastHiddenSlotForFirstRoom + by + ITEMS_TO_SHOW) % ITEMS_TO_SHOW;
    }

    void PlaceOrHideAll()
    {
        for (var i = 0; i < ITEMS_TO_SHOW; i++)
        {
            if (_visibleItems[i] is not { } row)
                continue;
            var position = _visibleDataIndices[i];
            var shown = position >= 0 && position < _totalCount;
            row.Object.SetActive(shown);
            if (shown)
                Place(row, position);
        }
    }

    void Reload(DuskspireRoomController row, int position)
    {
        row.CurrentIndex = position;
        row.ShowLoadingGameObject();
        LoadAndShowRoomData(position, row);
    }

    void UpdateFirstRoomOverlay()
    {
        if (_totalCount == 0)
            return;
        var last = _totalCount - 1;
        if (_currentTopIndex >= _totalCount || _currentTopIndex + ITEMS_TO_SHOW - 1 < last)
        {
            if (_firstRoomActive)
            {
                _firstRoomRow.Object.SetActive(false);
                if (
                    _hiddenSlotForFirstRoom is >= 0 and < ITEMS_TO_SHOW
                    && _visibleItems[_hiddenSlotForFirstRoom] is { } hidden
                )
                    hidden.Object.SetActive(true);
                _firstRoomActive = false;
                _hiddenSlotForFirstRoom = _lastHiddenSlotForFirstRoom = -1;
            }
            return;
        }

        var slot = Array.IndexOf(_visibleDataIndices, last);
        if (slot >= 0)
        {
            if (slot != _hiddenSlotForFirstRoom)
            {
                if (
                    _hiddenSlotForFirstRoom is >= 0 and < ITEMS_TO_SHOW
                    && _visibleItems[_hiddenSlotForFirstRoom] is { } earlier
                )
                    earlier.Object.SetActive(true);
                _hiddenSlotForFirstRoom = slot;
            }
            _visibleItems[slot]?.Object.SetActive(false);
        }

        if (
            _firstRoomActive
            && _lastFirstRoomDataIndex == last
            && _lastHiddenSlotForFirstRoom == _hiddenSlotForFirstRoom
            && _firstRoomRow.CurrentIndex == last
        )
            return;

        _firstRoomRow.Object.SiblingIndex = _content.Object.Children.Count - 1;
        _firstRoomRow.Object.SetActive(true);
        _firstRoomActive = true;
        _firstRoomRow.CurrentIndex = last;
        Place(_firstRoomRow, last);
        _firstRoomRow.ShowLoadingGameObject();
        LoadAndShowRoomData(last, _firstRoomRow);
        (_lastFirstRoomDataIndex, _lastHiddenSlotForFirstRoom) = (last, _hiddenSlotForFirstRoom);
    }

    /// <summary>With no room owned the first-room row stands alone, in the look it was built with.</summary>
    void ShowFirstRoomWhenEmpty()
    {
        _firstRoomRow.Object.SetActive(true);
        _firstRoomActive = true;
        _hiddenSlotForFirstRoom = _lastFirstRoomDataIndex = _lastHiddenSlotForFirstRoom = -1;
        _firstRoomRow.Object.SiblingIndex = _content.Object.Children.Count - 1;
        PlaceAt(_firstRoomRow, -_topPadding);
        _firstRoomRow.CurrentIndex = 0;
        _firstRoomRow.ShowContent();
        // The first floor, in its rubble, offers the room that the next-floor button sells, as it will look bought.
        if (_nextRoomToUnlock is { } room && !(_firstRoomRow.ShowsLocked && _firstRoomRow.Room == room))
        {
            var villain = _villainsConfigData.GetVillainConfigByPartialId(room.Id);
            var hero = _heroesConfigData.GetHeroConfigByPartialId(room.Id);
            var (character, perk, description) = Texts(room, villain, hero);
            _firstRoomRow.Init(
                _duskspireData,
                room,
                _duskspireManager.PuzzlesInInventory,
                character,
                perk,
                description,
                unlocked: false,
                OpenPurchasePopupUI,
                null
            );
        }
    }

    void Place(DuskspireRoomController row, int position) => PlaceAt(row, _sinking - (_topPadding + position * Step));

    void PlaceAt(DuskspireRoomController row, float y)
    {
        var rect = row.Object.Require<RectTransform>();
        rect.AnchoredPosition = new Vector2(0, y);
        rect.SizeDelta = rect.SizeDelta with { Y = _itemHeight };
    }
}

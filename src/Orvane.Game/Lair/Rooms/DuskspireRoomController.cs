using System.Globalization;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using static Orvane.Data.DuskspireItemsData;

namespace Orvane.UI;

/// <summary>
/// One floor of the lair's tower: a room with its character, its items and its level. It never calls the server: its
/// clicks go to the actions that the lair screen hands in.
/// </summary>
public sealed partial class DuskspireRoomController : Component
{
    public const string LOCALIZATION_TABLE_NAME = Localization.DefaultTable;
    public const string COLLECT_MORE_ITEMS_KEY = "duskspire_collect_more_items";
    public const int MaxLevel = 10;

    public required SceneObject _loadingRoot;
    public required SceneObject _contentRoot;

    /// <summary>Slot i, from 0, holds what the player placed in slot number i + 1.</summary>
    internal PuzzleSlotController[] _puzzleSlots = [];
    internal SceneObject? _lockedRoot = null;
    internal Image? _roomBgImage = null;
    internal RectTransform? _titleImgRoot = null;
    internal Image? _titleImg = null;
    internal Image? _titleImgGlow = null;
    internal Image? _roomCharacterBgImage = null;
    internal Image? _roomCharacterBgImageGlow = null;
    internal Image? _roomCharacterPortraitImage = null;
    internal Label? _perkNameText = null;
    internal Label? _perkDescriptionText = null;

    /// <summary>The perk's or the hero's name on the sign that a locked floor wears.</summary>
    internal Label? _lockedPerkNameText = null;
    internal Label? _levelText = null;
    internal Label? _currentPerkValueText = null;
    internal Label? _nextPerkValueText = null;

    /// <summary>Where the next level's perk text names itself: "Next: {0}", with the perk text in the place.</summary>
    internal LocalizedString? _nextPerkValueFormat = null;
    internal Label? _itemsValueText = null;
    internal Label? _collectMoreItemsText = null;

    /// <summary>
    /// The requirement's words once the room's level says how many more items it waits for: {0} the tenant, {1} the
    /// count. Without them the words stay as the fill left them.
    /// </summary>
    internal LocalizedString? _collectOneMoreItemFormat = null;

    internal LocalizedString? _collectCountedItemsFormat = null;

    string _characterName = "";
    internal SceneObject? _itemsRequirementsContainer = null;

    /// <summary>Said when the items that the next level waits for are tapped: where an item's pieces come from.</summary>
    internal LocalizedString? _itemsWantedHint = null;
    internal Slider? _itemsProgressSlider = null;
    internal Label? _upgradeCostText = null;
    internal SceneObject? _upgradeButtonRoot = null;
    internal Button? _upgradeButton = null;
    internal Button? _purchaseButton = null;
    internal Label? _costText = null;
    internal Image? _titleImgLockedScreen = null;
    internal Button? _contextualFTUEButton = null;

    /// <summary>The wall of the room's own floor, where the tower changes as it rises; the lair's shared one otherwise.</summary>
    internal Func<DuskspireRoom, bool, Sprite?>? _wallOf = null;

    /// <summary>Said in place of the next level's perk at the top level, where the next would only repeat the present.</summary>
    internal LocalizedString? _topLevelWords = null;

    /// <summary>Told the level with each fill, for what the room wears to show how far it has risen.</summary>
    internal Action<int>? _onLevelShown = null;

    /// <summary>"LEVEL {0}", in the player's language.</summary>
    internal LocalizedString _levelFormat = "duskspire_level";

    internal Action? _onRoomRedrawOnOpen = null;
    internal Action? _onRoomRedrawOnScroll = null;
    internal Action? _onRoomPrepareToBuy = null;
    internal Action? _onRoomBought = null;
    internal Action? _onRoomBoughtContinueSequence = null;
    internal Action? _onRoomLevelUpPressed = null;

    /// <summary>Shows a gain of villainy over the floor's own picture, clear of its words.</summary>
    internal Action<long>? _onVillainyRaised = null;

    /// <summary>
    /// The room drawn here went up a level while shown, from the first level given to the second; told once the server
    /// has answered and the level block is drawn anew, for its celebration.
    /// </summary>
    internal Action<int, int>? _onRoomLevelRaised = null;

    /// <summary>Told with a level it raises, after the level itself: the perk's words as they stood before it, and after.</summary>
    internal Action<string, string>? _onPerkRaised = null;
    internal GameEvent? _onItemUnlocksEvent = null;

    /// <summary>Told whether the player has the coins for the next level, for the look of the level-up button.</summary>
    internal Action<bool>? _onLevelUpAffordable = null;

    readonly Dictionary<int, string> _slotsOccupiedInRoom = [];
    Vector2 _titlePosition;
    DuskspireManager? _duskspireManager;
    ContextualFTUEManager? _contextualFTUEManager;
    ContextualFTUEId? _contextualFTUEId;
    string? _levelledRoomItemId;
    int _levelShown;
    int _upgradeCost;
    bool _slotsTakeItems;
    bool _standsInView;
    NakamaManager? _nakamaManager;

    /// <summary>The list position that this row was last asked to draw.</summary>
    public int CurrentIndex { get; set; } = -1;

    /// <summary>The room drawn last, for whoever presents it.</summary>
    public DuskspireRoom? Room { get; private set; }

    /// <summary>
    /// Whether the last fill brought its room into view, for the presentation of a row scrolling in: not when it drew
    /// the room that it drew before, nor one that stood in view in another row.
    /// </summary>
    public bool ComesIntoView { get; private set; }

    /// <summary>Whether the room drawn last was drawn in its locked look, to be bought.</summary>
    public bool ShowsLocked { get; private set; }

    /// <summary>Told with each fill whether the locked look is shown, for what stands with the locked overlay.</summary>
    internal Action<bool>? _onLockedShown = null;

    /// <summary>Told the price written on the buy button, for a look that says a free room is free.</summary>
    internal Action<int>? _onPriceShown = null;

    public void Init(
        DuskspireData data,
        DuskspireRoom room,
        IReadOnlyList<InventoryItemDto> ownedPuzzles,
        string characterName,
        string perkName,
        string perkDescription,
        bool unlocked,
        Action<string> onRoomClick,
        Action<PuzzleSlotController>? onSlotClick
    )
    {
        // A room that this row or another drew in view already, and that only moves as the tower grows, is not a floor
        // coming into view.
        ComesIntoView = (Room != room || ShowsLocked == unlocked) && !_standsInView;
        _standsInView = false;
        Room = room;
        _slotsOccupiedInRoom.Clear();
        _roomBgImage?.Sprite = _wallOf?.Invoke(room, room.UseMirrorLayout)
            ?? (room.UseMirrorLayout ? data.RoomBackgroundMirrored : data.RoomBackground)?.Object;

        _purchaseButton?.RemoveAllListeners();
        _costText?.SetNumber(room.Cost, "N0");
        _onPriceShown?.Invoke(room.Cost);
        _perkNameText?.Text = perkName.Length > 0 ? perkName : room.Name;
        _perkDescriptionText?.Text = perkDescription;
        _lockedPerkNameText?.Text = perkName.Length > 0 ? perkName : characterName;
        _characterName = characterName;
        _collectMoreItemsText?.Text = new LocalizedString(COLLECT_MORE_ITEMS_KEY, LOCALIZATION_TABLE_NAME).Get(
            characterName
        );

        _roomCharacterPortraitImage?.Sprite = room.RoomIconImage?.Object;
        _titleImgLockedScreen?.Sprite = room.RoomTitleImage?.Object;
        _lockedRoot?.SetActive(!unlocked);
        ShowsLocked = !unlocked;
        _onLockedShown?.Invoke(!unlocked);
        ShowCharacterBackground(room.RoomBGImage?.Object);
        FillSlots(data, room, ownedPuzzles, onSlotClick);

        _titleImg?.Sprite = room.RoomTitleImage?.Object;
        _titleImgGlow?.Sprite = room.RoomTitleImage?.Object;
        _roomBgImage?.Color = room.RoomColor;
        _titleImgRoot?.AnchoredPosition = room.UseMirrorLayout
            ? _titlePosition with
            {
                X = -_titlePosition.X,
            }
            : _titlePosition;

        if (!unlocked)
            _purchaseButton?.AddListener(() => onRoomClick(room.Id));
        _loadingRoot.SetActive(false);
        _onRoomRedrawOnScroll?.Invoke();
    }

    /// <summary>Tells the row, before its next fill, that the room which it is given stands in view in another row.</summary>
    public void TakeOverShownRoom() => _standsInView = true;

    /// <summary>Where the room has no picture of its own yet, the character's portrait stands in.</summary>
    public void ShowPortraitIfMissing(Sprite? portrait)
    {
        if (_roomCharacterPortraitImage is { Sprite: null } image)
            image.Sprite = portrait;
    }

    public void InitProgressionUI(
        InventoryItemDto? roomItem,
        DuskspireRoom room,
        VillainConfig? villain,
        HeroConfig? hero,
        string perkDescription,
        Func<string, bool> onLevelUp
    )
    {
        _contextualFTUEId = GetContextualFTUEId(villain, hero);
        if (roomItem?.NumericProperties is null)
            return;

        var level = Whole(DuskspireManager.GetNumericPropertyFromItem(roomItem, NumericProperties.Level, 1));
        var itemsRequired = Whole(
            DuskspireManager.GetNumericPropertyFromItem(roomItem, NumericProperties.ItemsRequired, 0)
        );
        var upgradeCost = Whole(
            DuskspireManager.GetNumericPropertyFromItem(roomItem, NumericProperties.UpgradeCost, 0)
        );
        var boost = DuskspireManager.GetNumericPropertyFromItem(roomItem, NumericProperties.PerkBoost, 0);
        var nextBoost = DuskspireManager.GetNumericPropertyFromItem(roomItem, NumericProperties.NextPerkBoost, 0);

        var levelBefore = roomItem.Id == _levelledRoomItemId ? _levelShown : level;
        (_levelledRoomItemId, _levelShown) = (roomItem.Id, level);
        _levelText?.Text = _levelFormat.Get(level);
        _onLevelShown?.Invoke(level);
        _upgradeCostText?.SetNumber(upgradeCost, "N0");
        _upgradeCost = upgradeCost;
        ShowLevelUpAffordable(_nakamaManager?.Vaduvazid ?? 0);

        var completed = _duskspireManager?.CountCompletedItemsFromRoom(room) ?? 0;
        SayItemsMissing(itemsRequired - completed);
        if (_itemsValueText is { } itemsValue)
        {
            Span<char> fraction = stackalloc char[24];
            itemsValue.SetText(fraction[..Fraction(fraction, completed, itemsRequired)]);
        }
        if (_itemsProgressSlider is { } slider)
        {
            slider.MinValue = 0;
            slider.MaxValue = Math.Max(itemsRequired, 1);
            slider.SetSilently(Math.Clamp(completed, 0, itemsRequired));
        }

        var perkBefore = _currentPerkValueText?.Text ?? "";
        SetPerkValue(_currentPerkValueText, perkDescription, villain, hero, boost);
        SetPerkValue(_nextPerkValueText, perkDescription, villain, hero, nextBoost);
        var belowTop = level < MaxLevel;
        if (_nextPerkValueText is { } nextText && _nextPerkValueFormat is { } nextFormat)
            nextText.Text = belowTop || _topLevelWords is not { } top ? nextFormat.Get(nextText.Text) : top.Get();

        var canLevelUp = belowTop && completed >= itemsRequired;
        _itemsRequirementsContainer?.SetActive(belowTop && completed < itemsRequired);
        _upgradeButtonRoot?.SetActive(canLevelUp);

        _upgradeButton?.RemoveAllListeners();
        if (canLevelUp)
            _upgradeButton?.AddListener(() =>
            {
                if (onLevelUp(roomItem.Id))
                    _onRoomLevelUpPressed?.Invoke();
            });
        if (level > levelBefore)
        {
            _onRoomLevelRaised?.Invoke(levelBefore, level);
            _onPerkRaised?.Invoke(perkBefore, _currentPerkValueText?.Text ?? "");
        }
    }

    /// <summary>How many more of the room's own items the next level waits for, in so many words beside the count.</summary>
    void SayItemsMissing(int missing)
    {
        if (_collectMoreItemsText is not { } words || missing <= 0)
            return;
        if ((missing == 1 ? _collectOneMoreItemFormat : _collectCountedItemsFormat) is { } format)
            words.Text = format.Get(_characterName, missing);
    }

    /// <summary>
    /// Each slot shows the owned item placed there, or, while empty, the shape of the room's own item of that number.
    /// Without a slot-click action the slots are plain frames: they neither answer a tap nor look as though they might.
    /// </summary>
    void FillSlots(
        DuskspireData data,
        DuskspireRoom room,
        IReadOnlyList<InventoryItemDto> ownedPuzzles,
        Action<PuzzleSlotController>? onSlotClick
    )
    {
        MapOccupiedSlots(room, ownedPuzzles);
        for (var i = 0; i < _puzzleSlots.Length; i++)
        {
            var slot = _puzzleSlots[i];
            slot.SetSlotIndex(i + 1);
            slot.Initialize(room);
            slot.SetShape(i < room.RoomPieces.Count ? room.RoomPieces[i].PuzzleType : PuzzleType.Small);
            var placed = _slotsOccupiedInRoom.TryGetValue(i + 1, out var id) ? Owned(ownedPuzzles, id) : null;
            Sprite? picture = null;
            Sprite? rarityIcon = null;
            if (placed is not null && data.GetPuzzleById(placed.Id) is { } puzzle)
            {
                var home = ShowPlaced(slot, data, room, puzzle, placed);
                rarityIcon = data.GetRarityIconByRarityIndex(puzzle.Rarity);
                // An item whose picture is not drawn yet is shown by its room's icon rather than as an empty slot.
                picture = puzzle.PuzzleImage?.Object ?? home?.RoomIconImage?.Object;
            }
            slot.SetSlotImage(picture, rarityIcon);

            slot.Button.RemoveAllListeners();
            slot.Button.Interactable = onSlotClick is not null;
            if (onSlotClick is not null)
                slot.Button.AddListener(() => onSlotClick(slot));
        }
        _slotsTakeItems = onSlotClick is not null;
        ShowPlaceable(data, room, ownedPuzzles);
    }

    /// <summary>The level and points of a placed item, its own room's bonus included; answers the item's home room.</summary>
    static DuskspireRoom? ShowPlaced(
        PuzzleSlotController slot,
        DuskspireData data,
        DuskspireRoom room,
        DuskspireRoomPuzzle puzzle,
        InventoryItemDto placed
    )
    {
        var home = data.GetRoomByPuzzleId(puzzle.Id);
        var bonus = room.RoomPieces.Contains(puzzle);
        var level = Whole(placed.Number(NumericProperties.Level) ?? 0);
        var points = placed.Number(bonus ? NumericProperties.CollectorPointsBonus : NumericProperties.CollectorPoints);
        slot.SetPuzzleData(puzzle, home?.RoomIconImage?.Object, level, Whole(points ?? 0));
        slot.ShowBonus(bonus);
        return home;
    }

    /// <summary>
    /// Marks the empty slots again once an item has moved into a room or out of one, and shows a changed item's level
    /// and points in the slot that holds it.
    /// </summary>
    public void RefreshPlaceable(
        DuskspireData data,
        IReadOnlyList<InventoryItemDto> ownedPuzzles,
        InventoryItemDto? changed = null
    )
    {
        if (Room is not { } room)
            return;
        MapOccupiedSlots(room, ownedPuzzles);
        ShowPlaceable(data, room, ownedPuzzles);
        if (changed is null || data.GetPuzzleById(changed.Id) is not { } puzzle)
            return;
        foreach (var slot in _puzzleSlots)
            if (slot.PuzzleId == changed.Id && _slotsOccupiedInRoom.GetValueOrDefault(slot.SlotIndex) == changed.Id)
                ShowPlaced(slot, data, room, puzzle, changed);
    }

    void MapOccupiedSlots(DuskspireRoom room, IReadOnlyList<InventoryItemDto> ownedPuzzles)
    {
        _slotsOccupiedInRoom.Clear();
        foreach (var item in ownedPuzzles)
            if (DuskspireManager.GetStringPropertyFromItem(item, StringProperties.RoomId, "") == room.Id)
                _slotsOccupiedInRoom.TryAdd(
                    (int)DuskspireManager.GetNumericPropertyFromItem(item, NumericProperties.Slot, 0),
                    item.Id
                );
    }

    /// <summary>While the slots take items, each empty one says whether a finished item could go there.</summary>
    void ShowPlaceable(DuskspireData data, DuskspireRoom room, IReadOnlyList<InventoryItemDto> ownedPuzzles)
    {
        var toPlace = _slotsTakeItems ? Placeable(data, room, ownedPuzzles) : [];
        var suggestions = Suggestions(room, toPlace);
        for (var i = 0; i < _puzzleSlots.Length; i++)
            _puzzleSlots[i]
                .SetPlaceable(
                    !_slotsOccupiedInRoom.ContainsKey(i + 1) && toPlace.Count > 0,
                    suggestions[i]?.PuzzleImage?.Object
                );
    }

    /// <summary>The finished items that stand in no room, the room's own pieces first.</summary>
    static List<DuskspireRoomPuzzle> Placeable(
        DuskspireData data,
        DuskspireRoom room,
        IReadOnlyList<InventoryItemDto> ownedPuzzles
    ) =>
        [
            .. ownedPuzzles
                .Where(item => !IsPlaced(item))
                .Select(item => (Item: item, Puzzle: data.GetPuzzleById(item.Id)))
                .Where(each => each.Puzzle is not null && each.Item.Count >= each.Puzzle.RequiredShardToUnlock)
                .Select(each => each.Puzzle!)
                .OrderBy(puzzle => room.RoomPieces.Contains(puzzle) ? 0 : 1),
        ];

    /// <summary>
    /// The item that each empty slot shows it could hold: only the room's own piece of that number. Another room's item
    /// may be placed here too, but its ghost would read as this room's, so such a slot shows its lit plus alone.
    /// </summary>
    DuskspireRoomPuzzle?[] Suggestions(DuskspireRoom room, List<DuskspireRoomPuzzle> toPlace)
    {
        var suggestions = new DuskspireRoomPuzzle?[_puzzleSlots.Length];
        var left = new List<DuskspireRoomPuzzle>(toPlace);
        for (var i = 0; i < suggestions.Length; i++)
            if (
                !_slotsOccupiedInRoom.ContainsKey(i + 1)
                && i < room.RoomPieces.Count
                && left.Remove(room.RoomPieces[i])
            )
                suggestions[i] = room.RoomPieces[i];
        return suggestions;
    }

    /// <summary>The level-up button is tapped all the same when the coins fall short, to say why.</summary>
    public void ShowLevelUpAffordable(long coins) => _onLevelUpAffordable?.Invoke(coins >= _upgradeCost);

    public void ShowLoadingGameObject()
    {
        _loadingRoot.SetActive(true);
        _contentRoot.SetActive(false);
    }

    public void ShowContent()
    {
        _loadingRoot.SetActive(false);
        _contentRoot.SetActive(true);
    }

    public void CallRoomRedrawOnOpen() => _onRoomRedrawOnOpen?.Invoke();

    public void CallRoomRedrawOnScroll() => _onRoomRedrawOnScroll?.Invoke();

    public void CallRoomPrepareToBuy() => _onRoomPrepareToBuy?.Invoke();

    public void CallOnRoomBought() => _onRoomBought?.Invoke();

    public void CallResumeAfterBuySequence() => _onRoomBoughtContinueSequence?.Invoke();

    public void OnUnlocks() => _onItemUnlocksEvent?.Raise();

    /// <summary>The answer to a tap on what the next level waits for: how an item is finished.</summary>
    public void ExplainItemsWanted()
    {
        if (_itemsWantedHint is not null)
            Manager.Get<UINotice>()?.Show(_itemsWantedHint);
    }

    public void ShowContextualFTUE()
    {
        if (_contextualFTUEId is not { } id)
        {
            GameLog.Warning(GameLogCategory.UI).Log("DuskspireRoomController has no contextual FTUE assigned");
            return;
        }
        _contextualFTUEManager ??= Manager.Get<ContextualFTUEManager>();
        _contextualFTUEManager?.PreviewAsync(id).Forget();
    }

    /// <summary>"perk" or "hero" and the letters and digits of the character's id, as a tip's name.</summary>
    public static ContextualFTUEId? GetContextualFTUEId(VillainConfig? villain, HeroConfig? hero)
    {
        var name =
            villain is not null ? "perk" + LettersAndDigits(villain.Id)
            : hero is not null ? "hero" + LettersAndDigits(hero.Id)
            : null;
        return name is { Length: > 4 } && Enum.TryParse<ContextualFTUEId>(name, ignoreCase: true, out var id)
            ? id
            : null;
    }

    protected override void OnCreate()
    {
        _titlePosition = _titleImgRoot?.AnchoredPosition ?? Vector2.Zero;
        _duskspireManager = Manager.Get<DuskspireManager>();
        _nakamaManager = Manager.Get<NakamaManager>();
    }

    protected override void OnEnable() => _contextualFTUEButton?.AddListener(ShowContextualFTUE);

    protected override void OnDisable()
    {
        _contextualFTUEButton?.RemoveListener(ShowContextualFTUE);
        _purchaseButton?.RemoveAllListeners();
        _upgradeButton?.RemoveAllListeners();
        foreach (var slot in _puzzleSlots)
            slot.Button.RemoveAllListeners();
    }

    void ShowCharacterBackground(Sprite? background)
    {
        _roomCharacterBgImage?.Object.SetActive(background is not null);
        _roomCharacterBgImage?.Sprite = background;
        _roomCharacterBgImageGlow?.Sprite = background;
    }

    static void SetPerkValue(
        Label? target,
        string perkDescription,
        VillainConfig? villain,
        HeroConfig? hero,
        float boost
    )
    {
        if (target is null)
            return;
        target.Text =
            villain?.PerkLocalizedDescription is { IsEmpty: false } perk ? perk.Get(boost)
            : hero?.RoomProgressionLocalization is { IsEmpty: false } progress ? progress.Get(boost)
            : perkDescription;
    }

    static InventoryItemDto? Owned(IReadOnlyList<InventoryItemDto> ownedPuzzles, string id)
    {
        foreach (var item in ownedPuzzles)
            if (item.Id == id)
                return item;
        return null;
    }

    /// <summary>Writes "completed/required" into <paramref name="text"/> and answers its length.</summary>
    static int Fraction(Span<char> text, int completed, int required)
    {
        completed.TryFormat(text, out var length, provider: CultureInfo.InvariantCulture);
        text[length++] = '/';
        required.TryFormat(text[length..], out var rest, provider: CultureInfo.InvariantCulture);
        return length + rest;
    }

    /// <summary>To the nearest whole number, halves to the even one.</summary>
    static int Whole(double value) => (int)Math.Round(value, MidpointRounding.ToEven);

    static string LettersAndDigits(string id) => string.Concat(id.Where(char.IsLetterOrDigit));
}

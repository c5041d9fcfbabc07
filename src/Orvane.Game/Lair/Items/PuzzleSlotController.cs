using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>One item slot of a room's row: a plus sign, or the item placed there. The lair screen decides which.</summary>
public sealed class PuzzleSlotController : Component
{
    internal PuzzleType _puzzleType;

    /// <summary>Shown while an item is placed.</summary>
    public required SceneObject _puzzleInfo;
    public required Button _button;
    public required Image _slotImage;
    public required Image _rarityIcon;
    public required Image _plusIcon;
    public required Image _roomIcon;
    public required Label _itemNameText;
    public required Label _levelText;
    public required Label _scoreText;

    /// <summary>Also fills the glow copies beneath the picture and the rarity icon.</summary>
    internal bool _lookForGlowImage = true;
    internal Action? _onPuzzlePlacedEvent;

    /// <summary>Told when the slot is set to show no picture.</summary>
    internal Action? _onSlotEmptied;

    /// <summary>The outline that an empty slot shows of the piece that fits it, one for each shape, by its value.</summary>
    internal SceneObject[] _shapeOutlines = [];

    /// <summary>The ghost of a finished item that stands in no room, which an empty slot shows as one it could hold.</summary>
    internal Image? _placeableGhost = null;

    /// <summary>Told whether the empty slot has an item to take, for the look of its plus.</summary>
    internal Action<bool>? _onPlaceableShown = null;

    /// <summary>Told whether the points shown include the bonus of an item placed in its own room.</summary>
    internal Action<bool>? _onBonusShown = null;

    string _puzzleId = "";
    string _roomId = "";
    int _slotIndex;
    int _rarity;
    RectTransform? _slotRectTransform;

    public RectTransform SlotRectTransform => _slotRectTransform ??= Object.Require<RectTransform>();
    public string PuzzleId => _puzzleId;
    public string RoomId => _roomId;
    public int SlotIndex => _slotIndex;
    public PuzzleType PuzzleType => _puzzleType;
    public Button Button => _button;
    public int Rarity => _rarity;

    /// <summary>Whether the empty slot says that a finished item could be placed here.</summary>
    public bool ShowsPlaceable { get; private set; }

    /// <summary>Whether the points shown are those of an item at home, bonus included, which the vault does not count.</summary>
    public bool ShowsBonus { get; private set; }

    public void Initialize(DuskspireRoom roomData)
    {
        _roomId = roomData.Id;
        _puzzleId = "";
        _levelText.Text = "";
        _scoreText.Text = "";
        ShowBonus(false);
    }

    /// <summary>Shows what a change of item here did to the collector score, as the server has answered it.</summary>
    internal Action<int>? _onScoreChanged;

    /// <summary>The collector points that the slot's last change won or lost; 0 before any.</summary>
    public int LastScoreChange { get; private set; }

    public void ShowScoreChange(int change)
    {
        LastScoreChange = change;
        if (change != 0)
            _onScoreChanged?.Invoke(change);
    }

    public void ShowBonus(bool bonus)
    {
        ShowsBonus = bonus;
        _onBonusShown?.Invoke(bonus);
    }

    public void SetSlotIndex(int slotIndex) => _slotIndex = slotIndex;

    /// <summary>A row's slot takes the shape of the item of its number in the room that the row draws.</summary>
    public void SetShape(PuzzleType shape)
    {
        _puzzleType = shape;
        for (var i = 0; i < _shapeOutlines.Length; i++)
            _shapeOutlines[i].SetActive(i == (int)shape);
    }

    public void SetPuzzleData(DuskspireRoomPuzzle? puzzleData, Sprite? puzzleRoomIcon, int level, int score)
    {
        _puzzleInfo.SetActive(puzzleData is not null);
        // Written in place: a row that scrolls into view fills its slots anew, and makes no text for them.
        if (level > 0)
            _levelText.SetNumber(level, prefix: "LV.");
        else
            _levelText.Text = "";
        if (score > 0)
            _scoreText.SetNumber(score);
        else
            _scoreText.Text = "";
        _roomIcon.Sprite = puzzleRoomIcon;
        _roomIcon.Object.SetActive(puzzleRoomIcon is not null);
        _puzzleId = "";
        if (puzzleData is null)
            return;
        (_puzzleId, _rarity) = (puzzleData.Id, puzzleData.Rarity);
        _itemNameText.Text = puzzleData.Name;
    }

    /// <summary>Without a picture the slot shows its plus sign.</summary>
    public void SetSlotImage(Sprite? slotImage, Sprite? rarityIcon)
    {
        var placed = slotImage is not null;
        _puzzleInfo.SetActive(placed);
        _slotImage.Enabled = _rarityIcon.Enabled = placed;
        _plusIcon.Object.SetActive(!placed);
        _slotImage.Sprite = slotImage;
        _slotImage.RectTransform.SizeDelta = Vector2.Zero;
        _rarityIcon.Sprite = rarityIcon;
        if (_lookForGlowImage)
        {
            CopyToGlow(_slotImage, Glow(ref _slotGlow, _slotImage), slotImage);
            CopyToGlow(_rarityIcon, Glow(ref _rarityGlow, _rarityIcon), rarityIcon);
        }
        if (placed)
            _onPuzzlePlacedEvent?.Invoke();
        else
            _onSlotEmptied?.Invoke();
    }

    /// <summary>
    /// While the slot is empty and the player holds a finished item that stands in no room, the slot says so, with that
    /// item's ghost behind its plus where one is given.
    /// </summary>
    public void SetPlaceable(bool placeable, Sprite? ghost)
    {
        ShowsPlaceable = placeable;
        _placeableGhost?.Sprite = ghost;
        _placeableGhost?.Object.SetActive(placeable && ghost is not null);
        _onPlaceableShown?.Invoke(placeable);
    }

    /// <summary>The glows found under the slot's picture and its rarity icon, looked for once: the slot is filled often.</summary>
    (Image? Image, bool Sought) _slotGlow;

    (Image? Image, bool Sought) _rarityGlow;

    static Image? Glow(ref (Image? Image, bool Sought) found, Image image)
    {
        if (!found.Sought || found.Image?.IsAlive() == false)
            found = (
                image.Object.GetAllInChildren<Image>(includeInactive: true).FirstOrDefault(glow => glow != image),
                true
            );
        return found.Image;
    }

    static void CopyToGlow(Image image, Image? glow, Sprite? sprite)
    {
        if (glow is null)
            return;
        glow.Sprite = sprite;
        glow.Enabled = image.Enabled;
    }
}

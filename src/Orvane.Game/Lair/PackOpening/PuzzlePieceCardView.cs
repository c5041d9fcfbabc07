using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// A card of a pack being opened: an item's whole picture, or one cell of it cut into a grid of equal cells, one per id.
/// </summary>
public sealed class PuzzlePieceCardView : Component
{
    /// <summary>The image on the card's own object, unless set.</summary>
    internal Image? _rawImage;
    internal int _gridX = 1;
    internal int _gridY = 1;
    internal Dictionary<string, int>? _indexById;

    /// <summary>The plate under the picture: the item's gem, and its pieces held with this one or the Dust paid for it.</summary>
    internal Image? _rarityImage;
    internal Label? _countText;
    internal SceneObject? _dustIcon;

    /// <summary>Over the card of a piece that its item still needed, as against a spare paid as Dust.</summary>
    internal SceneObject? _newBanner;

    /// <summary>The card's rim, in the colour of its item's rarity as the vault's tiles have it, Common to Legendary.</summary>
    internal Image? _rarityFrame;

    internal Color[] _rarityFrameColors = [];

    static Rect Whole => new(0, 0, 1, 1);

    public void Init(Sprite? puzzleSprite, IReadOnlyList<string>? allIds)
    {
        (_gridX, _gridY, _indexById) = (1, 1, null);
        Picture.Sprite = puzzleSprite;
        Picture.Crop = Whole;
        if (puzzleSprite is null || allIds is not { Count: > 0 })
            return;

        _gridX = (int)Math.Ceiling(Math.Sqrt(allIds.Count));
        _gridY = (int)Math.Ceiling(allIds.Count / (double)_gridX);
        _indexById = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < allIds.Count; i++)
            if (!string.IsNullOrEmpty(allIds[i]))
                _indexById[allIds[i]] = i;
    }

    /// <summary>Row 0 is the bottom row of the picture. An id that is not one of the cells shows the whole picture.</summary>
    public void FocusById(string id)
    {
        if (_indexById?.TryGetValue(id, out var position) != true)
        {
            Picture.Crop = Whole;
            return;
        }
        var (column, row) = (position % _gridX, position / _gridX);
        Picture.Crop = new Rect((float)column / _gridX, (float)row / _gridY, 1f / _gridX, 1f / _gridY);
    }

    public void ShowFace(CardFace face)
    {
        _rarityImage?.Sprite = face.Rarity;
        _dustIcon?.SetActive(face.Dust > 0);
        _countText?.Text = face.Dust > 0 ? $"+{face.Dust}" : $"{face.Held}/{face.Required}";
        _newBanner?.SetActive(face.IsNew);
        if (_rarityFrame is { } frame && face.RarityIndex >= 0 && face.RarityIndex < _rarityFrameColors.Length)
            frame.Color = _rarityFrameColors[face.RarityIndex];
    }

    Image Picture => _rawImage ??= Object.Require<Image>();

    protected override void OnCreate() => _ = Picture;
}

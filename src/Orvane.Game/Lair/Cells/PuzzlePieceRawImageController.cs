using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// An item's picture, whole or cropped to the cell of one piece, with the item's rarity and the Dust that a spare
/// piece is worth; it lights the same pieces' cells on a <see cref="GridSelectionController"/> beside it. The target
/// image keeps the shape of the part it shows, so a cell of a wide picture is as wide as it is there.
/// </summary>
public sealed class PuzzlePieceRawImageController : Component
{
    public required Image _targetImage;
    internal Image? _rarityImage;
    internal Label? _dustText;
    internal GridSelectionController? _gridSelectionController;
    internal int _gridX = 1;
    internal int _gridY = 1;
    internal readonly Dictionary<string, GridRegion> _regionsById = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The rows of <see cref="ShowCell"/> are counted from the top of the picture, so that the cell of a piece's place
    /// is counted from the bottom, as on a card of a pack.
    /// </summary>
    internal bool _flipY = true;
    internal readonly List<GridRegion> _regions = [];
    internal LocalizedString _dustCurrencyTxt = "dust_text";

    /// <summary>The part of the picture shown, in fractions of it from its lower left corner.</summary>
    public Rect Shown => _targetImage.Crop;

    public async Task Init(IReadOnlyList<string?>? ids, Sprite? puzzleImage, Sprite? rarityIcon, int dust)
    {
        if (_gridSelectionController is not null)
            await _gridSelectionController.InitAsync(ids, puzzleImage, showDividersWhenIncomplete: false);
        _targetImage.Sprite = puzzleImage;
        _rarityImage?.Sprite = rarityIcon;
        _dustText?.Text = dust > 0 ? $"{_dustCurrencyTxt.Get()}: {dust}" : "";
        if (ids is { Count: > 0 })
        {
            var (x, y) = GridRegion.GridFor(ids.Count);
            (_gridX, _gridY) = (Math.Max(1, x), Math.Max(1, y));
            GridRegion.Lay(ids, _gridX, _regions, _regionsById);
        }
        else
        {
            _regions.Clear();
            _regionsById.Clear();
            (_gridX, _gridY) = (1, 1);
        }
        ShowFull();
    }

    public void ShowFull() => _targetImage.Crop = new Rect(0, 0, 1, 1);

    /// <summary>Lights the piece's cell on the grid beside it.</summary>
    public void ShowCellById(string id) => _gridSelectionController?.ShowByIds([id]);

    /// <summary>Crops to the cell of the piece at that place; a place outside the grid changes nothing.</summary>
    public void ShowCellByIndex(int index)
    {
        if (_gridX <= 0 || _gridY <= 0 || index < 0 || index >= _gridX * _gridY)
            return;
        ShowCell(index % _gridX, _gridY - 1 - index / _gridX);
    }

    /// <summary>Crops to a cell, given by its column and its row, each brought into the grid.</summary>
    public void ShowCell(int x, int y)
    {
        if (_gridX <= 0 || _gridY <= 0)
            return;
        x = Math.Clamp(x, 0, _gridX - 1);
        y = Math.Clamp(y, 0, _gridY - 1);
        var v = _flipY ? 1 - (y + 1f) / _gridY : (float)y / _gridY;
        _targetImage.Crop = new Rect((float)x / _gridX, v, 1f / _gridX, 1f / _gridY);
    }
}

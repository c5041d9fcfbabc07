using Orvane.Content.Kit;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Lair;

/// <summary>An item's picture cut into the cells of its pieces: the whole grid, and one piece on its own.</summary>
public static class PieceCells
{
    /// <summary>The item's picture, with the cells of the pieces held in colour and the rest grey and dim.</summary>
    public static GridSelectionController Grid(float size = 0)
    {
        var picture = Ui.Icon(null, size).Named("Cells");
        return picture.Object.Add(new GridSelectionController { _baseMaterial = ImageEffect.Cells() });
    }

    /// <summary>
    /// One piece: the cell of the item's picture that it is, on a chip with the item's gem and the Dust that a spare
    /// one brings. It lights the same piece on <paramref name="grid"/>, when there is one.
    /// </summary>
    public static PuzzlePieceRawImageController Piece(float size, GridSelectionController? grid = null)
    {
        var picture = Ui.Icon(null, 0).Named("Piece").Inset(8);
        var rarity = Ui.Icon(null, size * 0.36f).Anchored(Anchor.TopLeft, -size * 0.18f, size * 0.18f);
        var dust = Ui.Heading(size: 26).Outlined();
        dust.Object.Sized(size * 2, 34).Anchored(Anchor.Bottom, 0, -30);
        var chip = Ui.Well(picture, rarity, dust).Named("Piece chip").Sized(size, size);
        return chip.Add(
            new PuzzlePieceRawImageController
            {
                _targetImage = picture,
                _rarityImage = rarity,
                _dustText = dust,
                _gridSelectionController = grid,
            }
        );
    }
}

using Orvane.Data;
using Orvane.Engine.Rendering;

namespace Orvane.UI;

/// <summary>An item on show, cut into its pieces: the cells of those held lit, and the last one found on its own.</summary>
public static class ItemPieces
{
    /// <summary>
    /// Lights the cells of the <paramref name="held"/> pieces on the item's picture, between dividers, and the piece
    /// view shows the cell of the last one found; both only while pieces are missing. Either may be absent.
    /// </summary>
    public static async Task ShowAsync(
        GridSelectionController? cells,
        PuzzlePieceRawImageController? lastFound,
        DuskspireRoomPuzzle item,
        int held,
        bool isCompleted,
        Sprite? rarityIcon
    )
    {
        var ids = PieceIds.Of(item);
        var picture = item.PuzzleImage?.Object;
        if (lastFound is not null)
        {
            lastFound.Object.SetActive(!isCompleted && held > 0);
            await lastFound.Init(ids, picture, rarityIcon, dust: 0);
            lastFound.ShowCellByIndex(Math.Min(held, ids.Count) - 1);
        }
        if (cells is null)
            return;
        // A grid can have a cell more than the item has pieces, which no piece lights; so a complete item is shown
        // by the picture beneath, whole.
        cells.Object.SetActive(!isCompleted);
        await cells.InitAsync(ids, picture, showDividersWhenIncomplete: true);
        cells.ShowByIds(PieceIds.Held(item, held));
    }
}

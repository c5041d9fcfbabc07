using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Server;

namespace Orvane.Game.Tests.Lair;

public sealed class ItemArtTests
{
    /// <summary>Below this share of what each piece would light if the picture were spread evenly, a piece lights nothing to see.</summary>
    const double LeastFairShare = 0.25;

    /// <summary>
    /// How much each piece's cell of an item's picture changes when the piece lights it: the difference between its
    /// colours and the dim grey that the cells effect draws for a piece missing, as a share of the whole picture's.
    /// Row 0 is the bottom row, as the effect counts them.
    /// </summary>
    static double[] LitShares(Texture texture, int pieces)
    {
        var (columns, rows) = GridRegion.GridFor(pieces);
        var change = new double[columns * rows];
        var pixels = texture.Pixels;
        for (var y = 0; y < texture.Height; y++)
        for (var x = 0; x < texture.Width; x++)
        {
            var pixel = pixels[y * texture.Width + x];
            var (r, g, b, a) = (pixel.R / 255.0, pixel.G / 255.0, pixel.B / 255.0, pixel.A / 255.0);
            var grey = (0.299 * r + 0.587 * g + 0.114 * b) * 0.42 + 0.03 * a;
            var (column, row) = (x * columns / texture.Width, rows - 1 - y * rows / texture.Height);
            change[column + columns * row] += Math.Abs(r - grey) + Math.Abs(g - grey) + Math.Abs(b - grey);
        }
        var total = change.Sum();
        return [.. change.Take(pieces).Select(cell => cell / total)];
    }

    [Fact]
    public void Every_piece_of_every_item_lights_a_part_of_its_picture_that_shows()
    {
        List<string> blank = [];
        foreach (var item in LairRooms.Catalog.Rooms.SelectMany(room => room.RoomPieces))
        {
            var pieces = Catalog.Shipped.LairRules.Rarities[item.Rarity].Pieces;
            var shares = LitShares(Pictures.Get($"lair/items/{item.Id}").ToTexture(), pieces);
            for (var place = 0; place < shares.Length; place++)
                if (shares[place] * pieces < LeastFairShare)
                    blank.Add($"{item.Id} piece {place + 1} of {pieces}: {shares[place] * pieces:0.00}");
        }
        Assert.Empty(blank);
    }
}

namespace Orvane.Data;

/// <summary>One cell of a picture cut into a grid of equal cells, and the piece id it stands for.</summary>
/// <param name="Cell">Its column and its row.</param>
public sealed record GridRegion(string Id, (int X, int Y) Cell)
{
    /// <summary>Its number in a grid of that many columns, counted along each row.</summary>
    public int ToIndex(int gridX) => Cell.X + gridX * Cell.Y;

    /// <summary>
    /// The grid that holds one cell for each of <paramref name="count"/> pieces: as many columns as the square root,
    /// rounded up, and as many rows as these need.
    /// </summary>
    public static (int X, int Y) GridFor(int count)
    {
        if (count <= 0)
            return (1, 1);
        var columns = (int)Math.Ceiling(Math.Sqrt(count));
        return (columns, (int)Math.Ceiling((double)count / columns));
    }

    /// <summary>
    /// Fills a list and a table with a region for each id that is not empty, at its place in the grid. A later
    /// repeat of an id takes its entry in the table, and both stay in the list.
    /// </summary>
    public static void Lay(
        IReadOnlyList<string?> ids,
        int gridX,
        List<GridRegion> regions,
        Dictionary<string, GridRegion> regionsById
    )
    {
        regions.Clear();
        regionsById.Clear();
        for (var i = 0; i < ids.Count; i++)
        {
            if (string.IsNullOrEmpty(ids[i]))
                continue;
            var region = new GridRegion(ids[i]!, (i % gridX, i / gridX));
            regions.Add(region);
            regionsById[region.Id] = region;
        }
    }
}

namespace Orvane.Engine.UI;

/// <summary>
/// Fills rows of equal cells, from the top. Each row is aligned by itself, so a short last one can be centred, unless
/// short rows keep the columns of a full one. A child marked as a <see cref="GridHeading"/> takes a whole row and
/// ends the shelf above it.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize
    {
        get;
        set => Relayout(ref field, value);
    } = new(100);

    public int Columns
    {
        get;
        set => Relayout(ref field, Math.Max(1, value));
    } = 1;

    /// <summary>A short row starts in the first column of a full row, as shelves fill, rather than being aligned alone.</summary>
    public bool KeepsColumns
    {
        get;
        set => Relayout(ref field, value);
    }

    private protected override float MeasureWidth(List<RectTransform> members)
    {
        var widest = 0;
        var run = 0;
        foreach (var member in members)
        {
            run = HeadingOf(member) is null ? run + 1 : 0;
            widest = Math.Max(widest, Math.Min(Columns, run));
        }
        return Span(widest, CellSize.X);
    }

    private protected override float MeasureHeight(List<RectTransform> members, float width) =>
        Walk(members, default, 0, placing: false);

    private protected override void Arrange(List<RectTransform> members, Rect area)
    {
        var top = area.Max.Y - (area.Height - MeasureHeight(members, area.Width)) * (1 - Alignment.Y);
        Walk(members, area, top, placing: true);
    }

    /// <summary>
    /// Goes down the rows, cells and headings in turn, and returns the height that they take; placing, it puts each
    /// member in its place down from the top given.
    /// </summary>
    float Walk(List<RectTransform> members, Rect area, float top, bool placing)
    {
        var height = 0f;
        var column = 0;
        var rowWidth = 0f;
        for (var i = 0; i < members.Count; i++)
        {
            var heading = HeadingOf(members[i]);
            if (column == 0 || heading is not null)
            {
                if (column > 0)
                    height += CellSize.Y;
                column = 0;
                if (i > 0)
                    height += Spacing;
            }
            if (heading is not null)
            {
                if (placing)
                    members[i].Place(new Rect(area.X, top - height - heading.Height, area.Width, heading.Height));
                height += heading.Height;
                continue;
            }
            if (column == 0)
                rowWidth = Span(KeepsColumns ? Columns : Math.Min(Columns, CellsFrom(members, i)), CellSize.X);
            if (placing)
            {
                var x = area.X + (area.Width - rowWidth) * Alignment.X + column * (CellSize.X + Spacing);
                members[i].Place(new Rect(new Vector2(x, top - height - CellSize.Y), CellSize));
            }
            column = (column + 1) % Columns;
            if (column == 0)
                height += CellSize.Y;
        }
        return column > 0 ? height + CellSize.Y : height;
    }

    /// <summary>How many cells follow from this one, before the next heading.</summary>
    static int CellsFrom(List<RectTransform> members, int start)
    {
        var count = 0;
        for (var i = start; i < members.Count && HeadingOf(members[i]) is null; i++)
            count++;
        return count;
    }

    static GridHeading? HeadingOf(RectTransform member) => member.Object.Get<GridHeading>();

    float Span(int cells, float cellSize) => cells * cellSize + Gaps(cells);
}

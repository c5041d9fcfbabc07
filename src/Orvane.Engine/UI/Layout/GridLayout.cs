namespace Orvane.Engine.UI;

/// <summary>
/// Fills rows of equal cells, from the top. Each row is aligned by itself, so a short last one can be centred, unless
/// short rows keep the columns of a full one.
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

    private protected override float MeasureWidth(List<RectTransform> members) =>
        Span(Math.Min(Columns, members.Count), CellSize.X);

    private protected override float MeasureHeight(List<RectTransform> members, float width) =>
        Span((members.Count + Columns - 1) / Columns, CellSize.Y);

    private protected override void Arrange(List<RectTransform> members, Rect area)
    {
        var top = area.Max.Y - (area.Height - MeasureHeight(members, area.Width)) * (1 - Alignment.Y);
        for (var i = 0; i < members.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            var rowWidth = Span(KeepsColumns ? Columns : Math.Min(Columns, members.Count - row * Columns), CellSize.X);
            var x = area.X + (area.Width - rowWidth) * Alignment.X + column * (CellSize.X + Spacing);
            members[i].Place(new Rect(new Vector2(x, top - Span(row + 1, CellSize.Y)), CellSize));
        }
    }

    float Span(int cells, float cellSize) => cells * cellSize + Gaps(cells);
}

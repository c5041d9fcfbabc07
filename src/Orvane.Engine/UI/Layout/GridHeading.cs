namespace Orvane.Engine.UI;

/// <summary>
/// Marks a child of a grid that takes a row of its own, across every column and at this height, as a heading over the
/// shelf of cells that follows it. The cells after it start a new row.
/// </summary>
public sealed class GridHeading : Component
{
    public float Height { get; init; }
}

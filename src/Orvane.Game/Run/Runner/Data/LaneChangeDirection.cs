namespace Orvane.Controllers;

/// <summary>The values are steps in the lane number.</summary>
public enum LaneChangeDirection
{
    Left = -1,
    None = 0,
    Right = 1,
}

namespace Orvane.Data.Enums;

/// <summary>The gesture that a tutorial prompt asks for, and that the runner reports.</summary>
public enum FtueGesturesTypes
{
    None = 0,
    Up = 1,
    Down = 2,
    Sides = 3,
    DoubleTap = 4,
}

namespace Orvane.Data.Enums;

public static class ScenarioTypeExtensions
{
    /// <summary>Whether the piece is scenery outside the track.</summary>
    public static bool IsOOB(this ScenarioType type) => (int)type is >= 1000 and < 2000;
}

namespace Orvane.Data.Enums;

/// <summary>What live events count during a run. The names are the ids in the run's record.</summary>
public static class ActiveEventProgression
{
    public enum AbilityTriggerTypes
    {
        none = 0,
        dodge_thrown_axes = 2,
        brannoc_attacks = 5,
    }
}

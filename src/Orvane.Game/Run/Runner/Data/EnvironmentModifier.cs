namespace Orvane.Controllers;

/// <summary>What a stretch of track does to the runner. The default changes nothing.</summary>
/// <param name="Speed">Added to 1 to give the speed factor.</param>
/// <param name="Jump">Added to 1 to give the factor of the jump's take-off speed.</param>
/// <param name="Lane">The factor of the lane-switch speed.</param>
public sealed record EnvironmentModifier(
    float Speed = 0,
    float Jump = 0,
    float Lane = 1,
    bool IsSlipperySurface = false,
    bool IsIceBlockTrap = false
)
{
    public bool IsHarmful => IsIceBlockTrap || IsSlipperySurface || Jump < 0 || Lane < 1 || Speed < 0;
}

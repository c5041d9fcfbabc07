using Orvane.Data;

namespace Orvane.Player.Perks;

/// <summary>The behaviour of one kind of perk, on the runner.</summary>
public class PerkBase : Component
{
    public PerkTypes PerkType;

    /// <summary>The perk's effect is running.</summary>
    public bool IsPerkActive;
}

using Orvane.Data;
using Orvane.Player.Perks;

namespace Orvane.Controllers;

/// <summary>Answers the runner's questions about the perk behaviours beneath it.</summary>
public sealed class PerksController : Component
{
    readonly Dictionary<PerkTypes, PerkBase> _perks = [];

    public bool IsPerkActive(PerkTypes perkType) => _perks.TryGetValue(perkType, out var perk) && perk.IsPerkActive;

    /// <summary>Spends a stored activation on a jump in the air. No villain can be picked yet, so none is stored.</summary>
    public bool ActivatePerkOnJumpActivationStored() => false;

    protected override void OnCreate()
    {
        foreach (var perk in Object.GetAllInChildren<PerkBase>())
            _perks.TryAdd(perk.PerkType, perk);
    }
}

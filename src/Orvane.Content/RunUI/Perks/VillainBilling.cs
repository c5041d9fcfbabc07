using Orvane.Content.Kit;
using Orvane.Data;

namespace Orvane.Content.RunUI;

/// <summary>How each villain is presented: the card's texts, found by the villain's id, the name plate and the stack item.</summary>
static class VillainBilling
{
    public static VillainConfig Billed(this VillainConfig villain)
    {
        villain.PerkLocalizedName = $"perk_{villain.Id}_name";
        villain.PerkLocalizedDescription = $"perk_{villain.Id}_description";
        villain.PerkLocalizedActivation =
            villain.ActivationType == PerkActivationType.Manual ? "perk_manual" : $"perk_{villain.Id}_activation";
        villain.VillainNameImage = Surfaces.Chip(Theme.Plum.InShade(0.3f));
        villain.PerkStackPrefab = () => PerkStackBar.Item(villain);
        return villain;
    }
}

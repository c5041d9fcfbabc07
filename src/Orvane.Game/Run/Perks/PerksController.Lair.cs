using Orvane.Data;
using Orvane.Managers;

namespace Orvane.Controllers;

// What a villain's room in the lair does for the perk.
public sealed partial class PerksController
{
    /// <summary>Whether a room's boost is this kind's seconds. For the other kinds it is the activations of a pick.</summary>
    public static bool UsesRuntimeDuration(PerkTypes perkType) =>
        perkType is PerkTypes.Shield or PerkTypes.Lifesaver or PerkTypes.FlyOver;

    public void ApplyRoomProgressionValues()
    {
        foreach (var villain in Villains)
            villain.ClearRuntimeProgressionValues();

        foreach (var item in Manager.Get<NakamaManager>()?.InventorySystem?.Items ?? [])
            if (
                item.Category == DuskspireItemsData.RoomCategory
                && item.Number(DuskspireItemsData.NumericProperties.PerkBoost) is { } boost
                && _villainsConfigData.GetVillainConfigById(DuskspireItemsData.GetRoomId(item.Id)) is { } villain
            )
                Boost(villain, (float)boost);
    }

    static void Boost(VillainConfig villain, float boost)
    {
        if (UsesRuntimeDuration(villain.PerkType))
            villain.SetRuntimeProgressionValues(villain.NumberOfActivations, Math.Max(boost, 0), boost);
        else
            villain.SetRuntimeProgressionValues(Math.Max((int)MathF.Round(boost), 0), villain.Duration, boost);
    }
}

using Orvane.Content.Kit.Modelling;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Physics;
using Orvane.Generic;
using Orvane.Player.Perks;

namespace Orvane.Content.Run;

/// <summary>What a segment can <see cref="SegmentDrawing.Put(char, Template)"/> on its track to do with perks.</summary>
public static class PerkPickups
{
    /// <summary>The villain's charm in a ring, which grants picks of the perk whether or not it is unlocked.</summary>
    /// <param name="odds">That it is there at all, each time its segment is laid.</param>
    /// <param name="activates">The perk also goes off at once.</param>
    public static Template Of(PerkTypes perk, int picks = 1, float odds = 1, bool activates = false) =>
        () =>
        {
            var grant = new PickablePerk
            {
                _villainsData = Cast.Villains,
                _choiceIndex = Cast.Villains.GetIndexOfConfig(Cast.VillainOf(perk)),
                _choiceQuantity = picks,
                _activateOnPickup = activates,
                _perkPickEvent = PerkEvents.PickedUp,
            };
            return Pickup(PerkLooks.Charm(perk), odds, grant.OnPerkPickup).With(grant);
        };

    /// <summary>Adds a second to every later shield and vulture flight of the run.</summary>
    public static Template TimeBonus(float odds = 1) =>
        () => Pickup(PerkArt.Hourglass, odds, PerkEvents.TimeBonus.Raise);

    /// <summary>For <see cref="SegmentDrawing.Zone"/>: passing it makes the next perk choice offer this alone.</summary>
    public static Component[] Forcing(PerkTypes perk, int activations)
    {
        var forced = new VillainPerkOverrideData(Cast.Villains);
        forced.SetVillainConfig(Cast.VillainOf(perk), resetOverrideValues: true);
        forced._numberOfActivations = activations;
        return [forced, new TriggerResponse { OnTriggerEnterEvent = forced.OverridePCMData }];
    }

    static SceneObject Pickup(Model charm, float odds, Action grant)
    {
        var height = Vector3.Up * 1.1f;
        var floating = new SceneObject("Floating", PerkArt.PickupRing.Build(), charm.Build().Scaled(1.7f)).At(height);
        var entry = new PickableType(RunType.Normal, floating)
        {
            OddToAppear = odds,
            PickableEvent = grant + PerkEvents.PickupTaken.Raise,
            Container = floating.Transform,
            BackAndForthMoveSpeed = 0.4f,
            BackAndForthPositions = [height * 1.2f, height],
        };
        return PickupBody.Around(floating, height, entry);
    }
}

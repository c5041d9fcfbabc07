using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>The boosters, every villain's card, a card dealt alone, the perk bar and the meters.</summary>
internal sealed class PerkScreens : IRoute
{
    /// <summary>A player with three kinds of booster in stock.</summary>
    internal static TestPlayer Boosted =>
        TestPlayer.Returning with
        {
            Items = new()
            {
                ["perk_myrrow"] = 3,
                ["perk_grubnash"] = 1,
                ["perk_pinzak"] = 12,
            },
        };

    public void Play(Guide guide)
    {
        using var game = guide.Boot(Boosted);
        game.StartRun(FixtureLevels.Clear);
        guide.Stop("perk-boosters", after: 1);
        game.Tap("perk_myrrow");

        foreach (var offers in Cast.Villains.VillainsData.Chunk(VillainsConfigData.MAX_VILLAINS))
        {
            game.OfferPerks([.. offers.Select(villain => villain.Id)]);
            guide.Stop($"perk-choice-{offers[0].Id}", after: 0.8f);
            game.Tap("Perk 1");
            if (offers[0].Id == "grubnash")
                guide.Stop("perk-chosen");
            game.WaitFor(GameStates.Running);
        }

        // A gang of one: the lone card, and the line that says why it is alone.
        game.OfferPerks("grubnash");
        guide.Stop("perk-choice-alone", after: 0.8f);
        game.Press(Key.Enter);
        game.WaitFor(GameStates.Running);

        game.Do(() => PerkEvents.Selected.Raise(Cast.VillainOf(PerkTypes.FlyOver)));
        game.Do(() => PerkEvents.Selected.Raise(Cast.VillainOf(PerkTypes.FlyOver)));
        game.Do(game.Runner._perksController.ActivatePerkOnHitActivationStored);
        game.Press(Key.Space);
        guide.Stop("perk-bar-and-meters", after: 2.5f);
    }
}

using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Tour;

/// <summary>
/// The head-up display with everything on it at once: boosters on offer, a hero's meter about to fill, a hand of
/// perks with their meters running, and a hero who taunts, to check that the lanes stay clear and every figure reads.
/// </summary>
internal sealed class BusyDisplay : IRoute
{
    public void Play(Guide guide)
    {
        using var game = guide.Boot(PerkScreens.Boosted);
        game.Manager.CurrentRunMeterValue = 0.97f;
        game.StartRun(FixtureLevels.Clear);
        guide.Stop("busy-boosters", after: 1.5f);

        game.Tap("perk_pinzak");
        foreach (var villain in Cast.Villains.VillainsData.Take(8))
            game.Do(() => PerkEvents.Selected.Raise(villain));
        game.Do(() => PerkEvents.Selected.Raise(Cast.VillainOf(PerkTypes.FlyOver)));
        game.Do(game.Runner._perksController.ActivatePerkOnHitActivationStored);
        game.Press(Key.Space);
        guide.Stop("busy-perks", after: 2);

        var hero = Cast.Heroes.HeroesData[0];
        game.RevealHero(hero);
        game.LeaveReveal();
        // The bonus that the hero's room gives his run to the distance rewards stands just past the bar's prize.
        var bar = game.Get<RunwayUI>();
        game.Do(() =>
        {
            bar._heroRunIndicator.SetActive(true);
            bar._heroBonusText.SetNumber(150, "G15", "+", "%");
        });
        game.Do(HeroEvents.AttackTauntRequested.Raise);
        guide.Stop("busy-hero", after: 0.7f);
    }
}

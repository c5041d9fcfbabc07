using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>The menu before a hero run, each hero's reveal, and the three kinds of speech bubble.</summary>
internal sealed class HeroScreens : IRoute
{
    public void Play(Guide guide)
    {
        using var game = guide.Boot();
        game.Manager.CurrentRunMeterValue = 0.97f;
        game.StartRun(FixtureLevels.Clear);
        guide.Stop("hero-meter-full", after: 4.5f);

        // The beetle stays for the rest of the run, so its owner comes last.
        foreach (var hero in Cast.Heroes.HeroesData.OrderBy(hero => hero.RunnerState))
        {
            game.RevealHero(hero);
            guide.Stop($"hero-reveal-{hero.Id}", after: 3.5f);
            game.LeaveReveal();
        }
        guide.Stop("hero-taunt");
        Interject(HeroEvents.AttackTauntRequested, "hero-taunt-attack");
        Interject(HeroEvents.DefeatTauntRequested, "hero-taunt-defeated");
        Interject(HeroEvents.IceBlockStarted, "hero-ice-prompt");
        game.Do(HeroEvents.IceBlockEnded.Raise);
        Interject(HeroEvents.Blinded, "hero-blinded");

        game.EndRun();
        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);
        guide.Stop("menu-hero-run", after: 1.5f);

        void Interject(GameEvent request, string stop)
        {
            game.Run(3);
            game.Do(request.Raise);
            guide.Stop(stop, after: 0.7f);
        }
    }
}

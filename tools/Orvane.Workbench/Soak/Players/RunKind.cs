using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Controllers;
using Orvane.Testing;

namespace Orvane.Workbench.Soak;

/// <param name="Prepare">Called in the menu, it makes the next run one of this kind.</param>
internal sealed record RunKind(string Name, Action<GameDriver> Prepare)
{
    /// <summary>The plain run, an event's, each hero's, and that of each perk which has one.</summary>
    public static List<RunKind> All() =>
        [
            new("plain", _ => { }),
            new("event", game => game.Get<GameSceneController>().ForceLoadForeverLevelAndStartGame(Levels.Default)),
            .. from hero in Cast.Heroes.HeroesData
            select new RunKind(hero.Id, game => game.Do(() => RunEvents.HeroRunUnlocked.Raise(hero))),
            .. from villain in Cast.Villains.VillainsData
            where villain.ForeverLevelReference is not null
            select new RunKind(villain.Id, game => game.Do(() => RunEvents.PerkUnlocked.Raise(villain))),
        ];
}

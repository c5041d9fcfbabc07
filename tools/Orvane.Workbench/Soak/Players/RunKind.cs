using Orvane.Content.Run;
using Orvane.Content.Run.Events;
using Orvane.Content.Shell;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Testing;

namespace Orvane.Workbench.Soak;

/// <param name="Prepare">Called in the menu, it makes the next run one of this kind.</param>
internal sealed record RunKind(string Name, Action<GameDriver> Prepare)
{
    /// <summary>The plain run, each event's, each hero's, and that of each perk which has one.</summary>
    public static List<RunKind> All() =>
        [
            new("plain", _ => { }),
            EventRun(ProteinldEvent.LevelKey, ProteinldEvent.Level, RunType.MemeRun),
            EventRun(FrostldEvent.LevelKey, FrostldEvent.Level, RunType.Normal),
            .. from hero in Cast.Heroes.HeroesData
            select new RunKind(hero.Id, game => game.Do(() => RunEvents.HeroRunUnlocked.Raise(hero))),
            .. from villain in Cast.Villains.VillainsData
            where villain.ForeverLevelReference is not null
            select new RunKind(villain.Id, game => game.Do(() => RunEvents.PerkUnlocked.Raise(villain))),
        ];

    /// <summary>
    /// The event's level in its own biome, with its pickups counting, as the event's Play sets it up; but for no event
    /// that the server runs, so that it costs no token.
    /// </summary>
    static RunKind EventRun(string levelKey, EndlessLevel level, RunType type) =>
        new($"{levelKey} event", game => game.Do(() =>
            {
                game.Get<GameSceneController>().ForceLoadForeverLevelAndStartGame(level);
                game.Manager.CurrentActiveEventId = levelKey;
                game.Manager.IsEventRunActive = true;
                game.Manager.CurrentRunType = type;
                game.Manager.XpPerEventAction = XpPerEventAction;
            }));

    const int XpPerEventAction = 5;
}

/*
 * Connects the heroes' events, helpers and lighting to a freshly built runner and level. AddTo
 * only subscribes and attaches; the hero is looked up later, when ChaseBegun is raised and
 * BeginChase runs.
 */
using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Managers;

namespace Orvane.Content.Run;

/// <summary>The half of the heroes' tricks that stays with the runner. The other half lies on their segments.</summary>
static class HeroRig
{
    public static void AddTo(RunnerRig rig, LevelRig level)
    {
        rig.Runner._localEvents.OnRevive += HeroEvents.RunnerRevived.Raise;
        rig.Root.On(HeroEvents.ChaseBegun, () => BeginChase(rig, Manager.Require<GameSceneController>().Hero!));
        PibbitIce.AddTo(rig.Runner);
        KessrinBeetle.AddTo(rig.Runner);
        CaelinCarts.AddTo(rig.Runner);
        WyrenaIllusions.AddTo(rig);

        // Whenever a biome profile is applied, the environment's list is replaced by one variant
        // of it per hero, in cast order. The level must contain a RenderManager, active or not, or
        // this line throws.
        level.Root.GetInChildren<RenderManager>(includeInactive: true)!.ProfileApplied += biome =>
            level.Environment._profiles = [.. Cast.Heroes.HeroesData.Select(hero => HeroLighting.Of(hero.Id, biome))];
    }

    static void BeginChase(RunnerRig rig, HeroConfig hero)
    {
        // Some heroes may have no onlooker, in which case Build gives null and only the taunt
        // follows. Spawning comes first so that the onlooker exists when the taunt is raised.
        if (Onlooker.Build(hero.Id, rig.Runner) is { } onlooker)
            World.Spawn(onlooker, rig.Root);
        HeroEvents.TauntRequested.Raise();
    }
}

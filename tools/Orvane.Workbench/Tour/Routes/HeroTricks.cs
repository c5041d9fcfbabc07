using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Engine.Endless;
using Orvane.Generic;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>Each hero's trick in that hero's light, as seen by a runner who keeps to the middle and cannot be hurt.</summary>
internal sealed class HeroTricks : IRoute
{
    public void Play(Guide guide)
    {
        Brannoc(guide);
        Gorrum(guide);
        Visit(guide, "pibbit", PibbitSegments.FrostRunes, ("runes", 4), ("frozen", 6));
        Visit(guide, "pibbit", PibbitSegments.Rink, ("ice", 5));
        Visit(guide, "kessrin", KessrinSegments.WallOfDeath, ("beetle", 5));
        Visit(guide, "ferrond", FerrondSegments.Broadsides, ("broadside", 6));
        Visit(guide, "caelin", CaelinSegments.SlagRun, ("carts", 4), ("ride", 11));
        Visit(guide, "tallox", TalloxSegments.Minefield, ("mines", 5));
        Visit(guide, "wyrena", WyrenaSegments.SmokeAndMirrors, ("dust", 4));
        Visit(guide, "wyrena", WyrenaSegments.VanishingAct, ("gateway", 5), ("teleport", 9));
    }

    static void Brannoc(Guide guide)
    {
        using var game = Start(guide, "brannoc", BrannocSegments.Joust);
        var brannoc = game.WaitFor<BrannocRunner>();
        guide.Stop("trick-brannoc-arrival", after: 0.85f);
        brannoc._laneBlastChance = 1;
        game.WaitUntil(() => brannoc._laneBlast.IsActive);
        guide.Stop("trick-brannoc-warning", after: 0.4f);
        game.Press(Key.Right);
        guide.Stop("trick-brannoc-blast", after: 0.7f);
    }

    static void Gorrum(Guide guide)
    {
        using (var game = Start(guide, "gorrum", GorrumSegments.Clearing))
        {
            game.WaitFor<ThrownObject>();
            guide.Stop("trick-gorrum-axe", after: 1.1f);
            guide.Stop("trick-gorrum-charge", after: 4.5f);
        }
        using (var game = Start(guide, "gorrum", GorrumSegments.BoarHunt))
        {
            game.WaitFor<ThrownObject>();
            guide.Stop("trick-gorrum-hunt", after: 0.7f);
        }
    }

    static void Visit(Guide guide, string heroId, Template<Segment> segment, params (string Name, float Lines)[] stops)
    {
        using var game = Start(guide, heroId, segment);
        var laid = game.Get<LevelGenerator>().Track[1];
        foreach (var (name, lines) in stops)
        {
            game.WaitUntil(() => game.Runner.Transform.Position.Z >= laid.StartZ + lines * Track.LineLength);
            guide.Stop($"trick-{heroId}-{name}", after: 0.25f);
        }
    }

    static GameDriver Start(Guide guide, string heroId, Template<Segment> segment)
    {
        var game = guide.Boot();
        var hero = Cast.Heroes.GetHeroConfigById(heroId)!;
        (hero.ForeverLevel, hero.PrefabHeroScreenReference) = (FixtureLevels.Level("Tour", segment), null);
        game.Do(() => RunEvents.HeroRunUnlocked.Raise(hero));
        game.StartRun();
        game.Runner._isInvincible = true;
        if (hero.RunnerState == Data.RunnerState.Kessrin)
            game.Do(HeroEvents.SetKessrinMode.Raise);
        return game;
    }
}

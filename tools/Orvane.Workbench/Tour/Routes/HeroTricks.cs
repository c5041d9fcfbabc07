/*
 * Shows the heroes' tricks in one biome and then again in the other, with a newly launched game
 * for each trick. A Visit builds a level from the trick's segments and starts a hero run on it
 * through Start, which every trick shares. See places its stops by distance along the segment,
 * while Brannoc and Gorrum wait for the state of the fight, since their moments do not fall at a
 * set distance.
 */
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Engine.Endless;
using Orvane.Generic;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>Each hero's trick in both biomes, as seen by a runner who keeps to the middle and cannot be hurt.</summary>
internal sealed class HeroTricks : IRoute
{
    public void Play(Guide guide)
    {
        new Visit(guide, "Base", "foundry").SeeAll();
        new Visit(guide, "Cliff", "cliff").SeeAll();
    }

    /// <summary>
    /// The biome goes into the game's configuration and the place only into stop names, so a Base
    /// stop reads trick-foundry-brannoc-arrival.
    /// </summary>
    sealed class Visit(Guide guide, string biome, string place)
    {
        public void SeeAll()
        {
            Brannoc();
            Gorrum();
            See("pibbit", PibbitSegments.FrostRunes, ("runes", 4), ("frozen", 6));
            See("pibbit", PibbitSegments.Rink, ("ice", 5));
            See("kessrin", KessrinSegments.Steeplechase, ("saddle", 9));
            See("kessrin", KessrinSegments.WallOfDeath, ("beetle", 5));
            See("ferrond", FerrondSegments.Broadsides, ("aim", 2), ("broadside", 6));
            See("caelin", CaelinSegments.SlagRun, ("carts", 4), ("ride", 11), ("buffers", 24));
            See("caelin", CaelinSegments.TippingYard, ("weave", 14));
            See("tallox", TalloxSegments.Minefield, ("mines", 5));
            See("wyrena", WyrenaSegments.SmokeAndMirrors, ("dust", 4));
            See("wyrena", WyrenaSegments.VanishingAct, ("gateway", 5), ("teleport", 9));
        }

        void Brannoc()
        {
            using var game = Start("brannoc", BrannocSegments.Joust);
            var brannoc = game.WaitFor<BrannocRunner>();
            Stop("brannoc-arrival", after: 0.85f);
            // Raised only after the arrival stop, so that the blast which follows need not be left
            // to chance.
            brannoc._laneBlastChance = 1;
            game.WaitUntil(() => brannoc._laneBlast.IsActive);
            Stop("brannoc-warning", after: 0.4f);
            game.Press(Key.Right);
            Stop("brannoc-blast", after: 0.7f);
        }

        void Gorrum()
        {
            using var game = Start("gorrum", GorrumSegments.Clearing, GorrumSegments.BoarHunt);
            game.WaitFor<ThrownObject>();
            Stop("gorrum-axe", after: 1.1f);
            Stop("gorrum-charge", after: 4.5f);
            // Both must hold at once, so the stop shows a thrown object while the swipes are
            // inverted.
            game.WaitUntil(() => game.Runner.SwipeInverted && World.Find<ThrownObject>() is not null);
            Stop("gorrum-hunt", after: 0.7f);
            // Find does not wait, so the tripwire has to be in the world by now. The next wait
            // ends once the runner's Z has passed it.
            var tripwire = World.Find<GorrumSequenceSkip>()!.Transform;
            game.WaitUntil(() => game.Runner.Transform.Position.Z > tripwire.Position.Z);
            Stop("gorrum-trip", after: 0.55f);
        }

        /// <param name="stops">Each so many lines into the segment.</param>
        void See(string heroId, Template<Segment> segment, params (string Name, float Lines)[] stops)
        {
            using var game = Start(heroId, segment);
            var laid = game.Get<LevelGenerator>().Track[1];
            // Distances count from the start of the piece at index 1 of the track, and one game
            // runs through them all, so they are listed in rising order: the slag run stops 4, 11
            // and 24 lines in.
            foreach (var (name, lines) in stops)
            {
                game.RunTo(laid.StartZ + lines * Track.LineLength);
                Stop($"{heroId}-{name}", after: 0.25f);
            }
        }

        void Stop(string name, float after) => guide.Stop($"trick-{place}-{name}", after);

        /// <summary>
        /// The biome is set between launch and the end of loading, so that loading finishes with it
        /// in place. The caller owns the returned game and disposes it.
        /// </summary>
        GameDriver Start(string heroId, params Template<Segment>[] segments)
        {
            var game = guide.Launch();
            GameConfig.GameData._biomes = [biome];
            game.FinishLoading();
            game.StartHeroRun(heroId, FixtureLevels.Level("Tour", segments));
            game.LeaveReveal();
            game.Runner._isInvincible = true;
            return game;
        }
    }
}

using Orvane.Engine.Endless;
using static Orvane.Content.Run.BeastSegments;
using static Orvane.Content.Run.BrannocSegments;
using static Orvane.Content.Run.CaelinSegments;
using static Orvane.Content.Run.CannonSegments;
using static Orvane.Content.Run.ChasmSegments;
using static Orvane.Content.Run.FerrondSegments;
using static Orvane.Content.Run.FurnaceSegments;
using static Orvane.Content.Run.GorrumSegments;
using static Orvane.Content.Run.GuardSegments;
using static Orvane.Content.Run.HeightSegments;
using static Orvane.Content.Run.KessrinSegments;
using static Orvane.Content.Run.PibbitSegments;
using static Orvane.Content.Run.StreetSegments;
using static Orvane.Content.Run.TalloxSegments;
using static Orvane.Content.Run.TrafficSegments;
using static Orvane.Content.Run.WyrenaSegments;
using static Orvane.Engine.Endless.SegmentSequence;

namespace Orvane.Content.Run;

/// <summary>
/// The endless level of each hero's run. It teaches the hero's trick, varies it, rests, and combines it with other
/// dangers. The common segments in between are chosen to suit the hero, so that no two chases cross the same country.
/// </summary>
public static class HeroLevels
{
    static readonly Dictionary<string, Chase> Chases = new()
    {
        ["brannoc"] = new(
            Teach: [Joust, Lists],
            Vary: [Hedgerows, Drawbridge],
            Rest: TourneyPurse,
            Combine: [Tiltyard, Rematch, LanternVigil],
            Common: [Sentries, Patrol, Colonnade, WatchOnTheWall, TollBridge]
        ),
        ["gorrum"] = new(
            Teach: [LogFlume, BoarHunt],
            Vary: [LoggingRoad, RopeWalk],
            Rest: Stumps,
            Combine: [Woodpiles, Sawmill],
            Common: [Logs, Crates, Rockfall, Warehouse, LowBeams],
            Openers: [Clearing, Thicket]
        ),
        ["pibbit"] = new(
            Teach: [FrostRunes, Rink],
            Vary: [IceFloes, Curling],
            Rest: FigureSkating,
            Combine: [FrozenBridge, IceCave, Glacier],
            Common: [ColdStore, Potholes, Ribcage, Staircase]
        ),
        ["kessrin"] = new(
            Teach: [WallOfDeath],
            Vary: [WaterJump, Terraces],
            Rest: Paddock,
            Combine: [HalfPipe, CavalryCharge, GrandNational],
            Common: [Fences, Crates, WallStreet, Sidings],
            Openers: [Steeplechase]
        ),
        ["ferrond"] = new(
            Teach: [FiringRange, Broadsides],
            Vary: [Pillboxes, Trenches],
            Rest: PowderStore,
            Combine: [GunDeck, Casemate, GrandSalute],
            Common: [LoneCannon, Battery, Ramparts, Ditches, Armoury]
        ),
        ["caelin"] = new(
            Teach: [SlagRun, TippingYard],
            Vary: [LastCart, Trestle],
            Rest: Joyride,
            Combine: [Mineshaft, WrongLine, ChangeHere],
            Common: [Sidings, WagonRoofs, RunawayCarts, Pipeworks, DropForge]
        ),
        ["tallox"] = new(
            Teach: [LowTide, HighTide],
            Vary: [Minefield, Swell],
            Rest: Regatta,
            Combine: [Squall, BalloonDock],
            Common: [Moorings, Piers, BrokenBridge, FloatingSlabs, Flyover]
        ),
        ["wyrena"] = new(
            Teach: [VanishingAct, SmokeAndMirrors],
            Vary: [ShellGame, DustStorm],
            Rest: MothDance,
            Combine: [LeapOfFaith, HallOfMirrors, Masquerade],
            Common: [WashingDay, Market, BackAlley, Gullet, BonePits]
        ),
    };

    /// <summary>A new asset: the one that the game plays is the hero's <c>ForeverLevel</c>.</summary>
    public static EndlessLevel Build(string heroId)
    {
        var (teach, vary, rest, combine, common, openers) = Chases[heroId];
        // One deck for both of the loop's common stretches, so that each comes round before any comes twice.
        var commonStretch = Shuffled("Common", 1, common);
        // After an opener the easiest common segment is shuffled in among the lessons, so that what comes a few hundred
        // metres in differs from run to run; the opener that a run does not draw comes back in the loop.
        SegmentSequence[] lessons = openers is null
            ? [Shuffled("Teach", teach.Length, teach), Shuffled("Common", 1, common[0], common[1])]
            : [Shuffled("Open", 1, openers), Shuffled("Teach", teach.Length + 1, [.. teach, common[0]])];
        return new(heroId)
        {
            Opening =
            [
                .. lessons,
                Shuffled("Vary", vary.Length, vary),
                // Now and then a common segment before the rest, so that it is not met at the same step every run.
                Shuffled("Common", 0, 1, common[2..]),
                InOrder("Rest", rest),
                Shuffled("Combine", combine.Length, combine),
            ],
            // The loop deals more or fewer of its variations and combinations each time round, so that its rest comes
            // at another step each time, and the chase has no beat that a player learns by heart.
            Loop =
            [
                commonStretch,
                Shuffled("Vary", 2, 3, [.. openers ?? [], .. teach, .. vary]),
                commonStretch,
                // The rest before the combinations keeps them six segments from the opening's, which end it.
                InOrder("Rest", rest),
                Shuffled("Combine", 1, 2, combine),
            ],
        };
    }

    /// <param name="Common">The two easiest first: one of them comes early in every run.</param>
    /// <param name="Openers">
    /// Lessons that set up what the others build on, such as the beetle's raised view or the first ambush: a chase
    /// opens on one of them. Without them each lesson shows the trick on its own, and any may open the chase, so that
    /// it does not open alike every run.
    /// </param>
    sealed record Chase(
        Template<Segment>[] Teach,
        Template<Segment>[] Vary,
        Template<Segment> Rest,
        Template<Segment>[] Combine,
        Template<Segment>[] Common,
        Template<Segment>[]? Openers = null
    );
}

using Orvane.Engine.Endless;
using static Orvane.Content.Run.BeastSegments;
using static Orvane.Content.Run.CannonSegments;
using static Orvane.Content.Run.ChasmSegments;
using static Orvane.Content.Run.FurnaceSegments;
using static Orvane.Content.Run.GauntletSegments;
using static Orvane.Content.Run.GuardSegments;
using static Orvane.Content.Run.HeightSegments;
using static Orvane.Content.Run.MixedSegments;
using static Orvane.Content.Run.RestSegments;
using static Orvane.Content.Run.StreetSegments;
using static Orvane.Content.Run.TrafficSegments;
using static Orvane.Content.Run.TutorialSegments;
using static Orvane.Engine.Endless.SegmentSequence;

namespace Orvane.Content.Run;

public static class Levels
{
    /// <summary>The short level with which every run begins.</summary>
    public static EndlessLevel Start =>
        World.Once(static () => new EndlessLevel("Start") { Opening = [InOrder("Start", StockSegments.StartingLine)] });

    /// <summary>
    /// A player's first run plays this between the starting line and the default level: the lane change, the jump and
    /// the slide, each taught once where it is needed, a few jumps to use them on, a perk to choose and to try, and a
    /// clear stretch that hands the run over to him.
    /// </summary>
    public static EndlessLevel Tutorial =>
        World.Once(static () =>
            new EndlessLevel("Tutorial")
            {
                Opening =
                [
                    InOrder("Lessons", SideStep, FirstJump, FirstSlide, JumpAgain),
                    InOrder("First perk", StockSegments.PerkChoice, FirstPerk, OnHisOwn),
                ],
            }
        );

    /// <summary>The endless level of a normal run.</summary>
    public static EndlessLevel Default =>
        World.Once(static () =>
            new EndlessLevel("Default")
            {
                Opening = Chapters(),
                Loop = Medley(),
                LoopInAnyOrder = true,
            }
        );

    /// <summary>
    /// About five minutes, in which no segment comes twice. A first taste of every danger comes within the first
    /// minute, where even a new player's short runs reach; then each chapter shows a danger alone, varies it, combines
    /// it with earlier ones, and rests. Most draw fewer segments than they hold, and the later ones more or fewer from
    /// run to run, so that runs differ and the rests fall at other places.
    /// </summary>
    static SegmentSequence[] Chapters()
    {
        // One deck for the rests between the later chapters, so that each run takes them in another order.
        var rests = Shuffled("Rest", 1, Boulevard, Hoard, Leapfrog, Promenade, CoinSnake);
        return
        [
            Shuffled(
                "Warming up",
                1,
                HighStreet,
                Arcade,
                ClockSquare,
                TinkersRow,
                WalledLane,
                Underpass,
                Footbridge,
                LamplitLane,
                FerrySteps,
                ChapelClose,
                DyersWalk
            ),
            Shuffled("First sights", 1, CobbledYard, TollRoad, GuildRow, WeaversYard, RopemakersRow),
            Shuffled("Dodging", 1, Crates, Colonnade, Barrows, Gatehouse, Passage),
            Shuffled("Jumping", 1, Fences, Logs, Kerbstones, PlankBridge, GatedStreet),
            Shuffled("Chasms", 1, Potholes, Sinkholes, Wellheads),
            Shuffled("Sliding", 1, WashingDay, LowBeams, Awnings, DryingLofts),
            Shuffled("Furnace", 1, Spill, Sluice, CinderPath),
            Shuffled("Guards", 1, Sentries, NightWatch, Picket),
            Shuffled("Rest", 1, LongBridge, Fossil, Quay),
            Shuffled("Heights", 1, FirstRamp, LoadingBay, Hayloft),
            Shuffled("Heights", 1, 2, Sidings, Staircase, Flyover),
            Shuffled("Streets", 1, 2, Market, BackAlley, CellarRun),
            Shuffled("Chasms", 1, Ditches, BrokenBridge, Piers),
            rests,
            Shuffled("Guards", 2, 3, Patrol, Warehouse, WallStreet, WatchOnTheWall),
            Shuffled("Guards", 2, CellBlock, WagonRoofs),
            rests,
            Shuffled("Furnace", 2, 3, Gutters, Pipeworks, DropForge),
            Shuffled("Furnace", 1, 2, Causeway, LavaCanyon, SlagBridge),
            rests,
            Shuffled("Traffic", 1, RunawayCarts, MilkRun, CoalCarts),
            Shuffled("Traffic", 2, 3, Rockfall, Drums, Moorings),
            Shuffled("Traffic", 2, RushHour, GreatBoulders, DroveRoad),
            rests,
            Shuffled("Depths", 3, 4, Catwalk, TollBridge, Ramparts, FloatingSlabs),
            Shuffled("Cannons", 1, LoneCannon, Watchtower, SignalPost),
            Shuffled("Cannons", 2, 3, Crossfire, GunBridge, Battery),
            Shuffled("Cannons", 2, ParadeGround, Armoury, Bastion),
            rests,
            Shuffled("Beast", 1, Ribcage, Jawbone, Tusks),
            Shuffled("Beast", 1, 2, ColdStore, BonePits),
            Shuffled("Beast", 1, 2, Gullet, Indigestion),
            Shuffled("Gauntlets", 3, 4, Gauntlet, Skyway, MarshallingYard, LastStand),
        ];
    }

    /// <summary>
    /// By now every place is filled, so the early segments come back with all their teeth. Each stretch deals more or
    /// fewer each time round, so that the rests and the gauntlets come at another step every time. Between the rest that
    /// opens a round and the gauntlets that close it, the kinds of danger come in another order each time round.
    /// </summary>
    static SegmentSequence[] Medley() =>
        [
            Shuffled("Rest", 1, CoinSnake, LongBridge, Hoard, Leapfrog, Promenade, Boulevard, Fossil, Quay),
            Shuffled(
                "Streets",
                1,
                2,
                CobbledYard,
                TollRoad,
                GuildRow,
                WeaversYard,
                RopemakersRow,
                Crates,
                Colonnade,
                Barrows,
                Fences,
                Logs,
                Kerbstones,
                WashingDay,
                LowBeams,
                Awnings,
                Market,
                BackAlley,
                Gatehouse,
                Passage,
                PlankBridge,
                GatedStreet,
                DryingLofts,
                CellarRun
            ),
            Shuffled("Heights", 1, Hayloft, Sidings, Staircase, WagonRoofs, Flyover, Ramparts, WatchOnTheWall),
            Shuffled(
                "Enemies",
                1,
                3,
                Picket,
                Patrol,
                CellBlock,
                ParadeGround,
                LoneCannon,
                Watchtower,
                SignalPost,
                Crossfire,
                GunBridge,
                Battery,
                Armoury,
                Bastion
            ),
            Shuffled("Chasms", 1, 2, Wellheads, Ditches, BrokenBridge, Piers, Catwalk, FloatingSlabs, TollBridge),
            Shuffled(
                "Works",
                1,
                2,
                Sluice,
                CinderPath,
                Gutters,
                Pipeworks,
                Causeway,
                DropForge,
                LavaCanyon,
                SlagBridge,
                Warehouse,
                WallStreet
            ),
            Shuffled(
                "Traffic",
                1,
                2,
                RunawayCarts,
                MilkRun,
                CoalCarts,
                Rockfall,
                Drums,
                Moorings,
                RushHour,
                GreatBoulders,
                DroveRoad
            ),
            Shuffled("Beast", 1, Ribcage, Jawbone, Tusks, Gullet, ColdStore, BonePits, Indigestion),
            Shuffled("Gauntlets", 1, 2, Gauntlet, Skyway, MarshallingYard, LastStand),
        ];
}

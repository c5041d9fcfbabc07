using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Endless;
using Orvane.Engine.Physics;
using Orvane.Engine.Rendering;
using Orvane.Managers;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>The run itself: the runner's moves, and a segment of each kind in each biome.</summary>
internal sealed class TrackSights : IRoute
{
    /// <summary>A runner who keeps to the middle lane gets that many metres into each of them unhurt.</summary>
    static readonly (string Name, Template<Segment> Segment, float Metres)[] Sights =
    [
        ("wagons", HeightSegments.WagonRoofs, 42),
        ("bridge", ChasmSegments.BrokenBridge, 42),
        ("pits", ChasmSegments.Potholes, 10),
        ("lava", FurnaceSegments.Causeway, 36),
        ("five-lanes", GuardSegments.ParadeGround, 20),
        ("tunnel", TrafficSegments.Rockfall, 29),
        ("skull", BeastSegments.Ribcage, 4),
        ("crates", RestSegments.CoinSnake, 14),
        ("colonnade", StreetSegments.Colonnade, 4),
        ("pads", RestSegments.Leapfrog, 13),
        ("sluice", FurnaceSegments.Sluice, 45),
        ("milk-run", TrafficSegments.MilkRun, 8),
        ("watchtower", CannonSegments.Watchtower, 28),
        ("jawbone", BeastSegments.Jawbone, 28),
        ("wellheads", ChasmSegments.Wellheads, 25),
        ("cinder-path", FurnaceSegments.CinderPath, 30),
        ("picket", GuardSegments.Picket, 22),
        ("hayloft", HeightSegments.Hayloft, 40),
        ("coal-carts", TrafficSegments.CoalCarts, 45),
        ("signal-post", CannonSegments.SignalPost, 24),
        ("tusks", BeastSegments.Tusks, 50),
        ("drove-road", TrafficSegments.DroveRoad, 40),
        ("bastion", CannonSegments.Bastion, 30),
    ];

    public void Play(Guide guide)
    {
        Moves(guide);
        Lessons(guide);
        foreach (var (biome, place) in new[] { ("Base", "foundry"), ("Cliff", "cliff") })
        foreach (var (name, segment, metres) in Sights)
        {
            using var game = Start(guide, biome, segment);
            RunTo(game, metres);
            guide.Stop($"track-{place}-{name}", after: 0);
        }
    }

    static void Moves(Guide guide)
    {
        using var game = Start(guide, "Base", StreetSegments.Market);
        RunTo(game, 12);
        game.Do(() => game.Runner.Jump(1));
        guide.Stop("track-jump", after: 0.25f);

        RunTo(game, 37);
        game.Do(() => game.Runner.AttemptChangeLane(1));
        game.Do(game.Runner.Slide);
        guide.Stop("track-slide", after: 0.2f);

        game.Do(game.Runner.Death);
        game.WaitFor(Data.GameStates.ReviveAsk);
        game.Tap("Revive");
        game.WaitFor(Data.GameStates.Running);
        guide.Stop("track-flight", after: 1.5f);
        FlightUnderTheGate(guide);
    }

    /// <summary>The first run's level in the foundry, held at each lesson and just after it; the perk is
    /// chosen on the way, as the autopilot answers the choice.</summary>
    static void Lessons(Guide guide)
    {
        using var game = guide.Launch(TestPlayer.Returning with { TutorialStep = FTUEStep.None, Runs = 0 });
        GameConfig.GameData._biomes = ["Base"];
        game.FinishLoading();
        game.Get<OrchestratorManager>().FTUELevel = Levels.Tutorial;
        game.StartRun(FixtureLevels.Level("Onward"));

        // The autopilot answers a hold on the step that it begins, so it is stood down first, for a picture.
        Autopilot? pilot = null;
        var wasHeld = false;
        game.Stepping += () =>
        {
            var isHeld = GameTime.Scale == float.Epsilon;
            if (isHeld && !wasHeld && pilot is not null)
                pilot.Steers = false;
            wasHeld = isHeld;
        };
        using (pilot = new Autopilot(game))
            foreach (var lesson in new[] { "lane", "jump", "slide", "perk" })
            {
                game.WaitUntil(() => !pilot.Steers, seconds: 60, what: $"the {lesson} lesson");
                guide.Stop($"track-lesson-{lesson}", after: 0.5f);
                pilot.Steers = true;
                game.Run(0.6f);
                guide.Stop($"track-lesson-{lesson}-done", after: 0);
            }
    }

    /// <summary>The camera flies as high as the perk choice's lintel, and must pass it without going through it.</summary>
    static void FlightUnderTheGate(Guide guide)
    {
        using var game = Start(guide, "Base", StockSegments.PerkChoice);
        game.Do(game.Runner.Death);
        game.WaitFor(Data.GameStates.ReviveAsk);
        game.Tap("Revive");
        game.WaitFor(Data.GameStates.Running);

        // A side lane takes the camera past a curtain, closer to the arch than the middle does.
        game.Do(() => game.Runner.AttemptChangeLane(-1));

        // The choice stops the run under the lintel, before the camera gets there.
        game.WaitFor(GameStates.PCM);
        game.Tap("Perk 1");
        game.WaitFor(GameStates.Running);

        var gate = World.FindAll<BoxCollider>().First(stop => stop.Object.Layer == Layers.CameraBlocker);
        var eye = SceneCamera.Main!.Transform;
        game.WaitUntil(() => eye.Position.Z >= gate.Transform.Position.Z - 1.5f);
        guide.Stop("track-flight-gate", after: 0);
        game.WaitUntil(() => eye.Position.Z >= gate.Transform.Position.Z + 0.5f);
        guide.Stop("track-flight-gate-past", after: 0);
    }

    static GameDriver Start(Guide guide, string biome, Template<Segment> segment)
    {
        var game = guide.Launch(
            TestPlayer.Returning with
            {
                ReviveTokens = 1,
                Rooms = ["grubnash", "pinzak", "myrrow"],
            }
        );
        GameConfig.GameData._biomes = [biome];
        game.FinishLoading();
        game.StartRun(FixtureLevels.Level("Tour", segment, HeightSegments.Sidings, RestSegments.LongBridge));
        return game;
    }

    /// <summary>Counted from the start of the segment that follows the starting line.</summary>
    static void RunTo(GameDriver game, float metres)
    {
        var z = game.Get<LevelGenerator>().Track[1].StartZ + metres;
        game.WaitUntil(() => game.Runner.Transform.Position.Z >= z);
    }
}

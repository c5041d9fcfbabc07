using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Physics;
using Orvane.Generic;
using Orvane.LevelGeneration.Obstacles;
using static Orvane.Game.Tests.Run.LevelBench;

namespace Orvane.Game.Tests.Run;

/// <summary>What the symbols of a drawing do to the real runner. The first drawn line lies from z = 30 to 35.</summary>
public class TrackTests
{
    /// <summary>
    /// Decides both the move and its moment: a dodge is made long before the danger, a jump or
    /// slide just ahead of it.
    /// </summary>
    public enum Answer
    {
        Jump,
        Slide,
        Dodge,
    }

    /// <summary>
    /// 'H' is listed twice because either a jump or a slide gets past it.
    /// </summary>
    [Theory]
    [InlineData("J", Answer.Jump)]
    [InlineData("L", Answer.Jump)]
    [InlineData("Z", Answer.Jump)]
    [InlineData("V", Answer.Jump)]
    [InlineData("_", Answer.Jump)]
    [InlineData("~", Answer.Jump)]
    [InlineData("=", Answer.Jump)]
    [InlineData("H", Answer.Jump)]
    [InlineData("H", Answer.Slide)]
    [InlineData("B", Answer.Slide)]
    [InlineData("S", Answer.Slide)]
    [InlineData("T", Answer.Dodge)]
    [InlineData("C", Answer.Dodge)]
    [InlineData("P", Answer.Dodge)]
    [InlineData("D", Answer.Dodge)]
    [InlineData("M", Answer.Dodge)]
    [InlineData("R", Answer.Dodge)]
    [InlineData("X", Answer.Dodge)]
    [InlineData("G", Answer.Dodge)]
    public void A_danger_kills_a_runner_who_ignores_it_and_spares_one_who_answers(string symbol, Answer answer)
    {
        // The timing has to hold at both speeds, since the same 0.35 s covers about 6 m at 17 m/s
        // and 8 m at 23 m/s.
        foreach (var (speed, biome) in new[] { (17, "Base"), (23, "Cliff") })
        {
            // The danger is in the line written last, so it lies from 30 to 35 m, and 50 m is well
            // past it.
            var careless = new LevelBench([Stretch($". . .,. {symbol} .")], speed, biome);
            careless.RunTo(50);
            Assert.True(careless.Runner.IsDead, $"Survived at {speed} m/s.");

            var careful = new LevelBench([Stretch($". . .,. {symbol} .")], speed, biome);
            // A dodge starts at 18 m, 12 m before the line. Other moves start 0.35 s before its
            // middle at 32.5 m, so at 17 m/s he acts at 26.55 m. For '=' the time counts back from
            // the line's near edge at 30 m, since he has to be up before he meets it.
            careful.RunTo(answer == Answer.Dodge ? 18 : (symbol == "=" ? 30 : 32.5f) - speed * 0.35f);
            careful.Runner.ForcedAction(
                answer switch
                {
                    Answer.Jump => PlayerActionType.Jump,
                    Answer.Slide => PlayerActionType.Slide,
                    _ => PlayerActionType.GoLeft,
                },
                false,
                0
            );
            careful.RunTo(60);
            Assert.False(careful.Runner.IsDead, $"Died at {careful.Position} at {speed} m/s.");
        }
    }

    /// <summary>
    /// Read from the end, the first case is one ramp line and three of platform, the second two of
    /// each, which is why it climbs to 4 instead of 2.
    /// </summary>
    [Theory]
    [InlineData(". =o .,. =o .,. =o .,. /o .", 2)]
    [InlineData(". Wo .,. Wo .,. /o .,. /o .", 4)]
    public void A_ramp_leads_onto_its_platform_past_every_coin(string lines, float height)
    {
        var bench = new LevelBench([Stretch(lines)], speed: 23);

        // The fourth line lies from 45 to 50 m, so at 47 m he stands on the last of the platform.
        bench.RunTo(47);
        Assert.Equal(height, bench.Position.Y, 0.05f);
        bench.RunTo(75);
        // A coin cell holds two coins, so the four cells passed give 8.
        Assert.Equal((false, 8), (bench.Runner.IsDead, bench.Coins));
    }

    [Fact]
    public void A_cannon_shoots_down_its_own_lane_only()
    {
        // Seven clear lines come before the cannon, which puts it at 65 m. The target is dead by
        // 60 m, so it is the shot that kills him and not the cannon itself.
        var lines = ". K .," + string.Concat(Enumerable.Repeat(". . .,", 7));
        var target = new LevelBench([Stretch(lines)]);
        target.RunTo(60);
        Assert.True(target.Runner.IsDead);

        var bystander = new LevelBench([Stretch(lines)]);
        var loudness = new List<float>();
        // Subscribed only after the first bench has run, so that its shot is not in the list.
        LevelEvents.CannonFired.Subscribe(loudness.Add);
        bystander.RunUntil(() => World.Find<RangedProjectile>() is not null);
        Assert.InRange(Assert.Single(loudness), 0.5f, 0.95f);
        // He steps aside only once the projectile exists; had he moved earlier, his survival would
        // not show that the shot keeps to its lane.
        bystander.Runner.AttemptChangeLane(1);
        bystander.RunTo(80);
        Assert.False(bystander.Runner.IsDead);
        Assert.Null(World.Find<RangedProjectile>());
    }

    [Fact]
    public void Five_lanes_open_and_close_around_a_runner_on_the_outermost()
    {
        // From the end of the string: two lines widen from 30 to 40 m, four have five lanes up to
        // 60 m, and two narrow again up to 70 m.
        var bench = new LevelBench([
            Stretch(". . .|narrow,. . .|narrow,. . . . .,. . . . .,. . . . .,. . . . .,. . .|widen,. . .|widen"),
        ]);

        bench.RunTo(42);
        Assert.Equal(100, bench.Position.X, 0.01f);
        // Lanes are 2.5 m apart, so two steps left take him from 100 to 95, the outermost of five.
        // When the track closes he must be brought in to 97.5, the left lane of three.
        bench.Runner.AttemptChangeLane(-1);
        bench.RunTo(48);
        bench.Runner.AttemptChangeLane(-1);
        bench.RunTo(56);
        Assert.Equal(95, bench.Position.X, 0.01f);

        bench.RunTo(80);
        Assert.Equal((false, 3, 97.5f), (bench.Runner.IsDead, bench.Runner.CurrentRunnerLaneCount, bench.Position.X));
    }

    [Fact]
    public void Coins_count_once_by_their_level_and_come_back_with_their_segment_across_origin_shifts()
    {
        var bench = new LevelBench([Stretch(". o .,o o o")]);
        // A low limit makes the origin shift several times during the twelve segments, which the
        // position check at the end relies on.
        bench.Generator.OriginLimit = 100;
        bench.RunTo(5);

        RunSegments(8);
        // The middle lane has two coin cells of two coins, so a lap gives 4 at the first level and
        // 8 after the level is raised.
        Assert.Equal(8 * 4, bench.Coins);
        var objects = World.FindAll<Currency>(includeInactive: true).Count;

        LevelEvents.CoinLevel.Raise(1);
        RunSegments(4);
        Assert.Equal(8 * 4 + 4 * 8, bench.Coins);
        // An unchanged count, inactive ones included, shows that the coins of a segment laid again
        // are reused and not added to.
        Assert.Equal(objects, World.FindAll<Currency>(includeInactive: true).Count);
        Assert.InRange(bench.Position.Z, 0, 100);

        void RunSegments(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // The segment is held before the wait, so that the run stops at the first step on
                // which another becomes current.
                var current = bench.Generator.Current;
                bench.RunUntil(() => bench.Generator.Current != current);
            }
        }
    }

    [Fact]
    public void His_reach_in_flight_pulls_in_the_side_lanes_and_a_burst_pays_a_coin_for_each_particle()
    {
        // The middle lane is empty, so coins can come only from the side lanes: four cells of two
        // make 8.
        var bench = new LevelBench([Stretch("o . o,o . o")]);
        var reach = bench.Runner.Object.FindDescendant("Flight reach")!;
        reach.SetActive(true);
        bench.RunTo(50);
        Assert.Equal(8, bench.Coins);
        reach.SetActive(false);
        // Read once the reach is off, so that the side lanes add nothing to what the burst pays.
        var before = bench.Coins;

        // The level is raised first to show that it does not multiply a burst, which still pays
        // 10.
        LevelEvents.CoinLevel.Raise(1);
        World
            .Instantiate(Coins.Burst, bench.Position, Quaternion.Identity)
            .Require<MagneticCoinsExplode>()
            .OnCoinsExplode(bench.Runner.Transform);
        bench.RunTo(85);
        Assert.Equal(before + 10, bench.Coins);

        // A flight has to switch the reach on by itself at once, and off again by the time he has
        // landed.
        bench.Runner.ReviveFlyForDuration(0.5f);
        Assert.True(reach.IsActive);
        bench.RunUntil(() => !bench.Runner.IsInFlyMode && bench.Runner.IsGrounded);
        Assert.False(reach.IsActive);
    }

    [Fact]
    public void The_perk_choice_is_announced_once_for_each_time_its_segment_is_laid()
    {
        var bench = new LevelBench([StockSegments.PerkChoice]);
        var choices = 0;
        GameEvents.PerkChoiceTriggered.Subscribe(() => choices++);

        // Eight stretches of 60 m have to give eight announcements, one for each laying.
        bench.RunTo(8 * 60);

        Assert.Equal(8, choices);
    }

    [Theory]
    [InlineData("Base")]
    [InlineData("Cliff")]
    public void Nothing_in_the_default_level_is_unfilled_or_stands_in_the_way_of_a_flight(string biome)
    {
        World.Reset();
        var segments = Levels.Default.Segments.ToArray();
        var bench = new LevelBench(segments, biome: biome);
        List<string> warnings = [];
        GameLog.Configure(true, GameLogCategory.Run, GameLogPriority.Warning);
        EngineLog.Output = entry => warnings.Add(entry.Message);
        // With the runner switched off, nothing on the way can stop or kill him; the loop moves
        // the lane runner by hand instead.
        bench.Runner.Object.SetActive(false);

        foreach (var _ in segments)
        {
            var segment = bench.Generator.Current!;
            // Only solid ground counts, as triggers do not block a flight. The 0.01 leaves room
            // for rounding at exactly the headroom.
            var tooHigh = World
                .FindAll<Collider>()
                .Where(each =>
                    !each.IsTrigger && each.Object.Layer == Layers.Ground && each.Bounds.Max.Y > Track.Headroom + 0.01f
                );
            Assert.Empty(tooHigh.Select(each => each.Object.ToString()));
            // Putting him at the segment's end and stepping once makes the generator move on, so
            // each pass looks at the next segment.
            bench.Rig.LaneRunner.Transform.Position = bench.Rig.LaneRunner.Transform.Position with { Z = segment.EndZ };
            bench.Step();
        }

        Assert.DoesNotContain(warnings, warning => warning.Contains("GreyBoxController"));
    }

    [Theory]
    [InlineData(". ? .,. . .", "line 2 from the bottom: there is no symbol '?'")]
    [InlineData(". .,. . .", "three cells")]
    [InlineData(". . .|moon,. . .", "no setting")]
    [InlineData(". . .|bridge,. . .", "even number")]
    [InlineData(". . . . .,. . . . .", "five lanes lie between")]
    [InlineData(". . .|widen,. . .|widen", "five lanes lie between")]
    [InlineData(". . .,. W .", "two lines long")]
    public void A_faulty_drawing_says_what_is_wrong(string lines, string complaint) =>
        Assert.Contains(
            complaint,
            Assert.Throws<FormatException>(() => Track.Draw("Faulty", lines.Replace(',', '\n'))).Message
        );
}

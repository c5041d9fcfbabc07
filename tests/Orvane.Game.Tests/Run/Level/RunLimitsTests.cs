using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Generic;
using Orvane.LevelGeneration.Obstacles;
using Orvane.Protocol;
using Orvane.Server;

namespace Orvane.Game.Tests.Run;

/// <summary>
/// The server pays no run more than it can have earned, by figures in its catalogue. They are worked out here from the
/// shipped levels and the runner's tuning, so that a change to either shows which figure to write.
/// </summary>
public class RunLimitsTests
{
    static readonly RunRules Catalogue = Catalog.Shipped.Runs;

    [Fact]
    public void The_catalogue_knows_how_fast_a_run_can_go()
    {
        World.Reset();
        var tuning = GameConfig.GameData;
        if (Catalog.Shipped.Flags.GetValueOrDefault("GameDataSettings") is { } settings)
            tuning.PopulateWithDto(Wire.Read<GameDataDto>(settings)!);
        var running = Math.Max(
            RunnerTuning.Config.MaxRunningSpeedToIncreaseOverTime,
            RunnerTuning.Mounted.MaxRunningSpeedToIncreaseOverTime
        );
        var fastestGround = ShippedSegments()
            .SelectMany(segment => segment.Object.GetAllInChildren<RunnerMetricsTrigger>(includeInactive: true))
            .Select(zone => zone._speedModifier)
            .Append(0)
            .Max();

        // A flight, the revive's included, is the fastest way along.
        Assert.Equal(running * tuning.ReviveSpeedMultiplier * (1 + fastestGround), Catalogue.TopSpeed, 3);
    }

    [Fact]
    public void The_catalogue_knows_the_most_coins_that_a_stretch_of_track_can_give()
    {
        // A coin is gathered within the magnet's field, and a guard's spill within the beam's reach of him.
        var reach = PerkRig.BeamFellingReach + PerkRig.MagnetField.Z;
        Assert.Equal(reach, Catalogue.CoinReach, 3);

        var segments = ShippedSegments().Select(segment => (segment.Length, Gains: Gains(segment))).ToList();
        Assert.Contains(segments, segment => segment.Gains.Count > 0);

        Assert.Equal(MostWithin((float)Catalogue.CoinReach, segments), Catalogue.CoinsInReach);
    }

    /// <summary>
    /// Every run starts on the starting line, where the runner stands back from its beginning, and any segment may follow
    /// it. A run ended at once is paid for what lies within reach of that place.
    /// </summary>
    [Fact]
    public void The_catalogue_knows_what_lies_within_reach_of_the_place_where_every_run_starts()
    {
        var firsts = new[] { Levels.Start }
            .Concat(Cast.Villains.VillainsData.Select(villain => villain.ForeverLevelReference))
            .Concat(LiveEvents.ActiveEvents.ActiveEvents.Select(entry => entry.ForeverLevelReference))
            .OfType<EndlessLevel>()
            .ToList();
        Assert.All(firsts, level =>
            Assert.Equal(
                ("Starting line", false),
                (level.Opening[0].Segments[0]().Object.Name, level.Opening[0].IsShuffled)
            )
        );

        var line = StockSegments.StartingLine();
        var standing = -LevelRig.TrackStartZ;
        var behind = Gains(line).Select(gain => (Z: gain.Z - standing, gain.Worth)).ToList();
        var next = line.Length - standing;
        var following = ShippedSegments().Select(Gains).ToList();
        var meters = next + (float)Catalogue.CoinReach;

        // Where the count can rise: at a gain of the line, or a gain of any segment that follows it.
        var rises = behind
            .Select(gain => gain.Z)
            .Concat(following.SelectMany(gains => gains.Select(gain => next + gain.Z)))
            .Where(z => z <= meters)
            .Select(z => Math.Floor(z * 100) / 100)
            .Distinct()
            .Order();
        List<CoinStep> steps = [];
        foreach (var z in rises)
        {
            var within = (float)z + 0.01f;
            var coins =
                Sum(behind, float.NegativeInfinity, within)
                + following.Max(gains => Sum(gains, float.NegativeInfinity, within - next));
            if (coins > (steps.Count > 0 ? steps[^1].Coins : 0))
                steps.Add(new CoinStep(z, coins));
        }

        Assert.True(
            (Catalogue.Opening.Meters, Catalogue.Opening.Coins.SequenceEqual(steps)) == (meters, true),
            $"The catalogue's opening is {Wire.Write(new RunOpening(meters, steps))}"
        );
    }

    static List<(float Z, int Worth)> Gains(Segment segment)
    {
        var worth = Coins.Coin()._visibleLevel.Length;
        return segment
            .Object.GetAllInChildren<CoinSpawner>(includeInactive: true)
            .Select(coin => (coin.Transform.Position.Z, Worth: worth))
            .Concat(
                segment
                    .Object.GetAllInChildren<MeleeObstacle>(includeInactive: true)
                    .Select(guard => (guard.Transform.Position.Z, Worth: Coins.BurstSize))
            )
            .OrderBy(gain => gain.Z)
            .ToList();
    }

    /// <summary>
    /// Any stretch lies inside one segment, or takes the end of one, the start of another, and perhaps whole short
    /// ones in between.
    /// </summary>
    static int MostWithin(float reach, List<(float Length, List<(float Z, int Worth)> Gains)> segments)
    {
        var inside = segments.Max(segment =>
            segment.Gains.Select(first => Sum(segment.Gains, first.Z, first.Z + reach)).Append(0).Max()
        );
        var ends = segments.Max(segment => Sum(segment.Gains, segment.Length - reach, segment.Length));
        var starts = segments.Max(segment => Sum(segment.Gains, 0, reach));
        var shortest = segments.Min(segment => segment.Length);
        var wholeShort = segments
            .Where(segment => segment.Length < reach)
            .Select(segment => Sum(segment.Gains, 0, segment.Length))
            .Append(0)
            .Max();
        return Math.Max(inside, ends + (int)(reach / shortest) * wholeShort + starts);
    }

    static int Sum(List<(float Z, int Worth)> gains, float from, float to) =>
        gains.Where(gain => gain.Z >= from && gain.Z <= to).Sum(gain => gain.Worth);

    static List<Segment> ShippedSegments() => [.. ShippedSegment.All().Select(segment => segment.Build())];
}

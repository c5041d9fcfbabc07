using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Engine.Endless;

namespace Orvane.Game.Tests.Run;

/// <summary>
/// The rules of fairness that can be read off a drawing, in the default level and the first run's. Whether it can be
/// run is for ./dev passable.
/// </summary>
public class DefaultLevelTests
{
    const float Line = Track.LineLength;

    static readonly string[] Tall = ["JumpTall", "JumpMid", "SlideOnly", "Falling", "Floating", "PipeBody"];
    static readonly string[] Raised = ["TRACK_FlatFloorTile", "TRACK_SmallRamp", "TRACK_LargeRamp", "AttackTrack"];
    static readonly string[] Deadly =
    [
        .. Tall,
        "Jump",
        "Slide",
        "Pillar",
        "Pipe",
        "Moving",
        "Rolling",
        "HAZ_Pit",
        "Hole",
        "Lava",
        "Guard",
        "Cannon",
    ];

    readonly Segment[] _segments;

    public DefaultLevelTests()
    {
        World.Reset();
        _segments = [.. Levels.Default.Segments.Concat(Levels.Tutorial.Segments).Select(template => template())];
    }

    [Fact]
    public void Every_segment_has_a_pool_of_its_own_and_comes_in_one_chapter_only()
    {
        Assert.Distinct(WithHeroAndPerkSegments().Select(segment => segment.Object.Name));
        Assert.Distinct(Levels.Default.Opening.SelectMany(chapter => chapter.Segments));
    }

    [Fact]
    public void Any_two_segments_have_five_clear_lines_between_them() =>
        AssertNone(
            from segment in WithHeroAndPerkSegments()
            from thing in Things(segment, [.. Deadly, .. Raised])
            where thing.At.Z < 3 * Line || thing.At.Z > segment.Length - 2 * Line
            select $"{segment.Object.Name}: {thing}"
        );

    [Fact]
    public void No_danger_lurks_close_behind_something_tall() =>
        AssertNone(
            from segment in _segments
            from screen in Things(segment, Tall)
            from hidden in Things(segment, Deadly).Except(Things(segment, Tall))
            let gap = hidden.At - screen.At
            where Math.Abs(gap.X) < Track.LaneWidth && gap.Z is > 0 and < 4 * Line
            select $"{segment.Object.Name}: {hidden} behind {screen}"
        );

    [Fact]
    public void No_coin_lures_the_runner_into_a_hole_or_lava() =>
        AssertNone(
            from segment in _segments
            from coin in Things(segment, ["Coin place"])
            from trap in Things(segment, ["Hole", "HAZ_Pit", "Lava"])
            let gap = Vector3.Abs(coin.At - trap.At)
            where gap.X < Track.LaneWidth / 2 && gap.Z < Line / 2 && gap.Y < 2
            select $"{segment.Object.Name}: {coin}"
        );

    [Fact]
    public void A_runner_who_has_not_found_the_keys_gets_through_the_first_chapter() =>
        AssertNone(
            from template in Levels.Default.Opening.First().Segments
            let segment = template()
            from thing in Things(segment, Deadly)
            where Math.Abs(thing.At.X) < Track.LaneWidth / 2
            select $"{segment.Object.Name}: {thing}"
        );

    static IEnumerable<Segment> WithHeroAndPerkSegments() =>
        Cast
            .Heroes.HeroesData.Select(hero => hero.ForeverLevel!)
            .Concat(Cast.Villains.VillainsData.Select(villain => villain.ForeverLevelReference!))
            .Append(Levels.Default)
            .Append(Levels.Tutorial)
            .SelectMany(level => level.Segments)
            .Distinct()
            .Select(template => template());

    static void AssertNone(IEnumerable<string> faults) => Assert.False(faults.Any(), string.Join('\n', faults));

    /// <summary>The places and fixtures whose names begin in one of those ways, whether or not they are filled.</summary>
    static IEnumerable<(string Name, Vector3 At)> Things(Segment segment, string[] kinds) =>
        from thing in segment.Object.Children.SelectMany(layer => layer.Children)
        where kinds.Any(thing.Name.StartsWith)
        select (thing.Name, thing.Transform.Position);
}

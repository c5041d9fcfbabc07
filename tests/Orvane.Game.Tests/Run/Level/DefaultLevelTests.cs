using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Testing;

namespace Orvane.Game.Tests.Run;

/// <summary>
/// The rules of fairness that can be read off a drawing, in the default level and the first run's, and the openings of
/// every run. Whether it can be run is for ./dev passable.
/// </summary>
public class DefaultLevelTests
{
    const float Line = Track.LineLength;

    /// <summary>From the start of a run, at the starting speed, the runner's own lane holds nothing deadly so long.</summary>
    const float SettlingSeconds = 5;

    /// <summary>A pit or lava is to be seen from this many lines off, and a pickup in front of it would hide it.</summary>
    const int SightLines = 9;

    static readonly string[] Traps = ["Hole", "HAZ_Pit", "Lava"];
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
        _segments =
        [
            .. Levels
                .Default.Segments.Concat(Levels.Tutorial.Segments)
                .Concat(EventLevels().SelectMany(level => level.Segments))
                .Distinct()
                .Select(template => template()),
        ];
    }

    [Fact]
    public void Every_segment_has_a_pool_of_its_own_and_comes_in_one_chapter_only()
    {
        Assert.Distinct(WithHeroAndPerkSegments().Select(segment => segment.Object.Name));
        Assert.Distinct(Levels.Default.Opening.Distinct().SelectMany(chapter => chapter.Segments));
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

    [Fact]
    public void Every_run_lets_a_new_player_settle_before_anything_stands_in_his_way()
    {
        // He starts on the starting line's fifth line, in the middle lane.
        var runUp = StockSegments.StartingLine().Length - 4 * Line;
        var settled = SettlingSeconds * RunnerTuning.Config.RunningSpeed - runUp;
        AssertNone(
            from opening in FirstSegments()
            let segment = opening.First()
            from thing in Things(segment, Deadly)
            where Math.Abs(thing.At.X) < Track.LaneWidth / 2 && MathF.Floor(thing.At.Z / Line) * Line < settled
            select $"{opening.Run}/{segment.Object.Name}: {thing}"
        );
    }

    /// <summary>
    /// A new player's runs are short. Straight after the warm-up, whichever segment is dealt, he meets a hole, lava, a
    /// barrier to jump, one to slide under and a guard, which would otherwise wait for chapters that he never reaches.
    /// </summary>
    [Fact]
    public void Every_run_shows_each_kind_of_danger_straight_after_the_warm_up() =>
        AssertNone(
            from template in Levels.Default.Opening[1].Segments
            let segment = template()
            from kind in new[] { "Hole", "Lava", "Jump1Lane", "Slide", "Guard" }
            where !Things(segment, [kind]).Any()
            select $"{segment.Object.Name} has no {kind}"
        );

    /// <summary>
    /// Runs that all meet their first obstacle at one distance, or the first sights' dangers in one order, open alike
    /// whichever segments are dealt: no more than two of a chapter's segments may share either.
    /// </summary>
    [Fact]
    public void The_opening_chapters_do_not_begin_alike()
    {
        string[] kinds = ["Hole", "Lava", "Jump1Lane", "Slide", "Guard"];
        var firstLines =
            from template in Levels.Default.Opening[0].Segments
            let segment = template()
            let fixtures = segment.Object.Children.Single(layer => layer.Name == "Fixtures").Children
            select MathF.Floor(
                fixtures.Where(thing => Deadly.Any(thing.Name.StartsWith)).Min(thing => thing.Transform.Position.Z)
                    / Line
            );
        var firstKinds =
            from template in Levels.Default.Opening[1].Segments
            let segment = template()
            select kinds.MinBy(kind => Things(segment, [kind]).Min(thing => thing.At.Z));

        AssertNone(
            from first in firstLines.Select(line => $"the first obstacle on line {line + 1}").Concat(firstKinds)
            group first by first into alike
            where alike.Count() > 2
            select $"{alike.Count()} segments open with {alike.Key}"
        );
    }

    /// <summary>
    /// The level outlasts the scene that each run builds anew, so that a run started again at once opens on another
    /// street than the ones before it, even where chance would have dealt it the same one.
    /// </summary>
    [Fact]
    public void Each_run_again_opens_on_another_segment_than_the_runs_before_it()
    {
        using var game = GameDriver.Boot();
        List<string> openers = [];
        game.StartRun();
        for (var run = 0; run < 3; run++)
        {
            game.EndRun();
            Rng.Seed(1);
            game.Tap("results_run_again");
            game.WaitFor(GameStates.Running, seconds: 30);
            var track = game.Get<LevelGenerator>().Track;
            Assert.Equal("Starting line", track[0].Object.Name);
            openers.Add(track[1].Object.Name);
        }
        Assert.Equal(openers.Count, openers.Distinct().Count());
    }

    /// <summary>
    /// A level whose first chapter is played in order opens every run alike, and a new player learns it by heart; one
    /// that draws from two opens every other run alike.
    /// </summary>
    [Fact]
    public void Normal_and_event_runs_open_on_a_segment_dealt_at_random() =>
        AssertNone(
            from level in EventLevels().Prepend(Levels.Default)
            let first = FirstChapter(level)
            where !first.IsShuffled || first.Segments.Count < 3
            select level.Name
        );

    /// <summary>
    /// A chapter of one fixed segment, or of two in a fixed order, meets every run at the same point; one that draws a
    /// single segment of two repeats itself every other run.
    /// </summary>
    [Fact]
    public void Every_chapter_of_a_normal_run_leaves_its_segments_to_chance() =>
        AssertNone(
            from chapter in Levels.Default.Opening
            let drawn = chapter.Drawn ?? chapter.Segments.Count
            where
                !chapter.IsShuffled
                || chapter.Segments.Count < 2
                || drawn < chapter.Segments.Count && chapter.Segments.Count < 3
            select $"{chapter.Name}: {string.Join(", ", chapter.Segments.Select(each => each().Object.Name))}"
        );

    /// <summary>
    /// Two stretches that share segments, or a stretch too small for what it deals, lay one segment twice in a few
    /// seconds, which a player notices at once.
    /// </summary>
    [Fact]
    public void No_level_lays_a_segment_again_within_five_of_the_last()
    {
        const int Seeds = 20;
        const int Laid = 60;
        const int Apart = 5;
        var levels = DealtLevels();
        AssertNone(
            from level in levels
            from seed in Enumerable.Range(1, Seeds)
            let dealt = Dealt(level, seed)
            from index in Enumerable.Range(0, dealt.Count)
            where dealt.Skip(index + 1).Take(Apart).Contains(dealt[index])
            select $"{level.Name}, seed {seed}: {dealt[index]().Object.Name} again"
        );

        static List<Template<Segment>> Dealt(EndlessLevel level, int seed)
        {
            Rng.Seed(seed);
            return [.. new SegmentDealer([level]).Deal().Take(Laid).Select(each => each.Template)];
        }
    }

    /// <summary>
    /// A rest or a segment that every run meets at the same step, once the opening's lessons are behind, is learnt by
    /// heart: a player knows what comes next and how far it is to the next breather.
    /// </summary>
    [Fact]
    public void Past_its_first_minute_no_level_lays_the_same_segment_at_the_same_step_in_most_runs()
    {
        const int Runs = 30;
        const int Laid = 60;
        var levels = DealtLevels();
        AssertNone(
            from level in levels
            let runs = Enumerable
                .Range(1, Runs)
                .Select(run =>
                {
                    Rng.Seed(new Random(run).Next());
                    return new SegmentDealer([level]).Deal().Take(Laid).Select(each => each.Template).ToList();
                })
                .ToList()
            from step in Enumerable.Range(10, Laid - 10)
            let most = runs.GroupBy(run => run[step]).MaxBy(same => same.Count())!
            where most.Count() > Runs * 3 / 4
            select $"{level.Name}: {most.Key().Object.Name} at step {step} in {most.Count()} of {Runs} runs"
        );
    }

    /// <summary>
    /// An event's level is the only one of its run, so it lays the starting line itself: the camera's sweep onto the
    /// track passes the runner's first lines, and a pickup or an obstacle there fills the screen.
    /// </summary>
    [Fact]
    public void An_event_run_begins_on_the_starting_line_as_every_other_run_does() =>
        AssertNone(
            from level in EventLevels()
            where level.Opening[0].Segments is not [var only] || IsNotTheStartingLine(only)
            select level.Name
        );

    [Fact]
    public void A_new_players_first_pit_or_lava_of_a_run_stands_in_one_lane_only() =>
        AssertNone(
            from opening in FirstTraps()
            let segment = opening.First()
            let first = Things(segment, Traps).GroupBy(trap => trap.At.Z).MinBy(line => line.Key)!
            where first.Sum(trap => trap.Name.StartsWith("HAZ_Pit") ? 3 : 1) > 1
            select $"{opening.Run}/{segment.Object.Name}: {string.Join(", ", first)}"
        );

    [Fact]
    public void No_pickup_hides_a_pit_or_lava_that_lies_close_behind_it() =>
        AssertNone(
            from segment in WithHeroAndPerkSegments()
            from trap in Things(segment, Traps)
            from pickup in Things(segment, ["Pickup"])
            where Math.Abs(pickup.At.X - trap.At.X) < Track.LaneWidth || trap.Name.StartsWith("HAZ_Pit")
            where trap.At.Z - pickup.At.Z is > 0 and < SightLines * Line
            select $"{segment.Object.Name}: {trap} behind {pickup}"
        );

    /// <summary>
    /// A jump covers three lines at the starting speed, so wherever lava or holes fill every lane, with nothing raised
    /// over them, they do so for one line; longer ones leave a lane beside them. A hero's trick may carry the runner
    /// further, in his own levels.
    /// </summary>
    [Fact]
    public void No_lava_or_hole_that_must_be_jumped_is_longer_than_one_line() =>
        AssertNone(
            from segment in _segments.Concat(PerkSegments())
            let side = Things(segment, ["TRACK_FloorPlane_12hh"]).Any() ? 2 : 1
            let lanes = Enumerable.Range(-side, 2 * side + 1).ToHashSet()
            let raised = Things(segment, Raised).Select(LineAndLane).ToHashSet()
            let closed = Things(segment, Traps)
                .SelectMany(trap =>
                    trap.Name.StartsWith("HAZ_Pit")
                        ? lanes.Select(lane => LineAndLane(trap) with { Lane = lane })
                        : [LineAndLane(trap)]
                )
                .Where(place => !raised.Contains(place))
                .GroupBy(place => place.Line)
                .Where(line => lanes.IsSubsetOf(line.Select(place => place.Lane)))
                .Select(line => line.Key)
                .ToHashSet()
            from line in closed
            where closed.Contains(line + 1)
            select $"{segment.Object.Name}: every lane is closed on lines {line + 1} and {line + 2}"
        );

    /// <summary>How full a segment is laid is drawn anew each time, between two bounds that agree at either end.</summary>
    [Fact]
    public void The_shipped_difficulty_fills_nothing_at_first_everything_after_200_s_and_varies_in_between()
    {
        var data = GameConfig.GameData;
        (int, int) Filled(float seconds) => (Places(seconds, blend: 0), Places(seconds, blend: 1));
        int Places(float seconds, float blend) =>
            (int)
                MathF.Round(
                    data.DifficultyCurve.Evaluate(seconds * data.DifficultyIncreasePerSecond, blend) * 5,
                    MidpointRounding.ToEven
                );

        Assert.Equal((0, 0), Filled(0));
        Assert.Equal((5, 5), Filled(200));
        var (fewest, most) = Filled(60);
        Assert.True(most > fewest, $"From {fewest} to {most} of five places a minute in.");
    }

    /// <summary>Lava on planks or stone over the depths shows little against them, so its near edge has a sill.</summary>
    [Theory]
    [InlineData("bridge", 1)]
    [InlineData("piers", 1)]
    [InlineData("slabs", 1)]
    [InlineData("", 0)]
    public void Lava_over_the_depths_is_marked_where_it_begins(string setting, int marked)
    {
        var lines = new[] { ". . .", ". . .", "~ . .", "~ . .", ". . .", ". . ." };
        var segment = Track.Draw(
            "Marked",
            string.Join('\n', lines.Select(line => $"{line} | {setting}".TrimEnd(' ', '|')))
        );

        var brinks = Things(segment, ["Near brink"]).ToList();

        Assert.Equal(marked, brinks.Count);
        Assert.All(brinks, brink =>
            Assert.True(Vector3.Distance(new(-Track.LaneWidth, 0, 2 * Line), brink.At) < 0.01f)
        );
    }

    static IEnumerable<Segment> WithHeroAndPerkSegments() =>
        Cast
            .Heroes.HeroesData.Select(hero => hero.ForeverLevel!)
            .Concat(Cast.Villains.VillainsData.Select(villain => villain.ForeverLevelReference!))
            .Append(Levels.Default)
            .Append(Levels.Tutorial)
            .Concat(EventLevels())
            .SelectMany(level => level.Segments)
            .Distinct()
            .Select(template => template());

    /// <summary>
    /// What a run can meet first after the starting line: any segment of the default level's, the events' and the
    /// heroes' first chapters, and the first segment of each other level.
    /// </summary>
    static IEnumerable<(string Run, Template<Segment> First)> FirstSegments() =>
        DealtLevels()
            .SelectMany(level => FirstOf(FirstChapter(level)).Select(first => (level.Name, first)))
            .Concat(
                Cast.Villains.VillainsData.Select(villain => (villain.Id, villain.ForeverLevelReference!))
                    .Append(("Tutorial", Levels.Tutorial))
                    .Select(run => (run.Item1, run.Item2.Segments.First(IsNotTheStartingLine)))
            );

    static IEnumerable<Template<Segment>> FirstOf(SegmentSequence chapter) =>
        chapter.IsShuffled ? chapter.Segments : chapter.Segments.Take(1);

    /// <summary>
    /// The segments with the first pit or lava of the runs that a new player has: the first run's, the first room's
    /// perk run and a normal run, whose chapters are shuffled.
    /// </summary>
    static IEnumerable<(string Run, Template<Segment> First)> FirstTraps()
    {
        var firstRoom = TestPlayer.FirstRoom;
        var perkRun = Cast.Villains.VillainsData.Single(villain => villain.Id == firstRoom).ForeverLevelReference!;
        return Levels
            .Default.Opening.First(chapter => chapter.Segments.Any(HasTraps))
            .Segments.Where(HasTraps)
            .Select(first => ("Default", first))
            .Append(("Tutorial", Levels.Tutorial.Segments.First(HasTraps)))
            .Append((firstRoom, perkRun.Segments.First(HasTraps)));

        static bool HasTraps(Template<Segment> segment) => Things(segment(), Traps).Any();
    }

    static IEnumerable<Segment> PerkSegments() =>
        Cast
            .Villains.VillainsData.SelectMany(villain => villain.ForeverLevelReference!.Segments)
            .Distinct()
            .Select(template => template());

    static (int Line, int Lane) LineAndLane((string Name, Vector3 At) thing) =>
        ((int)MathF.Floor(thing.At.Z / Line), (int)MathF.Round(thing.At.X / Track.LaneWidth));

    /// <summary>The levels whose segments are dealt at random: the default level's, the events' and the heroes'.</summary>
    static IEnumerable<EndlessLevel> DealtLevels() =>
        EventLevels().Prepend(Levels.Default).Concat(Cast.Heroes.HeroesData.Select(hero => hero.ForeverLevel!));

    static IEnumerable<EndlessLevel> EventLevels() =>
        LiveEvents.ActiveEvents.ActiveEvents.Select(each => each.ForeverLevelReference!);

    static bool IsNotTheStartingLine(Template<Segment> segment) => segment().Object.Name != "Starting line";

    static SegmentSequence FirstChapter(EndlessLevel level) =>
        level.Opening.First(chapter => chapter.Segments.Any(IsNotTheStartingLine));

    static void AssertNone(IEnumerable<string> faults) => Assert.False(faults.Any(), string.Join('\n', faults));

    /// <summary>The places and fixtures whose names begin in one of those ways, whether or not they are filled.</summary>
    static IEnumerable<(string Name, Vector3 At)> Things(Segment segment, string[] kinds) =>
        from thing in segment.Object.Children.SelectMany(layer => layer.Children)
        where kinds.Any(thing.Name.StartsWith)
        select (thing.Name, thing.Transform.Position);
}

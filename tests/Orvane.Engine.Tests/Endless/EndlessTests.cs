/*
 * Checks how an endless track is put together and how the runner moves along it. Tests of the
 * track fill _generator's levels, call Begin and let RunUntil tick the world; the segments built
 * by Piece note their names in _entered as the runner reaches them, and where they woke in
 * _wokeAt. Tests of the dealing order leave the world out and read templates straight from a
 * SegmentDealer, whose output has no end and must be cut with Take or First.
 */
using Orvane.Engine.Endless;

namespace Orvane.Engine.Tests.Endless;

public class EndlessTests
{
    readonly LaneRunner _runner = new() { FollowSpeed = 20 };
    readonly LevelGenerator _generator;
    readonly List<string> _entered = [];
    readonly List<float> _wokeAt = [];

    public EndlessTests()
    {
        World.Reset();
        World.Spawn(new SceneObject().At(100, 0, 0).With(_runner));
        _generator = World.Spawn(new SceneObject().At(100, 0, 0)).Add(new LevelGenerator { Runner = _runner });
    }

    /// <summary>
    /// Start has no loop, so Main follows after its one segment, and the special takes index 2. At
    /// the third entry segments 3 to 5 (b, c, b) are already laid, so Q comes at index 6 and the
    /// loop then goes on with c, where it had stopped.
    /// </summary>
    [Fact]
    public void Levels_play_in_order_around_the_special_and_the_queued_segments()
    {
        _generator.Levels.Add(new("Start") { Opening = [SegmentSequence.InOrder("start", Piece("s"))] });
        _generator.Levels.Add(
            new("Main")
            {
                Opening = [SegmentSequence.InOrder("once", Piece("a"))],
                Loop = [SegmentSequence.InOrder("loop", Piece("b"), Piece("c"))],
            }
        );
        _generator.Begin(ready: () => _runner.IsFollowing = true, Piece("!"), specialIndex: 2);

        RunUntil(() => _entered.Count == 3);
        _generator.Queue(Piece("Q"));
        RunUntil(() => _entered.Count == 9);

        Assert.Equal("sa!bcbQcb", string.Concat(_entered));
        // Nine segments entered and three laid ahead make 12. Each must wake at its final place,
        // 10 apart, and not be moved there afterwards.
        Assert.Equal(Enumerable.Range(0, 12).Select(index => index * 10f), _wokeAt);
        Assert.Equal(_generator.MaxSegments, _generator.Track.Count);
    }

    /// <summary>
    /// At the fifth entry the runner has come 40, so a sight of 15 reaches 55, inside the segment
    /// at index 5. Q may therefore take index 6, where without the short sight it would come after
    /// three segments ahead.
    /// </summary>
    [Fact]
    public void A_queued_segment_waits_only_for_those_in_sight()
    {
        _generator.Sight = 15;
        _generator.Levels.Add(new("Main") { Loop = [SegmentSequence.InOrder("loop", Piece("a"))] });
        _generator.Begin(() => _runner.IsFollowing = true);

        RunUntil(() => _entered.Count == 5);
        _generator.Queue(Piece("Q"));
        RunUntil(() => _entered.Count == 8);

        Assert.Equal("aaaaaaQa", string.Concat(_entered));
    }

    /// <summary>
    /// Each play deals 3 of 3, so every group of three entries holds all the names. The second
    /// check also covers the joint between two hands, such as "abc" followed by "cab".
    /// </summary>
    [Fact]
    public void A_shuffled_sequence_deals_every_segment_and_none_twice_running()
    {
        _generator.Levels.Add(
            new("Main") { Loop = [SegmentSequence.Shuffled("mix", 3, Piece("a"), Piece("b"), Piece("c"))] }
        );
        _generator.Begin(() => _runner.IsFollowing = true);

        RunUntil(() => _entered.Count == 60);

        Assert.All(_entered.Chunk(3), hand => Assert.Equal(["a", "b", "c"], hand.Order()));
        Assert.All(_entered.Zip(_entered.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    /// <summary>
    /// "first" and "then" each deal 2 of the same four, and together must give all four. "mix"
    /// deals only one a round, so three rounds must use up e, f and g before any returns.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_shuffled_sequence_keeps_its_deck_between_plays_and_steers_clear_of_the_segments_just_laid(int seed)
    {
        Rng.Seed(seed);
        var (a, b, c, d) = (Piece("a"), Piece("b"), Piece("c"), Piece("d"));
        var (e, f, g, x) = (Piece("e"), Piece("f"), Piece("g"), Piece("x"));
        // Each Piece call returns a delegate bound to its own name, so the templates differ as
        // keys and can be told apart without building a segment.
        var names = new Dictionary<Template<Segment>, string>
        {
            [a] = "a",
            [b] = "b",
            [c] = "c",
            [d] = "d",
            [e] = "e",
            [f] = "f",
            [g] = "g",
            [x] = "x",
        };
        var level = new EndlessLevel("Main")
        {
            Opening =
            [
                SegmentSequence.Shuffled("first", 2, a, b, c, d),
                SegmentSequence.Shuffled("then", 2, a, b, c, d),
            ],
            Loop = [SegmentSequence.Shuffled("mix", 1, e, f, g), SegmentSequence.InOrder("rest", x)],
        };

        var dealt = new SegmentDealer([level]).Deal().Take(4 + 2 * 30).Select(each => names[each.Template]).ToList();

        Assert.Equal(["a", "b", "c", "d"], dealt.Take(4).Order());
        var mixed = dealt.Skip(4).Where(name => name != "x").ToList();
        Assert.All(mixed.Chunk(3), hand => Assert.Equal(["e", "f", "g"], hand.Order()));
    }

    /// <summary>Each run deals anew from the same level, as each run lays its track with a generator of its own.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Runs_open_on_each_segment_of_the_first_chapter_in_turn_and_never_twice_running(int seed)
    {
        Rng.Seed(seed);
        Template<Segment>[] openers = [Piece("a"), Piece("b"), Piece("c"), Piece("d")];
        var level = new EndlessLevel("Main")
        {
            Opening = [SegmentSequence.Shuffled("first", 1, openers)],
            Loop = [SegmentSequence.InOrder("rest", Piece("x"))],
        };

        // Every run has a new dealer and is dropped after one segment. The turn must therefore be
        // remembered by the level's sequence and not by the dealer: each four runs open on four
        // different segments.
        var firsts = Enumerable
            .Range(0, 4 * 6)
            .Select(_ => new SegmentDealer([level]).Deal().First().Template)
            .ToList();

        Assert.All(firsts.Chunk(4), runs => Assert.Equal(openers.Length, runs.Distinct().Count()));
        Assert.All(firsts.Zip(firsts.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    /// <summary>
    /// Between two x's lie 0 or 1 of c and 1 to 3 of a and b, so the gaps run from 1 to 4, and 300
    /// segments must show each of them. The upper bound 3 is more than the two segments given. A
    /// highest count of 0, or bounds in reverse, is refused.
    /// </summary>
    [Fact]
    public void A_sequence_dealt_a_number_within_bounds_moves_what_follows_from_play_to_play()
    {
        var (a, b, c, x) = (Piece("a"), Piece("b"), Piece("c"), Piece("x"));
        var level = new EndlessLevel("Main")
        {
            Loop =
            [
                SegmentSequence.Shuffled("now and then", 0, 1, c),
                SegmentSequence.Shuffled("mix", 1, 3, a, b),
                SegmentSequence.InOrder("rest", x),
            ],
        };
        Rng.Seed(7);

        var dealt = new SegmentDealer([level]).Deal().Take(300).Select(each => each.Template).ToList();

        var rests = dealt.Select((template, index) => (template, index)).Where(each => each.template == x).ToList();
        var gaps = rests.Zip(rests.Skip(1), (first, next) => next.index - first.index - 1).ToHashSet();
        Assert.Equal(new HashSet<int> { 1, 2, 3, 4 }, gaps);
        Assert.Throws<ArgumentException>(() => SegmentSequence.Shuffled("none", 0, 0, a));
        Assert.Throws<ArgumentException>(() => SegmentSequence.Shuffled("upside down", 3, 2, a));
    }

    [Fact]
    public void A_loop_in_any_order_keeps_its_first_and_last_and_changes_the_order_between_from_round_to_round()
    {
        var pieces = "rabcdg".Select(name => Piece(name.ToString())).ToArray();
        var names = pieces
            .Select((piece, i) => (piece, name: "rabcdg"[i]))
            .ToDictionary(each => each.piece, each => each.name);
        var level = new EndlessLevel("Main")
        {
            Opening = [SegmentSequence.InOrder("start", pieces[1])],
            Loop = [.. pieces.Select((piece, i) => SegmentSequence.InOrder(i.ToString(), piece))],
            LoopInAnyOrder = true,
        };
        Rng.Seed(3);

        // Skips the opening "a" so that the groups of six line up with the rounds. The four in the
        // middle have 24 possible orders, of which 40 rounds must show more than 10.
        var rounds = new string([
            .. new SegmentDealer([level]).Deal().Skip(1).Take(6 * 40).Select(each => names[each.Template]),
        ])
            .Chunk(6)
            .Select(round => new string(round))
            .ToList();

        Assert.All(rounds, round => Assert.Matches("^r[abcd]{4}g$", round));
        Assert.All(rounds, round => Assert.Equal("abcd", string.Concat(round[1..5].Order())));
        Assert.True(rounds.Distinct().Count() > 10, string.Join(" ", rounds));
    }

    /// <summary>
    /// The eleventh segment starts at 100. With 90 shifted away the runner is at 10 plus less than
    /// one tick's travel (20 * 0.02 = 0.4), and the track, counted from the segment behind it,
    /// starts at 0 again.
    /// </summary>
    [Fact]
    public void The_origin_shifts_beneath_the_runner_without_a_gap_in_the_track()
    {
        var shifted = 0f;
        WorldOrigin.Shifted += offset => shifted += offset.Z;
        _generator.OriginLimit = 25;
        _generator.Levels.Add(new("Main") { Loop = [SegmentSequence.InOrder("loop", Piece("a"))] });
        _generator.Begin(() => _runner.IsFollowing = true);

        RunUntil(() => _entered.Count == 11);

        Assert.Equal(90, shifted);
        Assert.InRange(_runner.Transform.Position.Z, 10, 11);
        Assert.Equal([0, 10, 20, 30, 40], _generator.Track.Select(segment => segment.StartZ));
    }

    [Fact]
    public void A_lane_switch_is_clamped_can_be_turned_back_without_a_jump_and_ends_exactly()
    {
        _runner.Lane = 9;
        RunUntil(() => _runner.Blend > 0.25f);
        var (x, blend) = (_runner.Transform.Position.X, _runner.Blend);
        Assert.Equal(3, _runner.Lane);

        // A switch from lane 2 to 3 at blend 0.3 is the same place as one from 3 to 2 at 0.7, so
        // the blend is mirrored after the lane is set.
        _runner.Lane = 2;
        _runner.Blend = 1 - blend;
        Assert.Equal(x, _runner.Transform.Position.X, 0.001f);

        RunUntil(() => _runner.Blend == 1);
        Assert.Equal(100, _runner.Transform.Position.X);
        (_runner.LaneCount, _runner.Width) = (5, 10);
        // Width is measured between the centres of the outer lanes: 10 over 5 lanes puts them 2.5
        // apart around 100.
        Assert.Equal([95, 100, 105], new[] { 1, 3, 5 }.Select(_runner.LaneX));
    }

    static void RunUntil(Func<bool> condition)
    {
        while (!condition())
        {
            World.Tick(0.02f);
            // Turns a condition that never comes true into a failure after a minute of game time
            // instead of an endless loop.
            Assert.True(GameTime.Now < 60);
        }
    }

    /// <summary>
    /// Returns a recipe and not a segment: each call of it builds a new object of length 10, whose
    /// child notes its position on waking.
    /// </summary>
    Template<Segment> Piece(string name) =>
        () =>
        {
            var segment = new SceneObject(name, new SceneObject().With(new WakeRecorder(_wokeAt))).Add(new Segment(10));
            segment.Entered += () => _entered.Add(name);
            return segment;
        };

    sealed class WakeRecorder(List<float> places) : Component
    {
        protected override void OnEnable() => places.Add(Transform.Position.Z);
    }
}

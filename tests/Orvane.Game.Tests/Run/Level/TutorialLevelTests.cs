using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Endless;
using Orvane.Generic;
using Orvane.LevelGeneration;
using Orvane.Managers;

namespace Orvane.Game.Tests.Run;

/// <summary>
/// The first run's own level, read off its segments laid end to end: the lessons come in the order that the run and
/// its display count them, each just before the obstacle that its move gets him past, and nothing on the way asks for
/// a move that he has not been given yet.
/// </summary>
public sealed class TutorialLevelTests : IDisposable
{
    const float Line = Track.LineLength;
    const string Lane = "lane change";
    const string Jump = "jump";
    const string Slide = "slide";
    const string PerkChoice = "perk choice";
    const string PerkPrompt = "perk prompt";

    static readonly string[] ToDodge = ["JumpTall", "JumpMid", "Pillar"];
    static readonly string[] Ground = ["Hole", "HAZ_Pit", "Lava"];

    readonly List<(string Lesson, float Z)> _lessons = [];
    readonly List<(string Kind, Vector3 At)> _obstacles = [];
    readonly List<string> _raised = [];

    /// <summary>Where the level ends and the next begins.</summary>
    readonly float _end;

    public TutorialLevelTests()
    {
        World.Reset();
        TutorialEvents.NextMovement.Subscribe(() => _raised.Add("movement"));
        TutorialEvents.FirstRunStep.Subscribe(_raised.Add);
        GameEvents.PerkChoiceTriggered.Subscribe(() => _raised.Add(PerkChoice));

        var start = 0f;
        var movements = new Queue<string>([Lane, Jump, Slide]);
        foreach (var template in Levels.Tutorial.Segments)
        {
            var segment = template();
            foreach (var thing in segment.Object.Children.SelectMany(layer => layer.Children))
                if (thing.Get<ObstacleGreyBoxController>() is not null || Ground.Any(thing.Name.StartsWith))
                    _obstacles.Add((thing.Name, thing.Transform.Position + Vector3.Forward * start));

            // Each mark is answered in the order that the runner reaches it.
            var marks = segment
                .Object.GetAllInChildren<TriggerResponse>(includeInactive: true)
                .Select(zone => (zone.Transform.Position.Z, Answer: (Action)(() => Reach(zone))))
                .Concat(
                    from prompt in segment.Object.GetAllInChildren<TriggerFtueActionMessage>(includeInactive: true)
                    where prompt._ftueGestureTypeToPerform == FtueGesturesTypes.DoubleTap
                    select (prompt.Transform.Position.Z, Answer: (Action)(() => _raised.Add(PerkPrompt)))
                );
            foreach (var (z, answer) in marks.OrderBy(mark => mark.Z))
            {
                var before = _raised.Count;
                answer();
                foreach (var raised in _raised.Skip(before).ToList())
                    _lessons.Add((raised == "movement" ? movements.Dequeue() : raised, start + z));
            }
            start += segment.Length;
        }
        _end = start;
    }

    static void Reach(TriggerResponse zone)
    {
        zone.Object.Get<OnEnableResponse>()?.OnEnableEvent?.Invoke();
        zone.OnTriggerEnterEvent?.Invoke();
    }

    public void Dispose() => World.Reset();

    [Fact]
    public void The_lessons_come_in_the_order_that_the_run_counts_them() =>
        Assert.Equal([Lane, Jump, Slide, PerkChoice, PerkPrompt], _lessons.Select(lesson => lesson.Lesson));

    [Fact]
    public void Each_move_is_taught_just_before_the_obstacle_that_needs_it()
    {
        // A jump or a slide has to be made on the line before; a lane change holds, and is asked for farther off.
        var after = _lessons.ToDictionary(
            lesson => lesson.Lesson,
            lesson => ObstaclesAhead(lesson.Z, LinesAhead(lesson.Lesson))
        );
        Assert.Equal(["JumpTall1Lane_2hx4x2h@0"], after[Lane]);
        Assert.Equal(Across("Jump1Lane_2hx2x2"), after[Jump]);
        Assert.Equal(Across("SlideOnly1Lane_2hx4x2"), after[Slide]);

        static string[] Across(string kind) => [$"{kind}@-1", $"{kind}@0", $"{kind}@1"];
    }

    [Fact]
    public void Nothing_asks_for_a_move_that_he_cannot_make_yet()
    {
        var lane = _lessons.Single(lesson => lesson.Lesson == Lane).Z;
        var slide = _lessons.Single(lesson => lesson.Lesson == Slide).Z;
        var jump = _lessons.Single(lesson => lesson.Lesson == Jump).Z;

        // Before the first lesson a new player may not have found the keys; until the slide, only lanes are his.
        Assert.DoesNotContain(_obstacles, thing => thing.At.Z < lane && MathF.Abs(thing.At.X) < Track.LaneWidth / 2);
        var untaught = _obstacles.Where(thing =>
            thing.At.Z > lane + Line
            && thing.At.Z < slide
            && !IsLinesAhead(jump, LinesAhead(Jump), thing)
            && !ToDodge.Any(thing.Kind.StartsWith)
        );
        Assert.Empty(untaught);
    }

    /// <summary>
    /// The next level is laid straight after this one, with nothing to announce what it holds: the lessons leave him
    /// a clear stretch first, long enough to be back in the middle, which that level keeps free at its start.
    /// </summary>
    [Fact]
    public void The_run_is_handed_over_on_a_clear_stretch_after_the_last_lesson()
    {
        var perk = _lessons.Single(lesson => lesson.Lesson == PerkPrompt).Z;
        var last = _obstacles.Max(thing => thing.At.Z);
        Assert.True(last > perk, "The perk's prompt comes before what it gets him past.");
        Assert.True(_end - last >= 12 * Line, $"Only {(_end - last) / Line} lines are clear before the next level.");
    }

    IEnumerable<string> ObstaclesAhead(float z, int lines) =>
        _obstacles
            .Where(thing => IsLinesAhead(z, lines, thing))
            .OrderBy(thing => thing.At.X)
            .Select(thing => $"{thing.Kind}@{MathF.Round(thing.At.X / Track.LaneWidth)}");

    static int LinesAhead(string lesson) => lesson == Lane ? 2 : 1;

    static bool IsLinesAhead(float z, int lines, (string Kind, Vector3 At) thing) =>
        MathF.Abs(thing.At.Z - z - lines * Line) < Line / 2;
}

/// <summary>The level played as a new player plays it, who makes each move once it is taught, and not before.</summary>
public sealed class TutorialLevelPlayTests
{
    const string LanePrompt = "Swipe sideways to change lane";
    const string JumpPrompt = "Swipe up to jump";
    const string SlidePrompt = "Swipe down to slide";
    const string PerkPrompt = "Now try it: double tap to use your perk";
    const string JumpPerkPrompt = "Now try it: jump, then jump again in mid-air";
    const string PerkChoice = "perk choice";

    /// <summary>
    /// He does what each prompt says, once, and nothing else: no dodging, no jump of his own. Whichever way he steps
    /// at the first lesson, nothing on the rest of the way may need a move that he was not asked for. An eager one
    /// also jumps all the way from the slide to the perk's gate, and must not be caught in the air by its hold. One who
    /// goes back to the middle after the choice meets the perk's lesson over its gap, which the jumps asked for clear.
    /// </summary>
    [Theory]
    [InlineData(Key.Left, false, false)]
    [InlineData(Key.Right, false, false)]
    [InlineData(Key.Left, true, false)]
    [InlineData(Key.Right, false, true)]
    public void A_player_who_only_does_what_he_is_told_sees_every_lesson_and_gets_through_alive(
        Key side,
        bool eager,
        bool backToMiddle
    )
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { TutorialStep = FTUEStep.None, Runs = 0 });
        game.Get<OrchestratorManager>().FTUELevel = Levels.Tutorial;
        game.StartRun(FixtureLevels.Level("Onward"));
        var moves = new Dictionary<string, Key>
        {
            [LanePrompt] = side,
            [JumpPrompt] = Key.Up,
            [SlidePrompt] = Key.Down,
            [PerkPrompt] = Key.Space,
            [JumpPerkPrompt] = Key.Up,
        };
        var seen = new List<string>();

        while (true)
        {
            var jumpsAhead = eager && seen.LastOrDefault() == SlidePrompt;
            game.WaitUntil(
                () =>
                {
                    if (jumpsAhead && !IsHeld && Segment(game) == "Jump again")
                        game.Press(Key.Up);
                    return IsHeld || game.State == GameStates.PCM || game.Runner.IsDead || IsThrough(game);
                },
                seconds: 120,
                what: $"the lesson after {string.Join(", ", seen)}"
            );
            if (game.Runner.IsDead || IsThrough(game))
                break;
            if (game.State == GameStates.PCM)
            {
                seen.Add(PerkChoice);
                game.Tap("Perk 2");
                game.WaitFor(GameStates.Running);
                if (backToMiddle)
                {
                    game.Run(0.3f);
                    game.Press(side == Key.Left ? Key.Right : Key.Left);
                }
                continue;
            }
            var prompt = Assert.Single(game.Texts.Intersect(moves.Keys));
            seen.Add(prompt);
            game.Press(moves[prompt]);
            game.WaitUntil(() => !IsHeld, seconds: 1, what: $"the hold to end at \"{prompt}\"");
        }

        Assert.False(game.Runner.IsDead, $"He fell in \"{Segment(game)}\".");
        Assert.DoesNotContain(GameStates.ReviveAsk, game.States);
        // Each move is taught once; the jump in mid-air holds the run a second time, at the top of the jump off the
        // ground.
        Assert.Equal([LanePrompt, JumpPrompt, SlidePrompt, PerkChoice, JumpPerkPrompt, JumpPerkPrompt], seen);
    }

    static bool IsHeld => GameTime.Scale == float.Epsilon;

    static string? Segment(GameDriver game) => game.Get<OrchestratorManager>().DebugData?.Name;

    static bool IsThrough(GameDriver game) => Segment(game) == "Floor";

    [Fact]
    public void A_new_player_who_makes_each_move_when_asked_gets_through_to_the_next_level()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { TutorialStep = FTUEStep.None, Runs = 0 });
        game.Get<OrchestratorManager>().FTUELevel = Levels.Tutorial;
        game.StartRun(FixtureLevels.Level("Onward"));
        var holds = 0;
        var wasHeld = false;
        game.Stepping += () =>
        {
            holds += !wasHeld && GameTime.Scale == float.Epsilon ? 1 : 0;
            wasHeld = GameTime.Scale == float.Epsilon;
        };
        using var pilot = new Autopilot(game);

        game.WaitUntil(() => game.Get<OrchestratorManager>().DebugData?.Name == "Floor", seconds: 240);
        Assert.False(game.Runner.IsDead);
        Assert.DoesNotContain(GameStates.ReviveAsk, game.States);
        Assert.Contains(GameStates.PCM, game.States);
        // The three moves, and the perk's jump in mid-air: on the ground, and again at the top of the first jump.
        Assert.Equal(5, holds);
    }
}

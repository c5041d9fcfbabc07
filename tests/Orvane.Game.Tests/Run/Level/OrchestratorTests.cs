/*
 * Checks how the orchestrator fills segments, lays track for a flight and holds the game for
 * lessons, and how obstacle variants are drawn by weight. Apart from the weighted draw, each test
 * builds a LevelBench with a Stretch as its loop, moves it on and compares the state reached.
 * Lessons are started by raising TutorialEvents and seen through GameTime.Scale, so a hold has to
 * be ended before RunTo can make headway.
 */
using Orvane.Content.Run;
using Orvane.Data.Enums;
using Orvane.LevelGeneration;
using Orvane.Managers;
using static Orvane.Game.Tests.Run.LevelBench;

namespace Orvane.Game.Tests.Run;

public class OrchestratorTests
{
    static readonly Template<Engine.Endless.Segment> Clear = Stretch(". . .,. . .");

    /// <summary>
    /// The pattern has five places. A share of 0.5 gives 2.5 and fills 2, while 0.7 gives 3.5 and
    /// fills 4, which fits rounding halves to the even number. A negative share is recorded as 0,
    /// but a share of 2 is recorded as 10 although only five places can be filled.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2, 2)]
    [InlineData(0.7f, 4, 4)]
    [InlineData(-1, 0, 0)]
    [InlineData(2, 10, 5)]
    public void The_difficulty_decides_how_many_places_are_filled(float share, int recorded, int filled)
    {
        var bench = new LevelBench([Stretch("j j j,j . j")], filled: share);

        bench.RunTo(5);

        Assert.Equal(filled, bench.Generator.Current!.Object.GetAllInChildren<ObstacleGreyBoxController>().Count);
        Assert.Equal(new("j j j,j . j", 0, share, recorded, 5), Manager.Require<OrchestratorManager>().DebugData);
    }

    /// <summary>
    /// The weights 1, 1 and 2 add up to the bounds 1, 2 and 4, and the first bound not below the
    /// draw wins. So 1 still picks the first variant, 1.5 the second and 4 the third. A draw beyond
    /// the total, such as 4.5, falls back to the first.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1.5f, 1)]
    [InlineData(4, 2)]
    [InlineData(4.5f, 0)]
    public void Variants_are_drawn_by_weight(float draw, int index)
    {
        WeightedPooledObject[] variants =
        [
            .. new[] { 1, 1, 2 }.Select(weight => new WeightedPooledObject(weight, () =>
                new() { _description = $"{weight}" }
            )),
        ];

        Assert.Same(
            variants[index].ControllerPrefab,
            new ObstaclePooledCollection(ObstacleType.PipeTop_2x1hx2, variants).VariantAt(draw)
        );
    }

    [Fact]
    public void A_flight_passes_over_everything_with_coins_and_no_gates_and_lands_on_the_empty_segment()
    {
        var bench = new LevelBench([Stretch("P P P|tunnel,T T T|tunnel")]);
        Transform? landing = null;
        LevelEvents.EmptySegmentLaid.Subscribe(segment => landing = segment);

        bench.Runner.ReviveFlyForDuration(1);
        // No step lies between the start of the flight and this check, so track already laid ahead
        // has to change at once.
        Assert.Equal((false, true), (IsShownAhead("Ceiling"), IsShownAhead("Flight coins")));
        bench.RunUntil(() => !bench.Runner.IsInFlyMode);

        Assert.False(bench.Runner.IsDead);
        Assert.Same(landing, bench.Generator.Current!.Transform);
        // Landing must leave more than 30 units of the empty segment ahead, nearly two seconds at
        // the bench's speed of 17.
        Assert.True(bench.Generator.Current.EndZ - bench.Position.Z > 30);
        Assert.Equal((true, false), (IsShownAhead("Ceiling"), IsShownAhead("Flight coins")));

        // Looks at the farthest segment laid, which must contain both named objects, shown or not,
        // or the lookup fails.
        bool IsShownAhead(string name) => bench.Generator.Track[^1].Object.FindDescendant(name)!.IsActive;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_movement_lessons_hold_the_game_for_one_action_each(bool isAlreadyChangingLane)
    {
        var bench = new LevelBench([Clear]);
        var done = 0;
        TutorialEvents.ActionDone.Subscribe(() => done++);
        bench.RunTo(3);

        // A lane change already under way satisfies the first lesson, so no key is fed here, yet
        // the final count must still be three.
        if (isAlreadyChangingLane)
        {
            bench.Runner.AttemptChangeLane(1);
            TutorialEvents.NextMovement.Raise();
        }
        else
            Learn(wrong: Key.Up, right: Key.Right);
        bench.RunTo(20);
        Learn(wrong: Key.Down, right: Key.Up);
        bench.RunTo(50);
        Learn(wrong: Key.Up, right: Key.Down);

        // A fourth request finds no lesson left: the count stays at three and time runs normally.
        TutorialEvents.NextMovement.Raise();
        Assert.Equal((3, 1, true), (done, GameTime.Scale, bench.Runner.CanJump));

        void Learn(Key wrong, Key right)
        {
            TutorialEvents.NextMovement.Raise();
            // The keys are fed in array order. The wrong one has to go first, because the right
            // one ends the hold and would leave nothing to test.
            Assert.Equal([float.Epsilon, 1], new[] { wrong, right }.Select(ScaleAfter));
        }

        float ScaleAfter(Key key)
        {
            PlayerInput.Current.FeedKey(key);
            bench.Step();
            return GameTime.Scale;
        }
    }

    [Theory]
    [InlineData("FTUE_Jump1", true)]
    [InlineData("FTUE_DoubleJump2", true)]
    [InlineData("FTUE_GrubnashRun_Jump10", true)]
    [InlineData("FTUE_Shield", false)]
    [InlineData("3", false)]
    public void A_first_run_lesson_holds_the_game_but_not_beyond_its_run(string step, bool holds)
    {
        var bench = new LevelBench([Clear]);

        TutorialEvents.FirstRunStep.Raise(step);
        Assert.Equal(holds, GameTime.Scale < 1);

        // Destroying the level's root stands for the end of the run. The step after it lets the
        // world process that before the scale is read.
        bench.Level.Root.Root.Destroy();
        bench.Step();
        Assert.Equal(1, GameTime.Scale);
    }
}

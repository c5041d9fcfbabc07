using Orvane.Content.Run;
using Orvane.Data.Enums;
using Orvane.Engine.Endless;

namespace Orvane.Testing;

/// <summary>
/// Small levels for <see cref="GameDriver.StartRun"/>. They begin 40 m into the run, after a starting line with
/// <see cref="StartingCoins"/> coins in the middle lane, and go on for ever.
/// </summary>
public static class FixtureLevels
{
    public const int StartingCoins = 8;
    public const int CoinsBeforeWall = StartingCoins + 4;

    /// <summary>Stands in for the game's own lead-in, so that redrawing that one breaks no test.</summary>
    public static EndlessLevel Start => new("Start") { Opening = [SegmentSequence.InOrder("Start", StartingLine)] };

    /// <summary>Nothing to hit and nothing to collect.</summary>
    public static EndlessLevel Clear => Level("Clear");

    /// <summary>A runner left alone collects <see cref="CoinsBeforeWall"/> coins and dies within four seconds.</summary>
    public static EndlessLevel WallAhead => Level("Wall ahead", Wall);

    /// <summary>A wall every 60 m, so that a revived runner dies again.</summary>
    public static EndlessLevel Walls => new("Walls") { Loop = [SegmentSequence.InOrder("Walls", Wall)] };

    /// <summary>
    /// A first run's lessons in their order, one a short way after another: the lane change, the jump, the slide,
    /// another jump, and the perk. Played before another level, as the tutorial's own is.
    /// </summary>
    public static EndlessLevel Lessons =>
        new("Lessons") { Opening = [SegmentSequence.InOrder("Lessons", LessonTrack)] };

    /// <summary>Those segments once, and then bare floor.</summary>
    public static EndlessLevel Level(string name, params Template<Segment>[] opening) =>
        new(name)
        {
            Opening = opening.Length > 0 ? [SegmentSequence.InOrder("Opening", opening)] : [],
            Loop = [SegmentSequence.InOrder("Floor", Floor)],
        };

    static Segment StartingLine() => Track.Draw("Fixture start", $"{Lines(". o .", 4)}\n{BareLines(8)}");

    static Segment Floor() => Track.Draw("Floor", BareLines(12));

    static Segment Wall() =>
        Track.Draw(
            "Wall",
            $"""
            {BareLines(8)}
            T T T
            . . .
            . o .
            . o .
            """
        );

    static Segment LessonTrack() =>
        Track
            .Draw(
                "Lessons",
                """
                .  .  .
                .  .  .
                .  5  .
                .  .  .
                .  .  .
                J  J  J
                .  4  .
                .  .  .
                .  .  .
                .  .  .
                S  S  S
                .  3  .
                .  .  .
                .  .  .
                .  .  .
                .  .  .
                .  .  .
                .  .  .
                .  .  .
                .  .  .
                .  .  .
                J  J  J
                .  2  .
                .  .  .
                .  T  .
                .  1  .
                .  .  .
                .  .  .
                """
            )
            .OnReaching('1', TutorialEvents.NextMovement.Raise)
            .OnReaching('2', TutorialEvents.NextMovement.Raise)
            .OnReaching('3', TutorialEvents.NextMovement.Raise)
            .OnReaching('4', () => TutorialEvents.FirstRunStep.Raise(nameof(FirstRunFTUEStep.FTUE_Jump1)))
            .Zone('5', LessonPrompts.PerkPrompt());

    static string BareLines(int count) => Lines(". . .", count);

    static string Lines(string line, int count) => string.Join('\n', Enumerable.Repeat(line, count));
}

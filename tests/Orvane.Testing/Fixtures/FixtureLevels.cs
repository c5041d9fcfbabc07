using Orvane.Content.Run;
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

    static string BareLines(int count) => Lines(". . .", count);

    static string Lines(string line, int count) => string.Join('\n', Enumerable.Repeat(line, count));
}

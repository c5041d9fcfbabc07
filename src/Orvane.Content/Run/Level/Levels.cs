using Orvane.Engine.Endless;
using static Orvane.Content.Run.SampleSegments;

namespace Orvane.Content.Run;

public static class Levels
{
    /// <summary>The short level with which every run begins.</summary>
    public static EndlessLevel Start =>
        World.Once(static () =>
            new EndlessLevel("Start") { Opening = [SegmentSequence.InOrder("Start", StockSegments.StartingLine)] }
        );

    /// <summary>The endless level of a normal run.</summary>
    public static EndlessLevel Default =>
        World.Once(static () =>
            new EndlessLevel("Default")
            {
                Opening = [SegmentSequence.InOrder("Warm-up", Hurdles, HighRoad)],
                Loop = [SegmentSequence.Shuffled("Mixed", 4, Hurdles, HighRoad, BrokenBridge, Gauntlet)],
            }
        );
}

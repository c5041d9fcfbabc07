using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Engine.Effects;
using Orvane.Engine.Endless;
using Orvane.Generic;

namespace Orvane.Content.Run;

/// <summary>The segments that the game itself lays. Nothing on them can hurt.</summary>
public static class StockSegments
{
    static readonly ParticleStyle Glimmer = new()
    {
        Loops = true,
        Rate = 40,
        IsLocal = true,
        Look = ParticleLooks.Star,
        Colors = [Paints.Magic, Paints.Cream],
        Shape = EmitterShape.Box(new Vector3(8, 1, 1), Vector3.Up),
        Speed = (3, 6),
        Size = (0.4f, 0.9f),
        Spin = (-90, 90),
        Lifetime = (1, 1.5f),
    };

    /// <summary>The runner starts on its fifth line.</summary>
    public static Segment StartingLine() =>
        Track.Draw(
            "Starting line",
            """
            .  o  .
            .  o  .
            .  o  .
            .  o  .
            .  .  .
            .  .  .
            .  .  .
            .  .  .
            .  .  .
            .  .  .
            .  .  .
            .  .  .
            """
        );

    /// <summary>Where a flight ends: the descent takes six lines, and the rest is time to look ahead.</summary>
    public static Segment Empty() =>
        Landing(
            "Empty",
            """
            .  .  .
            .  .  .
            .  o  .
            .  o  .
            .  o  .
            .  o  .
            .  .  .
            .  .  .
            .  .  .
            .  .  .
            .  .  .
            .  .  .
            .  1  .
            .  1  .
            """
        );

    /// <summary>Where a flight ends once the run is fast: the same descent, and as much time again to look ahead.</summary>
    public static Segment LongLanding() =>
        Landing(
            "Long landing",
            """
            .  .  .
            .  .  .
            .  o  .
            .  o  .
            .  o  .
            .  o  .
            .  .  .
            .  .  .
            o  .  o
            o  .  o
            .  .  .
            .  .  .
            .  .  .
            .  .  .
            .  .  .
            .  .  .
            .  .  .
            .  .  .
            .  1  .
            .  1  .
            """
        );

    static Segment Landing(string name, string drawing)
    {
        Segment segment = Track.Draw(name, drawing).OnReaching('1', LevelEvents.EmptySegmentEntered.Raise);
        segment.Object.Add(
            new OnEnableResponse { OnEnableEvent = () => LevelEvents.EmptySegmentLaid.Raise(segment.Transform) }
        );
        return segment;
    }

    /// <summary>The run stops under the arch, and has two clear seconds when it goes on.</summary>
    public static Segment PerkChoice() =>
        Track
            .Draw(
                "Perk choice",
                """
                .  .  .
                .  .  .
                o  o  o
                o  o  o
                .  .  .
                .  .  .
                .  .  .
                .  2  .
                .  1  .
                .  .  .
                .  .  .
                .  .  .
                """
            )
            .OnReaching('1', GameEvents.PerkChoiceTriggered.Raise)
            .Put('2', ChoiceGate.Build)
            .Put('2', () => Emitters.WhileShown(Glimmer));
}

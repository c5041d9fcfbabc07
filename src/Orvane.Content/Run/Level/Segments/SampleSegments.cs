/*
 * Turns four text drawings into road segments, which between them use jumps, ramps, a camera zone
 * and a change of lane count. A drawing is read from its last line up: in HighRoad the ramp '/'
 * stands below the '=o' deck it leads to. Nothing is stored, so each call runs Track.Draw again.
 */
using Orvane.Camera;
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

public static class SampleSegments
{
    /// <summary>
    /// The coins show a way through: up the middle, over J^ on the fifth line from the bottom, then
    /// into the right lane and under So.
    /// </summary>
    public static Segment Hurdles() =>
        Track.Draw(
            "Hurdles",
            """
            .   .   .
            t   .   So
            .   .   o
            .   .   o
            .   o   .
            .   o   .
            .   .   .
            j   J^  h
            .   .   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// The left ramp is one line long and the right one two, so the coins on the right begin a line
    /// later, at '#o'.
    /// </summary>
    public static Segment HighRoad() =>
        Track.Draw(
            "High road",
            """
            .   .   .
            .   .   .
            .   .   .
            .   .   .
            .   G   Wo
            .   .   Wo
            =o  .   Wo
            =o  .   Wo
            =o  .   #o
            =o  ~   /
            /   .   /
            .   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// Mark 1 stands on the first and last bridge lines; move it with them, or the camera zone no
    /// longer matches the bridge.
    /// </summary>
    public static Segment BrokenBridge() =>
        Track
            .Draw(
                "Broken bridge",
                """
                .   .   .
                .   .   .
                .   1   .   | bridge
                .   o   .   | bridge
                _   o   .   | bridge
                .   o   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                _   _^  _   | bridge
                .   .   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   1   .   | bridge
                .   .   .
                .   .   .
                """
            )
            .Zone(
                '1',
                new TemporaryCameraZone
                {
                    targetFollowOffset = new(0, 6, -6.5f),
                    targetRotation = new(21, 0, 0),
                    targetFOV = 66,
                    transitionDuration = 0.8f,
                }
            );

    /// <summary>
    /// The three-lane rows keep four extra spaces, which centre them on the five-lane rows, because
    /// the closing quotes set the margin that is cut away.
    /// </summary>
    public static Segment Gauntlet() =>
        Track.Draw(
            "Gauntlet",
            """
                .   .   .
                .   .   .
                .   K   .   | cells
                .   .   o   | cells
                .   .   o   | cells
                d   .   o   | cells
                .   .   .   | cells
                .   .   .   | cells
                .   .   .
                .   .   .
                .   .   .   | narrow
                .   .   .   | narrow
            .   .   .   .   .
            .   .   .   .   .
            o   .   .   .   .
            o   p   M   .   _
            o   .   .   .   .
            .   .   .   .   .
                .   .   .   | widen
                .   .   .   | widen
            """
        );
}

/*
 * Runs into a pile of breakable pieces on the middle lane and checks that the runner survives
 * while the pieces change from kinematic to moving bodies and are scattered.
 */
using Orvane.Content.Run;
using Orvane.Engine.Physics;
using Orvane.Generic;

namespace Orvane.Game.Tests.Run;

public class BreakableTests
{
    [Fact]
    public void The_runner_barges_through_a_pile_on_his_lane_unhurt_and_sends_its_pieces_flying()
    {
        var clear = string.Concat(Enumerable.Repeat(". . .\n", 5));
        using var game = GameDriver.Boot();
        game.StartRun(
            FixtureLevels.Level("Piled", () =>
                Track.Draw("Piled", $"{clear}. 1 .\n{clear}. . .\n").Put('1', Breakables.Pile)
            )
        );
        game.Run(0.5f);
        var pieces = World.FindAll<ResetPhysicsOnReEnable>().Select(piece => piece.Object.Require<Body>()).ToList();
        // The resting places are taken before the runner arrives, as the measure for how far each
        // piece was thrown.
        var rest = pieces.ToDictionary(body => body, body => body.Transform.Position);
        Assert.InRange(pieces.Count, 3, 5);
        Assert.All(pieces, body => Assert.True(body.IsKinematic));

        // Waits until he is 3 m past the farthest piece, so that the whole pile has been met.
        game.WaitUntil(() => game.Runner.Transform.Position.Z > rest.Values.Max(place => place.Z) + 3);

        Assert.False(game.Runner.IsDead);
        Assert.All(pieces, body => Assert.False(body.IsKinematic));
        // A piece may be knocked against another and only jostled, but the pile no longer stands.
        Assert.True(pieces.Count(body => Vector3.Distance(body.Transform.Position, rest[body]) > 1) > pieces.Count / 2);
    }
}

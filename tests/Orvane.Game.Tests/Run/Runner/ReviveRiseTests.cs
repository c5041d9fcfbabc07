using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Engine.Physics;
using Orvane.Engine.Rendering;

namespace Orvane.Game.Tests.Run;

public class ReviveRiseTests
{
    /// <summary>
    /// Revived, he rises where he fell, in front of what he ran into: his figure is never drawn inside it, as it would
    /// be if he set off from against its face with his fist thrown forward, nor far back from it. A middling block, a
    /// low one and a tall one.
    /// </summary>
    [Theory]
    [InlineData('C')]
    [InlineData('J')]
    [InlineData('T')]
    public void A_revive_rises_in_front_of_what_killed_him(char obstacle)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 1 });
        GameConfig.GameData._biomes = ["Base"];
        game.StartRun(FixtureLevels.Level("Ahead", () => Ahead(obstacle)));
        game.WaitFor(GameStates.ReviveAsk);
        var killer = World
            .FindAll<Collider>()
            .Where(each => each.Object.Layer == Layers.Obstacles)
            .MinBy(each => Vector3.Distance(each.Bounds.Center, game.Runner.Transform.Position))!;
        var figure = game.Runner.Object.GetAllInChildren<MeshRenderer>();
        // What is drawn of it: whatever stands on the track where its body is, narrower than the track.
        var looks = World
            .FindAll<MeshRenderer>()
            .Where(each => !figure.Contains(each) && each.Bounds.Overlaps(killer.Bounds) && each.Bounds.Size.X < 4)
            .Select(each => each.Bounds)
            .Aggregate((all, each) => all.Including(each));

        game.Tap("Revive");
        game.WaitFor(GameStates.Running);
        var deepest = float.MinValue;
        game.Stepping += () =>
        {
            var drawn = figure
                .Where(each => each.Object.IsActiveInHierarchy && each.Enabled)
                .Select(each => each.Bounds)
                .Aggregate((all, each) => all.Including(each));
            if (drawn.Min.Y < looks.Max.Y)
                deepest = Math.Max(deepest, drawn.Max.Z - looks.Min.Z);
        };
        game.Run(1.5f);

        Assert.InRange(deepest, -3, 0);
    }

    static Segment Ahead(char obstacle) =>
        Track.Draw(
            "Ahead",
            $"""
            . . .
            . . .
            . . .
            . . .
            . . .
            . . .
            . {obstacle} .
            . . .
            . . .
            . . .
            . . .
            . . .
            """
        );
}

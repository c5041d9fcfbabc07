using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Engine.Physics;
using Orvane.Engine.Rendering;
using Orvane.UI;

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

    /// <summary>
    /// Granted a revive in lava or in a pit of fire, he stands on the ground before it through the count back into the
    /// run, no longer smoking, and rises from there.
    /// </summary>
    [Theory]
    [InlineData('~')]
    [InlineData('_')]
    public void A_revive_granted_in_fire_stands_him_before_it_for_the_count(char fire)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 1 });
        GameConfig.GameData._biomes = ["Base"];
        game.StartRun(FixtureLevels.Level("Fire", () => Ahead(fire, 4)));
        game.WaitFor(GameStates.ReviveAsk);
        var fires = World
            .FindAll<Collider>()
            .Where(each => each.Object.Tag == Tags.Lava)
            .Select(each => each.Bounds)
            .Aggregate((all, each) => all.Including(each));
        Assert.InRange(game.Runner._rb.Position.Z, fires.Min.Z - 0.5f, fires.Max.Z);

        game.Tap("Revive");
        game.WaitUntil(() => game.Get<UIRevivePopup>()._countDownContainer.IsActiveInHierarchy);
        game.Run(0.2f);
        var body = game.Runner._rb.Position;
        Assert.Equal(GameStates.ReviveAsk, game.State);
        Assert.InRange(fires.Min.Z - body.Z, game.Runner.GetCapsuleRadius(), 1.5f);
        Assert.InRange(body.Y, game.Runner._laneRunner.Transform.Position.Y - 0.01f, float.MaxValue);

        game.WaitFor(GameStates.Running);
        game.Run(1);
        Assert.True(game.Runner.IsInFlyMode && game.Runner._rb.Position.Y > body.Y + 1);
    }

    /// <summary>
    /// The run's distance is the ground that he covers: while a revive lifts him where he fell the track stands still,
    /// and none of the flight's speed is counted until it moves on. Counted, each revive gave the run some twenty metres
    /// that it never ran, and its score, its record and its distance rewards with them.
    /// </summary>
    [Theory]
    [InlineData("revive_with_ad")]
    [InlineData("Revive")]
    public void A_revive_adds_to_the_distance_only_the_ground_that_he_covers(string how)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 1 });
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Tap(how);
        if (how == "revive_with_ad")
            game.WatchAd();
        game.WaitUntil(() => !game.Runner.IsDead, what: "the revive to begin");
        var run = game.Manager.RunProgress;
        // Whole metres on both readings, so within two of each other.
        var ahead = run.Distance - game.Runner.Transform.Position.Z;

        game.WaitUntil(() => !game.Runner.IsInFlyMode, seconds: 20, what: "the revive's flight to end");
        game.Run(1);

        Assert.InRange(run.Distance - game.Runner.Transform.Position.Z - ahead, -2, 2);
    }

    static Segment Ahead(char fire, int lines) =>
        Track.Draw(
            "Fire",
            string.Join(
                "\n",
                Enumerable
                    .Repeat(". . .", 6)
                    .Concat(Enumerable.Repeat($". {fire} .", lines))
                    .Concat(Enumerable.Repeat(". . .", 6))
            )
        );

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

/*
 * Drives whole runs through GameDriver with an Autopilot attached, to show that it survives by
 * steering, keeps to a player's pace of input and revives only while tokens last. The last test
 * needs no game: it has SegmentTrial search a drawn piece of track for entries with no way
 * through.
 */
using Orvane.Content.Run;
using Orvane.Data;

namespace Orvane.Game.Tests.Run;

public class AutopilotTests
{
    [Fact]
    public void A_runner_left_alone_dies()
    {
        using var game = GameDriver.Boot();
        game.StartRun();
        using var pilot = new Autopilot(game) { Steers = false };
        game.WaitUntil(() => game.Runner.IsDead, seconds: 60);
    }

    [Fact]
    public void It_lasts_for_minutes_on_the_default_level_at_a_players_rate_of_input()
    {
        using var game = GameDriver.Boot();
        game.StartRun();
        using var pilot = new Autopilot(game);
        List<float> presses = [];
        // Stamps each input with real time, so that the gaps between presses can be checked after
        // the run.
        game.Runner.Object.Require<Controllers.KeyboardInput>()._keyboardInputEvents.OnAnyInput += () =>
            presses.Add(GameTime.RealNow);

        game.Run(180);

        Assert.DoesNotContain(GameStates.ReviveAsk, game.States);
        Assert.InRange(game.Manager.RunProgress.Time, 150, 181);
        // Zip pairs each press with the next; the limit sits just under a quarter of a second to
        // leave room for rounding.
        Assert.All(presses.Zip(presses.Skip(1)), pair => Assert.True(pair.Second - pair.First > 0.249f));
    }

    [Fact]
    public void It_revives_when_asked_to_until_the_tokens_run_out()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 1 });
        game.StartRun(FixtureLevels.Walls);
        using var pilot = new Autopilot(game) { Revives = true };

        // The order matters: the flight proves that the one token was spent, and only then is the
        // next ask awaited, which finds none left.
        game.WaitUntil(() => game.Runner.IsInFlyMode);
        game.WaitFor(GameStates.ReviveAsk);

        Assert.Equal(0, game.Server.Inventory.GetValueOrDefault("revive_token"));
    }

    [Theory]
    [InlineData("J J J", ". . .", "")]
    [InlineData("t t t", ". . .", "1 2 3 1 2 3")] // Impassable only with every place filled.
    [InlineData(". . .", "P P .", "1")] // Only at the starting speed is there time for two lane changes.
    public void A_trial_names_the_entries_from_which_there_is_no_way_through(string far, string near, string lanes)
    {
        var drawing = $". . .\n. . .\n. . .\n. . .\n{far}\n. . .\n. . .\n. . .\n{near}\n. . .";

        var failures = new SegmentTrial(() => Track.Draw("Fixture", drawing), "Base").FindFailures();

        // The third word of each failure is its lane; no failures join to an empty string, as the
        // first case expects.
        Assert.Equal(lanes, string.Join(' ', failures.Select(failure => failure.Split(' ')[2])));
    }
}

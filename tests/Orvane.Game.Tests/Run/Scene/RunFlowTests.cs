/*
 * Follows whole runs through a booted game: from the menu to death, revival, results and another
 * run, and on to what the server is told. Each test boots a game of its own and picks a level for
 * its purpose, WallAhead to be stopped by a wall or Clear to keep running. Steps are driven
 * through GameDriver, and the outcome is read from the recorded states, the runner's place, and
 * the server's events and wallet.
 */
using Orvane.Content.Run;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Engine.Rendering;
using Orvane.Protocol;
using static Orvane.Data.GameStates;

namespace Orvane.Game.Tests.Run;

public sealed class RunFlowTests
{
    [Fact]
    public void A_run_goes_from_the_menu_to_death_then_again_and_back_to_the_menu()
    {
        using var game = GameDriver.Boot();
        game.States.Clear();

        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(ReviveAsk);
        Assert.False(Scenes.IsLoaded("Meme"));
        game.EndRun();
        Assert.Equal(
            [MemeDisplay, MemeTransition, MemeDisplayEnd, StartRunning, Running, ReviveAsk, GameOver, ResultScreen],
            game.States
        );

        game.States.Clear();
        game.Do(game.Manager.RunAgain);
        // A second run leaves out the comic's lines and goes straight to MemeTransition, so
        // MemeDisplay is missing from the list below.
        game.WaitFor(MemeTransition, seconds: 0.5f);
        game.WaitFor(Running);
        game.Run(1);
        Assert.Equal([MemeTransition, MemeDisplayEnd, StartRunning, Running], game.States);
        // One second into the new run he is near the start again, not where he died.
        Assert.InRange(game.Runner.Transform.Position.Z, 10, 25);
        // Rounds count from zero: 1 during the second run, and 2 once that has ended and the menu
        // is back.
        Assert.Equal(1, game.Manager.RoundID);

        game.EndRun();
        game.Do(game.Manager.RestartGame);
        game.WaitFor(MainMenu);
        // The menu is complete only when the next comic has been loaded behind it. The camera in
        // use must still be the menu's own.
        game.WaitFor<MemeReadoutController>();
        Assert.Equal("Terrace", SceneCamera.Main!.Object.Root.Name);
        Assert.Equal(2, RunSettings.RoundID);

        game.Tap("Play");
        game.WaitFor(Running);
    }

    [Fact]
    public void A_revived_runner_flies_through_an_origin_reset_and_lands_on_the_track()
    {
        using var game = GameDriver.Boot();
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(ReviveAsk);
        // Going from the question straight back to Running is what revives him, and he comes back
        // flying.
        game.ChangeState(Running);
        game.Run(2);
        Assert.True(game.Runner.IsInFlyMode);

        game.Do(RunEvents.TriggerOriginReset.Raise);
        game.Run(0.1f);
        // After two seconds of flight, a place this close to zero shows that the reset moved him
        // back.
        Assert.InRange(game.Runner.Transform.Position.Z, -5, 10);
        game.WaitUntil(() => !game.Runner.IsInFlyMode);
        game.Run(2);

        Assert.Equal((Running, true), (game.State!.Value, game.Runner.IsGrounded));
        // The camera must have been moved along with him: left behind by the reset, it would be
        // much further away.
        Assert.InRange(Vector3.Distance(SceneCamera.Main!.Transform.Position, game.Runner.Transform.Position), 6, 9);
    }

    [Fact]
    public void A_round_is_reported_once_with_its_figures()
    {
        using var game = GameDriver.Boot();
        game.StartRun(FixtureLevels.WallAhead);
        game.ChangeState(Running);
        game.WaitFor(ReviveAsk);
        // The figures are set by hand after death, so the report has known values. A time of 59.9
        // is reported as 59, cut and not rounded, and the revives add up to 3.
        var run = game.Manager.RunProgress;
        (run.Time, run.Coins, game.Manager.RevivesByToken, game.Manager.RevivesByAd) = (59.9f, 7, 2, 1);
        game.EndRun();

        // The prefix keeps only the round's own events. Names that begin with "tutorialround" do
        // not match.
        var rounds = game.Server.Events.Where(each => each.Name.StartsWith("round")).ToList();
        Assert.Equal(["roundStarted", "roundFinished"], rounds.Select(each => each.Name));
        var report = rounds[1].Metadata!;
        Assert.Equal("1", rounds[1].Value);
        Assert.Equal($"{run.Distance}", report["distanceTotal"]);
        Assert.Equal("59", report["roundDurationSeconds"]);
        Assert.Equal(("Death", "Obstacle", "Wall"), (report["endReason"], report["deathReason"], report["segmentId"]));
        Assert.Equal("{coins: 7}", report["currencyGrantedTotal"]);
        Assert.Equal("""{"Total":3,"Token":2,"Ad":1}""", report["totalRevives"]);
        Assert.Equal("True", report["newHighScore"]);
    }

    [Fact]
    public void The_very_first_run_reports_how_long_the_player_stays()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = 0 });
        game.StartRun(FixtureLevels.Clear);
        // All three marks are due although only 12 seconds are run here, so the number in a mark's
        // name is not the time since StartRun returned.
        game.Run(12);

        var marks = game.Server.Events.Where(each => each.Name.StartsWith("tutorialround")).ToList();
        Assert.Equal(
            ["tutorialround1time05s", "tutorialround1time10s", "tutorialround1time15s"],
            marks.Select(each => each.Name)
        );
        Assert.All(marks, mark => Assert.Equal(StoredLogin.PublicDeviceId, mark.Metadata!["deviceID"]));
    }

    [Fact]
    public void Each_coin_is_banked_once_whether_bankings_fail_go_unanswered_or_overlap()
    {
        using var game = GameDriver.Boot();
        game.AllowError("");
        game.StartRun(FixtureLevels.Clear);
        game.Run(3);

        // The first claim fails and the second goes unanswered. Its coins must stay owed through
        // both without being counted twice.
        game.Network.Fail(RpcNames.ClaimCoinsOnPcm);
        BankAfterCollecting(2);
        game.Network.LoseAnswer(RpcNames.ClaimCoinsOnPcm);
        BankAfterCollecting(0);
        game.Network.Restore();
        // The answer now takes a second, so the next banking falls while this one is still under
        // way.
        game.Network.Delay(RpcNames.ClaimCoinsOnPcm, 1);
        BankAfterCollecting(5);
        BankAfterCollecting(3);
        // These coins come without a banking of their own and have to wait for the next one, which
        // adds none.
        game.Do(() => LevelEvents.CoinsCollected.Raise(4));
        game.Run(2);
        BankAfterCollecting(0);
        BankAfterCollecting(0);
        game.Run(2);

        const int First = FixtureLevels.StartingCoins + 2;
        var sent = game
            .Network.RequestsTo(RpcNames.ClaimCoinsOnPcm)
            .Select(each => Wire.Read<ClaimCoinsOnPCMPayload>(each.Body)!.Qty);
        // The first amount goes out three times and unchanged, while later coins go in claims of
        // their own. Sorting leaves out the order of arrival and relies on First being more than
        // 5.
        Assert.Equal([3, 4, 5, First, First, First], sent.Order());
        // The first amount counts once despite its three claims, and 5, 3 and 4 make up the 12.
        Assert.Equal(First + 12, game.Server.Wallet["vaduvazid"]);

        // A trip to PCM and back prompts a banking. Only five frames follow, so a delayed answer
        // is still open when the next call begins.
        void BankAfterCollecting(int coins)
        {
            game.Do(() => LevelEvents.CoinsCollected.Raise(coins));
            game.ChangeState(PCM);
            game.ChangeState(Running);
            game.Step(5);
        }
    }
}
